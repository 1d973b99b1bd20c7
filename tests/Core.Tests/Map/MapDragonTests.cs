/*
 * Tests how a layout's row-fixed types reach a block when CheckDragon stands among them. Generate
 * builds a block three rows high and two wide, with or without the HiddenMap artifact, and Column
 * reads one column's types from top to bottom. With the artifact the block is three wide and Inn
 * and Camp are spread over its columns; without it neither appears.
 */
using static Core.Tests.Map.MapFixture;

namespace Core.Tests.Map;

public class MapDragonTests
{
    private static GameMaster.MapScene Generate(bool hiddenMap, uint seed)
    {
        var layout = Layout(3, 2, rowFixed: ["Inn", "CheckDragon", "Camp"], chance: new() { ["A"] = 1 });
        var (master, top, user) = NewRun(Table(null, layout));
        // The artifact must be in place before Open, because the map is generated there.
        if (hiddenMap)
            user.Artifacts.Add(new Artifact { MasterID = "HiddenMap", Id = 1 });
        return Open(master, top, Config(start: null), seed);
    }

    private static List<string> Column(GameMaster.MapScene map, int c) => map.content.Select(r => r[c].Type!).ToList();

    [Theory]
    [InlineData(1u)]
    [InlineData(2u)]
    [InlineData(3u)]
    public void Hidden_map_adds_a_column_and_hands_out_the_other_row_fixed_types_one_per_column(uint seed)
    {
        var map = Generate(hiddenMap: true, seed);
        Assert.All(map.content, row => Assert.Equal(3, row.Count));
        var fixedPerColumn = Enumerable.Range(0, 3).Select(c => Column(map, c).Where(t => t is "Inn" or "Camp").ToList()).ToList();
        Assert.Single(fixedPerColumn[0]);
        Assert.Single(fixedPerColumn[1]);
        // Two types remain for three columns, so columns 0 and 1 take one each and the last gets
        // none.
        Assert.Empty(fixedPerColumn[2]);
        Assert.Equal(["Camp", "Inn"], fixedPerColumn.SelectMany(t => t).Order(StringComparer.Ordinal));
        Assert.DoesNotContain(map.content.SelectMany(r => r), n => n.Type == "CheckDragon");
    }

    [Theory]
    [InlineData(1u)]
    [InlineData(2u)]
    public void Without_hidden_map_the_block_gets_no_row_fixed_types(uint seed)
    {
        var map = Generate(hiddenMap: false, seed);
        Assert.All(map.content, row => Assert.Equal(2, row.Count));
        Assert.All(map.content.SelectMany(r => r), n => Assert.Equal("A", n.Type));
    }

    [Fact]
    public void Row_fixed_order_is_drawn_with_the_dragon_included()
    {
        // Three keys for the row-fixed list, then per column two sorts of three keys and the picks between them.
        var map = Generate(hiddenMap: true, 4);
        var rng = new SimpleRNG(4);
        // Sorting comes before the filter: CheckDragon uses up the second draw, so Camp is ranked
        // by the third. Filtering first would give Camp the second draw and could swap the
        // columns.
        var keys = new[] { "Inn", "CheckDragon", "Camp" }.Select(t => (t, k: rng.GetUniform())).OrderBy(x => x.k).Select(x => x.t)
            .Where(t => t != "CheckDragon").ToList();
        Assert.Contains(keys[0], Column(map, 0));
        Assert.Contains(keys[1], Column(map, 1));
    }
}
