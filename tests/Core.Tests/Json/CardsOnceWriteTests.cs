/*
 * Checks the text JsonMapper.WriteCardsOnce makes for a small state whose two lists share cards.
 * State places the cards, Once turns the result into a string, and the tests look at the back
 * references and at whether a change alters the text.
 */
using System.Text;
using Core;

namespace Core.Tests.Json;

/// <summary>The text for comparing states writes each card object once; what cards hold and how they are shared still shows.</summary>
public class CardsOnceWriteTests
{
    private static string Once(object value)
    {
        var sb = new StringBuilder();
        JsonMapper.WriteCardsOnce(value, sb);
        return sb.ToString();
    }

    private static Card Card(string id) => new(new Dictionary<string, object?> { ["Id"] = id, ["Atk"] = 3 });

    private static Dictionary<string, object?> State(Card first, Card second, Card again) => new()
    {
        ["deck"] = new List<Card> { first, second },
        ["hand"] = new List<Card> { again, first },
        ["n"] = 1,
    };

    [Fact]
    public void A_card_met_again_is_marked_by_its_first_place_and_the_rest_is_written_as_usual()
    {
        var (a, b) = (Card("5"), Card("6"));
        // Places count from zero in the order cards are first written: a is 0 and b is 1 in the
        // deck, so the hand, holding b then a, becomes 1 then 0.
        Assert.Equal($$"""{"deck":[{{JsonMapper.Write(a)}},{{JsonMapper.Write(b)}}],"hand":[{"#card":1},{"#card":0}],"n":1}""", Once(State(a, b, b)));
        // Each write starts afresh.
        Assert.Equal(JsonMapper.Write(a), Once(a));
    }

    public static TheoryData<string> Changes => ["a shared card's entry", "an equal copy in place of the shared card"];

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_to_a_shared_card_or_to_the_sharing_shows(string change)
    {
        var (a, b) = (Card("5"), Card("6"));
        var before = Once(State(a, b, b));
        // Mutated changes b itself, so the deck's entry changes along with the hand's; the text in
        // before is already made and keeps the old value.
        var after = change == "a shared card's entry"
            ? Once(State(a, b, Mutated(b)))
            : Once(State(a, b, Core.Card.CopyOf(b)));
        Assert.NotEqual(before, after);
    }

    private static Card Mutated(Card card)
    {
        card["Atk"] = 4;
        return card;
    }
}
