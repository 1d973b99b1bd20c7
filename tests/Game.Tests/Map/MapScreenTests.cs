/*
 * Checks that the map view matches the game master's map scene: nodes, paths, layout, and walking
 * by mouse and by keys. OpenMap starts a run from a fixed seed and closes what lies over the map,
 * and Model fetches the logic side, so a test can compare the two. Other map tests use both
 * helpers and the seed, so a change here moves their starting point too. Layout tests allow for
 * the random jitter of node positions, which is not part of the seeded run.
 */
using System.Numerics;
using Core;
using Game.Tests.GameScreen;
using View;
using View.Map;

namespace Game.Tests.Map;

/// <summary>The map screen over the real game master on the shipped table.</summary>
[Collection(SharedState.Name)]
public sealed class MapScreenTests
{
    /// <summary>Starts a run and closes the places of the start node, so the map rests with its first row open.</summary>
    /// <summary>A run of a fixed seed on its first map, every place over it closed: the same map every time.</summary>
    /// <summary>The seed of the run the map and village tests start from.</summary>
    internal const uint Seed = 20261230;

    /// <summary>
    /// Returns the map with Child null and the start node's links open. Single throws if the game
    /// holds no map or more than one.
    /// </summary>
    internal static MapScene OpenMap(RunFixture f, uint seed = Seed)
    {
        // The record has to be in the save folder before StartRun, so that the run takes this
        // seed.
        RunFiles.Write(f.SaveDir, RunFiles.Text(RunFiles.Record(seed)));
        f.StartRun();
        f.StartHero();
        f.App.Host.StepSeconds(1);
        f.Settle();
        var map = f.Game.Node.GetComponentsInChildren<MapScene>().Single();
        while (map.Child is { } child)
        {
            // A place can have a child of its own, so the innermost scene is closed first. The
            // outer loop then reads map.Child afresh, since closing one scene may reveal or open
            // another.
            var deepest = child;
            while (deepest.Child is { } next)
                deepest = next;
            f.Act(deepest.SceneId, "Close");
            f.App.Host.StepSeconds(1);
            f.Settle();
        }
        return map;
    }

    internal static GameMaster.MapScene Model(RunFixture f) => f.Master.GetSceneByType<GameMaster.MapScene>()!;

    [Fact]
    public void The_map_has_a_node_per_token_a_path_per_distinct_link_and_exactly_the_links_of_the_cleared_start_open()
    {
        using var f = new RunFixture();
        var map = OpenMap(f);
        var model = Model(f);
        var tokens = model.content.SelectMany(r => r).ToList();
        Assert.Equal(tokens.Select(t => t.Id).Order(), map.Created.Keys.Order());
        // A token that links twice to the same target gets one path, hence Distinct on each
        // token's links.
        Assert.Equal(tokens.Sum(t => t.LinkTo.Distinct().Count()), map.Paths.Count);
        // Short maps are padded to a height of 1500; longer ones grow by one row height per row.
        Assert.Equal(Math.Max(map.spareTop + map.spareBottom + model.content.Count * map.height, 1500), map.contentHeight);
        var start = model.CurrentNode;
        Assert.True(start.Cleared);
        Assert.Same(map.Created[start.Id], Assert.Single(map.Created.Values, n => n.PlayerExists));
        Assert.Equal(start.LinkTo.Order(), map.Created.Values.Where(n => n.Reachable).Select(n => n.data!.Id).Order());
        // A path is open exactly when it leaves the node the hero stands on, so all paths between
        // later rows stay closed.
        Assert.All(map.Paths, p => Assert.Equal(p.from == map.Created[start.Id], p.IsOpened));
        Assert.All(map.Paths.Where(p => p.IsOpened), p => Assert.Equal(p.openedColor, p.LineColor));
        Assert.All(map.Paths.Where(p => !p.IsOpened), p => Assert.Equal(p.closedColor, p.LineColor));
        Assert.Empty(f.Exceptions);
    }

    [Fact]
    public void Rows_are_centred_with_row_0_lowest_and_the_jitter_stays_within_its_bound()
    {
        // NodePosition works on a bare MapScene, without a run. The jitter is random, so the
        // bounds are tried fifty times.
        var map = new MapScene { yOffSet = 1.5f };
        for (int i = 0; i < 50; i++)
        {
            float[] xs = [map.NodePosition(3, 0, 0).X, map.NodePosition(3, 1, 0).X, map.NodePosition(3, 2, 0).X];
            // Three nodes 250 apart and centred on 0 belong at -250, 0 and 250.
            Assert.All(xs.Zip([-250f, 0f, 250f]), p => Assert.InRange(p.First - p.Second, -35, 34));
            Assert.InRange(map.NodePosition(1, 0, 0).X, -35, 34);
            // Row 0 lies lowest: the engine's y grows downward.
            Assert.True(map.NodePosition(2, 0, 0).Y > map.NodePosition(2, 0, 3).Y + 3 * 250 - 71);
        }
    }

