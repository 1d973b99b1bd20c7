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
        var mine = (cardIds ?? new List<string>()).OrderBy(s => s, StringComparer.Ordinal);
        var theirs = (other.cardIds ?? new List<string>()).OrderBy(s => s, StringComparer.Ordinal);
        return mine.SequenceEqual(theirs, StringComparer.Ordinal);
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
