/*
 * Builds a clickable plate with a centred, localised label and reacts to the pointer. Create
 * assembles the nodes and stores the callback; the pointer handlers then play the sound, run the
 * callback and scale the node.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Host;
using Engine.Text;
using Raylib_cs;
using Util;
using View.Battle;
using View.Util;
using EngineNode = Engine.Host.Node;

namespace View.Camp;

/// <summary>A button of the card screens: a rounded plate with a localised label that brightens under the pointer and acts on a click.</summary>
public sealed class ScreenButton : Component, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler
{
    private static readonly Color Plate = new(58, 46, 72, 255);

    public Picture? plate;
    public Action? onClick;

    public static ScreenButton Create(EngineNode parent, string name, string key, Vector2 at, Action onClick, bool primary = false)
    {
        // Both anchors sit at the parent's horizontal middle, so the x of the position is an
        // offset from there.
        var node = new EngineNode(name) { AnchorMin = new Vector2(0.5f, 0), AnchorMax = new Vector2(0.5f, 0), Size = new Vector2(200, 48), AnchoredPosition = at };
        parent.AddChild(node);
        var button = node.AddComponent<ScreenButton>();
        button.plate = node.AddComponent<Picture>();
        button.plate.CornerRadius = 10;
        button.plate.Color = primary ? CardLook.Ember : Plate;
        // Stretched over the plate and 16 narrower, which leaves the text 184 of the 200 units.
        var text = new EngineNode("Text") { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, Size = new Vector2(-16, 0) };
        node.AddChild(text);
        var label = text.AddComponent<Label>();
        label.FontSize = 20;
        label.Bold = true;
        label.Align = TextAlign.Center;
        label.VerticalAlign = VerticalAlign.Middle;
        label.Color = primary ? CardLook.Night : CardLook.Parchment;
        text.AddComponent<LocalizedLabel>();
        LocalizeStringUtil.SetLocaleEntry(label, key);
        button.onClick = onClick;
        return button;
    }

    public void OnPointerClick(PointerEvent e)
    {
        Foundation.ViewServices.Of(Host).Audio.PlaySfx(SoundSynth.Confirm, 1f);
        // The sound plays first, and also when no callback is set.
        onClick?.Invoke();
    }

    /// <summary>
    /// Grows the button by 5 percent, from 200 by 48 to 210 by 50.4. The scale is set outright, not
    /// multiplied, and leaving sets it to one, so another scale given to this node would be lost.
    /// </summary>
    public void OnPointerEnter(PointerEvent e) => Node.Scale = new Vector2(1.05f);

    public void OnPointerExit(PointerEvent e) => Node.Scale = Vector2.One;
}
