/*
 * Builds the node tree of a scripted event beneath the view's own node. CutScene calls Build from
 * OnAwake, ahead of the base awake. The picture's parent, the text label and the options' parent
 * go back through the view's fields, which Apply and ShowPicture then fill.
 */
using System.Numerics;
using Engine.Host;
using Engine.Text;
using Raylib_cs;
using View.Battle;
using View.Util;
using EngineNode = Engine.Host.Node;

namespace View.Scenes;

/// <summary>Lays a scripted event out on the 1280×720 canvas: the picture on the left, the text and the options on the right.</summary>
internal static class CutSceneLayout
{
    public static void Build(CutScene view)
    {
        var root = view.Node;
        if (root.GetComponent<Picture>() is null)
            root.AddComponent<Picture>().Color = CardLook.Night;
        var frame = new EngineNode("Frame") { AnchorMin = Vector2.Zero, AnchorMax = Vector2.Zero, Pivot = Vector2.Zero, Size = new Vector2(496, 372), AnchoredPosition = new Vector2(48, 120) };
        root.AddChild(frame);
        var border = frame.AddComponent<Picture>();
        border.Color = new Color(90, 74, 60, 255);
        border.CornerRadius = 14;
        // The size is relative to the stretched anchors: 8 less than the frame each way, so 488 by
        // 364, which leaves the frame's colour showing as a border.
        view.ImageParent = new EngineNode("Image") { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, Size = new Vector2(-8, -8) };
        frame.AddChild(view.ImageParent);
        var text = new EngineNode("Text") { AnchorMin = Vector2.Zero, AnchorMax = Vector2.Zero, Pivot = Vector2.Zero, Size = new Vector2(640, 180), AnchoredPosition = new Vector2(576, 120) };
        root.AddChild(text);
        view.Text = text.AddComponent<Label>();
        view.Text.FontSize = 20;
        view.Text.Color = CardLook.Parchment;
        view.Text.WordWrap = true;
        view.Text.LineSpacing = 1.2f;
        view.Text.VerticalAlign = VerticalAlign.Top;
        text.AddComponent<LocalizedLabel>();
        // Needs no size, because rows place themselves from its corner: row 0 at 316 on the
        // canvas, row 1 at 378.
        view.optionGrid = new EngineNode("Options") { AnchorMin = Vector2.Zero, AnchorMax = Vector2.Zero, Pivot = Vector2.Zero, Size = Vector2.Zero, AnchoredPosition = new Vector2(576, 316) };
        root.AddChild(view.optionGrid);
    }
}
