namespace Engine.Timing;

/// <summary>
/// Time as the frame sees it: scaled game time (multiplied by <see cref="TimeScale"/>) and unscaled real time,
/// both sampled once at the start of each frame.
/// </summary>
public sealed class FrameTime
{
    private TimeSpan lastReading;
    private bool started;
    private float timeScale = 1f;

    /// <summary>Frames run so far; 1 during the first frame.</summary>
    public long FrameCount { get; private set; }

    /// <summary>Scaled seconds since the first frame.</summary>
    public double Time { get; private set; }

    /// <summary>Real seconds since the first frame.</summary>
    public double UnscaledTime { get; private set; }

    /// <summary>Scaled seconds since the previous frame.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Real seconds since the previous frame.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>The shared game-speed factor. A change takes effect from the next frame; waits read it when they begin.</summary>
    public float TimeScale
    {
        get => timeScale;
        set
        {
            if (!float.IsFinite(value) || value < 0f)
                throw new ArgumentOutOfRangeException(nameof(value), value, "the time scale must be a finite number of at least 0");
            timeScale = value;
        }
    }

    /// <summary>The clock reading taken at the start of the current frame.</summary>
    public TimeSpan Reading => lastReading;

    internal void Advance(TimeSpan reading)
    {
        var step = started ? reading - lastReading : TimeSpan.Zero;
        if (step < TimeSpan.Zero)
            step = TimeSpan.Zero;
        started = true;
        lastReading = reading;
        FrameCount++;
        double seconds = step.TotalSeconds;
        UnscaledDeltaTime = (float)seconds;
        DeltaTime = (float)(seconds * timeScale);
        UnscaledTime += seconds;
        Time += seconds * timeScale;
    }
}
