using Core;
using UserRun = Core.Tests.Achievements.RunFixture;

namespace Core.Tests.Run;

public class RootSceneLevelTests
{
    /// <summary>"A:0|B:0,1" lists the map configurations with the levels each may serve.</summary>
    private static MasterMapConfig[] Maps(string spec) => spec.Split('|')
        .Select(entry => entry.Split(':'))
        .Select(p => RunStart.Map(p[0], p[1].Split(',').Select(int.Parse).ToArray()))
        .ToArray();

    private static GameMaster.RootScene InitRoot(MasterTable table, uint seed, int difficulty = 0)
    {
        var (gm, scene, _) = UserRun.Run(table);
        gm.Difficulty = difficulty;
        var root = new GameMaster.RootScene();
        root.Init(gm, scene, seed);
        return root;
    }

    [Theory]
    [InlineData("A:0|B:0,1|C:1,2", 2u, "A,B,C")]
    [InlineData("A:0|B:0,1|C:1,2", 1u, null)]
    [InlineData("A:0|B:0,1|C:1,2", 7u, null)]
    [InlineData("B:1|A:0", 3u, "A,B")]
    [InlineData("A:0|C:2", 3u, null)]
    public void EachLevelTakesOneUnusedConfiguration(string maps, uint seed, string? expected)
    {
        var table = RunStart.Table(Maps(maps));
        if (expected == null)
        {
            var e = Assert.Throws<InvalidOperationException>(() => InitRoot(table, seed));
            Assert.Contains("world level", e.Message);
            return;
        }
        var root = InitRoot(table, seed);
        Assert.Equal(expected.Split(','), root.MapConfigs.Select(c => c.Id));
        Assert.Equal(Enumerable.Range(0, root.MapConfigs.Count), root.MapConfigs.Select(c => c.Level));
        Assert.Equal("World_A", root.MapConfigs[0].World);
    }

    [Fact]
    public void EffectsOfEveryDifficultyUpToTheRunsApplyInOrder()
    {
        var table = RunStart.Table();
        table.MasterDifficulty =
        [
            Difficulty(0, """{"Type": "LocalMapChange"}""", """{"Type": "SetUserGoldRatio", "Ratio": 0.5}"""),
            Difficulty(1, """{"Type": "SetUserGoldRatio", "Ratio": 0.8}"""),
            Difficulty(2, """{"Type": "EnableExtraMonster"}"""),
        ];
        var root = InitRoot(table, 2, difficulty: 1);
        Assert.All(root.MapConfigs, c => Assert.Equal((10, false), (c.LocalMapIndex, c.ExtraMonster)));
        Assert.Equal(0.8, root.user!.GoldRatio);
    }

    [Fact]
    public void AnEffectNamingNoLevelFailsTheStart()
    {
        var table = RunStart.Table();
        table.MasterDifficulty = [Difficulty(0, """{"Type": "SetEndContents", "MapId": "Nowhere"}""")];
        Util.InitJsonMapper();
        var gm = new GameMaster();
        gm.Init(table, RunFixture.Record(3));
        var e = Assert.Throws<SceneActionException>(() => RunStart.Do(gm, gm.scene!, "StartGame"));
        Assert.Contains("Nowhere", e.InnerException!.Message);
    }

    private static MasterDifficulty Difficulty(int level, params string[] effects) => new()
    {
        Difficulty = level,
        AtkDelta = [0, 0],
        HPDelta = [0, 0],
        Effects = effects.Select(JsonData.Parse).ToList(),
    };

    [Fact]
    public void BeforeAnyMapTheInfoNamesNoLevel()
    {
        var root = InitRoot(RunStart.Table(), 2);
        var info = root.GetSceneInfo();
        Assert.Equal(("", 0), (info["MapName"], info["CurrentMapIndex"]));
        Assert.Null(root.WorldName);
        Assert.IsType<User>(info["User"]);
        Assert.NotSame(root.user, info["User"]);
    }

    [Fact]
    public void TheFirstMapStartsTheGame()
    {
        Util.InitJsonMapper();
        var gm = new GameMaster();
        gm.Init(RunStart.Table(), RunFixture.Record(5));
        var answer = RunStart.Do(gm, gm.scene!, "StartGame");
        var root = gm.GetSceneByType<GameMaster.RootScene>()!;
        var started = answer.GetEventTypeMsg(GMEvent.GameStarted)!;
        var next = started.GetChildren()[0];
        Assert.Equal((int)GMEvent.OnNextMap, next.Type);
        Assert.Equal((0, 0, "NAME_A"), (next["CurrentMapIndex"], next["Difficulty"], next["MapName"]));
        Assert.Equal((int)GMEvent.SceneChildAdded, started.GetChildren()[1].Type);
        Assert.Equal("MapScene", started.GetChildren()[2]["SceneType"]);
        Assert.Equal(("A", 0, "World_A"), (root.MapId, root.WorldLevel, root.WorldName));
        var map = Assert.IsType<GameMaster.MapScene>(gm.GetTopScene());
        Assert.Same(root, map.Parent);
        Assert.Same(root.MapConfigs[0], map.MapConfig);
    }

