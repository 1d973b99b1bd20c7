/*
 * Turns battle messages about the player into gauge, text and icon changes. InitBattleUser has to
 * come first: it sets originalHp, the floor for the gauge scale that the later handlers read. The
 * HP and shield gauges share one maximum from CommonMaximum, applied through SetMax, so that their
 * lengths can be compared. Damage and recovery use the delayed gauge in opposite ways: on damage
 * it lags behind the HP gauge, on recovery it runs ahead of it. Numbers are read through Int,
 * which turns a missing entry into 0.
 */
using System.Globalization;
using Core;
using Engine.Host;
using Engine.Tweening;
using Raylib_cs;
using Foundation;
using View.Util;
using EngineNode = Engine.Host.Node;

using View.Game;

namespace View.Battle;

/// <summary>
/// The player's panel on the battle screen: HP with a trailing gauge and the shield stacked on it, MP, the
/// poison, bleed and block icons, the user-skill buttons and the potion slots. It shows the battle messages about
/// the player and turns skill and potion clicks into scene actions.
/// </summary>
public sealed partial class UserInfoViewer : Foundation.Node
{
    public Slider? hpGauge, hpDelayedGauge, maxHpGauge, previewHpGauge, manaGauge, shieldGauge;
    public Label? HpText, MaxHpText, DefText, ManaText;
    public Picture? hpRecoverHighlight, mpUseHighlight, hpDelayedImg;
    public EngineNode? crisisBar, skillCircle, skillCircleDisabled;
    public ParticleSystem? shieldLoopParticle;
    public UserStatusIcon? poisonIcon, bleedIcon, blockIcon;
    public EngineNode? userSkillGrid, potionGrid;
    public List<UserSkillButton> userSkillButtons = [];
    public List<PotionView> potionViews = [];
    public string potionPrefab = "PotionView";
    /// <summary>
    /// Set by InitBattleUser and used as the lower bound of the HP and shield scale, so the gauges
    /// do not stretch when HP falls.
    /// </summary>
    public int originalHp;
    public float hpBarDmgEaseTime = 0.4f, hpBarDmgDelay = 0.5f, hpBarRcvEaseTime = 0.3f, hpBarRcvDelay = 0.1f;
    public Ease hpBarDmgDelayEase = Ease.OutQuad, hpBarRcvDelayEase = Ease.OutQuad;
    public Color hpBarDelayedDmgColor = new(250, 240, 220, 200), hpBarDelayedRcvColor = new(150, 240, 150, 220);
    public Color normalHpColor = new(255, 90, 70, 255), maxHpColor = new(200, 40, 60, 255), poisonColor = new(220, 90, 240, 255);
    public float UserDamageDelay = 0.15f;
    public List<int> blockedSkillIndexes = [];
    public int currentMp;

    /// <summary>The common maximum of the HP and shield gauges: HP and shield always fit, never below the original HP.</summary>
    public static float CommonMaximum(int originalHp, float hp, float shield) => Math.Max(originalHp, hp + shield);

    public void InitBattleUser(GameMessage m)
    {
        currentMp = Int(m, "MP");
        originalHp = Int(m, "OriginalHP");
        int hp = Int(m, "HP"), shield = Int(m, "Shield");
        SetText(HpText, hp);
        SetText(MaxHpText, Int(m, "MaxHP"));
        // With original HP 70, HP 60 and shield 20 the maximum is 80; with shield 5 it stays 70.
        // The maxima are set before the values so that the values fit.
        float max = CommonMaximum(originalHp, hp, shield);
        foreach (var gauge in new[] { hpGauge, hpDelayedGauge, previewHpGauge, shieldGauge })
            SetMax(gauge, max);
        // This gauge is measured against the original HP alone, so its fill shows how far MaxHP
        // has moved from it, whatever the shield is.
        SetMax(maxHpGauge, originalHp);
        hpGauge?.SetValueWithoutNotify(hp);
        hpDelayedGauge?.SetValueWithoutNotify(hp);
        maxHpGauge?.SetValueWithoutNotify(Int(m, "MaxHP"));
        shieldGauge?.SetValueWithoutNotify(shield);
        previewHpGauge?.SetValueWithoutNotify(0);
        // A missing entry or one of another type gives an empty list. A list that is present is
        // kept by reference, not copied.
        blockedSkillIndexes = m.GetValueOrDefault("BlockedSkills") as List<int> ?? [];
        ShowMana(currentMp, Int(m, "MaxMP"), at: true);
        blockIcon?.UpdateStatus(0);
        SetShieldText(shield);
        if (shield > 0)
            ShieldLoop(true);
        poisonIcon?.UpdateStatus(Int(m, "Poison"));
        bleedIcon?.UpdateStatus(Int(m, "Bleed"));
        BuildSkills(m.GetValueOrDefault("UserSkills") as List<UserSkill> ?? []);
        // Must follow BuildSkills, as it reads the buttons. With no buttons at all, Any is false
        // and SkillCircle runs too.
        if (!userSkillButtons.Any(b => b.Usable))
            SkillCircle();
        InitCombos(m);
        BuildPotions(m.GetValueOrDefault("Potions") as List<Potion?> ?? []);
    }

