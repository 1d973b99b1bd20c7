/*
 * Opens the deck's list with the mouse, closes it with a click on the backdrop, and checks which
 * cards are listed and how they return. The decks get extra cards so that opening takes long
 * enough to be observed. Time is stepped by the board's own intervals, which lets a test look at
 * the list both while it is still opening and once it takes input.
 */
using Game.Tests.GameScreen;
using Raylib_cs;

namespace Game.Tests.Board;

/// <summary>The pile list borrows the pile's cards into rows and puts them back in the pile's own order.</summary>
[Collection(SharedState.Name)]
public sealed class BoardListTests
{
    // A corner of the list's backdrop, away from the listed cards.
    private static readonly System.Numerics.Vector2 Backdrop = new(40f, 700f);

    /// <summary>
    /// The pointer rests on the spot for two frames before the press, so the hover is up to date
    /// when the button goes down.
    /// </summary>
    private static void Tap(BoardFixture f, System.Numerics.Vector2 at)
    {
        var input = f.Run.App.Input;
        input.MousePosition = at;
        f.Run.App.Host.Step(2);
        input.PressMouse(MouseButton.Left);
        f.Run.App.Host.Step(2);
        input.ReleaseMouse(MouseButton.Left);
        f.Run.App.Host.Step(2);
    }

    [Fact]
    public void The_deck_list_ignores_clicks_while_it_opens_and_a_later_click_puts_the_cards_back_in_stack_order()
    {
        using var f = new BoardFixture(extraCards: 12);
        var board = f.Board;
        // The stack's order is taken from the battle before the list borrows the cards.
        var stack = f.Battle.deck.Select(c => c.Id).ToArray();

        Assert.True(stack.Length > 3, "the deck is too small to list");
        Tap(f, BoardMouseTests.Centre(board.deck!.Node));
        // Two card intervals are less than the whole opening, as the stack has more than three
        // cards, so the next click falls while cards are still moving.
        f.Run.App.Host.StepSeconds(board.cardMoveInterval * 2);
        Assert.Equal("Deck", board.ShownList);
        Assert.False(board.ListTakesInput);
        Tap(f, Backdrop);
        Assert.Equal("Deck", board.ShownList);

        // Allows one interval for each card plus the backdrop's fade.
        f.Run.App.Host.StepSeconds(stack.Length * board.cardMoveInterval + board.bgFadeTime);
        f.Run.Settle();
        Assert.True(board.ListTakesInput);
        // Both sides are sorted: this asks only that the same cards are listed. The check after
        // closing is unsorted, because there the order is the point.
        Assert.Equal(stack.Order(), board.listCards!.Children.Select(n => n.Name).Order());

        Tap(f, Backdrop);
        f.Run.Settle();
        f.Run.App.Host.StepSeconds(0.5);
        Assert.Null(board.ShownList);
        Assert.False(board.listPopup!.Active);
        Assert.Equal(stack, board.deckCardPivot!.Children.Select(n => n.Name));
        Assert.Empty(f.Run.Exceptions);
    }

    [Fact]
    public void A_reopened_list_starts_at_the_top_and_walks_only_the_cards_it_lists_now()
    {
        using var f = new BoardFixture(extraCards: 12);
        var board = f.Board;
        int count = f.Battle.deck.Count;

        MouseRunTests.Click(f.Run, board.deck!.Node);
        // Scrolls to the bottom, 0 on the Y axis where 1 is the top, so that a position left over
        // from the first opening would show.
        board.listScroll!.NormalizedPosition = new System.Numerics.Vector2(0f, 0f);
        f.Run.App.Host.StepSeconds(0.5);
        Tap(f, Backdrop);
        f.Run.Settle();
        f.Run.App.Host.StepSeconds(0.5);
        MouseRunTests.Click(f.Run, board.deck!.Node);

        Assert.Equal("Deck", board.ShownList);
        Assert.Equal(1f, board.listScroll.NormalizedPosition.Y);
        // Entries kept from the first opening would make this larger than the deck.
        Assert.Equal(count, board.ListNavigation.Count);
    }
}
