/*
 * Checks how NavigateGroup links controls for moving up, down, left and right, and which member it
 * selects. Tests place controls at known screen positions, add them, call BuildLinks and read each
 * control's Navigation, often as text through Targets; BuildMapLinks takes rows of ids and adds
 * the controls itself. Members have to be in the group before BuildLinks runs, since the links
 * come from their positions at that time. Selection is read from the event system, with
 * LastSelected as the remembered control.
 */
using System.Numerics;
using Foundation;
using View;
using EngineNode = Engine.Host.Node;

namespace Game.Tests;

public sealed class NavigateGroupTests : IDisposable
{
    private readonly ViewFixture f = new();
    private readonly NavigateGroup group;

    public NavigateGroupTests() => group = new NavigateGroup(f.Services);

    public void Dispose() => f.Dispose();

    /// <summary>A control centred at (x, y) on screen (y down).</summary>
    private Selectable Button(string name, float x, float y, float width = 100, float height = 40, EngineNode? parent = null)
    {
        var node = new EngineNode(name) { AnchorMin = Vector2.Zero, AnchorMax = Vector2.Zero, AnchoredPosition = new Vector2(x, y), Size = new Vector2(width, height) };
        var control = node.AddComponent<Selectable>();
        node.SetParent(parent ?? f.SceneRoot);
        return control;
    }

    /// <summary>
    /// Gives the targets in the order up, down, left, right, with a dash for none: "- - A C" means
    /// left to A and right to C.
    /// </summary>
    private static string Targets(Selectable s) =>
        $"{s.Navigation.Up?.Node.Name ?? "-"} {s.Navigation.Down?.Node.Name ?? "-"} {s.Navigation.Left?.Node.Name ?? "-"} {s.Navigation.Right?.Node.Name ?? "-"}";

    private Selectable[] Row(params string[] names) =>
        [.. names.Select((n, i) => Button(n, 100 + 200 * i, 300))];

