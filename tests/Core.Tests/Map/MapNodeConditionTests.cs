/*
 * Exercises the conditions that decide whether a map record suits a node, by parsing a condition
 * from JSON with Cndt and asking Check about one node id on a generated map. Level gives most
 * tests the same four-row map, and IdAt names a row by its first node, so results are stated per
 * row. One test goes through OfMaster instead, where one checker serves several maps. The last
 * test leaves Check aside and lets the generator apply the conditions while it picks records.
 */
using static Core.Tests.Map.MapFixture;

namespace Core.Tests.Map;

public class MapNodeConditionTests
{
    /// <summary>
    /// Parses afresh on every call, so nothing a checker might keep from one Check can reach the
    /// next; OfMaster, by contrast, returns the same checker for the same JsonData.
    /// </summary>
    private static GameMaster.MapNodeGenConditionChecker Cndt(string json) =>
        Util.ToObject<GameMaster.MapNodeGenConditionChecker>(JsonData.Parse(json));

    /// <summary>Rows: [A] [B B] [C] [A], each node linking to the nodes below it.</summary>
    private static GameMaster.MapScene Level() => Generate(Table(), Config(start: "A|B B|C|A"));

    private static int IdAt(GameMaster.MapScene map, int row) => map.content[row][0].Id;

    /// <summary>
    /// Digit r of the second argument is the verdict for row r. C stands on row 2, so "exists from
    /// step 1" holds on rows 0 and 1 only. For ExistTypeInStep a MaxStep of 0 reaches to the last
    /// row, while for ReachableTypeInStep it leaves no steps at all. A MaxStep of -1 is not simply
    /// the row above: with -1 as both bounds row 0 still passes, though nothing lies above it.
    /// </summary>
    [Theory]
    [InlineData("""{"Type": "CheckProgress", "Min": 0, "Max": 0.5}""", "1100")]
    [InlineData("""{"Type": "CheckProgress", "Min": 0.5, "Max": 1}""", "0011")]
    [InlineData("""{"Type": "CheckProgress", "Min": 0.25, "Max": 0.75}""", "0110")]
    [InlineData("""{"Type": "ExistTypeInStep", "MapTypes": ["C"], "MinStep": 1}""", "1100")]
    [InlineData("""{"Type": "ExistTypeInStep", "MapTypes": ["A"], "MinStep": 1, "MaxStep": 0}""", "1110")]
    [InlineData("""{"Type": "ExistTypeInStep", "MapTypes": ["B"], "MinStep": 0, "MaxStep": 1}""", "1100")]
    [InlineData("""{"Type": "ExistTypeInStep", "MapTypes": ["B"], "MinStep": -1, "MaxStep": -1}""", "1110")]
    [InlineData("""{"Type": "ReachableTypeInStep", "MapTypes": ["C"], "MinStep": 2, "MaxStep": 2}""", "1000")]
    [InlineData("""{"Type": "ReachableTypeInStep", "MapTypes": ["C"], "MinStep": 1, "MaxStep": 2}""", "1100")]
    [InlineData("""{"Type": "ReachableTypeInStep", "MapTypes": ["C"], "MinStep": 0, "MaxStep": 0}""", "0000")]
    public void RowConditionsHoldOnTheExpectedRows(string json, string rows)
    {
        var map = Level();
        var result = string.Concat(Enumerable.Range(0, 4).Select(r => Cndt(json).Check(map, IdAt(map, r)) ? '1' : '0'));
        Assert.Equal(rows, result);
    }

    /// <summary>
    /// MaxStep 0 depends on the height of the map being checked, so a shared checker has to work
    /// out that bound anew for each map.
    /// </summary>
    [Fact]
    public void A_master_checker_serves_maps_of_any_height_alike()
    {
        // Up to the last row: only the taller map has an A three or more rows below its top.
        var json = JsonData.Parse("""{"Type": "ExistTypeInStep", "MapTypes": ["A"], "MinStep": 3, "MaxStep": 0}""");
        var shared = GameMaster.MapNodeGenConditionChecker.OfMaster(json);
        var low = Generate(Table(), Config(start: "B|B|B"));
        var tall = Generate(Table(), Config(start: "B|B|B|B|B|A"));

        // The three-row map goes first on purpose: a bound taken from it and kept in the checker
        // would hide the A on row 5 of the taller map.
        Assert.False(shared.Check(low, IdAt(low, 0)));
        Assert.True(shared.Check(tall, IdAt(tall, 0)));
        Assert.Same(shared, GameMaster.MapNodeGenConditionChecker.OfMaster(json));
    }

