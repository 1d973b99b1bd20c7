/*
 * Checks when the running game accepts a table file saved by the data editor. Written produces
 * such a file in a temporary folder, and Reload offers it to the game, returning null on success
 * or a text that says why it was refused.
 */
using Game.Tests.GameScreen;
using Tool.DataEditor;
using Tool.Dev;

namespace Game.Tests.Tools;

/// <summary>A table written by the editor becomes the game's, unless a run is open or it does not load.</summary>
[Collection(SharedState.Name)]
public sealed class TableReloadTests : IDisposable
{
    private readonly RunFixture f = new();
    private readonly TempDir dir = new();

    public void Dispose()
    {
        f.Dispose();
        dir.Dispose();
    }

    /// <summary>
    /// Copies a shipped table and writes its rune list back through the editor's own code, so the
    /// shipped file stays untouched.
    /// </summary>
    private TableFile Written(string name)
    {
        var source = Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "content", "MasterTable"), "*.json").First();
        var path = dir.File(name + ".json");
        File.Copy(source, path);
        var file = TableFile.Read(path);
        file.WriteList("MasterRunes", RecordListModel.FromDocument(Core.JsonData.Parse(file.Text), "MasterRunes").ListToJson());
        return file;
    }

    [Fact]
    public void OutsideARunTheGameTakesTheWrittenTable()
    {
        Assert.Null(DevToolsHost.Reload(f.App.Host, Written("Edited")));
        // The table is named after its file, so Edited.json becomes "Edited".
        Assert.Equal("Edited", f.Root.masterTable!.TableName);
    }

    [Fact]
    public void DuringARunTheGameKeepsItsTable()
    {
        f.StartRun();
        var before = f.Root.masterTable;
        var refused = DevToolsHost.Reload(f.App.Host, Written("Edited"));
        Assert.Contains("keeps its table", refused);
        // Compares references: even an equal table loaded anew would fail.
        Assert.Same(before, f.Root.masterTable);
    }
}
