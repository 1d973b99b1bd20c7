using System.Security.Cryptography;
using System.Text;
using Core;

namespace Tool.DataEditor;

/// <summary>
/// A master-table file on the developer's machine, read once and written back one list at a time: the new document
/// must load through the rules' own loader, goes to a temporary file that then replaces the old one, and the old one
/// is kept as ".bak". A file changed on disk since it was read, or gone, is refused.
/// </summary>
public sealed class TableFile
{
    private byte[] readHash;

    private TableFile(string path, string text)
    {
        Path = System.IO.Path.GetFullPath(path);
        Text = text;
        readHash = Hash(text);
    }

    public string Path { get; }

    /// <summary>The document as last read or written.</summary>
    public string Text { get; private set; }

    /// <summary>The file's name without its folder ("mtName").</summary>
    public string Name => System.IO.Path.GetFileName(Path);

    /// <summary>The name without extension, as the table resource and the loader name it.</summary>
    public string TableName => System.IO.Path.GetFileNameWithoutExtension(Path);

    /// <exception cref="TableFileException">The file is missing, too big or no master table.</exception>
    public static TableFile Read(string path, long maxBytes = FilePicker.DefaultMaxBytes)
    {
        var info = new FileInfo(path);
        if (!info.Exists)
            throw new TableFileException($"{path}: the file does not exist");
        if (info.Length > maxBytes)
            throw new TableFileException($"{path}: {info.Length} bytes is more than the {maxBytes} a table file may have");
        var file = new TableFile(path, File.ReadAllText(path));
        file.Load();
        return file;
    }

    /// <summary>The table the document holds, through the rules' loader.</summary>
    public MasterTable Load()
    {
        Util.InitJsonMapper();
        try
        {
            return MasterTable.Load(Text, TableName);
        }
        catch (MasterTableLoadException e)
        {
            throw new TableFileException($"{Name}: {e.Message}", e);
        }
    }

    /// <summary>
    /// Replaces one member of the document by a list's JSON and writes the document indented by two spaces.
    /// Returns the text written; the file is unchanged when anything fails.
    /// </summary>
    public string WriteList(string propertyName, string listJson)
    {
        if (!File.Exists(Path))
            throw new TableFileException($"{Path}: the file is gone");
        var onDisk = File.ReadAllText(Path);
        if (!Hash(onDisk).AsSpan().SequenceEqual(readHash))
            throw new TableFileException($"{Name} was changed on disk since it was read; open it again before saving");
        var doc = JsonData.Parse(onDisk);
        if (!doc.IsObject)
            throw new TableFileException($"{Name}: the document is no JSON object");
        doc[propertyName] = JsonData.Parse(listJson);
        var text = IndentedJson.Write(doc);
        Util.InitJsonMapper();
        try
        {
            MasterTable.Load(text, TableName);
        }
        catch (MasterTableLoadException e)
        {
            throw new TableFileException($"{propertyName} would not load: {e.Message}", e);
        }
        var temp = Path + ".tmp";
        File.WriteAllText(temp, text, new UTF8Encoding(false));
        File.Replace(temp, Path, Path + ".bak");
        Text = text;
        readHash = Hash(text);
        return text;
    }

    private static byte[] Hash(string text) => SHA256.HashData(Encoding.UTF8.GetBytes(text));
}

public sealed class TableFileException(string message, Exception? inner = null) : Exception(message, inner);
