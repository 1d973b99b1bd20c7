/*
 * Plays back a monster's turn: appearing, acting, intent changes, poison, stun, sleep, healing and
 * passives. Handlers that return a task set the pace of the battle, because Dispatch awaits them;
 * the void ones take effect and let the next step follow at once. Many blink an icon with the old
 * count and change the count after a pause. Methods ending in _Post run in the second phase of the
 * same message.
 */
using Core;
using Engine.Tweening;
using Foundation;

namespace View.Battle;

public sealed partial class MonsterView
{
    /// <summary>Longest wait for a running clip before an act or an animation goes on regardless.</summary>
    public const float ClipWaitCap = 3f;

    public async Task MonsterAppear(GameMessage m)
    {
        if (statusCanvasGroup is not null)
            statusCanvasGroup.Alpha = 0;
        PlaySound(Engine.Audio.SoundSynth.MonsterAppear);
        // The clip is deliberately not awaited: the status display fades in after a random 0.1 to
        // 0.2 seconds, while the clip may still be running.
        _ = PlayAnimation("Appear", true);
        await DelaySec(0.1f + (float)Random.NextDouble() * 0.1f);
        statusCanvasGroup?.FadeTo(1, statusAppearDuration);
    }

    public void MonsterAct(GameMessage m)
    {
        // A message without the key leaves the stat line alone, while an explicit zero hides it.
        if (!m.TryGetValue("StunResist", out var v) || v is null)
            return;
        if (Convert.ToDouble(v, System.Globalization.CultureInfo.InvariantCulture) != 0)
            stunResist?.Show(v);
        else
            stunResist?.Show(false);
    }

    /// <summary>Waits for the act's clip (a looping clip does not count, and at most three seconds), then paces the player's damage.</summary>
    public async Task MonsterAct_Post(GameMessage m)
    {
        float start = GameTime;
        // The cap counts from the start of this wait, however long the clip has already been
        // running.
        while (animator is { Enabled: true, IsPlaying: true } && animator.Current is not { Loops: true } && GameTime - start < ClipWaitCap)
            await Delay(1);
        Request(new Request { Type = RequestAction.SetUserDamageDelay, Origin = this, ["Delay"] = 0.15f });
    }

    /// <summary>
    /// Drops the player's damage delay to zero for the suicide itself; the post phase sets it back
    /// to 0.15.
    /// </summary>
    public void MonsterSuicide(GameMessage m) => Request(new Request { Type = RequestAction.SetUserDamageDelay, Origin = this, ["Delay"] = 0f });

    public void MonsterSuicide_Post(GameMessage m) => Request(new Request { Type = RequestAction.SetUserDamageDelay, Origin = this, ["Delay"] = 0.15f });

    public async Task MonsterAction(GameMessage m)
    {
        PlaySound(Engine.Audio.SoundSynth.MonsterAttack);
        if (actionView is not null)
            await actionView.Activated();
    }

    public async Task MonsterActionChose(GameMessage m)
    {
        if (actionView is null)
            return;
        // The choice starts in either case; "NoDelay" only decides whether the message waits for
        // it.
        var choose = actionView.OnChoose(m);
        if (!Flag(m, "NoDelay"))
            await choose;
    }

    public async Task MonsterActionChanged(GameMessage m)
    {
        // Both pauses run even without an intent panel, so the message takes at least 0.8 seconds.
        await DelaySec(0.4f);
        if (actionView is not null)
            await actionView.OnChanged(m);
        await DelaySec(0.4f);
    }

    public void MonsterActionClear(GameMessage m) => actionView?.Node.FadeTo(0, 0.1f);

    /// <summary>
    /// Without a panel the "TTA" value is not read and a finished task is returned.
    /// </summary>
    public Task MonsterActionTTAChanged(GameMessage m) => actionView?.TTAChanged(Int(m, "TTA")) ?? Task.CompletedTask;

    public void MonsterAtkChanged(GameMessage m) => actionView?.MonAtkChanged(Int(m, "Atk"));

    /// <summary>Plays a named clip once the running one ends (looping clips and waits past three seconds do not hold it).</summary>
    public async Task MonsterAnimation(GameMessage m)
    {
        string anim = Convert.ToString(m.GetValueOrDefault("Anim"), System.Globalization.CultureInfo.InvariantCulture) ?? "";
        // Clip names that were not collected in OnAwake are ignored, so an unknown name costs no
        // waiting.
        if (anim.Length == 0 || !clipNames.Contains(anim))
            return;
        // Here the cap counts from the clip's own start: a clip that began two seconds ago holds
        // the new one for one more second at most.
        while (animator is { IsPlaying: true } && animator.Current is not { Loops: true } && GameTime - clipStartTime <= ClipWaitCap)
            await Delay(1);
        await PlayAnimation(anim, true);
    }

    public async Task MonsterPoisoned(GameMessage m)
    {
        Effect(poisonAccumParticle, Node.WorldPosition, Parent);
        PlaySound(Engine.Audio.SoundSynth.MonsterStatus);
        // The effect and sound come first and the new count follows after a short delay.
        await Delay(50);
        UpdatePoison(Int(m, "Poison"));
    }

