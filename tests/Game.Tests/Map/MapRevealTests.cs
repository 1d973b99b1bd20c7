/*
 * Plays the map's animated handlers on the host's frame loop and looks at the screen at chosen
 * moments. Play starts a handler and hands back its task; StepSeconds then moves the animation on,
 * first to a point where the spotlight is lit but the change is still hidden, then past the end,
 * where the task must be complete and the light off. Tokens and row lists are built in the tests
 * and passed in messages, so the view is tested without the game master issuing them. Icon and
 * Sprite turn "what the player sees" into a reference comparison of sprites.
 */
using Core;
using Foundation;
using Game.Tests.GameScreen;
using View.Map;
using MapToken = Core.GameMaster.MapScene.MapToken;

namespace Game.Tests.Map;

/// <summary>The spotlight's reveals and the zoom, played on the frame loop over a real map.</summary>
[Collection(SharedState.Name)]
public sealed class MapRevealTests
{
    /// <summary>
    /// Returns at once with the handler's task. The handler advances only as the test steps the
    /// host, so awaiting or blocking on the task here would stall it.
    /// </summary>
    private static Task Play(RunFixture f, Func<Task> handler) => f.App.Host.Loop.Run(handler);

    /// <summary>
    /// An inactive image counts as no icon, even if a sprite is still assigned to it.
    /// </summary>
    private static Engine.Rendering.Sprite? Icon(MapNode node) => node.iconImage!.Node.Active ? node.iconImage.Sprite : null;

    /// <summary>
    /// The tests compare with Assert.Same, so this relies on a repeated request for one name giving
    /// the same sprite instance.
    /// </summary>
    private static Engine.Rendering.Sprite? Sprite(MapScene map, string name) => map.RequestResource<Engine.Rendering.Sprite>("MapIcons/" + name);

    [Fact]
    public void An_inserted_node_and_its_paths_appear_only_after_the_spotlight_found_it_half_a_column_left_of_its_rows_middle()
    {
        using var f = new RunFixture(prefs: p => p.SetInt("GameSpeed", 0));
        var map = MapScreenTests.OpenMap(f);
        var model = MapScreenTests.Model(f);
        // The row lies more than one beyond the hero's, so the new node must not become reachable.
        // It has at least two tokens, which keeps the new one from being the middle of its own
        // row.
        int r = model.content.FindIndex(row => row.Count >= 2 && model.content.IndexOf(row) > model.step + 1);
        // Copying the rows keeps the new token out of the model's own lists. The tokens themselves
        // are shared, so the links added below do reach the model's tokens.
        var rows = model.content.Select(row => row.ToList()).ToList();
        var above = rows[r - 1];
        var next = rows[r + 1][0];
        var token = new MapToken { Id = 991_001, Image = "icon_chest", IconDeco = "Forest", LinkTo = [next.Id] };
        rows[r].Add(token);
        foreach (var t in above)
            t.LinkTo.Add(token.Id);
        // The count already includes the new token: a row of two becomes three, 3 / 2 = 1, and
        // index 1 is an existing node that has a position.
        var middle = map.Created[rows[r][rows[r].Count / 2].Id].Node.AnchoredPosition;
        int paths = map.Paths.Count;

        var done = Play(f, () => map.DungeonGenerated(new GameMessage(GMEvent.DungeonGenerated) { [MsgKey.Info] = token, [MsgKey.Content] = rows }));
        f.App.Host.StepSeconds(1);
        var node = map.Created[token.Id];
        var added = map.Paths.Skip(paths).ToList();
        // One path leads on to the next row and one comes in from each token of the row above.
        Assert.Equal(1 + above.Count, added.Count);
        Assert.False(node.Node.Active);
        Assert.All(added, p => Assert.False(p.Node.Active));
        Assert.True(map.searchLight!.ActiveInHierarchy);
        f.App.Host.StepSeconds(4.5);
        Assert.True(done.IsCompleted);
        Assert.True(node.Node.Active);
        Assert.All(added, p => Assert.True(p.Node.Active));
        Assert.False(map.searchLight.Active);
        Assert.Equal(next.Id, added[0].to!.data!.Id);
        Assert.All(added.Skip(1), p => Assert.Same(node, p.to));
        var d = node.Node.AnchoredPosition - middle;
        // With a column width of 250 the node lies between 143 and 108 left of the middle node,
        // which is half a column give or take about half the usual jitter.
        Assert.InRange(d.X, -map.width * 0.5f - 18, -map.width * 0.5f + 17);
        Assert.InRange(d.Y, -35, 35);
        Assert.False(node.Reachable);
        Assert.Empty(f.Exceptions);
    }

    [Fact]
    public void A_token_that_is_its_rows_middle_is_logged_and_not_placed()
    {
        using var f = new RunFixture(prefs: p => p.SetInt("GameSpeed", 0));
        var map = MapScreenTests.OpenMap(f);
        var token = new MapToken { Id = 991_002, Image = "icon_chest" };
        // The row holds only the token itself, so 1 / 2 = 0 picks the token as its own middle and
        // no placed node is left to measure from.
        var done = Play(f, () => map.DungeonGenerated(new GameMessage(GMEvent.DungeonGenerated) { [MsgKey.Info] = token, [MsgKey.Content] = new List<List<MapToken>> { new() { token } } }));
        f.App.Host.Step(2);
        Assert.True(done.IsCompleted);
        Assert.False(map.Created.ContainsKey(token.Id));
        Assert.Contains(f.Lines, l => l.Type == LogType.Warning && l.Text.Contains("991002"));
    }

