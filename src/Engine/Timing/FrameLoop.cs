using System.Runtime.ExceptionServices;

namespace Engine.Timing;

/// <summary>
/// Runs frames: samples the clock, resumes due waits and posted work, then runs the hooks of each
/// <see cref="FramePhase"/> in order. All of it happens on one thread, under <see cref="SyncContext"/>.
/// </summary>
public sealed partial class FrameLoop
{
    public const int DefaultTargetRate = 120;

    private readonly FrameHooks[] phases;
    private readonly WaitTimers timers = new();
    private int frameThreadId;

    public FrameLoop(IClock clock, int targetRate = DefaultTargetRate)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(targetRate, 1);
        Clock = clock;
        TargetRate = targetRate;
        SyncContext = new FrameSyncContext(this);
        phases = new FrameHooks[Enum.GetValues<FramePhase>().Length];
        for (int i = 0; i < phases.Length; i++)
            phases[i] = new FrameHooks();
    }

    public IClock Clock { get; }

    /// <summary>Frames per second the host aims for.</summary>
    public int TargetRate { get; }

    public FrameTime Time { get; } = new();

    public FrameSyncContext SyncContext { get; }

    /// <summary>Receives exceptions thrown by hooks and posted work; without a handler they escape <see cref="RunFrame"/>.</summary>
    public Action<Exception>? ErrorHandler { get; set; }

    /// <summary>True on the thread that runs the frames (or on any thread before the first frame).</summary>
    public bool IsFrameThread => frameThreadId == 0 || frameThreadId == Environment.CurrentManagedThreadId;

    /// <summary>Adds a hook to a phase; hooks of one phase run in the order they were added. Dispose to remove it.</summary>
    public IDisposable AddHook(FramePhase phase, Action<FrameTime> hook) => phases[(int)phase].Add(hook);

    /// <summary>Queues work for the start of the next frame; safe from any thread.</summary>
    public void Post(Action action) => SyncContext.Post(static s => ((Action)s!)(), action);

    /// <summary>Starts async work under the loop's context now, so each of its awaits resumes on the loop.</summary>
    public Task Run(Func<Task> work)
    {
        ThrowIfNotFrameThread(nameof(Run));
        var previous = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(SyncContext);
        try
        {
            return work();
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previous);
        }
    }

    public void RunFrame()
    {
        ThrowIfNotFrameThread(nameof(RunFrame));
        frameThreadId = Environment.CurrentManagedThreadId;
        var previous = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(SyncContext);
        try
        {
            Time.Advance(Clock.Elapsed);
            timers.FireDue(Time.Reading);
            SyncContext.Pump();
            foreach (var hooks in phases)
                hooks.Run(Time, this);
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previous);
        }
    }

    internal void Report(Exception error)
    {
        if (ErrorHandler is null)
            ExceptionDispatchInfo.Throw(error);
        ErrorHandler(error);
    }

    private void ThrowIfNotFrameThread(string call)
    {
        if (!IsFrameThread)
            throw new InvalidOperationException(
                $"{call} was called on thread {Environment.CurrentManagedThreadId}, but this loop runs on thread {frameThreadId}: frame work stays on one thread");
    }
}
