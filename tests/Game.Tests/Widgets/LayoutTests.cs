/*
 * Exercises the components that compute size and position: TextBox, Aligner, KeepInScreen,
 * SizeFitter, WarpText and the layout of Label. Tests build nodes in a headless scene, change one
 * input, usually step the host a frame because much of this work is done there, and compare the
 * resulting numbers. Some then step again without a change, or compare object identity, to prove
 * that nothing was recomputed.
 */
using System.Numerics;
using Engine.Host;
using Engine.Tweening;
using View.Util;

namespace Game.Tests.Widgets;

[Collection(SharedState.Name)]
public sealed class LayoutTests : IDisposable
{
    private readonly WidgetFixture app = new();

    public void Dispose() => app.Dispose();

    /// <summary>
    /// Anchors and pivot at zero make AnchoredPosition the offset of the node's own corner from the
    /// parent's, and keep Size independent of the parent's size.
    /// </summary>
    private Node Child(Node parent, string name = "Child", Vector2? size = null)
    {
        var node = new Node(name) { AnchorMin = Vector2.Zero, AnchorMax = Vector2.Zero, Pivot = Vector2.Zero, Size = size ?? new Vector2(10) };
        node.SetParent(parent);
        return node;
    }

    [Fact]
    public void A_text_box_stops_at_its_greatest_width_and_fits_the_wrapped_height_the_next_frame()
    {
        var box = app.Instantiate("InfoLine").GetComponent<TextBox>()!;
        box.maxSize = new Vector3(200, 400, 0);
        box.SetText("A sentence long enough to be far wider than two hundred units of width, whatever the face draws it.");
        // SetText caps the width at once, but the height is still that of a single line until the
        // next frame wraps the text. Wrapping may then narrow the box to its longest line, hence
        // the range below.
        Assert.Equal(200f, box.Node.Size.X);
        float oneLine = box.Node.Size.Y;
        app.Host.Step();
        Assert.InRange(box.Node.Size.X, 150f, 200f);
        Assert.True(box.Node.Size.Y > oneLine * 2, $"height {box.Node.Size.Y} after wrapping, {oneLine} before");

        box.SetText("Hi");
        // A short text shrinks the box within the call, with no frame needed.
        Assert.Equal(new Vector2(120, 36), box.Node.Size);
    }

