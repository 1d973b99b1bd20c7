using System.Numerics;
using Core;
using Engine.Host;
using Foundation;
using View.Battle;
using View.Util;
using EngineNode = Engine.Host.Node;

namespace View.CardMenu;

/// <summary>
/// A scrolling grid of card widgets with sort buttons and element counts. Widgets fly into their slots; the
/// chosen sort is reported up so the run keeps it; the content scrolls to keep a hovered card clear of the edges.
/// </summary>
public sealed partial class CardGrid : Foundation.Node, IGameMessageHandler
{
    public static readonly string[] SortKeys = ["Obtained", "Element", "Name", "Attack", "Defense", "Tier"];

    public List<CardPlace> cardPlaces { get; } = [];
    public int gridGapX = 210;
    public int gridGapY = 300;
    public EngineNode? content;
    public EngineNode? scrollView;
    public bool isRandom;
    public float cardMoveInterval = 0.02f;
    public float cardMoveTime = 0.3f;
    public Engine.Tweening.Ease cardMoveEase = Engine.Tweening.Ease.OutCubic;
    public float cardRotTime = 0.3f;
    public Engine.Tweening.Ease cardRotEase = Engine.Tweening.Ease.OutCubic;
    public Label? fireCount, waterCount, earthCount;
    public Raylib_cs.Color sortOn = new(240, 160, 64, 255), sortOff = new(70, 60, 84, 255);
    public List<SortButton> sortButtons { get; } = [];
    public List<CardView> originalOrder { get; private set; } = [];
    public List<CardView> currentOrder { get; private set; } = [];
    public float _startX = 50;
    public int _initialMaxCardsX = 9;
    public int _maxCardsY = 3;

    /// <summary>Game messages go on to the slots and their card widgets.</summary>
    public Task _HandleMessage(GameMessage message) => GameMessageHandlers.PassToChildren(Children, message, post: false);

    public Task _PostHandleMessage(GameMessage message) => GameMessageHandlers.PassToChildren(Children, message, post: true);

    /// <summary>Columns and rows for a number of cards: up to the limit 9 columns, beyond it as many as three rows need.</summary>
    public static (int Columns, int Rows) Shape(int count, int maxX = 9, int maxY = 3) =>
        maxX * maxY < count ? ((count + maxY - 1) / maxY, maxY) : (maxX, Math.Max(1, (count + maxX - 1) / maxX));

    /// <summary>Shows the cards with widgets borrowed from the scene view, in the run's last sort.</summary>
    public void SetCards(IReadOnlyList<Core.Card?> cards, SceneView sceneView)
    {
        BuildPlaces(cards.Count);
        int k = 0;
        foreach (var card in cards)
        {
            if (card is null)
                continue;
            var view = (CardView)sceneView.TakeCardView(card);
            Seat(view, cardPlaces[k++]);
        }
        Finish(cards, sceneView.RequestResource<string>("CardSort"));
    }

    /// <summary>Shows the cards with new widgets of their own, sorted by the first button.</summary>
    public void SetCards(IReadOnlyList<Core.Card?> cards, Func<EngineNode, CardView> cardTemplate)
    {
        BuildPlaces(cards.Count);
        int k = 0;
        foreach (var card in cards)
        {
            if (card is null)
                continue;
            var place = cardPlaces[k++];
            var view = cardTemplate(place.Node);
            view.Node.Name = card.Id;
            view.Apply(card);
            Seat(view, place);
        }
        Finish(cards, null);
    }

    public void BuildPlaces(int count)
    {
        if (count == cardPlaces.Count || content is null)
            return;
        for (int i = cardPlaces.Count - 1; i >= 0; i--)
            cardPlaces[i].Node.Destroy();
        cardPlaces.Clear();
        var (columns, rows) = Shape(count, _initialMaxCardsX, _maxCardsY);
        content.Size = new Vector2(2 * _startX + columns * gridGapX, rows * gridGapY);
        for (int i = 0; i < count; i++)
        {
            var node = new EngineNode("CardPlace" + i) { Size = new Vector2(gridGapX, gridGapY), AnchorMin = new Vector2(0, 0.5f), AnchorMax = new Vector2(0, 0.5f) };
            content.AddChild(node);
            var place = node.AddComponent<CardPlace>();
            place.index = i;
            node.AnchoredPosition = SlotPosition(i, columns);
            cardPlaces.Add(place);
        }
        FitContent();
    }

    /// <summary>Where slot i sits in the content, y from the content's middle: the top row always where the top of three rows would be.</summary>
    public Vector2 SlotPosition(int i, int columns) => new(
        _startX + gridGapX / 2f + gridGapX * (i % columns),
        -(_maxCardsY * gridGapY / 2f - gridGapY / 2f - gridGapY * (i / columns)));

    private void Seat(CardView view, CardPlace place)
    {
        place.cardView = view;
        Host.Tweens.Kill(view.Node);
        view.SetInput(false);
        Adopt(view, place);
    }

    private void Finish(IReadOnlyList<Core.Card?> cards, string? savedSort)
    {
        if (fireCount is not null)
            fireCount.Text = cards.Count(c => c?.Element == (int)EElement.Fire).ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (waterCount is not null)
            waterCount.Text = cards.Count(c => c?.Element == (int)EElement.Water).ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (earthCount is not null)
            earthCount.Text = cards.Count(c => c?.Element == (int)EElement.Earth).ToString(System.Globalization.CultureInfo.InvariantCulture);
        originalOrder = [.. cardPlaces.Select(p => p.cardView).OfType<CardView>()];
        currentOrder = [.. originalOrder];
        // Handlers are wired once, when the buttons are made, not on every call.
        string sort = string.IsNullOrEmpty(savedSort) ? sortButtons.FirstOrDefault()?.Node.Name ?? SortKeys[0] : savedSort;
        OnSortBtn(sort, true, null);
    }

    private static void Adopt(Foundation.Node view, Foundation.Node place)
    {
        view.ParentNode?.Children.Remove(view);
        view.ParentNode = place;
        place.Children.Add(view);
    }
}
