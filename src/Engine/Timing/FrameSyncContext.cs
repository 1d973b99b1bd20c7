using System.Collections.Concurrent;

namespace Engine.Timing;

/// <summary>
/// The frame loop's synchronization context: work posted from any thread runs on the frame thread at the
/// start of the next frame. Every await inside frame code captures it, so continuations come back to the loop.
/// </summary>
public sealed class FrameSyncContext : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> queue = new();
    private readonly FrameLoop loop;

    internal FrameSyncContext(FrameLoop loop) => this.loop = loop;

    /// <summary>Work waiting for the next frame.</summary>
    public int Pending => queue.Count;

    public override void Post(SendOrPostCallback d, object? state) => queue.Enqueue((d, state));

    /// <summary>Runs inline on the frame thread; from another thread, blocks until the next frame has run it.</summary>
    public override void Send(SendOrPostCallback d, object? state)
    {
        if (loop.IsFrameThread)
        {
            d(state);
            return;
        }
        Exception? failure = null;
        using var done = new ManualResetEventSlim();
        Post(_ =>
        {
            try
            {
                d(state);
            }
            catch (Exception e)
            {
                failure = e;
            }
            finally
            {
                done.Set();
            }
        }, null);
        done.Wait();
        if (failure is not null)
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(failure);
    }

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>Runs what was queued before this call; work queued meanwhile waits for the next pump.</summary>
    internal void Pump()
    {
        int count = queue.Count;
        for (int i = 0; i < count && queue.TryDequeue(out var item); i++)
        {
            try
            {
                item.Callback(item.State);
            }
            catch (Exception e)
            {
                loop.Report(e);
            }
        }
    }
}
