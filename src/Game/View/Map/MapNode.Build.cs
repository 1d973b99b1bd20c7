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
    public const float Size = 84f;
    private static readonly string[] ElementNames = ["Fire", "Water", "Earth", "Wild", "Dark"];

    /// <summary>Builds a node widget under the layer: floor, disc, icon, element marks, check mark, focus ring and popup.</summary>
    public static MapNode Create(EngineNode layer, Func<string, Sprite?> sprites)
    {
        var node = new EngineNode("MapNode") { Size = new Vector2(Size), Pivot = new Vector2(0.5f) };
        var widget = node.AddComponent<MapNode>();
        node.SetParent(layer, 0);
        widget.floorPivot = Part(node, "Floor", new Vector2(0, Size * 0.42f), new Vector2(Size * 0.95f, 22), new Picture { Color = new Color(0, 0, 0, 0x70), CornerRadius = 11, RaycastTarget = false }).Node;
        widget.focusRing = Part(node, "Focus", Vector2.Zero, new Vector2(Size + 12), new Picture { Color = ControlLook.Ember, CornerRadius = (Size + 12) / 2, RaycastTarget = false }).Node;
        widget.focusRing.Active = false;
        Part(node, "Rim", Vector2.Zero, new Vector2(Size), new Picture { Color = new Color(0xE8, 0xDC, 0xC0, 0xFF), CornerRadius = Size / 2, RaycastTarget = false });
        widget.decoImage = Part(node, "Disc", Vector2.Zero, new Vector2(Size - 6), new Picture { Color = Color.White, CornerRadius = (Size - 6) / 2 });
        widget.iconImage = Part(node, "Icon", Vector2.Zero, new Vector2(60), new Picture { RaycastTarget = false });
        for (int i = 0; i < ElementNames.Length; i++)
        {
            var mark = Part(node, "Element" + ElementNames[i], new Vector2(Size * 0.36f, -Size * 0.36f), new Vector2(28), new Picture { Sprite = sprites("Elements/" + ElementNames[i]), RaycastTarget = false });
            mark.Node.Active = false;
            widget.elementIcons[i] = mark.Node;
        }
        var check = Part(node, "Check", new Vector2(Size * 0.34f, Size * 0.30f), new Vector2(30), new Picture { Sprite = sprites("Markers/Check"), RaycastTarget = false });
        check.Node.Active = false;
        widget.infoPopup = Popup(node);
        return widget;
    }

    // The disc's backdrop colour is the disc tint times this dark violet, so tints dim the whole disc.
    internal static Color DiscColor(Color tint) => new((byte)(tint.R * 0x34 / 255), (byte)(tint.G * 0x2C / 255), (byte)(tint.B * 0x44 / 255), tint.A);

    private static T Part<T>(EngineNode parent, string name, Vector2 at, Vector2 size, T graphic) where T : Component
    {
        var node = new EngineNode(name) { Size = size, Pivot = new Vector2(0.5f), AnchorMin = new Vector2(0.5f), AnchorMax = new Vector2(0.5f), AnchoredPosition = at };
        node.SetParent(parent);
        node.AddComponent(graphic);
        return graphic;
    }

    private static InfoPopup Popup(EngineNode node)
    {
        var box = new EngineNode("Popup") { Size = new Vector2(260, 76), Pivot = new Vector2(0.5f, 1f), AnchorMin = new Vector2(0.5f, 0), AnchorMax = new Vector2(0.5f, 0), AnchoredPosition = new Vector2(0, -12), DrawOrder = 50 };
        box.SetParent(node);
        box.AddComponent(new Picture { Color = new Color(0x1C, 0x16, 0x24, 0xF0), CornerRadius = 10, RaycastTarget = false });
        var popup = box.AddComponent<InfoPopup>();
        popup.bg = box;
        popup.infoTexts.Add(Line(box, "Name", 8, 26, 20, true, ControlLook.Ember));
        popup.infoTexts.Add(Line(box, "Desc", 36, 34, 16, false, new Color(0xE8, 0xDC, 0xC0, 0xFF)));
        box.Active = false;
        return popup;
    }

    private static Label Line(EngineNode box, string name, float top, float height, float size, bool bold, Color color)
    {
        var node = new EngineNode(name) { AnchorMin = new Vector2(0, 0), AnchorMax = new Vector2(1, 0), Pivot = new Vector2(0.5f, 0), AnchoredPosition = new Vector2(0, top), Size = new Vector2(-16, height) };
        node.SetParent(box);
        var label = node.AddComponent<Label>();
        (label.FontSize, label.Bold, label.Color, label.Align, label.VerticalAlign, label.WordWrap) = (size, bold, color, TextAlign.Center, VerticalAlign.Middle, true);
        return label;
    }

    private EngineNode Glow()
    {
        var glow = new EngineNode("Glow") { Size = new Vector2(Size * 1.7f), Pivot = new Vector2(0.5f), AnchorMin = new Vector2(0.5f), AnchorMax = new Vector2(0.5f) };
        glow.SetParent(Node, 0);
        glow.AddComponent(new Picture { Sprite = RequestResource<Sprite>("Particles/Glow"), Color = new Color(0xF0, 0xA0, 0x40, 0xB0), RaycastTarget = false });
        if (Node.Scene is not null)
            glow.ScaleTo(1.15f, 0.8f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        return glow;
    }
}