    [Fact]
    public void ClosingAMapOpensTheNextLevelAsABareNextMapMessage()
    {
        var (gm, root) = RunStart.Start();
        var first = gm.GetTopScene();
        var answer = RunStart.Do(gm, first, "Close");
        Assert.Null(answer.GetEventTypeMsg(GMEvent.GameStarted));
        var types = RunStart.Types(answer);
        Assert.True(types.IndexOf((int)GMEvent.SceneChildClosed) < types.IndexOf((int)GMEvent.OnNextMap));
        Assert.Equal((1, "NAME_B"), (answer.GetEventTypeMsg(GMEvent.OnNextMap)!["CurrentMapIndex"], answer.GetEventTypeMsg(GMEvent.OnNextMap)!["MapName"]));
        Assert.Equal(("B", 1), (root.MapId, root.WorldLevel));
        Assert.NotSame(first, gm.GetTopScene());
        Assert.Equal(1, RunStart.UserOf(gm).GameStat["WorldWin"]);
    }

    [Fact]
    public void WinningTheLastLevelEndsInVictoryAndTheResult()
    {
        var (gm, root) = RunStart.Start();
        RunStart.Do(gm, gm.GetTopScene(), "Close");
        var answer = RunStart.Do(gm, gm.GetTopScene(), "Close");
        var types = RunStart.Types(answer);
        int victory = types.IndexOf((int)GMEvent.VictoryEnding);
        Assert.True(types.IndexOf((int)GMEvent.SceneChildClosed) < victory);
        Assert.Equal("Normal", answer.GetEventTypeMsg(GMEvent.VictoryEnding)!["EndingType"]);
        var opening = RunStart.All(answer).Single(m => m.Type == (int)GMEvent.OpenScene);
        Assert.Equal(("ResultScene", true), (opening["SceneType"], opening["Clear"]));
        Assert.True(types.IndexOf((int)GMEvent.OpenScene) > victory);
        var user = RunStart.UserOf(gm);
        Assert.Equal((2, 1), (user.GameStat["WorldWin"], user.GameStat["Victory"]));
        var result = Assert.IsType<GameMaster.ResultScene>(gm.GetTopScene());
        Assert.All(gm.Chain().Where(s => s != result), s => Assert.True(s.Expired));
    }

    [Fact]
    public void ADeadHerosClosedMapOpensNothing()
    {
        var (gm, root) = RunStart.Start();
        RunStart.UserOf(gm).Dead = true;
        var answer = RunStart.Do(gm, gm.GetTopScene(), "Close");
        Assert.DoesNotContain((int)GMEvent.OnNextMap, RunStart.Types(answer));
        Assert.Same(root, gm.GetTopScene());
        Assert.Equal(0, root.WorldLevel);
    }

    [Fact]
    public void GivingUpKillsTheHeroAndOpensTheResult()
    {
        var (gm, root) = RunStart.Start();
        var map = gm.GetTopScene();
        var answer = RunStart.Do(gm, root, "GiveUp");
        Assert.True(RunStart.UserOf(gm).Dead);
        var result = Assert.IsType<GameMaster.ResultScene>(gm.GetTopScene());
        Assert.Same(map, result.Parent);
        var opening = RunStart.All(answer).Single(m => m.Type == (int)GMEvent.OpenScene);
        Assert.Equal(false, opening["Clear"]);
        Assert.All(gm.Chain().Where(s => s != result), s => Assert.True(s.Expired));
    }

    [Fact]
    public void ConfirmingTheResultClosesTheWholeChain()
    {
        var (gm, root) = RunStart.Start();
        var ids = new List<int>();
        RunStart.Do(gm, root, "GiveUp");
        ids.AddRange(gm.Chain().Select(s => s.SceneId));
        var answer = RunStart.Do(gm, gm.GetTopScene(), "ConfirmResult");
        Assert.Equal((int)GMEvent.GameOver, RunStart.Types(answer).Last());
        // The cascade closes from the first scene of the chain down to the result.
        Assert.Equal(ids, gm.closedSceneIds.TakeLast(ids.Count));
        Assert.Null(gm.scene!.Child);
        int recorded = gm.gameSeed.UserActions!.Count;
        Assert.Empty(RunStart.Do(gm, root, "OpenDeck").GetChildren());
        Assert.Equal(recorded, gm.gameSeed.UserActions.Count);
    }

    [Fact]
    public void ReturningToTheMenuLeavesTheRunAsItIs()
    {
        var (gm, root) = RunStart.Start();
        var before = gm.StateJson();
        var quit = RunStart.Do(gm, root, "ReturnToMainMenu").GetEventTypeMsg(GMEvent.QuitGame)!;
        Assert.Equal(false, quit["GameOver"]);
        Assert.Equal(before, gm.StateJson());
    }

    [Fact]
    public void ARestoredRunShowsItsPlayTimeLast()
    {
        var (gm, _) = RunStart.Start();
        gm.gameSeed.PlayTime = 12.5f;
        var restored = new GameMaster();
        var answer = restored.Init(RunStart.Table(), Util.DeserializeJson<GameSeed>(Util.SerializeJson(gm.gameSeed)));
        var rootOpening = RunStart.All(answer).Single(m => m.Type == (int)GMEvent.OpenScene && (string?)m["SceneType"] == "RootScene");
        var loaded = rootOpening.GetLastChild();
        Assert.Equal(((int)GMEvent.GameLoaded, 12.5f), (loaded.Type, loaded["PlayTime"]));
    }
}
