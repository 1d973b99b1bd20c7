namespace Engine.Timing;

/// <summary>
/// Turns requested wait lengths into whole milliseconds. The arithmetic is single precision and the result is
/// at least 1 ms: zero, negative, NaN and infinite quotients all give 1 ms, so a scaled wait at time scale 0
/// (an infinite quotient) ends after 1 ms instead of never.
/// </summary>
public static class WaitDurations
{
    public static int Scaled(float milliseconds, float timeScale) => Clamp(milliseconds / timeScale);

    public static int ScaledSeconds(float seconds, float timeScale) => Clamp(seconds * 1000f / timeScale);

    public static int UnscaledSeconds(float seconds) => Clamp(seconds * 1000f);

    private static int Clamp(float milliseconds)
    {
        if (!float.IsFinite(milliseconds) || milliseconds < 1f)
            return 1;
        if (milliseconds >= int.MaxValue)
            return int.MaxValue;
        return (int)milliseconds;
    }
}
