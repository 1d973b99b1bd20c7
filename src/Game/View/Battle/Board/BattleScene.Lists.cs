using System.Globalization;
using System.Numerics;
using Core;
using Engine.Tweening;
using View.Util;
using EngineNode = Engine.Host.Node;

namespace View.Battle;

public sealed partial class BattleScene
{
    public const string DeckListKey = "BATTLE_LIST_DECK", UsedListKey = "BATTLE_LIST_USED", VanishedListKey = "BATTLE_LIST_VANISHED";

    /// <summary>The pile list: a dimmed panel over the board with the pile's cards laid out in rows that scroll.</summary>
    public EngineNode? listPopup, listCards, listRows;
    public Label? listTitle;
    public ScrollView? listScroll;

    /// <summary>Cards per row of the pile list and the distance between two cards, in the list's own units.</summary>
    public int listColumns = 8;
    public Vector2 listSpacing = new(230f, 310f);

    /// <summary>Seconds between two cards flying into the list, and of the backdrop's fade.</summary>
    public float cardMoveInterval = 0.03f, bgFadeTime = 0.2f;

    private string? openList;
    private NavigateGroup? listNav;

    /// <summary>The pile shown in the list ("Deck", "Used" or "Vanished"); none while the list is closed.</summary>
    public string? ShownList => openList;

    /// <summary>The list has finished opening: a click or Cancel now closes it.</summary>
    public bool ListTakesInput { get; private set; }

    /// <summary>The listed cards in the order keyboard and gamepad walk them.</summary>
    public IReadOnlyList<Foundation.Selectable?> ListNavigation => listNav?.Selectables ?? [];

    public Task ShowDeck(GameMessage message) => OpenList(message, "Deck", DeckListKey);

    public Task ShowUsed(GameMessage message) => OpenList(message, "Used", UsedListKey);

    /// <summary>The vanished cards rest unseen in their holder; they show again in the list.</summary>
    public Task ShowVanishedCards(GameMessage message)
    {
        foreach (var card in Listed(message, MsgKey.CardIds))
        {
            card.Node.Active = true;
            card.Node.Alpha = 0f;
            card.Node.FadeTo(1f, 0.2f).SetDelay(0.2f);
        }
        return OpenList(message, "Vanished", VanishedListKey);
    }

    /// <summary>The deck's cards go back onto the stack in the deck's own order, bottom first, each at its index.</summary>
    public async Task HideDeck(GameMessage message)
    {
        var cards = Listed(message, MsgKey.OriginIndices);
        await ReturnListed(cards, (card, i) => MoveToDeck(card, i, 0.2f));
    }

    public Task HideUsed(GameMessage message) => ReturnListed(Listed(message, MsgKey.CardIds), (card, _) => MoveToUsed(card, 0.2f));

    public Task HideVanishedCards(GameMessage message) => ReturnListed(Listed(message, MsgKey.CardIds), (card, _) =>
    {
        card.Node.SetParentKeepingPose(vanishedCardPivot ?? Node);
        card.Node.FadeTo(0f, 0.4f).OnComplete(() => card.Node.Active = false);
    });

    /// <summary>Asks the battle to put the listed pile back; a click on the list or Cancel does this once it has opened.</summary>
    public void RequestCloseList()
    {
        if (openList is not null && ListTakesInput && state == Core.GameMaster.BattleScene.GameState.Swapping)
            SendAction("Hide" + openList);
    }

    private async Task OpenList(GameMessage message, string pile, string key)
    {
        if (listPopup is null || listCards is null)
            return;
        var cards = Listed(message, MsgKey.CardIds);
        openList = pile;
        ListTakesInput = false;
        listPopup.Active = true;
        listPopup.Alpha = 0f;
        listPopup.FadeTo(1f, bgFadeTime);
        if (listTitle is not null)
            listTitle.Text = global::Util.LocalizeStringUtil.GetLocalization(key);
        int rows = (cards.Count + listColumns - 1) / listColumns;
        if (listRows is not null)
            listRows.Size = listRows.Size with { Y = rows * listSpacing.Y * listCards.Scale.Y + 40f };
        listScroll?.RebuildNow();
        if (listScroll is not null)
            listScroll.NormalizedPosition = new Vector2(0f, 1f);
        listNav ??= new NavigateGroup(Services);
        listNav.Clear(deselect: false);
        int columns = Math.Min(listColumns, Math.Max(1, cards.Count));
        for (int i = 0; i < cards.Count; i++)
        {
            int row = i / listColumns, column = i % listColumns;
            int inRow = Math.Min(columns, cards.Count - row * listColumns);
            var at = new Vector2((column - (inRow - 1) / 2f) * listSpacing.X, row * listSpacing.Y);
            var node = cards[i].Node;
            node.SetParentKeepingPose(listCards);
            Host.Tweens.Kill(node);
            node.ScaleTo(Vector2.One, 0.25f);
            node.DepthTo(0f, 0.25f);
            node.RotateTo(Quaternion.Identity, 0.25f);
            node.MoveTo(at, 0.25f).SetEase(Ease.OutQuad).SetDelay(cardMoveInterval * i);
            listNav.Add(cards[i]);
        }
        await DelaySec(cardMoveInterval * cards.Count + bgFadeTime);
        if (openList != pile)
            return;
        ListTakesInput = true;
        if (CurrentDevice == DetectDevice.DeviceType.Gamepad)
            listNav.Select();
    }

    private async Task ReturnListed(List<CardView> cards, Action<CardView, int> home)
    {
        ListTakesInput = false;
        for (int i = 0; i < cards.Count; i++)
        {
            cards[i].SetInput(false);
            home(cards[i], i);
            await DelaySec(0.02f);
        }
        openList = null;
        if (listPopup is { } popup)
        {
            popup.FadeTo(0f, bgFadeTime);
            await DelaySec(bgFadeTime);
            if (openList is null)
                popup.Active = false;
        }
    }

    /// <summary>The held card widgets of the message's ids, in order; an id the board does not hold is logged and left out.</summary>
    private List<CardView> Listed(GameMessage message, string key)
    {
        var cards = new List<CardView>();
        foreach (var id in Ids(message, key))
        {
            if (CardViews.GetValueOrDefault(id) is CardView card)
                cards.Add(card);
            else
                Foundation.Log.Warning($"{key}: the board holds no card {id}; left out of the list");
        }
        return cards;
    }

    private static List<string> Ids(GameMessage message, string key) =>
        message.GetValueOrDefault(key) is System.Collections.IEnumerable ids and not string
            ? ids.Cast<object?>().Select(id => Convert.ToString(id, CultureInfo.InvariantCulture) ?? "").ToList()
            : [];
}
