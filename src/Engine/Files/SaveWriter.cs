namespace Engine.Files;

/// <summary>
/// Writes and deletes save files on one background task, strictly in call order. Each write replaces its file
/// atomically; each call returns a task that completes when that operation is on disk (or faults with its error).
/// The outcome of each write is also told to an observer on the worker, in order, before its task completes.
/// </summary>
public sealed class SaveWriter : IDisposable
{
    private readonly SaveStore store;
    private readonly Action<string, string> write;
    private readonly Action<string, string, Exception?>? written;
    private readonly object gate = new();
    private readonly Queue<PendingOperation> queue = new();
    private bool running;
    private bool disposed;

    /// <param name="write">Writes one whole file by full path; <see cref="AtomicFile.WriteAllText"/> by default.</param>
    /// <param name="written">Told each write's relative path, text and error (null when it reached the disk).</param>
    public SaveWriter(SaveStore store, Action<string, string>? write = null, Action<string, string, Exception?>? written = null)
    {
        this.store = store;
        this.write = write ?? AtomicFile.WriteAllText;
        this.written = written;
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
                op.Run(write);
            }
            catch (Exception e)
            {
                failure = e;
            }
            if (op.Kind == OperationKind.Write)
                Tell(op, failure);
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

    private void Tell(PendingOperation op, Exception? failure)
    {
        try
        {
            written?.Invoke(SavePath.ToRelative(store.Root, op.FullPath), op.Text!, failure);
        }
        catch (Exception)
        {
            // An observer's fault must not stop the queue.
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

        public OperationKind Kind => kind;

        public string FullPath => fullPath;

        public string? Text => text;

        public void Run(Action<string, string> write)
        {
            switch (kind)
            {
                case OperationKind.Write:
                    write(fullPath, text!);
                    break;
                case OperationKind.Delete:
                    if (File.Exists(fullPath))
                        File.Delete(fullPath);
                    break;
            }
        }
    }
}
