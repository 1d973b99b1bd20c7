using System.Globalization;
using Core;
using Engine.Host;
using Engine.Tweening;
using Foundation;
using View.Util;

namespace View.Game;

/// <summary>
/// One potion slot of the HUD: the potion's picture and its uses, or an empty slot. A click (or Submit) asks
/// to use it when it is filled and usable outside battle; its discard button or the north button asks to discard it.
/// </summary>
public sealed class PotionView : Foundation.Node, IPointerClickHandler
{
    public Picture? Img;
    public Label? useCount, initial;
    public Button? discardBtn;

    public Potion? Potion { get; private set; }

    public MasterPotion? Master { get; private set; }

    public const string NotInBattleToast = "TOAST_POTION_NOT_IN_BATTLE";

    /// <summary>True when a use may be asked: filled, input on, and a battle-only potion only on the battle screen.</summary>
    public bool CanUse => Potion is not null && Interactable && (Master is not { ForBattle: true } || InBattle);

    private bool InBattle => Node.Parent?.GetComponentInParent<SceneView>() is View.Battle.BattleScene;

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

    /// <summary>Asks for the use; a battle-only potion away from battle blinks and says why instead.</summary>
    public void Use()
    {
        if (CanUse)
        {
            NotifyUp(new Message { Type = MessageEvent.PotionUseClicked, Origin = this });
            return;
        }
        if (Potion is null || Master is not { ForBattle: true } || InBattle)
            return;
        if (Img is { } img)
        {
            Host.Tweens.Kill(img);
            img.FadeTo(0.1f, 0.2f).SetLoops(2, Engine.Tweening.LoopType.Yoyo).SetTarget(img).OnComplete(() => img.Color = img.Color with { A = 255 });
        }
        if (RequestResource<ViewTemplate<ToastMessage>>("") is { } toast)
            _ = toast.Build(Node.GetComponentInParent<SceneView>()?.Node ?? Node).Play(NotInBattleToast);
    }

    public void Discard()
    {
        if (CanDiscard)
            NotifyUp(new Message { Type = MessageEvent.PotionDiscardClicked, Origin = this });
    }

    public override void OnSubmit() => Use();

    /// <summary>The north button (C on the keyboard) discards the selected slot's potion.</summary>
    protected override void OnUpdate(Engine.Timing.FrameTime time)
    {
        if (InputMap is { } input && input.WasPressedThisFrame("NorthButton") && CanDiscard
            && ReferenceEquals(Services.EventSystem.CurrentSelected, Node))
            Discard();
    }

    public void OnPointerClick(PointerEvent e) => Use();

    protected override void OnAwake()
    {
        base.OnAwake();
        discardBtn?.AddListener(Discard);
    }

    protected override void OnDraw(in DrawContext context) => ControlLook.Draw(context, SelectionState);
}
