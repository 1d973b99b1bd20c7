/*
 * Plays the battle messages that add or remove a buff or change the element. Each handler is
 * asynchronous and waits for particles or clips between steps, so the order of its lines is the
 * order the player sees. The final look comes from the card carried in the message, not from
 * working out the buff's difference. Callers should await one handler before starting the next on
 * the same card if the steps must not overlap.
 */
using Core;
using Engine.Host;
using View.Cards;
using View.Util;

namespace View.Battle;

public sealed partial class CardView
{
    /// <summary>
    /// The message must carry the card under Info and the buff under Buff; both are cast without a
    /// check.
    /// </summary>
    public async Task CardBuffAdded(GameMessage message)
    {
        var card = (Core.Card)message[MsgKey.Info]!;
        var buff = (Buff)message[MsgKey.Buff]!;
        Buffs = card.Buffs is { } buffs ? [.. buffs] : [];
        // CreateBuffParticle names its node after the path, which is what this check compares, so
        // a second buff with the same particle adds none. A card whose front is hidden gets only
        // particles with "Loop" in the path.
        if (!string.IsNullOrEmpty(buff.Particle) && !buffParticles.Any(p => p.Name == buff.Particle)
            && (front is { Active: true } || buff.Particle.Contains("Loop", StringComparison.Ordinal)))
        {
            var effect = CreateBuffParticle(buff.Particle);
            buffParticles.Add(effect);
            await DelaySec(ParticleEffects.Duration(effect));
        }
        if (TextOf(message, MsgKey.Animation) is { Length: > 0 } clip)
            await PlayClipAsync(clip, true);
        // Comes after the particle and clip waits, so the numbers change once the effect has
        // played; a combo buff holds the count back 0.3 seconds more.
        SetStats(card.Attack, card.Recover, true, buff.Combo ? 0.3f : 0f);
        PlaySound(Engine.Audio.SoundSynth.CardBuff);
        // Both tests are needed: an already paralysed card receiving some other buff must not
        // replay the paralysis.
        if (card.Paralyzed && buff.Stat.ContainsKey("Paralyzed"))
        {
            if (front is { Active: true } && paralyzeEff is not null && EffFront is not null)
                CopyOf(paralyzeEff, EffFront);
            PlayClip("Paralysis", false);
            paralyzed = true;
        }
        isHeavy = card.IsHeavy;
        // Only elements 0 to 2 play a change effect here. It is awaited before ApplyElement below,
        // so the colours turn after it.
        if (buff.Stat.TryGetValue(MsgKey.Element, out var e) && (int)e is >= 0 and <= 2 && EffFront is not null)
            await DelaySec(ParticleEffects.Duration(ParticleEffects.Create(Host, "FX/SkillParticle/ChangeElement_" + (EElement)(int)e, EffFront)));
        if (buff.Stat.ContainsKey("DefenceType"))
            RefreshDefenceType((EDefenceType)card.DefenceType);
        ApplyDefenceEffects(card);
        // Reads DefenceType, so it has to follow the refresh above.
        SelectDefenceType();
        if (buff.Stat.ContainsKey("Hallucination") && mainImage is not null)
            mainImage.Node.Material = hallusionMat;
        ApplyElement((EElement)card.Element);
        ApplySkillMarks(card);
    }

    public async Task CardBuffRemoved(GameMessage message)
    {
        var card = (Core.Card)message[MsgKey.Info]!;
        var removed = (Buff)message[MsgKey.Buff]!;
        Buffs = card.Buffs is { } buffs ? [.. buffs] : [];
        SetStats(card.Attack, card.Recover, false, 0f);
        ApplyElement((EElement)card.Element);
        ApplySkillMarks(card);
        // The particle stays while a remaining buff uses the same one. An effect already destroyed
        // is not stopped again but still leaves the list.
        if (!string.IsNullOrEmpty(removed.Particle) && !Buffs.Any(b => b.Particle == removed.Particle)
            && buffParticles.FirstOrDefault(p => p.Name == removed.Particle) is { } effect)
        {
            if (effect.State != LifeState.Destroyed)
            {
                ParticleEffects.StopAll(effect);
                Host.Tweens.Kill(effect);
            }
            buffParticles.Remove(effect);
        }
        // Paralysis stays while another paralysing buff remains.
        if (removed.Stat.ContainsKey("Paralyzed") && !Buffs.Any(b => b.Stat.ContainsKey("Paralyzed")))
        {
            // Stop returns the body to rest, undoing whatever pose the paralysis clip left it in.
            animator?.Stop();
            ResetRotation(0.1f);
            if (body is not null)
                body.AnchoredPosition = System.Numerics.Vector2.Zero;
            Show(paralyzedLoop, false);
            paralyzed = false;
            await DelaySec(0.15f);
        }
        ApplyDefenceEffects(card);
        if (removed.Stat.ContainsKey("DefenceType"))
            RefreshDefenceType((EDefenceType)card.DefenceType);
        SelectDefenceType();
        // Losing one hallucination buff is not enough; the material goes only when the card's stat
        // has dropped to 0 or less.
        if (removed.Stat.ContainsKey("Hallucination") && card.GetStat("Hallucination") <= 0 && mainImage is not null)
            mainImage.Node.Material = null;
    }

    /// <summary>
    /// With NoEff set there is neither effect nor wait, and the new colours show at once.
    /// </summary>
    public async Task CardElementChanged(GameMessage message)
    {
        var element = (EElement)Whole(message, MsgKey.Element);
        if (!Flag(message, MsgKey.NoEff) && EffFront is not null)
            await DelaySec(ParticleEffects.Duration(ParticleEffects.Create(Host, "FX/SkillParticle/ChangeElement_" + element, EffFront)));
        ApplyElement(element);
    }

    private void SelectDefenceType()
    {
        foreach (var selector in Node.GetComponentsInChildren<DefTypeSelector>(includeInactive: true))
            selector.SetDefenceType((int)DefenceType);
    }

    /// <summary>
    /// Makes a one-shot burst from a template emitter, leaving the template untouched. Only the
    /// settings listed are carried over; the rest keep the component's defaults, and the template's
    /// inactive state is not copied. The burst is at least 12: a source of 26 stays 26, a source of
    /// 0 becomes 12.
    /// </summary>
    private Engine.Host.Node CopyOf(Engine.Host.Node template, Engine.Host.Node parent)
    {
        var copy = new Engine.Host.Node(template.Name + "Copy") { Size = template.Size, AnchoredPosition = template.AnchoredPosition };
        parent.AddChild(copy);
        if (template.GetComponent<ParticleSystem>() is { } source)
        {
            var system = copy.AddComponent<ParticleSystem>();
            system.looping = false;
            system.burst = Math.Max(source.burst, 12);
            system.duration = source.duration;
            system.startColor = source.startColor;
            system.endColor = source.endColor;
            system.startSize = source.startSize;
            system.startSpeedMin = source.startSpeedMin;
            system.startSpeedMax = source.startSpeedMax;
        }
        // The copy is not kept in any field or list here, so it relies on this component for its
        // removal.
        copy.AddComponent<SelfDestroy>();
        return copy;
    }
}
