namespace Core;

/// <summary>A card's record counts: each event it heard under the event's name in upper case, and named records.</summary>
public sealed class CardRecords : OrderedCounts
{
    private static readonly EventNames Names = EventNames.Of<GameMaster.CardEvent>(e => e.ToString().ToUpperInvariant());

    public CardRecords()
        : base(Names)
    {
    }

    public CardRecords(CardRecords other)
        : base(other)
    {
    }

    public CardRecords(IEnumerable<KeyValuePair<string, int>> records)
        : base(Names, records)
    {
    }

    /// <summary>The record an event counts under.</summary>
    public static string NameOf(GameMaster.CardEvent ev) =>
        (uint)ev < (uint)Names.ByNumber.Length && Names.ByNumber[(int)ev] is { } name ? name : ev.ToString().ToUpperInvariant();

    /// <summary>Adds n to the event's record, starting from 0, and answers the new count.</summary>
    public int Add(GameMaster.CardEvent ev, int n) => TryAddEvent((int)ev, n, out int count) ? count : Add(NameOf(ev), n);
}
