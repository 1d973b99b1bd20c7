using System.Numerics;
using Engine.Host;
using Engine.Tweening;
using Foundation;

namespace View.Battle;

public sealed partial class CardView : IPointerMoveHandler, IPointerClickHandler, IDragHandler
{
    private Vector2 pressPosition;
    private Vector2 lastPointer;
    private bool dragged;

    /// <summary>Set while the event being handled comes from the pointer; gamepad and keyboard selection leave it false.</summary>
    public bool PointerEventInFlight { get; set; }

    public override void OnPointerDown(PointerEvent e)
    {
        PointerEventInFlight = true;
        base.OnPointerDown(e);
        PointerEventInFlight = false;
        pressPosition = lastPointer = e.Position;
        dragged = false;
        Send(MessageEvent.CardPress, ("MousePos", e.Position));
    }

    /// <summary>The pointer moved while pressed on this card.</summary>
    public void OnDrag(PointerEvent e)
    {
        lastPointer = e.Position;
        dragged = true;
        Send(MessageEvent.CardDrag, ("DragPos", e.Position), ("Delta", e.Delta), ("Index", CheckerIndex(e.Position)));
    }

    /// <summary>How far toward the viewer a card comes while the pointer is over it, in pixels of depth.</summary>
    public const float HoverLift = 14f;

    public override void OnPointerEnter(PointerEvent e)
    {
        base.OnPointerEnter(e);
        if (!NoInput && body is not null)
            body.DepthTo(-HoverLift, 0.1f);
        if (!NoInput && e.Pressed is not null)
            Send(MessageEvent.CardDragEnter, ("MousePos", e.Position), ("Index", CheckerIndex(e.Position)));
    }

    public override void OnPointerExit(PointerEvent e)
    {
        base.OnPointerExit(e);
        if (body is not null)
            body.DepthTo(0f, 0.1f);
        if (!NoInput && e.Pressed is not null)
            Send(MessageEvent.CardDragExit);
    }

    public override void OnPointerUp(PointerEvent e)
    {
        PointerEventInFlight = true;
        base.OnPointerUp(e);
        PointerEventInFlight = false;
        lastPointer = e.Position;
        Send(MessageEvent.CardRelease);
    }

    /// <summary>The pointer moved over the card without a press.</summary>
    public void OnPointerMove(PointerEvent e)
    {
        lastPointer = e.Position;
        Send(MessageEvent.CardMouseMove, ("MousePos", e.Position), ("Delta", e.Delta), ("InputIndex", InputIndex(e.Position)));
    }

    /// <summary>A click: only a quick one (under 0.2 s since the press) that moved at most 100 units counts.</summary>
    public void OnPointerClick(PointerEvent e)
    {
        if (!IsQuickClick())
            return;
        if ((dragged || e.PressPosition != default) && Vector2.Distance(e.PressPosition == default ? pressPosition : e.PressPosition, e.Position) > 100f)
            return;
        Send(MessageEvent.CardClicked);
    }

    public override void OnSubmit() => Send(MessageEvent.CardClicked);

    public override void OnSelect()
    {
        base.OnSelect();
        ShowInfo();
        if (outline is not null)
            outline.Active = true;
        PlaySound(hoverSound);
        if (PointerEventInFlight && HoldsPress)
            Send(MessageEvent.CardDragEnter, ("MousePos", lastPointer), ("Index", CheckerIndex(lastPointer)));
        else
            Send(MessageEvent.CardMouseEnter);
    }

    public override void OnDeselect()
    {
        base.OnDeselect();
        HideInfo();
        PlaySound(hoverExitSound);
        if (outline is not null)
            outline.Active = false;
        if (PointerEventInFlight && HoldsPress)
            Send(MessageEvent.CardDragExit);
        else
            Send(MessageEvent.CardMouseExit);
    }

    // Whether the pointer holds a pressed object while this event is handled.
    private bool HoldsPress => Node.Scene?.Host.Pointer.PressedObject is not null;

    /// <summary>Which active rune socket row the pointer is at, counted from the card's bottom edge; 0 with no socket.</summary>
    public int InputIndex(Vector2 screen)
    {
        int sockets = cardRuneSlots.Count(s => s.Node.Active);
        if (sockets == 0 || selfInputChecker is null)
            return 0;
        var checker = selfInputChecker.Node;
        if (!checker.ScreenToLocal(screen, out var local))
            return 0;
        var rect = checker.LocalRect;
        float f = Math.Clamp((rect.Y + rect.Height - local.Y) / rect.Height, 0f, 0.99f);
        return (int)MathF.Floor(f * sockets);
    }

    private int CheckerIndex(Vector2 screen)
    {
        for (int i = 0; i < checkers.Count; i++)
            if (checkers[i].ContainsScreenPoint(screen))
                return i;
        return -1;
    }

    private void Send(MessageEvent type, params (string Key, object? Value)[] values)
    {
        var message = new Message { Type = type, Origin = this };
        foreach (var (key, value) in values)
            message[key] = value;
        NotifyUp(message);
    }

    private void PlaySound(string clip)
    {
        if (audioSource is null || clip.Length == 0)
            return;
        audioSource.Clip = clip;
        audioSource.Play();
    }
}
