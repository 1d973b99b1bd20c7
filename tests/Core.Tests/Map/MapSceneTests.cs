/*
 * Plays a map scene through its life: entering it, choosing nodes, closing the places they open,
 * and closing the map itself. Level builds a three-row map inside a run, and Do sends actions
 * through the master, which hands them to the scene named by SceneId. A chosen node is visited at
 * once but cleared only when no place is open below the map; its clearing action runs first, and
 * then the next links are offered or the map ends. The tests read this order from the event types
 * in the answers and from the Visited and Cleared flags.
 */
using static Core.Tests.Map.MapFixture;

namespace Core.Tests.Map;

public class MapSceneTests
{
    /// <summary>
    /// A Talk event in an answer is the sign that a node's clearing action has run.
    /// </summary>
    private const string TalkOnClear = """{"Type": "Talk", "Speaker": "S", "Text": "cleared"}""";

    /// <summary>A start node, a row of two places (a plain scene opens on entering, a talk on clearing), one last node.</summary>
    private static (GameMaster Master, GameMaster.MapScene Map, User User) Level(string? onClearOfLast = null)
    {
        // One record per node type leaves the generator no choice, so each row's behaviour is
        // known whatever the seed.
        var nodes = new List<MasterMapNode>
        {
            Node("Start", "A"),
            Node("Place", "B", onSelect: PlainScene, onClear: TalkOnClear),
            Node("Last", "C", onClear: onClearOfLast),
        };
        var (master, top, user) = NewRun(Table(nodes));
        var map = Open(master, top, Config(start: "A|B B|C"));
        return (master, map, user);
    }

    /// <summary>
    /// Takes the same route as a player's action, so errors arrive wrapped and closing a child
    /// reaches its parent map.
    /// </summary>
    private static GameMessage Do(GameMaster master, Dictionary<string, object?> action) => master.CustomSceneAction(action, true)!;

    /// <summary>
    /// The start record opens nothing, so one call to Enter both selects and clears it. Its two
    /// links then give two MapNodeReachable events, in the order of LinkTo.
    /// </summary>
    [Fact]
    public void Enter_clears_the_start_node_and_offers_each_link_in_order()
    {
        var (_, map, user) = Level();
        var start = map.content[0][0];
        var answer = map.Enter();
        Assert.Equal([GMEvent.MapNodeSelected, GMEvent.MapNodeCleared, GMEvent.MapNodeReachable, GMEvent.MapNodeReachable], Answers.Types(answer));
        var reachable = Answers.OfType(answer, GMEvent.MapNodeReachable);
        Assert.Equal(start.LinkTo, reachable.Select(m => (int)m[MsgKey.IdNumber]!));
        Assert.All(reachable, m => Assert.Equal((start.Id, map.SceneId), ((int)m[MsgKey.From]!, (int)m[MsgKey.SceneId]!)));
        var selected = Answers.OfType(answer, GMEvent.MapNodeSelected).Single();
        Assert.Equal((start.Id, "Start", false), ((int)selected[MsgKey.IdNumber]!, (string)selected[MsgKey.NodeMasterId]!, (bool)selected[MsgKey.Hidden]!));
        Assert.True(start.Visited && start.Cleared);
        Assert.Equal(2, user.WorldStartMP);
        Assert.True(map.Started);
    }

    /// <summary>
    /// The last node is on row 2, and the start node links only to row 1. The map's own error comes
    /// as the inner exception of the SceneActionException, and the position and flags must be as
    /// they were.
    /// </summary>
    [Fact]
    public void Selecting_an_unlinked_node_fails_and_changes_nothing()
    {
        var (master, map, _) = Level();
        map.Enter();
        var last = map.content[2][0];
        var e = Assert.Throws<SceneActionException>(() => Do(master, Select(map, last.Id)));
        Assert.Equal("No Link To Map Token: " + last.Id, e.InnerException!.Message);
        Assert.Equal((0, 0, false), (map.step, map.xIndex, last.Visited));
    }

    [Fact]
    public void A_place_keeps_its_node_uncleared_until_it_closes_and_then_its_clearing_action_runs()
    {
        var (master, map, _) = Level();
        map.Enter();
        // The second node of the row is used so that xIndex has to change to 1; the first would
        // leave it at its starting 0.
        var place = map.content[1][1];
        var answer = Do(master, Select(map, place.Id));
        Assert.Equal((1, 1), (map.step, map.xIndex));
        Assert.True(place.Visited);
        Assert.False(place.Cleared);
        Assert.DoesNotContain(GMEvent.Talk, Answers.Types(answer));
        var opened = Assert.IsType<GameMaster.Scene>(map.Child);
        // The action names the opened place, not the map; the map learns of it as the parent whose
        // child has closed.
        var closing = Do(master, new() { ["SceneId"] = opened.SceneId, ["Action"] = "Close" });
        Assert.True(place.Cleared);
        var types = Answers.Types(closing);
        // The talk comes before MapNodeCleared, since the clearing action has to finish before the
        // node counts as cleared. The one link to the last node is offered after that.
        Assert.Equal([GMEvent.CloseScene, GMEvent.SceneChildClosed, GMEvent.Talk, GMEvent.MapNodeCleared, GMEvent.MapNodeReachable], types);
    }

