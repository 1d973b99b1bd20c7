namespace Core;

public partial class Card
{
    /// <summary>A key summary that rules nothing out: reads given it look at the card in full.</summary>
    internal const ulong AnyKeys = ulong.MaxValue;

    /// <summary>
    /// The card's key summary as it stands, for several reads in a row. It holds only until something may change the
    /// card (an event, a buff, a move): reads after that take <see cref="AnyKeys"/> or a summary taken again.
    /// </summary>
    internal ulong KeysNow => KeysAnywhere;

    /// <summary>As <see cref="KeysNow"/>, with the part the buffs and runes hold given apart in <paramref name="lent"/>.</summary>
    internal ulong KeysNowWith(out ulong lent)
    {
        lent = LentKeys;
        return lent == AnyKeys ? lent : OwnKeys | lent;
    }

    /// <summary>As <see cref="AtkCnt"/>; <paramref name="lent"/> is the buffs' and runes' part of a summary taken with nothing changed since.</summary>
    internal int AtkCntOf(ulong lent) => CountOf(AtkCntKey, lent);

    /// <summary>As <see cref="RcvCnt"/>, through the buffs' and runes' summary.</summary>
    internal int RcvCntOf(ulong lent) => CountOf(RcvCntKey, lent);

    /// <summary>As <see cref="HitCount"/>, through the buffs' and runes' summary.</summary>
    internal int HitCountOf(ulong lent) => CountOf(HitCountKey, lent);

    /// <summary>A count as <see cref="CountOf(StatKey)"/> reads it: the own value alone when nothing lent may stack it.</summary>
    private int CountOf(StatKey key, ulong lent)
    {
        if (!key.Plain || (lent & key.StackBits) != 0)
            return CountOf(key);
        return TryGetOwn(key.Name, key.Bit, out var own) ? Util.DoubleToInt(0 + ToNumber(own)) : 0;
    }

    /// <summary>As <see cref="HasTag(StatKey)"/>; false at once when the summary lacks the key.</summary>
    internal bool HasTag(StatKey key, ulong keys) => (keys & key.Bit) != 0 && HasTag(key.Name, key.Bit);

    /// <summary>As <see cref="GetRawStat(StatKey)"/>; 0 at once when the summary lacks the key.</summary>
    internal double GetRawStat(StatKey key, ulong keys) => (keys & key.Bit) == 0 ? 0 : GetRawStat(key.Name, key.Bit);

    /// <summary>As <see cref="GetStat(StatKey)"/>; 0 at once for a plain stat whose keys the summary lacks, as stacking nothing gives 0.</summary>
    internal double GetStat(StatKey key, ulong keys) => key.Plain && (keys & key.StackBits) == 0 ? 0 : GetStat(key);

    /// <summary>The attack as <see cref="Attack"/> reads it.</summary>
    internal double AttackOf(ulong keys) => SwappableOf(PN_Attack, AttackNames, keys);

    /// <summary>As <see cref="AttackOf(ulong)"/>: the own attack, floored, when nothing lent (<paramref name="lent"/>) may stack it.</summary>
    internal double AttackOf(ulong keys, ulong lent)
    {
        if ((keys & SwapTagBits) != 0 || (lent & AttackNames.StackBits) != 0)
            return AttackOf(keys);
        double r = Math.Floor(TryGetOwn(PN_Attack, AttackNames.KeyBit, out var stored) ? ToNumber(stored) : 0);
        if ((keys & BitCriticalChanceToAttackRatio) != 0 && HasTag(TagCriticalChanceToAttackRatio, BitCriticalChanceToAttackRatio))
            r *= 1 + CalcStat("CriticalChance");
        return 0 + r;
    }

    /// <summary>As <see cref="Element"/>: the own element when nothing lent (<paramref name="lent"/>) may hold one.</summary>
    internal int ElementOf(ulong lent)
    {
        if ((lent & BitElement) != 0)
            return Element;
        return TryGetOwn(PN_Element, BitElement, out var stored) && AsPlainNumber(stored) is { } own ? Util.DoubleToInt(own) : 0;
    }

    /// <summary>As <see cref="DefenceType"/>: the own type when nothing lent (<paramref name="lent"/>) may hold one.</summary>
    internal int DefenceTypeOf(ulong lent)
    {
        if ((lent & BitDefenceType) != 0)
            return DefenceType;
        return TryGetOwn(KeyDefenceType, BitDefenceType, out var stored) && AsPlainNumber(stored) is { } own ? Util.DoubleToInt(own) : 0;
    }

    /// <summary>
    /// The stat as <see cref="GetStat(string)"/> reads it, a recovery (the usual case) through the summary and its buffs'
    /// and runes' part.
    /// </summary>
    internal double StatOf(string key, ulong keys, ulong lent) =>
        ReferenceEquals(key, PN_Recover) ? RecoverOf(keys, lent) : GetStat(key);

    /// <summary>As <see cref="Recover"/>: the own recovery, floored, when nothing lent (<paramref name="lent"/>) may stack it.</summary>
    internal double RecoverOf(ulong keys, ulong lent)
    {
        if ((keys & SwapTagBits) != 0 || (lent & RecoverNames.StackBits) != 0)
            return SwappableOf(PN_Recover, RecoverNames, keys);
        return 0 + Math.Floor(TryGetOwn(PN_Recover, RecoverNames.KeyBit, out var stored) ? ToNumber(stored) : 0);
    }

    /// <summary>Attack or recovery: the swaps when the summary may hold a swap tag, else the stacked stat.</summary>
    private double SwappableOf(string key, RatioNames names, ulong keys)
    {
        if ((keys & SwapTagBits) != 0)
            return SwappedStat(key);
        double own = TryGetOwn(key, names.KeyBit, out var stored) ? ToNumber(stored) : 0;
        return 0 + CalcStat(key, names, own, keys);
    }

    /// <summary>As <see cref="Paralyzed"/>; false at once when the summary lacks the key.</summary>
    internal bool IsParalyzed(ulong keys) => (keys & BitParalyzed) != 0 && Paralyzed;

    /// <summary>
    /// A defence stat as <see cref="GetStat(string)"/> reads it, from the card's defence type read already: the recovery
    /// for the card's own kind, else the stacked stat, 0 at once when the summary lacks its keys.
    /// </summary>
    internal double DefenceStat(StatKey key, EDefenceType kind, int defenceType, ulong keys) =>
        DefenceStat(key, kind, defenceType, keys, AnyKeys, null);

    /// <summary>As <see cref="DefenceStat(StatKey, EDefenceType, int, ulong)"/>, with the recovery read already when known.</summary>
    internal double DefenceStat(StatKey key, EDefenceType kind, int defenceType, ulong keys, ulong lent, double? recover)
    {
        if (defenceType == (int)kind)
            return recover ?? RecoverOf(keys, lent);
        return (keys & key.StackBits) == 0 ? 0 : 0 + CalcStat(key.Name, key.Names);
    }
}
