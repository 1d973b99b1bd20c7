namespace Engine.Timing;

/// <summary>A monotonic source of real time. The frame loop samples it once per frame.</summary>
public interface IClock
{
    /// <summary>Real time since the clock began; never goes backwards.</summary>
    TimeSpan Elapsed { get; }
}
