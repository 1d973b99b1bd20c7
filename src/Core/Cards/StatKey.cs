namespace Core;

/// <summary>
/// A stat or tag name the rules read often, with its key summary bit and ratio names found once, so a read skips
/// looking them up by the text.
/// </summary>
public sealed class StatKey
{
    public readonly string Name;
    internal readonly ulong Bit;
    internal readonly Card.RatioNames Names;

    /// <summary>The bits of the stat and of its "Ratio" and "RatioLast" keys.</summary>
    internal readonly ulong StackBits;

    /// <summary>See <see cref="Card.IsPlainStat"/>.</summary>
    internal readonly bool Plain;

    public StatKey(string name)
    {
        Name = name;
        Bit = StatKeyBits.Of(name);
        Names = Card.RatioKeys(name);
        StackBits = Names.StackBits;
        Plain = Card.IsPlainStat(name);
    }

    public override string ToString() => Name;
}
