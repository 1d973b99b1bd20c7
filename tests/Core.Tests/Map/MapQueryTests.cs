/*
 * Tests the lookups a map offers over its nodes: by links, by row range, by id and by block. The
 * link and row queries run on the small hand-made graph from Graph, whose shape gives a node
 * several routes of different length. Names turns a node list into a string, so that order and
 * duplicates show in one comparison. The block queries need real layouts and therefore use
 * generated maps.
 */
using static Core.Tests.Map.MapFixture;

namespace Core.Tests.Map;

public class MapQueryTests
{
    /// <summary>
    /// A hand-made map: row 0 [S], row 1 [D, B, C], row 2 [E, F] with S→D,B,C; D→F; B→D; C→D,E; E→F.
    /// Node D is one link from S and also two links away, through B and C.
    /// </summary>
    private static (GameMaster.MapScene Map, Dictionary<string, GameMaster.MapScene.MapToken> N) Graph()
    {
        // Generated first only to get a working scene with its generator and master; its rows are
        // replaced below once the graph is linked.
        var map = Generate(Table(), Config(start: "A"));
        var n = new Dictionary<string, GameMaster.MapScene.MapToken>();
        // Ids count up from 500 in the order of the name list, and Names relies on that to turn
        // 500 into A and 505 into F.
        int id = 500;
        foreach (var name in new[] { "S", "D", "B", "C", "E", "F" })
            n[name] = new GameMaster.MapScene.MapToken { Id = id++, Type = name is "B" ? "Other" : "X" };
        void Link(string from, params string[] to)
        {
            foreach (var t in to)
                n[from].AddLink(n[t], false);
        }
        Link("S", "D", "B", "C");
        Link("D", "F");
        Link("B", "D");
        Link("C", "D", "E");
        Link("E", "F");
        map.content = [[n["S"]], [n["D"], n["B"], n["C"]], [n["E"], n["F"]]];
        return (map, n);
    }

    private static string Names(IEnumerable<GameMaster.MapScene.MapToken> nodes) => string.Concat(nodes.Select(t => ((char)('A' + t.Id - 500)).ToString()));

    /// <summary>
    /// For steps 1 to 2 the walk goes S, D, F, then B, whose type is not asked for but whose links
    /// are still followed, then C and E: D F C E, written BFDE. For step 3 alone, F counts through
    /// S, B, D, F although the shorter route S, D, F met it at step 2, so the walk must not skip a
    /// node merely because it was seen earlier.
    /// </summary>
    [Theory]
    // Letters are node positions: A = S, B = D, C = B, D = C, E = E, F = F.
    [InlineData(1, 1, "BD")]
    [InlineData(1, 2, "BFDE")]
    [InlineData(2, 3, "FBE")]
    [InlineData(3, 3, "F")]
    [InlineData(1, 0, "")]
    public void ReachableNodesLieWithinTheStepRangeInDepthFirstOrderEachOnce(int min, int max, string expected)
    {
        var (map, n) = Graph();
        Assert.Equal(expected, Names(map.GetReachableListInStep(n["S"], ["X"], min, max)));
    }

    /// <summary>
    /// A maximum of 0 steps gives null even for a null start node, and must leave the generator's
    /// state alone so that later draws do not shift.
    /// </summary>
    [Fact]
    public void Random_reachable_node_is_none_without_steps_and_draws_nothing()
    {
        var (map, n) = Graph();
        var before = map.random.m_w;
        Assert.Null(map.GetRandomReachableInStep(null, ["X"], 1, 0));
        Assert.Equal(before, map.random.m_w);
        var picked = map.GetRandomReachableInStep(n["C"], ["X"], 1, 1);
        Assert.Contains(picked, new[] { n["D"], n["E"] });
    }

    [Fact]
    public void Random_node_in_steps_comes_from_the_row_range_or_fails()
    {
        var (map, n) = Graph();
        // Step ranges count from the current row. From row 1, steps 1 to 5 mean row 2 onward, cut
        // off at the end of the map, and steps -1 to 0 mean rows 0 and 1, where B is the only
        // "Other".
        map.step = 1;
        Assert.Contains(map.GetRandomTokenInStep(["X"], 1, 5), new[] { n["E"], n["F"] });
        Assert.Same(n["B"], map.GetRandomTokenInStep(["Other"], -1, 0));
        var e = Assert.Throws<InvalidOperationException>(() => map.GetRandomTokenInStep(["Other"], 1, 3));
        Assert.Equal("Trying To Find Not Existing Map Token", e.Message);
        // A null type list matches nothing here and throws; it is not a wildcard.
        Assert.Throws<InvalidOperationException>(() => map.GetRandomTokenInStep(null, 0, 3));
    }

    /// <summary>
    /// The two lookups treat an unknown id differently: GetTokenById returns null, GetStep throws.
    /// </summary>
    [Fact]
    public void Lookups_by_id_find_the_row_and_the_node()
    {
        var (map, n) = Graph();
        Assert.Equal(2, map.GetStep(n["F"].Id));
        Assert.Same(n["C"], map.GetTokenById(n["C"].Id));
        Assert.Null(map.GetTokenById(1));
        Assert.Equal("Trying To Find Not Existing Map Token", Assert.Throws<InvalidOperationException>(() => map.GetStep(1)).Message);
    }

    /// <summary>
    /// The layout with index 4 adds no rows. The eight rows are one start row, two of the first
    /// layout, three of the second and two end rows, and the start and end rows have no layout.
    /// </summary>
    [Fact]
    public void Block_data_covers_the_generated_rows_only()
    {
        var first = Layout(2, 2);
        var second = Layout(3, 2);
        var map = Generate(Table(null, first, Layout(9, 1, index: 4), second), Config(start: "A", end: "B|B"));
        var expected = new MasterLocalMapConfig?[] { null, first, first, second, second, second, null, null };
        Assert.Equal(expected, Enumerable.Range(0, 8).Select(map.GetBlockData));
    }

    [Fact]
    public void Hidden_nodes_of_a_block_include_its_mysteries()
    {
        var map = Generate(Table(null, Layout(2, 2, chance: new() { ["Mystery"] = 1, ["A"] = 1 }), Layout(1, 1)), Config(start: "A"));
        // Makes one node count by its Hidden flag alone, so the result cannot rest only on the
        // Mystery nodes that the seed happened to produce.
        map.content[1][1].Type = "A";
        map.content[1][1].Hidden = true;
        var expected = map.content.SelectMany(r => r).Where(t => t.Block == 0 && (t.Hidden || t.Type == "Mystery")).ToList();
        Assert.Equal(expected, map.GetHiddenNodes(0));
        Assert.Contains(map.content[1][1], expected);
        // The start node lies outside block 0, so it must not turn up here.
        Assert.DoesNotContain(map.content[0][0], map.GetHiddenNodes(0));
    }
}
