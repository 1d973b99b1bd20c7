namespace Engine.Files;

/// <summary>
/// Writes and deletes save files on one background task, strictly in call order. Each write replaces its file
/// atomically; each call returns a task that completes when that operation is on disk (or faults with its error).
/// </summary>
public sealed class SaveWriter : IDisposable
{
    private readonly SaveStore store;
    private readonly object gate = new();
    private readonly Queue<PendingOperation> queue = new();
    private bool running;
    private bool disposed;

    public SaveWriter(SaveStore store)
    {
        this.store = store;
    }

    public SaveStore Store => store;

    /// <summary>Operations queued or in progress.</summary>
    public int Pending
    {
        get
        {
            lock (gate)
                return queue.Count + (running ? 1 : 0);
        }
    }

    /// <summary>Queues a whole-file write; the path is checked at once.</summary>
    public Task Save(string relativePath, string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        return Enqueue(new PendingOperation(OperationKind.Write, store.FullPath(relativePath), text));
    }

    /// <summary>Queues a delete behind every write queued before it, so an earlier write cannot bring the file back.</summary>
    public Task Delete(string relativePath)
        => Enqueue(new PendingOperation(OperationKind.Delete, store.FullPath(relativePath), null));

    /// <summary>A task that completes once every operation queued before this call has finished.</summary>
    public Task FlushAsync()
    {
        lock (gate)
        {
            if (!running && queue.Count == 0)
                return Task.CompletedTask;
        }
        return Enqueue(new PendingOperation(OperationKind.Barrier, "", null));
    }

    /// <summary>Blocks until the queue is empty or the timeout passes; for quitting. True when everything was written.</summary>
    public bool Drain(TimeSpan timeout)
    {
        return FlushAsync().Wait(timeout);
    }

    /// <summary>Drains the queue (waiting as long as it takes) and refuses further operations.</summary>
    public void Dispose()
    {
        Drain(Timeout.InfiniteTimeSpan);
        lock (gate)
            disposed = true;
    }

    private Task Enqueue(PendingOperation op)
    {
        lock (gate)
        {
            ObjectDisposedException.ThrowIf(disposed, this);
            queue.Enqueue(op);
            if (!running)
            {
                running = true;
                Task.Run(ProcessQueue);
            }
        }
        return op.Completion.Task;
    }

    private void ProcessQueue()
    {
        while (true)
        {
            PendingOperation op;
            lock (gate)
            {
                if (!queue.TryDequeue(out op!))
                {
                    running = false;
                    return;
                }
            }
            Exception? failure = null;
            try
            {
                op.Run();
            }
            catch (Exception e)
            {
                failure = e;
            }
            // Done before the caller hears of it, so an awaited drain never sees this operation as pending.
            bool last;
            lock (gate)
            {
                last = queue.Count == 0;
                if (last)
                    running = false;
            }
            if (failure == null)
                op.Completion.TrySetResult();
            else
                op.Completion.TrySetException(failure);
            if (last)
                return;
        }
    }

    private enum OperationKind
    {
        Write,
        Delete,
        Barrier,
    }

    private sealed class PendingOperation(OperationKind kind, string fullPath, string? text)
    {
        public TaskCompletionSource Completion { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);

        public void Run()
        {
            switch (kind)
            {
                case OperationKind.Write:
                    AtomicFile.WriteAllText(fullPath, text!);
                    break;
                case OperationKind.Delete:
                    if (File.Exists(fullPath))
                        File.Delete(fullPath);
                    break;
            }
        }
    }
}
