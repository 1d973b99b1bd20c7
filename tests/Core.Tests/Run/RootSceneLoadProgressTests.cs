/*
 * Checks the developer action that loads a serialised map into a run: the saved map takes the
 * place of the open one below the root, and its saved step decides whether play goes on there or
 * the level is won at once.
 */
using Core;

namespace Core.Tests.Run;

public class RootSceneLoadProgressTests
{
    [Fact]
    public void A_saved_map_replaces_the_open_level_without_advancing()
    {
        var (gm, root) = RunStart.Start();
        var first = (GameMaster.MapScene)gm.GetTopScene();
        // Saved before the map is closed, so the text holds level 0 at step 0.
        var saved = Util.SerializeJson(first);
        RunStart.Do(gm, first, "Close");
        var second = gm.GetTopScene();
        var answer = RunStart.Do(gm, root, "Cheat_LoadProgress", (MsgKey.Map, saved));
        var user = RunStart.UserOf(gm);
        Assert.False(user.Dead);
        Assert.Contains(second.SceneId, gm.closedSceneIds);
        var loaded = Assert.IsType<GameMaster.MapScene>(gm.GetTopScene());
        Assert.Same(root, loaded.Parent);
        // The run goes back from level 1 to the saved map's level 0.
        Assert.Equal((0, "A", 0), (root.WorldLevel, root.MapId, loaded.step));
        Assert.Equal("A", loaded.MapConfig!.Id);
        var types = RunStart.Types(answer);
        Assert.DoesNotContain((int)GMEvent.OnNextMap, types);
        Assert.True(types.IndexOf((int)GMEvent.CloseScene) < types.IndexOf((int)GMEvent.SceneChildAdded));
        // The one win comes from the Close above; replacing the second map counts neither as a win
        // nor as a death.
        Assert.Equal(1, user.GameStat["WorldWin"]);
    }

    [Fact]
    public void A_saved_map_on_its_last_row_enters_that_node_and_wins_the_level()
    {
        var (gm, root) = RunStart.Start();
        var first = (GameMaster.MapScene)gm.GetTopScene();
        // Row 1 is the last row of this small map. Loading it there enters the end node, which
        // clears the map and moves the run on to B.
        first.step = 1;
        var answer = RunStart.Do(gm, root, "Cheat_LoadProgress", (MsgKey.Map, Util.SerializeJson(first)));
        Assert.Contains((int)GMEvent.MapCleared, RunStart.Types(answer));
        Assert.Equal((1, "B"), (root.WorldLevel, root.MapId));
    }
}
