using System.Numerics;
using Core;
using Engine.Host;
using Engine.Tweening;
using Foundation;
using View.Battle;

namespace View.Camp;

public sealed partial class CampScene
{
    /// <summary>Degrees of turn per unit of pointer offset (a unit is <see cref="CardView.PixelsPerUnit"/> pixels), its bound, and the turn's rate per second.</summary>
    public const float tiltFactor = 3f, maxTiltAngle = 30f, tiltSpeed = 20f;

    /// <summary>The holder a resting card sits in: the first child of its seat.</summary>
    public Engine.Host.Node? Holder(int seat) =>
        seat >= 0 && seat < CardRestingPivots.Count && CardRestingPivots[seat].Children.Count > 0 ? CardRestingPivots[seat].Children[0] : null;

    public CardView? ViewOf(string id) => CardViews.TryGetValue(id, out var view) ? view as CardView : null;

    private int SeatOf(string id) => restingCards.FindIndex(c => c.Id == id);

    private void SeatCard(int i)
    {
        if (Holder(i) is not { } holder)
        {
            Log.Error($"the camp has no seat {i} for the resting card {restingCards[i].Id}");
            return;
        }
        var view = (CardView)TakeCardView(restingCards[i]);
        Host.Tweens.Kill(view.Node);
        view.Node.SetParent(holder);
        view.SetHide(false);
        view.Node.AnchoredPosition = Vector2.Zero;
        view.Node.Depth = 0;
        view.Node.Rotation3D = Quaternion.Identity;
        view.Node.Scale = Vector2.One;
        view.SetInput(true);
    }

    /// <summary>A resting card speaks on a click, leans toward the pointer over it and straightens when the pointer leaves.</summary>
    public override void NotifyUp(Message message)
    {
        if (message.Origin is CardView card && SeatOf(card.Node.Name) is >= 0 and var seat)
        {
            if (message.Type == MessageEvent.CardClicked && Ready)
                Send("SelectRestCard", (MsgKey.CardId, card.Node.Name));
            else if (message.Type == MessageEvent.CardMouseMove && Interactable && message.GetValueOrDefault("MousePos") is Vector2 screen
                     && Node.ScreenToLocal(screen, out var local))
                TiltRestingCard(seat, Node.LocalToWorld(local), Host.Time.DeltaTime);
            else if (message.Type == MessageEvent.CardMouseExit && Interactable && Holder(seat) is { } holder)
                holder.RotateTo(Quaternion.Identity, 0.2f);
        }
        base.NotifyUp(message);
    }

    /// <summary>Turns the seat's holder a step toward a world point, by at most <see cref="maxTiltAngle"/> degrees; a long frame does not overshoot.</summary>
    public void TiltRestingCard(int seat, Vector2 point, float frameTime)
    {
        if (Holder(seat) is not { } holder || !float.IsFinite(point.X) || !float.IsFinite(frameTime))
            return;
        float units = (point.X - CardRestingPivots[seat].WorldPosition.X) / CardView.PixelsPerUnit;
        float angle = Math.Clamp(tiltFactor * -units, -maxTiltAngle, maxTiltAngle);
        float step = Math.Clamp(tiltSpeed * frameTime, 0f, 1f);
        var aim = Engine.Host.Spatial.FromEuler(new Vector3(0, angle, 0));
        holder.WorldRotation3D = Quaternion.Normalize(Quaternion.Slerp(holder.WorldRotation3D, aim, step));
    }

    /// <summary>The card hops forward, says its line in a balloon, and settles back on its seat.</summary>
    public async Task CampRestingCardSpeech(GameMessage message)
    {
        var id = message.GetValueOrDefault(MsgKey.CardId) as string ?? "";
        if (ViewOf(id) is not { } view || Holder(SeatOf(id)) is not { } holder)
        {
            Log.Error($"the camp holds no resting card {id} to speak");
            return;
        }
        view.HideInfo();
        var home = holder.AnchoredPosition;
        float depth = holder.Depth;
        Host.Tweens.Kill(holder);
        holder.RotateTo(Quaternion.Identity, speechJumpTime);
        Host.Tweens.To(() => holder.AnchoredPosition, p => holder.AnchoredPosition = p, home - new Vector2(0, 25), speechJumpTime * 0.5f)
            .SetLoops(2, LoopType.Yoyo).SetTarget(holder).SetLink(holder);
        holder.DepthTo(depth - speechJumpDist * CardView.PixelsPerUnit, speechJumpTime);
        await DelaySec(speechJumpTime);
        await view.Speech(message);
        if (holder.State == LifeState.Destroyed)
            return;
        holder.RotateTo(Quaternion.Identity, speechReturnTime);
        Engine.Tweening.NodeTweens.MoveTo(holder, home, speechReturnTime);
        holder.DepthTo(depth, speechReturnTime);
    }

    /// <summary>A card leaves the deck at the camp: its view stays here to be laid aside when its card screen hands it back.</summary>
    public void CardDismissed(GameMessage message)
    {
        if (message.GetValueOrDefault(MsgKey.Info) is Card card)
            dismissedCardView = TakeCardView(card) as CardView;
    }

    public override void ResetReturnedCardView(CardViewBase view)
    {
        if (view != dismissedCardView || IsQuitting)
        {
            CardViews.Remove(view.Node.Name);
            Parent?.ReturnCardView(view);
            return;
        }
        var node = view.Node;
        Host.Tweens.Kill(node);
        if (DismissPivot is { } pivot && pivot.Children.Count > 0)
            node.SetParentKeepingPose(pivot.Children[0]);
        Host.Tweens.To(() => node.WorldPosition, p => node.WorldPosition = p, DismissPivot?.WorldPosition ?? node.WorldPosition, 0.6f)
            .SetDelay(0.5f).SetTarget(node).SetLink(node);
        node.RotateTo(Quaternion.Identity, 0.4f).SetDelay(1.2f);
        node.ScaleTo(1f, 0.2f).SetDelay(0.5f);
        (view as CardView)?.SetInput(false);
    }
}
