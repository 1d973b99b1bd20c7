namespace Core.Tests.Run;

public sealed class ReplayLogTests
{
    [Fact]
    public void A_replay_logs_each_action_it_skips_with_its_index_and_restores_the_rest()
    {
        var table = RunFixture.Table();
        var live = new GameMaster();
        var record = RunFixture.Record(91);
        live.Init(table, record);
        var s = live.GetTopScene();
        live.CustomSceneAction(RunFixture.Act(s, "SelectUser", (MsgKey.Index, 1)), true);
        live.CustomSceneAction(RunFixture.Act(s, "SelectArtifact", (MsgKey.SlotIndex, 1), (MsgKey.ArtifactId, "Horn")), true);
        Assert.Throws<SceneActionException>(() => live.CustomSceneAction(RunFixture.Act(s, "SelectDifficulty", (MsgKey.Difficulty, 9)), true));
        live.CustomSceneAction(RunFixture.Act(s, "StartGame"), true);
        var state = live.StateJson();

        var saved = Util.DeserializeJson<GameSeed>(Util.SerializeJson(record))!;
        saved.UserActions!.Insert(1, RunFixture.Act(s, "PickHeroByName", (MsgKey.Name, "Knight")));
        saved.UserActions.Insert(3, RunFixture.Act(s, "RenamedAction"));
        using var log = new RuleLogCapture();
        var restored = new GameMaster();
        restored.Init(table, saved);

        Assert.Equal(state, restored.StateJson());
        Assert.Equal(
            ["Replay skipped action 1 (\"PickHeroByName\"): the scene has no such action",
             "Replay skipped action 3 (\"RenamedAction\"): the scene has no such action"],
            log.Warnings);
        Assert.StartsWith("Replay skipped action 4 (\"SelectDifficulty\"): ", Assert.Single(log.Errors));
    }

    /// <summary>
    /// Maps a view would never send, recorded as the live run took them: the replay routes each as the live run
    /// did, so the action runs, fails with the same error or is passed over alike, and the state matches.
    /// </summary>
    [Theory]
    [InlineData("text id", true)]
    [InlineData("no id", false)]
    [InlineData("unknown scene", false)]
    [InlineData("number as name", false)]
    [InlineData("no name", false)]
    public void A_replay_routes_an_odd_action_map_as_the_live_run_does(string oddity, bool runs)
    {
        var table = RunFixture.Table();
        var live = new GameMaster();
        var record = RunFixture.Record(91);
        live.Init(table, record);
        var s = live.GetTopScene();
        var odd = RunFixture.Act(s, "SelectUser", (MsgKey.Index, 1));
        switch (oddity)
        {
            case "text id": odd[MsgKey.SceneId] = s.SceneId.ToString(System.Globalization.CultureInfo.InvariantCulture); break;
            case "no id": odd.Remove(MsgKey.SceneId); break;
            case "unknown scene": odd[MsgKey.SceneId] = s.SceneId + 1000; break;
            case "number as name": odd[MsgKey.Action] = 5; break;
            case "no name": odd.Remove(MsgKey.Action); break;
        }
        string? liveError = null;
        try
        {
            Assert.Equal(runs, live.CustomSceneAction(odd, true)!.ChildCount > 0 && live.GetTopScene() is GameMaster.UserSelectScene);
        }
        catch (Exception e)
        {
            liveError = e.InnerException?.Message ?? e.Message;
        }
        live.CustomSceneAction(RunFixture.Act(s, "StartGame"), true);

        var restored = new GameMaster();
        restored.Init(table, Util.DeserializeJson<GameSeed>(Util.SerializeJson(record))!);

        Assert.Equal(live.StateJson(), restored.StateJson());
        Assert.Equal(liveError == null ? [] : [liveError], restored.ReplayFailures);
    }
}
