using System.Globalization;
using System.Numerics;
using Core;
using Engine.Tweening;
using Util;
using View.Util;

namespace View;

public sealed partial class RootScene
{
    /// <summary>The held view of the card, made here from the card template the first time; every card view of the run comes from here.</summary>
    public override CardViewBase? FindCardView(Card card)
    {
        if (CardViews.TryGetValue(card.Id, out var held))
        {
            held.Node.Active = true;
            return held;
        }
        var view = new ViewTemplate<CardViewBase>(Host.Templates, cardPrefab).Build(Node);
        view.Node.Name = card.Id;
        (view as Battle.CardView)?.Apply(card);
        CardViews[card.Id] = view;
        return view;
    }

    /// <summary>A deck card goes back on the pile; any other card view leaves and is destroyed 2 seconds later.</summary>
    public override void ResetReturnedCardView(CardViewBase view)
    {
        if (deckCardIds.Contains(view.Node.Name))
        {
            base.ResetReturnedCardView(view);
            PutCardToDeckPile(view);
            return;
        }
        CardViews.Remove(view.Node.Name);
        view.Node.Active = false;
        DestroyLater(view.Node, 2f);
    }

    public void RemoveCard_Post(GameMessage message) => ReleaseDroppedView(message);

    public void CardDestroyed_Post(GameMessage message) => ReleaseDroppedView(message);

    /// <summary>A card that left the deck while its view lay on the pile (an artifact or an event took it) takes its view with it.</summary>
    private void ReleaseDroppedView(GameMessage message)
    {
        if (message.GetValueOrDefault(MsgKey.CardId) is string id && !deckCardIds.Contains(id)
            && CardViews.TryGetValue(id, out var view) && view.ParentNode == this)
            ResetReturnedCardView(view);
    }

    /// <summary>Shows the cards under "Cards" in a row over the child pivot, one every 0.2 s.</summary>
    public async Task AddCurseCards(GameMessage message)
    {
        if (message.GetValueOrDefault(MsgKey.Cards) is not IList<Card> cards)
            return;
        var pivot = ChildPivot ?? Node;
        var centre = pivot.WorldPosition;
        int n = cards.Count;
        const float gap = 160f;
        for (int i = 0; i < n; i++)
        {
            var view = TakeCardView(cards[i]);
            Host.Tweens.Kill(view.Node);
            view.Node.SetParent(pivot);
            view.Node.WorldPosition = centre - new Vector2(0, 60);
            view.Node.Scale = Vector2.Zero;
            var target = centre + new Vector2(gap * (i + 0.5f - n / 2f), 0);
            var node = view.Node;
            Host.Tweens.To(() => node.WorldPosition, p => node.WorldPosition = p, target, 0.2f).SetTarget(node).SetLink(node);
            Host.Tweens.To(() => node.Scale, s => node.Scale = s, new Vector2(0.9f), 0.2f).SetTarget(node).SetLink(node);
            await DelaySec(0.2f);
        }
        await DelaySec(0.5f);
    }

    public void AddCurseCards_Post(GameMessage message)
    {
        if (message.GetValueOrDefault(MsgKey.Cards) is not IList<Card> cards)
            return;
        foreach (var card in cards)
            PutCardToDeckPile(TakeCardView(card));
    }

    /// <summary>The number of Fire, Water and Earth cards on the pile, and the localised summary of them.</summary>
    public void UpdateElementCounts()
    {
        var views = deckCardIds.Select(id => CardViews[id]).ToList();
        var texts = new List<object?>();
        for (int i = 0; i < 3; i++)
        {
            int count = views.Count(v => v is Battle.CardView widget && (int)widget.Element == i);
            string text = count.ToString(CultureInfo.InvariantCulture);
            if (i < elementCount.Count)
                elementCount[i].Text = text;
            texts.Add(text);
        }
        if (elementInfo is not null)
            LocalizeStringUtil.BindLocaleEntry(elementInfo, "USER_MYCARD_INFO_ELEMENT", texts);
        deckButtonCount?.Text = deckCardIds.Count.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The number on the deck button.</summary>
    public Label? deckButtonCount;

    /// <summary>Moves the view onto the pile, a little further along it than the card before; at once behind the loading cover.</summary>
    private void PutCardToDeckPile(CardViewBase view)
    {
        int k = ++cardMovesInFlight;
        var node = view.Node;
        Host.Tweens.Kill(node);
        (view as Battle.CardView)?.SetInput(false);
        var pile = deckPivot ?? Node;
        int below = pile.Children.Count;
        var place = node.WorldPosition;
        node.SetParent(pile);
        node.WorldPosition = place;
        float delay = cardMoveGap * k;
        Host.Tweens.To(() => node.Rotation, r => node.Rotation = r, 0f, cardRotTime).SetEase(cardRotEase).SetDelay(delay).SetTarget(node).SetLink(node);
        Host.Tweens.To(() => node.Scale, s => node.Scale = s, Vector2.One, cardRotTime).SetEase(cardRotEase).SetDelay(delay).SetTarget(node).SetLink(node);
        var target = pile.WorldPosition + new Vector2(0, -0.15f * below);
        var move = Host.Tweens.To(() => node.WorldPosition, p => node.WorldPosition = p, target, cardMoveTime).SetEase(cardMoveEase).SetDelay(delay)
            .SetTarget(node).SetLink(node)
            .OnComplete(() => (view as Battle.CardView)?.SetHide(false));
        _ = Host.Loop.Run(async () =>
        {
            await move.Completion;
            cardMovesInFlight--;
        });
        if (RequestResource<ScreenEffector>("")?.LoadingScene is { } cover && cover.Enabled && cover.Color.A > 127)
            Host.Tweens.Complete(node);
    }
}
