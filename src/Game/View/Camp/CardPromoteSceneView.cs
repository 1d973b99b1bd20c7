/*
 * Runs the screen where one card is chosen, compared with its promoted form and confirmed. A mode
 * drives it: Browsing shows the grid, Chosen shows the card beside its preview, Done shows the
 * result. Buttons and keys only send actions; the handlers named CardPromoteScene... then move the
 * cards and switch the mode through Enter. The steps ending in _Post finish what the handler of
 * the same name began, so they must come after it.
 */
using Core;
using Raylib_cs;
using View.Battle;
using EngineNode = Engine.Host.Node;

namespace View.Camp;

/// <summary>The promotion place: pick a card, compare it with its promoted form beside it, confirm or take it back.</summary>
public sealed class CardPromoteSceneView : CardScreen
{
    private enum Mode { Browsing, Chosen, Done }

    /// <summary>
    /// Change it through Enter, which keeps the visible panels and hints in step;
    /// ProcessButtonInput reads it to give the keys their meaning.
    /// </summary>
    private Mode mode;
    /// <summary>
    /// Set by ShowPreview and cleared by DropPreview; null means that there is no preview to give
    /// back.
    /// </summary>
    private CardView? previewCard;

    public EngineNode? PreviewPos, ResultPos;
    public Util.Label? Arrow;

    /// <summary>The preview card's view while one is shown.</summary>
    public CardView? PreviewCard => previewCard;

    public override async Task Init(GameMessage message)
    {
        await base.Init(message);
        CardGrid!.SetCards(Cards(message), this);
        _ = CardGrid.MoveToPlace(null);
        CardGrid.SetHighlight(Ids(message, MsgKey.Selectables).ToHashSet());
        Enter(Mode.Browsing);
        // Rebuilds a screen opened midway: a selected card alone returns to Chosen with its
        // preview, and one also marked Confirmed goes straight to Done at ResultPos. If the id has
        // no view, the screen stays in Browsing.
        if (message.GetValueOrDefault(MsgKey.Selected) is string selected && ViewOf(selected) is { } view)
        {
            Enter(Mode.Chosen);
            if (message.GetValueOrDefault(MsgKey.Confirmed) is true)
            {
                PlaceAt(view, ResultPos!);
                CardGrid.SetHighlight(selected);
                Enter(Mode.Done);
            }
            else
            {
                PlaceAt(view, SelectPos!);
                ShowPreview(view, message.GetValueOrDefault(MsgKey.PreviewCardInfo) as Core.Card);
            }
        }
        Bind(Title, message.GetValueOrDefault(MsgKey.Title) as string ?? "SCENE_CARDSELECT_TITLE_UpgradeCard");
        Bind(Desc, message.GetValueOrDefault(MsgKey.Desc) as string ?? "SCENE_CARDSELECT_DESC_UpgradeCard");
        Bind(Check, message.GetValueOrDefault(MsgKey.CheckDesc) as string ?? "SCENE_CARDSELECT_CHECK_UpgradeCard");
        Bind(ResultDesc, message.GetValueOrDefault(MsgKey.ResultDesc) as string ?? "SCENE_CARDSELECT_RESULT_UpgradeCard");
    }

    public async Task CardPromoteSceneCardSelected(GameMessage message)
    {
        if (ViewOf((string)message[MsgKey.CardId]!) is not { } view)
            return;
        MoveTo(view, SelectPos!, 0.3f);
        CardGrid!.SetHighlight(view.Node.Name);
        Enter(Mode.Chosen);
        // Lasts as long as the move above, so a caller that awaits this before the _Post step
        // shows the preview beside a card that has arrived.
        await DelaySec(0.3f);
    }

    public void CardPromoteSceneCardSelected_Post(GameMessage message)
    {
        if (ViewOf((string)message[MsgKey.CardId]!) is { } view)
            ShowPreview(view, message.GetValueOrDefault(MsgKey.PreviewCardInfo) as Core.Card);
    }

    /// <summary>
    /// Works even if the card has no view: only its return to the grid is skipped, while highlight,
    /// mode and preview are still reset.
    /// </summary>
    public void CardPromoteSceneCardSelectCanceled(GameMessage message)
    {
        if (ViewOf((string)message[MsgKey.CardId]!) is { } view)
            CardGrid!.Reposition(view, 0f, null);
        CardGrid!.SetHighlight(Ids(message, MsgKey.Selectables).ToHashSet());
        Enter(Mode.Browsing);
        DropPreview();
    }

