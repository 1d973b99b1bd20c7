/*
 * Checks the conversion of wait lengths to whole milliseconds and the waits the loop builds on
 * them. The conversion tests call WaitDurations directly; the others start a wait on a LoopFixture
 * and step the clock to just before its end and then onto it. The time scale is applied once, when
 * a wait starts.
 */
using Engine.Timing;

namespace Engine.Tests.Timing;

public class WaitTests
{
    /// <summary>
    /// The length is divided by the scale and truncated: 100 at 0.5 gives 200, and 10.9 gives 10.
    /// Results below 1 and a scale of 0 give 1, and 3e9 is capped at the largest int.
    /// </summary>
    [Theory]
    [InlineData(100f, 1f, 100)]
    [InlineData(100f, 0.5f, 200)]
    [InlineData(1000f, 2f, 500)]
    [InlineData(100f, 0f, 1)]
    [InlineData(0f, 1f, 1)]
    [InlineData(-5f, 1f, 1)]
    [InlineData(0.4f, 1f, 1)]
    [InlineData(10.9f, 1f, 10)]
    [InlineData(3e9f, 1f, int.MaxValue)]
    public void Scaled_milliseconds(float ms, float scale, int expected) =>
        Assert.Equal(expected, WaitDurations.Scaled(ms, scale));

    /// <summary>
    /// Seconds become milliseconds before the division: 0.25 is 250, and at half scale 500. NaN
    /// falls to the minimum of 1.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 0.5f, 500)]
    [InlineData(1f, 0f, 1)]
    [InlineData(float.NaN, 1f, 1)]
    public void Scaled_seconds(float seconds, float scale, int expected) =>
        Assert.Equal(expected, WaitDurations.ScaledSeconds(seconds, scale));

    [Theory]
    [InlineData(0.5f, 500)]
    [InlineData(0f, 1)]
    [InlineData(-1f, 1)]
    public void Unscaled_seconds(float seconds, int expected) =>
        Assert.Equal(expected, WaitDurations.UnscaledSeconds(seconds));

    [Fact]
    public void Delay_at_half_scale_takes_twice_as_long()
    {
        var f = new LoopFixture();
        f.Step(0);
        f.Time.TimeScale = 0.5f;
        var wait = f.Loop.Delay(100);
        // The wait lasts 200 ms of clock time, so 19 frames of 10 ms fall one short.
        f.StepFor(190);
        Assert.False(wait.IsCompleted);
        f.Step(10);
        Assert.True(wait.IsCompletedSuccessfully);
    }

    [Fact]
    public void Delay_at_scale_zero_still_ends()
    {
        var f = new LoopFixture();
        f.Step(0);
        f.Time.TimeScale = 0f;
        // Five seconds at scale 0 become the 1 ms minimum, so a paused game cannot hold the wait
        // forever.
        var wait = f.Loop.DelaySec(5);
        f.Step(1);
        Assert.True(wait.IsCompletedSuccessfully);
    }

    [Fact]
    public void Unscaled_delay_ignores_the_scale()
    {
        var f = new LoopFixture();
        f.Step(0);
        f.Time.TimeScale = 0.25f;
        var wait = f.Loop.DelaySecUnScaled(0.5f);
        // At a scale of 0.25 a scaled wait would need 2000 ms; this one keeps to 500.
        f.StepFor(490);
        Assert.False(wait.IsCompleted);
        f.Step(10);
        Assert.True(wait.IsCompletedSuccessfully);
    }

    [Fact]
    public void Scale_change_after_the_start_does_not_alter_a_running_wait()
    {
        var f = new LoopFixture();
        f.Step(0);
        var wait = f.Loop.Delay(100);
        // The wait was fixed at 100 ms when it started; at the new scale it would take 1000.
        f.Time.TimeScale = 0.1f;
        f.StepFor(100);
        Assert.True(wait.IsCompletedSuccessfully);
    }

    [Fact]
    public void Cancelled_wait_ends_cancelled_and_leaves_others_running()
    {
        var f = new LoopFixture();
        using var cts = new CancellationTokenSource();
        var cancelled = f.Loop.Delay(50, cts.Token);
        var kept = f.Loop.Delay(50);
        Assert.Equal(2, f.Loop.PendingWaits);
        cts.Cancel();
        // Cancelling ends the task and removes it from the pending count at once, with no frame in
        // between.
        Assert.True(cancelled.IsCanceled);
        Assert.Equal(1, f.Loop.PendingWaits);
        f.StepFor(50);
        Assert.True(kept.IsCompletedSuccessfully);
        // A token that is already cancelled gives a cancelled task straight away.
        Assert.True(f.Loop.Delay(10, cts.Token).IsCanceled);
    }

    [Fact]
    public void Waits_due_together_resume_in_the_order_asked_for()
    {
        var f = new LoopFixture();
        var order = new List<int>();
        f.Loop.Run(async () =>
        {
            // ToArray starts the five waits one after another at the same clock reading, so all
            // are due at 20 ms and only the order of asking can separate them.
            var tasks = Enumerable.Range(0, 5).Select(async i =>
            {
                await f.Loop.Delay(20);
                order.Add(i);
            }).ToArray();
            await Task.WhenAll(tasks);
        });
        f.StepFor(20);
        Assert.Equal([0, 1, 2, 3, 4], order);
    }
}
