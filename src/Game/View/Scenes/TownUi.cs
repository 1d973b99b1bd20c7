/*
 * Creates the nodes the town's views are made of, so that panels, buttons and texts share one
 * look. Two helpers carry the rest: Stretch makes a node that fills its parent, and Box one of
 * fixed size at an anchor point. Button and Text build on them and return the component, whose
 * Node leads back to the tree. Every node is attached to its parent before it is returned.
 */
using System.Numerics;
using Engine.Host;
using Engine.Rendering;
using Engine.Templates;
using Engine.Text;
using Foundation;
using Raylib_cs;
using View.Util;
using EngineNode = Engine.Host.Node;

namespace View.Scenes;

/// <summary>Pieces the town's views build themselves from: the backdrop, panels, labelled buttons and texts.</summary>
internal static class TownUi
{
    public static readonly Color Panel = new(0x1C, 0x16, 0x24, 0xE8);
    public static readonly Color ButtonFill = new(0x3A, 0x2E, 0x48, 0xFF);
    public static readonly Color Parchment = new(0xE8, 0xDC, 0xC0, 0xFF);

    /// <summary>
    /// The place's backdrop as the view's first child: the backdrop template "Background/" + name, else its picture,
    /// else a plain night colour (logged).
    /// </summary>
    public static void Backdrop(Foundation.Node view, string? name)
    {
        // A missing name becomes empty; the picture lookup is then skipped, and without a template
        // the plain colour is used.
        name ??= "";
        EngineNode node;
        if (view.RequestResource<NodeTemplate>("Background/" + name) is { } template)
        {
            node = view.Host.Templates.Instantiate(template, view.Node);
        }
        else
        {
            node = Stretch(view.Node, "Background");
            // Asks the art store first, so the sprite is requested only when the picture exists.
            var sprite = name.Length > 0 && view.Host.Art.TryGet("Background/" + name) is not null ? view.RequestResource<Sprite>("Background/" + name) : null;
            if (sprite is null)
                Log.Warning($"no backdrop \"Background/{name}\"; the place shows a plain night sky");
            node.AddComponent(new Picture { Sprite = sprite, Color = sprite is null ? new Color(0x18, 0x14, 0x20, 0xFF) : new Color(0xB0, 0xA8, 0xB8, 0xFF) });
        }
        node.SiblingIndex = 0;
    }

    public static EngineNode Stretch(EngineNode parent, string name)
    {
        // Size counts from the span between the anchors, so zero means exactly the parent's size
        // and a negative value insets it.
        var node = new EngineNode(name) { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, Size = Vector2.Zero };
        node.SetParent(parent);
        return node;
    }

    public static EngineNode Box(EngineNode parent, string name, Vector2 anchor, Vector2 at, Vector2 size, Color? fill = null)
    {
        // Both anchors share one point, so the size is absolute and the offset runs from that
        // point to the box's centre. The store's button bar, 52 high at -34 from the bottom,
        // therefore ends 8 above the panel's edge.
        var node = new EngineNode(name) { AnchorMin = anchor, AnchorMax = anchor, Pivot = new Vector2(0.5f), AnchoredPosition = at, Size = size };
        node.SetParent(parent);
        // Without a fill the node has no Picture and serves only for layout.
        if (fill is { } color)
            node.AddComponent(new Picture { Color = color, CornerRadius = 10 });
        return node;
    }

    /// <summary>A button with a localised caption.</summary>
    public static Button Button(EngineNode parent, string name, string key, Vector2 anchor, Vector2 at, Vector2 size, Action onClick)
    {
        var node = Box(parent, name, anchor, at, size, ButtonFill);
        var button = node.AddComponent<Button>();
        button.AddListener(onClick);
        // The store's priced buttons find this child by its name, so renaming it breaks them.
        var caption = Text(node, "Caption", 20, Parchment);
        caption.Node.AddComponent(new LocalizedLabel { Key = key });
        return button;
    }

    /// <summary>A centred label filling its parent, or a box of the given size when one is given.</summary>
    public static Label Text(EngineNode parent, string name, float size, Color color, Vector2? at = null, Vector2? box = null, Vector2? anchor = null)
    {
        // The position and anchor count only together with a box; a stretched label ignores them.
        var node = box is { } b
            ? Box(parent, name, anchor ?? new Vector2(0.5f), at ?? Vector2.Zero, b)
            : Stretch(parent, name);
        var label = node.AddComponent<Label>();
        (label.FontSize, label.Color, label.Align, label.VerticalAlign, label.WordWrap) = (size, color, TextAlign.Center, VerticalAlign.Middle, true);
        return label;
    }
}
