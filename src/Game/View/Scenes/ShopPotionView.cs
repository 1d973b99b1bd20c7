/*
 * Shows one potion for sale and reports the wish to buy it. Create builds the widget, Apply fills
 * it from a MasterPotion or hides it, and a quick click runs OnSubmit, which sends PotionClicked
 * upward with this view as origin. The pub finds the potion by the view's place in potionViews, so
 * a sold view is hidden but stays in that list.
 */
using System.Globalization;
using System.Numerics;
using Core;
using Engine.Host;
using Engine.Rendering;
using Foundation;
using Raylib_cs;
using View.Util;

namespace View.Scenes;

/// <summary>A potion for sale: its picture and price; a quick click or submit asks to buy it. An empty item shows and sends nothing.</summary>
public sealed class ShopPotionView : Foundation.Node, IPointerClickHandler
{
    public Picture? Img;
    public Label? priceText;
    public InfoPopup? infoPopup;

    public MasterPotion? Potion { get; private set; }

    public override void Apply(object? item)
    {
        // Anything that is not a MasterPotion counts as null and empties the place.
        Potion = item as MasterPotion;
        Node.Active = Potion is not null;
        // An emptied view keeps its old picture and price, unseen because the node is inactive.
        if (Potion is not { } potion)
            return;
        if (Img is not null)
            Img.Sprite = potion.Img is { Length: > 0 } img ? ArtPicture.Real(Host, RequestResource<Sprite>(img)) : null;
        priceText?.Text = potion.Price.ToString(CultureInfo.InvariantCulture);
        infoPopup?.Init([potion.Name ?? "", potion.Desc ?? ""]);
        // Filled here but kept closed until the pointer enters.
        infoPopup?.Hide();
    }

    /// <summary>The potion is sold: the item goes, its place stays.</summary>
    public void OnPurchased() => Apply(null);

    public override void OnSubmit()
    {
        // Only asks for the purchase; the view itself changes when OnPurchased or Apply is called.
        if (Potion is not null)
            NotifyUp(new Message { Type = MessageEvent.PotionClicked, Origin = this });
    }

    public void OnPointerClick(PointerEvent e)
    {
        if (IsQuickClick())
            OnSubmit();
    }

    public override void OnPointerEnter(PointerEvent e)
    {
        base.OnPointerEnter(e);
        infoPopup?.Show();
    }

    public override void OnPointerExit(PointerEvent e)
    {
        base.OnPointerExit(e);
        infoPopup?.Hide();
    }

    protected override void OnDraw(in DrawContext context) => ControlLook.Draw(context, SelectionState);

    public static ShopPotionView Create(Engine.Host.Node parent)
    {
        var node = TownUi.Box(parent, "ShopPotion", new Vector2(0.5f), Vector2.Zero, new Vector2(84, 84), new Color(0x2A, 0x22, 0x34, 0xFF));
        var view = node.AddComponent<ShopPotionView>();
        // The picture takes no raycasts, so the pointer reaches the box that carries the view.
        view.Img = (Picture)TownUi.Box(node, "Img", new Vector2(0.5f), Vector2.Zero, new Vector2(64)).AddComponent(new Picture { RaycastTarget = false });
        var price = TownUi.Box(node, "Price", new Vector2(0.5f, 1), new Vector2(0, 16), new Vector2(64, 26), TownUi.Panel);
        view.priceText = TownUi.Text(price, "Text", 17, new Color(0xF0, 0xC8, 0x50, 0xFF));
        view.infoPopup = TownPopup.Create(node, new Vector2(0, -8));
        return view;
    }
}
