/*
 * Compares the battle board's views with the core battle state they show, then follows one card
 * into the vanished pile and out again. Each test builds its own BoardFixture, reads the model
 * through f.Battle and the views through f.Board, and gives animations their time by stepping the
 * host.
 */
using Core;
using Game.Tests.GameScreen;
using View.Battle;

namespace Game.Tests.Board;

[Collection(SharedState.Name)]
public sealed class BoardRebuildTests
{
    [Fact]
    public void The_first_battle_of_a_run_shows_every_card_on_its_place_and_the_piles_count()
    {
        using var f = new BoardFixture();
        var battle = f.Battle;
        var board = f.Board;

        Assert.Equal(GameMaster.BattleScene.GameState.Swapping, board.state);
        // An empty place is null in the model and has a null Card in the view, so both sides turn
        // into null and compare equal.
        for (int i = 0; i < battle.fields.Count; i++)
            Assert.Equal(battle.fields[i]?.Id, board.Fields[i].Card?.CardId);
        Assert.Equal(battle.Hands.Count, board.Hands.Count);
        for (int i = 0; i < battle.Hands.Count; i++)
        {
            Assert.Equal(battle.Hands[i]?.Id, board.Hands[i].Card?.CardId);
            Assert.Equal("Hand" + i, board.Hands[i].Node.Name);
        }
        Assert.Equal(battle.deck.Count, board.deckCardPivot!.Children.Count);
        Assert.Equal(battle.deck.Count.ToString(System.Globalization.CultureInfo.InvariantCulture), board.deckCount_text!.Text);
        // Views are keyed by monster id and expected for living monsters only; both sides are
        // sorted so that dictionary order cannot matter.
        var living = battle.stages[battle.stageNum].Monsters.Where(m => !m.Dead).Select(m => m.Id).Order();
        Assert.Equal(living, board.MonsterViews.Keys.Order());
        Assert.Empty(f.Run.Exceptions);
    }

    [Fact]
    public void The_vanished_button_shows_with_the_first_vanished_card_and_goes_when_the_pile_empties()
    {
        using var f = new BoardFixture();
        var board = f.Board;
        var host = f.Run.App.Host;
        string id = board.Hands[0].Card!.CardId;
        Assert.False(board.showVanishedButton!.Node.Active);

        // Vanishing takes two calls: CardVanished gets half a second to play, and the button is
        // checked only after CardVanished_Post.
        _ = host.Loop.Run(() => board.CardVanished(new GameMessage(GMEvent.CardVanished) { [MsgKey.CardId] = id }));
        host.StepSeconds(0.5);
        _ = host.Loop.Run(() => { board.CardVanished_Post(new GameMessage(GMEvent.CardVanished) { [MsgKey.CardId] = id }); return Task.CompletedTask; });
        host.Step(2);
        Assert.True(board.showVanishedButton.Node.Active);
        Assert.Equal("1", board.vanishedCount_text!.Text);

        // This takes out the pile's only card; the 0.2 s move fits in the 0.5 s stepped next.
        _ = host.Loop.Run(() => { board.MoveToDeck((CardView)board.vanishedCardPivot!.Children[0].GetComponent<CardView>()!, 0.2f); return Task.CompletedTask; });
        host.StepSeconds(0.5);
        Assert.False(board.showVanishedButton.Node.Active);
    }
}
