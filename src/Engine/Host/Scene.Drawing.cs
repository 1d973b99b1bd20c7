using System.Numerics;
using Engine.Rendering;

namespace Engine.Host;

public sealed partial class Scene
{
    /// <summary>Draws the active tree: parents before children, siblings by draw order, alpha multiplied down.</summary>
    public void Draw(IRenderer renderer)
    {
        renderer.SetCamera(Camera);
        DrawNode(renderer, Root, 1f);
    }

    /// <summary>
    /// The topmost node under the point that takes pointer hits. Nodes with <see cref="Node.BlocksRaycasts"/>
    /// off are skipped with their subtrees; clipping nodes hide the parts of their children outside them.
    /// Alpha plays no part: an invisible overlay still catches the pointer.
    /// </summary>
    public Node? HitTest(Vector2 point) => HitNode(Root, point);

    private void DrawNode(IRenderer renderer, Node node, float parentAlpha)
    {
        if (!node.Active)
            return;
        float alpha = parentAlpha * node.Alpha;
        if (alpha <= 0f)
            return;
        bool lifted = node.HasOwnDepth && PushDepth(renderer, node);
        if (node.Material is { } material)
            renderer.PushMaterial(material);
        DrawContents(renderer, node, alpha);
        if (node.Material is not null)
            renderer.PopMaterial();
        if (lifted)
            renderer.PopTransform();
    }

    // Children draw in their flat screen placement; this maps that placement onto the node's pose in depth.
    private static bool PushDepth(IRenderer renderer, Node node)
    {
        var flat = node.WorldMatrix;
        var embedded = new Matrix4x4(flat.M11, flat.M12, 0, 0, flat.M21, flat.M22, 0, 0, 0, 0, 1, 0, flat.M31, flat.M32, 0, 1);
        if (!Matrix4x4.Invert(embedded, out var toFlat))
            return false;
        renderer.PushTransform(toFlat * node.WorldMatrix4);
        return true;
    }

    private void DrawContents(IRenderer renderer, Node node, float alpha)
    {
        var components = node.Components;
        if (components.Count > 0)
        {
            var context = new DrawContext(renderer, node, alpha);
            for (int i = 0; i < components.Count; i++)
            {
                var component = components[i];
                if (!component.IsLive)
                    continue;
                try
                {
                    component.RunDraw(context);
                }
                catch (Exception e)
                {
                    Host.Loop.Report(e);
                }
            }
        }
        if (node.Children.Count == 0)
            return;
        if (node.ClipChildren)
            renderer.PushClip(node.WorldBounds);
        foreach (var child in node.DrawSequence())
            DrawNode(renderer, child, alpha);
        if (node.ClipChildren)
            renderer.PopClip();
    }

    private static Node? HitNode(Node node, Vector2 point)
    {
        if (!node.Active || !node.BlocksRaycasts)
            return null;
        bool inside = node.InDepth ? node.ContainsScreenPoint(point) : node.ContainsWorldPoint(point);
        if (node.ClipChildren && !inside)
            return null;
        var sequence = node.DrawSequence();
        for (int i = sequence.Length - 1; i >= 0; i--)
            if (HitNode(sequence[i], point) is { } hit)
                return hit;
        return inside && node.HitsPointer ? node : null;
    }
}
