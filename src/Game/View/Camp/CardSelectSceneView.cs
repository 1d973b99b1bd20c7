/*
 * Runs the choice of a single card as three modes: browsing the grid, a card chosen and waiting
 * for confirmation, and the result. Buttons and keys only send actions such as "Confirm" or
 * "CancelSelect"; they don't change the mode themselves. The mode changes in Init and in the
 * methods taking a GameMessage, which move the card and then call Enter to bring the panels and
 * key hints in line.
 */
using Core;
using View.Battle;

namespace View.Camp;

/// <summary>The card selection place: pick one card of the deck, confirm or take it back, read the result.</summary>
public sealed class CardSelectSceneView : CardScreen
{
    private enum Mode { Browsing, Chosen, Done }

    /// <summary>
    /// Written only by Enter, so it agrees with the panels on show; ProcessButtonInput reads it to
    /// decide what a key means.
    /// </summary>
    private Mode state;

    public override async Task Init(GameMessage message)
    {
        await base.Init(message);
        CardGrid!.SetCards(Cards(message), this);
        // Not awaited: the labels and the mode are set without waiting for its task to finish.
        _ = CardGrid.MoveToPlace(null);
        CardGrid.SetHighlight(Ids(message, MsgKey.Selectables).ToHashSet());
        // A non-empty Title in the message wins; otherwise the key is the prefix plus Type, so a
        // Type of 2 gives SCENE_CARDSELECT_TITLE_2.
        Bind(Title, Key(message, MsgKey.Title, "SCENE_CARDSELECT_TITLE_"));
        Bind(Desc, Key(message, MsgKey.Desc, "SCENE_CARDSELECT_DESC_"));
        Bind(Check, Key(message, MsgKey.CheckDesc, "SCENE_CARDSELECT_CHECK_"));
        Bind(ResultDesc, Key(message, MsgKey.ResultDesc, "SCENE_CARDSELECT_RESULT_"));
        Enter(Mode.Browsing);
        // Restores a choice already made, placing the card at once instead of gliding it.
        // Confirmed counts only when the selected card has a view here.
        if (message.GetValueOrDefault(MsgKey.Selected) is string selected && ViewOf(selected) is { } view)
        {
            PlaceAt(view, SelectPos!);
            Enter(Mode.Chosen);
            if (message.GetValueOrDefault(MsgKey.Confirmed) is true)
            {
                CardGrid.SetHighlight(selected);
                Enter(Mode.Done);
                Show(ResultDesc, true);
            }
        }
    }

    public void CardSelectSceneCardSelected(GameMessage message)
    {
        // A card without a view leaves the mode and highlight as they were.
        if (ViewOf((string)message[MsgKey.CardId]!) is not { } view)
            return;
        MoveTo(view, SelectPos!, 0.3f);
        CardGrid!.SetHighlight(view.Node.Name);
        Enter(Mode.Chosen);
    }

    public void CardSelectSceneCardSelectCanceled(GameMessage message)
    {
        if (ViewOf((string)message[MsgKey.CardId]!) is { } view)
            CardGrid!.Reposition(view, 0f, null);
        // Done even when the card has no view, so taking back always returns to browsing.
        CardGrid!.SetHighlight(Ids(message, MsgKey.Selectables).ToHashSet());
        Enter(Mode.Browsing);
    }

    public void CardSelectSceneConfirmed(GameMessage message)
    {
        Enter(Mode.Done);
        // Enter opens the Result panel but leaves ResultDesc alone; the text stays hidden until
        // CardSelectSceneConfirmed_Post.
        Show(ResultDesc, false);
    }

    public void CardSelectSceneConfirmed_Post(GameMessage message) => Show(ResultDesc, true);

    public void CardDismissed_Post(GameMessage message) => SendAction("Close");

    public void OnConfirm() => SendAction("Confirm");

    public void OnCancelSelect() => SendAction("CancelSelect");

    public void OnLeaveBtn() => SendAction("Cancel");

    public void OnConfirmResult() => SendAction("Close");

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

    public override bool ProcessButtonInput()
    {
        if (InputMap is not { } input)
            return true;
        switch (state)
        {
            // Tested before Confirm, so pressing both in one frame takes the card back.
            case Mode.Chosen when input.WasPressedThisFrame("Cancel"):
                OnCancelSelect();
                break;
            case Mode.Chosen when input.WasPressedThisFrame("Confirm"):
                OnConfirm();
                break;
            case Mode.Done when input.WasPressedThisFrame("Confirm") || input.WasPressedThisFrame("Cancel"):
                OnConfirmResult();
                break;
            case Mode.Browsing:
                if (input.WasPressedThisFrame("Cancel"))
                    OnLeaveBtn();
                if (input.WasPressedThisFrame("TabNext"))
                    CardGrid?.SortNext(null);
                break;
        }
        return true;
    }

    /// <summary>
    /// Checker, Result and Desc exclude each other, and leaving is offered only while browsing.
    /// </summary>
    private void Enter(Mode next)
    {
        state = next;
        Show(Checker, next == Mode.Chosen);
        Show(Result, next == Mode.Done);
        Show(Desc, next == Mode.Browsing);
        Show(LeaveButton, next == Mode.Browsing);
        SetHints(next switch { Mode.Chosen => "CARD_SCREEN_HINT_CHOSEN", Mode.Done => "CARD_SCREEN_HINT_DONE", _ => "CARD_SCREEN_HINT_BROWSE" });
    }
}
