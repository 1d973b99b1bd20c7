/*
 * Checks which node HitTest reports for a screen point. Area builds square targets placed by their
 * top-left corner, and Hit asks the scene for the node at a point or gets null. The front node in
 * draw order wins, with visibility, raycast flags, clipping and rotation deciding whether it
 * counts at all.
 */
using System.Numerics;
using Engine.Host;

namespace Engine.Tests.Host;

public class HitTestTests
{
    private readonly HeadlessHost host = new(new Vector2(1000, 1000));

    /// <summary>A square hit area with its top-left corner at (x, y).</summary>
    private static Node Area(Node parent, string name, float x, float y, float size = 100, bool target = true)
    {
        var node = new Node(name) { AnchorMin = Vector2.Zero, AnchorMax = Vector2.Zero, Pivot = Vector2.Zero, AnchoredPosition = new(x, y), Size = new(size) };
        parent.AddChild(node);
        node.AddComponent<Picture>().RaycastTarget = target;
        return node;
    }

    private Node? Hit(float x, float y) => host.Scene.HitTest(new Vector2(x, y));

    [Fact]
    public void The_topmost_target_wins()
    {
        var under = Area(host.Scene.Root, "under", 0, 0);
        var over = Area(host.Scene.Root, "over", 50, 50);
        // The areas overlap from 50 to 100, so (60, 60) lies in both and (10, 10) only in the
        // first. Raising the draw order of "under" later reverses the result for the same point.
        Assert.Same(over, Hit(60, 60));
        Assert.Same(under, Hit(10, 10));
        under.DrawOrder = 1;
        Assert.Same(under, Hit(60, 60));
        Assert.Null(Hit(500, 500));
    }

    [Fact]
    public void Children_are_above_their_parent()
    {
        var parent = Area(host.Scene.Root, "parent", 0, 0, 200);
        var child = Area(parent, "child", 10, 10, 20);
        Assert.Same(child, Hit(15, 15));
        Assert.Same(parent, Hit(100, 100));
    }

    [Fact]
    public void Nodes_that_do_not_block_raycasts_let_the_pointer_through_with_their_subtree()
    {
        var under = Area(host.Scene.Root, "under", 0, 0);
        var over = Area(host.Scene.Root, "over", 0, 0);
        Area(over, "over-child", 0, 0);
        // The child keeps its own flag, yet it must let the pointer through as well, because the
        // flag on its parent covers the whole subtree.
        over.BlocksRaycasts = false;
        Assert.Same(under, Hit(50, 50));
    }

    [Fact]
    public void An_invisible_overlay_still_blocks_input()
    {
        Area(host.Scene.Root, "button", 0, 0);
        var overlay = Area(host.Scene.Root, "overlay", 0, 0, 1000);
        // An alpha of 0 keeps the node from being drawn but not from being hit, so the button
        // below stays out of reach.
        overlay.Alpha = 0;
        Assert.Same(overlay, Hit(50, 50));
    }

    [Fact]
    public void Non_targets_hidden_nodes_and_disabled_graphics_are_not_hit()
    {
        var under = Area(host.Scene.Root, "under", 0, 0);
        // These three are added after "under" and cover the same square, so any one of them would
        // win if it counted.
        Area(host.Scene.Root, "decoration", 0, 0, target: false);
        Area(host.Scene.Root, "hidden", 0, 0).Active = false;
        Area(host.Scene.Root, "disabled", 0, 0).GetComponent<Picture>()!.Enabled = false;
        Assert.Same(under, Hit(50, 50));
    }

    [Fact]
    public void Clipping_parents_cut_off_their_children()
    {
        // The window is no target itself, so a hit can only come from its content. The content is
        // 300 wide and would reach (150, 150) if the window did not cut it off at 100.
        var window = Area(host.Scene.Root, "window", 0, 0, 100, target: false);
        window.ClipChildren = true;
        var content = Area(window, "content", 0, 0, 300);
        Assert.Same(content, Hit(50, 50));
        Assert.Null(Hit(150, 150));
    }

    [Fact]
    public void Turned_nodes_are_hit_inside_their_own_shape_only()
    {
        var diamond = Area(host.Scene.Root, "diamond", 500, 500);
        // With the pivot in the middle, (500, 500) becomes the centre. Turned by 45 degrees, the
        // corners reach about 70.7 from it along the axes. The point (500, 560) is inside the
        // diamond but outside the unturned square, which ends at 550, and (545, 545) is the other
        // way round.
        diamond.Pivot = new(0.5f);
        diamond.Rotation = 45;
        Assert.Same(diamond, Hit(500, 560));
        Assert.Null(Hit(545, 545));
    }

    /// <summary>
    /// The area covers 0 up to but not including 100 on each axis, so two areas side by side never
    /// both claim the point on their shared edge.
    /// </summary>
    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(99.9f, 99.9f, true)]
    [InlineData(100, 50, false)]
    [InlineData(50, 100, false)]
    [InlineData(-0.1f, 50, false)]
    public void Edges_include_top_left_and_exclude_bottom_right(float x, float y, bool hit)
    {
        var area = Area(host.Scene.Root, "area", 0, 0);
        Assert.Equal(hit, Hit(x, y) == area);
    }
}
