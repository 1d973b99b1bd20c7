/*
 * Runs the map code on the game's real content instead of hand-made tables. The middle tests
 * generate every level over many seeds and check what must hold for any seed: links onward, a
 * record on each node, row widths and enough elite battles. The last test plays a whole run from
 * StartGame to the victory, then replays its saved record and compares the two states. Content
 * edits can therefore break these tests without any change to the code.
 */
using static Core.Tests.Map.MapFixture;

namespace Core.Tests.Map;

public class ShippedMapTests
{
    /// <summary>
    /// Loaded once for the class and shared by its tests, so a test must not change the records in
    /// it.
    /// </summary>
    private static readonly MasterTable Shipped;

    static ShippedMapTests()
    {
        Shipped = ShippedContent.Load();
    }

    /// <summary>
    /// The lists are the record's own objects, not copies, so a change made through a config would
    /// reach the shared record. Level, ExtraMonster and MonsterSwap start from defaults.
    /// </summary>
    [Fact]
    public void Map_config_copies_the_records_same_named_fields_and_shares_its_lists()
    {
        var master = Shipped.MasterMapConfigs![0];
        var config = new GameMaster.MapConfig(master);
        Assert.Equal((master.Name, master.LocalMapIndex, master.Theme, master.Id, master.World),
            (config.Name, config.LocalMapIndex, config.Theme, config.Id, config.World));
        Assert.Same(master.NodeThemes, config.NodeThemes);
        Assert.Same(master.StartContents, config.StartContents);
        Assert.Same(master.EndContents, config.EndContents);
        Assert.Equal((0, false), (config.Level, config.ExtraMonster));
        Assert.Empty(config.MonsterSwap);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(2, true)]
    public void Every_shipped_level_generates_and_every_node_can_be_left(int level, bool hiddenMap)
    {
        var table = Util.FilterMasterTable(Shipped, new UserInfo());
        // Single also checks the content: it throws if no config, or more than one, lists the
        // level.
        var master = Shipped.MasterMapConfigs!.Single(c => c.Level.Contains(level));
        var dragon = table.MasterLocalMapConfigs!.Where(l => l.Index == master.LocalMapIndex && l.RowFixed.Contains("CheckDragon")).ToList();
        for (uint seed = 1; seed <= 40; seed++)
        {
            // A new run for each seed keeps the artifact and the object ids of one pass out of the
            // next.
            var (gm, top, user) = NewRun(table);
            // Has to come before Open, because the artifact changes the map while it is being
            // generated.
            if (hiddenMap)
                user.Artifacts.Add(new Artifact { MasterID = "HiddenMap", Id = 1 });
            var map = Open(gm, top, new GameMaster.MapConfig(master) { Level = level }, seed);
            // The last row is left out, as it has no row below to link to.
            Assert.All(map.content.Take(map.content.Count - 1).SelectMany(r => r), n => Assert.NotEmpty(n.LinkTo));
            Assert.All(map.content.SelectMany(r => r), n => Assert.NotNull(n.MasterId));
            foreach (var layout in dragon)
            {
                // Finds the first row of the layout's block. First throws if the layout produced
                // no row, so a missing block fails the test too.
                int row = Enumerable.Range(0, map.content.Count).First(r => map.GetBlockData(r) == layout);
                // The artifact adds one node to this row: a layout of width 3 gives 3 nodes
                // without it and 4 with it.
                Assert.Equal(layout.Width + (hiddenMap ? 1 : 0), map.content[row].Count);
            }
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Every_shipped_level_places_elite_battles(int level)
    {
        var table = Util.FilterMasterTable(Shipped, new UserInfo());
        var master = Shipped.MasterMapConfigs!.Single(c => c.Level.Contains(level));
        int elites = 0;
        for (uint seed = 1; seed <= 20; seed++)
        {
            var (gm, top, _) = NewRun(table);
            var map = Open(gm, top, new GameMaster.MapConfig(master) { Level = level }, seed);
            elites += map.content.SelectMany(r => r).Count(n => n.Type == "Elite" && n.MasterId == "Node_Elite");
        }
        // The count is summed over all twenty seeds, so a single map may lack an elite; the level
        // as a whole may not.
        Assert.InRange(elites, 5, int.MaxValue);
    }

    [Fact]
    public void A_run_walks_every_level_to_the_victory()
    {
        var gm = new GameMaster();
        var record = new GameSeed { Seed = 77, UserInfo = new UserInfo(), UserActions = new() };
        gm.Init(Shipped, record);
        var answers = new List<GameMessage> { Play(gm, "StartGame") };
        // The run ends when no map scene is left. The limit of 400 actions turns a stuck run into
        // failed assertions below instead of an endless loop.
        for (int i = 0; i < 400 && gm.GetSceneByType<GameMaster.MapScene>() != null; i++)
        {
            var top = gm.GetTopScene();
            // With a map on top the walk takes the current node's last link; any other scene is
            // simply closed, which lets the map go on.
            answers.Add(top is GameMaster.MapScene map
                ? gm.CustomSceneAction(Select(map, map.CurrentNode.LinkTo[^1]), true)!
                : Play(gm, "Close"));
        }
        var all = answers.SelectMany(Answers.All).ToList();
        Assert.Equal([0, 1, 2], all.Where(m => m.Type == (int)GMEvent.OnNextMap).Select(m => (int)m[MsgKey.CurrentMapIndex]!));
        Assert.Equal(3, all.Count(m => m.Type == (int)GMEvent.MapCleared));
        Assert.Single(all, m => m.Type == (int)GMEvent.VictoryEnding);

        // The result has merged the run into the record's profile; a replay starts from the profile as the run did.
        var saved = Util.DeserializeJson<GameSeed>(Util.SerializeJson(gm.gameSeed));
        saved.UserInfo = new UserInfo();
        var replayed = new GameMaster();
        // Init plays the recorded actions again, so equal states show that the seed and the
        // actions alone determine the run.
        replayed.Init(Shipped, saved);
        Assert.Equal(gm.StateJson(), replayed.StateJson());
        Assert.Empty(replayed.ReplayFailures);
    }

    /// <summary>
    /// Addresses whichever scene is on top at that moment: the root for StartGame, an opened place
    /// for Close.
    /// </summary>
    private static GameMessage Play(GameMaster gm, string action) =>
        gm.CustomSceneAction(new() { ["SceneId"] = gm.GetTopScene().SceneId, ["Action"] = action }, true)!;
}
