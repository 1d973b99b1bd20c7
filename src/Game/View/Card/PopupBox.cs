/*
 * Builds a rounded panel from stacked picture layers with one wrapped label on top, and resizes it
 * to its text. Create makes the node tree and returns the component; SetText is then called for
 * each new text. The layers and the label are anchored to stretch with the panel's node, so
 * setting that node's height resizes them all.
 */
using System.Numerics;
using Engine.Host;
using Engine.Text;
using Raylib_cs;
using View.Util;
using EngineNode = Engine.Host.Node;

namespace View.Cards;

/// <summary>A panel of the popup's look (rounded, thin light border, soft shadow) holding one wrapped text; it fits its height to the text.</summary>
public sealed class PopupBox : Component
{
    public const float Width = 300;
    private const float Pad = 10;

    public Label? text;
    public Picture? root;

    public static PopupBox Create(EngineNode parent, string name, Color background, float fontSize = 17)
    {
        var node = new EngineNode(name) { AnchorMin = Vector2.Zero, AnchorMax = Vector2.Zero, Pivot = Vector2.Zero, Size = new Vector2(Width, 40) };
        parent.AddChild(node);
        Layer(node, "Shadow", new Vector2(3, 4), new Color(0, 0, 0, 90), 0);
        Layer(node, "Border", Vector2.Zero, new Color(255, 240, 210, 60), 0);
        var bg = Layer(node, "Bg", Vector2.Zero, background, 1);
        var labelNode = new EngineNode("Text") { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, Size = new Vector2(-2 * Pad, -2 * Pad) };
        node.AddChild(labelNode);
        var label = labelNode.AddComponent<Label>();
        label.FontSize = fontSize;
        label.WordWrap = true;
        label.Color = new Color(238, 226, 200, 255);
        label.VerticalAlign = VerticalAlign.Middle;
        var box = node.AddComponent<PopupBox>();
        box.text = label;
        box.root = bg;
        return box;
    }

    /// <summary>Sets the text and fits the panel's height to it; answers the height.</summary>
    public float SetText(string value)
    {
        if (text is null)
            return Node.Size.Y;
        text.Text = value;
        text.ForceMeshUpdate();
        // The padding comes back on both sides of the measured text with 2 spare units, and 28 is
        // the floor: text 40 high gives 62, text 5 high gives 28.
        float height = MathF.Max(28, text.TextBounds.Y + 2 * Pad + 2);
        Node.Size = Node.Size with { Y = height };
        return height;
    }

    private static Picture Layer(EngineNode node, string name, Vector2 offset, Color color, float inset)
    {
        // With stretched anchors the size is a difference from the parent, so an inset of 1 makes
        // the layer 2 units narrower and lower and leaves the border visible as a thin rim.
        var layer = new EngineNode(name) { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, Size = new Vector2(-2 * inset), AnchoredPosition = offset };
        node.AddChild(layer);
        var picture = layer.AddComponent<Picture>();
        picture.Color = color;
        picture.CornerRadius = 9;
        picture.RaycastTarget = false;
        return picture;
    }
}
