using System.Numerics;
using Engine.Host;

namespace Engine.Tweening;

/// <summary>Tweens of a node's pose in depth; each targets the node and dies with it, as <see cref="NodeTweens"/> do.</summary>
public static class DepthTweens
{
    public static Tweener<float> DepthTo(this Node node, float depth, float duration) =>
        Runner(node).To(() => node.Depth, v => node.Depth = v, depth, duration).SetTarget(node).SetLink(node);

    /// <summary>Turns the local 3D rotation to the target along the shortest arc.</summary>
    public static Tweener<Quaternion> RotateTo(this Node node, Quaternion target, float duration) =>
        Runner(node).To(() => node.Rotation3D, v => node.Rotation3D = v, target, duration, Quaternion.Slerp).SetTarget(node).SetLink(node);

    /// <summary>Turns the world rotation to the target along the shortest arc.</summary>
    public static Tweener<Quaternion> WorldRotateTo(this Node node, Quaternion target, float duration) =>
        Runner(node).To(() => node.WorldRotation3D, v => node.WorldRotation3D = v, target, duration, Quaternion.Slerp).SetTarget(node).SetLink(node);

    private static TweenRunner Runner(Node node) =>
        node.Scene?.Host.Tweens
        ?? throw new LifecycleException(node.ToString(), node.State, "a node tween", "the node is not in a scene, so nothing would play the tween");
}
