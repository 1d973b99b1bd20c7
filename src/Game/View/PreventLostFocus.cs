using Engine.Host;
using Engine.Timing;
using Foundation;
using EngineNode = Engine.Host.Node;

namespace View;

/// <summary>
/// Keeps the screen's selection through a pointer press on this object: the selected control keeps its
/// selected look while the press lasts and gets the selection back on the release.
/// </summary>
public sealed class PreventLostFocus : Component, IPointerDownHandler, IPointerUpHandler
{
    private EngineNode? remembered;

    public bool SelectedLook { get; set; } = true;

    public void OnPointerDown(PointerEvent e)
    {
        if (remembered?.GetComponent<Selectable>() is { } control && SelectedLook)
            control.OnSelect();
    }

    public void OnPointerUp(PointerEvent e)
    {
        if (remembered is { State: not LifeState.Destroyed } node)
            ViewServices.Of(Host).EventSystem.SetSelected(node);
    }

    protected override void OnUpdate(FrameTime time)
    {
        // The press may make this object itself the selection; that is not the one to keep.
        if (ViewServices.Of(Host).EventSystem.CurrentSelected is { } selected && selected != Node)
            remembered = selected;
    }
}
