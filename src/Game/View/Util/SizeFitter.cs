using System.Numerics;
using Engine.Host;
using Engine.Timing;
using EngineNode = Engine.Host.Node;

namespace View.Util;

/// <summary>A panel that takes the size of another, never smaller than <see cref="MinSize"/>.</summary>
public sealed class SizeFitter : Component, ILayoutController
{
    public EngineNode? To;

    public Vector2 MinSize;

    public void Resize()
    {
        if (To is null)
            return;
        Node.Size = Vector2.Max(To.Size, MinSize);
    }

    public void RebuildLayout() => Resize();

    protected override void OnEnable() => Resize();

    protected override void OnLateUpdate(FrameTime time) => Resize();
}
