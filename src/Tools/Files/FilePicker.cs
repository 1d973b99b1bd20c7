namespace Tool;

/// <summary>
/// The tools' own file dialog, without drawing: a folder's sub-folders and its regular ".json" and ".txt" files under a
/// size cap, starting in folders the settings give, never following links out of a folder.
/// </summary>
public sealed class FilePicker
{
    public const long DefaultMaxBytes = 16 << 20;

    public static readonly string[] Extensions = [".json", ".txt"];

    public FilePicker(IReadOnlyList<string> startFolders, string? storedPath, long maxBytes = DefaultMaxBytes)
    {
        StartFolders = startFolders.Where(Directory.Exists).Select(Path.GetFullPath).ToList();
        MaxBytes = maxBytes;
        Folder = StartFolder(storedPath);
        FileName = storedPath != null && File.Exists(storedPath) ? Path.GetFileName(storedPath) : "";
    }

    public IReadOnlyList<string> StartFolders { get; }
    public long MaxBytes { get; }
    public string Folder { get; private set; }
    public string FileName { get; set; }

    /// <summary>The stored path's folder when it still exists, else the first start folder, else the working folder.</summary>
    private string StartFolder(string? stored)
    {
        var dir = string.IsNullOrEmpty(stored) ? null : Path.GetDirectoryName(Path.GetFullPath(stored));
        if (dir != null && Directory.Exists(dir))
            return dir;
        return StartFolders.FirstOrDefault() ?? Directory.GetCurrentDirectory();
    }

    public IReadOnlyList<string> SubFolders()
    {
        try
        {
            return new DirectoryInfo(Folder).EnumerateDirectories()
                .Where(d => !d.Attributes.HasFlag(FileAttributes.ReparsePoint) && !d.Name.StartsWith('.'))
                .Select(d => d.Name).OrderBy(n => n, StringComparer.OrdinalIgnoreCase).ToList();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return [];
        }
    }

    public IReadOnlyList<string> Files()
    {
        try
        {
            return new DirectoryInfo(Folder).EnumerateFiles().Where(Accepts)
                .Select(f => f.Name).OrderBy(n => n, StringComparer.OrdinalIgnoreCase).ToList();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return [];
        }
    }

    public void Open(string subFolder)
    {
        var next = Path.GetFullPath(Path.Combine(Folder, subFolder));
        if (Directory.Exists(next))
            Folder = next;
    }

    public void Up()
    {
        if (Directory.GetParent(Folder) is { } parent)
            Folder = parent.FullName;
    }

    public void GoTo(string folder)
    {
        if (Directory.Exists(folder))
            Folder = Path.GetFullPath(folder);
    }

    /// <summary>The chosen file's full path, or null when the name names no acceptable file of the folder.</summary>
    public string? Choose()
    {
        if (FileName.Length == 0 || FileName.IndexOfAny(['/', '\\']) >= 0)
            return null;
        var file = new FileInfo(Path.Combine(Folder, FileName));
        return Accepts(file) ? file.FullName : null;
    }

    private bool Accepts(FileInfo f) =>
        f.Exists
        && !f.Attributes.HasFlag(FileAttributes.ReparsePoint)
        && (f.Attributes & (FileAttributes.Directory | FileAttributes.Device)) == 0
        && Extensions.Contains(f.Extension.ToLowerInvariant())
        && f.Length <= MaxBytes;
}
