using System.Numerics;
using Engine.Host;
using Engine.Text;
using Raylib_cs;
using Util;
using View.Battle;
using View.Camp;
using View.CardMenu;
using View.Util;
using EngineNode = Engine.Host.Node;

namespace View.Deck;

/// <summary>Pieces the deck and card-trading places are built from, in the look of the other card screens.</summary>
internal static class DeckUi
{
    public static readonly Color Panel = new(28, 22, 36, 236);
    public static readonly Color Border = new(120, 100, 130, 120);
    public static readonly Color Hint = new(200, 190, 170, 255);

    /// <summary>A localised, centred line across the screen at a height from the top.</summary>
    public static Label Line(EngineNode parent, string name, float y, float size, Color color, bool bold = false)
    {
        var node = new EngineNode(name) { AnchorMin = Vector2.Zero, AnchorMax = new Vector2(1, 0), Pivot = new Vector2(0.5f, 0), Size = new Vector2(-96, size * 1.6f), AnchoredPosition = new Vector2(0, y) };
        parent.AddChild(node);
        return Style(node, size, color, bold);
    }

    /// <summary>A localised label in a box of its own, centred on a point of the 1280×720 canvas.</summary>
    public static Label Text(EngineNode parent, string name, Vector2 at, Vector2 size, float fontSize, Color color, bool bold = false)
    {
        var node = Box(parent, name, at, size, null);
        return Style(node, fontSize, color, bold);
    }

    /// <summary>A box centred on a point of its parent measured from the parent's top-left corner; with a fill it is a rounded panel.</summary>
    public static EngineNode Box(EngineNode parent, string name, Vector2 at, Vector2 size, Color? fill, float radius = 10)
    {
        var node = new EngineNode(name) { AnchorMin = Vector2.Zero, AnchorMax = Vector2.Zero, Pivot = new Vector2(0.5f), Size = size, AnchoredPosition = at };
        parent.AddChild(node);
        if (fill is { } color)
            node.AddComponent(new Picture { Color = color, CornerRadius = radius });
        return node;
    }

    /// <summary>A panel with a thin light edge and a soft shadow, as every popup of the game has.</summary>
    public static EngineNode Framed(EngineNode parent, string name, Vector2 at, Vector2 size)
    {
        var shadow = Box(parent, name, at, size + new Vector2(12), new Color(0, 0, 0, 90), 16);
        var edge = Box(shadow, "Edge", (size + new Vector2(12)) / 2 - new Vector2(0, 3), size + new Vector2(2), Border, 11);
        edge.GetComponent<Picture>()!.RaycastTarget = false;
        var body = Box(edge, "Body", (size + new Vector2(2)) / 2, size, Panel, 10);
        body.GetComponent<Picture>()!.RaycastTarget = false;
        shadow.GetComponent<Picture>()!.RaycastTarget = false;
        return body;
    }

    /// <summary>A card-screen button centred at x from the screen's middle and y from its top.</summary>
    public static ScreenButton Button(EngineNode parent, string name, string key, Vector2 at, Action onClick, bool primary = false) =>
        ScreenButton.Create(parent, name, key, at, onClick, primary);

    /// <summary>The deck's grid in a band of the screen, its cards drawn at the given scale.</summary>
    public static CardGrid Grid(EngineNode parent, float top, float height, float scale)
    {
        var area = new EngineNode("GridArea") { AnchorMin = Vector2.Zero, AnchorMax = new Vector2(1, 0), Pivot = new Vector2(0.5f, 0), Size = new Vector2(-48, height), AnchoredPosition = new Vector2(0, top) };
        parent.AddChild(area);
        var grid = CardGrid.Create(area);
        grid.content!.Scale = new Vector2(scale);
        return grid;
    }

    /// <summary>An empty spot cards move to, at a point of the canvas.</summary>
    public static EngineNode Spot(EngineNode parent, string name, Vector2 at, float scale = 1.1f)
    {
        var spot = new EngineNode(name) { AnchorMin = Vector2.Zero, AnchorMax = Vector2.Zero, Size = Vector2.Zero, AnchoredPosition = at, Scale = new Vector2(scale) };
        parent.AddChild(spot);
        return spot;
    }

    /// <summary>A full-screen dimming layer.</summary>
    public static EngineNode Overlay(EngineNode parent, string name, Color color)
    {
        var node = new EngineNode(name) { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, Size = Vector2.Zero };
        parent.AddChild(node);
        node.AddComponent(new Picture { Color = color });
        return node;
    }

    public static void Bind(Label? label, string key, params object?[] args)
    {
        if (label is null)
            return;
        if (args.Length == 0)
            LocalizeStringUtil.SetLocaleEntry(label, key);
        else
            LocalizeStringUtil.BindLocaleEntry(label, key, [.. args]);
    }

    public static void Show(EngineNode? node, bool on)
    {
        if (node is not null)
            node.Active = on;
    }

    public static void Show(Label? label, bool on) => Show(label?.Node, on);

    private static Label Style(EngineNode node, float size, Color color, bool bold)
    {
        var label = node.AddComponent<Label>();
        (label.FontSize, label.Color, label.Bold, label.Align, label.VerticalAlign, label.WordWrap) = (size, color, bold, TextAlign.Center, VerticalAlign.Middle, true);
        node.AddComponent<LocalizedLabel>();
        return label;
    }

    /// <summary>The mark over a chosen card of a grid: a soft ember veil with a check badge; it takes no input.</summary>
    public static EngineNode Mark(EngineNode parent, string name, float cardScale)
    {
        var size = new Vector2(200, 280) * cardScale + new Vector2(8);
        var mark = Box(parent, name, Vector2.Zero, size, new Color(240, 160, 64, 60), 10);
        mark.GetComponent<Picture>()!.RaycastTarget = false;
        var badge = Box(mark, "Badge", new Vector2(size.X / 2, 8), new Vector2(30), new Color(240, 160, 64, 255), 15);
        badge.GetComponent<Picture>()!.RaycastTarget = false;
        Text(badge, "Check", new Vector2(15, 15), new Vector2(30, 30), 18, CardLook.Night, bold: true).Text = "✓";
        return mark;
    }

    /// <summary>The card look's ember, for the titles of these screens.</summary>
    public static Color Title => CardLook.Ember;
}
