/*
 * Plays a card's part in combat: counters, defence, damage, skills, leader and discard marks, and
 * acting. Many handlers come in pairs, where one switches a glow, mark or lift on and its _Post,
 * Deactivated or Clear partner takes it back. The short delays inside them pace the battle,
 * because Dispatch awaits the returned task before the message goes on to the children. Skipping a
 * partner leaves its effect showing until something else, such as ResetOnReturn, clears it.
 */
using Core;
using Engine.Tweening;
using Raylib_cs;
using Util;
using View.Util;

namespace View.Battle;

public sealed partial class CardView
{
    public void CardCounterGetHit(GameMessage message) => Show(counterGetHit, true);

    public async Task CardCounterActivated(GameMessage message)
    {
        // The loop stays on after the 0.2 s pause, until CardCounterDeactivated hides it.
        Show(counterLoop, true);
        await DelaySec(0.2f);
    }

    public void CardCounterDeactivated(GameMessage message) => Show(counterLoop, false);

    public void CardDefenceActivated(GameMessage message) => rcvGlowOn?.Play();

    public void CardDefenceDeactivated(GameMessage message)
    {
        rcvGlowOff?.Play();
        Show(defenseLoop, false);
    }

    /// <summary>The recover number blinks; "Block" plays when the block fell short of the damage, else "BlockNoDamage".</summary>
    public void CardDefence(GameMessage message)
    {
        int damage = Whole(message, MsgKey.Damage), blockSum = Whole(message, MsgKey.BlockSum);
        if (rcv is not null)
        {
            // A blink cut short can leave the number half transparent, so the old tween is killed
            // first and the colour then reset to opaque white.
            Host.Tweens.KillById(rcv);
            rcv.Color = Color.White;
            var text = rcv;
            // Four passes of 0.05 s take alpha 1, 0, 1, 0, 1, so the number ends visible after 0.2
            // s of blinking. An odd loop count would leave it invisible.
            Host.Tweens.Float(1f, 0f, 0.05f, v => text.Color = text.Color with { A = (byte)(v * 255) })
                .SetLoops(4, LoopType.Yoyo).SetDelay(0.2f).SetId(rcv).SetLink(Node);
        }
        // The comparison treats damage as a negative number: with damage -5, a block of 3 gives 3
        // < 5 and plays "Block", while a block of 5 plays "BlockNoDamage".
        PlayClip(blockSum < -damage ? "Block" : "BlockNoDamage", false);
        PlaySound(Engine.Audio.SoundSynth.CardHit);
    }

    public Task FieldCardDamaged(GameMessage message)
    {
        PlaySound(Engine.Audio.SoundSynth.CardHit);
        // Returns the clip's task, so playback waits for it, whereas CardDefence lets its clip run
        // on.
        return PlayClipAsync("Damaged", true);
    }

    public Task CardNoAttackByParalysis(GameMessage message) => PlayClipAsync("ParalysisAction", true);

    public async Task CardLeaveField(GameMessage message)
    {
        // Lets a one-off clip finish before the element and stats change, so the face isn't
        // rewritten in the middle of it.
        await WhileClipPlays(ignoreLooping: true);
        animator?.ani?.Stop();
        StopEffect(false, ParticleDestroyTiming.LeaveField);
        ApplyElement(message);
        ApplyStatsFromMessage(message, false);
    }

    /// <summary>
    /// Attack and Draw have something to show; other triggers return at once.
    /// </summary>
    public async Task CardSkillActivated(GameMessage message)
    {
        var trigger = (GameMaster.CardEvent)Whole(message, MsgKey.Trigger);
        if (trigger == GameMaster.CardEvent.Attack)
        {
            await DelaySec(0.2f);
            // The growth takes 0.2 s of the 0.3 s wait below, so the card rests at 1.05 for about
            // 0.1 s before playback goes on.
            Node.ScaleTo(1.05f, 0.2f);
            await DelaySec(0.3f);
        }
        else if (trigger == GameMaster.CardEvent.Draw)
        {
            drawActivate?.Play();
        }
    }

    public async Task CardSkillActivated_Post(GameMessage message)
    {
        var trigger = (GameMaster.CardEvent)Whole(message, MsgKey.Trigger);
        if (trigger == GameMaster.CardEvent.Attack)
        {
            await DelaySec(0.2f);
            // Undoes the 1.05 scale from CardSkillActivated with the same timing.
            Node.ScaleTo(1f, 0.2f);
            await DelaySec(0.3f);
        }
        else if (trigger == GameMaster.CardEvent.Draw)
        {
            drawDeactivate?.Play();
        }
    }

    public void SetLeaderCard(GameMessage message)
    {
        // The leader effect needs the LeaderSkill flag, but the indicator below plays for a leader
        // without one too.
        if (Flag(message, MsgKey.LeaderSkill))
            leaderActive?.Play();
        // The opposite effect is killed first so that the two don't run over each other.
        leaderIndicatorDeactive?.Kill();
        leaderIndicatorActive?.Play();
    }

    public void ClearLeaderCard(GameMessage message)
    {
        leaderIndicatorActive?.Kill();
        leaderIndicatorDeactive?.Play();
        leaderDeactive?.Play();
    }

    /// <summary>
    /// Neither branch hides the other's marks, which is why ClearFreeDiscardCard switches off all
    /// three.
    /// </summary>
    public void SetFreeDiscardCard(GameMessage message)
    {
        if (Flag(message, MsgKey.Discardable))
        {
            Show(discardMark, true);
            Show(discardable, true);
        }
        else
        {
            Show(discardMarkDisabled, true);
        }
    }

    public void ClearFreeDiscardCard(GameMessage message)
    {
        Show(discardable, false);
        Show(discardMark, false);
        Show(discardMarkDisabled, false);
    }

    public async Task CardAttackReady(GameMessage message)
    {
        await Delay(100);
        atkGlowOn?.Play();
        // Gives the glow a moment to show before playback goes on; it stays until
        // CardAttackReady_Post.
        await Delay(60);
    }

    public void CardAttackReady_Post(GameMessage message) => atkGlowOff?.Play();

    public async Task CardRecoverStart(GameMessage message)
    {
        await Delay(75);
        rcvGlowOn?.Play();
        await Delay(50);
    }

    public async Task CardRecoverStart_Post(GameMessage message)
    {
        // The glow goes off first and the pause follows, in the reverse order of CardRecoverStart.
        rcvGlowOff?.Play();
        await Delay(100);
    }

    /// <summary>The acting card comes a little toward the viewer with its indicator on.</summary>
    public void CardAction(GameMessage message)
    {
        // Negative depth is toward the viewer, as with HoverLift. This moves Node while hovering
        // moves body, so the two lifts don't overwrite each other.
        Node.DepthTo(-ActionLift, 0.2f);
        Show(actionIndicator, true);
    }

    public async Task CardAction_Post(GameMessage message)
    {
        Node.DepthTo(0f, 0.2f);
        // The indicator goes off 0.05 s before the card is fully down.
        await DelaySec(0.15f);
        Show(actionIndicator, false);
    }

    /// <summary>
    /// Accepts null, so handlers needn't check whether this card has the widget.
    /// </summary>
    private static void Show(Engine.Host.Node? node, bool on)
    {
        if (node is not null)
            node.Active = on;
    }
}
