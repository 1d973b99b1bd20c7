using Engine.Host;
using Engine.Tweening;
using Util;
using View.Util;
using EngineNode = Engine.Host.Node;

namespace View;

/// <summary>
/// One toast: a short localised message that fades in, holds, fades out and removes itself. Each toast keeps
/// its own timing; a caller that wants toasts one after another awaits the task of <see cref="Play(string)"/>.
/// </summary>
public class ToastMessage : Foundation.Node
{
    /// <summary>The backdrop; not touched here.</summary>
    public Picture? toastBg;

    /// <summary>Receives the message.</summary>
    public Label? toastText;

    /// <summary>The node whose alpha is faded; the toast's own node when not set. Its alpha at the start is the template's.</summary>
    public EngineNode? canvasGroup;

    /// <summary>Fades and hold in real time instead of the game's scaled time.</summary>
    public bool ignoreTimeScale;

    public float effectInTime = 0.3f;
    public float waitTime = 1f;
    public float effectOutTime = 0.3f;

    /// <summary>The alpha the fade in ends at.</summary>
    public float startFade = 1f;

    /// <summary>The alpha the fade out ends at.</summary>
    public float endFade;

    public Task Play(string key) => Play(key, null);

    /// <summary>
    /// Shows the key (localised when the text carries a <see cref="LocalizedLabel"/>, as written otherwise) and
    /// plays the fades. The task completes after the whole length divided by the game speed, in real time,
    /// even when the toast is gone before.
    /// </summary>
    public Task Play(string key, IReadOnlyList<object?>? args)
    {
        if (toastText is not null)
            LocalizeStringUtil.SetLocaleEntry(toastText, key, args);
        PlaySequence();
        return DelaySecUnScaled((effectInTime + waitTime + effectOutTime) / GameSpeed);
    }

    private Sequence PlaySequence()
    {
        var group = canvasGroup ?? Node;
        return Host.Tweens.Sequence()
            .Append(group.FadeTo(startFade, effectInTime).SetEase(Ease.OutExpo))
            .AppendInterval(waitTime)
            .Append(group.FadeTo(endFade, effectOutTime).SetEase(Ease.OutExpo))
            .SetUnscaled(ignoreTimeScale)
            .SetLink(Node)
            .OnComplete(() =>
            {
                if (Node.State != LifeState.Destroyed)
                    Node.Destroy();
            });
    }
}
