using Engine.Host;

namespace Engine.Tests.Host;

public class HeadlessHostTests
{
    [Fact]
    public void StepsAddUpToWholeSecondsAtTheTargetRate()
    {
        var host = new HeadlessHost(targetRate: 120);
        host.Step(120);
        Assert.Equal(TimeSpan.FromSeconds(1), host.Clock.Elapsed);
        Assert.Equal(120, host.Time.FrameCount);
        Assert.Equal(120, host.NullRenderer.FramesDrawn);
    }

    [Fact]
    public void TheClockMayAlsoBeMovedByHandBetweenSteps()
    {
        var host = new HeadlessHost();
        host.Step();
        host.Clock.AdvanceMilliseconds(500);
        host.Step();
        Assert.Equal(0.5 + 2.0 / 120, host.Clock.Elapsed.TotalSeconds, 6);
    }

    [Fact]
    public void StepUntilStopsAsSoonAsTheConditionHolds()
    {
        var host = new HeadlessHost();
        var wait = host.Loop.DelaySec(0.1f);
        Assert.True(host.StepUntil(() => wait.IsCompleted));
        Assert.InRange(host.Time.FrameCount, 12, 14);
        Assert.False(host.StepUntil(() => false, maxFrames: 3));
    }

    [Fact]
    public void StepUntilWithATimeoutWaitsOnWorkOffTheFrameThread()
    {
        var host = new HeadlessHost();
        var work = Task.Run(async () => await Task.Delay(50));
        Assert.True(host.StepUntil(() => work.IsCompleted, TimeSpan.FromSeconds(10)));
        Assert.False(host.StepUntil(() => false, TimeSpan.FromMilliseconds(20)));
    }
}
