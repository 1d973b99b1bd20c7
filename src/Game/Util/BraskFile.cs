using Engine.Files;

namespace Util;

/// <summary>
/// The game's save files. The run in progress and the profile exist once per save slot and are addressed by
/// kind; their names carry the slot number, except in slot 0. Every other file is addressed by its path relative
/// to the save directory. Writes go through one queue, written on a background worker in call order. A write
/// that fails is kept in <see cref="Failed"/> and queued again with the next write or <see cref="RetryFailed"/>,
/// until the file reaches the disk.
/// </summary>
public sealed class BraskFile
{
    /// <summary>The files that exist once per slot.</summary>
    public enum FileName
    {
        PlayingSession_HotFix = 0,
        UserInfo = 1,
    }

    public const string Extension = ".sav";

    private SaveWriter? writer;

    /// <summary>The files whose last write failed.</summary>
    public FailedWrites Failed { get; } = new();

    /// <summary>Where a queued write reaches the disk; tests put a failing one in.</summary>
    public static Action<string, string> DiskWrite { get; set; } = AtomicFile.WriteAllText;

    /// <summary>The current save slot, 0 to 2.</summary>
    public int slot;

    /// <summary>Where the profile's cloud copy goes; none on platforms without saved games.</summary>
    public static IProfileCloud? Cloud { get; set; }

    /// <summary>"UserInfo", "UserInfo1", "PlayingSession_HotFix2" …: the kind's name with the slot unless it is 0.</summary>
    public static string BaseName(FileName kind, int slot) => slot == 0 ? kind.ToString() : $"{kind}{slot}";

    /// <summary>The kind's file name in the current slot.</summary>
    public string PathOf(FileName kind) => BaseName(kind, slot) + Extension;

    /// <summary>The name of the kind's cloud copy in the current slot.</summary>
    public string CloudName(FileName kind) => BaseName(kind, slot);

    public bool Exists(FileName kind) => FileUtil.Exists(PathOf(kind));

    /// <summary>The kind's text; "" when the file is missing.</summary>
    public string Load(FileName kind) => FileUtil.Load(PathOf(kind));

    public DateTime GetCreationTime(FileName kind) => FileUtil.GetCreationTime(PathOf(kind));

    /// <summary>Queues the kind's file; the profile's cloud copy is started first and never waited for.</summary>
    public Task Save(FileName kind, string text)
    {
        if (kind == FileName.UserInfo)
            ToCloud(c => c.Save(CloudName(kind), text));
        return Save(PathOf(kind), text);
    }

    /// <summary>Removes the kind's file at once (not queued); the profile's cloud copy is removed too.</summary>
    public void Delete(FileName kind)
    {
        if (kind == FileName.UserInfo)
            ToCloud(c => c.Delete(CloudName(kind)));
        Delete(PathOf(kind));
    }

    public bool Exists(string path) => FileUtil.Exists(path);

    public string Load(string path) => FileUtil.Load(path);

    public void Delete(string path)
    {
        Failed.Forget(path);
        FileUtil.Delete(path);
    }

    /// <summary>
    /// Queues a whole-file write, after the failed writes of other files. Files are written one at a time in call
    /// order; the task completes when this text, and every text queued before it, is on disk, and fails with this
    /// write's own failure.
    /// </summary>
    public Task Save(string path, string text)
    {
        RetryFailed(except: path);
        return Queue(path, text);
    }

    /// <summary>Queues again every failed write (but the one of <paramref name="except"/>, which is about to be written anew).</summary>
    public void RetryFailed(string? except = null)
    {
        Writer();
        foreach (var failure in Failed.All)
        {
            if (failure.Path != except)
                _ = Queue(failure.Path, failure.Text);
        }
    }

    /// <summary>Completes once every write queued so far has been done.</summary>
    public Task Flush() => writer?.FlushAsync() ?? Task.CompletedTask;

    /// <summary>Blocks until the queued writes are on disk or the timeout passes; for quitting. True when all were written.</summary>
    public bool Drain(TimeSpan timeout) => writer?.Drain(timeout) ?? true;

    // The failure is observed here (and logged by Written), so a write nobody awaits is no unobserved task failure.
    private Task Queue(string path, string text)
    {
        var write = Writer().Save(path, text);
        write.ContinueWith(t => _ = t.Exception, CancellationToken.None, TaskContinuationOptions.OnlyOnFaulted, TaskScheduler.Default);
        return write;
    }

    // On the save worker, in write order: one line when a file starts failing and one when it is written again.
    private void Written(string path, string text, Exception? error)
    {
        if (!Failed.Finished(path, text, error))
            return;
        if (error is not null)
            Foundation.Log.Error($"the save file {path} could not be written ({error.Message}); it is written again with the next action");
        else
            Foundation.Log.Warning($"the save file {path} is written again");
    }

    // One writer per save directory; a queued write keeps the full path it was given.
    private SaveWriter Writer()
    {
        var store = FileUtil.Store;
        if (writer is null || writer.Store != store)
        {
            // The failed writes belong to the old directory, and so do the outcomes its writer still reports.
            Failed.Clear();
            SaveWriter? created = null;
            created = new SaveWriter(store, (fullPath, text) => DiskWrite(fullPath, text), (path, text, error) =>
            {
                if (ReferenceEquals(writer, created))
                    Written(path, text, error);
            });
            writer = created;
        }
        return writer;
    }

    private static void ToCloud(Action<IProfileCloud> action)
    {
        if (Cloud is not { } cloud)
            return;
        try
        {
            action(cloud);
        }
        catch (Exception e)
        {
            Foundation.Log.Warning($"cloud copy failed: {e.Message}");
        }
    }
}

/// <summary>The platform's saved games, where each slot's profile is mirrored by name.</summary>
public interface IProfileCloud
{
    void Save(string name, string text);

    void Delete(string name);
}
