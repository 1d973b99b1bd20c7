namespace Core;

public partial class Card
{
    /// <summary>Appends the buff, unless it is a debuff and the card is immune or resistant.</summary>
    public GameMessage AddBuff(Buff buff)
    {
        if (buff.Debuff && (GetRawStat(PN_Immune) > 0 || GetStat(PN_Resist) > 0))
            return BuffAnswer(GMEvent.CardDebuffResist, buff);
        EnsureList(KeyBuffs).Add(buff);
        return BuffAnswer(GMEvent.CardBuffAdded, buff);
    }

    public GameMessage RemoveBuff(Buff buff)
    {
        Buffs?.Remove(buff);
        return BuffAnswer(GMEvent.CardBuffRemoved, buff);
    }

    /// <summary>Appends a base buff; base buffs are never refused.</summary>
    public GameMessage AddBaseBuff(Buff buff)
    {
        EnsureList(KeyBaseBuffs).Add(buff);
        return BuffAnswer(GMEvent.CardBuffAdded, buff);
    }

    public GameMessage RemoveBaseBuff(Buff buff)
    {
        BaseBuffs?.Remove(buff);
        return BuffAnswer(GMEvent.CardBuffRemoved, buff);
    }

    public GameMessage DecreaseBuffLife(Buff buff)
    {
        buff.Life--;
        return BuffAnswer(GMEvent.CardBuffLifeDecreased, buff);
    }

    /// <summary>Adds a debuff that paralyses the card for the given number of turns.</summary>
    internal GameMessage Paralyze(int turns)
    {
        var buff = new Buff
        {
            Life = turns,
            LifeTrigger = GameMaster.CardEvent.TurnPassed,
            Debuff = true,
            Desc = "CARD_BUFF_DESC_PARALYZED",
        };
        buff.Stat[PN_Paralyzed] = 1;
        return AddBuff(buff);
    }

    private List<Buff> EnsureList(string key)
    {
        if (ListOf<Buff>(key) is { } list)
            return list;
        var created = new List<Buff>();
        this[key] = created;
        return created;
    }

    private GameMessage BuffAnswer(GMEvent type, Buff buff) => new(type)
    {
        [MsgKey.CardId] = Id,
        [MsgKey.Info] = new Card(this),
        [MsgKey.Buff] = buff.Clone(),
    };
}
