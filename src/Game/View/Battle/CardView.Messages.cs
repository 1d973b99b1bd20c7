/*
 * Routes game messages to the card's handlers and holds the helpers those handlers share. A
 * message enters through _HandleMessage or _PostHandleMessage, and Dispatch drops it unless
 * IsAbout matches its card id. Dispatch then turns it into a handler name, awaits that handler and
 * passes the message on to the child views. ResetOnReturn stands apart from this path and brings
 * marks, glows, clips and fades back to rest.
 */
using System.Globalization;
using Core;
using Foundation;
using Engine.Tweening;

namespace View.Battle;

public sealed partial class CardView
{
    /// <summary>Plays a game message about this card, then hands it to the card's own child views; others are ignored.</summary>
    public override Task _HandleMessage(GameMessage message) => Dispatch(message, post: false);

    /// <summary>
    /// Takes the same path with the name from PostName, which lets a handler such as
    /// CardAction_Post undo what the first pass switched on.
    /// </summary>
    public override Task _PostHandleMessage(GameMessage message) => Dispatch(message, post: true);

    /// <summary>True when the message is about this card: it names it under "CardId" and has an event type.</summary>
    public bool IsAbout(GameMessage message) =>
        message.Type != 0 && message.TryGetValue(MsgKey.CardId, out var id) && id is not null
        && Convert.ToString(id, CultureInfo.InvariantCulture) == messageCardId;

    public override void ResetOnReturn()
    {
        foreach (var effect in new[] { defenseLoop, counterLoop, discardable, discardMark, discardMarkDisabled })
            if (effect is not null)
                effect.Active = false;
        // The switch-off effects play without a check whether their counterparts were on.
        leaderDeactive?.Play();
        leaderIndicatorDeactive?.Play();
        handDeactivate?.Play();
        drawDeactivate?.Play();
        rcvGlowOff?.Play();
        atkGlowOff?.Play();
        StopEffect(false, Util.ParticleDestroyTiming.Return);
        animator?.Stop();
        HidePromotionMarks();
        // Must precede the fade below, which runs on the same node.
        Host.Tweens.Kill(Node);
        Node.FadeTo(1f, 0.2f);
        if (mainImage is not null)
            mainImage.FadeTo(1f, 0.2f);
        HideInfo();
    }

    private async Task Dispatch(GameMessage message, bool post)
    {
        if (!IsAbout(message))
            return;
        string name = post ? GameMessageHandlers.PostName(message) : GameMessageHandlers.HandlerName(message);
        try
        {
            // Awaited inside the try so that an exception thrown late in an async handler is
            // caught as well.
            await GameMessageHandlers.Call(this, name, message);
        }
        catch (Exception e)
        {
            // A handler that cannot find what it shows is skipped: the playback goes on.
            Log.Warning($"card {messageCardId} skipped {name}: {e.Message}");
        }
        // Outside the try: children still get the message after a failed handler, but an exception
        // from them reaches the caller.
        await GameMessageHandlers.PassToChildren(Children, message, post);
    }

    /// <summary>
    /// Discards the task, so the caller neither waits for the clip nor sees it fail.
    /// </summary>
    private void PlayClip(string name, bool variation) => _ = PlayClipAsync(name, variation);

    private Task PlayClipAsync(string name, bool variation) => animator?.Play(name, variation) ?? Task.CompletedTask;

    /// <summary>
    /// A missing or null value reads as false; a number is true unless it is 0.
    /// </summary>
    private static bool Flag(GameMessage message, string key) =>
        message.TryGetValue(key, out var v) && v is not null && Convert.ToBoolean(v, CultureInfo.InvariantCulture);

    /// <summary>
    /// Has no fallback for a missing key, unlike Flag and TextOf, so use it for values the handler
    /// can't do without.
    /// </summary>
    private static int Whole(GameMessage message, string key) =>
        Convert.ToInt32(message[key], CultureInfo.InvariantCulture);

    private static string TextOf(GameMessage message, string key) =>
        message.TryGetValue(key, out var v) && v is not null ? Convert.ToString(v, CultureInfo.InvariantCulture) ?? "" : "";

    /// <summary>
    /// Has no time limit; pass true for ignoreLooping where a looping clip must not block.
    /// </summary>
    private async Task WhileClipPlays(bool ignoreLooping)
    {
        while (animator is not null && animator.IsPlaying(ignoreLooping))
            await Delay(1);
    }
}
