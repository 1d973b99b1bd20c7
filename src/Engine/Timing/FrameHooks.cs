/*
 * Keeps one phase's callbacks in a list and runs them from an array copy, which Run rebuilds only
 * after Add or a handle's Dispose has changed the list.
 */
namespace Engine.Timing;

/// <summary>The hooks of one phase. Adding or removing a hook while the phase runs takes effect next frame.</summary>
internal sealed class FrameHooks
{
    private sealed class Handle(FrameHooks owner, Action<FrameTime> hook) : IDisposable
    {
        public Action<FrameTime> Hook { get; } = hook;

        public void Dispose() => owner.Remove(this);
    }

    private readonly List<Handle> hooks = [];
    private Handle[] snapshot = [];
    private bool dirty;

    public IDisposable Add(Action<FrameTime> hook)
    {
        var handle = new Handle(this, hook);
        hooks.Add(handle);
        dirty = true;
        return handle;
    }

    public void Run(FrameTime time, FrameLoop loop)
    {
        if (dirty)
        {
            snapshot = [.. hooks];
            dirty = false;
        }
        foreach (var handle in snapshot)
        {
            // Each hook has its own try, so the later hooks still run once a handler has taken the
            // error; without a handler, Report rethrows and ends the loop.
            try
            {
                handle.Hook(time);
            }
            catch (Exception e)
            {
                loop.Report(e);
            }
        }
    }

    private void Remove(Handle handle)
    {
        if (hooks.Remove(handle))
            dirty = true;
    }
}
