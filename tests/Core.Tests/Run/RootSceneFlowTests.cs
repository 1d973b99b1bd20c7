/*
 * Follows a run through its root scene, from the first map over level changes to victory, defeat,
 * the result scene and its confirmation. The default table has map A for level 0 and map B for
 * level 1, so closing the second map wins the run. Actions go through RunStart.Do, and their
 * answers are flattened depth first by RunStart.Types or RunStart.All to check the order of
 * events. The scene chain, the user's statistics and the recorded actions are checked beside them.
 */
using Core;

namespace Core.Tests.Run;

public class RootSceneFlowTests
{
    [Fact]
    public void The_first_map_starts_the_game()
    {
        // RunStart.Start drops the answer to StartGame, which is examined here, so the same steps
        // are taken by hand.
        Util.InitJsonMapper();
        var gm = new GameMaster();
        gm.Init(RunStart.Table(), RunFixture.Record(5));
        var answer = RunStart.Do(gm, gm.scene!, "StartGame");
        var root = gm.GetSceneByType<GameMaster.RootScene>()!;
        var started = answer.GetEventTypeMsg(GMEvent.GameStarted)!;
        // The children of the start message have a fixed order: the next-map message, the added
        // scene, then that scene's description.
        var next = started.GetChildren()[0];
        Assert.Equal((int)GMEvent.OnNextMap, next.Type);
        Assert.Equal((0, 0, "NAME_A"), (next[MsgKey.CurrentMapIndex], next[MsgKey.Difficulty], next[MsgKey.MapName]));
        Assert.Equal((int)GMEvent.SceneChildAdded, started.GetChildren()[1].Type);
        Assert.Equal("MapScene", started.GetChildren()[2][MsgKey.SceneType]);
        Assert.Equal(("A", 0, "World_A"), (root.MapId, root.WorldLevel, root.WorldName));
        var map = Assert.IsType<GameMaster.MapScene>(gm.GetTopScene());
        Assert.Same(root, map.Parent);
        // The map scene holds the very configuration object of the root's list, so a change to one
        // shows in the other.
        Assert.Same(root.MapConfigs[0], map.MapConfig);
    }

    [Fact]
    public void Closing_a_map_opens_the_next_level_as_a_bare_next_map_message()
    {
        var (gm, root) = RunStart.Start();
        var first = gm.GetTopScene();
        var answer = RunStart.Do(gm, first, "Close");
        // Only the first map comes wrapped in a game-started message; later ones stand without it.
        Assert.Null(answer.GetEventTypeMsg(GMEvent.GameStarted));
        var types = RunStart.Types(answer);
        // The list is depth first, so a smaller index means an earlier message: the old map is
        // reported closed before the next one is announced.
        Assert.True(types.IndexOf((int)GMEvent.SceneChildClosed) < types.IndexOf((int)GMEvent.OnNextMap));
        Assert.Equal((1, "NAME_B"), (answer.GetEventTypeMsg(GMEvent.OnNextMap)![MsgKey.CurrentMapIndex], answer.GetEventTypeMsg(GMEvent.OnNextMap)![MsgKey.MapName]));
        Assert.Equal(("B", 1), (root.MapId, root.WorldLevel));
        Assert.NotSame(first, gm.GetTopScene());
        // Closing the map of a living hero counts as winning its level.
        Assert.Equal(1, RunStart.UserOf(gm).GameStat["WorldWin"]);
    }

    [Fact]
    public void Winning_the_last_level_ends_in_victory_and_the_result()
    {
        var (gm, root) = RunStart.Start();
        // This first Close leads from A to B; the next one finds no level after 1 and ends the
        // run.
        RunStart.Do(gm, gm.GetTopScene(), "Close");
        var answer = RunStart.Do(gm, gm.GetTopScene(), "Close");
        var types = RunStart.Types(answer);
        int victory = types.IndexOf((int)GMEvent.VictoryEnding);
        Assert.True(types.IndexOf((int)GMEvent.SceneChildClosed) < victory);
        Assert.Equal("Normal", answer.GetEventTypeMsg(GMEvent.VictoryEnding)![MsgKey.EndingType]);
        // Single makes sure that the result is the one scene opened in the whole answer.
        var opening = RunStart.All(answer).Single(m => m.Type == (int)GMEvent.OpenScene);
        Assert.Equal(("ResultScene", true), (opening[MsgKey.SceneType], opening[MsgKey.Clear]));
        Assert.True(types.IndexOf((int)GMEvent.OpenScene) > victory);
        var user = RunStart.UserOf(gm);
        // Two closed maps give two world wins, while the victory is counted once for the run.
        Assert.Equal((2, 1), (user.GameStat["WorldWin"], user.GameStat["Victory"]));
        var result = Assert.IsType<GameMaster.ResultScene>(gm.GetTopScene());
        // The scenes below the result stay on the chain but are expired.
        Assert.All(gm.Chain().Where(s => s != result), s => Assert.True(s.Expired));
    }

