/*
 * Builds the pub's nodes and keeps them in fields for the rest of the class to fill, show and
 * hide. Goods are placed by fixed offsets from the top middle of one panel, and the pub's own
 * buttons sit in a strip at its bottom. Service is the shared recipe for a priced button: it
 * returns the node and hands out the price and caption labels. The food button, the dismissal and
 * the fade panel start inactive.
 */
using System.Numerics;
using Engine.Host;
using Raylib_cs;
using View.Util;
using EngineNode = Engine.Host.Node;

namespace View.Scenes;

public sealed partial class PubSceneView
{
    private const int CardPlaces = 6, PotionPlaces = 3;
    private const float CardScale = 0.52f;

    // The keeper on the left; on the right the cards for hire, then potions, food, refills and the dismissal, then the pub's buttons.
    private void Build()
    {
        keeper = ShopKeeper.Create(this);
        var goods = TownUi.Box(Node, "Goods", new Vector2(0.5f), new Vector2(210, 20), new Vector2(780, 520), TownUi.Panel);
        TownUi.Text(goods, "Title", 30, ControlLook.Ember, new Vector2(0, 26), new Vector2(600, 40), new Vector2(0.5f, 0)).Node.AddComponent(new LocalizedLabel { Key = "LABEL_PUB_TITLE" });
        for (int i = 0; i < CardPlaces; i++)
        {
            // Centres the places: with six of them x runs from -310 to 310. A card 200 wide at
            // scale 0.52 takes 104 of the 124 step, which leaves 20 between cards.
            var pivot = TownUi.Box(goods, $"Resting{i}", new Vector2(0.5f, 0), new Vector2(124 * (i - (CardPlaces - 1) * 0.5f), 132), new Vector2(200, 280));
            pivot.Scale = new Vector2(CardScale);
            RestingPivots.Add(pivot);
        }
        // Without size or offset and anchored like the card pivots, so a position inside it means
        // the same spot as it does for a pivot.
        PriceRoot = TownUi.Box(goods, "PriceRoot", new Vector2(0.5f, 0), Vector2.Zero, Vector2.Zero);
        PriceOffset = new Vector2(0, 168);
        for (int i = 0; i < PotionPlaces; i++)
            PotionPivots.Add(TownUi.Box(goods, $"Potion{i}", new Vector2(0.5f, 0), new Vector2(-330 + 92 * i, 368), Vector2.Zero));
        FoodButton = Service(goods, "Food", "LABEL_PUB_FOOD", new Vector2(-10, 368), OnFoodBtn, out FoodPrice, out FoodName);
        FoodButton.Active = false;
        MPPotion = Service(goods, "MPRefill", "LABEL_PUB_MP_REFILL", new Vector2(150, 368), MPPotionClicked, out MPPotionPrice, out MPPotionPoint);
        // Shares its column with the MP refill, 56 lower; the buttons are 48 high, so 8 remains
        // between them.
        HPPotion = Service(goods, "HPRefill", "LABEL_PUB_HP_REFILL", new Vector2(150, 424), HPPotionClicked, out HPPotionPrice, out HPPotionPoint);
        DismissBtn = Service(goods, "Dismiss", "LABEL_PUB_DISMISS", new Vector2(310, 368), OnDismissBtn, out DismissPrice, out _);
        // Replaces the 150 by 48 that Service gives each button.
        DismissBtn.Size = new Vector2(140, 100);
        // A child of the button, so it is hidden and shown with it. At scale 0.4 the spot measures
        // 80 by 112.
        var spot = TownUi.Box(DismissBtn, "CardSpot", new Vector2(0.5f), new Vector2(0, -110), new Vector2(200, 280));
        spot.Scale = new Vector2(0.4f);
        DismissBtn.Active = false;
        var buttons = TownUi.Box(goods, "Buttons", new Vector2(0.5f, 1), new Vector2(0, -34), new Vector2(780, 52));
        ReRollBtn = Service(buttons, "ReRoll", "LABEL_PUB_REROLL", new Vector2(-196, 26), OnReRollBtn, out ReRollPrice, out _);
        // Service anchors to the parent's top, while the two buttons beside this one use the
        // strip's middle. In a strip 52 high, 26 from the top and 0 from the middle are the same
        // spot, so the button does not move.
        ReRollBtn.AnchorMin = ReRollBtn.AnchorMax = new Vector2(0.5f);
        ReRollBtn.AnchoredPosition = new Vector2(-196, 0);
        TownUi.Button(buttons, "ToStore", "LABEL_PUB_TO_STORE", new Vector2(0.5f), new Vector2(0, 0), new Vector2(184, 48), GoStore);
        TownUi.Button(buttons, "Leave", "LABEL_SHOP_LEAVE", new Vector2(0.5f), new Vector2(196, 0), new Vector2(184, 48), OnLeave);
        FadePanel = TownUi.Stretch(Node, "FadePanel");
        // Starts fully transparent, so activating the panel alone shows nothing until its colour
        // changes.
        FadePanel.AddComponent(new Picture { Color = new Color(0, 0, 0, 0) });
        FadePanel.DrawOrder = 80;
        FadePanel.Active = false;
    }

    // A service button: its name (with the amount where it has one) above, its price below.
    private static EngineNode Service(EngineNode parent, string name, string key, Vector2 at, Action onClick, out Label price, out Label caption)
    {
        var button = TownUi.Button(parent, name, key, new Vector2(0.5f, 0), at, new Vector2(150, 48), onClick);
        // Depends on TownUi.Button naming its label node "Caption"; without that child this line
        // throws.
        caption = button.Node.Find("Caption")!.GetComponent<Label>()!;
        caption.FontSize = 16;
        // Shrinks the caption and the next line lifts it, which frees the lower edge of the button
        // for the price.
        caption.Node.Size = new Vector2(-8, -20);
        caption.Node.AnchoredPosition = new Vector2(0, -9);
        price = TownUi.Text(button.Node, "Price", 16, new Color(0xF0, 0xC8, 0x50, 0xFF), new Vector2(0, -12), new Vector2(120, 20), new Vector2(0.5f, 1));
        return button.Node;
    }
}
