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

    /// <summary>Numbers equal to the bit.</summary>
    private static bool SameStats(Dictionary<string, double>? a, Dictionary<string, double>? b) =>
        SameEntries(a, b, static (x, y) => BitConverter.DoubleToInt64Bits(x) == BitConverter.DoubleToInt64Bits(y));

    private static bool SameProperties(Dictionary<string, string>? a, Dictionary<string, string>? b) =>
        SameEntries(a, b, static (x, y) => string.Equals(x, y, StringComparison.Ordinal));

    /// <summary>The same entries in the same order.</summary>
    private static bool SameEntries<T>(Dictionary<string, T>? a, Dictionary<string, T>? b, Func<T, T, bool> same)
    {
        if (a == null || b == null)
            return a == b;
        if (a.Count != b.Count)
            return false;
        using var other = b.GetEnumerator();
        foreach (var (key, value) in a)
        {
            other.MoveNext();
            if (!string.Equals(key, other.Current.Key, StringComparison.Ordinal) || !same(value, other.Current.Value))
                return false;
        }
        return true;
    }
}
