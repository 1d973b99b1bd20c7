/*
 * Tests which nodes of one row link to which of the next. Positions are compared as index divided
 * by row length, so rows of different width can be matched. Fixed rows link by nearness alone,
 * while rows of a block may gain cross links by the layout's CrossChance. LinksOf turns the ids
 * into columns of the next row and keeps their order, so the expectations also cover the order of
 * the links.
 */
using static Core.Tests.Map.MapFixture;

namespace Core.Tests.Map;

public class MapLinkTests
{
    private static List<List<int>> LinksOf(GameMaster.MapScene map, int row) =>
        map.content[row].Select(n => n.LinkTo.Select(id => map.content[row + 1].FindIndex(t => t.Id == id)).ToList()).ToList();

    [Theory]
    // Three over two: upper 1 wins the repair of lower 1 by a single-precision key; upper 2 links on its own turn.
    [InlineData("A A A|A A", "0;1;1")]
    // Four over two: equal keys keep the lower index, so upper 1 goes to lower 0.
    [InlineData("A A A A|A A", "0;0;1;1")]
    [InlineData("A|A A A", "0,1,2")]
    [InlineData("A A|A", "0;0")]
    public void FixedRowsLinkToTheNearestNodeAndRepairTheRest(string rows, string expected)
    {
        var map = Generate(Table(), Config(start: rows));
        var want = expected.Split(';').Select(s => s.Split(',').Select(int.Parse).ToList()).ToList();
        Assert.Equal(want, LinksOf(map, 0));
    }

    [Fact]
    public void Distance_keys_are_single_precision()
    {
        Assert.Equal(0.16666666f, GameMaster.MapScene.RelativeDistance(1, 2, 1, 3));
        // Both distances are one sixth in exact arithmetic; the rounding to float decides that
        // index 1 goes before 2.
        Assert.Equal(0.16666669f, GameMaster.MapScene.RelativeDistance(1, 2, 2, 3));
        // In double precision the two keys would order the other way.
        Assert.True(Math.Abs(1.0 / 2 - 1.0 / 3) > Math.Abs(1.0 / 2 - 2.0 / 3));
        Assert.Equal([1, 2, 0], GameMaster.MapScene.NearestIndices(1, 2, 3));
        Assert.Equal([0, 1], GameMaster.MapScene.NearestIndices(1, 4, 2));
    }

    /// <summary>
    /// In the first case the node lies at 1/2 and the others at 0, 1/4, 1/2 and 3/4: index 2 is
    /// nearest, 1 and 3 tie at 1/4, and 0 comes last.
    /// </summary>
    [Theory]
    [InlineData(1, 2, 4, "2,1,3,0")]
    [InlineData(0, 1, 3, "0,1,2")]
    [InlineData(2, 3, 5, "3,4,2,1,0")]
    [InlineData(0, 2, 1, "0")]
    public void Nearest_indices_come_nearest_first_and_equal_distances_keep_the_lower_index(int a, int aCount, int bCount, string expected)
    {
        Assert.Equal(expected, string.Join(",", GameMaster.MapScene.NearestIndices(a, aCount, bCount)));
    }

    /// <summary>
    /// With chance 1.0 and three columns a neighbour is 1/3 away and gets a link, while the far
    /// column at 2/3 does not.
    /// </summary>
    [Theory]
    [InlineData(0.0, "0;1;2")]
    [InlineData(1.0, "0,1;1,0,2;2,1")]
    public void Block_rows_get_cross_links_within_half_the_row(double cross, string expected)
    {
        var map = Generate(Table(null, Layout(2, 3, cross)), Config(start: null));
        var want = expected.Split(';').Select(s => s.Split(',').Select(int.Parse).ToList()).ToList();
        Assert.Equal(want, LinksOf(map, 0));
    }

    [Fact]
    public void Last_block_row_cross_links_into_the_next_block_with_its_own_chance()
    {
        var map = Generate(Table(null, Layout(1, 3, cross: 1.0), Layout(1, 3, cross: 0.0)), Config(start: null, end: "A A A"));
        Assert.Equal([[0, 1], [1, 0, 2], [2, 1]], LinksOf(map, 0));
        Assert.Equal([[0], [1], [2]], LinksOf(map, 1));
    }

    [Fact]
    public void Cross_pass_order_follows_the_single_precision_keys()
    {
        // Three block nodes over two: upper 1 is repaired to lower 1 first, then crossed to lower 0.
        var map = Generate(Table(null, Layout(1, 3, cross: 1.0), Layout(1, 2)), Config(start: null));
        // Upper 0 is exactly half a row from lower 1 and stays without that link even at chance
        // 1.0.
        Assert.Equal([[0], [1, 0], [1]], LinksOf(map, 0));
    }

    [Fact]
    public void Level_without_layouts_is_its_fixed_rows_linked_row_to_row()
    {
        // The layout's index 5 does not match the config's 0, so its rows and its cross chance
        // play no part.
        var map = Generate(Table(null, Layout(3, 3, cross: 1.0, index: 5)), Config(start: "A|A A A", end: "A A A|A"));
        Assert.Equal(4, map.content.Count);
        Assert.Equal([[0, 1, 2]], LinksOf(map, 0));
        Assert.Equal([[0], [1], [2]], LinksOf(map, 1));
        Assert.Equal([[0], [0], [0]], LinksOf(map, 2));
        Assert.Empty(map.content[3][0].LinkTo);
    }
}
