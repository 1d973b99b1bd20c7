using System.Numerics;
using Raylib_cs;
using View.Battle;

namespace View.Deck;

public sealed partial class CardMergeSceneView
{
    private enum Mode { Choosing, Complete, Merged }

    private Mode mode;
    private Color checkerColor = Dim;

    /// <summary>The card screens' layout with the line-up and preview spots over the confirmation, and the result spot.</summary>
    protected override void Build()
    {
        base.Build();
        CardScreenFit.Fit(this);
        CardPivot = DeckUi.Spot(Node, "CardPivot", new Vector2(300, 318), 0.75f);
        Arrow = Text(Node, "Arrow", new Vector2(-62, 290), 56, CardLook.Ember, true);
        Arrow.Text = "➜";
        Arrow.Node.Active = false;
        PreviewPivot = DeckUi.Spot(Node, "PreviewPivot", new Vector2(1090, 318), 1.05f);
        ResultPos = DeckUi.Spot(Result!, "ResultPos", new Vector2(640, 318), 1.1f);
        ExceptText = DeckUi.Text(Node, "ExceptText", new Vector2(560, 590), new Vector2(700, 26), 16, DeckUi.Hint);
        // The preview's details open to its left, so the confirmation sits under the line-up.
        Check!.Node.AnchoredPosition = new Vector2(-300, 510);
        foreach (var button in Checker!.GetComponentsInChildren<Camp.ScreenButton>(includeInactive: true))
            button.Node.AnchoredPosition -= new Vector2(300, 0);
        checkerColor = Checker?.GetComponent<Engine.Host.Picture>()?.Color ?? Dim;
    }

    public void OnCancelSelectButton() => SendAction("CancelSelectAll");

    public void OnCancelBtn() => SendAction("Cancel");

    public void OnCloseBtn() => SendAction("Close");

    /// <summary>Confirm only while the choice is complete: the rules take no merge of an unfinished choice.</summary>
    public new void OnConfirm()
    {
        if (mode == Mode.Complete)
            SendAction("Confirm");
    }

    protected override void OnButton(ScreenAction action)
    {
        switch (action)
        {
            case ScreenAction.Confirm: OnConfirm(); break;
            case ScreenAction.TakeBack: OnCancelSelectButton(); break;
            case ScreenAction.Continue: OnCloseBtn(); break;
            default: OnCancelBtn(); break;
        }
    }

    public override bool ProcessButtonInput()
    {
        if (InputMap is not { } input)
            return true;
        if (mode == Mode.Merged)
        {
            if (input.WasPressedThisFrame("Cancel") || input.WasPressedThisFrame("Submit"))
                OnCloseBtn();
        }
        else if (mode == Mode.Complete)
        {
            // One of the two per frame: a confirmation after the choice was cleared would merge nothing.
            if (input.WasPressedThisFrame("Cancel"))
                OnCancelSelectButton();
            else if (input.WasPressedThisFrame("Confirm"))
                OnConfirm();
        }
        else if (input.WasPressedThisFrame("Escape"))
        {
            OnCancelBtn();
        }
        else if (input.WasPressedThisFrame("TabNext"))
        {
            CardGrid?.SortNext(() => { });
        }
        return true;
    }

    private void Enter(Mode next)
    {
        mode = next;
        Show(Checker, next == Mode.Complete);
        Show(Result, next == Mode.Merged);
        Show(Desc, next == Mode.Choosing);
        Show(LeaveButton, next == Mode.Choosing);
        SetHints(next switch { Mode.Complete => "CARD_SCREEN_HINT_CHOSEN", Mode.Merged => "CARD_SCREEN_HINT_DONE", _ => "SCENE_CARDMERGE_HINT" });
    }
}
