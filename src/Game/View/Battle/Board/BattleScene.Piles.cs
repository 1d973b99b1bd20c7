using System.Globalization;
using System.Numerics;
using Engine.Timing;
using Engine.Tweening;
using EngineNode = Engine.Host.Node;

namespace View.Battle;

public sealed partial class BattleScene
{
    /// <summary>Depth step between two cards of a pile, and how far up each card sits on the one below.</summary>
    private const float PileStep = 0.25f, PileRise = 0.6f;

    /// <summary>Adds a hand place at the right end of the row, reusing a retired one when there is one.</summary>
    public HandCardPlace CreateHandPlace()
    {
        HandCardPlace place;
        if (handsCache.Count > 0)
        {
            place = handsCache[^1];
            handsCache.RemoveAt(handsCache.Count - 1);
        }
        else
        {
            var node = new EngineNode("Hand") { Size = new Vector2(200f, 280f) };
            node.SetParent(handArea ?? Node);
            place = node.AddComponent<HandCardPlace>();
        }
        place.Node.Active = true;
        hands.Add(place);
        place.Hold(tempHolderActive);
        ArrangeHands();
        return place;
    }

    /// <summary>Takes the hand place out of the row and keeps it for reuse.</summary>
    private void RetireHandPlace(HandCardPlace place)
    {
        hands.Remove(place);
        place.Place(null);
        place.Node.Active = false;
        handsCache.Add(place);
        ArrangeHands();
    }

    /// <summary>Names every hand place after its slot and moves it there.</summary>
    public void ArrangeHands()
    {
        for (int i = 0; i < hands.Count; i++)
        {
            var node = hands[i].Node;
            node.Name = "Hand" + i.ToString(CultureInfo.InvariantCulture);
            Host.Tweens.Kill(node);
            node.MoveTo(HandSlot(i, hands.Count), 0.2f);
        }
    }

    /// <summary>Slot i of n, centred on the hand area, in the area's own units.</summary>
    public Vector2 HandSlot(int i, int n)
    {
        float gap = n < 5 ? HandGapX : 180f;
        return new Vector2(gap * i + gap * (1 - n) * 0.5f, 0f);
    }

    /// <summary>Puts the card face down on top of the deck stack.</summary>
    public Tween? MoveToDeck(CardView card, float seconds) =>
        MoveToPile(card, deckCardPivot, deckCardPivot?.Children.Count ?? 0, seconds, faceDown: true, "CardToDeck");

    /// <summary>Inserts the card face down into the deck stack at that index (0 is the bottom).</summary>
    public Tween? MoveToDeck(CardView card, int index, float seconds)
    {
        var tween = MoveToPile(card, deckCardPivot, index, seconds, faceDown: true, "CardToDeck");
        RestackDeck();
        return tween;
    }

    /// <summary>Puts the card face up on top of the used stack; a clip still playing on it stops, so it lies flat.</summary>
    public Tween? MoveToUsed(CardView card, float seconds)
    {
        card.animator?.Stop();
        return MoveToPile(card, usedCardPivot, usedCardPivot?.Children.Count ?? 0, seconds, faceDown: false, "CardToUsed");
    }

    private Tween? MoveToPile(CardView card, EngineNode? pile, int index, float seconds, bool faceDown, string id)
    {
        if (pile is null)
            return null;
        ForgetEverywhere(card);
        if (card.animator is { } animator)
            SettleClipPose(animator);
        var node = card.Node;
        node.Active = true;
        if (node.Parent != pile)
            node.SetParentKeepingPose(pile, Math.Clamp(index, 0, pile.Children.Count));
        else
            node.SetParent(pile, Math.Clamp(index, 0, pile.Children.Count - 1));
        Host.Tweens.Kill(node);
        int at = node.SiblingIndex;
        node.ScaleTo(Vector2.One, seconds);
        node.DepthTo(-PileStep * at, seconds);
        node.RotateTo(faceDown ? Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI) : Quaternion.Identity, seconds);
        return node.MoveTo(new Vector2(0f, -PileRise * at), seconds).SetEase(Ease.OutQuad).SetId(id);
    }

    /// <summary>Moves every card of the deck stack to its index after an insertion.</summary>
    private void RestackDeck()
    {
        if (deckCardPivot is null)
            return;
        var cards = deckCardPivot.Children;
        for (int i = 0; i < cards.Count; i++)
        {
            cards[i].MoveTo(new Vector2(0f, -PileRise * i), 0.2f).SetId("DeckReposition");
            cards[i].DepthTo(-PileStep * i, 0.2f);
        }
    }

    /// <summary>No hand or field place holds the card any more.</summary>
    private void ForgetEverywhere(CardView card)
    {
        foreach (var place in hands)
            place.Forget(card);
        foreach (var place in Fields)
            place.Forget(card);
    }

    private void ShowStage(int stage, int max)
    {
        if (stageNum_text is null)
            return;
        stageNum_text.Node.Active = stage > 0;
        if (stage > 0)
            stageNum_text.Text = global::Util.LocalizeStringUtil.GetLocalization(BattleStageMultipleKey, [stage, max]);
    }

    /// <summary>The turns left: the limit less the turns taken, counting the current one.</summary>
    private void ShowTurns(int limit, int turn)
    {
        if (turnLimit_text is null)
            return;
        turnLimit_text.Node.Active = limit > 0;
        if (limit > 0)
            turnLimit_text.Text = global::Util.LocalizeStringUtil.GetLocalization(TurnsLeftKey, [limit - turn + 1]);
    }

    /// <summary>Pile counts follow the stacks' sizes.</summary>
    protected override void OnUpdate(FrameTime time)
    {
        base.OnUpdate(time);
        Count(usedCardPivot, usedCount_text, ref shownUsedCount);
        Count(deckCardPivot, deckCount_text, ref shownDeckCount);
        int vanished = shownVanishedCount;
        Count(vanishedCardPivot, vanishedCount_text, ref shownVanishedCount);
        if (vanished != shownVanishedCount && showVanishedButton is not null)
            showVanishedButton.Node.Active = shownVanishedCount > 0;
        UpdateNavigation();
    }

    private static void Count(EngineNode? pile, Util.Label? text, ref int shown)
    {
        int count = pile?.Children.Count ?? 0;
        if (count == shown)
            return;
        shown = count;
        if (text is not null)
            text.Text = count.ToString(CultureInfo.InvariantCulture);
    }
}
