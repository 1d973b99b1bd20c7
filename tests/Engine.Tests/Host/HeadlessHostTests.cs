/*
 * Checks how HeadlessHost moves its simulated clock and how StepUntil ends, either on its
 * condition or on a frame or time limit.
 */
using Engine.Host;

namespace Engine.Tests.Host;

public class HeadlessHostTests
{
    [Fact]
    public void Steps_add_up_to_whole_seconds_at_the_target_rate()
    {
        var host = new HeadlessHost(targetRate: 120);
        host.Step(120);
        // A frame of 1/120 s is 83,333.33 ticks, so rounding each step on its own would miss the
        // full second. The equality is exact.
        Assert.Equal(TimeSpan.FromSeconds(1), host.Clock.Elapsed);
        Assert.Equal(120, host.Time.FrameCount);
        Assert.Equal(120, host.NullRenderer.FramesDrawn);
    }

    [Fact]
    public void The_clock_may_also_be_moved_by_hand_between_steps()
    {
        var host = new HeadlessHost();
        host.Step();
        host.Clock.AdvanceMilliseconds(500);
        host.Step();
        Assert.Equal(0.5 + 2.0 / 120, host.Clock.Elapsed.TotalSeconds, 6);
    }

    [Fact]
    public void Step_until_stops_as_soon_as_the_condition_holds()
    {
        var host = new HeadlessHost();
        var wait = host.Loop.DelaySec(0.1f);
        Assert.True(host.StepUntil(() => wait.IsCompleted));
        // At the default 120 steps per second, 0.1 s takes 12 frames; the range leaves up to two
        // more for the wait to complete.
        Assert.InRange(host.Time.FrameCount, 12, 14);
        Assert.False(host.StepUntil(() => false, maxFrames: 3));
    }

    [Fact]
    public void Step_until_with_a_timeout_waits_on_work_off_the_frame_thread()
    {
        var host = new HeadlessHost();
        // This delay runs on real time, which stepping the simulated clock does not advance.
        var work = Task.Run(async () => await Task.Delay(50));
        Assert.True(host.StepUntil(() => work.IsCompleted, TimeSpan.FromSeconds(10)));
        Assert.False(host.StepUntil(() => false, TimeSpan.FromMilliseconds(20)));
    }
}