    [Fact]
    public void An_empty_group_selects_nothing_and_links_nothing()
    {
        var outside = Button("Outside", 50, 50);
        f.Services.EventSystem.SetSelected(outside.Node);
        group.BuildLinks(true, 0);
        Assert.False(group.IsSelecting());
        group.Select();
        // Selecting in an empty group clears the selection, even one that lay outside the group.
        Assert.Null(f.Services.EventSystem.CurrentSelected);
        Assert.Equal(default, outside.Navigation);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_lone_member_gets_four_empty_targets(bool wrap)
    {
        var only = Button("Only", 300, 300);
        group.Add(only);
        group.BuildLinks(wrap, 0);
        Assert.Equal(NavigationMode.Explicit, only.Navigation.Mode);
        // A member is not its own wrap target, so with wrap asked for the targets stay empty and
        // the flag stays off.
        Assert.False(only.Navigation.WrapAround);
        Assert.Equal("- - - -", Targets(only));
    }

    /// <summary>
    /// Without wrap only neighbours are linked. With it, a direction that has no candidate gets a
    /// member too: A goes left to C, and up and down also lead to C. For B in the middle, A and C
    /// are equally far, and A is taken.
    /// </summary>
    [Theory]
    [InlineData(false, "- - - B", "- - A C", "- - B -")]
    [InlineData(true, "C C C B", "A A A C", "A A B A")]
    public void Three_buttons_in_a_row(bool wrap, string left, string middle, string right)
    {
        var row = Row("A", "B", "C");
        foreach (var b in row)
            group.Add(b);
        group.BuildLinks(wrap, 0);
        Assert.Equal([left, middle, right], row.Select(Targets));
    }

    [Theory]
    [InlineData(true, "Left")]
    [InlineData(false, "Right")]
    public void Of_two_equally_good_candidates_the_first_added_wins(bool leftFirst, string expected)
    {
        // Left and Right both lie 200 above the start and 100 to one side, so only the order of
        // adding can decide.
        var start = Button("Start", 300, 300);
        var l = Button("Left", 200, 100);
        var r = Button("Right", 400, 100);
        group.Add(start);
        group.Add(leftFirst ? l : r);
        group.Add(leftFirst ? r : l);
        group.BuildLinks(false, 0);
        Assert.Equal(expected, start.Navigation.Up?.Node.Name);
    }

    [Fact]
    public void A_nearer_candidate_beats_one_further_along_the_same_line()
    {
        // Far is exactly in line but 400 away; Near is 20 off the line and 200 away. Far is added
        // first, so Near cannot win by order.
        var start = Button("Start", 300, 500);
        var far = Button("Far", 300, 100);
        var near = Button("Near", 320, 300);
        group.Add(start);
        group.Add(far);
        group.Add(near);
        group.BuildLinks(false, 0);
        Assert.Same(near, start.Navigation.Up);
        Assert.Same(near, far.Navigation.Down);
    }

    [Fact]
    public void Destroyed_members_are_skipped_as_targets_and_in_the_selection_tests()
    {
        var row = Row("A", "B", "C");
        foreach (var b in row)
            group.Add(b);
        f.Services.EventSystem.SetSelected(row[1].Node);
        // The destroyed control was also the selected one, so this covers both the skipped link
        // from A to C and the selection test.
        row[1].Node.Destroy();
        f.Host.Step();
        group.BuildLinks(false, 0);
        Assert.Same(row[2], row[0].Navigation.Right);
        Assert.False(group.IsSelecting());
    }

    [Fact]
    public void Adding_an_object_takes_its_first_active_selectable()
    {
        var panel = new EngineNode("Panel");
        panel.SetParent(f.SceneRoot);
        var hidden = Button("Hidden", 0, 0, parent: panel);
        // The hidden control comes first under the panel, so taking the shown one proves that
        // inactive controls are passed over.
        hidden.Node.Active = false;
        var shown = Button("Shown", 0, 0, parent: panel);
        var empty = new EngineNode("Empty");
        empty.SetParent(f.SceneRoot);

        group.Add(panel);
        // An object without a selectable adds nothing and does not fail.
        group.Add(empty);
        Assert.Equal([shown], group.Selectables);

        // Removal also accepts the panel and finds the control that was added for it.
        group.Remove(panel);
        Assert.Empty(group.Selectables);
    }

    [Fact]
    public void Select_goes_to_the_first_member_or_the_remembered_one()
    {
        var row = Row("A", "B", "C");
        var outside = Button("Outside", 50, 50);
        foreach (var b in row)
            group.Add(b);

        group.Select();
        Assert.Same(row[0].Node, f.Services.EventSystem.CurrentSelected);
        Assert.True(group.IsSelecting());

        group.RememberLastSelect = true;
        f.Services.LastSelected = row[2].Node;
        group.Select();
        Assert.Same(row[2].Node, f.Services.EventSystem.CurrentSelected);

        // The remembered control is not a member, so the choice falls back to the first one.
        f.Services.LastSelected = outside.Node;
        group.Select();
        Assert.Same(row[0].Node, f.Services.EventSystem.CurrentSelected);

        // With the flag off the remembered control is ignored, although this time it is a member.
        group.RememberLastSelect = false;
        f.Services.LastSelected = row[2].Node;
        group.Select();
        Assert.Same(row[0].Node, f.Services.EventSystem.CurrentSelected);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Clearing_deselects_a_member_only_when_asked(bool deselect, bool stillSelected)
    {
        var row = Row("A", "B");
        group.Add(row[0]);
        group.Add(row[1]);
        group.BuildLinks(false, 0);
        f.Services.EventSystem.SetSelected(row[1].Node);
        group.Clear(deselect);
        Assert.Empty(group.Selectables);
        Assert.Equal(stillSelected, f.Services.EventSystem.CurrentSelected == row[1].Node);
        // Clearing empties the group but leaves the links already built on the controls.
        Assert.Same(row[0], row[1].Navigation.Left);
    }

    [Fact]
    public void A_camera_changes_where_places_are_compared()
    {
        var a = Button("A", 100, 300);
        var b = Button("B", 300, 300);
        // The mirror maps x to 1000 - x, so A at 100 is compared at 900 and B at 300 at 700, which
        // puts A to the right of B.
        group.Cam = new Mirror();
        group.Add(a);
        group.Add(b);
        group.BuildLinks(false, 0);
        Assert.Same(a, b.Navigation.Right);
        Assert.Same(b, a.Navigation.Left);
    }

    [Fact]
    public void Map_nodes_link_within_their_row_and_lean_toward_their_side_between_rows()
    {
        var nodes = new Dictionary<int, Selectable>
        {
            [1] = Button("Bottom", 500, 600, 60, 60),
            [2] = Button("M0", 300, 400, 60, 60),
            [3] = Button("M1", 500, 400, 60, 60),
            [4] = Button("M2", 700, 400, 60, 60),
            [5] = Button("T0", 400, 200, 60, 60),
            [6] = Button("T1", 600, 200, 60, 60),
        };
        // Rows run from the bottom of the screen upwards (y 600, 400, 200), and each row lists its
        // ids from left to right.
        IReadOnlyList<IReadOnlyList<int>> rows = [[1], [2, 3, 4], [5, 6]];

        group.BuildMapLinks(rows, nodes);

        Assert.Equal("M1 - - -", Targets(nodes[1]));
        Assert.Equal("T0 Bottom - M1", Targets(nodes[2]));
        Assert.Equal("T1 Bottom M1 -", Targets(nodes[4]));
        // T0 at x 400 is midway between M0 and M1 and leads down to M0; T1 at 600 is midway
        // between M1 and M2 and leads down to M1. In both cases the left one is taken.
        Assert.Equal("- M0 - T1", Targets(nodes[5]));
        Assert.Equal("- M1 T0 -", Targets(nodes[6]));
        // The build call has added the nodes to the group itself, in this order.
        Assert.Equal(nodes.Values, group.Selectables);
    }

    [Fact]
    public void A_map_row_without_its_node_view_fails()
    {
        var nodes = new Dictionary<int, Selectable> { [1] = Button("Only", 0, 0) };
        // Row two names id 2, which has no control; the lookup throws and the row is not skipped.
        Assert.Throws<KeyNotFoundException>(() => group.BuildMapLinks([[1], [2]], nodes));
    }

    /// <summary>
    /// The rectangle is 100 by 40 with its centre at (50, 20). The direction is scaled until its
    /// larger part is 1, then multiplied by half the size, with y turned round because screen y
    /// runs down. So (2, 1) becomes (1, 0.5) and gives x = 50 + 50 = 100 and y = 20 - 10 = 10. A
    /// zero direction stays at the centre.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 50f, 0f)]
    [InlineData(0f, -1f, 50f, 40f)]
    [InlineData(-1f, 0f, 0f, 20f)]
    [InlineData(0.3f, 1f, 65f, 0f)]
    [InlineData(2f, 1f, 100f, 10f)]
    [InlineData(0f, 0f, 50f, 20f)]
    public void Edge_points(float dx, float dy, float x, float y)
    {
        var point = NavigateGroup.EdgePoint(new Engine.Rendering.RectF(0, 0, 100, 40), new Vector2(dx, dy));
        Assert.Equal(x, point.X, 3);
        Assert.Equal(y, point.Y, 3);
    }

    private sealed class Mirror : IScreenProjection
    {
        public Vector2 WorldToScreen(Vector2 world) => new(1000 - world.X, world.Y);
    }
}
