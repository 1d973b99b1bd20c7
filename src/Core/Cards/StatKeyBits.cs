using System.Collections.Concurrent;
using System.Runtime.CompilerServices;

namespace Core;

/// <summary>
/// One bit of a 64-bit key summary per key text. The entries every card holds have a bit each; other keys share the
/// rest, so a summary tells for sure only that a key is absent.
/// </summary>
internal static class StatKeyBits
{
    private static readonly string[] CardEntries =
    [
        "Id", "MasterId", "OriginType", "Grade", "Atk", "Rcv", "Tier", "CriticalDamageRatio", "HitCount", "Buffs",
        "BaseBuffs", "RecordData", "Element", "DefenceType", "PromoteTo", "AttackParticle", "AttackMotion", "AtkCnt",
        "RcvCnt", "Skills", "LifeSkills", "MaxRuneCount", "RuneSlots",
    ];

    private static readonly ConcurrentDictionary<string, ulong> Bits = new(StringComparer.Ordinal);
    private static int _shared;

    /// <summary>The bit last found, by the identity of the key text; a slot holds one whole entry, so threads may race on it.</summary>
    private sealed record Slot(string Key, ulong Bit);

    private static readonly Slot?[] Slots = new Slot?[256];

    static StatKeyBits()
    {
        for (int i = 0; i < CardEntries.Length; i++)
            Bits[CardEntries[i]] = 1UL << i;
    }

    public static ulong Of(string key)
    {
        int index = RuntimeHelpers.GetHashCode(key) & (Slots.Length - 1);
        var slot = Slots[index];
        if (slot == null || !ReferenceEquals(slot.Key, key))
            Slots[index] = slot = new Slot(key, Bits.GetOrAdd(key, static _ => NextShared()));
        return slot.Bit;
    }

    private static ulong NextShared()
    {
        int n = Interlocked.Increment(ref _shared) - 1;
        return 1UL << (CardEntries.Length + n % (64 - CardEntries.Length));
    }

    /// <summary>The summary of the keys: the union of their bits. Walks the entries, as a key view costs an object per map.</summary>
    public static ulong OfKeys<T>(Dictionary<string, T> map)
    {
        ulong bits = 0;
        foreach (var entry in map)
            bits |= Of(entry.Key);
        return bits;
    }
}