    [Fact]
    public void A_dead_heros_closed_map_opens_nothing()
    {
        var (gm, root) = RunStart.Start();
        // With the hero marked dead directly, no result scene is open yet, so what Close does by
        // itself can be seen.
        RunStart.UserOf(gm).Dead = true;
        var answer = RunStart.Do(gm, gm.GetTopScene(), "Close");
        Assert.DoesNotContain((int)GMEvent.OnNextMap, RunStart.Types(answer));
        Assert.Same(root, gm.GetTopScene());
        // No next map is opened, which leaves the root on top and the level where it was.
        Assert.Equal(0, root.WorldLevel);
    }

    [Fact]
    public void Giving_up_kills_the_hero_and_opens_the_result()
    {
        var (gm, root) = RunStart.Start();
        var map = gm.GetTopScene();
        var answer = RunStart.Do(gm, root, "GiveUp");
        Assert.True(RunStart.UserOf(gm).Dead);
        var result = Assert.IsType<GameMaster.ResultScene>(gm.GetTopScene());
        // The result opens above the map that was being played, which stays on the chain as its
        // parent.
        Assert.Same(map, result.Parent);
        var opening = RunStart.All(answer).Single(m => m.Type == (int)GMEvent.OpenScene);
        Assert.Equal(false, opening[MsgKey.Clear]);
        Assert.All(gm.Chain().Where(s => s != result), s => Assert.True(s.Expired));
    }

    [Fact]
    public void A_second_give_up_once_the_result_is_open_changes_nothing()
    {
        var (gm, root) = RunStart.Start();
        RunStart.Do(gm, root, "GiveUp");
        var before = gm.StateJson();
        // The profile is compared apart from the run's state, because a second result could
        // otherwise be entered into it unnoticed.
        var profile = Util.SerializeJson(gm.gameSeed.UserInfo);
        var again = RunStart.Do(gm, root, "GiveUp");
        Assert.Null(again.GetEventTypeMsg(GMEvent.OpenScene));
        Assert.Equal(before, gm.StateJson());
        Assert.Equal(profile, Util.SerializeJson(gm.gameSeed.UserInfo));
    }

    [Fact]
    public void Confirming_the_result_closes_the_whole_chain()
    {
        var (gm, root) = RunStart.Start();
        var ids = new List<int>();
        RunStart.Do(gm, root, "GiveUp");
        // The ids must be taken while the chain is whole, since confirming takes it apart.
        ids.AddRange(gm.Chain().Select(s => s.SceneId));
        var answer = RunStart.Do(gm, gm.GetTopScene(), "ConfirmResult");
        Assert.Equal((int)GMEvent.GameOver, RunStart.Types(answer).Last());
        // The cascade closes from the first scene of the chain down to the result.
        Assert.Equal(ids, gm.closedSceneIds.TakeLast(ids.Count));
        Assert.Null(gm.scene!.Child);
        int recorded = gm.gameSeed.UserActions!.Count;
        // An action sent to the closed root still gets an answer, but an empty one, and it is not
        // added to the record.
        Assert.Empty(RunStart.Do(gm, root, "OpenDeck").GetChildren());
        Assert.Equal(recorded, gm.gameSeed.UserActions.Count);
    }

    [Fact]
    public void Returning_to_the_menu_leaves_the_run_as_it_is()
    {
        var (gm, root) = RunStart.Start();
        var before = gm.StateJson();
        var quit = RunStart.Do(gm, root, "ReturnToMainMenu").GetEventTypeMsg(GMEvent.QuitGame)!;
        // Quitting to the menu is not a game over, so the message says false and the run's state
        // stays untouched.
        Assert.Equal(false, quit[MsgKey.GameOver]);
        Assert.Equal(before, gm.StateJson());
    }

    [Fact]
    public void A_restored_run_shows_its_play_time_last()
    {
        var (gm, _) = RunStart.Start();
        // The play time is no action, so it reaches the restored run as a field of the serialised
        // seed.
        gm.gameSeed.PlayTime = 12.5f;
        var restored = new GameMaster();
        var answer = restored.Init(RunStart.Table(), Util.DeserializeJson<GameSeed>(Util.SerializeJson(gm.gameSeed)));
        // Init replays the recorded StartGame, so its answer holds the root scene's opening, and
        // the load message must be the last child there.
        var rootOpening = RunStart.All(answer).Single(m => m.Type == (int)GMEvent.OpenScene && (string?)m[MsgKey.SceneType] == "RootScene");
        var loaded = rootOpening.GetLastChild();
        Assert.Equal(((int)GMEvent.GameLoaded, 12.5f), (loaded.Type, loaded[MsgKey.PlayTime]));
    }
}