    [Fact]
    public void A_hidden_node_shows_its_true_kind_once_the_spotlight_reached_it()
    {
        using var f = new RunFixture(prefs: p => p.SetInt("GameSpeed", 0));
        var map = MapScreenTests.OpenMap(f);
        var node = map.Created.Values.First(n => !n.Reachable && !n.PlayerExists);
        int id = node.data!.Id;
        // Applying the token to the view alone makes the node look hidden, whatever the model says
        // about it.
        node.Apply(new MapToken { Id = id, Image = "icon_battle", Hidden = true });
        Assert.Same(Sprite(map, "Unknown"), Icon(node));

        var done = Play(f, () => map.HiddenMapNodeRevealed(new GameMessage(GMEvent.HiddenMapNodeRevealed) { [MsgKey.MapNodeId] = id, [MsgKey.Info] = new MapToken { Id = id, Image = "icon_chest" } }));
        f.App.Host.StepSeconds(1.5);
        // At 1.5 s the light is on but has not arrived, so the old icon must still show; the
        // change is checked at 4.3 s.
        Assert.Same(Sprite(map, "Unknown"), Icon(node));
        Assert.True(map.searchLight!.ActiveInHierarchy);
        f.App.Host.StepSeconds(2.8);
        Assert.True(done.IsCompleted);
        Assert.Same(Sprite(map, "icon_chest"), Icon(node));
        Assert.False(map.searchLight.Active);
    }

    [Fact]
    public void The_spotlight_visits_each_named_node_in_turn_and_an_empty_list_only_flickers()
    {
        using var f = new RunFixture(prefs: p => p.SetInt("GameSpeed", 0));
        var map = MapScreenTests.OpenMap(f);
        var start = map.PlayerNode!;
        var hidden = map.Created.Values.Where(n => !n.PlayerExists).Take(2).ToList();
        foreach (var n in hidden)
            n.Apply(new MapToken { Id = n.data!.Id, Image = "icon_well", Hidden = true });
        // Each call builds a fresh message that starts from the hero's node, so changing the scene
        // id of one below leaves the others alone.
        GameMessage Msg(params int[] ids) => new(GMEvent.MapNodesRevealed) { [MsgKey.SceneId] = map.SceneId, [MsgKey.MapNodeId] = start.data!.Id, [MsgKey.MapNodeIds] = ids.ToList() };

        var done = Play(f, () => map.MapNodesRevealed(Msg([.. hidden.Select(n => n.data!.Id)])));
        // At 1.7 s the light has just reached the first node and hangs under it, while the second
        // is still unknown. This proves the nodes are revealed one after the other.
        f.App.Host.StepSeconds(0.85 + 0.75 + 0.1);
        Assert.Same(Sprite(map, "icon_well"), Icon(hidden[0]));
        Assert.Same(Sprite(map, "Unknown"), Icon(hidden[1]));
        Assert.True(map.searchLight!.IsDescendantOf(hidden[0].Node));
        f.App.Host.StepSeconds(2);
        Assert.True(done.IsCompleted);
        Assert.Same(Sprite(map, "icon_well"), Icon(hidden[1]));
        Assert.False(map.searchLight.Active);

        // Without targets the light still shows at 0.9 s and is gone by 1.5 s.
        var flicker = Play(f, () => map.MapNodesRevealed(Msg()));
        f.App.Host.StepSeconds(0.9);
        Assert.True(map.searchLight.Active);
        f.App.Host.StepSeconds(0.6);
        Assert.True(flicker.IsCompleted);
        Assert.False(map.searchLight.Active);

        var other = Msg();
        other[MsgKey.SceneId] = map.SceneId + 1000;
        Assert.True(map.MapNodesRevealed(other).IsCompleted);
        Assert.Empty(f.Exceptions);
    }

    [Fact]
    public void Zoom_is_clamped_and_moves_from_the_scroll_home_to_the_hero_just_below_the_middle()
    {
        using var f = new RunFixture(prefs: p => p.SetInt("GameSpeed", 0));
        var map = MapScreenTests.OpenMap(f);
        var area = map.mapSafeArea!;
        // Below the range counts as 0, which is the scroll's home position.
        map.Zoom(-1);
        Assert.Equal(map.scrollHome, area.WorldPosition);
        // Above the range counts as full zoom, which puts the hero at the screen's middle plus
        // zoomYOffSet.
        map.Zoom(1.5f);
        var hero = map.playerIcon!.WorldPosition;
        var screen = map.Node.WorldBounds;
        Assert.Equal(screen.X + screen.Width / 2, hero.X, 0.5f);
        Assert.Equal(screen.Y + screen.Height / 2 + map.zoomYOffSet, hero.Y, 0.5f);
        // Zoom sets an absolute level, so returning to 0 lands exactly on the home position with
        // no drift left over.
        map.Zoom(0);
        Assert.Equal(map.scrollHome, area.WorldPosition);
    }
}
