/*
 * Tests how a level is built from records, layouts and a config: start rows, then blocks, then end
 * rows. The tests prepare a table, generate the map with a set seed and read the outcome from
 * map.content, the rows from top to bottom. Some rest on the order and number of random draws, so
 * a change in either shows up here. Others check which record a node takes, which nodes may be
 * hidden and which setups make generation throw.
 */
using static Core.Tests.Map.MapFixture;

namespace Core.Tests.Map;

public class MapGenerationTests
{
    private static string Snapshot(GameMaster.MapScene map) => Util.SerializeJson(map.content);

    [Fact]
    public void Same_seed_gives_the_same_map_and_another_seed_another()
    {
        // Cross links, hidden nodes, mixed types and drawn themes are switched on together, so
        // that these kinds of draw take part in the comparison.
        var table = Table(null, Layout(4, 3, cross: 0.5, hidden: true, chance: new() { ["A"] = 2, ["B"] = 1, ["C"] = 1 }));
        var nodes = table.MasterMapNodes!;
        nodes.ForEach(n => (n.Theme, n.HideChance) = (Theme.None, 0.3));
        var a = Generate(table, Config(end: "B"), seed: 5);
        var b = Generate(table, Config(end: "B"), seed: 5);
        var c = Generate(table, Config(end: "B"), seed: 6);
        Assert.Equal(Snapshot(a), Snapshot(b));
        // Equal next values show that both maps also used up the same number of draws.
        Assert.Equal(a.random.GetUint(), b.random.GetUint());
        Assert.NotEqual(Snapshot(a), Snapshot(c));
    }

    [Fact]
    public void Ids_run_scene_first_then_start_rows_then_blocks_column_by_column_then_end_rows()
    {
        var map = Generate(Table(null, Layout(2, 3), Layout(1, 2)), Config(start: "A A", end: "B"));
        int s = map.SceneId;
        // Row 0 holds s + 1 and s + 2. The first block is two rows high, so its column 0 takes s +
        // 3 and s + 4, column 1 goes on with s + 5, and neighbours in a row lie two apart.
        Assert.Equal([s + 1, s + 2], Ids(map.content[0]));
        Assert.Equal([s + 3, s + 5, s + 7], Ids(map.content[1]));
        Assert.Equal([s + 4, s + 6, s + 8], Ids(map.content[2]));
        Assert.Equal([s + 9, s + 10], Ids(map.content[3]));
        Assert.Equal([s + 11], Ids(map.content[4]));
        // Fixed rows carry block number 0 just like the first block, so the number alone does not
        // tell them apart.
        Assert.Equal([0, 0, 0, 1, 0], map.content.Select(r => r.Select(n => n.Block).Distinct().Single()));
        Assert.Equal(s + 12, map.Master!.nextObjectId);
    }

    /// <summary>
    /// In the sums the leading 1 is the start node's record key, 6 the filling of the columns, 2
    /// the cross pass and 4 the records of the block. Column 0 needs no pick because A and Inn fill
    /// both its rows; column 1 has only A and picks one type, which gives 1 + 2 + 3 = 6.
    /// </summary>
    [Theory]
    // A start row of one node: one key for its record, nothing else.
    [InlineData("A", 0, false, Theme.Plain, 1)]
    // A themeless record draws its theme.
    [InlineData("A", 0, false, Theme.None, 2)]
    // Block 2x2 with a row-fixed type: 1 row-fixed key; column 0 sorts 2 keys, column 1 picks once and sorts 2;
    // one cross pass of two draws; five records of one key each (the start row included).
    [InlineData("A", 1, false, Theme.Plain, 1 + 6 + 2 + 4)]
    // Hidden nodes allowed: one more draw per node, the start row included.
    [InlineData("A", 1, true, Theme.Plain, 1 + 6 + 2 + 4 + 5)]
    public void EveryDrawOfGenerationIsCounted(string start, int blocks, bool hidden, Theme theme, int draws)
    {
        var nodes = PlainNodes();
        nodes.ForEach(n => n.Theme = theme);
        var layouts = Enumerable.Range(0, blocks)
            .Select(_ => Layout(2, 2, cross: 0.5, hidden: hidden, columnFixed: ["A"], rowFixed: ["Inn"], chance: new() { ["A"] = 1, ["B"] = 1 }))
            .ToArray();
        var map = Generate(Table(nodes, layouts), Config(start: start));
        // The seed must equal the default of Generate, 11; after the expected draws the next value
        // has to match the map's.
        var reference = new SimpleRNG(11);
        for (int i = 0; i < draws; i++)
            reference.GetUint();
        Assert.Equal(reference.GetUint(), map.random.GetUint());
    }

    [Fact]
    public void Records_of_the_levels_world_come_first_then_those_of_no_world_then_any()
    {
        var nodes = new List<MasterMapNode>
        {
            Node("Other", "A", world: "Elsewhere"),
            Node("Here", "A", world: "W"),
            Node("NoWorld", "A"),
            Node("OnlyOther", "B", world: "Elsewhere"),
            Node("NoWorldB", "B", world: ""),
        };
        // For A the record of world W wins over the one without a world. For B none has world W,
        // so the empty world goes before Elsewhere.
        var map = Generate(Table(nodes), Config(start: "A", end: "B"));
        Assert.Equal("Here", map.content[0][0].MasterId);
        Assert.Equal("NoWorldB", map.content[1][0].MasterId);
        nodes.RemoveAll(n => n.Id is "Here" or "NoWorldB");
        map = Generate(Table(nodes), Config(start: "A", end: "B"));
        Assert.Equal(("NoWorld", "OnlyOther"), (map.content[0][0].MasterId, map.content[1][0].MasterId));
    }

