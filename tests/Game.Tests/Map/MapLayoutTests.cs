/*
 * Checks the map screen inside a real run opened through MapScreenTests.OpenMap. Some tests build
 * single nodes or a second map view from hand-made data, to see which template or theme is chosen
 * and what is logged. One scrolls to both ends and measures the rows. The last steers the
 * selection with keys or a gamepad and finally makes a move, so it reads the run's model as well
 * as the view.
 */
using Core;
using Foundation;
using Game.Tests.GameScreen;
using Raylib_cs;
using View.Map;

namespace Game.Tests.Map;

/// <summary>The map's node templates, its room between the HUD's bands and keyboard steering, over the real game master.</summary>
[Collection(SharedState.Name)]
public sealed class MapLayoutTests
{
    [Theory]
    [InlineData("Forest", "#A8D080FF")]
    [InlineData("Castle", "#E0B870FF")]
    [InlineData("None", "#E8DCC0FF")]
    [InlineData("", "#E8DCC0FF")]
    public void A_token_takes_the_node_template_of_its_decoration_or_the_default(string deco, string rim)
    {
        using var f = new RunFixture();
        var map = MapScreenTests.OpenMap(f);
        // The token is made by hand and passed straight to CreateMapNode, so the rolled map plays
        // no part in which template is chosen.
        var node = map.CreateMapNode(new GameMaster.MapScene.MapToken { Id = 990_001, Image = "icon_battle", IconDeco = deco });
        Assert.Equal(rim, $"#{node.rimColor.R:X2}{node.rimColor.G:X2}{node.rimColor.B:X2}{node.rimColor.A:X2}");
        Assert.Equal("icon_battle", node.IconImgName);
        // Both "None" and an empty decoration mean the default look by intent, so unlike an
        // unknown name they must not log a template warning.
        Assert.DoesNotContain(f.Lines, l => l.Type == LogType.Warning && l.Text.Contains("template"));
    }

    [Fact]
    public void A_decoration_no_template_holds_is_logged_and_the_default_look_stands_in()
    {
        using var f = new RunFixture();
        var map = MapScreenTests.OpenMap(f);
        var node = map.CreateMapNode(new GameMaster.MapScene.MapToken { Id = 990_002, Image = "icon_battle", IconDeco = "Atlantis" });
        // A fresh MapNode supplies the expected colour, so this check follows a change of the
        // default.
        Assert.Equal(new MapNode().rimColor, node.rimColor);
        Assert.Contains(f.Lines, l => l.Type == LogType.Warning && l.Text.Contains("\"Atlantis\""));
        Assert.Contains(map.NodeTemplates, n => n.Contains(MapScene.DefaultNodeName));
    }

    [Fact]
    public void A_theme_without_decoration_is_logged_and_its_map_still_opens_on_plain_ground()
    {
        using var f = new RunFixture();
        var map = MapScreenTests.OpenMap(f);
        var model = MapScreenTests.Model(f);
        // Shares the first map's content and position and differs in its theme, so any difference
        // in the result comes from the unknown theme.
        var stranger = new GameMaster.MapScene { content = model.content, step = model.step, xIndex = model.xIndex, Theme = "Atlantis" };
        var node = new Engine.Host.Node("Atlantis");
        node.SetParent(map.Node.Parent);
        var other = node.AddComponent<MapScene>();
        other.ApplySceneData(stranger);
        // The missing decoration must not cost any nodes: both views build the same number.
        Assert.Equal(map.Created.Count, other.Created.Count);
        Assert.Contains(f.Lines, l => l.Type == LogType.Warning && l.Text.Contains("\"Atlantis\""));
        // Plain ground means that no picture whose name starts with "Mid" was placed.
        Assert.DoesNotContain(other.mapDeco!.Node.GetComponentsInChildren<Engine.Host.Picture>(), p => p.Node.Name.StartsWith("Mid", StringComparison.Ordinal));
        Assert.Empty(f.Exceptions);
    }

