using Engine.Tweening;

namespace Foundation;

public partial class Node
{
    /// <summary>
    /// Waits the milliseconds divided by the engine's time scale (read now), at least 1 ms; a time scale of 0
    /// still ends after 1 ms. Resumes on the host's frame loop, and is not cancelled when the node goes.
    /// </summary>
    public new Task Delay(float milliseconds) => Host.Loop.Delay(milliseconds);

    /// <summary>Waits the seconds divided by the engine's time scale, at least 1 ms.</summary>
    public new Task DelaySec(float seconds) => Host.Loop.DelaySec(seconds);

    /// <summary>Waits the seconds of real time, at least 1 ms, whatever the time scale.</summary>
    public new Task DelaySecUnScaled(float seconds) => Host.Loop.DelaySecUnScaled(seconds);

    /// <summary>Sets the engine's time scale back to <see cref="GameSpeed"/> after this many seconds of scaled time.</summary>
    protected void RestoreTimeScaleAfter(float seconds) =>
        Host.Tweens.Sequence().AppendInterval(seconds).AppendCallback(RestoreTimeScale).SetLink(Node);

    private void RestoreTimeScale() => Host.Time.TimeScale = GameSpeed;
}
