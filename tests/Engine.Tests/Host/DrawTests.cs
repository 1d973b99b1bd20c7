/*
 * Checks the draw commands that a frame leaves in the headless renderer. Box builds a node with a
 * coloured Picture, and Frame runs one step and returns the recorded commands in draw order, a
 * parent ahead of its children. The tests then read colour, clip, rectangle, origin and rotation
 * from the commands, so no window or graphics card is involved.
 */
using System.Numerics;
using Engine.Host;
using Engine.Rendering;
using Raylib_cs;

namespace Engine.Tests.Host;

public class DrawTests
{
    private readonly HeadlessHost host = new(new Vector2(1280, 720));

    private IReadOnlyList<DrawCommand> Frame()
    {
        host.Step();
        return host.NullRenderer.Commands;
    }

    private static Node Box(Node parent, string name, Color color, float alpha = 1f)
    {
        var node = new Node(name) { Alpha = alpha };
        parent.AddChild(node);
        node.AddComponent<Picture>().Color = color;
        return node;
    }

    [Theory]
    [InlineData(1f, 1f, 200)]
    [InlineData(0.5f, 0.5f, 50)]
    [InlineData(0.5f, 1f, 100)]
    [InlineData(1f, 0.1f, 20)]
    public void Group_alpha_multiplies_down_the_tree(float outer, float inner, int expectedAlpha)
    {
        var a = Box(host.Scene.Root, "a", new Color(10, 20, 30, 200), outer);
        var b = Box(a, "b", new Color(10, 20, 30, 200), inner);
        var commands = Frame();
        Assert.Equal(2, commands.Count);
        // The child is the second command. Its colour alpha is scaled by both nodes: 200 * 0.5 *
        // 0.5 = 50 in the second case.
        Assert.Equal(expectedAlpha, commands[1].Color.A);
        Assert.Equal(outer * inner, b.GroupAlpha, 5);
    }

    [Fact]
    public void Hidden_transparent_and_disabled_things_are_not_drawn()
    {
        Box(host.Scene.Root, "hidden", Color.Red).Active = false;
        // The inner box has full alpha of its own and is left out only because its parent's alpha
        // is 0.
        Box(Box(host.Scene.Root, "clear", Color.Red, 0f), "under-clear", Color.Red);
        Box(host.Scene.Root, "disabled", Color.Red).GetComponent<Picture>()!.Enabled = false;
        // Here the node's alpha is 1 and the colour itself is fully transparent, which must also
        // suppress the command.
        Box(host.Scene.Root, "invisible colour", new Color(255, 0, 0, 0));
        Box(host.Scene.Root, "shown", Color.Blue);
        Assert.Equal(Color.Blue, Assert.Single(Frame()).Color);
    }

    [Fact]
    public void Siblings_draw_by_draw_order_then_child_order()
    {
        Box(host.Scene.Root, "a", new Color(1, 0, 0, 255)).DrawOrder = 1;
        Box(host.Scene.Root, "b", new Color(2, 0, 0, 255));
        Box(host.Scene.Root, "c", new Color(3, 0, 0, 255));
        // The red channel serves as a tag for each box. Box "a" was added first but has the higher
        // draw order, so it comes last, while "b" and "c" keep their child order.
        Assert.Equal([2, 3, 1], Frame().Select(c => (int)c.Color.R));
    }

    [Fact]
    public void Clipping_nodes_limit_their_descendants()
    {
        var outer = new Node("outer") { AnchorMin = Vector2.Zero, AnchorMax = Vector2.Zero, Pivot = Vector2.Zero, Size = new(100, 100), ClipChildren = true };
        host.Scene.Root.AddChild(outer);
        var inner = new Node("inner") { AnchorMin = Vector2.Zero, AnchorMax = Vector2.Zero, Pivot = Vector2.Zero, AnchoredPosition = new(50, 50), ClipChildren = true };
        outer.AddChild(inner);
        Box(inner, "leaf", Color.Red);
        Box(host.Scene.Root, "outside", Color.Blue);

        var commands = Frame();
        // The outer node covers 0 to 100 and the inner one, with its default size of 100, covers
        // 50 to 150. The leaf is clipped to their overlap, 50 to 100 on both axes. The clipping
        // nodes have no picture, so the leaf is the first command.
        Assert.Equal(new RectF(50, 50, 50, 50), commands[0].Clip);
        // The clip must end with the subtree and not leak to the next sibling.
        Assert.Null(commands[1].Clip);
    }

    [Fact]
    public void Turned_nodes_pass_their_pivot_and_angle()
    {
        var node = Box(host.Scene.Root, "turned", Color.Red);
        node.AnchorMin = node.AnchorMax = Vector2.Zero;
        node.AnchoredPosition = new(200, 100);
        node.Size = new(40, 20);
        node.Pivot = new(0.25f, 0.5f);
        node.Rotation = 30;
        var command = Assert.Single(Frame());
        // The rectangle's position is the point the node turns about, not its top-left corner. The
        // origin is that pivot measured inside the node: 0.25 * 40 = 10 and 0.5 * 20 = 10.
        Assert.Equal(new RectF(200, 100, 40, 20), command.Rect);
        Assert.Equal(new Vector2(10, 10), command.Origin);
        Assert.Equal(30f, command.Rotation, 3);
    }

    [Fact]
    public void A_mirrored_sprite_is_drawn_turned_with_its_source_flipped()
    {
        var texture = TextureHandle.Stub("t", 64, 32);
        var node = new Node { AnchorMin = Vector2.Zero, AnchorMax = Vector2.Zero, Pivot = Vector2.Zero, AnchoredPosition = new(100, 100), Size = new(64, 32), Scale = new(-1, 1) };
        host.Scene.Root.AddChild(node);
        node.AddComponent<Picture>().Sprite = new Sprite(texture);

        var command = Assert.Single(Frame());
        // 180 and -180 degrees are the same turn, so the sign is ignored.
        Assert.Equal(180f, MathF.Abs(command.Rotation), 3);
        // A left-right mirror equals a half turn plus an upside-down flip, which is why the source
        // height is negative while its width stays positive.
        Assert.Equal(new RectF(0, 0, 64, -32), command.Source);
        // Turned half round about (100, 100) from an origin at the bottom-left, the picture covers x 36..100.
        Assert.Equal(new Vector2(0, 32), command.Origin);
        Assert.Equal(new RectF(36, 100, 64, 32), node.WorldBounds);
    }

    [Fact]
    public void Rounded_fills_scale_their_radius()
    {
        var node = new Node { Scale = new(2, 2) };
        host.Scene.Root.AddChild(node);
        var image = node.AddComponent<Picture>();
        image.CornerRadius = 8;
        var command = Assert.Single(Frame());
        Assert.Equal(DrawKind.FillRoundedRect, command.Kind);
        // The node's scale of 2 doubles the radius from 8 to 16 and the default size from 100 to
        // 200. The origin is the centre of the scaled box, hence (100, 100).
        Assert.Equal(16f, command.Value, 3);
        Assert.Equal(new RectF(640, 360, 200, 200), command.Rect);
        Assert.Equal(new Vector2(100, 100), command.Origin);
    }
}
