/*
 * Checks that PlaceOf, Holds and Drop match a card by reference, so a twin with equal entries is
 * passed over.
 */
using Core;

namespace Core.Tests.Battle;

public class CardPilesTests
{
    private static Card Card(string id) => new() { ["Id"] = id };

    [Fact]
    public void Piles_find_and_drop_the_card_itself_not_a_card_holding_the_same_entries()
    {
        var card = Card("1");
        var twin = Card("1");
        var pile = new List<Card?> { twin, null, card, card };

        Assert.Equal(2, pile.PlaceOf(card));
        Assert.Equal(1, pile.PlaceOf(null));
        Assert.False(new List<Card> { twin }.Holds(card));
        // Drop takes out one of the two references, so four entries become three.
        Assert.True(pile.Drop(card));
        Assert.Equal([twin, null, card], pile);
        Assert.False(pile.Drop(Card("1")));
        Assert.Equal(3, pile.Count);
    }
}
