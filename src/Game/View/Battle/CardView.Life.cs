/*
 * Plays what a card shows when it is promoted, added, moved between zones, swapped, removed or
 * destroyed. Dispatch picks a handler here by name and awaits it, so a handler that returns a task
 * holds playback until that task ends, while a void one just starts its sounds and effects.
 * Animation names come out of the message through TextOf, and IsNoAnimation decides between a clip
 * and a plain fade. Effects hang under the card's Node, and fades run as tweens on that same node,
 * so handlers that fade it share its tween state.
 */
using Core;
using Engine.Audio;
using Engine.Tweening;
using View.Cards;
using View.Util;

namespace View.Battle;

public sealed partial class CardView
{
    public async Task CardPromoted(GameMessage message)
    {
        // Read before the first await, so a message without a usable card fails before effects or
        // sound have started.
        var card = (Core.Card)message[MsgKey.Info]!;
        await Delay(500);
        var frontFx = ParticleEffects.Create(Host, "FX/Misc/Card_Upgrade_Front", Node);
        var backFx = ParticleEffects.Create(Host, "FX/Misc/Card_Upgrade_Back", Node);
        // Makes the back effect the first child of Node, ahead of the card's other children.
        backFx.SiblingIndex = 0;
        PlaySound(SoundSynth.CardPromote);
        FlashOnce();
        await DelaySec(1f);
        // The new face goes on a second after the flash starts; the flash lasts 0.6 s, so it is
        // over by then.
        Apply(card);
        await DelaySec(ParticleEffects.Duration(frontFx));
    }

    public Task CardUpgraded(GameMessage message) => CardPromoted(message);

    public async Task AddCard(GameMessage message)
    {
        // The key's presence is enough, whatever its value, unlike keys read through Flag.
        if (message.ContainsKey(MsgKey.NoEffect))
            return;
        var frontFx = ParticleEffects.Create(Host, "FX/Misc/Card_Added_Front", Node);
        var backFx = ParticleEffects.Create(Host, "FX/Misc/Card_Added_Back", Node);
        backFx.SiblingIndex = 0;
        // Waits for the longer effect: with 0.8 s in front and 1.2 s behind, the sound comes after
        // 1.2 s.
        await DelaySec(Math.Max(ParticleEffects.Duration(frontFx), ParticleEffects.Duration(backFx)));
        PlaySound(toFieldSound);
    }

    /// <summary>
    /// Without the Flee key there is nothing to wait for, and the handler completes at once.
    /// </summary>
    public Task RemoveCard(GameMessage message) =>
        message.ContainsKey(MsgKey.Flee) ? PlayClipAsync("Flee", true) : Task.CompletedTask;

    public void CardToField(GameMessage message) => PlaySound(toFieldSound);

    public void CardToHand(GameMessage message)
    {
        handActivate?.Play();
        handGlowOnce?.Play();
        PlaySound(toFieldSound);
    }

    /// <summary>
    /// Same hand effects as CardToHand, but silent.
    /// </summary>
    public void CardSwapToHand(GameMessage message)
    {
        handActivate?.Play();
        handGlowOnce?.Play();
    }

    public void CardToUsed(GameMessage message)
    {
        // Alpha and body scale are set outright, so a card that arrives faded or scaled shows at
        // full size and opacity.
        Node.Alpha = 1f;
        if (body is not null)
            body.Scale = System.Numerics.Vector2.One;
        PlaySound(toUsedSound);
    }

    public void CardSwap(GameMessage message) => PlaySound(swapSound);

    public void CardLeaveHand(GameMessage message) => handDeactivate?.Play();

    public async Task NewCardAdderPreview(GameMessage message)
    {
        await DelaySec(0.1f);
        PlaySound(cardPreviewSound);
    }

    public void NewCardAdderPreviewCanceled(GameMessage message) => PlaySound(focusedSound);

    public void CardToDeckRandomIndex(GameMessage message) => PlaySound(toUsedSound);

    public async Task CardVanished(GameMessage message)
    {
        StopEffect(false, ParticleDestroyTiming.Invalid);
        string animation = TextOf(message, MsgKey.Animation);
        if (IsNoAnimation(animation))
        {
            // The fade is started but not awaited, so playback moves on while the card is still
            // vanishing.
            Node.FadeTo(0f, 0.2f);
            return;
        }
        // "Sealed" lets a running clip finish first; other names start at once.
        if (animation == "Sealed")
            await WhileClipPlays(ignoreLooping: true);
        await PlayClipAsync(animation, false);
    }

    public async Task CardUnvanished(GameMessage message)
    {
        Node.Active = true;
        AddParticle("FX/SkillParticle/Card_Revive");
        // Ends a fade-out that may still be running from CardVanished. It must come before FadeTo,
        // or it could end the new fade too.
        Host.Tweens.Kill(Node);
        Node.FadeTo(1f, 0.3f);
        await DelaySec(0.1f);
    }

    /// <summary>A named clip plays after the one running (at most 1 s of waiting); no clip, empty or "none", fades the card out.</summary>
    public async Task CardDestroyed(GameMessage message)
    {
        double start = Host.Time.Time;
        string animation = TextOf(message, MsgKey.Animation);
        bool none = IsNoAnimation(animation);
        // Names containing "Slime" skip the wait and cut straight in; the match is case-sensitive.
        if (!none && !animation.Contains("Slime", StringComparison.Ordinal))
        {
            // Looping clips count as playing here, so without the limit below a loop would hold
            // the card forever. Started at 12.0, the wait ends by force once the clock passes
            // 13.0.
            while (animator is not null && animator.IsPlaying(false))
            {
                if (Host.Time.Time - start > 1.0)
                {
                    animator.Stop();
                    break;
                }
                await Delay(1);
            }
        }
        StopEffect(false, ParticleDestroyTiming.Invalid);
        if (none)
        {
            Node.FadeTo(0f, 0.2f);
            return;
        }
        await PlayClipAsync(animation, false);
    }

    /// <summary>Types a line in a balloon over the card; called by the camp screen.</summary>
    public async Task Speech(GameMessage message)
    {
        if (!message.ContainsKey(MsgKey.Speech))
            return;
        await SpeechBalloon.Create(Node).Speech(TextOf(message, MsgKey.Speech));
    }

    /// <summary>
    /// A missing key reaches this as "" through TextOf, so it counts as no animation, just like
    /// "none" or "NONE".
    /// </summary>
    private static bool IsNoAnimation(string animation) =>
        animation.Length == 0 || string.Equals(animation, "none", StringComparison.OrdinalIgnoreCase);

    private void FlashOnce()
    {
        // Held in a local so that the tween keeps writing to the material that was current when
        // the flash began.
        var material = CardMaterial;
        Host.Tweens.Float(0.9f, 0f, 0.6f, v => material.SetFloat("_Flash", v)).SetEase(Ease.OutCubic).SetLink(Node);
    }
}
