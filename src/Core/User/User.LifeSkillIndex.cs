namespace Core;

public partial class User
{
    // The events some deck card's life skill waits for, and the deck state it was built for (the list, its count and
    // version, and the cards' life skill writes); null events means any event may be waited for.
    private bool[]? _lifeSkillEvents;
    private bool _lifeSkillIndexBuilt;
    private List<Card>? _lifeSkillCards;
    private int _lifeSkillCount;
    private int _lifeSkillVersion;
    private long _lifeSkillWrites;

    /// <summary>Whether a card of the deck may have a life skill waiting for the event.</summary>
    private bool AnyCardWaitsFor(UserGameEvent ev)
    {
        var cards = Cards;
        long writes = Card.LifeSkillWrites;
        if (!_lifeSkillIndexBuilt || !ReferenceEquals(cards, _lifeSkillCards) || cards.Count != _lifeSkillCount
            || ChangeCounts.Of(cards) != _lifeSkillVersion || writes != _lifeSkillWrites)
        {
            _lifeSkillEvents = LifeSkillEventsOf(cards);
            (_lifeSkillCards, _lifeSkillCount, _lifeSkillVersion, _lifeSkillWrites) = (cards, cards.Count, ChangeCounts.Of(cards), writes);
            _lifeSkillIndexBuilt = true;
        }
        return _lifeSkillEvents is not { } events || ((uint)ev < (uint)events.Length && events[(int)ev]);
    }

    private static bool[]? LifeSkillEventsOf(List<Card> cards)
    {
        var events = new bool[IndexedEvents];
        foreach (var card in cards)
            if (card != null && !card.AddLifeSkillEvents(events))
                return null;
        return events;
    }
}
