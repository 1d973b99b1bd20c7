using Engine.Host;
using Foundation;

namespace View.Battle;

/// <summary>
/// A region of the board that takes drops and clicks: the attack area, the discard area and the pile buttons.
/// A click sends its configured message up; drops are found by the board from the pointer's position.
/// </summary>
public sealed class InputArea : Foundation.Node, IPointerClickHandler
{
    /// <summary>The message a click sends up; none sends nothing.</summary>
    public MessageEvent clickMessage = MessageEvent.Invalid;

    /// <summary>The messages a selection sends while a card is dragged with the drag button, and when it leaves.</summary>
    public MessageEvent dragEnter = MessageEvent.Invalid, dragExit = MessageEvent.Invalid;

    public override void OnSelect()
    {
        base.OnSelect();
        if (dragEnter != MessageEvent.Invalid && InputMap?.IsPressed(CardPlace.DragButton) == true)
            NotifyUp(new Message { Type = dragEnter, Origin = this });
    }

    public override void OnDeselect()
    {
        base.OnDeselect();
        if (dragExit != MessageEvent.Invalid && InputMap?.IsPressed(CardPlace.DragButton) == true)
            NotifyUp(new Message { Type = dragExit, Origin = this });
    }

    /// <summary>Submit clicks the area.</summary>
    public override void OnSubmit() => OnPointerClick(default);

    public void OnPointerClick(PointerEvent e)
    {
        if (clickMessage != MessageEvent.Invalid && Interactable)
            NotifyUp(new Message { Type = clickMessage, Origin = this });
    }

    public bool Contains(System.Numerics.Vector2 screen) => Node.ActiveInHierarchy && Node.ContainsScreenPoint(screen);
}
