using Engine.Host;

namespace Foundation;

/// <summary>
/// A control that can hold the event system's selection and takes pointer, select, submit and cancel events.
/// Its look follows <see cref="SelectionState"/>; subclasses react in <see cref="OnStateChanged"/>.
/// </summary>
public class Selectable : Component, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    private bool isInteractable = true;
    private bool pointerInside;
    private bool pointerDown;
    private bool hasSelection;

    /// <summary>The control's own interactable flag; a non-interactable control shows as disabled.</summary>
    public bool IsInteractable
    {
        get => isInteractable;
        set
        {
            isInteractable = value;
            Refresh();
        }
    }

    public Navigation Navigation { get; set; }

    /// <summary>What the views of this control's host share.</summary>
    public ViewServices Services => ViewServices.Of(Host);

    public SelectionState SelectionState { get; private set; }

    public bool IsPointerInside => pointerInside;
    public bool IsPointerDown => pointerDown;

    /// <summary>True while this control's selected look is on (set by select, cleared by deselect).</summary>
    public bool HasSelection => hasSelection;

    public virtual void OnPointerDown(PointerEvent e)
    {
        if (IsInteractable && Navigation.Mode != NavigationMode.None)
            Services.EventSystem.SetSelected(Node);
        pointerDown = true;
        Refresh();
    }

    public virtual void OnPointerUp(PointerEvent e)
    {
        pointerDown = false;
        Refresh();
    }

    public virtual void OnPointerEnter(PointerEvent e)
    {
        pointerInside = true;
        Refresh();
    }

    public virtual void OnPointerExit(PointerEvent e)
    {
        pointerInside = false;
        Refresh();
    }

    public virtual void OnSelect()
    {
        hasSelection = true;
        Refresh();
    }

    public virtual void OnDeselect()
    {
        hasSelection = false;
        Refresh();
    }

    public virtual void OnSubmit() { }

    /// <summary>A navigation move while this control is selected; true when the control used it itself.</summary>
    public virtual bool OnMove(MoveDirection direction) => false;

    public virtual void OnCancel() { }

    /// <summary>Called when <see cref="SelectionState"/> changes.</summary>
    protected virtual void OnStateChanged(SelectionState previous) { }

    private void Refresh()
    {
        var now = !isInteractable ? SelectionState.Disabled
            : pointerDown ? SelectionState.Pressed
            : hasSelection ? SelectionState.Selected
            : pointerInside ? SelectionState.Highlighted
            : SelectionState.Normal;
        if (now == SelectionState)
            return;
        var previous = SelectionState;
        SelectionState = now;
        OnStateChanged(previous);
    }
}
