/*
 * Tests event actions that are parsed from JSON and run against a scene: Talk, RecoverMP,
 * SkipBlock and the three that change a map node. Level supplies an entered five-row map with a
 * plain scene, the place, pushed below it. Map actions run from the place find the map above and
 * alter it, while SkipBlock draws from the place's own generator. When nothing applies, some
 * actions return an empty answer and others throw, and the tests pin down which.
 */
using static Core.Tests.Map.MapFixture;

namespace Core.Tests.Map;

public class MapEventActionTests
{
    private static GameMaster.EventAction Action(string json) => Util.ToObject<GameMaster.EventAction>(JsonData.Parse(json));

    /// <summary>A level of a start row, a 3-row block of width 2 and an end row, entered, with a plain scene opened below.</summary>
    private static (GameMaster.MapScene Map, GameMaster.Scene Place, User User) Level()
    {
        var nodes = PlainNodes();
        // Gift is of type Reward, which the layout does not draw, so a node with MasterId Gift can
        // only come from a change action.
        nodes.Add(Node("Gift", "Reward"));
        var (master, top, user) = NewRun(Table(nodes, Layout(3, 2, chance: new() { ["A"] = 1, ["B"] = 1 })));
        var map = Open(master, top, Config(start: "A", end: "C"));
        map.Enter();
        var place = new GameMaster.Scene();
        place.Init(master, map, 21);
        map.PushChild(place);
        return (map, place, user);
    }

    [Fact]
    public void Talk_answers_the_speaker_and_text()
    {
        var (_, place, user) = Level();
        var msg = Action("""{"Type": "Talk", "Speaker": "Old man", "Text": "TALK_1"}""").Do(user, place);
        Assert.Equal((GMEvent.Talk, "Old man", "TALK_1"), ((GMEvent)msg.Type, (string)msg[MsgKey.Speaker]!, (string)msg[MsgKey.Text]!));
    }

    /// <summary>
    /// The share is taken of MaxMP and truncated, and the sum stops at MaxMP. With 2 of 10, ratio
    /// 0.55 and fixed 1 the result is 2 + 1 + 5 = 8, since 5.5 is cut to 5; with 9 of 10 and ratio
    /// 0.5 the sum of 14 is held at 10.
    /// </summary>
    [Theory]
    [InlineData(2, 10, 0.55, 1, 8)]
    [InlineData(2, 10, 0.0, 3, 5)]
    [InlineData(9, 10, 0.5, 0, 10)]
    public void Recover_MP_adds_the_fixed_amount_and_a_truncated_share(int mp, int maxMP, double ratio, int fixedAmount, int expected)
    {
        var (_, place, user) = Level();
        (user.MP, user.MaxMP) = (mp, maxMP);
        // The invariant culture keeps a point as the decimal sign; a comma would break the JSON.
        var action = Action($$"""{"Type": "RecoverMP", "Ratio": {{ratio.ToString(System.Globalization.CultureInfo.InvariantCulture)}}, "Fixed": {{fixedAmount}}}""");
        Assert.True(action.IsMeaningful(user, place));
        action.Do(user, place);
        Assert.Equal(expected, user.MP);
        Assert.Equal([fixedAmount, ratio], action.GetValues());
        user.MP = maxMP;
        Assert.False(action.IsMeaningful(user, place));
    }

    [Fact]
    public void Skip_block_from_the_blocks_first_row_lands_on_its_last_row_in_a_column_drawn_by_the_acting_scene()
    {
        var (map, place, user) = Level();
        map.step = 1;
        map.xIndex = 1;
        var origin = map.CurrentNode.Id;
        // A second generator with the same two state words foretells the column without advancing
        // the scene's own.
        var expectedColumn = new SimpleRNG { m_w = place.random.m_w, m_z = place.random.m_z }.GetUniform(2);
        var mapDraw = map.random.m_w;
        var msg = Action("""{"Type": "SkipBlock"}""").Do(user, place);
        Assert.Equal((3, expectedColumn), (map.step, map.xIndex));
        Assert.Equal(mapDraw, map.random.m_w);
        Assert.Equal((GMEvent.MapBlockSkipped, origin, map.CurrentNode.Id),
            ((GMEvent)msg.Type, (int)msg[MsgKey.OriginNode]!, (int)msg[MsgKey.MovedNode]!));
        Assert.False(map.CurrentNode.Visited);
    }

