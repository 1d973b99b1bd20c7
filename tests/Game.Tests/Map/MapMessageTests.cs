/*
 * Drives a real MapScene inside a RunFixture, either by calling its message handlers directly or
 * by submitting a node and letting the host's clock run. Tests start from MapScreenTests.OpenMap,
 * which leaves the map with no place over it. StepSeconds advances a chosen amount of time, so a
 * test can look at the icon in the middle of a walk, and Settle comes before a resting state is
 * read. Sharing one xUnit collection keeps these tests from running in parallel with others of
 * that collection.
 */
using System.Numerics;
using Core;
using Foundation;
using Game.Tests.GameScreen;
using View.Map;

namespace Game.Tests.Map;

/// <summary>The map's handlers and overlay over the real game master: the walk's timing, filters, faults and the map over a place.</summary>
[Collection(SharedState.Name)]
public sealed class MapMessageTests
{
    [Fact]
    public void The_walk_waits_its_pauses_then_hops_for_six_hop_times_and_ends_on_the_destination()
    {
        // GameSpeed is pinned because the checks below compare positions at exact elapsed times.
        using var f = new RunFixture(prefs: p => p.SetInt("GameSpeed", 0));
        var map = MapScreenTests.OpenMap(f);
        var start = map.playerIcon!.AnchoredPosition;
        var target = map.Created.Values.First(n => n.Reachable);
        target.OnSubmit();
        // 200 ms, the closing wait of 70 ms and 100 ms pass before the first hop.
        f.App.Host.StepSeconds(0.33);
        Assert.Equal(start, map.playerIcon.AnchoredPosition);
        // 0.83 s have now passed, 0.46 s more than the 0.37 s of pauses, so the icon is between
        // start and goal and the game reports that it is playing.
        f.App.Host.StepSeconds(0.5);
        Assert.NotEqual(start, map.playerIcon.AnchoredPosition);
        Assert.True(f.Game.IsPlaying);
        f.App.Host.StepSeconds(0.9);
        Assert.Equal(target.Node.AnchoredPosition.X, map.playerIcon.AnchoredPosition.X, 0.5f);
        f.Settle();
        Assert.Same(target, Assert.Single(map.Created.Values, n => n.PlayerExists));
    }

    [Fact]
    public void A_forced_move_to_a_node_no_open_path_reaches_jumps_there()
    {
        using var f = new RunFixture();
        var map = MapScreenTests.OpenMap(f);
        // The y axis grows downward, so the largest -Y is the topmost node, in the row farthest
        // from the start.
        var far = map.Created.Values.Where(n => !n.Reachable && !n.PlayerExists).MaxBy(n => -n.Node.AnchoredPosition.Y)!;
        f.Act(map.SceneId, "OnSelect", ("IdNumber", far.data!.Id), ("Force", true));
        f.App.Host.StepSeconds(2);
        f.Settle();
        Assert.Same(far, Assert.Single(map.Created.Values, n => n.PlayerExists));
        Assert.Equal(far.Node.AnchoredPosition.X, map.playerIcon!.AnchoredPosition.X, 0.01f);
    }

    [Fact]
    public void Messages_of_another_map_are_ignored_and_an_unknown_node_is_logged_and_skipped()
    {
        using var f = new RunFixture();
        var map = MapScreenTests.OpenMap(f);
        var reachable = map.Created.Values.Where(n => n.Reachable).ToList();
        var target = reachable[0];
        // The node id is valid and only the scene id is foreign, so a handler that skipped the
        // scene check would close the reachable nodes.
        var other = new GameMessage(GMEvent.MapNodeSelected) { [MsgKey.SceneId] = map.SceneId + 1000, [MsgKey.IdNumber] = target.data!.Id };
        Assert.True(map.MapNodeSelected(other).IsCompleted);
        Assert.All(reachable, n => Assert.True(n.Reachable));

        // From names a real node, which leaves -5 as the only id that cannot be found.
        var unknown = new GameMessage(GMEvent.MapNodeReachable) { [MsgKey.SceneId] = map.SceneId, [MsgKey.IdNumber] = -5, [MsgKey.From] = target.data.Id };
        map.MapNodeReachable(unknown);
        Assert.Contains(f.Lines, l => l.Type == LogType.Warning && l.Text.Contains("map node -5"));
        Assert.Empty(f.Exceptions);
    }

    [Fact]
    public void A_node_added_to_a_row_sits_in_a_row_of_column_plus_one_nodes()
    {
        using var f = new RunFixture();
        var map = MapScreenTests.OpenMap(f);
        var token = new GameMaster.MapScene.MapToken { Id = 999_001, Image = "icon_battle", Name = "NODE_NAME_BATTLE" };
        // Column 1 makes the row count as two nodes, so the offset is (1 - 0.5) * 250 = 125 before
        // jitter.
        map.MapNodeAdded(new GameMessage(GMEvent.MapNodeAdded) { [MsgKey.Info] = token, [MsgKey.Row] = 0, [MsgKey.Column] = 1 });
        var node = map.Created[999_001];
        // Column 1 of a row of two lies half a column right of the centre.
        Assert.InRange(node.Node.AnchoredPosition.X, 125 - 35, 125 + 34);
    }

    [Fact]
    public void The_map_shows_over_an_open_place_and_hides_again_also_when_opened_and_closed_quickly()
    {
        using var f = new RunFixture();
        var map = MapScreenTests.OpenMap(f);
        // With no place open there is nothing to lie over, so the button must not switch the
        // overlay on.
        map.OpenMapViewButton();
        f.App.Host.StepSeconds(1);
        Assert.False(map.IsOverlay);

        var target = map.Created.Values.First(n => n.Reachable);
        target.OnSubmit();
        f.App.Host.StepSeconds(3);
        f.Settle();
        var place = map.Child;
        Assert.NotNull(place);
        Assert.True(place!.Node.IsDescendantOf(map.ChildPivot!));
        Assert.False(map.mapSafeArea!.Active);

        map.OpenMapViewButton();
        f.App.Host.StepSeconds(1.5);
        Assert.True(map.IsOverlay);
        Assert.True(map.mapSafeArea.Active);
        Assert.Equal(0, place.Node.SiblingIndex);

        map.CloseMapViewButton();
        // No time passes between these three calls, so each one meets the transition of the call
        // before. The last call decides the outcome, and the place underneath must survive it.
        map.OpenMapViewButton();
        map.CloseMapViewButton();
        f.App.Host.StepSeconds(2);
        Assert.False(map.IsOverlay);
        Assert.False(map.mapSafeArea.Active);
        Assert.Same(map.Child, place);
        Assert.True(place.Node.ActiveInHierarchy);
        Assert.Empty(f.Exceptions);
    }
}
