/*
 * Plays the store's answers to game messages: a flash over a bought item, a curtain around a new
 * offer, and the keeper's lines for sales, refusals and the farewell. Purchase messages carry an
 * offer index into runePlaces or artifactViews, so a sale empties its entry in place and leaves
 * the list's length alone. Only a re-roll clears both lists and has Fill build them again. The
 * awaited delays set the order of the steps, since the tweens run on by themselves.
 */
using Core;
using Engine.Host;
using Engine.Tweening;
using Raylib_cs;

namespace View.Scenes;

public sealed partial class StoreSceneView
{
    /// <summary>A rune is bought: the slot sends nothing from now on, flashes, then shows empty.</summary>
    public async Task RunePurchased(GameMessage message)
    {
        // A missing or out-of-range index ends the handler without any effect.
        if (IntValue(message, MsgKey.Index) is not { } i || i < 0 || i >= runePlaces.Count)
            return;
        var slot = runePlaces[i];
        slot.empty = true;
        await PurchaseFlash(slot.Node);
        slot.RuneEmpty();
    }

    public void RunePurchased_Post(GameMessage message) => Say("RUNE_PURCHASED", 0.6f);

    public async Task ArtifactShopPurchased(GameMessage message)
    {
        if (IntValue(message, MsgKey.Index) is not { } i || i < 0 || i >= artifactViews.Count || artifactViews[i] is not { } view)
            return;
        // Turned off before the wait, because the artifact stays visible while the flash plays.
        view.Interactable = false;
        await PurchaseFlash(view.Node);
        // Hidden while its list entry stays, so the artifacts after it keep their offer indexes;
        // the next re-roll destroys the node.
        view.Node.Active = false;
    }

    public void ArtifactShopPurchased_Post(GameMessage message) => Say("ARTIFACT_PURCHASED", 0.6f);

    /// <summary>A new offer behind a black curtain.</summary>
    public async Task StoreSceneReRolled(GameMessage message)
    {
        var curtain = FadePanel!.GetComponent<Picture>()!;
        curtain.Color = new Color(0, 0, 0, 0);
        FadePanel.Active = true;
        curtain.FadeTo(1f, 0.3f).OnComplete(() => Services.Audio.PlaySfx(Engine.Audio.SoundSynth.Confirm, 0.5f));
        // The fade takes 0.3 seconds, so the screen has been black for about 0.2 when the old
        // goods go.
        await DelaySec(0.5f);
        foreach (var slot in runePlaces)
            slot.Node.Destroy();
        foreach (var view in artifactViews)
            view?.Node.Destroy();
        // Fill appends, so old entries left here would push the new goods to wrong indexes.
        runePlaces.Clear();
        artifactViews.Clear();
        // The empty set means nothing in the new offer counts as sold, unlike in Init, which
        // passes the sold ids.
        Fill(message.GetValueOrDefault(MsgKey.NewRunes) as IEnumerable<Core.Rune?>, message.GetValueOrDefault(MsgKey.NewArtifacts) as IEnumerable<Artifact?>, []);
        await DelaySec(0.25f);
        curtain.FadeTo(0f, 0.3f);
        // Waits out the 0.3 second fade before the curtain is switched off; the whole change takes
        // 0.5 + 0.25 + 0.5 = 1.25 seconds.
        await DelaySec(0.5f);
        FadePanel.Active = false;
    }

    public void NotEnoughGold(GameMessage message) => Refuse(message, "NOT_ENOUGH_GOLD");

    public void NoRuneSlot(GameMessage message) => Refuse(message, "NO_RUNE_SLOT");

    /// <summary>The keeper says goodbye before the store closes.</summary>
    public override async Task CloseScene(GameMessage message)
    {
        // The farewell plays only if the message names this scene; with no id the comparison is
        // false. The base call gets the message in both cases.
        if (IntValue(message, MsgKey.SceneId) == SceneId)
            await ShopKeeper.SayGoodbye(keeper, "LEAVE_STORE");
        await base.CloseScene(message);
    }

    private void Refuse(GameMessage message, string key) => ShopKeeper.Refuse(keeper, message, key);

    private void Say(string key, float delay) => ShopKeeper.Say(keeper, key, delay);

    // A warm flash over the bought item while the coins change hands.
    private async Task PurchaseFlash(Engine.Host.Node item)
    {
        var flash = TownUi.Box(item, "PurchaseFlash", new System.Numerics.Vector2(0.5f), System.Numerics.Vector2.Zero, item.Size * 1.3f, new Color(0xF0, 0xC0, 0x60, 0xC0));
        flash.DrawOrder = 70;
        flash.ScaleTo(1.4f, purchaseEffectTime).SetEase(Ease.OutCubic);
        // Box adds a Picture whenever it is given a fill, so the component is there.
        flash.GetComponent<Picture>()!.FadeTo(0f, purchaseEffectTime);
        Services.Audio.PlaySfx(Engine.Audio.SoundSynth.Coin, 0.6f);
        await DelaySec(purchaseEffectTime);
        // The flash may already be destroyed when the wait ends.
        if (flash.State != LifeState.Destroyed)
            flash.Destroy();
    }
}