    [Fact]
    public void Scrolled_to_either_end_the_first_and_last_rows_lie_whole_between_the_hud_bands()
    {
        using var f = new RunFixture();
        var map = MapScreenTests.OpenMap(f);
        var rows = MapScreenTests.Model(f).content;
        var area = map.mapSafeArea!.WorldBounds;
        // The view must leave 80 free at the top and end at 640 or above, which is 720 less 80.
        Assert.True(area.Y >= 80 && area.Y + area.Height <= 720 - 80, $"the map's view {area} reaches under a band");
        // The distance is far longer than the map needs, so the scroll must stop by itself at the
        // end. A positive distance brings the last row into view, a negative one the first.
        foreach (var (row, dy) in new[] { (rows[^1], 100_000f), (rows[0], -100_000f) })
        {
            map.ScrollBy(dy);
            // One frame passes before measuring, so the bounds reflect the scroll.
            f.App.Host.Step();
            foreach (var token in row)
            {
                var box = map.Created[token.Id].Node.WorldBounds;
                Assert.True(box.Y >= area.Y && box.Y + box.Height <= area.Y + area.Height, $"node {token.Id} at {box} is not whole within {area}");
            }
        }
    }

    /// <summary>
    /// Names the moves apart from the device, so one test body serves both; Tap maps them to keys
    /// or pad buttons.
    /// </summary>
    public enum Move { Up, Down, Left, Right, Pick }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Each_arrow_press_moves_one_step_among_the_reachable_nodes_and_the_hero_and_enter_picks(bool pad)
    {
        using var f = new RunFixture();
        var map = MapScreenTests.OpenMap(f);
        var model = MapScreenTests.Model(f);
        if (pad)
            f.App.Input.ConnectGamepad();
        MapNode? Selected() => f.Services.EventSystem.CurrentSelected?.GetComponent<MapNode>();
        // Presses for two frames and waits two more after the release, so each call stands for one
        // separate press.
        void Tap(Move move)
        {
            if (pad)
            {
                var button = move switch
                {
                    Move.Up => GamepadButton.LeftFaceUp, Move.Down => GamepadButton.LeftFaceDown,
                    Move.Left => GamepadButton.LeftFaceLeft, Move.Right => GamepadButton.LeftFaceRight, _ => GamepadButton.RightFaceDown,
                };
                f.App.Input.PressPad(button);
                f.App.Host.Step(2);
                f.App.Input.ReleasePad(button);
            }
            else
            {
                var key = move switch
                {
                    Move.Up => KeyboardKey.Up, Move.Down => KeyboardKey.Down, Move.Left => KeyboardKey.Left, Move.Right => KeyboardKey.Right, _ => KeyboardKey.Enter,
                };
                f.App.Input.Press(key);
                f.App.Host.Step(2);
                f.App.Input.Release(key);
            }
            f.App.Host.Step(2);
        }
        // Sorted from left to right, so a step right must raise the index by one.
        var reachable = map.Created.Values.Where(n => n.Reachable).OrderBy(n => n.Node.AnchoredPosition.X).ToList();
        // With a single way on, the sideways steps below would have nothing to prove.
        Assert.True(reachable.Count >= 2, $"the start needs two ways on (run seed {f.Game.gm!.gameSeed.Seed})");
        // The first Up may select the hero's node, and a second one is then needed to reach the
        // next row.
        Tap(Move.Up);
        if (Selected() is { PlayerExists: true })
            Tap(Move.Up);
        Assert.Contains(Selected(), reachable);
        // Goes to the leftmost node first, so the loop below passes through the whole row.
        while (reachable.IndexOf(Selected()!) > 0)
            Tap(Move.Left);
        for (int i = 1; i < reachable.Count; i++)
        {
            Tap(Move.Right);
            Assert.Same(reachable[i], Selected());
        }
        // The selection does not wrap: Right at the last node stays there, and so does Up from
        // this row.
        Tap(Move.Right);
        Assert.Same(reachable[^1], Selected());
        Tap(Move.Up);
        Assert.Same(reachable[^1], Selected());
        Tap(Move.Down);
        Assert.True(Selected() is { PlayerExists: true }, "down from the next row goes back to the hero's node");
        Tap(Move.Up);
        // Which node Up returns to is left open, so the selection is read here and compared after
        // the move.
        var picked = Selected()!;
        Tap(Move.Pick);
        f.App.Host.StepSeconds(3);
        f.Settle();
        // The model was fetched before the pick, so this shows that the same map scene moved its
        // hero to the picked node.
        Assert.Equal(picked.data!.Id, model.CurrentNode.Id);
        Assert.Empty(f.Exceptions);
    }
}
