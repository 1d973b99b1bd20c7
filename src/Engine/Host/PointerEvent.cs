using System.Numerics;
using Raylib_cs;

namespace Engine.Host;

/// <summary>
/// One pointer event as the router delivers it: where the pointer is and how it moved this frame, the wheel,
/// and where and when the current press began and what it pressed.
/// </summary>
public readonly record struct PointerEvent(
    Vector2 Position,
    Vector2 Delta = default,
    Vector2 Scroll = default,
    Vector2 PressPosition = default,
    double PressTime = 0,
    Node? Pressed = null,
    MouseButton Button = MouseButton.Left);

public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEvent e);
}

public interface IPointerExitHandler
{
    void OnPointerExit(PointerEvent e);
}

public interface IPointerMoveHandler
{
    void OnPointerMove(PointerEvent e);
}

public interface IPointerDownHandler
{
    void OnPointerDown(PointerEvent e);
}

public interface IPointerUpHandler
{
    void OnPointerUp(PointerEvent e);
}

/// <summary>A press and release over the same handler, with no drag in between.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEvent e);
}

public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEvent e);
}

public interface IDragHandler
{
    void OnDrag(PointerEvent e);
}

public interface IEndDragHandler
{
    void OnEndDrag(PointerEvent e);
}

/// <summary>Receives a drag that ends over this node.</summary>
public interface IDropHandler
{
    void OnDrop(PointerEvent e);
}

public interface IScrollHandler
{
    void OnScroll(PointerEvent e);
}
