namespace Engine.Input;

/// <summary>
/// Presses from the platform's event queue laid over the sampled state of a set of controls, so that every press
/// counts once however short: a queued press shows as one frame down, after a frame up when the control already
/// showed down, and presses beyond one per frame wait for the following frames.
/// </summary>
internal sealed class PressQueue(int size)
{
    private readonly int[] waiting = new int[size];

    /// <summary>Adds one queued press of the control; controls outside the set are ignored.</summary>
    public void Add(int control)
    {
        if ((uint)control < (uint)waiting.Length)
            waiting[control]++;
    }

    /// <summary>Whether the control shows down this frame, given its sampled state and whether it showed down last frame.</summary>
    public bool Next(int control, bool held, bool shownDown)
    {
        if (waiting[control] == 0)
            return held;
        if (shownDown)
            return false;
        waiting[control]--;
        return true;
    }

    /// <summary>Forgets the waiting presses (the device went away).</summary>
    public void Clear() => Array.Clear(waiting);
}
