/*
 * Draws what an attack would do to the player's panel, working on a copied battle, and removes
 * that drawing again. ShowAttackPreview compares the copy's HP with the value the HP gauge holds,
 * moves the gauges and starts an HP text blink under PreviewBlinkId. CancelAttackPreview takes a
 * copy too, puts its values back, kills the blink by the same id and restores the preview colour.
 * Both go through ShowUserValues for the plain figures and RefreshCombos for the combinations,
 * which redraws only when the list differs from shownCombos.
 */
using System.Globalization;
using Core;
using Engine.Host;
using Engine.Tweening;
using Raylib_cs;
using View.Util;
using BattleState = Core.GameMaster.BattleScene;

namespace View.Battle;

/// <summary>One fade of the preview blink: the alpha it goes to, how long, its ease and a pause after it.</summary>
public sealed record PreviewFade(float EndAlpha, float Duration, Ease Ease, float Delay);

public sealed partial class UserInfoViewer
{
    public const string PreviewBlinkId = "PreviewHpTextTween";

    public Picture? previewGaugeImg;
    public Color previewGaugeColor = new(140, 220, 140, 220), previewDamagedGaugeColor = new(255, 70, 60, 255);
    public PreviewFade previewHpTextTween = new(0.25f, 0.35f, Ease.InOutSine, 0);
    public PreviewFade previewHpTextTweenBack = new(1f, 0.35f, Ease.InOutSine, 0.2f);
    public List<CombinationInfo> shownCombos = [];

    /// <summary>Shows the copied battle's user as the previewed attack would leave it, with the change blinking.</summary>
    public void ShowAttackPreview(BattleState clone)
    {
        // A copy without a user leaves the panel as it stands.
        if (clone.user is not { } user)
            return;
        float max = CommonMaximum(user.OriginalHP, user.HP, user.Shield);
        foreach (var gauge in new[] { hpGauge, previewHpGauge, shieldGauge })
            SetMax(gauge, max);
        // The starting point is what the gauge shows, not a stored HP, so it must be read before
        // the damage branch moves the gauge. A missing gauge counts as 0.
        int before = (int)(hpGauge?.Value ?? 0);
        if (before < user.HP)
        {
            // On a gain the HP gauge stays and the preview gauge reaches past it: shown 40,
            // previewed 55, so the stretch from 40 to 55 is the gain.
            previewHpGauge?.SetValueWithoutNotify(user.HP);
        }
        else if (user.HP < before)
        {
            // On a loss the roles swap: the preview gauge keeps the old value in the damage colour
            // while the HP gauge drops. From 40 to 25, the stretch between 25 and 40 is the loss.
            previewGaugeImg?.Color = previewDamagedGaugeColor;
            previewHpGauge?.SetValueWithoutNotify(before);
            hpGauge?.SetValueWithoutNotify(user.HP);
        }
        ShowUserValues(user);
        // Null fields fail the pattern and drop out, as do paralyzed ones: blocks of 5, a
        // paralyzed 3 and an empty field give 5.
        blockIcon?.UpdateStatus(clone.fields.Where(c => c is { Paralyzed: false, Block: > 0 }).Sum(c => (int)c!.Block));
        RefreshCombos(clone, user);
        if (user.HP != before && HpText is { } text)
            BlinkHp(text);
        CrisisChecked(clone.CheckCrisis(true));
    }

    /// <summary>The copy's user as it stands, without the preview's marks; the block icon goes back to 0.</summary>
    public void CancelAttackPreview(BattleState clone)
    {
        if (clone.user is not { } user)
            return;
        float max = CommonMaximum(user.OriginalHP, user.HP, user.Shield);
        foreach (var gauge in new[] { hpGauge, previewHpGauge, shieldGauge })
            SetMax(gauge, max);
        hpGauge?.SetValueWithoutNotify(user.HP);
        previewHpGauge?.SetValueWithoutNotify(0);
        ShowUserValues(user);
        blockIcon?.UpdateStatus(0);
        // The blink has to stop before the alpha is reset, or its next step would write over the
        // 1.
        Host.Tweens.KillById(PreviewBlinkId);
        if (HpText is { } text)
            text.Node.Alpha = 1;
        CrisisChecked(clone.CheckCrisis(false));
        // The gain branch of the preview sets no colour, so it relies on this one being put back
        // after a loss.
        previewGaugeImg?.Color = previewGaugeColor;
        RefreshCombos(clone, user);
    }

