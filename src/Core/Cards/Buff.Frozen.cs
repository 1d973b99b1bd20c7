namespace Core;

public partial class Buff
{
    /// <summary>The last copy handed to card snapshots; never changed, and never handed to a live card.</summary>
    private Buff? _frozen;

    /// <summary>
    /// A copy for card snapshots, which never change it: the last one made while this buff still reads the same
    /// in every member, else a new one. A buff with a skill always gets a new clone. A new copy holds the last copy's
    /// stat or property map where that reads the same, as neither copy ever changes.
    /// </summary>
    internal Buff Frozen()
    {
        var last = _frozen;
        if (last == null || Skill != null || last.Skill != null)
        {
            var clone = Clone();
            _frozen = Skill == null ? clone : null;
            return clone;
        }
        bool sameStats = SameStats(Stat, last.Stat), sameProperties = SameProperties(Property, last.Property);
        if (sameStats && sameProperties && SameMembers(last))
            return last;
        return _frozen = CopySharing(last, sameStats, sameProperties);
    }

    /// <summary>A copy of this skill-less buff holding the last copy's maps where told, else copies of its own.</summary>
    private Buff CopySharing(Buff last, bool sameStats, bool sameProperties)
    {
        var copy = (Buff)MemberwiseClone();
        copy._frozen = null;
        copy.Stat = sameStats ? last.Stat : Stat == null ? null! : new Dictionary<string, double>(Stat);
        copy.Property = sameProperties ? last.Property : Property == null ? null! : new Dictionary<string, string>(Property);
        (sameStats ? last : this).SummaryTo(copy);
        return copy;
    }

    /// <summary>True while this buff has no frozen copy and may take one made for another buff reading the same.</summary>
    internal bool MayAdopt => _frozen == null && Skill == null;

    /// <summary>Takes <paramref name="copy"/>, a frozen copy, as this buff's own when it reads the same; false otherwise.</summary>
    internal bool TryAdopt(Buff copy)
    {
        if (!ReadsAs(copy))
            return false;
        _frozen = copy;
        return true;
    }

    /// <summary>True when this skill-less buff reads the same as <paramref name="copy"/> in every member.</summary>
    internal bool ReadsAs(Buff copy) =>
        Skill == null && copy.Skill == null && SameMembers(copy) && SameStats(Stat, copy.Stat)
        && SameProperties(Property, copy.Property);

    private bool SameMembers(Buff copy) =>
        Id == copy.Id && Life == copy.Life && LifeTrigger == copy.LifeTrigger
        && Combo == copy.Combo && Debuff == copy.Debuff
        && string.Equals(Particle, copy.Particle, StringComparison.Ordinal)
        && string.Equals(Desc, copy.Desc, StringComparison.Ordinal);

    /// <summary>The same entries in the same order, numbers equal to the bit.</summary>
    private static bool SameStats(Dictionary<string, double>? a, Dictionary<string, double>? b) =>
        SameEntries<double, SameBits>(a, b);

    /// <summary>The same entries in the same order.</summary>
    private static bool SameProperties(Dictionary<string, string>? a, Dictionary<string, string>? b) =>
        SameEntries<string, SameText>(a, b);

    private interface ISameValue<in T>
    {
        bool Same(T a, T b);
    }

    private readonly struct SameBits : ISameValue<double>
    {
        public bool Same(double a, double b) => BitConverter.DoubleToInt64Bits(a) == BitConverter.DoubleToInt64Bits(b);
    }

    private readonly struct SameText : ISameValue<string>
    {
        public bool Same(string a, string b) => string.Equals(a, b, StringComparison.Ordinal);
    }

    // The value test is a struct type argument, so each use compiles to its own loop without a call through a delegate.
    private static bool SameEntries<T, TSame>(Dictionary<string, T>? a, Dictionary<string, T>? b)
        where TSame : struct, ISameValue<T>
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
            if (!string.Equals(key, otherKey, StringComparison.Ordinal) || !default(TSame).Same(value, otherValue))
                return false;
        }
        return true;
    }
}
