/*
 * Builds the card grid's node tree and the small components that feed input back into it. Create
 * makes a clipped scroll area with a scaled content node, a bar with one button per sort key and
 * three element counters, and stores them in the grid's fields. The content stays empty until
 * SetCards builds the slots. Wheel input runs from GridWheel to ScrollBy and a click from
 * SortButton to OnSortBtn, so order and scroll position are handled by the grid.
 */
using System.Numerics;
using Engine.Host;
using Engine.Text;
using Raylib_cs;
using Util;
using View.Battle;
using View.Util;
using EngineNode = Engine.Host.Node;

namespace View.CardMenu;

public sealed partial class CardGrid
{
    /// <summary>Scale of the cards in the grid against their full size.</summary>
    public const float ContentScale = 0.6f;

    /// <summary>A grid filling <paramref name="area"/>: the sort buttons and element counts above, the scrolling cards below.</summary>
    public static CardGrid Create(EngineNode area)
    {
        var node = new EngineNode("CardGrid") { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, Size = Vector2.Zero };
        area.AddChild(node);
        var grid = node.AddComponent<CardGrid>();
        // The size is a difference from the parent: 48 units lower than the grid and shifted down
        // by half of that, so the whole gap opens at the top, where the 40 high bar sits. Change
        // both numbers together.
        var scroll = new EngineNode("ScrollView") { AnchorMin = new Vector2(0, 0), AnchorMax = new Vector2(1, 1), Size = new Vector2(0, -48), AnchoredPosition = new Vector2(0, 24) };
        node.AddChild(scroll);
        scroll.ClipChildren = true;
        // The picture is invisible but gives the area a surface for pointer events; FitContent
        // makes it a raycast target only while the content scrolls.
        var image = scroll.AddComponent<Picture>();
        image.Color = new Color(0, 0, 0, 0);
        // Anchor and pivot lie on the left edge, so the content's x is that edge's offset in the
        // view. ScrollBy and ScrollToCard rely on this when they clamp x between the view width
        // minus the scaled content width and 0.
        var content = new EngineNode("Content") { AnchorMin = new Vector2(0, 0.5f), AnchorMax = new Vector2(0, 0.5f), Pivot = new Vector2(0, 0.5f), Scale = new Vector2(ContentScale) };
        scroll.AddChild(content);
        grid.scrollView = scroll;
        grid.content = content;
        var bar = new EngineNode("SortBar") { AnchorMin = new Vector2(0, 0), AnchorMax = new Vector2(1, 0), Pivot = new Vector2(0.5f, 0), Size = new Vector2(0, 40) };
        node.AddChild(bar);
        // The buttons are wired once here; setting cards again adds no handlers.
        for (int i = 0; i < SortKeys.Length; i++)
            grid.sortButtons.Add(SortButton.Create(bar, SortKeys[i], new Vector2(24 + i * 128, 0), grid));
        scroll.AddComponent<GridWheel>().grid = grid;
        grid.fireCount = Count(bar, "FireCount", 0, -264);
        grid.waterCount = Count(bar, "WaterCount", 1, -176);
        grid.earthCount = Count(bar, "EarthCount", 2, -88);
        return grid;
    }

    /// <summary>
    /// The element picks only the dot's colour; Finish writes the number. A further 24 is taken off
    /// fromRight: -264 puts the chip's left edge 288 from the bar's right end, and with its width
    /// of 76 it stops 12 units short of the next chip.
    /// </summary>
    private static Label Count(EngineNode bar, string name, int element, float fromRight)
    {
        var chip = new EngineNode(name) { AnchorMin = new Vector2(1, 0), AnchorMax = new Vector2(1, 0), Pivot = new Vector2(0, 0), Size = new Vector2(76, 36), AnchoredPosition = new Vector2(fromRight - 24, 2) };
        bar.AddChild(chip);
        var bg = chip.AddComponent<Picture>();
        bg.Color = new Color(30, 24, 40, 230);
        bg.CornerRadius = 8;
        var dot = new EngineNode("Dot") { AnchorMin = new Vector2(0, 0.5f), AnchorMax = new Vector2(0, 0.5f), Size = new Vector2(18), AnchoredPosition = new Vector2(20, 0) };
        chip.AddChild(dot);
        var d = dot.AddComponent<Picture>();
        d.Color = CardLook.ElementFrames[element];
        d.CornerRadius = 9;
        var text = new EngineNode("Text") { AnchorMin = new Vector2(0, 0), AnchorMax = new Vector2(1, 1), Size = new Vector2(-36, 0), AnchoredPosition = new Vector2(16, 0) };
        chip.AddChild(text);
        var label = text.AddComponent<Label>();
        label.FontSize = 20;
        label.Bold = true;
        label.Align = TextAlign.Center;
        label.VerticalAlign = VerticalAlign.Middle;
        label.Color = CardLook.Parchment;
        return label;
    }
}

/// <summary>Scrolls the grid with the mouse wheel.</summary>
public sealed class GridWheel : Component, IScrollHandler
{
    public CardGrid? grid;

    /// <summary>
    /// Both wheel axes are added, so a sideways wheel scrolls too, at 90 units per step. ScrollBy
    /// ignores the call when the content fits the view.
    /// </summary>
    public void OnScroll(PointerEvent e) => grid?.ScrollBy((e.Scroll.Y + e.Scroll.X) * 90f);
}

/// <summary>A sort button: its object name is its sort key; its label comes from "CARD_SORT_" + the key; a click sorts the grid by it.</summary>
public sealed class SortButton : Component, IPointerClickHandler
{
    public Picture? image;
    public CardGrid? grid;

    /// <summary>
    /// OnSortBtn and SortNext also recognise the button by this node name, so renaming the node
    /// breaks the sort and the marking of the active button.
    /// </summary>
    public void OnPointerClick(PointerEvent e) => grid?.OnSortBtn(Node.Name, true, null);

    public static SortButton Create(EngineNode bar, string key, Vector2 at, CardGrid? grid = null)
    {
        var node = new EngineNode(key) { AnchorMin = Vector2.Zero, AnchorMax = Vector2.Zero, Pivot = Vector2.Zero, Size = new Vector2(120, 36), AnchoredPosition = at + new Vector2(0, 2) };
        bar.AddChild(node);
        var button = node.AddComponent<SortButton>();
        // Without a grid the button is still drawn, but clicks do nothing.
        button.grid = grid;
        button.image = node.AddComponent<Picture>();
        button.image.CornerRadius = 8;
        var text = new EngineNode("Text") { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, Size = new Vector2(-8, 0) };
        node.AddChild(text);
        var label = text.AddComponent<Label>();
        label.FontSize = 17;
        label.Align = TextAlign.Center;
        label.VerticalAlign = VerticalAlign.Middle;
        label.Color = CardLook.Parchment;
        text.AddComponent<LocalizedLabel>();
        LocalizeStringUtil.SetLocaleEntry(label, "CARD_SORT_" + key);
        return button;
    }

    /// <summary>
    /// OnSortBtn calls this on all its buttons after a sort, so the previous one is switched off in
    /// the same pass.
    /// </summary>
    public void SetOn(bool on, Color onColor, Color offColor)
    {
        if (image is not null)
            image.Color = on ? onColor : offColor;
    }
}
