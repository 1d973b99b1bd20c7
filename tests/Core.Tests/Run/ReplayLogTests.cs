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
}
