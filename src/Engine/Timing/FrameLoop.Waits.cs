namespace Engine.Timing;

public sealed partial class FrameLoop
{
    /// <summary>Waits that have neither ended nor been cancelled yet.</summary>
    public int PendingWaits => timers.Count;

    /// <summary>Waits <paramref name="milliseconds"/> divided by the current time scale (see <see cref="WaitDurations"/>).</summary>
    public Task Delay(float milliseconds, CancellationToken token = default) =>
        WaitFor(WaitDurations.Scaled(milliseconds, Time.TimeScale), token);

    /// <summary>Waits <paramref name="seconds"/> divided by the current time scale.</summary>
    public Task DelaySec(float seconds, CancellationToken token = default) =>
        WaitFor(WaitDurations.ScaledSeconds(seconds, Time.TimeScale), token);

    /// <summary>Waits <paramref name="seconds"/> of real time, whatever the time scale.</summary>
    public Task DelaySecUnScaled(float seconds, CancellationToken token = default) =>
        WaitFor(WaitDurations.UnscaledSeconds(seconds), token);

    /// <summary>Resumes once the clock has moved on by this many whole milliseconds (at the first frame after that).</summary>
    public Task WaitFor(int milliseconds, CancellationToken token = default) =>
        timers.Schedule(Clock.Elapsed + TimeSpan.FromMilliseconds(Math.Max(1, milliseconds)), token);
}