    [Fact]
    public void Selecting_while_a_place_is_open_answers_empty_and_changes_nothing()
    {
        var (master, map, _) = Level();
        map.Enter();
        Do(master, Select(map, map.content[1][0].Id));
        // The JSON of all rows is kept because the position alone would not reveal a changed flag
        // on some node.
        var before = Util.SerializeJson(map.content);
        // Even a forced choice is ignored while a child scene is open, and it is answered with no
        // events instead of an exception.
        var answer = Do(master, Select(map, map.content[1][1].Id, force: true));
        Assert.Empty(Answers.Types(answer));
        Assert.Equal((1, 0), (map.step, map.xIndex));
        Assert.Equal(before, Util.SerializeJson(map.content));
    }

    /// <summary>
    /// No node has the id -5. With force this is no error: the position stays at (0, 0) and the
    /// start node is announced as selected once more.
    /// </summary>
    [Fact]
    public void Forced_selection_of_an_id_on_no_row_reenters_the_current_node()
    {
        var (master, map, _) = Level();
        map.Enter();
        var answer = Do(master, Select(map, -5, force: true));
        Assert.Equal((0, 0), (map.step, map.xIndex));
        Assert.Equal(map.content[0][0].Id, (int)Answers.OfType(answer, GMEvent.MapNodeSelected).Single()[MsgKey.IdNumber]!);
    }

    [Fact]
    public void Clearing_the_last_row_reports_the_map_cleared_and_closes_it()
    {
        var (master, map, _) = Level();
        map.Enter();
        var place = map.content[1][0];
        Do(master, Select(map, place.Id));
        // The place has to be closed first, because the map ignores choices while it is open and
        // the last node would never be entered.
        Do(master, new() { ["SceneId"] = map.Child!.SceneId, ["Action"] = "Close" });
        var last = map.content[2][0];
        var answer = Do(master, Select(map, last.Id));
        var types = Answers.Types(answer);
        // The last node has neither a place nor a clearing action, so one choice runs through to
        // the end. With no row below, MapCleared takes the place of MapNodeReachable, and the map
        // then closes itself.
        Assert.Equal([GMEvent.MapNodeSelected, GMEvent.MapNodeCleared, GMEvent.MapCleared, GMEvent.CloseScene, GMEvent.SceneChildClosed], types);
        Assert.Contains(map.SceneId, master.closedSceneIds);
        Assert.Null(master.scene!.Child);
    }

    [Fact]
    public void A_dead_hero_leaves_the_node_uncleared_when_the_place_closes()
    {
        var (master, map, user) = Level();
        map.Enter();
        Do(master, Select(map, map.content[1][0].Id));
        // Death is set while the place is open, so the check has to happen on closing: neither the
        // talk nor the clearing may follow.
        user.Dead = true;
        var answer = Do(master, new() { ["SceneId"] = map.Child!.SceneId, ["Action"] = "Close" });
        Assert.False(map.content[1][0].Cleared);
        Assert.Equal([GMEvent.CloseScene, GMEvent.SceneChildClosed], Answers.Types(answer));
    }

    /// <summary>
    /// A node is cleared only if its clearing action leaves no place open. Here the action opens
    /// one each time, so closing the first place runs the action again, which opens a second, and
    /// the node stays uncleared.
    /// </summary>
    [Fact]
    public void A_clearing_action_that_opens_a_place_is_tried_again_when_that_place_closes()
    {
        var (master, map, _) = Level(onClearOfLast: PlainScene);
        map.Enter();
        Do(master, Select(map, map.content[1][0].Id));
        Do(master, new() { ["SceneId"] = map.Child!.SceneId, ["Action"] = "Close" });
        var last = map.content[2][0];
        var answer = Do(master, Select(map, last.Id));
        Assert.DoesNotContain(GMEvent.MapCleared, Answers.Types(answer));
        Assert.False(last.Cleared);
        // Kept so that the place opened by the second attempt can be told apart from this one.
        var first = map.Child!;
        answer = Do(master, new() { ["SceneId"] = first.SceneId, ["Action"] = "Close" });
        Assert.False(last.Cleared);
        Assert.NotSame(first, map.Child);
        Assert.Contains(GMEvent.SceneChildAdded, Answers.Types(answer));
    }

    /// <summary>
    /// Closing the map does not close the place below it: the map is marked Expired and keeps its
    /// child. When the child closes later, the map must finish closing without treating the node as
    /// done.
    /// </summary>
    [Fact]
    public void Closing_a_map_with_a_place_open_does_not_clear_a_node_of_the_closed_map()
    {
        var (master, map, _) = Level();
        map.Enter();
        Do(master, Select(map, map.content[1][0].Id));
        Do(master, new() { ["SceneId"] = map.SceneId, ["Action"] = "Close" });
        Assert.True(map.Expired);
        var answer = Do(master, new() { ["SceneId"] = map.Child!.SceneId, ["Action"] = "Close" });
        // The map's own CloseScene appears exactly once in this answer.
        Assert.Single(Answers.OfType(answer, GMEvent.CloseScene), m => (int)m[MsgKey.SceneId]! == map.SceneId);
        Assert.False(map.content[1][0].Cleared);
    }

    /// <summary>
    /// The message must hold its own copy of the scene, equal in content, so that play after
    /// sending does not alter what was sent.
    /// </summary>
    [Fact]
    public void Opening_message_carries_a_copy_of_the_map_and_the_user()
    {
        var (_, map, _) = Level();
        var info = map.GetSceneInfo();
        var copy = Assert.IsType<GameMaster.MapScene>(info[MsgKey.Scene]);
        Assert.NotSame(map, copy);
        Assert.Equal(Util.SerializeJson(map.content), Util.SerializeJson(copy.content));
        Assert.Equal("L1", copy.MapConfig!.Id);
        Assert.Equal("Hero", info[MsgKey.MasterUserId]);
        Assert.Equal("MapScene", info[MsgKey.SceneType]);
    }
}
