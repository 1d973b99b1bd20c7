/*
 * Shows an artifact on offer and reports when the player picks it. Create builds the widget, Apply
 * fills it from a master record, and ShowPrice can change the price later on its own. Click and
 * submit both end in OnSubmit, which sends ArtifactPress with this view as origin. The description
 * popup follows hover and selection: either one opens it, and leaving with the pointer closes it
 * only if the widget isn't selected.
 */
using System.Globalization;
using System.Numerics;
using Core;
using Engine.Host;
using Engine.Rendering;
using Foundation;
using Raylib_cs;
using Util;
using View.Scenes;
using View.Util;

namespace View.ArtifactAdder;

/// <summary>One artifact offered to take or buy: its picture, name and price, and a popup with what it does.</summary>
public sealed class ArtifactView : Foundation.Node, IPointerClickHandler
{
    public Picture? Img;
    public Label? nameText;
    public Label? priceText;
    public InfoPopup? infoPopup;

    /// <summary>
    /// Null until Apply has received a master artifact.
    /// </summary>
    public MasterArtifact? Artifact { get; private set; }

    /// <summary>Shows a master artifact; anything else leaves the widget as it was.</summary>
    public override void Apply(object? item)
    {
        if (item is not MasterArtifact artifact)
            return;
        Artifact = artifact;
        // A record without an image name clears the sprite, so a reused widget doesn't keep the
        // former picture.
        if (Img is not null)
            Img.Sprite = artifact.Img is { Length: > 0 } img ? ArtPicture.Real(Host, RequestResource<Sprite>(img)) : null;
        if (nameText is not null)
        {
            LocalizeStringUtil.SetLocaleEntry(nameText, artifact.Name ?? "");
            nameText.Text = LocalizeStringUtil.GetLocalization(artifact.Name);
            nameText.Color = TierColor(artifact.Tier);
        }
        ShowPrice(artifact.Price);
        infoPopup?.Init([artifact.Name ?? "", artifact.Desc ?? ""]);
        // Closed after filling, so new content waits for a hover or selection.
        infoPopup?.Hide();
    }

    /// <summary>Shows the price; none hides it (a free offer).</summary>
    public void ShowPrice(int? price)
    {
        if (priceText is null)
            return;
        // The text's parent is the tag's plate, so plate and number disappear together. A price of
        // 0 still shows as "0"; null alone hides the tag.
        priceText.Node.Parent!.Active = price is not null;
        priceText.Text = price?.ToString(CultureInfo.InvariantCulture) ?? "";
    }

    public override void OnSubmit() => NotifyUp(new Message { Type = MessageEvent.ArtifactPress, Origin = this });

    public void OnPointerClick(PointerEvent e)
    {
        // A press that IsQuickClick rejects does not count as a pick.
        if (IsQuickClick())
            OnSubmit();
    }

    public override void OnPointerEnter(PointerEvent e)
    {
        base.OnPointerEnter(e);
        infoPopup?.Show();
    }

    public override void OnPointerExit(PointerEvent e)
    {
        base.OnPointerExit(e);
        // A selected widget keeps its popup when the pointer leaves, so keyboard or pad users
        // don't lose it to a stray mouse.
        if (!HasSelection)
            infoPopup?.Hide();
    }

    public override void OnSelect()
    {
        base.OnSelect();
        infoPopup?.Show();
    }

    public override void OnDeselect()
    {
        base.OnDeselect();
        infoPopup?.Hide();
    }

    protected override void OnDraw(in DrawContext context) => ControlLook.Draw(context, SelectionState);

    private Color TierColor(int tier)
    {
        var colors = RequestResource<ColorPalette>("")?.TierColors;
        // Out-of-range tiers take the nearest colour: with four colours, tier 7 uses index 3 and
        // tier -1 uses index 0. Without a palette the name keeps the parchment colour.
        return colors is { Count: > 0 } ? colors[Math.Clamp(tier, 0, colors.Count - 1)] : TownUi.Parchment;
    }

    /// <summary>A widget of the town's look: a panel with the picture, the name below and the price tag.</summary>
    public static ArtifactView Create(Engine.Host.Node parent, Vector2 at)
    {
        var node = TownUi.Box(parent, "ArtifactView", new Vector2(0.5f), at, new Vector2(180, 170), new Color(0x2A, 0x22, 0x34, 0xFF));
        var view = node.AddComponent<ArtifactView>();
        view.Img = (Picture)TownUi.Box(node, "Img", new Vector2(0.5f), new Vector2(0, -22), new Vector2(88)).AddComponent(new Picture { RaycastTarget = false });
        view.nameText = TownUi.Text(node, "Name", 17, TownUi.Parchment, new Vector2(0, 46), new Vector2(170, 40));
        // Anchored to the bottom edge and pushed 16 down, so the tag hangs over the widget's
        // border. It has to stay the direct parent of the price text, because ShowPrice switches
        // that parent.
        var price = TownUi.Box(node, "Price", new Vector2(0.5f, 1), new Vector2(0, 16), new Vector2(84, 28), TownUi.Panel);
        view.priceText = TownUi.Text(price, "Text", 18, new Color(0xF0, 0xC8, 0x50, 0xFF));
        view.infoPopup = TownPopup.Create(node, new Vector2(0, -10));
        return view;
    }
}
