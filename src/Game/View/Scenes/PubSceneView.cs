/*
 * Sets up the pub from a GameMessage and turns what the player does there into named actions. Init
 * loads the table, builds the widgets and then fills in cards, potions, refills, food and
 * dismissal, with later steps reading what earlier ones set. Buttons go through Send, while card
 * and potion events arrive at NotifyUp, which finds the item by its index in offeredCardIds or
 * potionViews. Both routes end in the base NotifyUp.
 */
using System.Globalization;
using Core;
using View.Battle;
using Foundation;
using View.Util;
using EngineNode = Engine.Host.Node;

namespace View.Scenes;

/// <summary>
/// The village pub: six cards for hire on their resting places with prices, potions, food, the MP and HP
/// refills, a card dismissal, a re-roll of the cards and the way to the store, with the keeper's talk.
/// </summary>
public sealed partial class PubSceneView : SceneView
{
    /// <summary>
    /// Card ids by place, in step with cardPriceLabels; a card sold before the visit leaves "" here
    /// and null there.
    /// </summary>
    public readonly List<string> offeredCardIds = [];
    public readonly List<Label?> cardPriceLabels = [];
    public readonly List<ShopPotionView> potionViews = [];
    public List<EngineNode> RestingPivots = [];
    public List<EngineNode> PotionPivots = [];
    public EngineNode? HPPotion, MPPotion, FoodButton, DismissBtn, ReRollBtn, PriceRoot, FadePanel;
    public Label? HPPotionPrice, MPPotionPrice, HPPotionPoint, MPPotionPoint, FoodName, FoodPrice, DismissPrice, ReRollPrice;
    public CardView? dismissedCardView;
    public ShopKeeper? keeper;

    // The model offers an HP refill only where these keys come; the shipped pub sends none.
    private const string HPPointKey = "HPPoint", HPPriceKey = "HPPrice";

    private MasterTable? table;

    public override async Task Init(GameMessage message)
    {
        await base.Init(message);
        table = RequestResource<MasterTable>("");
        TownUi.Backdrop(this, message.GetValueOrDefault(MsgKey.Background) as string);
        // The keeper, pivots, labels and buttons used below must be set by the time this returns.
        Build();
        keeper!.ShowPortrait("Pub", message.GetValueOrDefault(MsgKey.World) as string);
        var sold = (message.GetValueOrDefault(MsgKey.SoldIds) as IEnumerable<int>)?.ToHashSet() ?? [];
        var cards = (message.GetValueOrDefault(MsgKey.NewCards) as IEnumerable<Card>)?.ToList() ?? [];
        for (int i = 0; i < cards.Count; i++)
        {
            // Cards carry their ids as strings, the sold set as numbers. With 12 sold and card
            // "12" at index 1, that place gets the placeholders and the next card still takes
            // index 2 and pivot 2. An id that is no number is offered as unsold.
            if (int.TryParse(cards[i].Id, NumberStyles.Integer, CultureInfo.InvariantCulture, out int id) && sold.Contains(id))
            {
                offeredCardIds.Add("");
                cardPriceLabels.Add(null);
                continue;
            }
            Offer(cards[i], i, visible: true);
        }
        ShowPotions(message.GetValueOrDefault(MsgKey.NewPotions) as IEnumerable<Potion>, sold);
        Refill(HPPotion, HPPotionPrice, HPPotionPoint, message, HPPointKey, HPPriceKey);
        Refill(MPPotion, MPPotionPrice, MPPotionPoint, message, MsgKey.MPPoint, MsgKey.MPPrice);
        ReRollPrice!.Text = Number(message, MsgKey.ReRollPrice);
        if ((IntValue(message, MsgKey.FoodAmount) ?? 0) > 0)
        {
            FoodButton!.Active = true;
            FoodPrice!.Text = Number(message, MsgKey.FoodPrice);
            LocalizeArgs(FoodName!, IntValue(message, MsgKey.FoodAmount));
        }
        if (message.ContainsKey(MsgKey.Dismissed))
            ShowDismissal(message.GetValueOrDefault(MsgKey.Dismissed) as Card, Number(message, MsgKey.DismissPrice));
        // Food can be bought only below the maximum: 4 of 5 enables the button, while 5 of 5 or
        // two missing values (0 < 0) dim it.
        SetFoodInteractable((IntValue(message, MsgKey.UserFood) ?? 0) < (IntValue(message, MsgKey.UserFoodMax) ?? 0));
        // Also true for an empty list, so a pub without cards hides the re-roll too.
        if (offeredCardIds.All(id => id.Length == 0))
            ReRollBtn!.Active = false;
        // Not awaited, so Init finishes without waiting for the line to be typed.
        if (keeper.Present)
            _ = keeper.PlayNpcLine("ENTER_PUB", 0.7f);
    }

    public void OnReRollBtn() => Send("ReRoll");

    public void OnDismissBtn() => Send("PressDismiss");

    public void HPPotionClicked() => Send("PressHPPotion");

    public void MPPotionClicked() => Send("PressMPPotion");

    public void OnFoodBtn() => Send("PressFood");

    public void GoStore() => Send("Cancel");

    public void OnLeave() => Send("Close");

    /// <summary>A card or potion pick becomes the pub's action; a pressed card lifts, a released one settles.</summary>
    public override void NotifyUp(Message message)
    {
        // An empty name would match the "" of a sold place, so it is ruled out.
        if (message.Origin is CardView card && offeredCardIds.IndexOf(card.Node.Name) is >= 0 and var i && card.Node.Name.Length > 0)
        {
            if (message.Type == MessageEvent.CardClicked)
                Send("PressCard", ("CardId", card.Node.Name));
            else if (message.Type == MessageEvent.CardPress)
                Lift(card, i);
            else if (message.Type == MessageEvent.CardRelease)
                Settle(card, i);
        }
        else if (message.Type == MessageEvent.PotionClicked && message.Origin is ShopPotionView potion && potionViews.IndexOf(potion) is >= 0 and var p)
        {
            // Hidden sold potions count in the index, which is therefore the potion's place in the
            // list that came with the message.
            Send("PressPotion", ("Index", p));
        }
        // Reached by card and potion messages too, so the base gets the raw event after the action
        // made from it.
        base.NotifyUp(message);
    }

    public override bool ProcessButtonInput()
    {
        if (InputMap?.WasPressedThisFrame("Escape") != true)
            return false;
        OnLeave();
        return true;
    }

    /// <summary>
    /// The message enters at this scene's own NotifyUp; its origin is the scene, so neither branch
    /// there matches and it goes on to the base.
    /// </summary>
    private void Send(string action, params (string Key, object? Value)[] args)
    {
        var message = new Message { Type = MessageEvent.CustomSceneAction, Origin = this, ["Action"] = action };
        foreach (var (key, value) in args)
            message[key] = value;
        NotifyUp(message);
    }

    private static string Number(GameMessage message, string key) => (IntValue(message, key) ?? 0).ToString(CultureInfo.InvariantCulture);
}
