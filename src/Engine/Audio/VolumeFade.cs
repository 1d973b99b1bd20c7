namespace Engine.Audio;

/// <summary>
/// A linear volume change over time after an optional delay. <c>onEnd</c> runs on the updating thread with true at
/// the end or false when the fade is killed.
/// </summary>
internal sealed class VolumeFade(float to, float duration, float delay, Action? onStart, Action<bool> onEnd)
{
    private float from;
    private float elapsed;
    private bool started;
    private bool ended;

    /// <summary>The volume after <paramref name="dt"/> more seconds; null while the delay runs.</summary>
    public float? Step(float dt, float current, out bool finished)
    {
        finished = false;
        elapsed += dt;
        if (elapsed < delay)
            return null;
        if (!started)
        {
            started = true;
            from = current;
            onStart?.Invoke();
        }
        float t = duration <= 0 ? 1 : Math.Clamp((elapsed - delay) / duration, 0, 1);
        finished = t >= 1;
        return from + (to - from) * t;
    }

    public void End(bool completed)
    {
        if (ended)
            return;
        ended = true;
        onEnd(completed);
    }
}
