using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Core;

public partial class Card
{
    private Card(Card other, HotEntries hot, bool frozen)
        : this(other,
            other.RuneSlots is not { } slots ? null : frozen ? FrozenSlots(slots, ref hot.FrozenSlots) : new List<Rune?>(slots),
            other.Buffs is not { } buffs ? null : frozen ? FrozenBuffs(buffs, ref hot.FrozenBuffs, ref hot.Earlier, baseList: false) : CopyBuffs(buffs),
            other.BaseBuffs is not { } baseBuffs ? null : frozen ? FrozenBuffs(baseBuffs, ref hot.FrozenBaseBuffs, ref hot.Earlier, baseList: true) : CopyBuffs(baseBuffs))
    {
    }

    private Card(Card other, List<Rune?>? slotsCopy, List<Buff>? buffsCopy, List<Buff>? baseCopy)
        : base(other.Count)
    {
        var slots = other.RuneSlots;
        var buffs = other.Buffs;
        var baseBuffs = other.BaseBuffs;
        if (MapCopy<string, object?>.TryCopy(this, other))
        {
            // Each typed list read is the map's value under its key when there is one.
            ReplaceCopied(PN_RuneSlots, slots, slotsCopy);
            ReplaceCopied(KeyBuffs, buffs, buffsCopy);
            ReplaceCopied(KeyBaseBuffs, baseBuffs, baseCopy);
            return;
        }
        foreach (var (key, value) in other)
            base.Add(key, value == null ? null
                : ReferenceEquals(value, slots) && key == PN_RuneSlots ? slotsCopy
                : ReferenceEquals(value, buffs) && key == KeyBuffs ? buffsCopy
                : ReferenceEquals(value, baseBuffs) && key == KeyBaseBuffs ? baseCopy
                : value);
    }

    private void ReplaceCopied(string key, object? shared, object? copy)
    {
        if (shared == null)
            return;
        ref var value = ref CollectionsMarshal.GetValueRefOrNullRef(this, key);
        if (!Unsafe.IsNullRef(ref value) && ReferenceEquals(value, shared))
            value = copy;
    }

    /// <summary>
    /// A copy for an answer to show, never changed after: as the copy constructor, but the slot list, the buff lists
    /// and the buffs that read as they did at an earlier snapshot share that snapshot's copies. While nothing was
    /// written to the card and its lists still read as at the last snapshot, or at one of the few before it (a buff
    /// added, aged and removed again), that snapshot itself is handed out again.
    /// </summary>
    internal Card Snapshot()
    {
        var hot = Hot;
        if (hot.LastSnapshot is not { } last)
            return hot.LastSnapshot = new Card(this, hot, frozen: true);
        var (lastSlots, lastBuffs, lastBase) = (hot.FrozenSlots, hot.FrozenBuffs, hot.FrozenBaseBuffs);
        var slots = RuneSlots is { } s ? FrozenSlots(s, ref hot.FrozenSlots) : null;
        var buffs = Buffs is { } b ? FrozenBuffs(b, ref hot.FrozenBuffs, ref hot.Earlier, baseList: false) : null;
        var baseBuffs = BaseBuffs is { } bb ? FrozenBuffs(bb, ref hot.FrozenBaseBuffs, ref hot.Earlier, baseList: true) : null;
        if ((slots == null || ReferenceEquals(slots, lastSlots))
            && (buffs == null || ReferenceEquals(buffs, lastBuffs))
            && (baseBuffs == null || ReferenceEquals(baseBuffs, lastBase)))
            return last;
        var before = new FrozenState(last, lastSlots, lastBuffs, lastBase);
        if (hot.Earlier.TakeMatch(slots, buffs, baseBuffs, before) is { Snapshot: { } again } earlier)
        {
            (hot.FrozenSlots, hot.FrozenBuffs, hot.FrozenBaseBuffs) = (earlier.Slots, earlier.Buffs, earlier.BaseBuffs);
            return hot.LastSnapshot = again;
        }
        return hot.LastSnapshot = new Card(this, slots, buffs, baseBuffs);
    }

    private static List<Buff> CopyBuffs(List<Buff> buffs)
    {
        var copies = new List<Buff>(buffs.Count);
        foreach (var buff in buffs)
            copies.Add(buff?.Clone()!);
        return copies;
    }

    /// <summary>
    /// The frozen copies of the buffs: the list last handed out while it holds the same copies in the same places,
    /// else a new one, which is kept as the last.
    /// </summary>
    private static List<Buff> FrozenBuffs(List<Buff> buffs, ref List<Buff>? last, ref EarlierSnapshots earlier, bool baseList)
    {
        int same = 0;
        Buff? first = null;
        if (last != null)
        {
            while (same < buffs.Count && same < last.Count)
            {
                first = FrozenOf(buffs[same], same, last, ref earlier, baseList);
                if (!ReferenceEquals(first, last[same]))
                    break;
                first = null;
                same++;
            }
            if (same == buffs.Count && same == last.Count)
                return last;
        }
        var copies = new List<Buff>(buffs.Count);
        for (int i = 0; i < same; i++)
            copies.Add(last![i]);
        if (same < buffs.Count)
            copies.Add(first ?? FrozenOf(buffs[same], same, last, ref earlier, baseList)!);
        for (int i = same + 1; i < buffs.Count; i++)
            copies.Add(FrozenOf(buffs[i], i, last, ref earlier, baseList)!);
        return last = copies;
    }

    /// <summary>
    /// The buff's frozen copy. A buff never frozen takes as its own a copy that reads as it does at its place in the
    /// last list or a kept one (a buff laid again afresh), so snapshots of the same reading hold the same copies.
    /// </summary>
    private static Buff? FrozenOf(Buff? buff, int index, List<Buff>? last, ref EarlierSnapshots earlier, bool baseList)
    {
        if (buff == null)
            return null;
        if (buff.MayAdopt)
        {
            if (last != null && index < last.Count && last[index] is { } copy && buff.TryAdopt(copy))
                return copy;
            if (earlier.AdoptFor(buff, index, baseList) is { } kept)
                return kept;
        }
        return buff.Frozen();
    }

    /// <summary>The last slot list handed to snapshots while it holds the same runes in the same slots, else a new one.</summary>
    private static List<Rune?> FrozenSlots(List<Rune?> slots, ref List<Rune?>? last)
    {
        if (last != null && last.Count == slots.Count)
        {
            int i = 0;
            while (i < slots.Count && ReferenceEquals(last[i], slots[i]))
                i++;
            if (i == slots.Count)
                return last;
        }
        return last = new List<Rune?>(slots);
    }
}
