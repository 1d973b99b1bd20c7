/*
 * Builds the card's named tweens and the small animations behind them. BuildTweens pairs each name
 * with a function that starts the animation on a glow, a mark or the body, and AllTweens lists
 * those that have been built. The helpers return null when their node is missing or outside a
 * scene, so a card lacking a part gets no tween for it.
 */
using System.Numerics;
using Engine.Host;
using Engine.Tweening;
using Raylib_cs;

namespace View.Battle;

public sealed partial class CardView
{
    // The tweens the template sets up: glows fade, marks pulse, the indicator lifts the card.
    private void BuildTweens()
    {
        // The functions read the picture and node fields when they run, not here, so a part
        // assigned or replaced later is still the one animated.
        atkGlowOn = new CardTween("atkGlowOn", () => Fade(atkGlow, 1f, 0.15f));
        atkGlowOff = new CardTween("atkGlowOff", () => Fade(atkGlow, 0f, 0.2f));
        rcvGlowOn = new CardTween("rcvGlowOn", () => Fade(rcvGlow, 1f, 0.15f));
        rcvGlowOff = new CardTween("rcvGlowOff", () => Fade(rcvGlow, 0f, 0.2f));
        leaderGlowOnce = new CardTween("leaderGlowOnce", () => Pulse(leaderMark, 1.5f, 0.3f));
        leaderActive = new CardTween("leaderActive", () => Scale(leaderMark, 1.35f, 0.2f));
        leaderDeactive = new CardTween("leaderDeactive", () => Scale(leaderMark, 1f, 0.2f));
        handGlowOnce = new CardTween("handGlowOnce", () => Pulse(handMark, 1.5f, 0.3f));
        handActivate = new CardTween("handActivate", () => Scale(handMark, 1.3f, 0.2f));
        handDeactivate = new CardTween("handDeactivate", () => Scale(handMark, 1f, 0.2f));
        drawActivate = new CardTween("drawActivate", () => Scale(drawMark, 1.3f, 0.2f));
        drawDeactivate = new CardTween("drawDeactivate", () => Scale(drawMark, 1f, 0.2f));
        leaderIndicatorActive = new CardTween("leaderIndicatorActive", () => Lift(-18f, 0.2f));
        leaderIndicatorDeactive = new CardTween("leaderIndicatorDeactive", () => Lift(0f, 0.2f));
    }

    /// <summary>The template's tweens in field order.</summary>
    public IEnumerable<CardTween> AllTweens => new[]
    {
        atkGlowOn, atkGlowOff, rcvGlowOn, rcvGlowOff, leaderGlowOnce, leaderActive, leaderDeactive, handGlowOnce,
        handActivate, handDeactivate, drawActivate, drawDeactivate, leaderIndicatorActive, leaderIndicatorDeactive,
    }.OfType<CardTween>();

    /// <summary>
    /// Ends other tweens on the glow first, so an off fade takes over from a running on fade at its
    /// current alpha. Alpha runs 0 to 1 here but is stored as a byte: 0.5 becomes 127.
    /// </summary>
    private static Tween? Fade(Picture? glow, float alpha, float seconds)
    {
        if (glow is null || glow.Node.Scene is null)
            return null;
        glow.Node.Scene.Host.Tweens.Kill(glow);
        return Runner(glow.Node).To(() => glow.Color.A / 255f, v => glow.Color = glow.Color with { A = (byte)Math.Clamp(v * 255f, 0, 255) },
            alpha, seconds).SetEase(Ease.OutCubic).SetTarget(glow).SetLink(glow.Node);
    }

    /// <summary>
    /// The OutBack ease overshoots the target scale briefly before settling on it.
    /// </summary>
    private static Tween? Scale(Engine.Host.Node? node, float scale, float seconds) =>
        node?.Scene is null ? null : node.ScaleTo(scale, seconds).SetEase(Ease.OutBack);

    /// <summary>
    /// Half the time goes up and half back: 1.5 over 0.3 s grows for 0.15 s, then shrinks for 0.15
    /// s. It ends at scale 1 whatever scale the mark started from.
    /// </summary>
    private static Tween? Pulse(Engine.Host.Node? node, float scale, float seconds)
    {
        if (node?.Scene is null)
            return null;
        return Runner(node).Sequence().Append(node.ScaleTo(scale, seconds / 2)).Append(node.ScaleTo(1f, seconds / 2)).SetTarget(node).SetLink(node);
    }

    /// <summary>
    /// Moves the body to an absolute position with x at 0, so repeated lifts do not add up.
    /// </summary>
    private Tween? Lift(float y, float seconds) =>
        body?.Scene is null ? null : body.MoveTo(new Vector2(0, y), seconds).SetEase(Ease.OutCubic);

    /// <summary>
    /// Requires a node inside a scene; Fade and Pulse check this before calling.
    /// </summary>
    private static TweenRunner Runner(Engine.Host.Node node) => node.Scene!.Host.Tweens;
}
