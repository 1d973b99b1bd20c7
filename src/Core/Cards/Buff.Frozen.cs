namespace Core;

public partial class Buff
{
    /// <summary>The last copy handed to card snapshots; never changed, and never handed to a live card.</summary>
    private Buff? _frozen;

    /// <summary>
    /// A copy for card snapshots, which never change it: the last one made while this buff still reads the same
    /// in every member, else a new clone. A buff with a skill always gets a new clone.
    /// </summary>
    internal Buff Frozen()
    {
        if (_frozen is { } last && ReadsSameAs(last))
            return last;
        var copy = Clone();
        _frozen = Skill == null ? copy : null;
        return copy;
    }

    private bool ReadsSameAs(Buff copy) =>
        Skill == null && copy.Skill == null
        && Id == copy.Id && Life == copy.Life && LifeTrigger == copy.LifeTrigger
        && Combo == copy.Combo && Debuff == copy.Debuff
        && string.Equals(Particle, copy.Particle, StringComparison.Ordinal)
        && string.Equals(Desc, copy.Desc, StringComparison.Ordinal)
        && SameStats(Stat, copy.Stat) && SameProperties(Property, copy.Property);

    /// <summary>The same entries in the same order, numbers equal to the bit.</summary>
    private static bool SameStats(Dictionary<string, double>? a, Dictionary<string, double>? b)
    {
        if (a == null || b == null)
            return a == b;
        if (a.Count != b.Count)
            return false;
        using var other = b.GetEnumerator();
        foreach (var (key, value) in a)
        {
            other.MoveNext();
            if (!string.Equals(key, other.Current.Key, StringComparison.Ordinal)
                || BitConverter.DoubleToInt64Bits(value) != BitConverter.DoubleToInt64Bits(other.Current.Value))
                return false;
        }
        return true;
    }

    private static bool SameProperties(Dictionary<string, string>? a, Dictionary<string, string>? b)
    {
        if (a == null || b == null)
            return a == b;
        if (a.Count != b.Count)
            return false;
        using var other = b.GetEnumerator();
        foreach (var (key, value) in a)
        {
            other.MoveNext();
            if (!string.Equals(key, other.Current.Key, StringComparison.Ordinal)
                || !string.Equals(value, other.Current.Value, StringComparison.Ordinal))
                return false;
        }
        return true;
    }
}
