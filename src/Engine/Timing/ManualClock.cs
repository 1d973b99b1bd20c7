namespace Engine.Timing;

/// <summary>A clock that only moves when told to; tests and the headless host step it.</summary>
public sealed class ManualClock : IClock
{
    public TimeSpan Elapsed { get; private set; }

    public void Advance(TimeSpan step)
    {
        if (step < TimeSpan.Zero)
            throw new ArgumentOutOfRangeException(nameof(step), step, "a clock cannot go backwards");
        Elapsed += step;
    }

    public void AdvanceMilliseconds(double milliseconds) => Advance(TimeSpan.FromMilliseconds(milliseconds));

    /// <summary>Jumps to an absolute reading; it must not lie before the current one.</summary>
    public void Set(TimeSpan elapsed) => Advance(elapsed - Elapsed);
}
