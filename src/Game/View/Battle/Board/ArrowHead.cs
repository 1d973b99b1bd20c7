using System.Numerics;
using Engine.Host;
using Engine.Rendering;

namespace View.Battle;

/// <summary>A filled triangle over its node's rectangle, pointing along the node's x axis (its right side).</summary>
public sealed class ArrowHead : Graphic
{
    protected override void OnDraw(in DrawContext context)
    {
        var r = context.Node.LocalRect;
        var node = context.Node;
        var color = context.Tint(Color);
        var tip = new Vertex(node.LocalToWorld(new Vector2(r.X + r.Width, r.Y + r.Height / 2)), new Vector2(1, 0.5f), color);
        var top = new Vertex(node.LocalToWorld(new Vector2(r.X, r.Y)), Vector2.Zero, color);
        var bottom = new Vertex(node.LocalToWorld(new Vector2(r.X, r.Y + r.Height)), new Vector2(0, 1), color);
        // A quad whose last two corners meet draws the triangle.
        context.Renderer.DrawQuad(null, top, bottom, tip, tip);
    }
}
