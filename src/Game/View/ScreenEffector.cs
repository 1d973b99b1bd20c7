using Engine.Host;
using Engine.Tweening;

namespace View;

/// <summary>
/// Hides scene changes behind a full-screen overlay that fades to opaque and back. A fade-out is skipped
/// while the screen is dark or a fade-in has not finished; a fade-in always runs, from full opacity.
/// </summary>
public sealed class ScreenEffector : Foundation.Node
{
    /// <summary>The overlay; on from the start of a fade-out until the next fade-in completes.</summary>
    public Picture? LoadingScene { get; set; }

    public FadeSetting DefaultFadeOut { get; set; } = new() { Enabled = true, Duration = 0.3f };

    public FadeSetting DefaultFadeIn { get; set; } = new() { Enabled = true, Duration = 0.3f };

    /// <summary>Set when a fade-out begins, cleared when a fade-in completes.</summary>
    public bool IsFade { get; private set; }

    /// <summary>Fades out with the setting, or with <see cref="DefaultFadeOut"/> when none is given.</summary>
    public Task SceneFadeOut(FadeSetting? setting = null)
    {
        var s = setting ?? DefaultFadeOut;
        return SceneFadeOut(s.Duration, s.FadeEase, s.Action);
    }

    /// <summary>Fades in with the setting, or with <see cref="DefaultFadeIn"/>; completes at once.</summary>
    public Task SceneFadeIn(FadeSetting? setting = null)
    {
        var s = setting ?? DefaultFadeIn;
        return SceneFadeIn(s.Duration, s.FadeEase, s.Action);
    }

    /// <summary>Darkens the screen over <paramref name="duration"/> seconds and completes when it is dark.</summary>
    public async Task SceneFadeOut(float duration, AnimationCurve? curve, Action<float>? action)
    {
        if (IsFade)
            return;
        IsFade = true;
        Host.Tweens.Kill(Node);
        if (LoadingScene is { } overlay)
            overlay.Enabled = true;
        Drive(0f, 1f, duration, curve ?? DefaultFadeOut.FadeEase, SetOverlayAlpha);
        if (action is not null)
            Drive(0f, 1f, duration, curve ?? DefaultFadeOut.FadeEase, action);
        await DelaySec(duration);
    }

    /// <summary>Starts brightening the screen from full opacity and completes at once; the fade runs on by itself.</summary>
    public Task SceneFadeIn(float duration, AnimationCurve? curve, Action<float>? action)
    {
        Host.Tweens.Kill(Node);
        Drive(1f, 0f, duration, curve ?? DefaultFadeIn.FadeEase, SetOverlayAlpha).OnComplete(() =>
        {
            if (LoadingScene is { } overlay)
                overlay.Enabled = false;
            IsFade = false;
        });
        if (action is not null)
            Drive(1f, 0f, duration, curve ?? DefaultFadeIn.FadeEase, action);
        return Task.CompletedTask;
    }

    private Tweener<float> Drive(float from, float to, float duration, AnimationCurve? curve, Action<float> onValue)
    {
        var tween = Host.Tweens.Float(from, to, duration, onValue).SetTarget(Node).SetLink(Node);
        return curve is null ? tween.SetEase(Ease.Linear) : tween.SetEase(curve);
    }

    private void SetOverlayAlpha(float alpha)
    {
        if (LoadingScene is { } overlay)
            overlay.Color = overlay.Color with { A = (byte)Math.Clamp(MathF.Round(alpha * 255f), 0f, 255f) };
    }
}
