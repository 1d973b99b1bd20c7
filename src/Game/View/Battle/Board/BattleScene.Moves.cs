/*
 * Carries out the battle messages that move cards between hand, field and piles, changing what the
 * board shows. A handler looks up its card or place from the message and does nothing when that
 * fails. Hand and field places are told to forget a card before it settles elsewhere, so no two
 * places hold it at once. The awaited delays pace the sequence: a handler's task ends when its
 * wait is over, which need not be when its tweens are.
 */
using System.Globalization;
using System.Numerics;
using Core;
using Engine.Tweening;

namespace View.Battle;

public sealed partial class BattleScene
{
    /// <summary>Exchanges the cards of the two named places.</summary>
    public void CardSwap(GameMessage message)
    {
        var from = PlaceNamed(message.GetValueOrDefault(MsgKey.From) as string);
        var to = PlaceNamed(message.GetValueOrDefault(MsgKey.To) as string);
        if (from is null || to is null)
            return;
        // Both cards are read before either place is written, because the first Place call changes
        // what its place holds. An empty place gives null, so swapping with it simply moves the
        // card.
        var a = from.Card;
        var b = to.Card;
        from.Place(b);
        to.Place(a);
    }

    public Task AllFieldFilled(GameMessage message) => Delay(300);

    public void AddExtraHand(GameMessage message) => CreateHandPlace();

    public void RemoveExtraHand(GameMessage message)
    {
        // Without an index the last place goes. With no hand places that gives -1, which the range
        // check below turns into no action.
        int index = IntValue(message, MsgKey.Index) ?? hands.Count - 1;
        if (index >= 0 && index < hands.Count)
            RetireHandPlace(hands[index]);
    }

    public void CardLeaveHand(GameMessage message)
    {
        if (CardOf(message) is { } card)
            foreach (var place in hands)
                place.Forget(card);
    }

    public async Task CardToHand(GameMessage message)
    {
        if (CardOf(message) is not { } card || IntValue(message, MsgKey.Index) is not { } index)
            return;
        // The row grows until the slot exists: index 4 with three places creates two more.
        while (index >= hands.Count)
            CreateHandPlace();
        ForgetEverywhere(card);
        hands[index].Place(card);
        await DelaySec(CardPlace.SettleTime);
    }

    public async Task CardToField(GameMessage message)
    {
        // Unlike the hand, the field does not grow, so an index past its end is ignored.
        if (CardOf(message) is not { } card || IntValue(message, MsgKey.Index) is not { } index || index >= Fields.Count)
            return;
        ForgetEverywhere(card);
        Fields[index].Place(card);
        await DelaySec(CardPlace.SettleTime);
    }

    /// <summary>The drawn card turns face up at the draw anchor while the deck closes up.</summary>
    public async Task CardDrawn(GameMessage message)
    {
        if (CardOf(message) is not { } card || drawCardPivot is null)
            return;
        var node = card.Node;
        // Leaving the deck pivot must come before RestackDeck, which numbers the pivot's children;
        // otherwise the drawn card would still take up a level.
        node.SetParentKeepingPose(drawCardPivot);
        Host.Tweens.Kill(node);
        node.MoveTo(Vector2.Zero, 0.15f).SetEase(Ease.OutQuad);
        node.DepthTo(0f, 0.15f);
        node.RotateTo(Quaternion.Identity, 0.15f);
        RestackDeck();
        // RestackDeck tags its moves with this id, so the loop holds until the deck has closed up.
        while (Host.Tweens.IsTweeningId("DeckReposition"))
            await Delay(1);
        await Delay(100);
    }

    /// <summary>A card that joins the run during the battle (a copy made by a skill) is held here like the rest.</summary>
    public void AddCard_Post(GameMessage message)
    {
        if (message.GetValueOrDefault(MsgKey.Card) is Card card && !HoldsCardView(card.Id))
            TakeCardView(card);
    }

    public async Task CardToDeck(GameMessage message)
    {
        if (CardOf(message) is not { } card)
            return;
        // The wait below is short, so cards sent one after another overlap in flight.
        MoveToDeck(card, 0.2f);
        if (!(message.GetValueOrDefault(MsgKey.NoDelay) is bool noDelay && noDelay))
            await Delay(20);
    }

    public async Task CardToDeckRandomIndex(GameMessage message)
    {
        if (CardOf(message) is not { } card)
            return;
        // A missing index means 0, the bottom of the stack. This overload also restacks the deck
        // to open the gap.
        MoveToDeck(card, IntValue(message, MsgKey.Index) ?? 0, 0.2f);
        await Delay(150);
    }

    public async Task CardToUsed(GameMessage message)
    {
        if (CardOf(message) is not { } card)
            return;
        MoveToUsed(card, 0.25f);
        await Delay(150);
    }

    public async Task CardVanished(GameMessage message)
    {
        if (CardOf(message) is not { } card)
            return;
        // Only the places let go here; the widget stays visible until CardVanished_Post hides it.
        ForgetEverywhere(card);
        await DelaySec(0.25f);
    }

    public void CardVanished_Post(GameMessage message)
    {
        if (CardOf(message) is not { } card || vanishedCardPivot is null)
            return;
        card.Node.SetParent(vanishedCardPivot);
        card.Node.Active = false;
    }

    public void CardDestroyed_Post(GameMessage message)
    {
        if (CardOf(message) is not { } card)
            return;
        ForgetEverywhere(card);
        // Moving the widget to the board's own node takes it out of any pile, whose shown count is
        // its number of children.
        card.Node.SetParentKeepingPose(Node);
        card.Node.Active = false;
    }

    /// <summary>The used stack is shuffled into the deck: its child moves follow, then the stack settles.</summary>
    public async Task Shuffle(GameMessage message)
    {
        // Cards still flying to the deck land before the shuffle goes on.
        while (Host.Tweens.IsTweeningId("CardToDeck"))
            await Delay(1);
        if (message.GetChildren().Count > 0)
            await Delay(400);
    }

    public async Task Shuffle_Post(GameMessage message)
    {
        RestackDeck();
        if (message.GetChildren().Count > 0)
            await Delay(400);
    }

    private CardPlace? PlaceNamed(string? name)
    {
        // "Hand0" skips four characters and gives slot 0; "Field2" skips five and gives 2. The
        // length check keeps the cut inside the string, and NumberStyles.None refuses signs and
        // spaces, so a slot is never negative.
        if (name is null || name.Length < 5 || !int.TryParse(name.AsSpan(name.StartsWith("Hand", StringComparison.Ordinal) ? 4 : 5), NumberStyles.None, CultureInfo.InvariantCulture, out int slot))
            return null;
        if (name.StartsWith("Hand", StringComparison.Ordinal))
            return slot < hands.Count ? hands[slot] : null;
        if (name.StartsWith("Field", StringComparison.Ordinal))
            return slot < Fields.Count ? Fields[slot] : null;
        return null;
    }
}
