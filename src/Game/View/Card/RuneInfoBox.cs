/*
 * Turns a popup box into the box of a rune socket by adding an icon and a name label, and fills
 * them from a rune. Apply shows a rune or hides the box, while SetPreview tints the box and hangs
 * a second one of the same type under it. That preview ends either in CancelPreview, which hides
 * it for reuse, or in PreviewEquipped, which flies it in and destroys it. The component shares its
 * node, and so its size, with the PopupBox it was built on.
 */
using System.Numerics;
using Core;
using Engine.Host;
using Engine.Rendering;
using Engine.Tweening;
using Raylib_cs;
using Util;
using View.Rune;
using View.Util;
using EngineNode = Engine.Host.Node;

namespace View.Cards;

/// <summary>The popup's box for one rune socket: icon, name in the tier's colour and description; it can preview a rune about to go in.</summary>
public sealed class RuneInfoBox : Component
{
    public RuneInfoBox? preview;
    public Picture? root;
    public Picture? Img;
    public Label? runeName;
    public Label? runeDesc;
    public Color previewBgCol = new(40, 70, 50, 245);
    public Color nameColor = new(255, 236, 190, 255);
    public bool isPreview;

    public static RuneInfoBox Create(EngineNode parent, bool preview = false)
    {
        var box = PopupBox.Create(parent, preview ? "RunePreview" : "RuneInfo", new Color(34, 28, 46, 245), 15);
        var node = box.Node;
        var info = node.AddComponent<RuneInfoBox>();
        info.root = box.root;
        info.runeDesc = box.text;
        box.text!.Node.Size = new Vector2(-58, -20);
        box.text.Node.AnchoredPosition = new Vector2(20, 10);
        var img = new EngineNode("Img") { AnchorMin = new Vector2(0, 0), AnchorMax = new Vector2(0, 0), Size = new Vector2(30), AnchoredPosition = new Vector2(24, 26) };
        node.AddChild(img);
        info.Img = img.AddComponent<Picture>();
        info.Img.CornerRadius = 8;
        info.Img.RaycastTarget = false;
        var name = new EngineNode("Name") { AnchorMin = new Vector2(0, 0), AnchorMax = new Vector2(1, 0), Pivot = new Vector2(0, 0), Size = new Vector2(-58, 22), AnchoredPosition = new Vector2(48, 6) };
        node.AddChild(name);
        info.runeName = name.AddComponent<Label>();
        info.runeName.FontSize = 16;
        info.runeName.Bold = true;
        info.isPreview = preview;
        return info;
    }

    /// <summary>Shows the rune, or hides the box for none.</summary>
    public void Apply(MasterRune? rune, Foundation.Node node)
    {
        Node.Active = rune is not null;
        if (root is not null)
            root.Enabled = rune is not null;
        if (rune is null)
            return;
        if (runeName is not null)
            runeName.Text = LocalizeStringUtil.GetLocalization(rune.Name);
        var desc = MasterRuneDesc.GetDesc(rune);
        var box = Node.GetComponent<PopupBox>()!;
        box.SetText(desc);
        // SetText has just fitted the height to the description alone, so 22 is added for the name
        // row, with a floor of 56: 60 becomes 82, and 28 becomes 50 and is raised to 56. SetText
        // has to run first, or the 22 would pile up with each call.
        Node.Size = Node.Size with { Y = MathF.Max(Node.Size.Y + 22, 56) };
        if (Img is not null)
        {
            Img.Sprite = string.IsNullOrEmpty(rune.Img) ? null : node.RequestResource<Sprite>(rune.Img);
            Img.Color = Img.Sprite is null ? new Color(240, 200, 120, 255) : Color.White;
        }
        var tiers = node.RequestResource<ColorPalette>("")?.TierColors;
        // The tier is an index clamped into the palette, and a preview starts at entry 1. With 4
        // colours, tier 0 gives entry 0 in a normal box but 1 in a preview, and tier 9 gives entry
        // 3. Without colours the white tint leaves nameColor unchanged.
        var tint = tiers is { Count: > 0 } ? tiers[Math.Clamp(isPreview ? Math.Max(1, rune.Tier) : Math.Max(0, rune.Tier), 0, tiers.Count - 1)] : Color.White;
        if (runeName is not null)
            runeName.Color = new Color(nameColor.R * tint.R / 255, nameColor.G * tint.G / 255, nameColor.B * tint.B / 255, nameColor.A * tint.A / 255);
    }

    public void SetPreview(MasterRune rune, Foundation.Node node)
    {
        Node.Active = true;
        if (root is not null)
        {
            root.Enabled = true;
            root.Color = previewBgCol;
        }
        if (Img is not null)
            Img.Color = new Color(128, 128, 128, 255);
        preview ??= Create(Node, preview: true);
        preview.Apply(rune, node);
        // The preview hangs from this box's current height and overlaps its lower edge by 8 units.
        preview.Node.AnchoredPosition = new Vector2(12, Node.Size.Y - 8);
        preview.Node.Active = true;
    }

    public void CancelPreview()
    {
        if (preview is not null)
            preview.Node.Active = false;
        // This repeats the background colour passed in Create, so the two have to change together.
        if (root is not null)
            root.Color = new Color(34, 28, 46, 245);
        if (Img is not null)
            Img.Color = Color.White;
    }

    /// <summary>The preview flies into the box, goes 1.4 s later, and the box is free after 0.2 s.</summary>
    public async Task PreviewEquipped()
    {
        if (preview is not { } shown)
            return;
        shown.Node.MoveTo(Vector2.Zero, 0.2f).SetDelay(0.01f);
        Host.Tweens.Sequence().AppendInterval(1.4f).AppendCallback(() => shown.Node.Destroy()).SetLink(shown.Node);
        // The field is cleared at once while the local variable keeps the flying box for its
        // timer, so a SetPreview during that time builds a new box instead of reusing one about to
        // be destroyed.
        preview = null;
        await Host.Loop.DelaySecUnScaled(0.2f);
    }
}
