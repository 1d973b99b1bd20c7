/*
 * Checks that BattleBoxes.State returns a box equal to its argument, for the declared states and
 * for 99 cast to one.
 */
using Core;

namespace Core.Tests.Battle;

public class BattleBoxesTests
{
    [Fact]
    public void Every_state_boxes_to_itself()
    {
        foreach (var state in Enum.GetValues<GameMaster.BattleScene.GameState>())
            Assert.Equal(state, Assert.IsType<GameMaster.BattleScene.GameState>(BattleBoxes.State(state)));
        Assert.Equal((GameMaster.BattleScene.GameState)99, BattleBoxes.State((GameMaster.BattleScene.GameState)99));
    }
}