    [Fact]
    public void A_click_on_a_reachable_node_walks_the_hero_there_and_an_unreachable_one_sends_nothing()
    {
        using var f = new RunFixture();
        var map = OpenMap(f);
        var model = Model(f);
        int startRow = model.step;
        var far = map.Created.Values.First(n => !n.Reachable && !n.PlayerExists);
        MouseRunTests.Click(f, far.Node);
        // The model's step shows whether a move reached the game master, so an unchanged step
        // means the click sent nothing.
        Assert.Equal(startRow, model.step);

        var target = map.Created.Values.First(n => n.Reachable);
        MouseRunTests.Click(f, target.Node);
        Assert.Equal(target.data!.Id, model.CurrentNode.Id);
        Assert.Same(target, Assert.Single(map.Created.Values, n => n.PlayerExists));
        Assert.Equal(target.Node.AnchoredPosition.X, map.playerIcon!.AnchoredPosition.X, 0.01f);
        // While a place lies over the map no node may be reachable. The condition on Child limits
        // the check to that case.
        Assert.DoesNotContain(map.Created.Values, n => n.Reachable && map.Child is not null);
        Assert.Empty(f.Exceptions);
    }

    [Fact]
    public void Building_the_map_again_moves_its_nodes_but_leaves_the_runs_generators_and_actions_as_they_were()
    {
        using var f = new RunFixture();
        var map = OpenMap(f);
        var model = Model(f);
        (uint, uint) Rng(SimpleRNG r) => (r.m_w, r.m_z);
        // The generator's two state words are copied as values, so a single extra draw during the
        // second build would show up in the comparison.
        var runRng = Rng(f.Master.random);
        int actions = f.Master.gameSeed.UserActions!.Count;
        string json = Core.Util.SerializeJson(model);
        // A second view is built from the same model beside the first, leaving the first in place
        // for comparison.
        var node = new Engine.Host.Node("Again");
        node.SetParent(map.Node.Parent);
        var again = node.AddComponent<MapScene>();
        again.ApplySceneData(model);
        Assert.Equal(runRng, Rng(f.Master.random));
        Assert.Equal(actions, f.Master.gameSeed.UserActions!.Count);
        Assert.Equal(json, Core.Util.SerializeJson(model));
        Assert.Equal(map.Created.Keys.Order(), again.Created.Keys.Order());
        // At least one node has to differ. Together with the unchanged run generator this shows
        // that the jitter is drawn from somewhere else.
        Assert.Contains(map.Created, p => p.Value.Node.AnchoredPosition != again.Created[p.Key].Node.AnchoredPosition);
    }

    /// <summary>
    /// A walk of 1.2 s over 4 hops gives 0.3 s each, which a cap of 0.2 cuts to 0.2 and a cap of
    /// 0.5 leaves alone. Zero hops must give 0 instead of a division by zero.
    /// </summary>
    [Theory]
    [InlineData(1.2f, 0.2f, 4, 0.2f)]
    [InlineData(1.2f, 0.5f, 4, 0.3f)]
    [InlineData(1.2f, 0.2f, 0, 0f)]
    public void A_hop_takes_the_walk_shared_among_the_hops_but_no_longer_than_the_cap(float walk, float cap, int hops, float hop) =>
        Assert.Equal(hop, MapPath.HopTime(walk, cap, hops), 4);

    [Fact]
    public void The_keys_alone_pick_a_reachable_node_and_walk_the_hero_there()
    {
        using var f = new RunFixture();
        var map = OpenMap(f);
        var model = Model(f);
        int row = model.step;
        // The key is held for two frames so that the input is seen as pressed before it is
        // released.
        void Tap(Raylib_cs.KeyboardKey key)
        {
            f.App.Input.Press(key);
            f.App.Host.Step(2);
            f.App.Input.Release(key);
            f.Settle();
        }
        MapNode? Selected() => f.Services.EventSystem.CurrentSelected?.GetComponent<MapNode>();
        int RowOf(MapNode n) => model.content.FindIndex(r => r.Any(t => t.Id == n.data!.Id));
        // The open row is the first one holding a token the current node links to; the search
        // steers towards it.
        int open = model.content.FindIndex(r => r.Any(t => model.CurrentNode.LinkTo.Contains(t.Id)));
        var sideways = Raylib_cs.KeyboardKey.Right;
        Tap(Raylib_cs.KeyboardKey.Up);
        // The layout is jittered: steer row by row to the open row, then along it, turning back at its end.
        for (int i = 0; i < 16 && Selected() is not { Reachable: true }; i++)
        {
            // Each pass makes one tap and then looks again. The loop stops after 16 taps, so a
            // layout that cannot be steered fails at the assertion below instead of hanging.
            var at = Selected();
            if (at is null || at.PlayerExists || RowOf(at) < open)
                Tap(Raylib_cs.KeyboardKey.Up);
            else if (RowOf(at) > open)
                Tap(Raylib_cs.KeyboardKey.Down);
            else
            {
                Tap(sideways);
                // An unchanged selection means the end of the row was reached, so the next tap
                // goes the other way.
                if (Selected() == at)
                    sideways = sideways == Raylib_cs.KeyboardKey.Right ? Raylib_cs.KeyboardKey.Left : Raylib_cs.KeyboardKey.Right;
            }
        }
        var picked = Selected();
        uint seed = f.Game.gm!.gameSeed.Seed;
        Assert.True(picked is { Reachable: true }, $"no reachable node was picked by the keys (run seed {seed})");
        Tap(Raylib_cs.KeyboardKey.Enter);
        f.App.Host.StepSeconds(3);
        f.Settle();
        Assert.NotEqual(row, model.step);
        Assert.Equal(picked!.data!.Id, model.CurrentNode.Id);
    }
}
