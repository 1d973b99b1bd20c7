/*
 * Plays the player's HP, max HP, bleed, poison and recovery changes on the panel. Messages carry
 * the values after the change, so the old number is rebuilt by adding the damage back before
 * counting down. Handlers that return a task pace the battle through their waits, while the tweens
 * they start run on their own. Tweens carry their widget as target, so a later step can kill those
 * still running on it, and are linked to the panel's node.
 */
using Core;
using Engine.Host;
using Engine.Tweening;
using Raylib_cs;
using View.Game;
using View.Util;

namespace View.Battle;

public sealed partial class UserInfoViewer
{
    private static readonly Color Red = new(255, 0, 0, 255), Magenta = new(255, 0, 255, 255);

    public async Task UserDodged(GameMessage m)
    {
        if (hpGauge is not null)
            Burst(hpGauge.Node, CardLook.Parchment);
        // A dodge with child messages returns at once; one without waits out the damage delay
        // itself.
        if (m.GetChildren().Count == 0)
            await DelaySec(UserDamageDelay);
    }

    public void UpdateUserHP(GameMessage m) => HpUpdateStep(Int(m, "HP"), Int(m, "MaxHP"));

    public void UserMaxHPRecovered(GameMessage m) => HpUpdateStep(Int(m, "HP"), Int(m, "MaxHP"));

    public async Task UserMaxHPIncreased(GameMessage m)
    {
        RecoveryFlash();
        // An HP tween still running would write to the same gauge as the one HpUpdateStep starts.
        if (hpGauge is not null)
            Host.Tweens.Kill(hpGauge);
        HpUpdateStep(Int(m, "HP"), Int(m, "MaxHP"));
        await Delay(400);
    }

    public async Task UserMaxHPDamaged(GameMessage m)
    {
        int damage = Int(m, "Damage"), maxHp = Int(m, "MaxHP");
        await Delay(200);
        // Taken before the red tween starts, so the last step can return to the colour the text
        // had.
        var was = MaxHpText?.Color ?? Color.White;
        TextColor(MaxHpText, Red, 0.1f);
        ShowNumber(-damage, maxHpColor);
        // A loss of 5 that leaves 75 counts from 80 down to 75.
        CountDown(MaxHpText, damage + maxHp, maxHp, 0.4f);
        GaugeTo(maxHpGauge, maxHp, 0.1f);
        await Delay(100);
        TextColor(MaxHpText, was, 0.2f);
    }

    public async Task UserBleedDamaged(GameMessage m)
    {
        int damage = Int(m, "Damage"), maxHp = Int(m, "MaxHP");
        BlinkIcon(bleedIcon);
        // The icon's blinking takes 0.48 seconds, so it is over before the numbers begin to move.
        await DelaySec(0.6f);
        await Delay(200);
        var was = MaxHpText?.Color ?? Color.White;
        TextColor(MaxHpText, Red, 0.6f);
        await Delay(200);
        ShowNumber(-damage, maxHpColor);
        CountDown(MaxHpText, damage + maxHp, maxHp, 0.4f);
        GaugeTo(maxHpGauge, maxHp, 0.4f);
        await Delay(400);
        TextColor(MaxHpText, was, 0.2f);
        await Delay(300);
    }

    public async Task UserPoisonDamaged(GameMessage m)
    {
        // The floating number shows Amount, while the HP text counts back from Damage + HP; the
        // two are read separately and may differ.
        int amount = Int(m, "Amount"), damage = Int(m, "Damage"), hp = Int(m, "HP");
        BlinkIcon(poisonIcon);
        await Delay(800);
        TextColor(HpText, Magenta, 0.2f);
        await Delay(200);
        ShowNumber(-amount, poisonColor);
        CountDown(HpText, damage + hp, hp, 0.4f);
        // The delayed gauge jumps straight to the new HP, so no strip of lost HP trails behind the
        // falling bar.
        hpDelayedGauge?.SetValueWithoutNotify(hp);
        // The gauges' maxima are refitted on every step, because the HP value they depend on
        // changes with it.
        if (hpGauge is { } gauge)
            Host.Tweens.To(() => gauge.Value, v => { gauge.SetValueWithoutNotify(v); FitGaugeMaxima(); }, hp, 0.4f)
                .SetEase(Ease.Linear).SetTarget(gauge).SetLink(Node);
    }

