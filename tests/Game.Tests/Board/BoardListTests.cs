using Core;
using Game.Tests.GameScreen;

namespace Game.Tests.Board;

/// <summary>The pile list borrows the pile's cards into rows and puts them back in the pile's own order.</summary>
[Collection(SharedState.Name)]
public sealed class BoardListTests
{
    [Fact]
    public async Task A_listed_deck_goes_back_onto_the_stack_in_its_origin_order_after_a_click_has_the_battle_hide_it()
    {
        using var f = new BoardFixture();
        var board = f.Board;
        var ids = f.Battle.Hands.Where(c => c is not null).Select(c => c!.Id).ToArray();

        board.ShowDeck(new GameMessage(GMEvent.ShowDeck) { [MsgKey.CardIds] = ids });
        f.Run.App.Host.StepSeconds(0.5);
        Assert.Equal("Deck", board.ShownList);
        Assert.Equal(ids.Order(), board.listCards!.Children.Select(n => n.Name).Order());

        MouseRunTests.Click(f.Run, board.listPopup!);
        Assert.Null(board.ShownList);
        Assert.False(board.listPopup!.Active);

        var origin = ids.Reverse().ToArray();
        var hide = board.HideDeck(new GameMessage(GMEvent.HideDeck) { [MsgKey.CardIds] = ids, [MsgKey.OriginIndices] = origin });
        f.Run.App.Host.StepUntil(() => hide.IsCompleted, 2000);
        await hide;
        Assert.Equal(origin, board.deckCardPivot!.Children.TakeLast(origin.Length).Select(n => n.Name));
    }
}
