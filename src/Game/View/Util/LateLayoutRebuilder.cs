using Engine.Host;
using Engine.Timing;

namespace View.Util;

/// <summary>Rebuilds its own layout once, in the frame after it is shown.</summary>
public sealed class LateLayoutRebuilder : Component
{
    private bool pending = true;

    protected override void OnEnable() => pending = true;

    protected override void OnLateUpdate(FrameTime time)
    {
        if (!pending)
            return;
        pending = false;
        LayoutRebuilder.ForceRebuild(Node);
    }
}
