using Engine.Timing;

namespace Engine.Tests.Timing;

public class FrameTimeTests
{
    [Fact]
    public void ScaledTimeFollowsTheScaleOfEachFrameWhileUnscaledTimeDoesNot()
    {
        var f = new LoopFixture();
        f.Step(0);
        f.Step(100);
        f.Time.TimeScale = 0.5f;
        f.Step(100);
        f.Time.TimeScale = 0f;
        f.Step(100);

        Assert.Equal(4, f.Time.FrameCount);
        Assert.Equal(0.3, f.Time.UnscaledTime, 6);
        Assert.Equal(0.15, f.Time.Time, 6);
        Assert.Equal(0f, f.Time.DeltaTime);
        Assert.Equal(0.1f, f.Time.UnscaledDeltaTime, 5);
    }

    [Fact]
    public void FirstFrameHasNoDelta()
    {
        var f = new LoopFixture();
        f.Clock.AdvanceMilliseconds(5000);
        f.Loop.RunFrame();
        Assert.Equal(0f, f.Time.UnscaledDeltaTime);
        Assert.Equal(0.0, f.Time.Time);
    }

    [Theory]
    [InlineData(-0.1f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void TimeScaleRejectsNegativeAndNonFiniteValues(float scale)
    {
        var time = new FrameTime();
        Assert.Throws<ArgumentOutOfRangeException>(() => time.TimeScale = scale);
        Assert.Equal(1f, time.TimeScale);
    }

    [Fact]
    public void ManualClockCannotGoBackwards()
    {
        var clock = new ManualClock();
        clock.AdvanceMilliseconds(10);
        Assert.Throws<ArgumentOutOfRangeException>(() => clock.Set(TimeSpan.FromMilliseconds(5)));
    }
}
