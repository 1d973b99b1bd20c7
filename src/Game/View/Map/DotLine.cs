using System.Numerics;
using Engine.Host;

namespace View.Map;

/// <summary>Round dots at points of the node's own space, all in one colour: one graphic for a whole dotted line.</summary>
public sealed class DotLine : Graphic
{
    public readonly List<Vector2> Dots = [];

    public float DotSize { get; set; } = 7f;

    public DotLine() => RaycastTarget = false;

    protected override void OnDraw(in DrawContext context)
    {
        if (Color.A == 0 || Dots.Count == 0)
            return;
        var world = context.Node.WorldMatrix;
        float radius = DotSize * 0.5f * context.Placement.UniformScale;
        var color = context.Tint(Color);
        foreach (var dot in Dots)
            context.Renderer.FillCircle(Vector2.Transform(dot, world), radius, color);
    }
}
