namespace Core;

public partial class Card
{
    /// <summary>The slot list last handed to snapshots, never changed after; kept by this card alone.</summary>
    private List<Rune?>? _frozenSlots;

    private Card(Card other, bool frozen)
        : base(other.Count, StringComparer.Ordinal)
    {
        foreach (var (key, value) in other)
            base.Add(key, value);
        _id = other._id;
        _skills = other._skills;
        _lifeSkills = other._lifeSkills;
        _records = other._records;
        _runeEffectCount = other._runeEffectCount;
        _runeSlots = other._runeSlots;
        _buffs = other._buffs;
        _baseBuffs = other._baseBuffs;
        if (other.RuneSlots is { } slots)
            this[PN_RuneSlots] = frozen ? other.FrozenSlots(slots) : new List<Rune?>(slots);
        if (other.Buffs is { } buffs)
            this[KeyBuffs] = CopyBuffs(buffs, frozen);
        if (other.BaseBuffs is { } baseBuffs)
            this[KeyBaseBuffs] = CopyBuffs(baseBuffs, frozen);
    }

    /// <summary>
    /// A copy for an answer to show, never changed after: as the copy constructor, but the slot list and the buffs
    /// that read as they did at an earlier snapshot share that snapshot's copies.
    /// </summary>
    internal Card Snapshot() => new(this, frozen: true);

    private static List<Buff> CopyBuffs(List<Buff> buffs, bool frozen)
    {
        var copies = new List<Buff>(buffs.Count);
        foreach (var buff in buffs)
            copies.Add(frozen ? buff?.Frozen()! : buff?.Clone()!);
        return copies;
    }

    /// <summary>The last slot list handed to snapshots while it holds the same runes in the same slots, else a new one.</summary>
    private List<Rune?> FrozenSlots(List<Rune?> slots)
    {
        if (_frozenSlots is { } last && last.Count == slots.Count)
        {
            int i = 0;
            while (i < slots.Count && ReferenceEquals(last[i], slots[i]))
                i++;
            if (i == slots.Count)
                return last;
        }
        return _frozenSlots = new List<Rune?>(slots);
    }
}
