using Engine.Timing;

namespace Engine.Tests.Timing;

/// <summary>A frame loop over a manual clock, stepped in whole milliseconds.</summary>
internal sealed class LoopFixture
{
    public ManualClock Clock { get; } = new();
    public FrameLoop Loop { get; }

    public LoopFixture() => Loop = new FrameLoop(Clock);

    public FrameTime Time => Loop.Time;

    /// <summary>Advances the clock by <paramref name="milliseconds"/>, then runs one frame.</summary>
    public void Step(double milliseconds)
    {
        Clock.AdvanceMilliseconds(milliseconds);
        Loop.RunFrame();
    }

    /// <summary>Runs frames <paramref name="stepMs"/> apart until <paramref name="totalMs"/> have passed.</summary>
    public void StepFor(int totalMs, int stepMs = 10)
    {
        for (int done = 0; done < totalMs; done += stepMs)
            Step(stepMs);
    }
}
