/*
 * Checks the queue in SaveWriter, whose Save and Delete reject bad paths at once and otherwise
 * return a task for the queued operation. The tests await these tasks and then read the directory
 * directly, past the writer. Operations land in call order, a failure faults only its own task,
 * and both Drain and Dispose write out what is still queued.
 */
using Engine.Files;

namespace Engine.Tests.Files;

public class SaveWriterTests
{
    /// <summary>
    /// An upper limit for each wait, so a stuck queue fails the test instead of hanging the run.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    [Fact]
    public async Task Writes_land_in_call_order_and_the_last_text_of_a_path_wins()
    {
        using var dir = new TempDir();
        using var writer = new SaveWriter(new SaveStore(dir.Path));
        // ToList makes all 60 calls up front, so the writes pile up in the queue before the first
        // one is awaited.
        var tasks = Enumerable.Range(0, 60).Select(i => writer.Save("PlayingSession_HotFix.sav", i.ToString())).ToList();
        for (int i = 0; i < tasks.Count; i++)
        {
            await tasks[i].WaitAsync(Patience);
            // When write i is done, no later write may have been overtaken by an earlier one.
            Assert.True(int.Parse(File.ReadAllText(dir.File("PlayingSession_HotFix.sav"))) >= i);
        }
        Assert.Equal("59", File.ReadAllText(dir.File("PlayingSession_HotFix.sav")));
        Assert.DoesNotContain(Directory.GetFiles(dir.Path), AtomicFile.IsTempFile);
    }