    public async Task UserDamaged(GameMessage m)
    {
        int hp = Int(m, "HP"), damage = Int(m, "Damage");
        // The shield is taken from its gauge, not from the message, so the scale fits the shield
        // shown at this moment.
        float max = CommonMaximum(originalHp, hp, shieldGauge?.Value ?? 0);
        foreach (var gauge in new[] { hpGauge, hpDelayedGauge, shieldGauge })
            SetMax(gauge, max);
        SetText(HpText, hp);
        hpGauge?.SetValueWithoutNotify(hp);
        if (hpDelayedGauge is { } trail)
        {
            // A second hit during the wait or the slide drops the old tween; the new one starts
            // from wherever the trail stands. By default the trail waits 0.5 s, then takes 0.4 s
            // to reach the new HP.
            Host.Tweens.Kill(trail);
            hpDelayedImg?.Color = hpBarDelayedDmgColor;
            Host.Tweens.To(() => trail.Value, trail.SetValueWithoutNotify, hp, hpBarDmgEaseTime).SetDelay(hpBarDmgDelay)
                .SetEase(hpBarDmgDelayEase).SetTarget(trail).SetLink(Node);
        }
        // A hit of 0 still updates HP and the trail, but shows no number and plays no sound.
        if (damage != 0)
        {
            ShowNumber(damage, normalHpColor);
            PlaySound(Engine.Audio.SoundSynth.PlayerDamage);
        }
        // A message with child messages finishes without this pause; one without them holds its
        // awaiter for UserDamageDelay.
        if (m.GetChildren().Count == 0)
            await DelaySec(UserDamageDelay);
    }

    public void UserHPRecovered(GameMessage m)
    {
        int hp = Int(m, "HP");
        RecoveryFlash();
        // The delayed gauge jumps to the target at once and marks the gain, while the HP gauge
        // climbs up to it below.
        hpDelayedGauge?.SetValueWithoutNotify(hp);
        if (hpGauge is { } gauge)
        {
            Host.Tweens.Kill(gauge);
            // The scale is refitted on each step because the climbing HP can outgrow it: with
            // original HP 70 and shield 20, going from 60 to 75 moves the maximum from 80 to 95.
            Host.Tweens.To(() => gauge.Value, v => { gauge.SetValueWithoutNotify(v); FitGaugeMaxima(); }, hp, hpBarRcvEaseTime)
                .SetDelay(hpBarRcvDelay).SetEase(hpBarRcvDelayEase).SetTarget(gauge).SetLink(Node);
        }
        SetText(HpText, hp);
        PlaySound(Engine.Audio.SoundSynth.PlayerHeal);
    }

    /// <summary>
    /// The status handlers pass the icon the new total from the message, not a change, so a
    /// repeated message does no harm; the cleared ones pass 0.
    /// </summary>
    public void UserPoisoned(GameMessage m) => poisonIcon?.UpdateStatus(Int(m, "Poison"));

    public void UserPoisonRecovered(GameMessage m) => poisonIcon?.UpdateStatus(Int(m, "Poison"));

    public void UserPoisonCleared(GameMessage m) => poisonIcon?.UpdateStatus(0);

    public void UserBleedChanged(GameMessage m) => bleedIcon?.UpdateStatus(Int(m, "Bleed"));

    public void UserBleedRecovered(GameMessage m) => bleedIcon?.UpdateStatus(Int(m, "Bleed"));

    public void UserBleedCleared(GameMessage m) => bleedIcon?.UpdateStatus(0);

    public void CardDefenceActivated_Post(GameMessage m) => blockIcon?.UpdateStatus(Int(m, "DefenceSum"));

    public void CardDefenceDeactivated_Post(GameMessage m) => blockIcon?.UpdateStatus(Int(m, "DefenceSum"));

    /// <summary>The HP and shield gauges take the common maximum of what they show now.</summary>
    public void FitGaugeMaxima()
    {
        float max = CommonMaximum(originalHp, hpGauge?.Value ?? 0, shieldGauge?.Value ?? 0);
        SetMax(hpGauge, max);
        SetMax(shieldGauge, max);
    }

    // A gauge keeps its value across a new maximum: the value is set again once the maximum allows it.
    private static void SetMax(Slider? gauge, float max)
    {
        if (gauge is null)
            return;
        float value = gauge.Value;
        gauge.MaxValue = Math.Max(0, max);
        // The fill is placed when the value moves, so a nudge places it on the new scale.
        gauge.SetValueWithoutNotify(value + 1);
        gauge.SetValueWithoutNotify(value);
    }

    private static void SetText(Label? label, int value)
    {
        if (label is not null)
            label.Text = value.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// A missing key and a null value both read as 0, so a misspelled key goes unnoticed. Text that
    /// is no number, or a value outside the int range, throws; a fraction is rounded, with 2.5
    /// becoming 2.
    /// </summary>
    private static int Int(GameMessage m, string key) =>
        m.TryGetValue(key, out var v) && v is not null ? Convert.ToInt32(v, CultureInfo.InvariantCulture) : 0;
}