    /// <summary>
    /// Centred rows spread around zero: three children with a gap of 100 span 200 and start at
    /// -100. Padding of 5 shifts the whole reversed row, giving 105, 5 and -95. In the grid of two
    /// per line, child i lands in column i % 2 and row i / 2, so child 4 is at (0, -120). A
    /// vertical aligner ignores GapX, and a line count of 0 acts as no limit.
    /// </summary>
    public static TheoryData<Aligner, int, Vector2[]> Placements => new()
    {
        { new Aligner { GapX = 100 }, 3, [new(-100, 0), new(0, 0), new(100, 0)] },
        { new Aligner { GapX = 100, ReverseOrder = true, StartPaddingX = 5 }, 3, [new(105, 0), new(5, 0), new(-95, 0)] },
        { new Aligner { Alignment = Aligner.EAlignment.Pivot, LimitLineCount = true, LineCount = 2, GapX = 50, GapY = -60 }, 5,
            [new(0, 0), new(50, 0), new(0, -60), new(50, -60), new(0, -120)] },
        { new Aligner { Direction = Aligner.EDirection.Vertical, GapY = 40, GapX = 7 }, 2, [new(0, -20), new(0, 20)] },
        { new Aligner { Alignment = Aligner.EAlignment.Pivot, LimitLineCount = true, LineCount = 0, GapX = 10 }, 3, [new(0, 0), new(10, 0), new(20, 0)] },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void An_aligner_places_its_children_in_a_row_a_column_or_a_grid(Aligner aligner, int children, Vector2[] expected)
    {
        var node = new Node("Row");
        node.AddComponent(aligner);
        node.SetParent(app.Host.Scene.Root);
        var placed = Enumerable.Range(0, children).Select(i => Child(node, $"C{i}")).ToList();
        app.Host.Step();
        Assert.Equal(expected, placed.Select(c => c.AnchoredPosition));
    }

    [Fact]
    public void An_aligner_places_nothing_until_its_children_change()
    {
        var node = new Node("Row");
        node.AddComponent(new Aligner { Alignment = Aligner.EAlignment.Pivot, GapX = 30 });
        node.SetParent(app.Host.Scene.Root);
        var first = Child(node);
        app.Host.Step();
        // Moving a child by hand is not a change of children, so the position survives the next
        // frame. Adding a second child places both again and overwrites it.
        first.AnchoredPosition = new Vector2(99, 99);
        app.Host.Step();
        Assert.Equal(new Vector2(99, 99), first.AnchoredPosition);
        var second = Child(node);
        app.Host.Step();
        Assert.Equal((Vector2.Zero, new Vector2(30, 0)), (first.AnchoredPosition, second.AnchoredPosition));
    }

    [Fact]
    public void A_panel_over_the_right_edge_of_the_screen_moves_back_in()
    {
        var screen = app.Host.Scene.Size;
        var tip = Child(app.Host.Scene.Root, "Tip", new Vector2(200, 50));
        // The panel is 200 wide and starts 180 before the edge, so it sticks out by 20 and must
        // move left by that much, keeping its y.
        tip.AnchoredPosition = new Vector2(screen.X - 180, 100);
        tip.AddComponent<KeepInScreen>();
        app.Host.Step(2);
        Assert.Equal(new Vector2(screen.X - 200, 100), tip.AnchoredPosition);

        tip.AnchoredPosition = new Vector2(-30, -10);
        app.Host.Step();
        Assert.Equal(Vector2.Zero, tip.AnchoredPosition);
    }

    [Fact]
    public void A_size_fitter_follows_another_panel_but_never_below_its_minimum()
    {
        var to = Child(app.Host.Scene.Root, "To", new Vector2(300, 20));
        var fitter = Child(app.Host.Scene.Root, "Fitter");
        fitter.AddComponent(new SizeFitter { To = to, MinSize = new Vector2(100, 40) });
        // The fitter is sized as soon as it is added, taking the larger value on each axis: 300
        // over 100 and 40 over 20. Later changes of the other panel are followed in the next
        // frame.
        Assert.Equal(new Vector2(300, 40), fitter.Size);
        to.Size = new Vector2(50, 80);
        app.Host.Step();
        Assert.Equal(new Vector2(100, 80), fitter.Size);
    }

    [Fact]
    public void A_flat_curve_leaves_the_text_unbent_and_only_raised()
    {
        var node = Child(app.Host.Scene.Root, "Title", new Vector2(400, 60));
        var label = node.AddComponent<Label>();
        label.Text = "Ember";
        // The constant curve value 0.5 times the scale 20 lifts each character by 10, which is a
        // negative y offset.
        node.AddComponent(new WarpText { curve = AnimationCurve.Linear(0, 0.5f, 1, 0.5f), curveWidth = 300, curveScale = 20 });
        app.Host.Step();
        var bends = label.GlyphTransforms!;
        Assert.Equal(5, bends.Count);
        Assert.All(bends, b =>
        {
            // A full turn of -360 degrees looks the same as no rotation.
            Assert.Equal(-360f, b.Rotation, 3);
            Assert.Equal(0f, b.Offset.X, 3);
            Assert.Equal(-10f, b.Offset.Y, 3);
        });
    }

    [Fact]
    public void A_rising_curve_turns_the_characters_against_the_clock_and_bends_only_after_a_change()
    {
        var node = Child(app.Host.Scene.Root, "Title", new Vector2(400, 60));
        var label = node.AddComponent<Label>();
        label.Text = "Arc";
        // The curve climbs 1 × 100 over a width of 100, a slope of one, so the characters turn by
        // 45 degrees.
        node.AddComponent(new WarpText { curve = AnimationCurve.Linear(0, 0, 1, 1), curveWidth = 100, curveScale = 100 });
        app.Host.Step();
        var first = label.GlyphTransforms!;
        Assert.All(first, b => Assert.Equal(-45f, b.Rotation, 1));
        Assert.True(first[2].Offset.Y < first[0].Offset.Y, "later characters stand higher on a rising curve");
        app.Host.Step();
        // The same list instance shows that a frame without a change did not bend the text again.
        Assert.Same(first, label.GlyphTransforms);
        label.Text = "Arch";
        app.Host.Step();
        Assert.Equal(4, label.GlyphTransforms!.Count);
    }

    // Characters set from a buffer show like a string of them: the layout follows each change and only a change,
    // the buffer may be reused at once, and the text reads back as the same string until it changes again.
    [Fact]
    public void A_label_set_from_characters_lays_out_each_change_once_and_reads_back_as_text()
    {
        var node = Child(app.Host.Scene.Root, "Clock", new Vector2(400, 60));
        var label = node.AddComponent<Label>();
        Span<char> clock = ['0', '1', ' ', ':', ' ', '2', '3'];
        label.SetText(clock);
        // The label must still show 23, not 24, after its source buffer is overwritten.
        clock[^1] = '4';
        int laidOut = 0;
        label.LayoutChanged += () => laidOut++;
        var layout = label.Layout;
        Assert.Equal("01:23", layout.VisibleText);
        Assert.Equal("01 : 23", label.Text);
        Assert.Same(label.Text, label.Text);
        // Setting an equal text, by either route, leaves the layout valid.
        label.SetText("01 : 23");
        label.Text = "01 : 23";
        Assert.False(label.NeedsLayout);
        label.SetText(clock);
        Assert.True(label.NeedsLayout);
        // Reading label.Layout performs the pending layout and updates the same object, so this
        // has to come before layout.VisibleText is read. It is the second layout counted, after
        // the first read above.
        Assert.Same(layout, label.Layout);
        Assert.Equal(("01:24", 2), (layout.VisibleText, laidOut));
        label.Text = "Ember";
        Assert.Equal(("Ember", "Ember"), (label.Layout.VisibleText, label.Text));
    }
}
