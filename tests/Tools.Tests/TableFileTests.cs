/*
 * Covers reading and writing a master table file on disk, and the picker that chooses one. The
 * write tests copy the shipped table into a temporary folder, change one list through WriteList
 * and compare the file with what it held before. WriteList must refuse a file that changed since
 * it was read, and a list that does not load. The picker tests check which files are offered and
 * which folder it starts in.
 */
using Core;
using Tool;
using Tool.DataEditor;

namespace Tools.Tests;

public class TableFileTests
{
    /// <summary>Edit one card through the editor model, write, reload: the documents differ only in that member.</summary>
    [Fact]
    public void A_round_trip_changes_only_the_edited_member()
    {
        using var dir = new TempDir();
        var path = Shipped.CopyInto(dir);
        var before = JsonData.Parse(File.ReadAllText(path));
        var editor = new DataEditorModel();
        Assert.Null(editor.Open(path));
        var list = editor.OpenList("MasterCards1");
        // Takes the index of the first card whose Id is not "Empty"; the same index is used later
        // to find the card in the written JSON.
        int row = list.Rows.Select((r, i) => (r, i)).First(p => ((MasterCard)p.r.Record).Id != "Empty").i;
        Assert.True(list.EditText(row, "Name", "카드 이름"));
        editor.File!.WriteList(list.PropertyName, list.ListToJson());

        var after = JsonData.Parse(File.ReadAllText(path));
        Assert.Equal(before.Keys, after.Keys);
        foreach (var key in before.Keys.Where(k => k != "MasterCards1"))
            Assert.True(before[key].DeepEquals(after[key]), key);
        var (was, now) = (before["MasterCards1"], after["MasterCards1"]);
        Assert.Equal(was.Count, now.Count);
        for (int i = 0; i < was.Count; i++)
        {
            // The union covers members that were added or dropped as well as altered ones: a key
            // counts as unchanged only when both sides have it with equal values.
            var changed = was[i].Keys.Union(now[i].Keys).Where(k => !(was[i].TryGetValue(k, out var a) && now[i].TryGetValue(k, out var b) && a.DeepEquals(b)));
            Assert.Equal(i == row ? ["Name"] : [], changed.ToArray());
        }
        Assert.Equal("카드 이름", editor.File.Load().MasterCards1![row].Name);
        // A successful write leaves a backup beside the table and no temporary file.
        Assert.True(File.Exists(path + ".bak"));
        Assert.False(File.Exists(path + ".tmp"));
    }

    [Fact]
    public void A_file_changed_on_disk_is_refused()
    {
        using var dir = new TempDir();
        var path = Shipped.CopyInto(dir);
        var file = TableFile.Read(path);
        // A trailing newline keeps the JSON valid, so the refusal comes from the file differing
        // from what was read, not from a parse error.
        File.AppendAllText(path, "\n");
        var e = Assert.Throws<TableFileException>(() => file.WriteList("MasterRunes", "[]"));
        Assert.Contains("changed on disk", e.Message);
        // A file that has vanished is refused as well, not created anew.
        File.Delete(path);
        Assert.Throws<TableFileException>(() => file.WriteList("MasterRunes", "[]"));
    }

    [Fact]
    public void A_list_the_loader_refuses_leaves_the_file_as_it_was()
    {
        using var dir = new TempDir();
        var path = Shipped.CopyInto(dir);
        var text = File.ReadAllText(path);
        var file = TableFile.Read(path);
        // The text is valid JSON but names a check type that does not exist, so it fails only when
        // loaded as a table. The lines below show that this happens before the file or a backup is
        // written.
        Assert.Throws<TableFileException>(() => file.WriteList("MasterCards1", "[{\"LeaderSkill\":{\"Cndts\":[{\"Type\":\"NoSuchCheck\"}]}}]"));
        Assert.Equal(text, File.ReadAllText(path));
        Assert.False(File.Exists(path + ".bak"));
    }

    /// <summary>
    /// The limit is 32 bytes: "{}" takes two, while the padded object is longer and is left out
    /// despite its .json ending.
    /// </summary>
    [Theory]
    [InlineData("table.json", "{}", true)]
    [InlineData("table.txt", "{}", true)]
    [InlineData("table.xml", "{}", false)]
    [InlineData("big.json", "{\"pad\":\"xxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxx\"}", false)]
    public void The_picker_offers_only_small_text_files(string name, string content, bool offered)
    {
        using var dir = new TempDir();
        File.WriteAllText(dir.File(name), content);
        Directory.CreateDirectory(dir.File("sub"));
        var picker = new FilePicker([dir.Path], null, maxBytes: 32);
        Assert.Equal(offered ? [name] : [], picker.Files());
        Assert.Equal(["sub"], picker.SubFolders());
        // Setting the name directly bypasses the list, so Choose has to apply the same limits
        // itself.
        picker.FileName = name;
        Assert.Equal(offered, picker.Choose() != null);
    }

    [Fact]
    public void A_stale_stored_path_starts_in_the_first_settings_folder()
    {
        using var dir = new TempDir();
        // The stored folder and the first settings folder do not exist, so the picker settles on
        // the second one and drops the stored file name.
        var picker = new FilePicker(["/no/such/folder", dir.Path], "/gone/away/MasterTable.json");
        Assert.Equal(Path.GetFullPath(dir.Path), picker.Folder);
        Assert.Equal("", picker.FileName);
        picker.FileName = "../escape.json";
        Assert.Null(picker.Choose());
    }
}
