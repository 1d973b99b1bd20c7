/*
 * Checks how FrameTime adds up scaled and unscaled time over frames, and which values the time
 * scale and the manual clock refuse.
 */
using Engine.Timing;

namespace Engine.Tests.Timing;

public class FrameTimeTests
{
    [Fact]
    public void Scaled_time_follows_the_scale_of_each_frame_while_unscaled_time_does_not()
    {
        var f = new LoopFixture();
        // The first frame has a zero delta whatever the clock shows, so it is spent here before
        // the measured steps.
        f.Step(0);
        f.Step(100);
        f.Time.TimeScale = 0.5f;
        f.Step(100);
        f.Time.TimeScale = 0f;
        f.Step(100);

        Assert.Equal(4, f.Time.FrameCount);
        Assert.Equal(0.3, f.Time.UnscaledTime, 6);
        // The three steps add 0.1, 0.05 and 0 seconds; a later change of scale does not touch time
        // already counted.
        Assert.Equal(0.15, f.Time.Time, 6);
        Assert.Equal(0f, f.Time.DeltaTime);
        Assert.Equal(0.1f, f.Time.UnscaledDeltaTime, 5);
    }

    [Fact]
    public void First_frame_has_no_delta()
    {
        var f = new LoopFixture();
        // Five seconds before the first frame must not appear as one huge step.
        f.Clock.AdvanceMilliseconds(5000);
        f.Loop.RunFrame();
        Assert.Equal(0f, f.Time.UnscaledDeltaTime);
        Assert.Equal(0.0, f.Time.Time);
    }

    [Theory]
    [InlineData(-0.1f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void Time_scale_rejects_negative_and_non_finite_values(float scale)
    {
        var time = new FrameTime();
        Assert.Throws<ArgumentOutOfRangeException>(() => time.TimeScale = scale);
        // A refused value leaves the old scale in place.
        Assert.Equal(1f, time.TimeScale);
    }

    [Fact]
    public void Manual_clock_cannot_go_backwards()
    {
        var clock = new ManualClock();
        clock.AdvanceMilliseconds(10);
        Assert.Throws<ArgumentOutOfRangeException>(() => clock.Set(TimeSpan.FromMilliseconds(5)));
    }
}
