/*
 * Exercises SaveStore directly on a temp directory, with no writer queue in between. The tests
 * write through the store and inspect the raw files, or plant files by hand and read them through
 * the store. Missing files are ordinary results here, while paths that leave the root throw.
 */
using System.Text;
using Engine.Files;

namespace Engine.Tests.Files;

public class SaveStoreTests
{
    [Fact]
    public void Missing_files_read_empty_test_absent_date_minimum_and_delete_quietly()
    {
        using var dir = new TempDir();
        // The root itself doesn't exist yet, so the last assertion can show that reading, probing,
        // listing and deleting create nothing.
        var store = new SaveStore(Path.Combine(dir.Path, "saves"));
        Assert.Equal("", store.Load("UserInfo.sav"));
        Assert.False(store.Exists("UserInfo.sav"));
        Assert.Equal(DateTime.MinValue, store.GetCreationTime("UserInfo.sav"));
        store.Delete("UserInfo.sav");
        store.Delete("Records/Log1.sav");
        Assert.Empty(store.GetFiles("Records/"));
        Assert.False(Directory.Exists(store.Root));
    }

    [Fact]
    public void Text_is_written_as_utf8_without_bom_and_a_bom_is_dropped_on_read()
    {
        using var dir = new TempDir();
        var store = new SaveStore(dir.Path);
        store.WriteNow("Records/Log1.sav", "골드 金币");
        var bytes = File.ReadAllBytes(dir.File("Records/Log1.sav"));
        // Comparing raw bytes matters, because reading the file as text would hide a leading byte
        // order mark.
        Assert.Equal(Encoding.UTF8.GetBytes("골드 金币"), bytes);

        File.WriteAllBytes(dir.File("bom.sav"), [0xEF, 0xBB, 0xBF, .. Encoding.UTF8.GetBytes("{}")]);
        Assert.Equal("{}", store.Load("bom.sav"));
    }

    [Fact]
    public void GetFiles_lists_direct_files_as_relative_paths_without_temp_leftovers()
    {
        using var dir = new TempDir();
        var store = new SaveStore(dir.Path);
        store.WriteNow("Records/Log1.sav", "1");
        store.WriteNow("Records/Log2.sav", "2");
        store.WriteNow("Records/Deeper/Log3.sav", "3");
        // This has the name form of a temp file left by an interrupted write. It must stay out of
        // the listing, as must Log3, which lies one level deeper.
        File.WriteAllText(dir.File("Records/.Log4.sav.0123456789ab.tmp"), "torn");
        var files = store.GetFiles("Records/").Order().ToList();
        Assert.Equal(["Records/Log1.sav", "Records/Log2.sav"], files);
        Assert.True(store.GetCreationTime("Records/Log1.sav") > DateTime.MinValue);
    }

    [Fact]
    public void Every_operation_rejects_escaping_paths()
    {
        using var dir = new TempDir();
        var store = new SaveStore(dir.Path);
        Assert.Throws<ArgumentException>(() => store.Load("../x"));
        Assert.Throws<ArgumentException>(() => store.Exists("/etc/passwd"));
        Assert.Throws<ArgumentException>(() => store.Delete("../x"));
        Assert.Throws<ArgumentException>(() => store.WriteNow("../x", ""));
        Assert.Throws<ArgumentException>(() => store.GetFiles("../"));
    }
}
