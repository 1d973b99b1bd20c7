/*
 * Checks how the root scene assigns map configurations to levels, applies difficulty effects and
 * describes itself before a map is open. InitRoot initialises a root scene directly on a bare run,
 * so errors from its Init arrive unwrapped. The test with an unknown map id goes through StartGame
 * instead, where the error comes inside a SceneActionException.
 */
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

    /// <summary>
    /// The difficulty must be set before Init, because Init already applies its effects. The seed
    /// decides which of several fitting configurations a level gets.
    /// </summary>
    private static GameMaster.RootScene InitRoot(MasterTable table, uint seed, int difficulty = 0)
    {
        var (gm, scene, _) = UserRun.Run(table);
        gm.Difficulty = difficulty;
        var root = new GameMaster.RootScene();
        root.Init(gm, scene, seed);
        return root;
    }

    /// <summary>
    /// With A:0, B:0,1 and C:1,2, only the order A, B, C fills levels 0 to 2. If B goes to level 0
    /// or C to level 1, nothing is left for level 2 and Init throws instead of trying another
    /// choice, so the outcome depends on the seed. A:0 with C:2 has no candidate for level 1 and
    /// fails with any seed, while B:1 with A:0 shows that the table's order does not matter.
    /// </summary>
    [Theory]
    [InlineData("A:0|B:0,1|C:1,2", 2u, "A,B,C")]
    [InlineData("A:0|B:0,1|C:1,2", 1u, null)]
    [InlineData("A:0|B:0,1|C:1,2", 7u, null)]
    [InlineData("B:1|A:0", 3u, "A,B")]
    [InlineData("A:0|C:2", 3u, null)]
    public void Each_level_takes_one_unused_configuration(string maps, uint seed, string? expected)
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
        // A configuration may allow several levels, but once chosen it carries the one it serves,
        // equal to its place in the list.
        Assert.Equal(Enumerable.Range(0, root.MapConfigs.Count), root.MapConfigs.Select(c => c.Level));
        Assert.Equal("World_A", root.MapConfigs[0].World);
    }

    [Fact]
    public void Effects_of_every_difficulty_up_to_the_runs_apply_in_order()
    {
        var table = RunStart.Table();
        table.MasterDifficulty =
        [
            Difficulty(0, """{"Type": "LocalMapChange"}""", """{"Type": "SetUserGoldRatio", "Ratio": 0.5}"""),
            Difficulty(1, """{"Type": "SetUserGoldRatio", "Ratio": 0.8}"""),
            Difficulty(2, """{"Type": "EnableExtraMonster"}"""),
        ];
        // Difficulty 1 applies the entries 0 and 1 but not 2, so the extra monster stays off. The
        // gold ratio is set to 0.5 and then to 0.8; the reverse order would leave 0.5.
        var root = InitRoot(table, 2, difficulty: 1);
        Assert.All(root.MapConfigs, c => Assert.Equal((10, false), (c.LocalMapIndex, c.ExtraMonster)));
        Assert.Equal(0.8, root.user!.GoldRatio);
    }

    [Fact]
    public void An_effect_naming_no_level_fails_the_start()
    {
        var table = RunStart.Table();
        table.MasterDifficulty = [Difficulty(0, """{"Type": "SetEndContents", "MapId": "Nowhere"}""")];
        Util.InitJsonMapper();
        var gm = new GameMaster();
        // Init passes even with the bad effect, since the root scene is only built by StartGame,
        // and the error surfaces there.
        gm.Init(table, RunFixture.Record(3));
        var e = Assert.Throws<SceneActionException>(() => RunStart.Do(gm, gm.scene!, "StartGame"));
        Assert.Contains("Nowhere", e.InnerException!.Message);
    }

    /// <summary>
    /// The deltas are zero, so the entries differ only in their level and effects.
    /// </summary>
    private static MasterDifficulty Difficulty(int level, params string[] effects) => new()
    {
        Difficulty = level,
        AtkDelta = [0, 0],
        HPDelta = [0, 0],
        Effects = effects.Select(JsonData.Parse).ToList(),
    };

    [Fact]
    public void Before_any_map_the_info_names_no_level()
    {
        var root = InitRoot(RunStart.Table(), 2);
        var info = root.GetSceneInfo();
        // Before a map is open, the info gives an empty name and index 0, whereas WorldName is
        // null.
        Assert.Equal(("", 0), (info[MsgKey.MapName], info[MsgKey.CurrentMapIndex]));
        Assert.Null(root.WorldName);
        Assert.IsType<User>(info[MsgKey.User]);
        // The info carries a separate User object, not the live one of the run.
        Assert.NotSame(root.user, info[MsgKey.User]);
    }
}
