using System.Runtime.CompilerServices;

namespace Core;

public partial class Card
{
    /// <summary>A stat's "Ratio" and "RatioLast" keys, with the summary bits of the stat and of both keys.</summary>
    internal sealed class RatioNames(string key)
    {
        public readonly string Ratio = key + Card.Ratio, Last = key + RatioLast;
        public readonly ulong KeyBit = StatKeyBits.Of(key);
        public readonly ulong RatioBit = StatKeyBits.Of(key + Card.Ratio), LastBit = StatKeyBits.Of(key + RatioLast);

        /// <summary>The bits of the stat and of its "Ratio" and "RatioLast" keys.</summary>
        public ulong StackBits => KeyBit | RatioBit | LastBit;
    }

    /// <summary>The names of a stat, held for one instance of the stat's text.</summary>
    private sealed record RatioSlot(string Key, RatioNames Names);

    private static readonly System.Collections.Concurrent.ConcurrentDictionary<string, RatioNames> RatioTable = new(StringComparer.Ordinal);

    /// <summary>Names last found, by the identity of the key text; a slot holds one whole entry, so threads may race on it.</summary>
    private static readonly RatioSlot?[] RatioSlots = new RatioSlot?[256];

    private static readonly RatioNames AttackNames = RatioTable.GetOrAdd(PN_Attack, static k => new RatioNames(k));
    private static readonly RatioNames RecoverNames = RatioTable.GetOrAdd(PN_Recover, static k => new RatioNames(k));

    // Counts read on every attack and recovery; declared after the tables their names come from.
    private static readonly StatKey HitCountKey = new(KeyHitCount);
    private static readonly StatKey AtkCntKey = new(KeyAtkCnt);
    private static readonly StatKey RcvCntKey = new(KeyRcvCnt);
    private static readonly StatKey MissChanceKey = new("MissChance");

    /// <summary>The "Ratio" and "RatioLast" keys of a stat, built once per stat name.</summary>
    internal static RatioNames RatioKeys(string key)
    {
        if (ReferenceEquals(key, PN_Attack))
            return AttackNames;
        if (ReferenceEquals(key, PN_Recover))
            return RecoverNames;
        int index = RuntimeHelpers.GetHashCode(key) & (RatioSlots.Length - 1);
        var slot = RatioSlots[index];
        if (slot == null || !ReferenceEquals(slot.Key, key))
            RatioSlots[index] = slot = new RatioSlot(key, RatioTable.GetOrAdd(key, static k => new RatioNames(k)));
        return slot.Names;
    }
}
