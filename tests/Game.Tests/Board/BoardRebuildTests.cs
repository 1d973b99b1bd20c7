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
        var living = battle.stages[battle.stageNum].Monsters.Where(m => !m.Dead).Select(m => m.Id).Order();
        Assert.Equal(living, board.MonsterViews.Keys.Order());
        Assert.Empty(f.Run.Exceptions);
    }
}
