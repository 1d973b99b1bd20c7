using System.Numerics;
using Engine.Host;
using Engine.Tweening;
using Foundation;

namespace View.Battle;

/// <summary>
/// A place on the board that holds at most one card widget: the card rests on the place at the offset and scale
/// of the place's current pose, face up. The place's object name ("Hand0", "Field2") is the name the battle
/// actions use.
/// </summary>
public class CardPlace : Foundation.Node, IDragHandler
{
    /// <summary>Seconds a card takes to settle on its place.</summary>
    public const float SettleTime = 0.2f;

    /// <summary>A paralysed card moves this many times slower.</summary>
    public const float ParalysedSlowdown = 5f;

    /// <summary>The action whose button drags a card without the pointer.</summary>
    public const string DragButton = "Submit";

    private bool dragButtonDown, isPressed;

    public CardView? Card { get; private set; }

    /// <summary>Puts the card on this place and tweens it into the place's current pose; none empties the place.</summary>
    public Tween? Place(CardView? card, float seconds = SettleTime)
    {
        Card = card;
        if (card is null)
            return null;
        var node = card.Node;
        if (node.Parent != Node)
            node.SetParentKeepingPose(Node);
        node.Active = true;
        Host.Tweens.Kill(node);
        node.RotateTo(Quaternion.Identity, Slowed(seconds)).SetEase(Ease.OutQuad);
        node.DepthTo(0f, Slowed(seconds));
        return ToPose(seconds, Ease.OutQuad);
    }

    /// <summary>Forgets the card when it is this place's.</summary>
    public void Forget(CardView card)
    {
        if (Card == card)
            Card = null;
    }

    /// <summary>Where the card rests in the current pose, from the place's centre, and how large.</summary>
    protected virtual (Vector2 Offset, float Scale) Pose => (Vector2.Zero, 1f);

    /// <summary>The card's time to move: five times longer when it is paralysed.</summary>
    protected float Slowed(float seconds) => Card is { paralyzed: true } ? seconds * ParalysedSlowdown : seconds;

    /// <summary>Tweens the card to the current pose; none without a card.</summary>
    protected Tween? ToPose(float seconds, Ease ease)
    {
        if (Card is not { } card)
            return null;
        var (offset, scale) = Pose;
        float time = Slowed(seconds);
        card.Node.ScaleTo(new Vector2(scale), time).SetEase(ease);
        return card.Node.MoveTo(offset, time).SetEase(ease).SetId(this);
    }

    /// <summary>The card's outline shows the place in focus.</summary>
    protected void Outline(bool on)
    {
        if (Card?.outline is { } outline)
            outline.Active = on;
    }

    /// <summary>The pointer pressed the place: its card is held.</summary>
    public override void OnPointerDown(PointerEvent e)
    {
        base.OnPointerDown(e);
        if (Card is not null)
            Send(MessageEvent.CardPress, ("MousePos", e.Position));
    }

    public void OnDrag(PointerEvent e) => Send(MessageEvent.CardDrag, ("DragPos", e.Position), ("Delta", e.Delta));

    public override void OnPointerUp(PointerEvent e)
    {
        base.OnPointerUp(e);
        Send(MessageEvent.CardRelease, ("MousePos", e.Position));
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        // An invisible rectangle takes the pointer for the card resting here.
        if (Node.GetComponent<Picture>() is null)
            Node.AddComponent<Picture>().Color = new Raylib_cs.Color(0, 0, 0, 0);
    }

    /// <summary>Selected by navigation or the pointer: a drag comes over the place while the drag button is held.</summary>
    public override void OnSelect()
    {
        base.OnSelect();
        if (Card is not null)
            Send(DragHeld() ? MessageEvent.CardDragEnter : MessageEvent.CardMouseEnter);
    }

    public override void OnDeselect()
    {
        base.OnDeselect();
        if (Card is not null)
            Send(DragHeld() ? MessageEvent.CardDragExit : MessageEvent.CardMouseExit);
    }

    public override void OnSubmit()
    {
        if (Card is not null)
            Send(MessageEvent.CardClicked);
    }

    /// <summary>The drag button (the pad's south button, Enter or Space) held on the selected place picks its card up.</summary>
    protected override void OnUpdate(Engine.Timing.FrameTime time)
    {
        bool down = DragHeld();
        if (down && !dragButtonDown && !isPressed && Card is not null && Interactable
            && ReferenceEquals(Services.EventSystem.CurrentSelected, Node))
        {
            isPressed = true;
            Send(MessageEvent.CardPress);
        }
        else if (!down && dragButtonDown && isPressed)
        {
            isPressed = false;
            Send(MessageEvent.CardRelease);
        }
        dragButtonDown = down;
    }

    private bool DragHeld() => InputMap?.IsPressed(DragButton) == true;

    private void Send(MessageEvent type, params (string Key, object? Value)[] values)
    {
        var message = new Message { Type = type, Origin = this };
        foreach (var (key, value) in values)
            message[key] = value;
        NotifyUp(message);
    }
}
