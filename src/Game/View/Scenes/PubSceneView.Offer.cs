/*
 * Puts the pub's goods on show: cards with price tags, potions, refills, the dismissal button and
 * the food button's dimming. Init and the re-roll call Offer card by card, and it appends to
 * offeredCardIds and cardPriceLabels together, so one index finds both a card's id and its label.
 * NotifyUp passes that index to Lift on a press and to Settle on a release, which move card and
 * tag between their resting parents and the scene node.
 */
using System.Globalization;
using System.Numerics;
using Core;
using View.Battle;
using Engine.Tweening;
using Raylib_cs;
using Util;
using View.Util;
using EngineNode = Engine.Host.Node;

namespace View.Scenes;

public sealed partial class PubSceneView
{
    public float HoverScale = 1.15f;
    public Vector2 PriceOffset = new(0, 96);

    // One offered card on its resting place with its price below; a re-rolled card arrives face down.
    private void Offer(Card card, int i, bool visible)
    {
        var view = (CardView)TakeCardView(card);
        // Cards beyond the last pivot share it: with six pivots, index 7 lands on pivot 5.
        var pivot = RestingPivots[Math.Min(i, RestingPivots.Count - 1)];
        Host.Tweens.Kill(view.Node);
        view.Node.SetParent(pivot);
        view.Node.AnchoredPosition = Vector2.Zero;
        view.Node.Rotation3D = Quaternion.Identity;
        view.Node.Scale = Vector2.One;
        view.SetInput(visible);
        offeredCardIds.Add(card.Id);
        var master = table?.MasterCards?.FirstOrDefault(m => m.Id == card.MasterGuid);
        // The tag hangs under PriceRoot, not the pivot, so the pivot's scale is applied to the
        // offset by hand: at scale 0.5 the tag sits 48 below instead of 96.
        var tag = TownUi.Box(PriceRoot!, $"Price{i}", new Vector2(0.5f), pivot.AnchoredPosition + PriceOffset * pivot.Scale.Y, new Vector2(80, 28), new Color(0x10, 0x0C, 0x16, 0xFF));
        var label = TownUi.Text(tag, "Text", 18, new Color(0xF0, 0xC8, 0x50, 0xFF));
        label.Text = (master?.Price ?? 0).ToString(CultureInfo.InvariantCulture);
        tag.Active = visible;
        cardPriceLabels.Add(label);
    }

    private void Lift(CardView card, int i)
    {
        // Reading the world position before the change of parent and writing it back keeps the
        // card in place on screen.
        var world = card.Node.WorldPosition;
        card.Node.SetParent(Node);
        card.Node.WorldPosition = world;
        Host.Tweens.Kill(card.Node);
        // Away from the pivot the card loses the pivot's scale, so it is multiplied in: a pivot at
        // 0.8 gives 1.15 × 0.8 = 0.92.
        card.Node.ScaleTo(HoverScale * RestingPivots[i].Scale.Y, 0.1f);
        if (cardPriceLabels.ElementAtOrDefault(i) is { } label)
            label.Node.Parent!.SetParent(Node);
    }

    private void Settle(CardView card, int i)
    {
        var world = card.Node.WorldPosition;
        card.Node.SetParent(RestingPivots[i], 0);
        card.Node.WorldPosition = world;
        Host.Tweens.Kill(card.Node);
        // Under the pivot its scale applies again, so 1 is the resting size and zero the resting
        // place.
        card.Node.ScaleTo(1f, 0.1f);
        card.Node.MoveTo(Vector2.Zero, 0.1f);
        if (cardPriceLabels.ElementAtOrDefault(i) is { } label)
            label.Node.Parent!.SetParent(PriceRoot);
    }

    private void ShowPotions(IEnumerable<Potion>? potions, HashSet<int> sold)
    {
        int i = 0;
        foreach (var potion in potions ?? [])
        {
            var view = ShopPotionView.Create(PotionPivots[Math.Min(i++, PotionPivots.Count - 1)]);
            // A sold potion is applied as null, which hides it, yet its view still joins
            // potionViews so that later potions keep their index.
            view.Apply(sold.Contains(potion.Id) ? null : table?.MasterPotions?.FirstOrDefault(m => m.Id == potion.MasterID));
            potionViews.Add(view);
        }
    }

    private static void Refill(EngineNode? offer, Label? price, Label? point, Core.GameMessage message, string pointKey, string priceKey)
    {
        if (offer is null)
            return;
        // The offer stands if the point key is present, even with the value 0; a missing price
        // reads as 0.
        offer.Active = message.ContainsKey(pointKey);
        if (!offer.Active)
            return;
        price!.Text = (IntValue(message, priceKey) ?? 0).ToString(CultureInfo.InvariantCulture);
        LocalizeArgs(point!, IntValue(message, pointKey));
    }

    private static void LocalizeArgs(Label label, int? value) => LocalizeStringUtil.UpdateArguments(label, [value ?? 0]);

    /// <summary>The dismissal offer; a card dismissed already sits darkened on the button, which then takes no input.</summary>
    private void ShowDismissal(Card? dismissed, string price)
    {
        DismissBtn!.Active = true;
        DismissPrice!.Text = price;
        if (dismissed is null)
            return;
        DismissBtn.GetComponent<Button>()!.Interactable = false;
        var view = (CardView)TakeCardView(dismissed);
        Host.Tweens.Kill(view.Node);
        view.Node.SetParent(DismissBtn.Find("CardSpot") ?? DismissBtn);
        view.Node.AnchoredPosition = Vector2.Zero;
        view.Node.Rotation3D = Quaternion.Identity;
        view.Node.Scale = Vector2.One;
        view.SetInput(false);
        view.SetHide(true);
        // Remembered so that ResetReturnedCardView leaves this card on the button.
        dismissedCardView = view;
    }

    /// <summary>The food button's dimming: every graphic under it at half brightness unless the button takes input.</summary>
    private void SetFoodInteractable(bool interactable)
    {
        if (FoodButton?.GetComponent<Button>() is not { } button)
            return;
        button.Interactable = interactable;
        // The button's own picture is left out of the loop below, so its colour stays while the
        // graphics on it turn white or grey.
        var target = FoodButton.GetComponent<Engine.Host.Picture>();
        byte v = interactable ? (byte)255 : (byte)128;
        foreach (var graphic in FoodButton.GetComponentsInChildren<Engine.Host.Graphic>())
            if (graphic != target)
                graphic.Color = new Color(v, v, v, (byte)255);
        foreach (var label in FoodButton.GetComponentsInChildren<Label>())
            label.Color = interactable ? TownUi.Parchment : new Color(0x74, 0x6E, 0x60, 0xFF);
    }
}
