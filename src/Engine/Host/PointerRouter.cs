using System.Numerics;
using Engine.Input;
using Raylib_cs;

namespace Engine.Host;

/// <summary>
/// Turns the mouse of each frame into pointer events on the scene's nodes. The node under the pointer is the
/// scene's hit test (draw order, input blocking, clipping); an event goes to the first node, from the hit node
/// up, that has a live component handling it. Enter and exit go to every node of the hovered chain that
/// changed. A press holds the object it pressed until the release, wherever the pointer goes meanwhile; once
/// the pointer travels <see cref="DragThreshold"/> pixels from the press, the press turns into a drag and no
/// click follows.
/// </summary>
public sealed partial class PointerRouter(Scene scene)
{
    private readonly List<Node> hovered = [];
    private readonly List<Node> chain = [];
    private Node? pressHandler, clickHandler, dragHandler;
    private Vector2 pressPosition;
    private double pressTime;
    private bool dragging;

    /// <summary>Pixels the pointer must move from the press before a drag begins.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>The node the pointer was over in the last routed frame; null over nothing.</summary>
    public Node? Over { get; private set; }

    /// <summary>The node the current press landed on (held until the release); null while nothing is pressed.</summary>
    public Node? PressedObject { get; private set; }

    /// <summary>The node that takes the current drag; null while no drag runs.</summary>
    public Node? Dragged => dragging ? dragHandler : null;

    public bool IsDragging => dragging;

    /// <summary>True while the pointer is over a node that takes hits.</summary>
    public bool IsPointerOverAny => Over is not null;

    /// <summary>Routes one frame of the pointer: hover, move, press, drag, release and click, then the wheel.</summary>
    public void Route(PointerState pointer, double unscaledTime)
    {
        var position = pointer.Position;
        var hit = scene.HitTest(position);
        Over = hit;
        var e = Event(position, pointer.Delta, Vector2.Zero);
        UpdateHover(hit, e);
        if (pointer.Delta != Vector2.Zero && hit is not null)
            Send<IPointerMoveHandler>(hit, e, static (h, ev) => h.OnPointerMove(ev));
        if (pointer.WasPressed(MouseButton.Left))
            Press(hit, position, unscaledTime);
        if (PressedObject is not null)
            Hold(position, pointer.Delta);
        if (!pointer.IsDown(MouseButton.Left) && PressedObject is not null)
            Release(hit, Event(position, pointer.Delta, Vector2.Zero));
        if (pointer.Wheel != Vector2.Zero && hit is not null)
            Send<IScrollHandler>(hit, Event(position, Vector2.Zero, pointer.Wheel), static (h, ev) => h.OnScroll(ev));
    }

    /// <summary>Ends every hover and press at once (the scene is being torn down or input is taken away).</summary>
    public void Reset()
    {
        hovered.Clear();
        Over = PressedObject = pressHandler = clickHandler = dragHandler = null;
        dragging = false;
    }

    private PointerEvent Event(Vector2 position, Vector2 delta, Vector2 scroll) =>
        new(position, delta, scroll, pressPosition, pressTime, PressedObject);

    private void UpdateHover(Node? hit, PointerEvent e)
    {
        chain.Clear();
        for (var node = hit; node is not null; node = node.Parent)
            chain.Add(node);
        for (int i = hovered.Count - 1; i >= 0; i--)
        {
            var node = hovered[i];
            if (chain.Contains(node))
                continue;
            hovered.RemoveAt(i);
            SendHere<IPointerExitHandler>(node, e, static (h, ev) => h.OnPointerExit(ev));
        }
        for (int i = chain.Count - 1; i >= 0; i--)
        {
            var node = chain[i];
            if (hovered.Contains(node))
                continue;
            hovered.Add(node);
            SendHere<IPointerEnterHandler>(node, e, static (h, ev) => h.OnPointerEnter(ev));
        }
    }

    private void Press(Node? hit, Vector2 position, double time)
    {
        pressPosition = position;
        pressTime = time;
        dragging = false;
        PressedObject = hit ?? scene.Root;
        clickHandler = hit is null ? null : HandlerFor<IPointerClickHandler>(hit);
        pressHandler = hit is null ? null : HandlerFor<IPointerDownHandler>(hit) ?? clickHandler;
        dragHandler = hit is null ? null : HandlerFor<IDragHandler>(hit);
        if (pressHandler is not null)
            SendHere<IPointerDownHandler>(pressHandler, Event(position, Vector2.Zero, Vector2.Zero), static (h, ev) => h.OnPointerDown(ev));
    }

    private void Hold(Vector2 position, Vector2 delta)
    {
        if (dragHandler is null || !IsAlive(dragHandler))
            return;
        if (!dragging && Vector2.DistanceSquared(position, pressPosition) >= DragThreshold * DragThreshold)
        {
            dragging = true;
            clickHandler = null;
            if (pressHandler is not null && pressHandler != dragHandler)
            {
                SendHere<IPointerUpHandler>(pressHandler, Event(position, delta, Vector2.Zero), static (h, ev) => h.OnPointerUp(ev));
                pressHandler = null;
            }
            SendHere<IBeginDragHandler>(dragHandler, Event(pressPosition, Vector2.Zero, Vector2.Zero), static (h, ev) => h.OnBeginDrag(ev));
        }
        if (dragging && delta != Vector2.Zero)
            SendHere<IDragHandler>(dragHandler, Event(position, delta, Vector2.Zero), static (h, ev) => h.OnDrag(ev));
    }

    private void Release(Node? hit, PointerEvent e)
    {
        if (pressHandler is not null)
            SendHere<IPointerUpHandler>(pressHandler, e, static (h, ev) => h.OnPointerUp(ev));
        if (clickHandler is not null && hit is not null && HandlerFor<IPointerClickHandler>(hit) == clickHandler)
            SendHere<IPointerClickHandler>(clickHandler, e, static (h, ev) => h.OnPointerClick(ev));
        if (dragging && hit is not null)
            Send<IDropHandler>(hit, e, static (h, ev) => h.OnDrop(ev));
        if (dragging && dragHandler is not null)
            SendHere<IEndDragHandler>(dragHandler, e, static (h, ev) => h.OnEndDrag(ev));
        PressedObject = pressHandler = clickHandler = dragHandler = null;
        dragging = false;
    }
}
