/*
 * Builds a map node's widget tree in code. Create attaches a MapNode component to a fresh node and
 * calls Build, which makes the parts that are there from the start and stores the ones later code
 * tints, moves or toggles in the fields of MapNode. Element mark, check mark, popup and glow are
 * made by their own methods when the node's state first calls for them. Nearly all of them go
 * through Part, which centres a picture on its parent. Among siblings, child order decides what
 * covers what, so the order of the calls matters.
 */
using System.Numerics;
using Engine.Host;
using Engine.Rendering;
using Engine.Text;
using Engine.Tweening;
using Raylib_cs;
using View.Util;
using EngineNode = Engine.Host.Node;

namespace View.Map;

public sealed partial class MapNode
{
    /// <summary>
    /// Diameter of the rim in layout units; the other parts derive from it. The disc is 78 wide,
    /// leaving 3 of rim showing all round, and the focus ring is 96, standing out 6 beyond the rim.
    /// </summary>
    public const float Size = 84f;
    /// <summary>
    /// Indexed by the element's integer value and used both for node names and for resource paths.
    /// Apply only checks that value against the length of elementIcons, so the two arrays must stay
    /// equally long and in the element's order.
    /// </summary>
    private static readonly string[] ElementNames = ["Fire", "Water", "Earth", "Wild", "Dark"];

    /// <summary>The theme's look of the disc: its rim, the dark of its face and its floor shadow.</summary>
    public Color rimColor = new(0xE8, 0xDC, 0xC0, 0xFF);
    public Color discColor = new(0x34, 0x2C, 0x44, 0xFF);
    public Color floorColor = new(0, 0, 0, 0x70);

    /// <summary>
    /// Makes Build run once per widget; a second run would add a duplicate set of parts and point
    /// the fields at the new ones.
    /// </summary>
    private bool built;

    /// <summary>A node widget built in code with the plain look, under the layer.</summary>
    public static MapNode Create(EngineNode layer)
    {
        var node = new EngineNode("MapNode") { Size = new Vector2(Size), Pivot = new Vector2(0.5f) };
        var widget = node.AddComponent<MapNode>();
        node.SetParent(layer, 0);
        widget.Build();
        return widget;
    }

    /// <summary>Builds the parts a node always shows: floor, focus ring, rim, disc and icon. The rest comes when first needed.</summary>
    public void Build()
    {
        if (built)
            return;
        built = true;
        Node.Size = new Vector2(Size);
        // Added from back to front: shadow, focus ring, rim, disc, icon. The ring shows only as a
        // border because the rim covers its middle. FloorStickTo may later move the shadow to
        // another parent, hence the kept reference.
        floorPivot = Part(Node, "Floor", new Vector2(0, Size * 0.42f), new Vector2(Size * 0.95f, 22), new Picture { Color = floorColor, CornerRadius = 11, RaycastTarget = false }).Node;
        focusRing = Part(Node, "Focus", Vector2.Zero, new Vector2(Size + 12), new Picture { Color = ControlLook.Ember, CornerRadius = (Size + 12) / 2, RaycastTarget = false }).Node;
        focusRing.Active = false;
        Part(Node, "Rim", Vector2.Zero, new Vector2(Size), new Picture { Color = rimColor, CornerRadius = Size / 2, RaycastTarget = false });
        // The one picture here that leaves RaycastTarget at its default; the others switch it off.
        // A white tint yields discColor itself, since 255 * c / 255 = c.
        decoImage = Part(Node, "Disc", Vector2.Zero, new Vector2(Size - 6), new Picture { Color = DiscColor(Color.White), CornerRadius = (Size - 6) / 2 });
        iconImage = Part(Node, "Icon", Vector2.Zero, new Vector2(60), new Picture { RaycastTarget = false });
    }

    // The disc's face is the tint times the theme's dark colour, so tints dim the whole disc.
    internal Color DiscColor(Color tint) =>
        new((byte)(tint.R * discColor.R / 255), (byte)(tint.G * discColor.G / 255), (byte)(tint.B * discColor.B / 255), (byte)(tint.A * discColor.A / 255));

