using Engine.Host;
using EngineNode = Engine.Host.Node;

namespace Foundation;

/// <summary>
/// Holds the current selection (a screen object) and delivers select, deselect, move, submit and cancel to
/// the selectable controls on it.
/// </summary>
public sealed class EventSystem
{
    private EngineNode? selected;

    /// <summary>The selected object; null when nothing is selected or the object has been destroyed.</summary>
    public EngineNode? CurrentSelected => selected is { State: not LifeState.Destroyed } ? selected : null;

    /// <summary>Selects the object (null clears the selection); the old one is deselected first.</summary>
    public void SetSelected(EngineNode? node)
    {
        if (node is { State: LifeState.Destroyed })
            node = null;
        if (ReferenceEquals(CurrentSelected, node))
            return;
        var old = CurrentSelected;
        selected = node;
        if (old is not null)
            foreach (var control in old.GetComponents<Selectable>().ToArray())
                control.OnDeselect();
        if (node is not null)
            foreach (var control in node.GetComponents<Selectable>().ToArray())
                control.OnSelect();
    }

    /// <summary>Sends the select event again to the selected object.</summary>
    public void Reselect()
    {
        if (CurrentSelected is { } node)
            foreach (var control in node.GetComponents<Selectable>().ToArray())
                control.OnSelect();
    }

    /// <summary>Moves the selection along the selected control's navigation record; false when it stays.</summary>
    public bool Move(MoveDirection direction)
    {
        if (CurrentSelected?.GetComponent<Selectable>() is not { } from)
            return false;
        if (from.IsLive && from.OnMove(direction))
            return true;
        if (from.Navigation.Target(direction) is not { State: not LifeState.Destroyed, IsLive: true } target)
            return false;
        SetSelected(target.Node);
        return true;
    }

    public void Submit() => Send(static c => c.OnSubmit());

    public void Cancel() => Send(static c => c.OnCancel());

    private void Send(Action<Selectable> send)
    {
        if (CurrentSelected is not { } node)
            return;
        foreach (var control in node.GetComponents<Selectable>().ToArray())
            if (control.IsLive)
                send(control);
    }
}
