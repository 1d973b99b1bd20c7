namespace Core;

public partial class Card
{
    /// <summary>Equips into the first empty slot; an empty message when every slot is full.</summary>
    internal GameMessage EquipRune(Rune rune, IReadOnlyList<ICardBuffSource> cardBuffs)
    {
        int index = SlotList.IndexOf(null);
        return index < 0 ? new GameMessage() : EquipRune(rune, index, cardBuffs);
    }

    /// <summary>
    /// Puts the rune into the slot, fills its derived stats and answers the card's new value of every stat
    /// the rune touches; the card buffs are taken off and laid on again around it.
    /// </summary>
    internal GameMessage EquipRune(Rune rune, int index, IReadOnlyList<ICardBuffSource> cardBuffs)
    {
        var slots = RuneSlots!;
        bool overwrite = slots[index] != null;
        BaseBuffs?.Clear();
        slots[index] = rune;
        var answer = new GameMessage(GMEvent.CardRuneEquipped)
        {
            [MsgKey.CardId] = Id,
            [MsgKey.Index] = index,
            [PN_RuneSlots] = new List<Rune?>(slots),
            [MsgKey.Overwrite] = overwrite,
        };
        TakeOffCardBuffs(answer, cardBuffs);
        foreach (var (key, value) in rune.RuneStat.ToList())
        {
            if (key == "AttackFromRecover")
                rune.RuneStat[PN_Attack] = CalcStat(PN_Recover) * (double)value!;
            else if (key == "RecoverFromAttack")
                rune.RuneStat[PN_Recover] = CalcStat(PN_Attack) * (double)value!;
        }
        PutTouchedStats(answer, rune);
        foreach (var source in cardBuffs)
            if (source.IsTarget(this))
                source.Apply(answer, this);
        answer[MsgKey.Info] = new Card(this);
        return answer;
    }

    /// <summary>Empties the slot and answers the card's new value of every stat the removed rune touched.</summary>
    internal GameMessage UnEquipRune(IReadOnlyList<ICardBuffSource> cardBuffs, int index, out Rune? removed)
    {
        var slots = RuneSlots!;
        removed = slots[index];
        slots[index] = null;
        var answer = new GameMessage(GMEvent.CardRuneRemoved)
        {
            [MsgKey.CardId] = Id,
            [MsgKey.RuneIndex] = index,
            [MsgKey.Info] = new Card(this),
            [PN_RuneSlots] = new List<Rune?>(slots),
            [MsgKey.RemovedRune] = removed,
        };
        TakeOffCardBuffs(answer, cardBuffs);
        if (removed != null)
            PutTouchedStats(answer, removed);
        foreach (var source in cardBuffs)
        {
            var laid = source.CardBuff;
            if (source.IsTarget(this) && !BaseBuffList.Any(b => b.Id == laid?.Id))
                source.Apply(answer, this);
        }
        answer[MsgKey.Info] = new Card(this);
        return answer;
    }

    /// <summary>
    /// False for a hallucinating card or one without a free slot; true when requirements are ignored or the
    /// rune has none; otherwise every requirement must hold for the card's members.
    /// </summary>
    internal bool CanEquipRune(MasterRune master, bool ignoreRequirements)
    {
        if (GetRawStat("Hallucination") > 0 || SlotList.Count == 0)
            return false;
        if (!SlotList.Contains(null))
            return false;
        if (ignoreRequirements || master.Req.Count == 0)
            return true;
        return master.Req.All(req => Util.CheckValue((object)this, req.Key, req.Value));
    }

    private void TakeOffCardBuffs(GameMessage answer, IReadOnlyList<ICardBuffSource> cardBuffs)
    {
        foreach (var source in cardBuffs)
            if (source.CardBuff is { } buff)
                answer.AddChild(RemoveBaseBuff(buff));
    }

    private void PutTouchedStats(GameMessage answer, Rune rune)
    {
        foreach (var key in rune.RuneStat.Keys)
        {
            string name = key.EndsWith(Ratio, StringComparison.Ordinal) ? key.Replace(Ratio, "", StringComparison.Ordinal) : key;
            answer[name] = GetStat(name);
        }
    }
}