    public void CardPromoteSceneConfirmed(GameMessage message)
    {
        Enter(Mode.Done);
        // Enter has just shown the Result overlay; its text alone stays hidden until the _Post
        // step, while the card travels.
        Show(ResultDesc, false);
        DropPreview();
        if (ViewOf((string)message[MsgKey.CardId]!) is { } view)
        {
            // Stops a move still running toward SelectPos, which would compete with the new one.
            // The card then changes parent without a jump, and moving to zero brings it onto
            // ResultPos.
            Host.Tweens.Kill(view.Node);
            view.Node.SetParentKeepingPose(ResultPos!);
            Engine.Tweening.NodeTweens.MoveTo(view.Node, System.Numerics.Vector2.Zero, 0.3f);
        }
    }

    public void CardPromoteSceneConfirmed_Post(GameMessage message) => Show(ResultDesc, true);

    public void OnConfirm() => SendAction("Confirm");

    public void OnCancelSelect() => SendAction("CancelSelect");

    public void OnLeaveBtn() => SendAction("Cancel");

    public void OnConfirmResult() => SendAction("Close");

    /// <summary>
    /// Calls the four methods declared in this class, which hide the base class's methods of the
    /// same names and send the same actions.
    /// </summary>
    protected override void OnButton(ScreenAction action)
    {
        switch (action)
        {
            case ScreenAction.Confirm: OnConfirm(); break;
            case ScreenAction.TakeBack: OnCancelSelect(); break;
            case ScreenAction.Continue: OnConfirmResult(); break;
            default: OnLeaveBtn(); break;
        }
    }

    /// <summary>
    /// The same key means different things by mode: Cancel takes the card back in Chosen, closes in
    /// Done and leaves in Browsing. In Chosen, Cancel wins if both keys go down in one frame. The
    /// result is true in every mode, even without an input map.
    /// </summary>
    public override bool ProcessButtonInput()
    {
        if (InputMap is not { } input)
            return true;
        if (mode == Mode.Chosen)
        {
            if (input.WasPressedThisFrame("Cancel"))
                OnCancelSelect();
            else if (input.WasPressedThisFrame("Confirm"))
                OnConfirm();
        }
        else if (mode == Mode.Done)
        {
            if (input.WasPressedThisFrame("Confirm") || input.WasPressedThisFrame("Cancel"))
                OnConfirmResult();
        }
        else
        {
            if (input.WasPressedThisFrame("Cancel"))
                OnLeaveBtn();
            if (input.WasPressedThisFrame("TabNext"))
                CardGrid?.SortNext(null);
        }
        return true;
    }

    protected override void Build()
    {
        base.Build();
        // Moves the chosen card left of the middle to make room for the preview at 790. The
        // arrow's offset of -25 puts it at 615 on a layout 1280 wide, halfway between 440 and 790.
        SelectPos!.AnchoredPosition = new System.Numerics.Vector2(440, 320);
        PreviewPos = Spot(Node, "PreviewPos", new System.Numerics.Vector2(790, 320));
        ResultPos = Spot(Node, "ResultPos", new System.Numerics.Vector2(640, 320));
        Arrow = Text(Node, "Arrow", new System.Numerics.Vector2(-25, 290), 56, CardLook.Ember, true);
        Arrow.Text = "➜";
        Arrow.Node.Active = false;
    }

    // The promoted card in its own widget beside the chosen one, with its gains marked and its details open.
    private void ShowPreview(CardView chosen, Core.Card? promoted)
    {
        // With no promoted card the arrow stays hidden too, and the chosen card stands alone.
        if (promoted is null || PreviewPos is null)
            return;
        Show(Arrow?.Node, true);
        var view = (CardView)TakeCardView(promoted);
        previewCard = view;
        PlaceAt(view, PreviewPos);
        // The preview is only for looking at, so it takes no input; the chosen card is passed on
        // as the one to compare with.
        view.SetInput(false);
        view.OnPromotePreview(chosen);
        view.ShowInfo();
    }

    // The preview goes back to the scenes above and leaves nothing in this one.
    private void DropPreview()
    {
        Show(Arrow?.Node, false);
        if (previewCard is not { } view)
            return;
        view.HideInfo();
        if (Parent is { } parent)
            parent.ReturnCardView(view);
        CardViews.Remove(view.Node.Name);
        if (Parent is null || !Parent.HoldsCardViewHereOrAbove(view.Node.Name))
            view.Node.Destroy();
        previewCard = null;
    }

    /// <summary>
    /// Sets each panel on every call, so any mode can follow any other. Checker and Result are full
    /// overlays, and the description and leave button belong to Browsing alone.
    /// </summary>
    private void Enter(Mode next)
    {
        mode = next;
        Show(Checker, next == Mode.Chosen);
        Show(Result, next == Mode.Done);
        Show(Desc, next == Mode.Browsing);
        Show(LeaveButton, next == Mode.Browsing);
        SetHints(next switch { Mode.Chosen => "CARD_SCREEN_HINT_CHOSEN", Mode.Done => "CARD_SCREEN_HINT_DONE", _ => "CARD_SCREEN_HINT_BROWSE" });
    }
}
