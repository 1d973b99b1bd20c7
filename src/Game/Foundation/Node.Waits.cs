using Engine.Timing;
using Engine.Tweening;

namespace Foundation;

public partial class Node
{
    /// <summary>
    /// Waits the milliseconds divided by the engine's time scale (read now), at least 1 ms; a time scale of 0
    /// still ends after 1 ms. Resumes on the frame loop.
    /// </summary>
    public static new Task Delay(float milliseconds) => Frames.Delay(milliseconds);

    /// <summary>Waits the seconds divided by the engine's time scale, at least 1 ms.</summary>
    public static new Task DelaySec(float seconds) => Frames.DelaySec(seconds);

    /// <summary>Waits the seconds of real time, at least 1 ms, whatever the time scale.</summary>
    public static new Task DelaySecUnScaled(float seconds) => Frames.DelaySecUnScaled(seconds);

    /// <summary>The frame loop of the views; the loop of the host the latest view node woke in.</summary>
    public static FrameLoop Frames
    {
        get => frames ?? throw new InvalidOperationException("no view node has woken in a host yet, so there is no frame loop to wait on");
        set => frames = value;
    }

    /// <summary>Sets the engine's time scale back to <see cref="GameSpeed"/> after this many seconds of scaled time.</summary>
    protected void RestoreTimeScaleAfter(float seconds) =>
        Host.Tweens.Sequence().AppendInterval(seconds).AppendCallback(RestoreTimeScale).SetLink(Node);

    private void RestoreTimeScale() => Host.Time.TimeScale = GameSpeed;
}
