/*
 * Tests the delays a node can wait on and the restoring of the time scale after a hit stop. The
 * constructor adds one node and runs a frame, and the tests then move the fixture's clock and run
 * frames by hand, so the lengths are exact and no real time passes.
 */
using Foundation;

namespace Game.Tests;

public sealed class WaitTests : IDisposable
{
    private readonly ViewFixture f = new();

    private readonly Recorder waiter;

    public WaitTests()
    {
        waiter = f.Add<Recorder>("Waker");
        f.Host.RunFrame();
    }

    public void Dispose() => f.Dispose();

    public enum Kind
    {
        Milliseconds,
        Seconds,
        UnscaledSeconds,
    }

    private Task Start(Kind kind, float value) => kind switch
    {
        Kind.Milliseconds => waiter.Delay(value),
        Kind.Seconds => waiter.DelaySec(value),
        _ => waiter.DelaySecUnScaled(value),
    };

    /// <summary>
    /// Expected times are the length divided by the scale: 100 ms at 0.5 take 200 ms, and 0.25 s at
    /// 0.5 take 500 ms. A scale of zero, or a length of zero or less, ends the wait after 1 ms
    /// instead of never. Unscaled waits take 500 ms at either scale.
    /// </summary>
    [Theory]
    [InlineData(Kind.Milliseconds, 100f, 1f, 100)]
    [InlineData(Kind.Milliseconds, 100f, 0.5f, 200)]
    [InlineData(Kind.Milliseconds, 1000f, 2f, 500)]
    [InlineData(Kind.Milliseconds, 100f, 0f, 1)]
    [InlineData(Kind.Milliseconds, 0f, 1f, 1)]
    [InlineData(Kind.Milliseconds, -5f, 1f, 1)]
    [InlineData(Kind.Seconds, 0.25f, 0.5f, 500)]
    [InlineData(Kind.Seconds, 3f, 0f, 1)]
    [InlineData(Kind.UnscaledSeconds, 0.5f, 0.25f, 500)]
    [InlineData(Kind.UnscaledSeconds, 0.5f, 0f, 500)]
    public void A_wait_ends_after_its_length_divided_by_the_time_scale(Kind kind, float value, float scale, int expectedMs)
    {
        f.Host.Time.TimeScale = scale;
        var wait = Start(kind, value);
        // Where 1 ms is expected the clock does not move here, so the frame alone must not end the
        // wait.
        f.Host.Clock.AdvanceMilliseconds(expectedMs - 1);
        f.Host.RunFrame();
        Assert.False(wait.IsCompleted);
        f.Host.Clock.AdvanceMilliseconds(1);
        f.Host.RunFrame();
        Assert.True(wait.IsCompletedSuccessfully);
    }

    [Fact]
    public void The_time_scale_is_read_once_when_the_wait_begins()
    {
        var wait = waiter.Delay(100);
        // Lowered after the wait began. Reading the scale again would stretch the wait to 1000 ms,
        // but it still ends at 100.
        f.Host.Time.TimeScale = 0.1f;
        f.Host.Clock.AdvanceMilliseconds(100);
        f.Host.RunFrame();
        Assert.True(wait.IsCompletedSuccessfully);
    }

    [Fact]
    public void An_awaiting_view_resumes_on_the_frame_loop()
    {
        int frameThread = Environment.CurrentManagedThreadId;
        // Zero differs from the test's own thread id, so the check fails if the code after the
        // await never ran.
        int resumedOn = 0;
        var work = f.Host.Loop.Run(async () =>
        {
            await waiter.DelaySec(0.1f);
            resumedOn = Environment.CurrentManagedThreadId;
        });
        f.Host.StepSeconds(0.2);
        Assert.True(work.IsCompletedSuccessfully);
        Assert.Equal(frameThread, resumedOn);
    }

    [Fact]
    public void A_hit_stop_ends_after_its_length_in_scaled_time()
    {
        var view = f.Add<HitStopper>("Monster");
        f.Services.GameSpeed = 2f;
        f.Host.Time.TimeScale = 0.1f;
        view.HitStop(0.05f);
        // 0.05 s at a scale of 0.1 last 0.5 s of real time, so the stop still holds at 0.4 s and
        // is over at 0.6 s.
        f.Host.StepSeconds(0.4);
        Assert.Equal(0.1f, f.Host.Time.TimeScale);
        f.Host.StepSeconds(0.2);
        // The scale returns to the game speed of 2, not to 1.
        Assert.Equal(2f, f.Host.Time.TimeScale);
    }
}

public sealed class HitStopper : Foundation.Node
{
    /// <summary>
    /// Schedules the restoring and leaves the slowing to the caller, which sets the time scale
    /// beforehand.
    /// </summary>
    public void HitStop(float seconds) => RestoreTimeScaleAfter(seconds);
}
