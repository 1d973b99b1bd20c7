/*
 * Places buttons and texts under a parent node by moving a cursor, x along the row and y down the
 * page. Button measures its text, wraps if the row is full and moves x on; Text and Header close
 * an open row first and move y down by their own height. Calls therefore appear in the order they
 * are made, and nothing is moved afterwards. Height can be read at the end to size the parent.
 */
using System.Numerics;
using Engine.Text;
using Raylib_cs;
using View.Util;
using EngineNode = Engine.Host.Node;

namespace Tool.Dev;

/// <summary>Lays developer widgets out left to right in rows of a fixed width, wrapping as a line fills.</summary>
/// <remarks><paramref name="afterClick"/> runs after every button's own action.</remarks>
internal sealed class PanelFlow(EngineNode parent, float width, Action? afterClick = null)
{
    public const float RowHeight = 28;
    private const float Gap = 6;
    public static readonly Color Ember = new(0xF0, 0xA0, 0x40, 0xFF);
    public static readonly Color Faint = new(0xB8, 0xB0, 0xA4, 0xFF);
    public static readonly Color Ink = new(0xEE, 0xE6, 0xD6, 0xFF);
    private static readonly Color Face = new(0x5A, 0x4A, 0x72, 0xFF);
    private static readonly Color FaceOff = new(0x2C, 0x26, 0x36, 0xFF);

    /// <summary>
    /// x is where the next button starts, gap included, and y is the top of the current row. x
    /// above 0 means the row already holds a button.
    /// </summary>
    private float x, y;

    /// <summary>The height used so far.</summary>
    public float Height => x > 0 ? y + RowHeight : y;

    /// <summary>
    /// The width is the measured text plus 24, capped at the full row. In a flow 360 wide, three
    /// buttons with text 100 wide are 124 each: they start at 0 and 130, and the third would end at
    /// 260 + 124 = 384, so it goes to x 0, y 28.
    /// </summary>
    public Button Button(string text, Action click, string? name = null, bool enabled = true)
    {
        var node = new EngineNode(name ?? text) { AnchorMin = Vector2.Zero, AnchorMax = Vector2.Zero, Pivot = Vector2.Zero, Size = new Vector2(width, RowHeight - 4) };
        parent.AddChild(node);
        node.AddComponent(new Engine.Host.Picture { CornerRadius = 6 });
        var button = node.AddComponent<Button>();
        button.AddListener(click);
        if (afterClick is not null)
            button.AddListener(afterClick);
        var label = Label(node, text, 14, Ink, TextAlign.Center, Vector2.Zero);
        // The text is measured while the node still has the full row width; the node is narrowed
        // to fit only afterwards.
        label.ForceMeshUpdate();
        float w = MathF.Min(width, label.TextBounds.X + 24);
        if (x > 0 && x + w > width)
            Line();
        node.AnchoredPosition = new Vector2(x, y);
        SetEnabled(button, enabled);
        node.Size = node.Size with { X = w };
        x += w + Gap;
        return button;
    }

    /// <summary>Turns a button of the flow on or off, with its look.</summary>
    public static void SetEnabled(Button button, bool on)
    {
        button.IsInteractable = on;
        if (button.Node.GetComponent<Engine.Host.Picture>() is { } face)
            face.Color = on ? Face : FaceOff;
        foreach (var label in button.Node.GetComponentsInChildren<Label>())
            label.Color = on ? Ink : Faint;
    }

    /// <summary>A text on a line of its own.</summary>
    public Label Text(string text, Color? color = null, float size = 14)
    {
        if (x > 0)
            Line();
        var node = new EngineNode("Text") { AnchorMin = Vector2.Zero, AnchorMax = Vector2.Zero, Pivot = Vector2.Zero, AnchoredPosition = new Vector2(0, y), Size = new Vector2(width, RowHeight - 4) };
        parent.AddChild(node);
        var label = Label(node, text, size, color ?? Ink, TextAlign.Left, Vector2.Zero);
        label.WordWrap = true;
        label.ForceMeshUpdate();
        // Wrapped text makes the box taller, but it is at least 24 high. With the 4 added below, a
        // single line takes 28, the same as a button row.
        float h = MathF.Max(RowHeight - 4, label.TextBounds.Y + 4);
        node.Size = node.Size with { Y = h };
        y += h + 4;
        return label;
    }

    /// <summary>
    /// Adds 4 of space above the text. After one row of buttons at y 0, Line moves to 28 and the
    /// header starts at 32.
    /// </summary>
    public void Header(string text)
    {
        if (x > 0 || y > 0)
            Line();
        y += 4;
        Text(text, Ember, 16).Bold = true;
    }

    /// <summary>
    /// Does nothing on an empty row, so repeated calls leave no blank rows.
    /// </summary>
    public void Line()
    {
        if (x == 0)
            return;
        x = 0;
        y += RowHeight;
    }

    /// <summary>
    /// The text node stretches with its parent and is 8 narrower, so it follows when Button or Text
    /// resizes the parent after measuring.
    /// </summary>
    private static Label Label(EngineNode node, string text, float size, Color color, TextAlign align, Vector2 inset)
    {
        var textNode = new EngineNode("Label") { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, Size = new Vector2(-8, 0) - inset };
        node.AddChild(textNode);
        var label = textNode.AddComponent<Label>();
        (label.FontSize, label.Color, label.Align, label.VerticalAlign, label.Text) = (size, color, align, VerticalAlign.Middle, text);
        return label;
    }
}
