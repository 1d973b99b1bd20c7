/*
 * Plays the re-roll of the pub's cards and handles a card's dismissal. PubSceneReRolled turns the
 * held offers edge-on, swaps them while FadePanel is black, lets Offer refill offeredCardIds and
 * cardPriceLabels, then turns the new cards up and gives input back. CardDismissed records the
 * dismissed view through ShowDismissal, and ResetReturnedCardView relies on that record.
 */
using System.Numerics;
using Core;
using Engine.Host;
using Engine.Tweening;
using Raylib_cs;
using View.Battle;

namespace View.Scenes;

public sealed partial class PubSceneView
{
    /// <summary>New cards behind a curtain: the old ones turn away and go back up, the new ones turn face up, input off meanwhile.</summary>
    public async Task PubSceneReRolled(GameMessage message)
    {
        var cards = (message.GetValueOrDefault(MsgKey.NewCards) as IEnumerable<Card>)?.ToList() ?? [];
        var curtain = FadePanel!.GetComponent<Picture>()!;
        curtain.Color = new Color(0, 0, 0, 0);
        FadePanel.Active = true;
        foreach (var label in cardPriceLabels)
            label?.Node.Parent!.Destroy();
        cardPriceLabels.Clear();
        foreach (var view in HeldOffers())
        {
            Host.Tweens.Kill(view.Node);
            view.SetInput(false);
            view.Node.ScaleTo(new Vector2(0, 1), 0.3f).SetDelay(Random.Shared.NextSingle() * 0.2f);
        }
        // The turns last at most 0.2 + 0.3 = 0.5 s; the curtain starts at 0.3 s and is black by
        // 0.6 s, so the swap at 0.8 s goes unseen.
        await DelaySec(0.3f);
        curtain.FadeTo(1f, 0.3f).OnComplete(() => Services.Audio.PlaySfx(Engine.Audio.SoundSynth.Confirm, 0.5f));
        await DelaySec(0.5f);
        // HeldOffers builds a new list, so entries can leave CardViews inside the loop; the ids
        // are cleared only afterwards because it looks the views up by them.
        foreach (var view in HeldOffers())
        {
            view.Node.Active = false;
            CardViews.Remove(view.Node.Name);
            Parent?.ReturnCardView(view);
        }
        offeredCardIds.Clear();
        for (int i = 0; i < cards.Count; i++)
            Offer(cards[i], i, visible: false);
        foreach (var view in HeldOffers())
        {
            // Offer has set full scale; zero width makes the card start edge-on.
            view.Node.Scale = new Vector2(0, 1);
            view.Node.ScaleTo(Vector2.One, 0.3f).SetDelay(0.1f + Random.Shared.NextSingle() * 0.2f);
        }
        await DelaySec(0.25f);
        curtain.FadeTo(0f, 0.3f);
        // Input returns 0.75 s after the turns start, past their latest end at 0.3 + 0.3 = 0.6 s.
        await DelaySec(0.5f);
        foreach (var view in HeldOffers())
            view.SetInput(true);
        foreach (var label in cardPriceLabels)
            if (label is not null)
                label.Node.Parent!.Active = true;
        FadePanel.Active = false;
    }

    /// <summary>The card dismissed below the pub sits darkened on the dismissal button.</summary>
    public void CardDismissed(GameMessage message)
    {
        if (message.GetValueOrDefault(MsgKey.Info) is Card card && DismissBtn is not null)
            ShowDismissal(card, DismissPrice?.Text ?? "");
    }

    /// <summary>The dismissed card handed back stays on its button; every other card goes on up.</summary>
    public override void ResetReturnedCardView(CardViewBase view)
    {
        if (view == dismissedCardView)
            return;
        base.ResetReturnedCardView(view);
    }

    /// <summary>
    /// Sold places hold an empty id and are passed over, as are ids with no view in CardViews.
    /// </summary>
    private List<CardView> HeldOffers() =>
        offeredCardIds.Where(id => id.Length > 0 && CardViews.ContainsKey(id)).Select(id => (CardView)CardViews[id]).ToList();
}
