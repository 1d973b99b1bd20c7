namespace Core;

public partial class Buff
{
    /// <summary>The last copy handed to card snapshots; never changed, and never handed to a live card.</summary>
    private Buff? _frozen;

    /// <summary>
    /// A copy for card snapshots, which never change it: the last one made while this buff still reads the same
    /// in every member, else a new clone. A buff with a skill always gets a new clone. A new copy whose stats and
    /// properties read as the last one's shares that copy's maps, as neither ever changes.
    /// </summary>
    internal Buff Frozen()
    {
        var last = _frozen;
        if (last != null && Skill == null && last.Skill == null && SameMaps(last))
            return SameMembers(last) ? last : _frozen = SharingMaps(last);
        var copy = Clone();
        _frozen = Skill == null ? copy : null;
        return copy;
    }

    private Buff SharingMaps(Buff last)
    {
        var copy = (Buff)MemberwiseClone();
        copy._frozen = null;
        copy.Stat = last.Stat;
        copy.Property = last.Property;
        last.SummaryTo(copy);
        return copy;
    }

    private bool SameMaps(Buff copy) => SameStats(Stat, copy.Stat) && SameProperties(Property, copy.Property);

    private bool SameMembers(Buff copy) =>
        Id == copy.Id && Life == copy.Life && LifeTrigger == copy.LifeTrigger
        && Combo == copy.Combo && Debuff == copy.Debuff
        && string.Equals(Particle, copy.Particle, StringComparison.Ordinal)
        && string.Equals(Desc, copy.Desc, StringComparison.Ordinal);

    /// <summary>The same entries in the same order, numbers equal to the bit.</summary>
    private static bool SameStats(Dictionary<string, double>? a, Dictionary<string, double>? b)
    {
        if (a == null || b == null)
            return a == b;
        if (a.Count != b.Count)
            return false;
        if (a.Count == 0)
            return true;
        var other = b.GetEnumerator();
        foreach (var (key, value) in a)
        {
            other.MoveNext();
            var (otherKey, otherValue) = other.Current;
            if (!string.Equals(key, otherKey, StringComparison.Ordinal)
                || BitConverter.DoubleToInt64Bits(value) != BitConverter.DoubleToInt64Bits(otherValue))
                return false;
        }
        return true;
    }

    /// <summary>The same entries in the same order.</summary>
    private static bool SameProperties(Dictionary<string, string>? a, Dictionary<string, string>? b)
    {
        if (a == null || b == null)
            return a == b;
        if (a.Count != b.Count)
            return false;
        if (a.Count == 0)
            return true;
        var other = b.GetEnumerator();
        foreach (var (key, value) in a)
        {
            other.MoveNext();
            var (otherKey, otherValue) = other.Current;
            if (!string.Equals(key, otherKey, StringComparison.Ordinal) || !string.Equals(value, otherValue, StringComparison.Ordinal))
                return false;
        }
        return true;
    }
}
