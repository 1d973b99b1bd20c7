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

    /// <summary>False for the stats a read treats apart: element, job, attack, recovery and the defence stats.</summary>
    internal readonly bool Plain;

    public StatKey(string name)
    {
        Name = name;
        Bit = StatKeyBits.Of(name);
        Names = Card.RatioKeys(name);
        Plain = name is not (Card.PN_Element or Card.PN_Job or Card.PN_Attack or Card.PN_Recover
            or Card.PN_Block or Card.PN_Shield or Card.PN_Heal);
    }

    public override string ToString() => Name;
}
