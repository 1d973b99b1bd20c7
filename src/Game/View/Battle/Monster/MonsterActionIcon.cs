/*
 * Turns one monster action event into an icon with its numbers, plus a popup that has keyword
 * boxes stacked beneath it. OnAwake makes the nodes unless they are already wired, and Apply then
 * fills them from the event and the monster's attack. Apply has to come before OnAtkChanged, which
 * works from the damage ratio and description key it stored. ApplyTTA only recolours the icon for
 * the turns left. Selection and hover switch the popup node on and off, which in turn runs its
 * LiftWhileShown.
 */
using System.Globalization;
using System.Numerics;
using Core;
using Engine.Host;
using Engine.Rendering;
using Engine.Tweening;
using Raylib_cs;
using View.Util;
using static View.Battle.CardFace;
using EngineNode = Engine.Host.Node;

using LocalizeStringUtil = global::Util.LocalizeStringUtil;

namespace View.Battle;

/// <summary>One effect of a monster's intent: its icon, damage, hit count and effect value, with a popup on hover.</summary>
public sealed class MonsterActionIcon : Foundation.Node
{
    public Picture? actionIcon;
    public Label? damageText, countText, effText, popupTTA, popupName, popupDesc;
    public EngineNode? InfoPopup, keywordPivot;
    public Ease FadeEase = Ease.OutSine;
    public float FadeDuration = 0.5f;
    /// <summary>
    /// The count's colour at full strength. ApplyTTA dims from this rather than from the label's
    /// current colour, so repeated calls do not darken it step by step.
    /// </summary>
    private Color countTextColor = CardLook.Ember;
    /// <summary>
    /// Zero marks an effect whose damage does not follow the attack value, and makes OnAtkChanged
    /// leave it alone.
    /// </summary>
    private double damageRatio;
    private int damage, effectValue, repeatCount = 1;
    private string descKey = "";

    // Entries named after the event class: the prefix, then DESC_ for the description, then the class name.
    private const string NamePrefix = "MONSTER_ACTION_";
    private const float PopupWidth = 260;

    /// <summary>
    /// The repeat count is not multiplied in: 5 damage shown with x3 still answers 5.
    /// </summary>
    public int Damage => damage;

    protected override void OnAwake()
    {
        base.OnAwake();
        if (actionIcon is not null)
            return;
        Node.Size = new Vector2(64, 44);
        actionIcon = Box(Node, "ActionIcon", new Vector2(-14, 0), new Vector2(36), Color.White, 0, hits: true);
        damageText = Outlined(Node, "Damage", new Vector2(18, 0), 28);
        countText = Text(Node, "Count", new Vector2(30, 18), new Vector2(40, 22), 16, CardLook.Ember, bold: true);
        effText = Text(Node, "Eff", new Vector2(-24, 18), new Vector2(40, 22), 16, CardLook.Parchment, bold: true);
        countTextColor = countText.Color;
        // Under the intent: above it lies the screen's top band.
        InfoPopup = Box(Node, "Popup", new Vector2(0, 150), new Vector2(PopupWidth, 130), new Color(46, 40, 62, 245), 10).Node;
        popupName = Text(InfoPopup, "Name", new Vector2(0, -46), new Vector2(240, 26), 20, CardLook.Ember, bold: true);
        popupName.Node.AddComponent<LocalizedLabel>();
        popupDesc = Text(InfoPopup, "Desc", new Vector2(0, 4), new Vector2(240, 60), 16, CardLook.Parchment);
        popupDesc.WordWrap = true;
        popupTTA = Text(InfoPopup, "TTA", new Vector2(0, 48), new Vector2(240, 22), 16, CardLook.Disabled);
        popupTTA.Node.AddComponent<LocalizedLabel>();
        // The popup is 130 high, so its lower edge lies 65 below its centre; 69 leaves a gap of 4
        // before the first keyword box.
        keywordPivot = Empty(InfoPopup, "Keywords", new Vector2(0, 69));
        InfoPopup.AddComponent<LiftWhileShown>();
        InfoPopup.Active = false;
    }