    private void ShowUserValues(User user)
    {
        shieldGauge?.SetValueWithoutNotify(user.Shield);
        maxHpGauge?.SetValueWithoutNotify(user.MaxHP);
        // This gauge takes a fraction, unlike the HP ones: 3 of 4 MP gives 0.75. The cast prevents
        // integer division, and a maximum of 0 gives 0 instead of dividing by it.
        manaGauge?.SetValueWithoutNotify(user.MaxMP > 0 ? (float)user.MP / user.MaxMP : 0);
        SetText(HpText, user.HP);
        SetText(MaxHpText, user.MaxHP);
        ManaText?.Text = string.Create(CultureInfo.InvariantCulture, $"{user.MP}/{user.MaxMP}");
        poisonIcon?.UpdateStatus(user.Poison);
        bleedIcon?.UpdateStatus(user.Bleed);
        SetShieldText(user.Shield);
    }

    private void RefreshCombos(BattleState clone, User user)
    {
        if (clone.CurrentCombos.SequenceEqual(shownCombos))
            return;
        // A copy is kept, so a later change to the battle's own collection still shows up as a
        // difference in the comparison above.
        shownCombos = [.. clone.CurrentCombos];
        ClearCombinationDisplay();
        foreach (var combo in shownCombos)
            ShowCombination(combo, user.GetMultiplierMul(combo.Type));
    }

    private void BlinkHp(Label text)
    {
        // A blink still running would fight the new one over the same alpha.
        Host.Tweens.KillById(PreviewBlinkId);
        var seq = Host.Tweens.Sequence();
        // With the default fades one round takes 0.35 + 0.35 + 0.2 = 0.9 s, so the two rounds last
        // 1.8 s before the sequence loops.
        for (int i = 0; i < 2; i++)
        {
            seq.Append(Fade(text, previewHpTextTween));
            seq.Append(Fade(text, previewHpTextTweenBack));
            seq.AppendInterval(previewHpTextTweenBack.Delay);
        }
        seq.SetLoops(-1).SetId(PreviewBlinkId).SetLink(Node);
    }

    private Tween Fade(Label text, PreviewFade fade) =>
        Host.Tweens.To(() => text.Node.Alpha, a => text.Node.Alpha = a, fade.EndAlpha, fade.Duration).SetEase(fade.Ease);

    /// <summary>Every indicator off, every multiplier text hidden at "1.0", the no-combination text shown.</summary>
    public void ClearCombinationDisplay()
    {
        foreach (var combo in ComboInfoViews)
            combo.OffActiveCombo();
        foreach (var text in combinationTexts)
            ResetComboText(text, hide: true);
        combiTextNone?.Node.Active = true;
    }

    /// <summary>Lights the combination's indicator; its multiplier text alone shows and counts up from 1 after 0.6 s.</summary>
    public void ShowCombination(CombinationInfo info, double multiplier)
    {
        foreach (var combo in ComboInfoViews)
            combo.OnCombination(info);
        // Every text is hidden before one is shown, so when RefreshCombos calls this for several
        // combinations, the last one with a text keeps its multiplier visible.
        foreach (var text in combinationTexts)
        {
            Host.Tweens.Kill(text);
            text.Node.Active = false;
        }
        combiTextNone?.Node.Active = false;
        // The combination type's numeric value is the position in combinationTexts, so the list
        // must follow the enum's order.
        int index = (int)info.Type;
        if (index < 0 || index >= combinationTexts.Count)
        {
            Foundation.Log.Warning($"battle panel: no multiplier text for {info.Type} among {combinationTexts.Count}");
            return;
        }
        var shown = combinationTexts[index];
        shown.Node.Active = true;
        // The label is the tween's target, which is how Kill(text) here and in ResetComboText
        // finds a count still waiting or running.
        Host.Tweens.Float(1, (float)multiplier, 0.3f, v => shown.Text = MulText(v)).SetEase(Ease.Linear).SetDelay(0.6f)
            .SetTarget(shown).SetLink(Node);
    }

    private void ResetComboText(Label text, bool hide)
    {
        Host.Tweens.Kill(text);
        text.Text = MulText(1);
        if (hide)
            text.Node.Active = false;
    }

    private static string MulText(double value) => value.ToString("0.0", CultureInfo.InvariantCulture);
}
