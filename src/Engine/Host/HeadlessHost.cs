using System.Numerics;
using Engine.Rendering;
using Engine.Resources;
using Engine.Timing;

namespace Engine.Host;

/// <summary>Runs frames at a fixed step of a manual clock with the null renderer; for tests, tools and benchmarks.</summary>
public sealed class HeadlessHost : GameHost
{
    private long framesStepped;

    /// <param name="contentRoot">The content folder; by default "content" beside the program.</param>
    public HeadlessHost(Vector2? screenSize = null, string? contentRoot = null, int targetRate = FrameLoop.DefaultTargetRate)
        : this(new ManualClock(), new NullRenderer(), StandardLoaders.Headless(contentRoot), screenSize ?? new Vector2(1280, 720), targetRate)
    {
    }

    private HeadlessHost(ManualClock clock, NullRenderer renderer, ResourceCache resources, Vector2 screenSize, int targetRate)
        : base(clock, renderer, resources, screenSize, targetRate, PixelTextures.Stub)
    {
        Clock = clock;
        NullRenderer = renderer;
    }

    public ManualClock Clock { get; }
    public NullRenderer NullRenderer { get; }

    /// <summary>Advances the clock by one fixed step (1 / target rate) per frame and runs the frames.</summary>
    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            // Whole ticks per step, spread so that every target-rate frames add up to exactly one second.
            long before = framesStepped * TimeSpan.TicksPerSecond / Loop.TargetRate;
            framesStepped++;
            long after = framesStepped * TimeSpan.TicksPerSecond / Loop.TargetRate;
            Clock.Advance(TimeSpan.FromTicks(after - before));
            RunFrame();
        }
    }

    /// <summary>Steps frames until at least <paramref name="seconds"/> of clock time have passed.</summary>
    public void StepSeconds(double seconds)
    {
        var until = Clock.Elapsed + TimeSpan.FromSeconds(seconds);
        while (Clock.Elapsed < until)
            Step();
    }

    /// <summary>Steps until the condition holds; false when it still fails after <paramref name="maxFrames"/>.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames = 10_000)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition())
                return true;
            Step();
        }
        return condition();
    }

    /// <summary>
    /// Steps until the condition holds or <paramref name="timeout"/> of real time has passed; for waits on work
    /// off the frame thread (files, the cloud), whose pace no frame count bounds.
    /// </summary>
    public bool StepUntil(Func<bool> condition, TimeSpan timeout)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed > timeout)
                return false;
            Step();
            Thread.Sleep(1);
        }
        return true;
    }
}
