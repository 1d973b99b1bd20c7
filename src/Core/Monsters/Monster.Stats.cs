using System.Globalization;

namespace Core;

public partial class Monster
{
    /// <summary>
    /// The stored value as an integer (booleans 1 or 0, floating values rounded half to even; 0 when absent),
    /// plus every buff value on the key, times the buffs' ratio, truncated.
    /// </summary>
    public int GetStat(string key)
    {
        var stored = StoredStat(key);
        return WithBuffs(key, ReferenceEquals(stored, Absent) ? 0 : AsInt(stored));
    }

    /// <summary>One times one plus each non-zero buff ratio on the key.</summary>
    public double GetStatRatio(string key)
    {
        double r = 1.0;
        foreach (var buff in Buffs)
            if (buff.Stat == key && buff.Ratio != 0)
                r *= 1 + buff.Ratio;
        return r;
    }

    /// <summary>True when the map holds the key, whatever its value, or a buff changes it.</summary>
    public bool GetTag(string key)
    {
        if (ContainsKey(key))
            return true;
        foreach (var buff in Buffs)
            if (buff.Stat == key)
                return true;
        return false;
    }

    /// <summary>The stat above zero, or a stored flag that is set; <paramref name="stored"/> is the entry's typed field.</summary>
    private bool StatOrFlag(string key, object? stored)
    {
        bool held = !ReferenceEquals(stored, Absent);
        return WithBuffs(key, held ? AsInt(stored) : 0) > 0 || (held && (bool)stored!);
    }

    /// <summary>The base plus the buff values on the key, times their ratio, in one walk of the buffs.</summary>
    private int WithBuffs(string key, int sum)
    {
        double r = 1.0;
        foreach (var buff in Buffs)
        {
            if (buff.Stat != key)
                continue;
            sum = unchecked(sum + buff.Value);
            if (buff.Ratio != 0)
                r *= 1 + buff.Ratio;
        }
        return Util.DoubleToInt(sum * r);
    }

    private static int AsInt(object? stored) => stored is int i ? i : Convert.ToInt32(stored, CultureInfo.InvariantCulture);
}