    [Theory]
    // The start row and the end row belong to no block.
    [InlineData(0)]
    [InlineData(4)]
    // From the middle of the block the move would land on the narrow end row; from its last row, past the map.
    [InlineData(2)]
    [InlineData(3)]
    public void SkipBlockOffABlockOrPastTheMapDoesNothing(int row)
    {
        var (map, place, user) = Level();
        map.step = row;
        // Keeping the generator's state in the comparison shows that the action gives up before it
        // draws a column.
        var before = (map.step, map.xIndex, place.random.m_w);
        var msg = Action("""{"Type": "SkipBlock"}""").Do(user, place);
        Assert.Empty(Answers.Types(msg));
        Assert.Equal(before, (map.step, map.xIndex, place.random.m_w));
    }

    [Fact]
    public void Skip_block_without_a_map_does_nothing()
    {
        var (_, top, user) = NewRun(Table());
        Assert.Empty(Answers.Types(Action("""{"Type": "SkipBlock"}""").Do(user, top)));
    }

    /// <summary>
    /// Steps count from the top of the map: rows 1 to 3 are the block, and the current node is in
    /// row 0, so a reachable node is in row 1.
    /// </summary>
    [Theory]
    [InlineData("""{"Type": "ChangeCurrentMapNode", "MasterId": "Gift", "FocusTime": 0.5}""")]
    [InlineData("""{"Type": "ChangeRandomMapNode", "MasterId": "Gift", "MapType": ["A", "B"], "MinStep": 1, "MaxStep": 2}""")]
    [InlineData("""{"Type": "ChangeReachableMapNode", "MasterId": "Gift", "MapType": ["A", "B"], "MinStep": 1, "MaxStep": 1}""")]
    public void ChangeActionsRunFromAPlaceBelowTheMap(string json)
    {
        var (map, place, user) = Level();
        var msg = Action(json).Do(user, place);
        Assert.Equal(GMEvent.MapNodeChanged, (GMEvent)msg.Type);
        var node = map.GetTokenById((int)msg[MsgKey.IdNumber]!)!;
        Assert.Equal("Gift", node.MasterId);
        if (json.Contains("Reachable", StringComparison.Ordinal))
            Assert.Contains(node.Id, map.CurrentNode.LinkTo);
        else if (json.Contains("Random", StringComparison.Ordinal))
            Assert.InRange(map.GetStep(node.Id), 1, 2);
        else
            Assert.Same(map.CurrentNode, node);
    }

    [Theory]
    [InlineData("ChangeCurrentMapNode")]
    [InlineData("ChangeRandomMapNode")]
    [InlineData("ChangeReachableMapNode")]
    public void Change_actions_need_a_map_above_their_scene(string type)
    {
        var (map, _, user) = Level();
        // The map itself is the acting scene here: the search begins above it, so a map does not
        // count as its own.
        var e = Assert.Throws<InvalidOperationException>(() => Action($$"""{"Type": "{{type}}", "MasterId": "Gift"}""").Do(user, map));
        Assert.Equal("Scene Not Matched", e.Message);
    }

    [Fact]
    public void Nothing_reachable_leaves_the_map_unchanged()
    {
        var (map, place, user) = Level();
        var before = Util.SerializeJson(map.content);
        var msg = Action("""{"Type": "ChangeReachableMapNode", "MasterId": "Gift", "MapType": ["Nothing"], "MaxStep": 3}""").Do(user, place);
        Assert.Empty(Answers.Types(msg));
        Assert.Equal(before, Util.SerializeJson(map.content));
        // The same unmatched type makes the random change throw, where the reachable one answers
        // with nothing.
        Assert.Throws<InvalidOperationException>(() =>
            Action("""{"Type": "ChangeRandomMapNode", "MasterId": "Gift", "MapType": ["Nothing"], "MaxStep": 3}""").Do(user, place));
    }
}
