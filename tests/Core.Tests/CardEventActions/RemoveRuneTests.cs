/*
 * Covers RemoveRune, which moves the runes of a card into the user's inventory. Doable needs a
 * rune and a card that is not hallucinating; Do checks its conditions first and then moves the
 * runes one by one, so a refusal leaves both sides as they were.
 */
using Core;
using Core.Tests.Achievements;
using static Core.Tests.CardEventActions.RuneCards;

namespace Core.Tests.CardEventActions;

public class RemoveRuneTests
{
    [Theory]
    [InlineData(false, true, true)]
    [InlineData(false, false, false)]
    [InlineData(true, true, false)]
    public void Remove_rune_doable(bool hallucinating, bool hasRune, bool expected)
    {
        var (_, _, user) = RunFixture.Run();
        var card = hasRune ? CardWithRunes(user, 1, 3, 1) : CardWithRunes(user, 1, 3);
        if (hallucinating)
            Hallucinate(card);
        Assert.Equal(expected, new RemoveRune().Doable(card, user));
    }

    [Fact]
    public void Remove_rune_moves_each_rune_in_slot_order()
    {
        var (_, scene, user) = RunFixture.Run();
        // The taken middle place must be kept: runes from slots 0 and 2 go to places 0 and 2,
        // around rune 99.
        user.RuneInventory = [null, RunFixture.Rune(99), null];
        var card = CardWithRunes(user, 1, 3, 0, 2);
        // Copied because Do sets the card's slots to null.
        var runes = card.RuneSlots!.ToList();
        var answer = new RemoveRune().Do(card, scene);
        Assert.Equal((int)GMEvent.RuneReleased, answer.Type);
        var kinds = answer.GetChildren().Select(c => (GMEvent)c.Type);
        Assert.Equal([GMEvent.CardRuneRemoved, GMEvent.AddRune, GMEvent.CardRuneRemoved, GMEvent.AddRune], kinds);
        Assert.Equal(0, answer.GetChildren()[0][MsgKey.RuneIndex]);
        Assert.Equal(2, answer.GetChildren()[2][MsgKey.RuneIndex]);
        Assert.Equal([runes[0], user.RuneInventory[1], runes[2]], user.RuneInventory);
        Assert.All(card.RuneSlots!, r => Assert.Null(r));
    }

    [Theory]
    [InlineData(1, false, RuleRefusal.RuneInvenFull)]
    [InlineData(0, false, RuleRefusal.RuneInvenFull)]
    [InlineData(5, true, "Hallucination Card cannot remove rune")]
    [InlineData(0, true, "Hallucination Card cannot remove rune")]
    public void Remove_rune_refuses_before_touching_anything(int freeSlots, bool hallucinating, string error)
    {
        // The card has two runes, so one free place is too few and not even the first rune moves.
        // With no room and a hallucinating card, the hallucination error is the one reported.
        var (_, scene, user) = RunFixture.Run();
        user.RuneInventory = Enumerable.Repeat<Rune?>(null, freeSlots).ToList();
        var card = CardWithRunes(user, 1, 3, 0, 2);
        if (hallucinating)
            Hallucinate(card);
        var before = card.RuneSlots!.ToList();
        var e = Assert.Throws<InvalidOperationException>(() => new RemoveRune().Do(card, scene));
        Assert.Equal(error, e.Message);
        Assert.Equal(before, card.RuneSlots);
        Assert.All(user.RuneInventory, r => Assert.Null(r));
    }
}
