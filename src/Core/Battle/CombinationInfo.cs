namespace Core;

/// <summary>One combination formed by the three field cards, as found.</summary>
public struct CombinationInfo : IEquatable<CombinationInfo>
{
    /// <summary>"Id" values of the three field cards, in slot order.</summary>
    public List<string> cardIds;
    public double Multiplier;
    public Combination Type;

    public CombinationInfo()
    {
        cardIds = new List<string>();
        Multiplier = 0;
        Type = Combination.Fire;
    }

    /// <summary>Orders by type, then by multiplier.</summary>
    public static int Compare(CombinationInfo a, CombinationInfo b)
    {
        int byType = ((int)a.Type).CompareTo((int)b.Type);
        return byType != 0 ? Math.Sign(byType) : Math.Sign(a.Multiplier.CompareTo(b.Multiplier));
    }

    /// <summary>Same type, same multiplier and the same card ids in any order.</summary>
    public readonly bool Equals(CombinationInfo other)
    {
        if (Type != other.Type || Multiplier != other.Multiplier)
            return false;
        return SameIds(cardIds ?? NoIds, other.cardIds ?? NoIds);
    }

    private static readonly List<string> NoIds = new();

    /// <summary>As <see cref="Equals(CombinationInfo)"/> against a combination of that type, multiplier and three ids.</summary>
    internal readonly bool Equals(Combination type, double multiplier, string a, string b, string c)
    {
        if (Type != type || Multiplier != multiplier)
            return false;
        var ids = cardIds ?? NoIds;
        if (ids.Count != 3)
            return false;
        foreach (var id in ids)
            if (Occurrences(ids, id) != Occurs(id, a) + Occurs(id, b) + Occurs(id, c))
                return false;
        return true;
    }

    private static int Occurs(string id, string other) => string.Equals(id, other, StringComparison.Ordinal) ? 1 : 0;

    /// <summary>Each id occurs as often in one list as in the other.</summary>
    private static bool SameIds(List<string> a, List<string> b)
    {
        if (a.Count != b.Count)
            return false;
        foreach (var id in a)
            if (Occurrences(a, id) != Occurrences(b, id))
                return false;
        return true;
    }

    private static int Occurrences(List<string> ids, string id)
    {
        int n = 0;
        foreach (var each in ids)
            if (string.Equals(each, id, StringComparison.Ordinal))
                n++;
        return n;
    }

    public override readonly bool Equals(object? obj) => obj is CombinationInfo other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(Type, Multiplier);

    /// <summary>A copy with its own id list.</summary>
    public readonly CombinationInfo Copy() => new()
    {
        cardIds = new List<string>(cardIds ?? new List<string>()),
        Multiplier = Multiplier,
        Type = Type,
    };
}
