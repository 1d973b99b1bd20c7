using System.Diagnostics;

namespace Engine.Timing;

/// <summary>Wall-clock time from a stopwatch started when the clock is made.</summary>
public sealed class RealClock : IClock
{
    private readonly Stopwatch watch = Stopwatch.StartNew();

    public TimeSpan Elapsed => watch.Elapsed;
}
