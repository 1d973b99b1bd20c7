/*
 * Updates the pub when a game message reports a purchase, a refusal, a dismissal or the closing of
 * the scene. Handlers change the goods concerned, flash a service button or let the keeper speak
 * through ShopKeeper. An offered card's id and its price label share one index in offeredCardIds
 * and cardPriceLabels.
 */
using System.Numerics;
using Core;
using View.Battle;
using Engine.Host;
using Engine.Tweening;
using Raylib_cs;

namespace View.Scenes;

public sealed partial class PubSceneView
{
    /// <summary>A hired card joins the deck: its view goes back up the chain and its price goes.</summary>
    public void CardPurchased(GameMessage message)
    {
        // Stops on a missing or empty id and on one that is not on offer; i is the card's place in
        // both lists.
        if (message.GetValueOrDefault(MsgKey.CardId) as string is not { Length: > 0 } id || offeredCardIds.IndexOf(id) is not (>= 0 and var i))
            return;
        if (CardViews.TryGetValue(id, out var view))
        {
            ((CardView)view).SetInput(false);
            // Forgotten here before it is handed up, so the view has one keeper at a time.
            CardViews.Remove(id);
            Parent?.ReturnCardView(view);
        }
        // Overwritten, not removed, so the places after it still match their price labels.
        offeredCardIds[i] = "";
        // Hides the label's parent, so whatever surrounds the price goes with it.
        if (cardPriceLabels[i] is { } label)
            label.Node.Parent!.Active = false;
        if (offeredCardIds.All(c => c.Length == 0))
            ReRollBtn!.Active = false;
        Say("CARD_PURCHASED", 0);
    }

    public void PotionPurchased(GameMessage message)
    {
        if (IntValue(message, MsgKey.Index) is { } i && i >= 0 && i < potionViews.Count)
            potionViews[i].OnPurchased();
    }

    public void PotionPurchased_Post(GameMessage message) => Say("POTION_PURCHASED", 0.6f);

    public void PubMPPotionPurchased(GameMessage message) => Flash(MPPotion);

    public void PubHPPotionPurchased(GameMessage message) => Flash(HPPotion);

    public void PubSceneFoodPurchased(GameMessage message)
    {
        Flash(FoodButton);
        // Only an explicit true turns the food off; a missing value leaves it as it is.
        if (message.GetValueOrDefault(MsgKey.Full) is true)
            SetFoodInteractable(false);
    }

    public void NotEnoughGold(GameMessage message) => Refuse(message, "NOT_ENOUGH_GOLD");

    public void NoPotionSlot(GameMessage message) => Refuse(message, "NO_POTION_SLOT");

    public void CardDismissed_Post(GameMessage message) => Say("CARD_DISMISSED", 1f);

    public override async Task CloseScene(GameMessage message)
    {
        // The goodbye is awaited before the base closes the scene; a message about another scene
        // skips it.
        if (IntValue(message, MsgKey.SceneId) == SceneId)
            await ShopKeeper.SayGoodbye(keeper, "LEAVE_PUB");
        await base.CloseScene(message);
    }

    private void Refuse(GameMessage message, string key) => ShopKeeper.Refuse(keeper, message, key);

    private void Say(string key, float delay) => ShopKeeper.Say(keeper, key, delay);

    private void Flash(Engine.Host.Node? at)
    {
        if (at is null)
            return;
        // Each call adds its own node at the button's size, which grows and fades over the same
        // 0.4 s and is destroyed when the fade ends.
        var flash = TownUi.Box(at, "BuyFlash", new Vector2(0.5f), Vector2.Zero, at.Size, new Color(0xF0, 0xC0, 0x60, 0xB0));
        flash.ScaleTo(1.3f, 0.4f).SetEase(Ease.OutCubic);
        flash.GetComponent<Picture>()!.FadeTo(0f, 0.4f).OnComplete(flash.Destroy);
        Services.Audio.PlaySfx(Engine.Audio.SoundSynth.Coin, 0.6f);
    }
}
