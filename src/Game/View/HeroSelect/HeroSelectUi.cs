/*
 * Creates nodes and attaches pictures and labels to them for the hero selection's widgets. Box
 * makes a node with a fixed rectangle and Fill one stretched over its parent; Paint, Image and
 * Text add what is drawn, and the panel, lock, badge and tooltip are assembled from these. Nothing
 * is remembered between calls except the shared colours, so callers keep what is returned. The
 * badge and the tooltip box start hidden.
 */
using System.Numerics;
using Engine.Host;
using Engine.Text;
using Raylib_cs;
using View.Util;
using EngineNode = Engine.Host.Node;

namespace View.HeroSelect;

/// <summary>Small builders for the hero selection's widgets, placed from the parent's top-left corner.</summary>
internal static class HeroSelectUi
{
    public static readonly Color Ember = new(0xF0, 0xA0, 0x40, 0xFF);
    public static readonly Color Bone = new(0xEE, 0xE4, 0xD0, 0xFF);
    public static readonly Color Quiet = new(0xB8, 0xAE, 0xA0, 0xFF);
    public static readonly Color PanelColor = new(0x1A, 0x15, 0x24, 0xE6);
    public static readonly Color Border = new(0xFF, 0xF0, 0xD8, 0x40);

    public static EngineNode Box(EngineNode parent, string name, float x, float y, float w, float h)
    {
        var node = new EngineNode(name)
        {
            AnchorMin = new Vector2(0, 0), AnchorMax = new Vector2(0, 0), Pivot = new Vector2(0, 0),
            AnchoredPosition = new Vector2(x, y), Size = new Vector2(w, h),
        };
        node.SetParent(parent);
        return node;
    }

    public static Picture Image(EngineNode node)
    {
        // Not a raycast target, so an icon leaves the pointer to the control it lies on.
        var picture = new Picture { Color = Color.White, RaycastTarget = false };
        node.AddComponent(picture);
        return picture;
    }

    /// <summary>A node filling its parent.</summary>
    public static EngineNode Fill(EngineNode parent, string name)
    {
        // With stretched anchors Size is added to the parent's size: zero matches it, and a
        // negative value set later insets the node.
        var node = new EngineNode(name) { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, Size = Vector2.Zero };
        node.SetParent(parent);
        return node;
    }

    /// <summary>
    /// Raycast stays on where the picture is a control's hit area, as on the difficulty arrows;
    /// decoration passes false so it does not catch the pointer.
    /// </summary>
    public static Picture Paint(EngineNode node, Color color, float radius = 0, bool raycast = true)
    {
        var picture = new Picture { Color = color, CornerRadius = radius, RaycastTarget = raycast };
        node.AddComponent(picture);
        return picture;
    }

    public static Label Text(EngineNode parent, string name, float x, float y, float w, float h, float size, Color color,
        TextAlign align = TextAlign.Left, bool bold = false, bool wrap = false)
    {
        var node = Box(parent, name, x, y, w, h);
        var label = node.AddComponent<Label>();
        (label.FontSize, label.Color, label.Align, label.Bold, label.WordWrap) = (size, color, align, bold, wrap);
        // Wrapped text starts at the top so its first line stays put whatever the length; a single
        // line is centred in its box.
        label.VerticalAlign = wrap ? VerticalAlign.Top : VerticalAlign.Middle;
        return label;
    }

    /// <summary>A label bound to a string-table key.</summary>
    public static LocalizedLabel Localized(Label label, string key, IReadOnlyList<object?>? args = null)
    {
        // Reusing the component lets a label be bound again with new arguments, as on each
        // difficulty change, without stacking a second one.
        var bound = label.Node.GetComponent<LocalizedLabel>() ?? label.Node.AddComponent<LocalizedLabel>();
        bound.Key = key;
        bound.Arguments = args;
        // Comes after both assignments, since the text is built from the key and the arguments
        // together.
        bound.RefreshString();
        return bound;
    }

    /// <summary>A rounded panel with a thin light border.</summary>
    public static EngineNode Panel(EngineNode parent, string name, float x, float y, float w, float h)
    {
        var frame = Box(parent, name, x, y, w, h);
        Paint(frame, Border, 10, raycast: false);
        var inner = Fill(frame, "Inner");
        // Two units smaller than the frame, so a one-unit rim of the border colour stays visible
        // around it.
        inner.Size = new Vector2(-2, -2);
        Paint(inner, PanelColor, 9, raycast: false);
        return frame;
    }