    public async Task MonsterPoisonTurn(GameMessage m)
    {
        Blink(poisonIcon);
        await DelaySec(0.35f);
    }

    public Task MonsterPoisonTurn_Post(GameMessage m) => DelaySec(0.3f);

    public async Task MonsterPoisonResisted(GameMessage m)
    {
        UpdatePoison(Int(m, "Poison"));
        await Delay(50);
    }

    public void MonsterPoisonCleared(GameMessage m) => UpdatePoison(Int(m, "Poison"));

    public void MonsterStunAdded(GameMessage m)
    {
        UpdateStunCount(Int(m, "Count"));
        // With a sprite the effect starts 70% of the image's height above the image's position,
        // 140 for a height of 200; without one it falls back to the hit point.
        var at = Image?.Sprite is not null ? Image.Node.WorldPosition + new System.Numerics.Vector2(0, -Image.Node.Size.Y * 0.7f) : HitPoint;
        Effect(stunAddParticle, at, Image?.Node ?? Node);
        PlaySound(Engine.Audio.SoundSynth.MonsterStatus);
        if (Has(m, "StunResist"))
            stunResist?.Show(m["StunResist"]);
    }

    public async Task MonsterStunProgressed(GameMessage m)
    {
        // Two fades of 0.2 seconds each end before the 0.6 second wait does, so the count changes
        // after the blink.
        Blink(stunIcon);
        await DelaySec(0.6f);
        UpdateStunCount(Int(m, "Count"));
    }

    public async Task MonsterActionSkippedBySleeping(GameMessage m)
    {
        Blink(sleepIcon);
        await DelaySec(0.6f);
        UpdateSleep(Int(m, "Sleep"));
    }

    public async Task MonsterHpRecovered(GameMessage m)
    {
        int hp = Int(m, "HP");
        if (hpGauge is { } gauge)
        {
            // Any tween still driving this gauge is killed first, or two would write its value at
            // once. SetTarget below is what lets a later call find this one.
            Host.Tweens.Kill(gauge);
            Host.Tweens.To(() => gauge.Value, gauge.SetValueWithoutNotify, hp, 0.15f).SetDelay(0.13f).SetEase(damageHPEase).SetTarget(gauge).SetLink(Node);
        }
        // The text jumps to the new HP at once, ahead of the gauge.
        if (HpText is not null)
            HpText.Text = hp.ToString(System.Globalization.CultureInfo.InvariantCulture);
        ShowNumber(Int(m, "Amount"), 6, new Raylib_cs.Color(255, 235, 4, 255));
        await Delay(200);
    }

    public void MonsterSuperArmorChanged(GameMessage m)
    {
        // Only a loss blinks the icon; a gain just updates the number.
        if (Has(m, "Changed") && Int(m, "Changed") < 0 && superArmorIcon is not null)
            Blink(superArmorIcon);
        UpdateSuperArmor(Int(m, "Value"));
    }

    public async Task MonsterPassiveActivated(GameMessage m)
    {
        int index = Int(m, "Index");
        // The index counts passives in list order, and one without an icon has a null entry, so it
        // ends here without a pause.
        if (index < 0 || index >= passiveIcons.Count || passiveIcons[index] is not { } icon || Flag(m, "Fast"))
            return;
        await DelaySec(0.2f);
        // A repeated activation replaces the running pulse, which Pulse registers under the same
        // node.
        Host.Tweens.Kill(icon.Node);
        Pulse(icon.Node, 0.1f, 0.3f);
        await DelaySec(0.2f);
    }

    /// <summary>
    /// The message carries the whole new list, not the one addition; if it is absent or of another
    /// type, the icons stay as they are.
    /// </summary>
    public void MonsterPassiveAdded(GameMessage m) => RebuildPassiveIcons(m.GetValueOrDefault("Passives") as List<MonsterPassive>);

    public void MonsterPassiveRemoved(GameMessage m) => RebuildPassiveIcons(m.GetValueOrDefault("Passives") as List<MonsterPassive>);

    public Task CardBlockReflect(GameMessage m) => DelaySec(0.1f);

    public Task CardBlockReflect_Post(GameMessage m) => DelaySec(0.15f);

    private void Blink(StatusIcon? icon)
    {
        if (icon is not null)
            Pulse(icon.Group, 0.2f, 0.2f);
    }

    // Fades to the alpha twice, each run from full, then back to full.
    private void Pulse(Engine.Host.Node node, float alpha, float seconds) =>
        Host.Tweens.Sequence()
            .Append(Host.Tweens.To(() => node.Alpha, a => node.Alpha = a, alpha, seconds))
            .AppendCallback(() => node.Alpha = 1)
            .Append(Host.Tweens.To(() => node.Alpha, a => node.Alpha = a, alpha, seconds))
            .AppendCallback(() => node.Alpha = 1)
            .SetTarget(node).SetLink(node);
}
