/*
 * Creates the deck viewer's node tree in code and keeps the parts that change later in the view's
 * fields. The message handlers then show, hide, move and fill those parts, and Init puts slots and
 * cards into the two grids, so the tree must stand before Init runs. Positions are centres inside
 * the parent: a child at (430, 50) sits in the middle of the 860×100 rune panel. A derived view
 * adds to the layout by overriding Build.
 */
using System.Numerics;
using Engine.Host;
using Raylib_cs;
using View.Battle;
using View.Util;
using EngineNode = Engine.Host.Node;

namespace View.Deck;

public partial class MyCardsView
{
    /// <summary>The rune row's panel, which also holds the place's own hints.</summary>
    public EngineNode? runePanel;

    /// <summary>The framed panel around the sell area.</summary>
    public EngineNode? sellPanel;

    protected override void OnAwake()
    {
        Build();
        base.OnAwake();
    }

    /// <summary>Lays the viewer out on the 1280×720 canvas: title and hint on top, the grid, then the rune row and the sell area.</summary>
    protected virtual void Build()
    {
        var root = Node;
        // A picture the node already carries is kept, with its own colour.
        if (root.GetComponent<Picture>() is null)
            root.AddComponent(new Picture { Color = new Color(20, 16, 28, 246) });
        title = DeckUi.Line(root, "Title", 104, 28, DeckUi.Title, bold: true);
        DeckUi.Bind(title, "SCENE_MYCARDS_TITLE");
        guide = DeckUi.Line(root, "Guide", 146, 16, CardLook.Parchment);
        DeckUi.Bind(guide, "SCENE_MYCARDS_GUIDE");
        hints = DeckUi.Text(root, "Hints", new Vector2(230, 126), new Vector2(380, 26), 15, DeckUi.Hint);
        DeckUi.Bind(hints, "SCENE_MYCARDS_HINT");
        closeButton = DeckUi.Button(root, "CloseBtn", "SCENE_MYCARDS_CLOSE", new Vector2(530, 126), OnClose);
        closeButton.Node.Size = new Vector2(150, 40);
        cardGrid = DeckUi.Grid(root, 172, 352, 0.5f);
        cardGrid._maxCardsY = 2;
        runePanel = DeckUi.Framed(root, "RunePanel", new Vector2(540, 580), new Vector2(860, 100));
        pressedRuneHighlight = DeckUi.Box(runePanel, "PressedRune", new Vector2(430, 50), new Vector2(100), new Color(240, 160, 64, 110), 50);
        // RunePressed moves the highlight onto the held rune's slot, where it must not catch the
        // pointer meant for that slot.
        pressedRuneHighlight.GetComponent<Picture>()!.RaycastTarget = false;
        pressedRuneHighlight.Active = false;
        // LayoutSlots centres the slots here, 104 apart, so eight pitches take 832 of the 840
        // width.
        runeGrid = DeckUi.Box(runePanel, "RuneGrid", new Vector2(430, 50), new Vector2(840, 100), null);
        BuildSellArea(root);
        // This position is only a start: MyCardsPreviewRune moves the warning onto the card whose
        // rune would be replaced.
        runeDestroyWarning = DeckUi.Box(root, "RuneDestroyWarning", new Vector2(640, 300), new Vector2(180, 36), new Color(150, 30, 30, 230), 8);
        var warn = DeckUi.Text(runeDestroyWarning, "Text", new Vector2(90, 18), new Vector2(176, 34), 16, CardLook.Parchment, bold: true);
        DeckUi.Bind(warn, "SCENE_MYCARDS_REPLACE");
        runeDestroyWarning.Active = false;
        // A held rune is reparented to this node, added after the panels so that it comes later in
        // sibling order.
        dragFocus = new EngineNode("DragFocus") { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, Size = Vector2.Zero };
        root.AddChild(dragFocus);
    }

    private void BuildSellArea(EngineNode root)
    {
        var panel = DeckUi.Framed(root, "SellPanel", new Vector2(1124, 580), new Vector2(200, 100));
        // Content goes into the node Framed returns; the field takes the node two levels up, so
        // hiding it hides the frame too.
        sellPanel = panel.Parent!.Parent;
        var area = new EngineNode("SellArea") { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, Size = Vector2.Zero };
        panel.AddChild(area);
        // Fully transparent, the picture shows nothing but gives the pointer a surface to hit.
        area.AddComponent(new Picture { Color = new Color(0, 0, 0, 0) });
        sellArea = area.AddComponent<SellArea>();
        // The words sit in the panel's upper part, clear of the deck button's tooltip that opens over its lower edge.
        var coin = DeckUi.Box(panel, "Coin", new Vector2(100, 78), new Vector2(26), new Color(240, 200, 80, 255), 15);
        coin.GetComponent<Picture>()!.RaycastTarget = false;
        sellGuide = DeckUi.Box(panel, "SellGuide", new Vector2(100, 32), new Vector2(192, 48), null);
        DeckUi.Bind(DeckUi.Text(sellGuide, "Text", new Vector2(96, 24), new Vector2(188, 46), 15, DeckUi.Hint), "SCENE_MYCARDS_SELL_GUIDE");
        // Guide and price share one spot, so the hover handlers show one and hide the other.
        sellPrice = DeckUi.Box(panel, "SellPrice", new Vector2(100, 32), new Vector2(192, 48), null);
        DeckUi.Bind(DeckUi.Text(sellPrice, "Caption", new Vector2(60, 24), new Vector2(110, 40), 16, CardLook.Parchment), "SCENE_MYCARDS_SELL_FOR");
        sellPriceText = DeckUi.Text(sellPrice, "Price", new Vector2(150, 24), new Vector2(70, 40), 26, new Color(240, 200, 80, 255), bold: true);
        sellPrice.Active = false;
    }
}
