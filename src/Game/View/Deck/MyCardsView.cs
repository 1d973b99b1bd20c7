using Core;
using Foundation;
using View.Battle;
using View.CardMenu;
using View.Rune;
using View.Util;
using EngineNode = Engine.Host.Node;

namespace View.Deck;

/// <summary>
/// The deck viewer: the deck in a sortable grid and the rune inventory in a row of slots. A rune carried (or
/// clicked, then a card clicked) onto a card is equipped, onto the sell area sold; while it is over a card, the
/// card shows the result. The rules decide everything; the view sends what the pointer did and plays the answers.
/// </summary>
public partial class MyCardsView : SceneView
{
    public EngineNode? runeGrid;
    public CardGrid? cardGrid;
    public EngineNode? runeDestroyWarning;
    public List<NewRunePlace> runePlaces { get; } = [];
    public MasterTable? masterTable;
    public EngineNode? draggedRune;
    public string previewCardId = "";
    public int previewSlotIndex = -1;
    public EngineNode? dragFocus;
    public EngineNode? pressedRuneHighlight;
    public SellArea? sellArea;
    public EngineNode? sellPrice;
    public EngineNode? sellGuide;
    public Label? sellPriceText;
    public Label? title, guide, hints;
    public Camp.ScreenButton? closeButton;

    // The last card and socket row an "OnCardMove" was sent for, so a pointer resting on one sends it once.
    private (string Card, int Slot) lastMove = ("", -1);

    // The card the rules last heard the held rune come onto; empty after it left.
    private string enteredCard = "";

    /// <summary>True while the player holds a rune.</summary>
    public bool HoldsRune => draggedRune is not null;

    /// <summary>The card widget of a card id shown in the grid; none when the grid has no such card.</summary>
    public CardView? ViewOf(string cardId) => CardViews.TryGetValue(cardId, out var v) ? v as CardView : null;

    public override async Task Init(GameMessage message)
    {
        await base.Init(message);
        masterTable = RequestResource<MasterTable>("");
        var runes = message.GetValueOrDefault(MsgKey.Runes) as IEnumerable<Core.Rune?> ?? [];
        foreach (var rune in runes)
            AddSlot(rune);
        LayoutSlots();
        var cards = message.GetValueOrDefault(MsgKey.UserCards) is IEnumerable<Core.Card> given ? given.ToList<Core.Card?>() : [];
        cardGrid!.SetCards(cards, this);
        _ = cardGrid.MoveToPlace(() => { });
    }

    /// <summary>Turns slot, card and sell-area messages into the rules' actions, then lets every message climb on.</summary>
    public override void NotifyUp(Message message)
    {
        switch (message.Origin)
        {
            case NewRunePlace slot when runePlaces.IndexOf(slot) is var index and >= 0:
                FromSlot(message, index);
                break;
            case CardView card when HoldsRune:
                FromCard(message, card.Node.Name);
                break;
            case SellArea when HoldsRune:
                FromSellArea(message);
                break;
        }
        base.NotifyUp(message);
    }

    public void SendAction(string action, params (string Key, object? Value)[] values)
    {
        var message = new Message { Type = MessageEvent.CustomSceneAction, Origin = this, [MsgKey.Action] = action };
        foreach (var (key, value) in values)
            message[key] = value;
        NotifyUp(message);
    }

    private void FromSlot(Message message, int index)
    {
        switch (message.Type)
        {
            case MessageEvent.RunePress or MessageEvent.RuneClick:
                SendAction("PressRune", (MsgKey.RuneIndex, index));
                break;
            case MessageEvent.RuneRelease:
                SendAction("ReleaseRune");
                break;
            case MessageEvent.RuneDrag when HoldsRune:
                FollowPointer(message);
                break;
        }
    }

    private void FromCard(Message message, string cardId)
    {
        switch (message.Type)
        {
            case MessageEvent.CardDragEnter or MessageEvent.CardMouseEnter:
                lastMove = ("", -1);
                enteredCard = cardId;
                SendAction("OnCardEnter", (MsgKey.CardId, cardId));
                break;
            case MessageEvent.CardDragExit or MessageEvent.CardMouseExit:
                lastMove = ("", -1);
                enteredCard = "";
                SendAction("OnCardExit", (MsgKey.CardId, cardId));
                break;
            case MessageEvent.CardMouseMove:
                int slot = message.GetValueOrDefault("InputIndex") is int i ? i : 0;
                if ((cardId, slot) == (previewCardId, previewSlotIndex) || (cardId, slot) == lastMove)
                    break;
                lastMove = (cardId, slot);
                SendAction("OnCardMove", (MsgKey.CardId, cardId), (MsgKey.CardRuneIndex, slot));
                break;
            case MessageEvent.CardClicked:
                // A mouse click lets go of the card before it counts as a click: the rules hear the card again first.
                if (enteredCard != cardId)
                    SendAction("OnCardEnter", (MsgKey.CardId, cardId));
                enteredCard = "";
                SendAction("ReleaseRune");
                break;
        }
    }

    private void FromSellArea(Message message)
    {
        switch (message.Type)
        {
            case MessageEvent.SellAreaHover:
                SendAction("OnHoverSell");
                break;
            case MessageEvent.SellAreaExitHover:
                SendAction("OnExitSell");
                break;
            case MessageEvent.SellAreaClick:
                SendAction("ReleaseRune");
                break;
        }
    }
}
