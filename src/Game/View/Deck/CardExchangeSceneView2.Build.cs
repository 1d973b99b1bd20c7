/*
 * Lays out the offer panel of an exchange screen and turns buttons and keys into actions. Build
 * lets the base class and CardScreenFit do the common layout, then adjusts it. OnButton and
 * ProcessButtonInput both end in the same few methods, which only send a named action or leave;
 * the panels change when message handlers call Enter.
 */
using System.Numerics;
using View.Battle;
using View.Util;

namespace View.Deck;

public sealed partial class CardExchangeSceneView2
{
    protected override void Build()
    {
        base.Build();
        CardScreenFit.Fit(this);
        SelectPos!.AnchoredPosition = new Vector2(230, 330);
        var row = DeckUi.Spot(Result!, "NewCardGrid", new Vector2(840, 330), 1f);
        NewCardGrid = row.AddComponent<Aligner>();
        NewCardGrid.GapX = 230;
        // Parented to Result, so the arrow appears and disappears with the offer.
        var arrow = Text(Result!, "Arrow", new Vector2(-205, 300), 56, CardLook.Ember, true);
        arrow.Text = "➜";
        Bind(Title, "SCENE_EXCHANGE2_TITLE");
        Bind(Desc, "SCENE_EXCHANGE2_GUIDE");
        Bind(ResultDesc, "SCENE_EXCHANGE2_OFFER");
        RebindButton("ContinueBtn", "SCENE_EXCHANGE2_REFUSE");
        // Taking a card is the offer's call to action; refusing is the quieter way out.
        if (Node.GetComponentsInChildren<Camp.ScreenButton>(includeInactive: true).FirstOrDefault(b => b.Node.Name == "ContinueBtn") is { plate: { } plate })
        {
            plate.Color = new Raylib_cs.Color(58, 46, 72, 255);
            ButtonLabel("ContinueBtn")!.Color = CardLook.Parchment;
        }
        // The confirm button's own label doubles as the price text, which Init fills when the
        // button was found.
        PriceText = ButtonLabel("ConfirmBtn");
    }

    public void OnConfirmSelect() => SendAction("ConfirmSelect");

    /// <summary>
    /// Hides the base method instead of overriding it, so a call through a CardScreen reference
    /// would not arrive here; OnButton is overridden to call this one.
    /// </summary>
    public new void OnCancelSelect() => SendAction("CancelTempSelect");

    public void OnRefuseOffer()
    {
        // Once a refusal has been handled the list is empty, so a repeated press sends nothing.
        if (offered.Count > 0)
            SendAction("RefuseOffer");
    }

    protected override void OnButton(ScreenAction action)
    {
        switch (action)
        {
            case ScreenAction.Confirm: OnConfirmSelect(); break;
            case ScreenAction.TakeBack: OnCancelSelect(); break;
            case ScreenAction.Continue: OnRefuseOffer(); break;
            default: OnLeaveBtn(); break;
        }
    }

    public override bool ProcessButtonInput()
    {
        if (InputMap is not { } input)
            return true;
        if (Checker!.Active)
        {
            if (input.WasPressedThisFrame("Cancel"))
                OnCancelSelect();
            else if (input.WasPressedThisFrame("Confirm"))
                OnConfirmSelect();
        }
        else if (!Result!.Active)
        {
            if (input.WasPressedThisFrame("Escape"))
                OnLeaveBtn();
            else if (input.WasPressedThisFrame("TabNext"))
                CardGrid?.SortNext(() => { });
        }
        else if (input.WasPressedThisFrame("Cancel"))
        {
            OnRefuseOffer();
        }
        return true;
    }

    private void Enter(bool checker, bool offer)
    {
        Show(Checker, checker);
        Show(Result, offer);
        Show(Desc, !checker && !offer);
        Show(LeaveButton, !checker && !offer);
        SetHints(offer ? "SCENE_EXCHANGE2_HINT_OFFER" : checker ? "CARD_SCREEN_HINT_CHOSEN" : "CARD_SCREEN_HINT_BROWSE");
    }

    private void RebindButton(string name, string key)
    {
        if (ButtonLabel(name) is { } label)
            Bind(label, key);
    }

    /// <summary>
    /// Inactive buttons are searched too, because their panel may be hidden. The label is expected
    /// on the button's first child; if any step finds nothing the result is null.
    /// </summary>
    private Label? ButtonLabel(string name) =>
        Node.GetComponentsInChildren<Camp.ScreenButton>(includeInactive: true).FirstOrDefault(b => b.Node.Name == name)?.Node.Children.FirstOrDefault()?.GetComponent<Label>();
}
