using Foundation;

namespace View.Util;

/// <summary>A panel over the run that turns the scene views' shortcut keys off while it is shown.</summary>
public abstract class ShortcutBlockingPanel : Foundation.Node
{
    protected override void OnEnable()
    {
        base.OnEnable();
        Request(new Request { Type = RequestAction.DisableSceneViewShortcutKey, Origin = this });
    }

    protected override void OnDisable()
    {
        Request(new Request { Type = RequestAction.EnableSceneViewShortcutKey, Origin = this });
        base.OnDisable();
    }
}
