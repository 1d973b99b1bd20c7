/*
 * Sorts the grid's cards, flies them into their slots and highlights slots. OnSortBtn turns a key
 * into a new currentOrder, ReArrange seats each card in the slot of the same index, and
 * MoveToPlace starts the flights through Reposition, each a little later than the one before. Seat
 * switches a card's input off and the end of its flight switches it on again. SortNext takes the
 * same path after looking up the current sort.
 */
using System.Globalization;
using System.Numerics;
using Engine.Host;
using Engine.Tweening;
using Foundation;
using View.Battle;

namespace View.CardMenu;

public sealed partial class CardGrid
{
    /// <summary>The view's own random source for the fly-in order.</summary>
    public static Random Random { get; set; } = Random.Shared;

    /// <summary>Sorts by the key (stably, from the order shown), reports it when asked, and flies the cards to their new slots.</summary>
    public void OnSortBtn(string sort, bool notify, Action? callback)
    {
        if (notify)
            NotifyUp(new Message { Type = MessageEvent.CardSorted, Origin = this, ["CardSort"] = sort });
        // Because ties keep the order shown, sorts combine: Name and then Tier leaves cards of
        // equal tier in name order. Obtained ranks by position in originalOrder and so undoes
        // earlier sorts.
        IEnumerable<CardView>? sorted = sort switch
        {
            "Obtained" => currentOrder.OrderBy(v => originalOrder.IndexOf(v)),
            "Element" => currentOrder.OrderBy(v => (int)v.Element),
            "Name" => currentOrder.OrderBy(v => v.CardName, StringComparer.InvariantCulture),
            "Attack" => currentOrder.OrderByDescending(v => Shown(v.atk)),
            "Defense" => currentOrder.OrderByDescending(v => Shown(v.rcv)),
            "Tier" => currentOrder.OrderByDescending(v => v.Tier),
            _ => null,
        };
        // An unknown key leaves the order, slots and button colours alone, and the callback is not
        // run.
        if (sorted is null)
            return;
        currentOrder = [.. sorted];
        ReArrange(currentOrder, callback);
        foreach (var button in sortButtons)
            button.SetOn(button.Node.Name == sort, sortOn, sortOff);
    }

    /// <summary>Switches to the sort button after the run's current sort, wrapping to the first.</summary>
    public void SortNext(Action? callback)
    {
        if (sortButtons.Count == 0)
            return;
        string current = RequestResource<string>("CardSort") ?? "";
        int at = sortButtons.FindIndex(b => b.Node.Name == current);
        // With the six sort keys, Defense at 4 leads to Tier at 5, Tier wraps to 0, and a sort
        // that matches no button (-1) also starts at 0.
        var next = at < 0 || at == sortButtons.Count - 1 ? sortButtons[0] : sortButtons[at + 1];
        OnSortBtn(next.Node.Name, true, callback);
    }

    public void ReArrange(IReadOnlyList<CardView> views, Action? callback)
    {
        // The lists can differ in length, since a null card counts for a slot but gets no widget.
        for (int k = 0; k < views.Count && k < cardPlaces.Count; k++)
            Seat(views[k], cardPlaces[k]);
        // The flight is not awaited, so only the callback tells the caller that the cards have
        // landed.
        _ = MoveToPlace(callback);
    }

    /// <summary>Flies every widget into its slot, one after another; completes when the last has landed.</summary>
    public async Task MoveToPlace(Action? callback)
    {
        IEnumerable<CardPlace> order = cardPlaces;
        // Shuffles only the order of take-off; which card belongs to which slot is already
        // settled.
        if (isRandom)
            order = cardPlaces.Select(p => (Key: Random.NextDouble(), Place: p)).OrderBy(t => t.Key).Select(t => t.Place).ToList();
        int n = 0;
        foreach (var place in order)
            if (place.cardView is not null)
                Reposition(place, cardMoveInterval * n++, null);
        // With the default times and 10 cards, the last one starts at 0.18 s and lands at 0.48 s;
        // the total is 0.5 s, one interval more than needed.
        float total = cardMoveInterval * n + cardMoveTime;
        if (callback is not null)
            Host.Tweens.Sequence().AppendInterval(total).AppendCallback(callback).SetUnscaled().SetLink(Node);
        await DelaySec(total);
    }

    public void Reposition(CardView cardView, float delay, Action? callback)
    {
        if (cardPlaces.Find(p => p.cardView == cardView) is { } place)
            Reposition(place, delay, callback);
    }

    /// <summary>Flies the slot's widget from where it is into the slot: unturned, at scale 1, at the slot's centre.</summary>
    public void Reposition(CardPlace place, float delay, Action? callback)
    {
        if (place.cardView is not { } view)
            return;
        var tweens = Host.Tweens;
        // Earlier tweens are stopped first, or they would go on pulling at the same widget.
        tweens.Kill(view.Node);
        tweens.Kill(place.Node);
        place.Node.Scale = Vector2.One;
        place.Node.SiblingIndex = int.MaxValue;
        // The widget hangs in two trees. The engine node moves here with its pose kept, so the
        // flight starts where the card is seen; Adopt then moves it in the Children tree, through
        // which game messages are passed.
        view.Node.SetParentKeepingPose(place.Node);
        Adopt(view, place);
        view.Node.WorldRotateTo(Quaternion.Identity, cardRotTime).SetEase(cardRotEase).SetDelay(delay).SetLink(place.Node);
        view.Node.ScaleTo(1f, cardMoveTime).SetEase(cardMoveEase).SetDelay(delay).SetLink(place.Node);
        view.Node.DepthTo(0f, cardMoveTime).SetEase(cardMoveEase).SetDelay(delay).SetLink(place.Node);
        view.Node.MoveTo(Vector2.Zero, cardMoveTime).SetEase(cardMoveEase).SetDelay(delay).SetLink(place.Node)
            .OnComplete(() => view.SetInput(true));
        if (callback is not null)
            tweens.Sequence().AppendInterval(cardMoveTime + delay).AppendCallback(callback).SetUnscaled().SetLink(Node);
    }

    public void SetHighlight(ISet<string> cardIds) => Light(p => cardIds.Contains(p.cardView!.Node.Name));

    public void SetHighlight(string cardId) => Light(p => p.cardView!.Node.Name == cardId);

    public void SetHighlight(IReadOnlyList<int> slotIndexes) => Light(p => slotIndexes.Contains(p.index));

    public void SetHighlightAll(bool on) => Light(_ => on);

    /// <summary>Scrolls to a card the pointer or the focus came onto, then passes the message on up.</summary>
    public override void NotifyUp(Message message)
    {
        if (message.Type == MessageEvent.CardMouseEnter && message.Origin is CardView view)
            ScrollToCard(view);
        base.NotifyUp(message);
    }

    /// <summary>
    /// Empty slots are skipped, which is why the SetHighlight lambdas can use cardView without a
    /// null check. Cards that are not lit get SetHide(true).
    /// </summary>
    private void Light(Func<CardPlace, bool> lit)
    {
        foreach (var place in cardPlaces)
            if (place.cardView is not null)
                place.Highlight(lit(place));
    }

    /// <summary>
    /// Reads the number from the card's label, so sorting follows what is displayed; a missing
    /// label or text that is no integer counts as 0.
    /// </summary>
    private static int Shown(View.Util.Label? text) =>
        text is not null && int.TryParse(text.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : 0;
}
