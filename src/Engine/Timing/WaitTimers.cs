/*
 * Each wait becomes a task whose entry sits in a priority queue, keyed by due tick and then by
 * request order. Schedule adds entries, and FireDue completes those due at or before the given
 * reading, with the lock guarding only the queue. Cancelling ends the task at once but leaves its
 * entry queued until it falls due.
 */
namespace Engine.Timing;

/// <summary>Pending waits ordered by their due reading; fired by the frame loop at the start of a frame.</summary>
internal sealed class WaitTimers
{
    private sealed class Entry(TaskCompletionSource source)
    {
        public TaskCompletionSource Source { get; } = source;
        public CancellationTokenRegistration Registration { get; set; }
    }

    private readonly PriorityQueue<Entry, (long Due, long Order)> queue = new();
    private readonly Lock gate = new();
    private long order;

    public int Count
    {
        // Cancelled entries may still be queued, so only unfinished tasks are counted.
        get
        {
            lock (gate)
                return queue.UnorderedItems.Count(item => !item.Element.Source.Task.IsCompleted);
        }
    }

    public Task Schedule(TimeSpan due, CancellationToken token)
    {
        if (token.IsCancellationRequested)
            return Task.FromCanceled(token);
        // Running continuations asynchronously keeps resumed code out of FireDue's loop.
        var entry = new Entry(new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously));
        if (token.CanBeCanceled)
            entry.Registration = token.Register(static s => ((Entry)s!).Source.TrySetCanceled(), entry);
        if (token.IsCancellationRequested)
            entry.Source.TrySetCanceled(token);
        lock (gate)
        {
            // Waits due at the same tick resume in the order they were asked for.
            queue.Enqueue(entry, (due.Ticks, order++));
        }
        return entry.Source.Task;
    }

    public void FireDue(TimeSpan now)
    {
        while (true)
        {
            Entry entry;
            lock (gate)
            {
                if (!queue.TryPeek(out entry!, out var key) || key.Due > now.Ticks)
                    return;
                queue.Dequeue();
            }
            // This runs outside the lock; if cancellation already ended the task, TrySetResult
            // changes nothing.
            entry.Registration.Dispose();
            entry.Source.TrySetResult();
        }
    }
}
