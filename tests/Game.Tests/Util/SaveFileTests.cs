/*
 * Checks how BraskFile and FileUtil turn kinds, slots and relative paths into files, and how
 * queued writes, failures and the cloud copy behave. The constructor points the static save
 * directory at a folder inside a temporary one and clears the static cloud; Dispose puts both
 * back. Since those two are shared by the whole process, the class sits in the SharedState
 * collection, whose tests xUnit does not run in parallel with each other. Save returns a task, so
 * a test awaits it before reading the text back.
 */
using System.Text;
using Util;
using static Util.BraskFile.FileName;

namespace Game.Tests.Util;

[Collection(SharedState.Name)]
public sealed class SaveFileTests : IDisposable
{
    private readonly TempDir dir = new();
    private readonly string saves;

    public SaveFileTests()
    {
        // The folder is only named here. The missing-file test needs it to stay absent until
        // something is saved.
        saves = dir.File("SavesDir");
        FileUtil.SetSaveDir(saves);
        BraskFile.Cloud = null;
    }

    public void Dispose()
    {
        BraskFile.Cloud = null;
        // The static directory is reset before the temporary one is deleted, so later tests do not
        // inherit a path that is gone.
        FileUtil.SetSaveDir(FileUtil.DefaultSaveDir);
        dir.Dispose();
    }

    [Theory]
    [InlineData(0, PlayingSession_HotFix, "PlayingSession_HotFix.sav", "PlayingSession_HotFix")]
    [InlineData(1, PlayingSession_HotFix, "PlayingSession_HotFix1.sav", "PlayingSession_HotFix1")]
    [InlineData(0, UserInfo, "UserInfo.sav", "UserInfo")]
    [InlineData(2, UserInfo, "UserInfo2.sav", "UserInfo2")]
    public void Slot_files_carry_the_slot_number_except_in_slot_0(int slot, BraskFile.FileName kind, string file, string cloud)
    {
        // The number goes between the kind and the extension: UserInfo in slot 2 gives
        // UserInfo2.sav, and the cloud name is the same without .sav. Slot 0 adds nothing.
        var save = new BraskFile { slot = slot };
        Assert.Equal(file, save.PathOf(kind));
        Assert.Equal(cloud, save.CloudName(kind));
    }

    [Fact]
    public async Task A_kind_is_saved_under_the_slot_of_the_moment_of_the_call()
    {
        var save = new BraskFile { slot = 1 };
        await save.Save(PlayingSession_HotFix, "one");
        save.slot = 2;
        await save.Save(PlayingSession_HotFix, "two");
        // The first text is read straight from disk, because save now stands on slot 2 and its own
        // Load would return "two".
        Assert.Equal("one", File.ReadAllText(Path.Combine(saves, "PlayingSession_HotFix1.sav")));
        Assert.Equal("two", save.Load(PlayingSession_HotFix));
        Assert.True(save.Exists(PlayingSession_HotFix));
        // Slot 0 maps to the name without a number, which neither save has written.
        save.slot = 0;
        Assert.False(save.Exists(PlayingSession_HotFix));
    }

    [Fact]
    public void A_missing_file_reads_as_empty_text_and_nothing_is_created()
    {
        var save = new BraskFile();
        Assert.Equal("", save.Load(UserInfo));
        Assert.Equal("", FileUtil.Load("Records/Log1.sav"));
        Assert.False(save.Exists(UserInfo));
        Assert.Equal(DateTime.MinValue, save.GetCreationTime(UserInfo));
        Assert.Empty(FileUtil.GetFiles("Records/"));
        save.Delete(UserInfo);
        FileUtil.Delete("Records/Log1.sav");
        // Checked last so that it covers the reads, the listing and both deletes above: none may
        // throw or create the folder.
        Assert.False(Directory.Exists(saves));
    }

