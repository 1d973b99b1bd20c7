/*
 * Handles how a monster leaves the battle, by death, escape or removal, and what gained or lost
 * buffs change on it. Death reads the element stored by the last damage message to choose between
 * dissolving and vanishing behind an effect. The buff handlers mirror each other: adding sets the
 * taunt and flying state, the pose and the height that removing puts back.
 */
using Core;
using Engine.Host;
using Engine.Tweening;
using Raylib_cs;
using View.Util;

namespace View.Battle;

public sealed partial class MonsterView
{
    /// <summary>
    /// With a death clip the method waits for that clip and does nothing more. Without one it
    /// starts the fades and the death effect and returns at once, so they still run after the
    /// message is done.
    /// </summary>
    public async Task MonsterDie(GameMessage m)
    {
        died = true;
        PlaySound(Engine.Audio.SoundSynth.MonsterDeath);
        foreach (var system in Node.GetComponentsInChildren<ParticleSystem>(includeInactive: true))
            system.Node.Active = false;
        foreach (var graphic in Node.GetComponentsInChildren<Graphic>(includeInactive: true))
            graphic.RaycastTarget = false;
        if (actionView is not null)
            actionView.Node.Active = false;
        if (stunParticle is not null)
            stunParticle.Active = false;
        if (!string.IsNullOrEmpty(deathAnimation))
        {
            await PlayAnimation(deathAnimation, true);
            return;
        }
        bool poisoned = lastDamageElement == 4;
        // The sprite images are kept apart because they dissolve or vanish at once below, while
        // the other graphics get the 0.8 second fade.
        var images = GetImages().ToHashSet();
        if (poisoned)
        {
            dissolve = true;
            Host.Tweens.Float(1, 0, 0.8f, v => dissolveValue = v).SetLink(Node);
        }
        else
        {
            // The clip player is stopped before the images are cleared, so no running clip goes on
            // while they are transparent.
            animator?.Stop();
            if (animator is not null)
                animator.Enabled = false;
            foreach (var image in images)
                image.Color = new Color(0, 0, 0, 0);
        }
        foreach (var graphic in Node.GetComponentsInChildren<Graphic>(includeInactive: true).Where(g => !images.Contains(g)))
            graphic.FadeTo(0, 0.8f).SetEase(Ease.Linear);
        // Texts are no graphics here: they fade with their nodes, so no HP number outlives the monster.
        foreach (var label in Node.GetComponentsInChildren<Label>(includeInactive: true))
            label.Node.FadeTo(0, 0.8f).SetEase(Ease.Linear);
        var at = Image?.Node.WorldPosition ?? Node.WorldPosition;
        // The effect hangs on the parent, not on this node, so that it does not depend on the
        // fading widget.
        var fx = Effect(poisoned ? poisonDeathParticle : deathParticle, at + new System.Numerics.Vector2(0, -80), Parent);
        if (!poisoned)
        {
            ParticleEffects.Tint(fx, ElementColour(element));
            // The final hit's share of the maximum HP speeds the effect up: 50 damage on a gauge
            // of 200 gives 1.25. The pattern also keeps a zero maximum out of the division.
            if (Has(m, "LastDamage") && hpGauge is { MaxValue: > 0 } gauge)
                (fx.GetComponent<global::Util.ParticleSpeedChange>() ?? fx.AddComponent<global::Util.ParticleSpeedChange>())
                    .SetSpeedRatio(Int(m, "LastDamage") / gauge.MaxValue + 1);
        }
    }

    public Task MonsterEscape(GameMessage m)
    {
        died = true;
        Node.Active = false;
        return Task.CompletedTask;
    }

    public void MonsterRemove(GameMessage m)
    {
        animator?.Stop();
        if (animator is not null)
            animator.Enabled = false;
        if (actionView is not null)
            actionView.Node.Active = false;
        foreach (var graphic in Node.GetComponentsInChildren<Graphic>(includeInactive: true))
        {
            graphic.RaycastTarget = false;
            graphic.Color = new Color(0, 0, 0, 0);
        }
        ParticleEffects.StopAll(Node);
    }

    public async Task MonsterBuffAdded(GameMessage m)
    {
        ApplyHP(m);
        ApplyDef(m);
        if (Has(m, "Atk") && Has(m, "FinalRatio"))
            UpdateAtkRatio(Convert.ToDouble(m["FinalRatio"], System.Globalization.CultureInfo.InvariantCulture));
        if (Has(m, "Taunt") && Int(m, "Taunt") > 0)
        {
            // Negative Y is up, so a taunting monster rises by 30; the wait below matches the 0.2
            // second move, and the flying and sleep changes come after it.
            MoveY(-30);
            spriteState = MonsterSpriteState.Defence;
            taunting = true;
            UpdateTaunt(true);
            await DelaySec(0.2f);
        }
        if (Has(m, "Fly") && Int(m, "Fly") > 0)
            flying = true;
        // The number shown is the buff's remaining Life, not the message's Sleep value; without a
        // MonsterBuff under "Info" the display stays as it was.
        if (Has(m, "Sleep") && m.GetValueOrDefault("Info") is MonsterBuff buff)
            UpdateSleep(buff.Life);
    }

    public void MonsterBuffRemoved(GameMessage m)
    {
        ApplyHP(m);
        ApplyDef(m);
        if (Has(m, "Atk") && Has(m, "FinalRatio"))
            UpdateAtkRatio(Convert.ToDouble(m["FinalRatio"], System.Globalization.CultureInfo.InvariantCulture));
        if (Has(m, "Taunt") && Int(m, "Taunt") == 0)
        {
            taunting = false;
            UpdateTaunt(false);
            spriteState = MonsterSpriteState.Idle;
            MoveY(0);
        }
        if (Has(m, "Fly") && Int(m, "Fly") == 0)
            flying = false;
        if (Has(m, "Sleep"))
            UpdateSleep(0);
    }

    /// <summary>
    /// The target keeps the X the node has at the time of the call; only Y changes.
    /// </summary>
    private void MoveY(float y) =>
        Host.Tweens.To(() => Node.AnchoredPosition, p => Node.AnchoredPosition = p, Node.AnchoredPosition with { Y = y }, 0.2f).SetLink(Node);
}
