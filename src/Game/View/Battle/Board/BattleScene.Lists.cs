using System.Globalization;
using System.Numerics;
using Core;
using Engine.Tweening;
using Foundation;
using View.Util;
using EngineNode = Engine.Host.Node;

namespace View.Battle;

public sealed partial class BattleScene
{
    public const string DeckListKey = "BATTLE_LIST_DECK", UsedListKey = "BATTLE_LIST_USED";

    /// <summary>The pile list: a dimmed panel over the board with the pile's cards laid out in rows.</summary>
    public EngineNode? listPopup, listCards;
    public Label? listTitle;

    /// <summary>Cards per row of the pile list and the distance between two cards, in the list's own units.</summary>
    public int listColumns = 8;
    public Vector2 listSpacing = new(230f, 310f);

    private string? openList;

    /// <summary>The pile shown in the list ("Deck" or "Used"); none while the list is closed.</summary>
    public string? ShownList => openList;

    public void ShowDeck(GameMessage message) => OpenList(message, "Deck", DeckListKey);

    public void ShowUsed(GameMessage message) => OpenList(message, "Used", UsedListKey);

    /// <summary>The deck's cards go back onto the stack in the deck's own order, bottom first.</summary>
    public async Task HideDeck(GameMessage message)
    {
        CloseList();
        var order = Ids(message, MsgKey.OriginIndices);
        for (int i = 0; i < order.Count; i++)
            if (CardViews.GetValueOrDefault(order[i]) is CardView card)
                MoveToDeck(card, i, 0.2f);
        await DelaySec(0.2f);
    }

    public async Task HideUsed(GameMessage message)
    {
        CloseList();
        foreach (var id in Ids(message, MsgKey.CardIds))
            if (CardViews.GetValueOrDefault(id) is CardView card)
                MoveToUsed(card, 0.2f);
        await DelaySec(0.2f);
    }

    /// <summary>Asks the battle to put the listed pile back; a click on the list or Cancel does this.</summary>
    public void RequestCloseList()
    {
        if (openList is not null && state == Core.GameMaster.BattleScene.GameState.Swapping)
            SendAction("Hide" + openList);
    }

    private void OpenList(GameMessage message, string pile, string key)
    {
        if (listPopup is null || listCards is null)
            return;
        openList = pile;
        listPopup.Active = true;
        listPopup.Alpha = 0f;
        listPopup.FadeTo(1f, 0.2f);
        if (listTitle is not null)
            listTitle.Text = global::Util.LocalizeStringUtil.GetLocalization(key);
        var ids = Ids(message, MsgKey.CardIds);
        int columns = Math.Min(listColumns, Math.Max(1, ids.Count));
        for (int i = 0; i < ids.Count; i++)
        {
            if (CardViews.GetValueOrDefault(ids[i]) is not CardView card)
                continue;
            int row = i / listColumns, column = i % listColumns;
            int inRow = Math.Min(columns, ids.Count - row * listColumns);
            var at = new Vector2((column - (inRow - 1) / 2f) * listSpacing.X, row * listSpacing.Y);
            var node = card.Node;
            node.SetParentKeepingPose(listCards);
            Host.Tweens.Kill(node);
            node.ScaleTo(Vector2.One, 0.25f);
            node.DepthTo(0f, 0.25f);
            node.RotateTo(Quaternion.Identity, 0.25f);
            node.MoveTo(at, 0.25f).SetEase(Ease.OutQuad).SetDelay(0.02f * i);
        }
    }

    private void CloseList()
    {
        openList = null;
        if (listPopup is not null)
            listPopup.Active = false;
    }

    private static List<string> Ids(GameMessage message, string key) =>
        message.GetValueOrDefault(key) is System.Collections.IEnumerable ids and not string
            ? ids.Cast<object?>().Select(id => Convert.ToString(id, CultureInfo.InvariantCulture) ?? "").ToList()
            : [];
}
