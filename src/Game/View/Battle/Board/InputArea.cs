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

    public void OnPointerClick(PointerEvent e)
    {
        if (clickMessage != MessageEvent.Invalid && Interactable)
            NotifyUp(new Message { Type = clickMessage, Origin = this });
    }

    public bool Contains(System.Numerics.Vector2 screen) => Node.ActiveInHierarchy && Node.ContainsScreenPoint(screen);
}
