using System.Globalization;

namespace Core;

public partial class Card
{
    private const string Ratio = "Ratio";
    private const string RatioLast = "RatioLast";

    private List<Buff> BaseBuffList => BaseBuffs ?? [];
    private List<Buff> BuffList => Buffs ?? [];
    private List<Rune?> SlotList => RuneSlots ?? [];

    /// <summary>The last value found for the key: map, base buffs, runes, buffs (later sources win); 0 when none.</summary>
    public double GetRawStat(string key) => GetRawStat(key, StatKeyBits.Of(key));

    public double GetRawStat(StatKey key) => GetRawStat(key.Name, key.Bit);

    private double GetRawStat(string key, ulong bit)
    {
        double r = 0;
        if (TryGetOwn(key, bit, out var stored) && AsPlainNumber(stored) is { } own)
            r = own;
        foreach (var buff in BaseBuffList)
            if ((buff.StatKeys & bit) != 0 && buff.Stat.TryGetValue(key, out var v))
                r = v;
        foreach (var rune in SlotList)
            if (rune != null && rune.RuneStat.TryGetValue(key, out var v) && AsPlainNumber(v) is { } n)
                r = n;
        foreach (var buff in BuffList)
            if ((buff.StatKeys & bit) != 0 && buff.Stat.TryGetValue(key, out var v))
                r = v;
        return r;
    }

    /// <summary>True when the map, a base buff, a rune or a buff holds the key, whatever its value.</summary>
    public bool HasTag(string key) => HasTag(key, StatKeyBits.Of(key));

    public bool HasTag(StatKey key) => HasTag(key.Name, key.Bit);

    private bool HasTag(string key, ulong bit)
    {
        if ((OwnKeys & bit) != 0 && ContainsKey(key))
            return true;
        foreach (var buff in BaseBuffList)
            if ((buff.StatKeys & bit) != 0 && buff.Stat.ContainsKey(key))
                return true;
        foreach (var rune in SlotList)
            if (rune != null && rune.RuneStat.ContainsKey(key))
                return true;
        foreach (var buff in BuffList)
            if ((buff.StatKeys & bit) != 0 && buff.Stat.ContainsKey(key))
                return true;
        return false;
    }

    /// <summary>
    /// The stacked value: own value, base buffs, runes, floor for attack and recovery, buffs, the
    /// critical-chance factor, then the "RatioLast" factors of runes, base buffs and buffs.
    /// </summary>
    public double CalcStat(string key) => CalcStat(key, RatioKeys(key));

    private double CalcStat(string key, RatioNames names) =>
        CalcStat(key, names, TryGetOwn(key, names.KeyBit, out var stored) ? ToNumber(stored) : 0);

    /// <summary>The stacked value from the card's own value, read already; <paramref name="keys"/> may rule tags out.</summary>
    private double CalcStat(string key, RatioNames names, double own, ulong keys = AnyKeys)
    {
        string ratio = names.Ratio, last = names.Last;
        ulong stacks = names.KeyBit | names.RatioBit, lastBit = names.LastBit;
        var baseBuffs = BaseBuffList;
        var slots = SlotList;
        var buffs = BuffList;
        int runeCount = slots.Count == 0 ? 0 : RuneEffectCount;
        double r = own;
        // The summaries seen on the way up tell which lists may hold a last factor: nothing below writes the buffs.
        ulong baseKeys = 0, buffKeys = 0;
        bool anyRune = false;
        foreach (var buff in baseBuffs)
        {
            ulong k = buff.StatKeys;
            baseKeys |= k;
            if ((k & stacks) != 0)
                r = Stack(r, buff.Stat, key, ratio, k, names);
        }
        for (int i = 0; i < slots.Count; i++)
        {
            if (runeCount <= 0 || slots[i] is not { } rune)
                continue;
            anyRune = true;
            for (int n = 0; n < runeCount; n++)
                r = Stack(r, rune.RuneStat, key, ratio);
        }
        if (key is PN_Attack or PN_Recover)
            r = Math.Floor(r);
        foreach (var buff in buffs)
        {
            ulong k = buff.StatKeys;
            buffKeys |= k;
            if ((k & stacks) != 0)
                r = Stack(r, buff.Stat, key, ratio, k, names);
        }
        if (key == PN_Attack && (keys & BitCriticalChanceToAttackRatio) != 0 && HasTag(TagCriticalChanceToAttackRatio, BitCriticalChanceToAttackRatio))
            r *= 1 + CalcStat("CriticalChance");
        if (anyRune)
            for (int i = 0; i < slots.Count; i++)
                for (int n = 0; n < runeCount; n++)
                    if (slots[i] is { } rune && rune.RuneStat.TryGetValue(last, out var f))
                        r *= ToNumber(f);
        if ((baseKeys & lastBit) != 0)
            foreach (var buff in baseBuffs)
                if ((buff.StatKeys & lastBit) != 0 && buff.Stat.TryGetValue(last, out var f))
                    r *= f;
        if ((buffKeys & lastBit) != 0)
            foreach (var buff in buffs)
                if ((buff.StatKeys & lastBit) != 0 && buff.Stat.TryGetValue(last, out var f))
                    r *= f;
        return r;
    }

    /// <summary>The text of the most recently added buff's property, else the map's value as text; none otherwise.</summary>
    public string? GetProperty(string key)
    {
        var buffs = BuffList;
        for (int i = buffs.Count - 1; i >= 0; i--)
            if (buffs[i].Property.TryGetValue(key, out var text))
                return text;
        return TryGetValue(key, out var value) ? Convert.ToString(value, CultureInfo.InvariantCulture) : null;
    }

    public string? PropertyAttackMotion => GetProperty(PN_AttackMotion);

    /// <summary>
    /// Adds the entry under the key, or else multiplies by one plus the "Ratio" entry; the map's key summary
    /// <paramref name="keys"/> rules out a lookup of a key it lacks.
    /// </summary>
    private static double Stack(double r, Dictionary<string, double> stat, string key, string ratio, ulong keys, RatioNames names)
    {
        if ((keys & names.KeyBit) != 0 && stat.TryGetValue(key, out var add))
            return r + add;
        if ((keys & names.RatioBit) != 0 && stat.TryGetValue(ratio, out var mul))
            return r * (1 + mul);
        return r;
    }

    private static double Stack(double r, Dictionary<string, object?> stat, string key, string ratio)
    {
        if (stat.TryGetValue(key, out var add))
            return r + ToNumber(add);
        if (stat.TryGetValue(ratio, out var mul))
            return r * (1 + ToNumber(mul));
        return r;
    }

    private static double? AsPlainNumber(object? value) => value switch
    {
        int i => i,
        double d => d,
        _ => null,
    };

    /// <summary>Integers, doubles, booleans and numeric text as numbers; other kinds fail with a cast error.</summary>
    private static double ToNumber(object? value) => value switch
    {
        double d => d,
        int i => i,
        _ => Convert.ToDouble(value, CultureInfo.InvariantCulture),
    };
}