    /// <summary>
    /// The difficulty is the left operand and Value the right: GT with value 1 and difficulty 2
    /// asks 2 &gt; 1 and holds, LT with value 3 asks 2 &lt; 3. An unknown control word gives false,
    /// not an error.
    /// </summary>
    [Theory]
    [InlineData("GT", 2, 2, false)]
    [InlineData("GT", 1, 2, true)]
    [InlineData("GTE", 2, 2, true)]
    [InlineData("LT", 3, 2, true)]
    [InlineData("LT", 2, 2, false)]
    [InlineData("LTE", 2, 2, true)]
    [InlineData("other", 1, 2, false)]
    public void Difficulty_compares_by_the_control_word(string control, int value, int difficulty, bool holds)
    {
        var map = Level();
        // Set after generation, which works because Check reads the difficulty from the master
        // when it is called.
        map.Master!.Difficulty = difficulty;
        var json = $$"""{"Type": "CheckDifficulty", "Control": "{{control}}", "Value": {{value}}}""";
        Assert.Equal(holds, Cndt(json).Check(map, IdAt(map, 0)));
    }

    /// <summary>
    /// The first condition names neither Control nor Value, so its defaults alone must let the
    /// difficulty of a fresh run through.
    /// </summary>
    [Fact]
    public void Difficulty_defaults_to_at_least_zero_and_user_id_matches_the_hero()
    {
        var map = Level();
        Assert.True(Cndt("""{"Type": "CheckDifficulty"}""").Check(map, IdAt(map, 0)));
        Assert.True(Cndt("""{"Type": "CheckUserId", "UserId": "Hero"}""").Check(map, IdAt(map, 0)));
        Assert.False(Cndt("""{"Type": "CheckUserId", "UserId": "Other"}""").Check(map, IdAt(map, 0)));
    }

    /// <summary>
    /// The size of a block is its number of rows. Row 0 is the start, rows 1 to 3 form a block of
    /// three, rows 4 and 5 a block of two, and row 6 is the end, so a range of 3 to 4 gives
    /// 0111000.
    /// </summary>
    [Fact]
    public void Block_size_holds_for_block_rows_in_range_and_never_off_a_block()
    {
        var map = Generate(Table(null, Layout(3, 1), Layout(2, 1)), Config(start: "A", end: "A"));
        var rows = string.Concat(Enumerable.Range(0, map.content.Count)
            .Select(r => Cndt("""{"Type": "CheckBlockSize", "Min": 3, "Max": 4}""").Check(map, IdAt(map, r)) ? '1' : '0'));
        Assert.Equal("0111000", rows);
        // Both bounds are inclusive: a range of 2 to 2 accepts the two-row block that begins on
        // row 4.
        Assert.True(Cndt("""{"Type": "CheckBlockSize", "Min": 2, "Max": 2}""").Check(map, IdAt(map, 4)));
    }

    /// <summary>
    /// Each of these conditions needs the row of the node, so an unknown id throws instead of
    /// counting as "does not hold".
    /// </summary>
    [Theory]
    [InlineData("""{"Type": "CheckProgress", "Max": 1}""")]
    [InlineData("""{"Type": "ExistTypeInStep", "MapTypes": ["A"]}""")]
    [InlineData("""{"Type": "ReachableTypeInStep", "MapTypes": ["A"], "MaxStep": 2}""")]
    [InlineData("""{"Type": "CheckBlockSize", "Max": 9}""")]
    public void AnIdOnNoRowIsAnError(string json)
    {
        var map = Level();
        var e = Assert.Throws<InvalidOperationException>(() => Cndt(json).Check(map, -1));
        Assert.Equal("Trying To Find Not Existing Map Token", e.Message);
    }

    [Fact]
    public void Generation_fills_a_node_only_with_a_record_whose_condition_holds()
    {
        var nodes = new List<MasterMapNode>
        {
            Node("Top", "A", cndt: """{"Type": "CheckProgress", "Min": 0, "Max": 0.5}"""),
            Node("Bottom", "A", cndt: """{"Type": "CheckProgress", "Min": 0.5, "Max": 1}"""),
        };
        // Several seeds show that the condition, not a lucky draw, keeps each record in its half
        // of the map.
        for (uint seed = 1; seed <= 5; seed++)
        {
            var map = Generate(Table(nodes), Config(start: "A|A|A|A"), seed);
            Assert.Equal(["Top", "Top", "Bottom", "Bottom"], map.content.Select(r => r[0].MasterId));
        }
        // With only "Top" left, the lower two rows have no record that fits, and generation fails
        // rather than leave a node unfilled.
        nodes.RemoveAt(1);
        Assert.Throws<InvalidOperationException>(() => Generate(Table(nodes), Config(start: "A|A|A|A")));
    }
}
