using System.Numerics;
using Engine.Host;
using Raylib_cs;

namespace Engine.Tweening;

/// <summary>
/// Tweens of node and graphic properties on the host's runner. Each targets the node (so killing by the node
/// stops it) and dies with the node.
/// </summary>
public static class NodeTweens
{
    /// <summary>Moves the anchored position.</summary>
    public static Tweener<Vector2> MoveTo(this Node node, Vector2 position, float duration) =>
        Runner(node).To(() => node.AnchoredPosition, v => node.AnchoredPosition = v, position, duration).Bind(node);

    /// <summary>Moves the pivot to a point on screen.</summary>
    public static Tweener<Vector2> MoveWorldTo(this Node node, Vector2 position, float duration) =>
        Runner(node).To(() => node.WorldPosition, v => node.WorldPosition = v, position, duration).Bind(node);

    public static Tweener<Vector2> ScaleTo(this Node node, Vector2 scale, float duration) =>
        Runner(node).To(() => node.Scale, v => node.Scale = v, scale, duration).Bind(node);

    public static Tweener<Vector2> ScaleTo(this Node node, float scale, float duration) => node.ScaleTo(new Vector2(scale), duration);

    /// <summary>Turns to an angle in degrees (clockwise), the long way round when the numbers say so.</summary>
    public static Tweener<float> RotateTo(this Node node, float degrees, float duration) =>
        Runner(node).To(() => node.Rotation, v => node.Rotation = v, degrees, duration).Bind(node);

    /// <summary>Fades the node's group alpha.</summary>
    public static Tweener<float> FadeTo(this Node node, float alpha, float duration) =>
        Runner(node).To(() => node.Alpha, v => node.Alpha = v, alpha, duration).Bind(node);

    public static Tweener<Color> ColorTo(this Graphic graphic, Color color, float duration) =>
        Runner(graphic.Node).To(() => graphic.Color, v => graphic.Color = v, color, duration).Bind(graphic.Node);

    /// <summary>Fades only the graphic's own colour alpha (0..1).</summary>
    public static Tweener<float> FadeTo(this Graphic graphic, float alpha, float duration) =>
        Runner(graphic.Node).To(
            () => graphic.Color.A / 255f,
            v => graphic.Color = graphic.Color with { A = (byte)Math.Clamp(MathF.Round(v * 255f), 0f, 255f) },
            alpha,
            duration).Bind(graphic.Node);

    private static T Bind<T>(this T tween, Node node) where T : Tween => tween.SetTarget(node).SetLink(node);

    private static TweenRunner Runner(Node node) =>
        node.Scene?.Host.Tweens
        ?? throw new LifecycleException(node.ToString(), node.State, "a node tween", "the node is not in a scene, so nothing would play the tween");
}
