using System.Numerics;
using Engine.Host;
using Engine.Tweening;
using Foundation;

namespace View.Battle;

/// <summary>
/// A place on the board that holds at most one card widget: the card rests on the place's pivot, at its scale,
/// face up. The place's object name ("Hand0", "Field2") is the name the battle actions use.
/// </summary>
public class CardPlace : Foundation.Node, IDragHandler
{
    /// <summary>Seconds a card takes to settle on its place.</summary>
    public const float SettleTime = 0.2f;

    public CardView? Card { get; private set; }

    /// <summary>A paralysed card moves this many times slower.</summary>
    public const float ParalysedSlowdown = 5f;

    /// <summary>Puts the card on this place and tweens it onto the pivot; none empties the place.</summary>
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
        float time = card.paralyzed ? seconds * ParalysedSlowdown : seconds;
        node.ScaleTo(Vector2.One, time).SetEase(Ease.OutQuad);
        node.RotateTo(Quaternion.Identity, time).SetEase(Ease.OutQuad);
        node.DepthTo(0f, time);
        return node.MoveTo(Vector2.Zero, time).SetEase(Ease.OutQuad).SetId(this);
    }

    /// <summary>Forgets the card when it is this place's.</summary>
    public void Forget(CardView card)
    {
        if (Card == card)
            Card = null;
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

    private void Send(MessageEvent type, params (string Key, object? Value)[] values)
    {
        var message = new Message { Type = type, Origin = this };
        foreach (var (key, value) in values)
            message[key] = value;
        NotifyUp(message);
    }
}

/// <summary>One of the three field slots, left to right.</summary>
public sealed class FieldCardPlace : CardPlace
{
    public int Index { get; set; }
}

/// <summary>A slot of the hand row; the row renames its slots as it grows and shrinks.</summary>
public sealed class HandCardPlace : CardPlace
{
    /// <summary>The hand is held this turn: its cards stay for the next.</summary>
    public bool Held { get; private set; }

    public void Hold(bool held) => Held = held;
}
