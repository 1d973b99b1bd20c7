using System.Numerics;
using Engine.Host;
using Engine.Timing;
using View.Util;
using EngineNode = Engine.Host.Node;

namespace View.Map;

/// <summary>
/// The backdrop of a scene: it stretches over its parent and keeps its particles in proportion, scaling each
/// emitter by how much wider and taller the backdrop is than it was designed.
/// </summary>
public sealed class Background : Component
{
    private readonly List<(ParticleSystem System, Vector3 Scale)> designedScales = [];
    private Vector2 designedSize;
    private Vector2 lastSize;

    /// <summary>Anchor points screens place things at (the hero selection takes its places from them).</summary>
    public List<EngineNode> Pivots = [];

    protected override void OnAwake()
    {
        designedSize = Node.LocalRect.Size;
        Node.AnchorMin = Vector2.Zero;
        Node.AnchorMax = Vector2.One;
        Node.Size = Vector2.Zero;
        Node.AnchoredPosition = Vector2.Zero;
        foreach (var system in Node.GetComponentsInChildren<ParticleSystem>())
            designedScales.Add((system, system.RendererScale));
        Rescale();
    }

    protected override void OnLateUpdate(FrameTime time)
    {
        if (Node.LocalRect.Size != lastSize)
            Rescale();
    }

    private void Rescale()
    {
        var size = Node.LocalRect.Size;
        lastSize = size;
        float rx = designedSize.X > 0 ? size.X / designedSize.X : 1f;
        float ry = designedSize.Y > 0 ? size.Y / designedSize.Y : 1f;
        foreach (var (system, scale) in designedScales)
            system.RendererScale = new Vector3(scale.X * rx, scale.Y * ry, scale.Z);
    }
}