    public void Apply(MonsterActionEvent e, int atk, int tta)
    {
        // ToList takes a copy first, so destroying a child cannot disturb the list being walked.
        foreach (var child in keywordPivot!.Children.Reverse().ToList())
            child.Destroy();
        (damage, effectValue, repeatCount, damageRatio) = (0, 0, 1, 0);
        // The casts cut the fraction off: a ratio of 1.5 at attack 7 gives 10.5 and shows 10. An
        // event of neither type keeps the reset values, so its number labels stay empty.
        if (e is MonsterAttack a)
            (damageRatio, damage, effectValue, repeatCount) = (a.DmgRatio, (int)(a.DmgRatio * atk), (int)(a.EffRatio * atk), a.Repeat);
        else if (e is MonsterSelfDamage s)
            (damageRatio, damage) = (s.DmgRatio, (int)(s.DmgRatio * atk));
        actionIcon!.Sprite = RequestResource<Sprite>("BattleIcons/" + e.Icon);
        damageText!.Text = damage > 0 ? Num(damage) : "";
        countText!.Text = repeatCount >= 2 ? "x" + Num(repeatCount) : "";
        effText!.Text = effectValue > 0 ? Num(effectValue) : "";
        string cls = e.GetType().Name;
        // A MonsterAttack with no Name or Desc uses MONSTER_ACTION_MonsterAttack and
        // MONSTER_ACTION_DESC_MonsterAttack, so renaming an event class changes the keys it needs.
        LocalizeStringUtil.SetLocaleEntry(popupName!, string.IsNullOrEmpty(e.Name) ? NamePrefix + cls : e.Name);
        descKey = string.IsNullOrEmpty(e.Desc) ? NamePrefix + "DESC_" + cls : e.Desc;
        popupDesc!.Text = Fill(LocalizeStringUtil.GetLocalization(descKey, null, out var lines));
        lines.AddRange(LocalizeStringUtil.GetKeywordDescs(e.GetKeywords()));
        // The top of the next box: heights of 30 and 50 put the boxes at 0 and 34. Distinct keeps
        // a help text found both in the description and among the keywords from showing twice.
        float y = 0;
        foreach (var line in lines.Distinct())
            y += KeywordBox(line, y) + 4;
        ApplyTTA(tta, 0);
    }

    // One keyword's help in a box of its own under the popup, as tall as its wrapped text; answers its height.
    private float KeywordBox(string line, float top)
    {
        // The class name is needed here, since this method hides the imported one of the same
        // name.
        var box = CardFace.KeywordBox(keywordPivot!, line, PopupWidth);
        float height = box.Node.Size.Y;
        box.Node.AnchoredPosition = new Vector2(0, top + height / 2);
        return height;
    }

    public void ApplyTTA(int tta, float duration)
    {
        // Tint sets Node as its target, so this finishes earlier tints before new ones start on
        // the same labels.
        Host.Tweens.Complete(Node);
        // Full brightness for the last turn (1) or less, half for 2 and more, where white becomes
        // 127 per channel.
        float level = tta < 2 ? 1 : 0.5f;
        var grey = new Color((int)(255 * level), (int)(255 * level), (int)(255 * level), 255);
        Tint(c => actionIcon!.Color = c, () => actionIcon!.Color, grey, duration);
        Tint(c => damageText!.Color = c, () => damageText!.Color, grey, duration);
        Tint(c => effText!.Color = c, () => effText!.Color, grey, duration);
        var count = new Color((int)(countTextColor.R * level), (int)(countTextColor.G * level), (int)(countTextColor.B * level), countTextColor.A);
        Tint(c => countText!.Color = c, () => countText!.Color, count, duration);
        popupTTA!.Node.Active = tta >= 2;
        if (tta >= 2)
            LocalizeStringUtil.SetLocaleEntry(popupTTA, "MONSTER_ACTION_TTA", [tta]);
    }

    private void Tint(Action<Color> set, Func<Color> get, Color c, float duration)
    {
        if (duration <= 0)
            set(c);
        else
            Host.Tweens.To(get, set, c, duration).SetEase(FadeEase).SetTarget(Node).SetLink(Node);
    }

    public void OnAtkChanged(int atk)
    {
        if (damageRatio == 0)
            return;
        // Computed from the ratio, not from the old damage, so rounding losses do not add up over
        // several attack changes.
        damage = (int)(damageRatio * atk);
        damageText!.Text = Num(damage);
        popupDesc!.Text = Fill(LocalizeStringUtil.GetLocalization(descKey));
    }

    // The description names its numbers: {DMG} the damage, {EFF} the effect value.
    private string Fill(string text) =>
        text.Replace("{DMG}", Num(damage), StringComparison.Ordinal).Replace("{EFF}", Num(effectValue), StringComparison.Ordinal);

    private static string Num(int v) => v.ToString(CultureInfo.InvariantCulture);

    public override void OnSelect()
    {
        base.OnSelect();
        InfoPopup!.Active = true;
    }

    public override void OnDeselect()
    {
        base.OnDeselect();
        InfoPopup!.Active = false;
    }

    public override void OnPointerEnter(PointerEvent e)
    {
        base.OnPointerEnter(e);
        InfoPopup!.Active = true;
    }

    public override void OnPointerExit(PointerEvent e)
    {
        base.OnPointerExit(e);
        InfoPopup!.Active = false;
    }
}
