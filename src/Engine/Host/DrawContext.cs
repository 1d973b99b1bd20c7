using System.Numerics;
using Engine.Rendering;
using Raylib_cs;

namespace Engine.Host;

/// <summary>
/// What a component needs to draw its node: the renderer, the node's on-screen placement and the group alpha
/// that every colour is multiplied by.
/// </summary>
public readonly struct DrawContext
{
    public DrawContext(IRenderer renderer, Node node, float alpha)
    {
        Renderer = renderer;
        Node = node;
        Alpha = alpha;
        Placement = Placement.Of(node.LocalRect, node.WorldMatrix);
    }

    public IRenderer Renderer { get; }
    public Node Node { get; }
    public float Alpha { get; }
    public Placement Placement { get; }

    /// <summary>The colour with its alpha multiplied by the group alpha.</summary>
    public Color Tint(Color color) => new(color.R, color.G, color.B, (byte)MathF.Round(color.A * Alpha));

    public void FillRect(Color color)
    {
        var p = Placement;
        Renderer.FillRect(p.Dest, p.Origin, p.Rotation, Tint(color));
    }

    public void FillRoundedRect(float radius, Color color)
    {
        var p = Placement;
        Renderer.FillRoundedRect(p.Dest, p.Origin, p.Rotation, radius * p.UniformScale, Tint(color));
    }

    /// <summary>Draws part of a texture over the whole rectangle, mirrored where the node's scale is negative.</summary>
    public void DrawTexture(TextureHandle texture, RectF source, Color tint)
    {
        var p = Placement;
        var src = p.Mirrored ? source with { Height = -source.Height } : source;
        Renderer.DrawTexture(texture, src, p.Dest, p.Origin, p.Rotation, Tint(tint));
    }
}

/// <summary>
/// A node rectangle as the renderer wants it: destination, rotation origin and angle. A mirrored node (one
/// negative scale) is drawn rotated with its texture flipped along its own y axis, which gives the same image.
/// </summary>
public readonly record struct Placement(RectF Dest, Vector2 Origin, float Rotation, bool Mirrored, float UniformScale)
{
    public static Placement Of(RectF local, Matrix3x2 world)
    {
        var axisX = new Vector2(world.M11, world.M12);
        var axisY = new Vector2(world.M21, world.M22);
        float sx = axisX.Length(), sy = axisY.Length();
        float rotation = MathF.Atan2(axisX.Y, axisX.X) * (180f / MathF.PI);
        bool mirrored = world.M11 * world.M22 - world.M12 * world.M21 < 0;
        float w = local.Width * sx, h = local.Height * sy;
        float pivotX = local.Width == 0 ? 0 : -local.X / local.Width;
        float pivotY = local.Height == 0 ? 0 : -local.Y / local.Height;
        var origin = new Vector2(pivotX * w, (mirrored ? 1 - pivotY : pivotY) * h);
        var position = world.Translation;
        return new Placement(new RectF(position.X, position.Y, w, h), origin, rotation, mirrored, MathF.Sqrt(sx * sy));
    }
}
