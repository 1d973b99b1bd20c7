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
        int sum = TryGetValue(key, out var stored) ? Convert.ToInt32(stored, CultureInfo.InvariantCulture) : 0;
        foreach (var buff in Buffs)
            if (buff.Stat == key)
                sum = unchecked(sum + buff.Value);
        return Util.DoubleToInt(sum * GetStatRatio(key));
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
}
