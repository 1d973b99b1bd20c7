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

    /// <summary>Takes a life from the buff, noting it under the answer unless answers are muted.</summary>
    private void DecreaseBuffLife(GameMessage answer, Buff buff)
    {
        buff.Life--;
        if (!ViewAnswers.Muted)
            answer.AddChild(BuffAnswer(GMEvent.CardBuffLifeDecreased, buff));
    }

    /// <summary>Takes the buff or base buff away, noting it under the answer unless answers are muted.</summary>
    private void RemoveBuff(GameMessage answer, Buff buff, bool baseBuff)
    {
        (baseBuff ? BaseBuffs : Buffs)?.Remove(buff);
        if (!ViewAnswers.Muted)
            answer.AddChild(BuffAnswer(GMEvent.CardBuffRemoved, buff));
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
        if ((key == KeyBuffs ? Buffs : BaseBuffs) is { } list)
            return list;
        var created = new List<Buff>();
        this[key] = created;
        return created;
    }

    /// <summary>
    /// The answer carries a snapshot of the card and a frozen copy of the buff (neither when answers are muted); while the card still holds the buff,
    /// that copy is the snapshot's own (the lists last handed to snapshots are the snapshot's lists).
    /// </summary>
    private GameMessage BuffAnswer(GMEvent type, Buff buff)
    {
        if (ViewAnswers.Muted)
            return new GameMessage(type) { [MsgKey.CardId] = Id };
        var snapshot = Snapshot();
        return new GameMessage(type)
        {
            [MsgKey.CardId] = Id,
            [MsgKey.Info] = snapshot,
            [MsgKey.Buff] = CopyIn(Buffs, Hot.FrozenBuffs, buff) ?? CopyIn(BaseBuffs, Hot.FrozenBaseBuffs, buff) ?? buff.Frozen(),
        };
    }

    /// <summary>The copy the snapshot holds of the buff, at the place the live list holds it; none when not held.</summary>
    private static Buff? CopyIn(List<Buff>? live, List<Buff>? copies, Buff buff)
    {
        if (live == null || copies == null)
            return null;
        int i = live.IndexOf(buff);
        return i >= 0 && i < copies.Count ? copies[i] : null;
    }
}
