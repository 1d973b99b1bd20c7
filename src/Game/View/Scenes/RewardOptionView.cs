using Core;
using Engine.Host;
using Raylib_cs;
using Util;
using View.Battle;
using View.Util;

namespace View.Scenes;

/// <summary>
/// One reward of a won battle: its kind, its name tinted by tier, its icon and a description shown while it is
/// selected. A quick click or submit takes it; once claimed it dims, shows its check and reacts no more.
/// </summary>
public sealed partial class RewardOptionView : Foundation.Node, IPointerClickHandler
{
    public Label? typeText, nameText, descText, initial;
    public Picture? Img, plate;
    public Engine.Host.Node? check, InfoPopup;
    public bool claimed;

    private Action? selectAction;

    /// <summary>Shows the option; a master id the table lacks fails here, as the opening does.</summary>
    public void Apply(GameMaster.RewardOption option, MasterTable table, Action select)
    {
        selectAction = select;
        var (typeKey, name, img, tier, desc) = Describe(option, table);
        if (typeText is not null)
        {
            typeText.Node.Active = typeKey is not null;
            if (typeKey is not null)
                LocalizeStringUtil.SetLocaleEntry(typeText, typeKey);
        }
        if (nameText is not null)
        {
            nameText.Text = name;
            // Without a kind line the name takes the middle of the plate.
            if (typeKey is null)
                nameText.Node.AnchoredPosition = nameText.Node.AnchoredPosition with { Y = (Height - nameText.Node.Size.Y) / 2 };
            nameText.Color = Multiply(CardLook.Parchment, TierTint(tier));
        }
        if (Img is not null)
        {
            var sprite = img is { Length: > 0 } ? ArtPicture.Real(Host, RequestResource<Engine.Rendering.Sprite>(img)) : null;
            ArtPicture.Show(Img, initial, sprite, TierTint(tier), name);
        }
        if (descText is not null)
            descText.Text = desc;
        if (InfoPopup is not null)
            InfoPopup.Active = false;
        if (check is not null)
            check.Active = false;
        if (option.Claimed)
            _ = Claimed(false);
    }

    /// <summary>Marks the option taken: dims its pictures and texts and shows the check; plays a short pop when asked.</summary>
    public async Task Claimed(bool play)
    {
        claimed = true;
        Interactable = false;
        if (play)
        {
            Engine.Tweening.NodeTweens.ScaleTo(Node, 1.06f, 0.1f);
            await DelaySec(0.1f);
            Engine.Tweening.NodeTweens.ScaleTo(Node, 1f, 0.15f);
        }
        foreach (var picture in Node.GetComponentsInChildren<Picture>())
            if (picture.Node != check)
                picture.Color = new Color(picture.Color.R / 2, picture.Color.G / 2, picture.Color.B / 2, picture.Color.A);
        foreach (var label in new[] { typeText, nameText })
            if (label is not null)
                label.Color = new Color((int)(label.Color.R * 0.8f), (int)(label.Color.G * 0.8f), (int)(label.Color.B * 0.8f), (int)(label.Color.A * 0.8f));
        if (check is not null)
            check.Active = true;
        if (InfoPopup is not null)
            InfoPopup.Active = false;
    }

    public override void OnSelect()
    {
        base.OnSelect();
        if (!claimed && InfoPopup is not null && descText is { Text.Length: > 0 })
            InfoPopup.Active = true;
    }

    public override void OnDeselect()
    {
        base.OnDeselect();
        if (InfoPopup is not null)
            InfoPopup.Active = false;
    }

    public override void OnPointerEnter(PointerEvent e)
    {
        base.OnPointerEnter(e);
        OnSelect();
    }

    public override void OnPointerExit(PointerEvent e)
    {
        base.OnPointerExit(e);
        if (!HasSelection)
            OnDeselect();
    }

    public void OnPointerClick(PointerEvent e)
    {
        if (IsQuickClick() && !claimed)
            Take();
    }

    public override void OnSubmit()
    {
        if (!claimed)
            Take();
    }

    protected override void OnDraw(in DrawContext context) => ControlLook.Draw(context, claimed ? Foundation.SelectionState.Normal : SelectionState);

    private void Take()
    {
        Services.Audio.PlaySfx(Engine.Audio.SoundSynth.Confirm, 1f);
        selectAction?.Invoke();
    }

    private Color TierTint(int tier) =>
        RequestResource<ColorPalette>("")?.TierColors is { Count: > 0 } tiers ? tiers[Math.Clamp(tier, 0, tiers.Count - 1)] : Color.White;

    private static Color Multiply(Color a, Color b) => new(a.R * b.R / 255, a.G * b.G / 255, a.B * b.B / 255, a.A * b.A / 255);
}