    public async Task UserPoisonDamaged_Post(GameMessage m)
    {
        await Delay(400);
        // Stops a magenta tween that may still run on the text, which would otherwise compete with
        // the return to white.
        if (HpText is not null)
            Host.Tweens.Kill(HpText);
        TextColor(HpText, Color.White, 0.2f);
        await Delay(300);
    }

    /// <summary>
    /// Anything but a true value, a missing one included, hides the bar.
    /// </summary>
    public void CrisisChecked(GameMessage m) => crisisBar?.Active = m.GetValueOrDefault(MsgKey.Crisis) is true;

    public async Task MPRegenerate(GameMessage m)
    {
        if (ManaText is not null)
            Burst(ManaText.Node, new Color(120, 180, 255, 255));
        await Delay(100);
        var node = new Engine.Host.Node("Recover");
        Node.AddChild(node);
        // Set after the node has joined the panel, since a world position depends on the parent;
        // without a mana text the panel's own position serves.
        node.WorldPosition = ManaText?.Node.WorldPosition ?? Node.WorldPosition;
        node.AddComponent<RecoverViewer>().Play(Int(m, "RegenMp"));
    }

    // Max HP tweens out-expo to its value, HP the same with the gauges' common maximum kept on every step.
    private void HpUpdateStep(int hp, int maxHp)
    {
        if (maxHpGauge is { } max)
            Host.Tweens.To(() => max.Value, max.SetValueWithoutNotify, maxHp, 0.25f).SetEase(Ease.OutExpo).SetTarget(max).SetLink(Node);
        // The texts change at once while the gauges take 0.25 seconds to follow.
        SetText(MaxHpText, maxHp);
        if (hpGauge is { } gauge)
            Host.Tweens.To(() => gauge.Value, v =>
            {
                gauge.SetValueWithoutNotify(v);
                // Computed from the final hp, not the tweened v, and from the shield's present
                // value; giving both gauges the same maximum keeps HP and shield on one scale.
                float common = CommonMaximum(originalHp, hp, shieldGauge?.Value ?? 0);
                SetMax(gauge, common);
                SetMax(shieldGauge, common);
            }, hp, 0.25f).SetEase(Ease.OutExpo).SetTarget(gauge).SetLink(Node);
        SetText(HpText, hp);
    }

    private void RecoveryFlash()
    {
        if (hpRecoverHighlight is not { } flash)
            return;
        Host.Tweens.Kill(flash);
        flash.FadeTo(1, 0.2f).SetTarget(flash);
        hpDelayedImg?.Color = hpBarDelayedRcvColor;
        // The fade-out waits for the recovery's ease time and delay, so the highlight stays lit
        // meanwhile.
        flash.FadeTo(0, 0.2f).SetDelay(hpBarRcvEaseTime + hpBarRcvDelay).SetTarget(flash);
    }

    private void BlinkIcon(UserStatusIcon? icon)
    {
        if (icon is null)
            return;
        var node = icon.Node;
        Host.Tweens.Kill(node);
        // Six yoyo loops of 0.08 seconds make three blinks; the even count brings the alpha back
        // to where it started.
        Host.Tweens.To(() => node.Alpha, a => node.Alpha = a, 0, 0.08f).SetLoops(6, LoopType.Yoyo).SetTarget(node).SetLink(Node);
    }

    /// <summary>
    /// The label is the tween's target, which lets UserPoisonDamaged_Post kill the colour change by
    /// label.
    /// </summary>
    private void TextColor(Label? label, Color color, float duration)
    {
        if (label is not null)
            Host.Tweens.To(() => label.Color, c => label.Color = c, color, duration).SetEase(Ease.Linear).SetTarget(label).SetLink(Node);
    }

    // A number counted down linearly, each step's floor written into the text.
    private void CountDown(Label? label, int from, int to, float duration)
    {
        // Flooring keeps the text whole: 79.4 on the way from 80 to 75 reads 79, and the end value
        // is reached exactly.
        if (label is not null)
            Host.Tweens.Float(from, to, duration, v => SetText(label, (int)MathF.Floor(v))).SetEase(Ease.Linear).SetLink(Node);
    }

    /// <summary>
    /// A missing gauge is skipped, and the value is set without notifying the slider's listeners.
    /// </summary>
    private void GaugeTo(Slider? gauge, float value, float duration)
    {
        if (gauge is not null)
            Host.Tweens.To(() => gauge.Value, gauge.SetValueWithoutNotify, value, duration).SetEase(Ease.Linear).SetTarget(gauge).SetLink(Node);
    }
}
