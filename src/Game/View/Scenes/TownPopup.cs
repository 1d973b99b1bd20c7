/*
 * Builds a hidden tooltip under an owner node and returns its InfoPopup component. Create makes
 * the box, then Line adds the two labels, which go into infoTexts with the name first and the
 * description second. The box ends up inactive, so it has to be activated to be seen.
 */
using System.Numerics;
using Engine.Host;
using Engine.Text;
using Raylib_cs;
using View.Util;
using EngineNode = Engine.Host.Node;

namespace View.Scenes;

/// <summary>The town's two-line tooltip (a name in ember, a description in parchment) above a widget.</summary>
internal static class TownPopup
{
    public static InfoPopup Create(EngineNode owner, Vector2 at)
    {
        // Anchored to the owner's top middle with the pivot on the box's bottom edge, so the box
        // extends upwards from that point.
        var box = new EngineNode("Popup") { Size = new Vector2(300, 110), Pivot = new Vector2(0.5f, 1f), AnchorMin = new Vector2(0.5f, 0), AnchorMax = new Vector2(0.5f, 0), AnchoredPosition = at, DrawOrder = 60 };
        box.SetParent(owner);
        // Not a raycast target, so the box doesn't take the pointer from what lies under it.
        box.AddComponent(new Picture { Color = new Color(0x1C, 0x16, 0x24, 0xF4), CornerRadius = 10, RaycastTarget = false });
        var popup = box.AddComponent<InfoPopup>();
        popup.bg = box;
        popup.infoTexts.Add(Line(box, "Name", 8, 26, 20, true, ControlLook.Ember));
        popup.infoTexts.Add(Line(box, "Desc", 36, 68, 16, false, TownUi.Parchment));
        box.Active = false;
        return popup;
    }

    private static Label Line(EngineNode box, string name, float top, float height, float size, bool bold, Color color)
    {
        // The width of -16 is relative to the box: 300 - 16 = 284, or 8 free on each side. The
        // lines cover 8 to 34 and 36 to 104 of its 110 height.
        var node = new EngineNode(name) { AnchorMin = new Vector2(0, 0), AnchorMax = new Vector2(1, 0), Pivot = new Vector2(0.5f, 0), AnchoredPosition = new Vector2(0, top), Size = new Vector2(-16, height) };
        node.SetParent(box);
        var label = node.AddComponent<Label>();
        (label.FontSize, label.Bold, label.Color, label.Align, label.VerticalAlign, label.WordWrap) = (size, bold, color, TextAlign.Center, VerticalAlign.Middle, true);
        return label;
    }
}
