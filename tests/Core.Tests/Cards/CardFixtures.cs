using Core;

namespace Core.Tests.Cards;

/// <summary>Small master records, cards and card buff sources for the card tests.</summary>
internal static class CardFixtures
{
    public static MasterCard Master(int atk = 7, int rcv = 9, int runeCount = 3, EDefenceType defence = EDefenceType.Block,
        string? tags = null, string id = "C1") => new()
    {
        Id = id,
        OriginType = "Knight",
        Grade = 1,
        Tier = 2,
        Atk = atk,
        Rcv = rcv,
        Element = EElement.Water,
        DefenceType = defence,
        RuneCount = runeCount,
        Tags = tags == null ? null : (Dictionary<string, object>)Util.JsonDataToObj(JsonData.Parse(tags))!,
    };

    public static Card Card(int atk = 7, int rcv = 9, int runeCount = 3, EDefenceType defence = EDefenceType.Block,
        string? tags = null) => new(42, Master(atk, rcv, runeCount, defence, tags));

    public static Buff Buff(string stat, int life = 1, GameMaster.CardEvent trigger = GameMaster.CardEvent.TurnPassed,
        bool debuff = false) => new()
    {
        Life = life,
        LifeTrigger = trigger,
        Debuff = debuff,
        Stat = JsonMapper.Read<Dictionary<string, double>>(JsonData.Parse(stat)),
    };

    public static Rune Rune(string stat, int tier = 1, params GameMaster.BattleScene.CardSkill[] skills) => new()
    {
        MasterID = "R1",
        Id = 100,
        Tier = tier,
        RuneStat = (Dictionary<string, object?>)JsonMapper.ToPlain(JsonData.Parse(stat))!,
        RuneSkills = skills.ToList(),
    };

    /// <summary>Puts the stats on the card at the source: "entry", "base buff", "buff" or "rune" (its first slot); any other source puts nothing.</summary>
    public static void Place(Card card, string source, string stat)
    {
        switch (source)
        {
            case "entry":
                foreach (var (key, value) in JsonMapper.Read<Dictionary<string, double>>(JsonData.Parse(stat)))
                    card[key] = value;
                break;
            case "base buff": card.AddBaseBuff(Buff(stat)); break;
            case "buff": card.AddBuff(Buff(stat)); break;
            case "rune": card.RuneSlots![0] = Rune(stat); break;
        }
    }

    /// <summary>A skill on the trigger with the given number of do-nothing effects.</summary>
    public static GameMaster.BattleScene.CardSkill Skill(GameMaster.CardEvent trigger, int effects = 0, string cndts = "[]") => new()
    {
        Trigger = trigger,
        Effects = Enumerable.Range(0, effects).Select(_ => JsonData.NewObject()).ToList(),
        Cndts = JsonData.Parse(cndts).Items.ToList(),
    };

    /// <summary>The answer of the card hearing the event in the battle.</summary>
    public static GameMessage Heard(GameMaster.BattleScene battle, Card card, GameMaster.CardEvent ev)
    {
        var msg = new GameMessage();
        card.OnBattleEvent(msg, battle, ev);
        return msg;
    }

    public static List<GameMessage> Children(GameMessage msg, GMEvent type) =>
        msg.GetChildren().Where(c => c.Type == (int)type).ToList();
}

/// <summary>A run-wide card buff that lays one shared buff on the cards it targets.</summary>
internal sealed class FakeCardBuff(Buff buff, Func<Card, bool> isTarget) : ICardBuffSource
{
    public Buff? CardBuff => buff;

    public bool IsTarget(Card card) => isTarget(card);

    public void Apply(GameMessage msg, Card card)
    {
        if (IsTarget(card))
            msg.AddChild(card.AddBaseBuff(buff));
    }
}
