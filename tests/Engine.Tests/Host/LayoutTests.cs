/*
 * Checks where nodes end up on screen from their anchors, pivot, offsets, size, rotation and
 * scale. The constructor hangs one panel under the root of a headless 1280x720 host, and most
 * tests add a child to it, change layout properties and compare world bounds or points. No frame
 * is stepped: bounds are read straight after the setters, so layout has to be current whenever it
 * is read. xUnit builds a new instance for each test case, so changes to the shared panel don't
 * carry over.
 */
using System.Numerics;
using Engine.Host;
using Engine.Rendering;

namespace Engine.Tests.Host;

public class LayoutTests
{
    private readonly HeadlessHost host = new(new Vector2(1280, 720));
    private readonly Node panel;

    public LayoutTests()
    {
        // A 400x200 panel whose top-left corner sits at (100, 50) on screen.
        panel = new Node("panel") { AnchorMin = Vector2.Zero, AnchorMax = Vector2.Zero, Pivot = Vector2.Zero, AnchoredPosition = new(100, 50), Size = new(400, 200) };
        host.Scene.Root.AddChild(panel);
    }

    /// <summary>
    /// Expected rectangles are in screen space, so the panel's corner (100, 50) is part of them. A
    /// new node is 100x100 with anchors and pivot at the centre, which gives x = 100 + 400/2 - 50 =
    /// 250. The pinned case puts the pivot at (500 - 10, 50 + 10) = (490, 60), so the left edge is
    /// 490 - 50 = 440. The quarter turn swings the 100x20 box about its top-left corner, so it
    /// reaches 20 left of x = 100 and 100 down.
    /// </summary>
    public static TheoryData<string, Action<Node>, RectF> Cases => new()
    {
        { "centred by default", _ => { }, new RectF(250, 100, 100, 100) },
        { "stretched to fill", n => Stretch(n), new RectF(100, 50, 400, 200) },
        { "stretched with margins", n => { Stretch(n); n.OffsetMin = new(10, 20); n.OffsetMax = new(-30, -40); }, new RectF(110, 70, 360, 140) },
        { "pinned top-right", n => { n.AnchorMin = n.AnchorMax = n.Pivot = new(1, 0); n.AnchoredPosition = new(-10, 10); n.Size = new(50, 30); }, new RectF(440, 60, 50, 30) },
        { "bottom bar", n => { n.AnchorMin = new(0, 1); n.AnchorMax = new(1, 1); n.Pivot = new(0.5f, 1); n.Size = new(0, 40); }, new RectF(100, 210, 400, 40) },
        { "half-width column", n => { n.AnchorMin = new(0.5f, 0); n.AnchorMax = new(1, 1); n.Size = Vector2.Zero; }, new RectF(300, 50, 200, 200) },
        { "scaled about its pivot", n => { n.Size = new(50, 50); n.Scale = new(2, 2); }, new RectF(250, 100, 100, 100) },
        { "turned a quarter clockwise", n => { n.AnchorMin = n.AnchorMax = n.Pivot = Vector2.Zero; n.Size = new(100, 20); n.Rotation = 90; }, new RectF(80, 50, 20, 100) },
    };

    private static void Stretch(Node n)
    {
        n.AnchorMin = Vector2.Zero;
        n.AnchorMax = Vector2.One;
        // Size is added to the span between the anchors, so it must be zero for an exact fill; the
        // default 100 would make the node 500x300 in the panel.
        n.Size = Vector2.Zero;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Anchored_rectangles(string name, Action<Node> setUp, RectF expected)
    {
        var child = new Node(name);
        panel.AddChild(child);
        // Runs after the child has joined the panel, so the setters act on a node that already has
        // a parent rectangle.
        setUp(child);
        AssertRect(expected, child.WorldBounds);
    }

    [Fact]
    public void Offsets_read_back_as_set()
    {
        var child = new Node();
        panel.AddChild(child);
        Stretch(child);
        // An off-centre pivot makes the two offsets depend on it unequally, so a conversion that
        // assumed the centre would show up. Setting OffsetMax must also leave OffsetMin as it was.
        child.Pivot = new(0.25f, 0.75f);
        child.OffsetMin = new(5, 6);
        child.OffsetMax = new(-7, -8);
        Assert.Equal(new Vector2(5, 6), child.OffsetMin);
        Assert.Equal(new Vector2(-7, -8), child.OffsetMax);
    }

    [Fact]
    public void Moving_a_parent_moves_its_laid_out_descendants()
    {
        var child = new Node();
        var grandchild = new Node();
        panel.AddChild(child);
        child.AddChild(grandchild);
        // Reading the bounds before the move gives any remembered layout the chance to go stale;
        // without this read the test would pass even if moving the panel invalidated nothing.
        _ = grandchild.WorldBounds;
        panel.AnchoredPosition = new(0, 0);
        // With the panel at the origin its centre is (200, 100). Child and grandchild are both
        // 100x100 and centred, so both start at (150, 50).
        AssertRect(new RectF(150, 50, 100, 100), grandchild.WorldBounds);
    }

    [Fact]
    public void Screen_resize_reflows_stretched_nodes()
    {
        var full = new Node();
        host.Scene.Root.AddChild(full);
        Stretch(full);
        AssertRect(new RectF(0, 0, 1280, 720), full.WorldBounds);
        // Resizing the scene has to reach the root's rectangle first, because the stretched node
        // takes its size from the root.
        host.Scene.Size = new Vector2(800, 600);
        AssertRect(new RectF(0, 0, 800, 600), full.WorldBounds);
    }

    [Fact]
    public void Setting_the_world_position_places_the_pivot_there_under_a_turned_scaled_parent()
    {
        panel.Rotation = 30;
        // Uneven scale combined with rotation means the setter must invert the parent's whole
        // transform; subtracting the parent's position would not be enough.
        panel.Scale = new(1.5f, 0.5f);
        var child = new Node { AnchorMin = new(1, 1), AnchorMax = new(1, 1) };
        panel.AddChild(child);
        child.WorldPosition = new Vector2(640, 360);
        AssertPoint(new Vector2(640, 360), child.WorldPosition);
        // Local zero maps to the same point as WorldPosition, so a node's local origin is its
        // pivot and not its top-left corner.
        AssertPoint(new Vector2(640, 360), child.LocalToWorld(Vector2.Zero));
    }

    [Fact]
    public void World_to_local_undoes_local_to_world()
    {
        panel.Rotation = -45;
        var point = new Vector2(13, -7);
        AssertPoint(point, panel.WorldToLocal(panel.LocalToWorld(point)));
    }

    internal static void AssertRect(RectF expected, RectF actual)
    {
        // Rounded to three decimals, because rotated layouts go through float arithmetic that
        // rarely lands on exact values.
        Assert.Equal(expected.X, actual.X, 3);
        Assert.Equal(expected.Y, actual.Y, 3);
        Assert.Equal(expected.Width, actual.Width, 3);
        Assert.Equal(expected.Height, actual.Height, 3);
    }

    private static void AssertPoint(Vector2 expected, Vector2 actual)
    {
        Assert.Equal(expected.X, actual.X, 3);
        Assert.Equal(expected.Y, actual.Y, 3);
    }
}
