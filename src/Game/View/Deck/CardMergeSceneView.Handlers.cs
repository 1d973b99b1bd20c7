/*
 * Handles the messages that carry a merge from choosing cards to the finished result.
 * MergeCardSelect stores the chosen ids in selected and, once the choice is confirmable, lines the
 * cards up; MergeCardSelect_Post then borrows a view for the preview, which is compared with the
 * first chosen card. Both cancel handlers and CardMerged go through DropPreview, which gives that
 * view back. The grid highlight and the selection marks are renewed at each change of the choice.
 */
using System.Numerics;
using Core;
using Engine.Tweening;
using Raylib_cs;
using View.Battle;

namespace View.Deck;

public sealed partial class CardMergeSceneView
{
    public async Task MergeCardSelect(GameMessage message)
    {
        selected = Ids(message, MsgKey.Selected);
        // A missing flag counts as an unfinished choice: the cards stay in the grid, marked, and
        // both they and the cards still selectable are highlighted.
        if (message.GetValueOrDefault(MsgKey.Confirmable) is not true)
        {
            PlaceSelectionMarks(selected);
            CardGrid!.SetHighlight(Ids(message, MsgKey.Selectables).Concat(selected).ToHashSet(StringComparer.Ordinal));
            return;
        }
        Enter(Mode.Complete);
        Show(Arrow?.Node, false);
        if (Checker?.GetComponent<Engine.Host.Picture>() is { } bg)
        {
            // An earlier fade is stopped before the background restarts from transparent and fades
            // in to the colour Build recorded.
            Host.Tweens.Kill(bg.Node);
            bg.Color = new Color(0, 0, 0, 0);
            bg.ColorTo(checkerColor, 1f);
        }
        PlaceSelectionMarks([]);
        CardGrid!.SetHighlight(selected.ToHashSet(StringComparer.Ordinal));
        for (int i = 0; i < selected.Count; i++)
        {
            // Staggers the flights: with three cards they start at about 0, 0.4 and 0.8 s, each
            // lasting 0.3 s.
            if (i > 0)
                await DelaySec(0.4f);
            if (Widget(selected[i]) is not { } view)
                continue;
            Host.Tweens.Kill(view.Node);
            view.Node.SetParentKeepingPose(CardPivot!, 0);
            view.Node.MoveTo(LineUp(i), 0.3f);
            view.Node.RotateTo(Quaternion.Identity, 0.3f);
            view.Node.DepthTo(0f, 0.3f);
            view.Node.ScaleTo(1f, 0.3f);
        }
        // Gives the last card time to land before the task completes.
        await DelaySec(0.3f);
    }

    public void MergeCardSelect_Post(GameMessage message)
    {
        if (message.GetValueOrDefault(MsgKey.Confirmable) is true)
            ShowPreview(message);
    }

    public void MergeCardSelectCancel(GameMessage message)
    {
        selected = Ids(message, MsgKey.Selected);
        PlaceSelectionMarks(selected);
        CardGrid!.SetHighlight(Ids(message, MsgKey.Selectables).Concat(selected).ToHashSet(StringComparer.Ordinal));
        // Only the card taken out of the choice is sent back to its place; the message's list has
        // already replaced selected.
        if (message.GetValueOrDefault(MsgKey.CardId) is string id && Widget(id) is { } view)
            CardGrid.Reposition(view, 0.1f, null);
        DropPreview();
        Enter(Mode.Choosing);
    }

    public void MergeCardSelectCancelAll(GameMessage message)
    {
        selected = [];
        // Every card may have left its place, so the whole grid is laid out again instead of a
        // single card.
        _ = CardGrid!.MoveToPlace(null);
        CardGrid.SetHighlight(Ids(message, MsgKey.Selectables).ToHashSet(StringComparer.Ordinal));
        PlaceSelectionMarks([]);
        Enter(Mode.Choosing);
        DropPreview();
    }

    /// <summary>The chosen cards fly together into the merged one, which is drawn on top; the others are gone once they arrive.</summary>
    public async Task CardMerged(GameMessage message)
    {
        Enter(Mode.Merged);
        Show(ResultDesc, false);
        Sparkle();
        PlaceSelectionMarks([]);
        // ShowPreview sets the alpha back to 1 when it next shows a card.
        if (PreviewPivot is { } pivot)
            pivot.Alpha = 0f;
        DropPreview();
        var mergedId = message.GetValueOrDefault(MsgKey.CardId) as string;
        foreach (var id in Ids(message, MsgKey.Selected))
        {
            if (Widget(id) is not { } view)
                continue;
            Host.Tweens.Kill(view.Node);
            view.Node.SetParentKeepingPose(ResultPos!);
            var move = view.Node.MoveTo(Vector2.Zero, 0.5f);
            // The other cards are only deactivated, and only on arrival, so they stay visible
            // during the 0.5 s flight.
            if (id != mergedId)
                move.OnComplete(() => view.Node.Active = false);
            view.Node.RotateTo(Quaternion.Identity, 0.5f);
            view.Node.ScaleTo(1f, 0.5f);
        }
        if (mergedId is not null && Widget(mergedId) is { } result)
        {
            resultView = result;
            // Set after the loop, when the chosen cards with views already hang under ResultPos,
            // so none added later can cover it.
            result.Node.SiblingIndex = int.MaxValue;
            // Shorter than the flight, so this task completes while the cards are still moving.
            await DelaySec(0.1f);
            CardGrid!.SetHighlight(mergedId);
        }
    }

    public void CardMerged_Post(GameMessage message) => Show(ResultDesc, true);

    /// <summary>The merged card computed in advance, beside the line-up, its gains marked and its details open.</summary>
    private void ShowPreview(GameMessage message)
    {
        if (message.GetValueOrDefault(MsgKey.PreviewCardInfo) is not Core.Card card || PreviewPivot is null)
            return;
        // Returns any earlier preview first, so no more than one borrowed view is held.
        DropPreview();
        Show(Arrow?.Node, true);
        PreviewPivot.Alpha = 1f;
        var view = (CardView)TakeCardView(card);
        previewView = view;
        PlaceAt(view, PreviewPivot);
        view.SetInput(false);
        if (selected.Count > 0 && ViewOf(selected[0]) is { } first)
            view.OnPromotePreview(first);
        view.ShowInfo();
    }

    /// <summary>The preview goes back to the scenes above and is no longer held here.</summary>
    private void DropPreview()
    {
        Show(Arrow?.Node, false);
        // Without a preview only the arrow is hidden, which lets callers use this in any state.
        if (previewView is not { } view)
            return;
        view.HideInfo();
        (Parent ?? this).ReturnCardView(view);
        CardViews.Remove(view.Node.Name);
        previewView = null;
    }
}
