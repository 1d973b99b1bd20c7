/*
 * Checks how Util.GetTargetCards turns a word into a list of cards. Piles fills the battle with
 * named cards, and Spell writes a result back as those names, so order and empty slots can be
 * compared as text. Each test also counts random draws, since an extra or missing draw would
 * change what a seeded battle does next.
 */
namespace Core.Tests.Monsters;

/// <summary>The battle's cards that monster effects name by pile words.</summary>
public class TargetCardWordTests
{
    /// <summary>Deck d1 d2 (d2 on top), hand h1 and an empty slot, fields f0, empty, f2, used u1.</summary>
    private static (Arena Arena, Dictionary<Card, string> Names) Piles()
    {
        var arena = Arena.Create();
        var names = new Dictionary<Card, string>();
        Card Named(Card card, string name)
        {
            names[card] = name;
            return card;
        }
        arena.Battle.deck.Add(Named(arena.NewCard(), "d1"));
        arena.Battle.deck.Add(Named(arena.NewCard(), "d2"));
        Named(arena.Hand(), "h1");
        // The empty slot shows which words pass gaps on and which leave them out.
        arena.Battle.Hands.Add(null);
        Named(arena.Field(0), "f0");
        Named(arena.Field(2), "f2");
        arena.Battle.used.Add(Named(arena.NewCard(), "u1"));
        return (arena, names);
    }

    /// <summary>
    /// An empty slot is spelled "-", so a list holding a null differs from an empty list, which
    /// gives an empty string.
    /// </summary>
    private static string Spell(List<Card?> cards, Dictionary<Card, string> names) =>
        string.Join(" ", cards.Select(c => c == null ? "-" : names[c]));

    /// <summary>
    /// Words for one pile keep empty slots, as in "h1 -", while All drops them and starts with the
    /// hand. An unknown or null word gives an empty list, and the top of the deck is its last
    /// element.
    /// </summary>
    [Theory]
    [InlineData("DeckTop", "d2")]
    [InlineData("Deck", "d1 d2")]
    [InlineData("Hand0", "h1")]
    [InlineData("Hands", "h1 -")]
    [InlineData("Field1", "-")]
    [InlineData("Fields", "f0 - f2")]
    [InlineData("FieldHand", "f0 - f2 h1 -")]
    [InlineData("Used", "u1")]
    [InlineData("All", "h1 f0 f2 d1 d2 u1")]
    [InlineData("Nowhere", "")]
    [InlineData(null, "")]
    public void Fixed_words_name_their_places_and_draw_nothing(string? word, string expected)
    {
        var (arena, names) = Piles();
        var before = arena.Peek();

        var cards = Util.GetTargetCards(arena.Battle, word);

        Assert.Equal(expected, Spell(cards, names));
        Assert.Equal(0, arena.DrawsSince(before));
    }

    /// <summary>
    /// The piles are tried in the order the word names them, so RandomDeckHandField stays with the
    /// deck while it has cards. RandomField can never give the empty slot between f0 and f2.
    /// </summary>
    [Theory]
    [InlineData("RandomHand", "h1")]
    [InlineData("RandomField", "f0 f2")]
    [InlineData("RandomDeck", "d1 d2")]
    [InlineData("RandomDeckHandField", "d1 d2")]
    [InlineData("RandomHandDeckUsed", "h1")]
    public void Random_words_take_one_present_card_of_the_first_pile_that_has_one(string word, string among)
    {
        var (arena, names) = Piles();
        var before = arena.Peek();

        var picked = Assert.Single(Util.GetTargetCards(arena.Battle, word));

        Assert.Contains(names[picked!], among.Split(' '));
        Assert.Equal(1, arena.DrawsSince(before));
    }

    /// <summary>
    /// An empty pile still costs a draw. With the deck cleared, the first word draws for deck and
    /// hand, 2 in all; with the hand cleared too, the second draws for hand, deck and used, 3 in
    /// all.
    /// </summary>
    [Theory]
    [InlineData("RandomDeckHandField", "h1", 2)]
    [InlineData("RandomHandDeckUsed", "u1", 3)]
    public void Random_words_draw_once_for_every_pile_they_try(string word, string expected, int draws)
    {
        var (arena, names) = Piles();
        arena.Battle.deck.Clear();
        if (word == "RandomHandDeckUsed")
            arena.Battle.Hands.Clear();
        var before = arena.Peek();

        var picked = Assert.Single(Util.GetTargetCards(arena.Battle, word));

        Assert.Equal(expected, names[picked!]);
        Assert.Equal(draws, arena.DrawsSince(before));
    }
}
