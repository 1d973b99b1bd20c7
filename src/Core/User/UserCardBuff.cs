namespace Core;

/// <summary>A run-wide buff that lays one shared <see cref="Core.Buff"/> as a base buff on the user's matching cards.</summary>
public class UserCardBuff : ICardBuffSource
{
    /// <summary>Class name under which the JSON form is read back.</summary>
    public string Type;
    /// <summary>Which cards it applies to: "All", an element, a defence kind, "Tier0", "Rcv=0" or a stat name.</summary>
    public string? Target;
    /// <summary>Threshold of a stat target.</summary>
    public double CheckValue;
    /// <summary>The buff as written in master data.</summary>
    public JsonData? Buff;
    /// <summary>The buff built from <see cref="Buff"/> by <see cref="OnStart"/>, shared by every card it lies on.</summary>
    public Buff? _buff;

    public UserCardBuff()
    {
        Type = GetType().Name;
    }

    public Buff? CardBuff => _buff;

    /// <summary>A copy with a built buff of its own; the written buff's JSON, never changed, is shared.</summary>
    public UserCardBuff Copy() => new()
    {
        Type = Type,
        Target = Target,
        CheckValue = CheckValue,
        Buff = JsonMapper.RawCopy(Buff),
        _buff = _buff?.Clone(),
    };

    public bool IsTarget(Card card) => Target switch
    {
        "All" => true,
        "Fire" => card.Element == (int)EElement.Fire,
        "Water" => card.Element == (int)EElement.Water,
        "Earth" => card.Element == (int)EElement.Earth,
        "BlockType" => card.DefenceType == (int)EDefenceType.Block,
        "ShieldType" => card.DefenceType == (int)EDefenceType.Shield,
        "ShieldHealType" => card.DefenceType is (int)EDefenceType.Shield or (int)EDefenceType.Heal,
        "Tier0" => card.Tier == 0,
        "Rcv=0" => card.GetStat(Card.PN_Recover) == 0,
        _ => card.GetStat(Target ?? "") > CheckValue,
    };

    /// <summary>Lays the built buff on the card when it is a target; nothing before the buff is built.</summary>
    public void Apply(GameMessage msg, Card card)
    {
        if (_buff != null && IsTarget(card))
            msg.AddChild(card.AddBaseBuff(_buff));
    }

    /// <summary>
    /// Builds the buff once, with the user's next buff id; a buff written without life keys never ages. Then
    /// lays it on every matching card of the deck.
    /// </summary>
    public void OnStart(GameMessage msg, User user)
    {
        if (_buff == null)
        {
            var json = Buff ?? throw new InvalidOperationException("A user card buff needs its Buff");
            _buff = Util.ToObject<Buff>(json);
            _buff.Id = user.buffIdGen++;
            if (!json.ContainsKey(nameof(Core.Buff.Life)) && !json.ContainsKey(nameof(Core.Buff.LifeTrigger)))
                _buff.LifeTrigger = GameMaster.CardEvent.Invalid;
        }
        foreach (var card in user.Cards)
            if (card != null && IsTarget(card))
                msg.AddChild(card.AddBaseBuff(_buff));
    }
}
