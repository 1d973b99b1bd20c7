/*
 * Lays out the potion shop and turns clicks into purchase requests. Init creates one
 * ShopPotionView per offer, in the order of the message. A click rises through NotifyUp, which
 * sends BuyPotion with the item's index in created, and PotionPurchased finds the item again by
 * index. Escape and the leave button both ask to close through ReqClose.
 */
using System.Numerics;
using Core;
using Foundation;
using View.Util;
using EngineNode = Engine.Host.Node;

namespace View.Scenes;

/// <summary>The potion shop: its potions in a centred row, bought on click; a sold or empty offer keeps its place.</summary>
public sealed class PotionShopSceneView : SceneView
{
    public readonly List<ShopPotionView> created = [];
    public EngineNode? grid;
    public float gridGap = 150f;

    public override async Task Init(GameMessage message)
    {
        await base.Init(message);
        // A shop shown as a sub-scene adds no backdrop of its own.
        if (!SubScene)
            TownUi.Backdrop(this, message.GetValueOrDefault(MsgKey.Background) as string);
        var table = RequestResource<MasterTable>("");
        // Room between the title and the potions for a potion's tooltip, so it never covers the title.
        var panel = TownUi.Box(Node, "Shop", new Vector2(0.5f), new Vector2(0, 20), new Vector2(760, 420), TownUi.Panel);
        TownUi.Text(panel, "Title", 32, ControlLook.Ember, new Vector2(0, 32), new Vector2(600, 44), new Vector2(0.5f, 0)).Node.AddComponent(new LocalizedLabel { Key = "NODE_NAME_POTIONSHOP" });
        grid = TownUi.Box(panel, "Grid", new Vector2(0.5f), new Vector2(0, 20), Vector2.Zero);
        var potions = (message.GetValueOrDefault(MsgKey.Potions) as IEnumerable<string?>)?.ToList() ?? [];
        // Holds positions, not ids, so of two offers of the same potion one can be sold and the
        // other not.
        var sold = (message.GetValueOrDefault(MsgKey.SoldIndexes) as IEnumerable<int>)?.ToHashSet() ?? [];
        for (int i = 0; i < potions.Count; i++)
        {
            var item = ShopPotionView.Create(grid);
            // Centres the row around 0: three potions stand at -150, 0 and 150 with the default
            // gap, four at -225, -75, 75 and 225.
            item.Node.AnchoredPosition = new Vector2(gridGap * (1 - potions.Count) * 0.5f + gridGap * i, 0);
            item.Node.Size = new Vector2(104);
            created.Add(item);
            // Null for an empty id, a sold position or an id the table lacks. The item has been
            // added to created all the same, which keeps its indexes equal to those of the
            // message.
            var master = potions[i] is { Length: > 0 } id && !sold.Contains(i) ? table?.MasterPotions?.FirstOrDefault(p => p.Id == id) : null;
            item.Apply(master);
        }
        TownUi.Button(panel, "Leave", "LABEL_SHOP_LEAVE", new Vector2(0.5f, 1), new Vector2(0, -44), new Vector2(200, 48), ReqClose);
    }

    /// <summary>Escape leaves the shop, as the button does.</summary>
    public override bool ProcessButtonInput()
    {
        if (InputMap?.WasPressedThisFrame("Escape") != true)
            return false;
        ReqClose();
        return true;
    }

    /// <summary>Keys and the pad start on the first potion still for sale.</summary>
    public override void Focus()
    {
        // With nothing left to buy the selection stays as it was.
        if (created.FirstOrDefault(p => p.Interactable && p.Node.ActiveInHierarchy) is { } first)
            Services.EventSystem.SetSelected(first.Node);
    }

    public void ReqClose() => NotifyUp(new Message { Type = MessageEvent.CustomSceneAction, Origin = this, ["Action"] = "Close" });

    public override void NotifyUp(Message message)
    {
        // An item that is not in created gives -1 and sends no purchase. The click message itself
        // still goes up afterwards, like every other message.
        if (message.Type == MessageEvent.PotionClicked && message.Origin is ShopPotionView item && created.IndexOf(item) is >= 0 and var i)
            base.NotifyUp(new Message { Type = MessageEvent.CustomSceneAction, Origin = this, ["Action"] = "BuyPotion", ["PotionIndex"] = i });
        base.NotifyUp(message);
    }

    public void PotionPurchased(GameMessage message)
    {
        // A missing or out-of-range index is ignored.
        if (IntValue(message, MsgKey.Index) is { } i && i >= 0 && i < created.Count)
            created[i].OnPurchased();
    }
}
