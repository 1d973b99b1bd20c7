using System.Globalization;
using Core;
using Engine.Host;
using Foundation;
using View.Util;

namespace View.Game;

/// <summary>
/// One potion slot of the HUD: the potion's picture and its uses, or an empty slot. A click (or Submit) asks
/// to use it when it is filled and usable outside battle; its discard button asks to discard it.
/// </summary>
public sealed class PotionView : Foundation.Node, IPointerClickHandler
{
    public Picture? Img;
    public Label? useCount, initial;
    public Button? discardBtn;

    public Potion? Potion { get; private set; }

    public MasterPotion? Master { get; private set; }

    /// <summary>True when a use may be asked: filled, usable outside battle, and input is on.</summary>
    public bool CanUse => Potion is not null && Master is { ForBattle: false } && Interactable;

    public bool CanDiscard => Potion is not null && Interactable;

    public void Apply(Potion? potion)
    {
        Potion = potion;
        Master = potion is null ? null : RequestResource<MasterTable>("")?.MasterPotions?.FirstOrDefault(p => p.Id == potion.MasterID);
        if (Img is not null)
        {
            Img.Enabled = potion is not null;
            var sprite = Master?.Img is { Length: > 0 } img ? ArtPicture.Real(Host, RequestResource<Engine.Rendering.Sprite>(img)) : null;
            ArtPicture.Show(Img, initial, sprite, new Raylib_cs.Color(0xB0, 0x50, 0x60, 0xFF), global::Util.LocalizeStringUtil.GetLocalization(Master?.Name));
        }
        if (potion is null)
            Clear();
        else
            SetRemainUseCount(potion.RemainUseCount, potion.MaxUseCount);
    }

    public void SetRemainUseCount(int remain, int max)
    {
        useCount?.Text = max > 1 ? string.Create(CultureInfo.InvariantCulture, $"{remain}/{max}") : "";
        discardBtn?.Node.Active = Potion is not null;
    }

    public void Clear()
    {
        Potion = null;
        Master = null;
        Img?.Enabled = false;
        initial?.Text = "";
        useCount?.Text = "";
        discardBtn?.Node.Active = false;
    }

    public void Use()
    {
        if (CanUse)
            NotifyUp(new Message { Type = MessageEvent.PotionUseClicked, Origin = this });
    }

    public void Discard()
    {
        if (CanDiscard)
            NotifyUp(new Message { Type = MessageEvent.PotionDiscardClicked, Origin = this });
    }

    public override void OnSubmit() => Use();

    public void OnPointerClick(PointerEvent e) => Use();

    protected override void OnAwake()
    {
        base.OnAwake();
        discardBtn?.AddListener(Discard);
    }

    protected override void OnDraw(in DrawContext context) => ControlLook.Draw(context, SelectionState);
}