    /// <summary>A padlock mark: a small plate with a lock glyph, drawn over the control.</summary>
    public static EngineNode LockMark(EngineNode parent, float size)
    {
        var mark = Fill(parent, "Lock");
        Paint(mark, new Color(0x08, 0x06, 0x0C, 0xB0), 8, raycast: false);
        // For size 50, w is 40: the shackle is a 28-unit circle centred 14 above the middle, and
        // the 15.2-unit hole makes it a ring. The 40 by 28 body sits 6 below the middle and, added
        // last, covers the ring's lowest 8 units.
        float w = size * 0.8f;
        var shackle = Centered(mark, "Shackle", w * 0.7f, w * 0.7f, -w * 0.35f);
        Paint(shackle, Bone, w * 0.35f, raycast: false);
        var hole = Centered(shackle, "Hole", w * 0.38f, w * 0.38f, 0);
        Paint(hole, new Color(0x20, 0x1A, 0x28, 0xFF), w * 0.19f, raycast: false);
        var body = Centered(mark, "Body", w, w * 0.7f, w * 0.15f);
        Paint(body, Bone, 3, raycast: false);
        return mark;
    }

    private static EngineNode Centered(EngineNode parent, string name, float w, float h, float dy)
    {
        // Box anchors to the top-left corner; the anchors and pivot set next make dy an offset
        // from the parent's centre instead.
        var node = Box(parent, name, 0, dy, w, h);
        (node.AnchorMin, node.AnchorMax, node.Pivot) = (new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f));
        return node;
    }

    /// <summary>A "new" badge at the control's top-right corner.</summary>
    public static EngineNode NewMark(EngineNode parent)
    {
        // The pivot set next hangs the badge over the corner: of its 40 units of width 32 lie
        // inside and 8 outside, and of its 18 units of height 5.4 rise above the edge.
        var mark = Box(parent, "New", 0, 0, 40, 18);
        (mark.AnchorMin, mark.AnchorMax, mark.Pivot, mark.AnchoredPosition) = (Vector2.UnitX, Vector2.UnitX, new Vector2(0.8f, 0.3f), Vector2.Zero);
        Paint(mark, Ember, 9, raycast: false);
        var text = Text(mark, "Text", 0, 0, 0, 0, 12, new Color(0x20, 0x14, 0x08, 0xFF), TextAlign.Center, bold: true);
        text.Node.AnchorMax = Vector2.One;
        Localized(text, "LABEL_NEW");
        mark.Active = false;
        return mark;
    }

    /// <summary>A tooltip box under the control, shown while the pointer is over it; its text is the tip's first label.</summary>
    public static FloatingTip Tooltip(EngineNode owner, float width)
    {
        // Position and height are only starting values: FloatingTip fits the height to the text
        // and places the box again each time the pointer enters.
        var tip = Box(owner, "Tooltip", 0, 0, width, 56);
        (tip.AnchorMin, tip.AnchorMax, tip.Pivot, tip.AnchoredPosition) = (new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0.5f, 0), new Vector2(0, 8));
        Paint(tip, new Color(0xF0, 0xA0, 0x40, 0x90), 8, raycast: false);
        var inner = Fill(tip, "Inner");
        inner.Size = new Vector2(-2, -2);
        Paint(inner, new Color(0x0C, 0x09, 0x12, 0xF8), 7, raycast: false);
        // The name "Text" and the place directly under the tip matter, because FloatingTip and
        // ArtifactChoice find the label that way.
        var label = Text(tip, "Text", 8, 4, width - 16, 48, 15, Bone, TextAlign.Center, wrap: true);
        // Replaces the top alignment that Text gives to wrapped labels.
        label.VerticalAlign = VerticalAlign.Middle;
        tip.Active = false;
        // Goes on the owner, not on the box, because the owner receives the pointer events. It
        // also destroys the box with the owner, which is needed once the box has moved to the
        // "Tips" layer.
        var floating = new FloatingTip { tip = tip };
        owner.AddComponent(floating);
        return floating;
    }
}
