namespace Util;

/// <summary>
/// The save files whose last write failed, each with the text it should have held, until a later write of the
/// same file reaches the disk. Outcomes arrive in write order from the save worker; the frame thread reads them.
/// </summary>
public sealed class FailedWrites
{
    private readonly object gate = new();
    private readonly Dictionary<string, Failure> failed = new(StringComparer.Ordinal);

    /// <summary>One file that is not on disk as the game last wrote it.</summary>
    public readonly record struct Failure(string Path, string Text, string Reason);

    /// <summary>True while any file's last write failed.</summary>
    public bool Any
    {
        get
        {
            lock (gate)
                return failed.Count > 0;
        }
    }

    /// <summary>The failed files, by path.</summary>
    public IReadOnlyList<Failure> All
    {
        get
        {
            lock (gate)
                return [.. failed.Values.OrderBy(f => f.Path, StringComparer.Ordinal)];
        }
    }

    /// <summary>The outcome of a write: a failure is kept, a success clears the file. True when the file's state changed.</summary>
    public bool Finished(string path, string text, Exception? error)
    {
        lock (gate)
        {
            bool wasFailing = failed.ContainsKey(path);
            if (error is null)
                failed.Remove(path);
            else
                failed[path] = new Failure(path, text, error.Message);
            return wasFailing != (error is not null);
        }
    }

    /// <summary>Forgets every failed file.</summary>
    public void Clear()
    {
        lock (gate)
            failed.Clear();
    }

    /// <summary>Forgets the file (it was deleted), so it is not written again.</summary>
    public void Forget(string path)
    {
        lock (gate)
            failed.Remove(path);
    }
}
