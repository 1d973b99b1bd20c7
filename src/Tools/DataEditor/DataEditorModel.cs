using Core;

namespace Tool.DataEditor;

/// <summary>The master-data editor without drawing: the table file it edits and the list buttons it shows.</summary>
public sealed class DataEditorModel
{
    public const string PathPref = "MasterTablePath";

    public sealed record ListButton(string Name, bool Featured);

    /// <summary>One button per list of the table, in declaration order, without the lists the editor leaves out.</summary>
    public static IReadOnlyList<ListButton> Buttons() =>
        RecordReflection.FieldsOf(typeof(MasterTable))
            .Where(f => !f.NoUseEditor && f.ElementType != null)
            .Select(f => new ListButton(f.Name, f.Featured))
            .ToList();

    public TableFile? File { get; private set; }

    /// <summary>The label of the table file: its last "/" part.</summary>
    public static string NameOf(string path) => path[(path.LastIndexOf('/') + 1)..];

    /// <summary>Opens a table file; the error line when it cannot be read, the file unchanged then.</summary>
    public string? Open(string path)
    {
        try
        {
            File = TableFile.Read(path);
            return null;
        }
        catch (Exception e) when (e is TableFileException or IOException or UnauthorizedAccessException)
        {
            return e.Message;
        }
    }

    /// <summary>A record list window's model over a fresh read of the file.</summary>
    public RecordListModel OpenList(string propertyName)
    {
        var file = File ?? throw new InvalidOperationException("No table file is open");
        return RecordListModel.FromDocument(JsonData.Parse(file.Text), propertyName);
    }
}