    [Fact]
    public async Task Texts_are_utf8_without_a_byte_order_mark_and_a_mark_on_reading_is_dropped()
    {
        await FileUtil.Save("History/GameSave1.sav", "{\"Name\":\"중독 中毒\"}");
        var bytes = File.ReadAllBytes(Path.Combine(saves, "History", "GameSave1.sav"));
        // A byte order mark would put 0xEF first, so finding the brace there proves that none was
        // written.
        Assert.Equal((byte)'{', bytes[0]);
        // WriteAllBytes creates no folders; this works because the save above has already made the
        // save directory.
        File.WriteAllBytes(Path.Combine(saves, "UserInfo.sav"), [.. Encoding.UTF8.GetPreamble(), .. "{}"u8.ToArray()]);
        Assert.Equal("{}", new BraskFile().Load(UserInfo));
        Assert.Equal("{\"Name\":\"중독 中毒\"}", FileUtil.Load("History/GameSave1.sav"));
    }

    [Fact]
    public async Task Queued_saves_are_written_in_call_order_and_the_last_text_of_a_file_stays()
    {
        var save = new BraskFile();
        // ToList runs the lazy Select at once, so all 50 saves are requested in order without
        // waiting for one another.
        var tasks = Enumerable.Range(1, 50).Select(i => save.Save(PlayingSession_HotFix, $"text {i}")).ToList();
        tasks.Add(save.Save("Records/Log1.sav", "record"));
        // The record was added last, so ^2 is the task of "text 50" and ^1 that of the record.
        await tasks[^2];
        Assert.Equal("text 50", save.Load(PlayingSession_HotFix));
        await tasks[^1];
        Assert.Equal(["Records/Log1.sav"], FileUtil.GetFiles("Records/"));
        Assert.All(tasks, t => Assert.True(t.IsCompletedSuccessfully));
    }

    [Fact]
    public async Task A_failed_write_fails_its_task_and_the_queue_goes_on()
    {
        // A directory occupying the file's path makes the write fail. Removing it further down
        // lets the same kind be saved again.
        Directory.CreateDirectory(Path.Combine(saves, "UserInfo.sav"));
        var save = new BraskFile();
        var failed = save.Save(UserInfo, "lost");
        // Requested before the failure is awaited, so it already stands in the queue behind the
        // failing write.
        var next = save.Save(PlayingSession_HotFix, "kept");
        await Assert.ThrowsAnyAsync<IOException>(() => failed);
        await next;
        Assert.Equal("kept", save.Load(PlayingSession_HotFix));
        Directory.Delete(Path.Combine(saves, "UserInfo.sav"));
        await save.Save(UserInfo, "again");
        Assert.Equal("again", save.Load(UserInfo));
    }

    [Theory]
    [InlineData("../outside.sav")]
    [InlineData("Records/../../outside.sav")]
    [InlineData("/etc/passwd")]
    [InlineData("")]
    public void Paths_that_leave_the_save_directory_are_refused(string path)
    {
        // The discard makes the lambda an Action, so the exception has to come from the call
        // itself and not from the returned task. "Records/../../outside.sav" goes one folder down
        // and two up, ending beside the save directory.
        Assert.Throws<ArgumentException>(() => { _ = FileUtil.Save(path, "x"); });
        Assert.Throws<ArgumentException>(() => { _ = new BraskFile().Save(path, "x"); });
        Assert.Throws<ArgumentException>(() => FileUtil.Load(path));
    }

    [Fact]
    public async Task The_profile_is_mirrored_to_its_cloud_copy_and_a_failing_cloud_leaves_the_local_file_alone()
    {
        var cloud = new FakeCloud();
        BraskFile.Cloud = cloud;
        var save = new BraskFile { slot = 2 };
        await save.Save(UserInfo, "profile");
        await save.Save(PlayingSession_HotFix, "run");
        save.Delete(UserInfo);
        // Only the profile reaches the cloud, under its slot name; the session saved in between
        // leaves no call.
        Assert.Equal(["save UserInfo2 profile", "delete UserInfo2"], cloud.Calls);
        Assert.False(save.Exists(UserInfo));

        cloud.Fails = true;
        // The cloud throws during this save, yet the await must not, and the local text must be
        // there afterwards.
        await save.Save(UserInfo, "written anyway");
        Assert.Equal("written anyway", save.Load(UserInfo));
    }

    private sealed class FakeCloud : IProfileCloud
    {
        public List<string> Calls { get; } = [];
        public bool Fails { get; set; }

        public void Save(string name, string text)
        {
            if (Fails)
                throw new IOException("signed out");
            Calls.Add($"save {name} {text}");
        }

        public void Delete(string name) => Calls.Add($"delete {name}");
    }
}
