/*
 * Builds the widgets that the card selection screens share and turns button clicks into actions.
 * Build creates texts, grid, overlays and buttons in an order that also sets what lies over what,
 * and subclasses call it first and then move or add parts. A button calls OnButton, which a
 * subclass may override, and the methods behind it send a named action through SendAction. Nothing
 * changes on the screen at the click itself.
 */
using System.Numerics;
using Engine.Host;
using Engine.Text;
using Raylib_cs;
using View.Battle;
using View.CardMenu;
using View.Util;
using EngineNode = Engine.Host.Node;

namespace View.Camp;

public abstract partial class CardScreen
{
    /// <summary>
    /// Alpha 200 of 255 leaves the grid faintly visible behind an overlay.
    /// </summary>
    protected static readonly Color Dim = new(8, 6, 14, 200);

    /// <summary>Lays the screen out between the HUD's bands: texts on top, the grid in the middle, overlays and spots above it.</summary>
    protected virtual void Build()
    {
        var root = Node;
        // A background is added only if the node has no picture yet, so one set earlier keeps its
        // colour.
        if (root.GetComponent<Picture>() is null)
            root.AddComponent<Picture>().Color = new Color(24, 20, 32, 255);
        Title = Text(root, "Title", new Vector2(0, 28), 40, CardLook.Ember, true);
        Desc = Text(root, "Desc", new Vector2(0, 80), 20, CardLook.Parchment);
        // Stretched between the parent's left and right edges, so the width of -48 means 48 less
        // than the parent's, 24 on each side.
        var area = new EngineNode("GridArea") { AnchorMin = new Vector2(0, 0), AnchorMax = new Vector2(1, 0), Pivot = new Vector2(0.5f, 0), Size = new Vector2(-48, 540), AnchoredPosition = new Vector2(0, 116) };
        root.AddChild(area);
        CardGrid = CardMenu.CardGrid.Create(area);
        // Default card size in the grid; the group screen sets a smaller one after calling this
        // method.
        CardGrid.content!.Scale = new Vector2(0.55f);
        Checker = Overlay(root, "Checker");
        Check = Text(Checker, "Check", new Vector2(0, 540), 24, CardLook.Parchment, true);
        Result = Overlay(root, "Result");
        ResultDesc = Text(Result, "ResultDesc", new Vector2(0, 540), 24, CardLook.Parchment, true);
        // Added after the overlays, so a chosen card placed here lies over the dimming and not
        // under it.
        SelectPos = Spot(root, "SelectPos", new Vector2(640, 320));
        Hints = Text(root, "Hints", new Vector2(0, 676), 18, new Color(200, 190, 170, 255));
        // The confirm, take-back and continue buttons are children of their overlays and so appear
        // and vanish with them; only the leave button has to be shown and hidden by itself.
        ScreenButton.Create(Checker, "ConfirmBtn", "CARD_SCREEN_BTN_CONFIRM", new Vector2(-112, 596), () => OnButton(ScreenAction.Confirm), primary: true);
        ScreenButton.Create(Checker, "TakeBackBtn", "CARD_SCREEN_BTN_BACK", new Vector2(112, 596), () => OnButton(ScreenAction.TakeBack));
        ScreenButton.Create(Result, "ContinueBtn", "CARD_SCREEN_BTN_CONTINUE", new Vector2(0, 596), () => OnButton(ScreenAction.Continue), primary: true);
        LeaveButton = ScreenButton.Create(root, "LeaveBtn", "CARD_SCREEN_BTN_LEAVE", new Vector2(500, 596), () => OnButton(ScreenAction.Leave)).Node;
        Show(Checker, false);
        Show(Result, false);
        // Comes last, when the shared widgets exist; what a subclass adds after base.Build() is
        // not there yet when this runs.
        Deck.CardScreenFit.Fit(this);
    }

    /// <summary>What the screen's buttons ask for.</summary>
    protected enum ScreenAction { Confirm, TakeBack, Continue, Leave }

    /// <summary>The button that leaves the screen while nothing is chosen.</summary>
    public EngineNode? LeaveButton;

    public void OnConfirm() => SendAction("Confirm");

    public void OnCancelSelect() => SendAction("CancelSelect");

    /// <summary>
    /// "Cancel" gives up the whole screen, while "CancelSelect" above only takes back the chosen
    /// card; the two must not be swapped.
    /// </summary>
    public void OnLeaveBtn() => SendAction("Cancel");

    public void OnConfirmResult() => SendAction("Close");

    /// <summary>A click on one of the screen's buttons: choose, take the choice back, go on after the result, or leave.</summary>
    protected virtual void OnButton(ScreenAction action)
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
    /// Makes an empty, sizeless anchor point for a card, measured from the parent's top left
    /// corner. Its scale of 1.1 enlarges whatever is placed under it.
    /// </summary>
    protected static EngineNode Spot(EngineNode root, string name, Vector2 at)
    {
        var spot = new EngineNode(name) { AnchorMin = Vector2.Zero, AnchorMax = Vector2.Zero, Size = Vector2.Zero, AnchoredPosition = at, Scale = new Vector2(1.1f) };
        root.AddChild(spot);
        return spot;
    }

    /// <summary>
    /// Makes a line of text centred across the parent, 96 narrower than it and 1.6 times the font
    /// size high, so size 40 gives 64. Since the node is centred, an x of 0 is the middle and y
    /// counts down from the top.
    /// </summary>
    protected static Label Text(EngineNode parent, string name, Vector2 at, float size, Color color, bool bold = false)
    {
        var node = new EngineNode(name) { AnchorMin = new Vector2(0, 0), AnchorMax = new Vector2(1, 0), Pivot = new Vector2(0.5f, 0), Size = new Vector2(-96, size * 1.6f), AnchoredPosition = at };
        parent.AddChild(node);
        var label = node.AddComponent<Label>();
        label.FontSize = size;
        label.Color = color;
        label.Bold = bold;
        label.Align = TextAlign.Center;
        label.VerticalAlign = VerticalAlign.Middle;
        node.AddComponent<LocalizedLabel>();
        return label;
    }

    /// <summary>
    /// Anchored to all four corners with no extra size, so it covers the parent at any size. It
    /// starts visible, and Build hides it once its children are in place.
    /// </summary>
    private static EngineNode Overlay(EngineNode root, string name)
    {
        var node = new EngineNode(name) { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, Size = Vector2.Zero };
        root.AddChild(node);
        var picture = node.AddComponent<Picture>();
        picture.Color = Dim;
        return node;
    }
}