    /// <summary>
    /// Makes the mark on first use and then returns the cached one, so applying a token again adds
    /// no second picture. The index must be from 0 to 4; Apply checks the upper bound. The mark
    /// sits about 30 right of and 30 above the centre.
    /// </summary>
    private EngineNode ElementMark(int element)
    {
        if (elementIcons[element] is { } made)
            return made;
        var mark = Part(Node, "Element" + ElementNames[element], new Vector2(Size * 0.36f, -Size * 0.36f), new Vector2(28), new Picture { Sprite = RequestResource<Sprite>("Elements/" + ElementNames[element]), RaycastTarget = false });
        return elementIcons[element] = mark.Node;
    }

    /// <summary>
    /// Looked up by its name instead of a field, so clearing a node twice reuses the same mark;
    /// renaming the part would break that.
    /// </summary>
    private EngineNode CheckMark() =>
        Node.Find("Check") ?? Part(Node, "Check", new Vector2(Size * 0.34f, Size * 0.30f), new Vector2(30), new Picture { Sprite = RequestResource<Sprite>("Markers/Check"), RaycastTarget = false }).Node;

    /// <summary>
    /// Hands back the graphic so that callers can keep either the picture or its node. The position
    /// is an offset from the parent's centre, with y growing downwards.
    /// </summary>
    private static T Part<T>(EngineNode parent, string name, Vector2 at, Vector2 size, T graphic) where T : Component
    {
        var node = new EngineNode(name) { Size = size, Pivot = new Vector2(0.5f), AnchorMin = new Vector2(0.5f), AnchorMax = new Vector2(0.5f), AnchoredPosition = at };
        node.SetParent(parent);
        node.AddComponent(graphic);
        return graphic;
    }

    private static InfoPopup Popup(EngineNode node)
    {
        // The bottom edge of the box hangs 12 above the node's top edge.
        var box = new EngineNode("Popup") { Size = new Vector2(260, 76), Pivot = new Vector2(0.5f, 1f), AnchorMin = new Vector2(0.5f, 0), AnchorMax = new Vector2(0.5f, 0), AnchoredPosition = new Vector2(0, -12), DrawOrder = 50 };
        box.SetParent(node);
        box.AddComponent(new Picture { Color = new Color(0x1C, 0x16, 0x24, 0xF0), CornerRadius = 10, RaycastTarget = false });
        var popup = box.AddComponent<InfoPopup>();
        popup.bg = box;
        // The order must match the keys Apply prepares: name first, then description. The lines
        // span 8 to 34 and 36 to 70 of the 76 high box.
        popup.infoTexts.Add(Line(box, "Name", 8, 26, 20, true, ControlLook.Ember));
        popup.infoTexts.Add(Line(box, "Desc", 36, 34, 16, false, new Color(0xE8, 0xDC, 0xC0, 0xFF)));
        box.Active = false;
        return popup;
    }

    /// <summary>
    /// The line stretches with the box, and its negative width is a margin: 260 - 16 leaves 244 for
    /// text, 8 free on each side.
    /// </summary>
    private static Label Line(EngineNode box, string name, float top, float height, float size, bool bold, Color color)
    {
        var node = new EngineNode(name) { AnchorMin = new Vector2(0, 0), AnchorMax = new Vector2(1, 0), Pivot = new Vector2(0.5f, 0), AnchoredPosition = new Vector2(0, top), Size = new Vector2(-16, height) };
        node.SetParent(box);
        var label = node.AddComponent<Label>();
        (label.FontSize, label.Bold, label.Color, label.Align, label.VerticalAlign, label.WordWrap) = (size, bold, color, TextAlign.Center, VerticalAlign.Middle, true);
        return label;
    }

    /// <summary>
    /// Makes a new glow at each call, so the caller must keep it in particleList and destroy it
    /// when the node stops being reachable.
    /// </summary>
    private EngineNode Glow()
    {
        var glow = new EngineNode("Glow") { Size = new Vector2(Size * 1.7f), Pivot = new Vector2(0.5f), AnchorMin = new Vector2(0.5f), AnchorMax = new Vector2(0.5f) };
        glow.SetParent(Node, 0);
        glow.AddComponent(new Picture { Sprite = RequestResource<Sprite>("Particles/Glow"), Color = new Color(0xF0, 0xA0, 0x40, 0xB0), RaycastTarget = false });
        // Outside a scene the glow stays still. Inside one it swells to 1.15 and back, 0.8 seconds
        // each way, without end.
        if (Node.Scene is not null)
            glow.ScaleTo(1.15f, 0.8f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        return glow;
    }
}