    [Fact]
    public async Task A_write_replaces_the_file_instead_of_rewriting_it_in_place()
    {
        using var dir = new TempDir();
        using var writer = new SaveWriter(new SaveStore(dir.Path));
        await writer.Save("UserInfo.sav", "old content").WaitAsync(Patience);
        // Sharing delete access lets the file be replaced on Windows while this handle is open;
        // without it the second save could fail there.
        using var oldFile = new FileStream(dir.File("UserInfo.sav"), FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        await writer.Save("UserInfo.sav", "new").WaitAsync(Patience);
        // A reader that opened the old file keeps reading all of it: the new text went to a new file.
        Assert.Equal("old content", new StreamReader(oldFile).ReadToEnd());
        Assert.Equal("new", File.ReadAllText(dir.File("UserInfo.sav")));
    }

    [Fact]
    public async Task A_delete_is_ordered_after_writes_queued_before_it()
    {
        using var dir = new TempDir();
        using var writer = new SaveWriter(new SaveStore(dir.Path));
        // Ten writes of 1 MiB each make it likely that some are still waiting when the delete is
        // queued. A delete that overtook one of them would leave the file behind.
        var big = new string('x', 1 << 20);
        var writes = Enumerable.Range(0, 10).Select(_ => writer.Save("UserInfo.sav", big)).ToList();
        var delete = writer.Delete("UserInfo.sav");
        await delete.WaitAsync(Patience);
        // The writes are not awaited: that they are complete once the delete is done is the proof
        // of order.
        Assert.All(writes, w => Assert.True(w.IsCompletedSuccessfully));
        Assert.False(File.Exists(dir.File("UserInfo.sav")));

        await writer.Save("UserInfo.sav", "again").WaitAsync(Patience);
        Assert.Equal("again", File.ReadAllText(dir.File("UserInfo.sav")));
    }

    [Fact]
    public async Task Saving_creates_missing_directories()
    {
        using var dir = new TempDir();
        var root = Path.Combine(dir.Path, "fresh", "SavesDir");
        using var writer = new SaveWriter(new SaveStore(root));
        await writer.Save("Records/Log1.sav", "{}").WaitAsync(Patience);
        Assert.Equal("{}", File.ReadAllText(Path.Combine(root, "Records", "Log1.sav")));
    }

    [Fact]
    public async Task A_failed_write_faults_only_its_own_task_and_later_writes_still_land()
    {
        using var dir = new TempDir();
        // A directory already holds the save's name, so the write cannot put a file there and
        // fails.
        Directory.CreateDirectory(dir.File("blocked.sav"));
        using var writer = new SaveWriter(new SaveStore(dir.Path));
        var failing = writer.Save("blocked.sav", "x");
        var after = writer.Save("after.sav", "y");
        await Assert.ThrowsAnyAsync<IOException>(() => failing.WaitAsync(Patience));
        await after.WaitAsync(Patience);
        Assert.Equal("y", File.ReadAllText(dir.File("after.sav")));
        await writer.Save("next.sav", "z").WaitAsync(Patience);
        Assert.Equal("z", File.ReadAllText(dir.File("next.sav")));
        // The failed write must also have removed its temp file.
        Assert.DoesNotContain(Directory.GetFiles(dir.Path), AtomicFile.IsTempFile);
    }

    [Fact]
    public async Task Each_write_outcome_is_told_in_order_before_its_task_completes()
    {
        using var dir = new TempDir();
        Directory.CreateDirectory(dir.File("blocked.sav"));
        var told = new List<string>();
        using var writer = new SaveWriter(new SaveStore(dir.Path), written: (path, text, error) =>
        {
            // The callback may run on a different thread from the test, so the list is guarded.
            lock (told)
                told.Add($"{path}={text}:{error?.GetType().Name ?? "ok"}");
        });
        // The failing save is queued first but awaited last. Its entry must still come first in
        // the list, which shows that outcomes follow queue order.
        var failing = writer.Save("blocked.sav", "x");
        await writer.Save("Records/a.sav", "y").WaitAsync(Patience);
        await Assert.ThrowsAnyAsync<IOException>(() => failing.WaitAsync(Patience));
        // The list is read without further waiting, so each entry must have been added before its
        // task completed. The path arrives with the platform's separator, although it was passed
        // in with a forward slash.
        Assert.Equal(["blocked.sav=x:IOException", $"Records{Path.DirectorySeparatorChar}a.sav=y:ok"], told);
    }

    [Fact]
    public void Drain_on_quit_writes_everything_queued_and_dispose_refuses_more()
    {
        using var dir = new TempDir();
        var writer = new SaveWriter(new SaveStore(dir.Path));
        var payload = new string('q', 256 * 1024);
        for (int i = 0; i < 20; i++)
            writer.Save($"History/GameSave{i + 1}.sav", payload);
        Assert.True(writer.Drain(Patience));
        Assert.Equal(0, writer.Pending);
        Assert.Equal(20, Directory.GetFiles(dir.File("History")).Length);

        // The task is dropped on purpose: Dispose alone has to bring this write to disk.
        writer.Save("late.sav", "late");
        writer.Dispose();
        Assert.Equal("late", File.ReadAllText(dir.File("late.sav")));
        Assert.Throws<ObjectDisposedException>(() => Queue(writer.Save, "x.sav"));
    }

    [Fact]
    public void Flushing_an_idle_writer_completes_at_once_and_bad_paths_throw_before_queueing()
    {
        using var dir = new TempDir();
        using var writer = new SaveWriter(new SaveStore(dir.Path));
        // Nothing is queued, so the flush task must already be complete when it is returned.
        Assert.True(writer.FlushAsync().IsCompleted);
        // Queue discards the returned task, so only an exception thrown by the call itself counts.
        // One stored in the task would go unseen and fail the assertion.
        Assert.Throws<ArgumentException>(() => Queue(writer.Save, "../escape.sav"));
        Assert.Throws<ArgumentException>(() => Queue((p, _) => writer.Delete(p), "/etc/hosts"));
        Assert.Equal(0, writer.Pending);
    }

    // Calls a queueing operation for the exception it throws before any task exists.
    private static void Queue(Func<string, string, Task> operation, string path) => _ = operation(path, "x");
}