    [Fact]
    public void Nodes_take_the_records_texts_and_looks_and_draw_a_theme_when_the_record_has_none()
    {
        var nodes = new List<MasterMapNode> { Node("Plain", "A", Theme.Desert), Node("Drawn", "B", Theme.None) };
        nodes[0].IconDeco = "deco";
        nodes[0].Background = "bg";
        var map = Generate(Table(nodes), Config(start: "A", end: "B"));
        var (plain, drawn) = (map.content[0][0], map.content[1][0]);
        Assert.Equal(("Plain", "NAME_Plain", "DESC_Plain", "icon_Plain"), (plain.MasterId, plain.Name, plain.Desc, plain.Image));
        Assert.Equal((Theme.Desert, "deco", "bg"), (plain.Theme, plain.IconDeco, plain.Background));
        Assert.Contains(drawn.Theme, new[] { Theme.Forest, Theme.Lake });
        Assert.Equal((drawn.Theme.ToString(), drawn.Theme.ToString()), (drawn.IconDeco, drawn.Background));
    }

    [Theory]
    [InlineData(true, 1.0, true)]
    [InlineData(true, 0.0, false)]
    [InlineData(false, 1.0, false)]
    public void Hidden_flags_follow_the_first_layout_even_on_fixed_rows_but_never_on_the_start(bool allow, double chance, bool hidden)
    {
        var nodes = PlainNodes();
        nodes.ForEach(n => n.HideChance = chance);
        var map = Generate(Table(nodes, Layout(2, 2, hidden: allow)), Config(start: "A A", end: "B"));
        var start = map.content[0][0];
        Assert.True(start.Visited);
        Assert.False(start.Hidden);
        // Only the very first node is exempt: the second node of the start row is hidden like the
        // rest.
        Assert.All(map.content.SelectMany(r => r).Skip(1), n => Assert.Equal(hidden, n.Hidden));
    }

    [Fact]
    public void Without_start_rows_the_first_block_node_is_the_visited_start()
    {
        var nodes = PlainNodes();
        nodes.ForEach(n => n.HideChance = 1.0);
        var map = Generate(Table(nodes, Layout(2, 2, hidden: true)), Config(start: null));
        Assert.Equal((true, false), (map.content[0][0].Visited, map.content[0][0].Hidden));
        Assert.All(map.content.SelectMany(r => r).Skip(1), n => Assert.False(n.Visited));
    }

    [Fact]
    public void Testing_records_replace_every_candidate_and_nodes_keep_their_types()
    {
        var nodes = PlainNodes();
        nodes.Add(Node("T1", "Nothing"));
        nodes[^1].Testing = true;
        // The testing record is used although it is disabled and of another type; the nodes' types
        // still come from the rows and the layout.
        nodes[^1].Enabled = false;
        var map = Generate(Table(nodes, Layout(2, 2, chance: new() { ["B"] = 1 })), Config(start: "A", end: "C"));
        Assert.All(map.content.SelectMany(r => r), n => Assert.Equal("T1", n.MasterId));
        Assert.Equal(["A", "B", "B", "C"], map.content.Select(r => r[0].Type));
    }

    [Fact]
    public void Columns_hold_their_fixed_types_and_picks_fill_the_rest()
    {
        var layout = Layout(4, 3, columnFixed: ["Battle1", "Camp"], chance: new() { ["A"] = 1 });
        var map = Generate(Table(null, layout), Config(start: null));
        for (int c = 0; c < 3; c++)
        {
            // The order within a column is random, so the types are sorted before comparing. Four
            // rows less two fixed types leave two picks, both A.
            var column = map.content.Select(r => r[c].Type).OrderBy(t => t, StringComparer.Ordinal);
            Assert.Equal(["A", "A", "Battle1", "Camp"], column);
        }
    }

    [Fact]
    public void Zero_weights_leave_types_without_records_and_fail_the_level()
    {
        var layout = Layout(2, 1, chance: new() { ["A"] = 0 });
        // The zero weights are not rejected as such; the failure comes later, when no record fits
        // the type.
        var e = Assert.Throws<InvalidOperationException>(() => Generate(Table(null, layout), Config(start: null)));
        Assert.Contains("type ''", e.Message);
    }

    [Theory]
    [InlineData("missing-chance")]
    [InlineData("missing-themes")]
    [InlineData("no-nodes")]
    public void Levels_that_cannot_be_laid_out_fail(string fault)
    {
        var nodes = PlainNodes();
        var layout = Layout(2, 2);
        var config = Config();
        switch (fault)
        {
            case "missing-chance":
                layout.Chance = null;
                break;
            case "missing-themes":
                nodes.ForEach(n => n.Theme = Theme.None);
                config.NodeThemes = [];
                break;
            default:
                config.StartContents = null;
                // Index 3 does not match the config's LocalMapIndex of 0, so with the start rows
                // gone as well no row is left to build.
                layout.Index = 3;
                break;
        }
        Assert.Throws<InvalidOperationException>(() => Generate(Table(nodes, layout), config));
    }
}
