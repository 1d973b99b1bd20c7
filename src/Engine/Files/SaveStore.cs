namespace Engine.Files;

/// <summary>Files addressed by paths relative to one save directory; reads and deletes act at once.</summary>
public sealed class SaveStore
{
    public SaveStore(string root)
    {
        Root = Path.GetFullPath(root);
    }

    /// <summary>A store over the user's save directory.</summary>
    public static SaveStore ForUser() => new(UserDirectories.SaveDirectory());

    public string Root { get; }

    /// <summary>The full path of a relative save path; throws <see cref="ArgumentException"/> for paths that leave the root.</summary>
    public string FullPath(string relative) => SavePath.Resolve(Root, relative);

    public bool Exists(string relative) => File.Exists(FullPath(relative));

    /// <summary>The file's whole text; "" when it does not exist.</summary>
    public string Load(string relative) => AtomicFile.ReadAllText(FullPath(relative));

    /// <summary>Writes the text at once on the calling thread (the queued way is <see cref="SaveWriter"/>).</summary>
    public void WriteNow(string relative, string text) => AtomicFile.WriteAllText(FullPath(relative), text);

    /// <summary>Removes the file; a missing file or directory is no error.</summary>
    public void Delete(string relative)
    {
        var full = FullPath(relative);
        try
        {
            File.Delete(full);
        }
        catch (DirectoryNotFoundException)
        {
        }
    }

    /// <summary>The files directly inside a relative directory ("Records/"), as relative paths; empty when missing.</summary>
    public IReadOnlyList<string> GetFiles(string relativeDirectory)
    {
        var dir = relativeDirectory.Trim('/', '\\').Length == 0 ? Root : FullPath(relativeDirectory);
        if (!Directory.Exists(dir))
            return [];
        return Directory.EnumerateFiles(dir)
            .Where(f => !AtomicFile.IsTempFile(f))
            .Select(f => SavePath.ToRelative(Root, f))
            .ToList();
    }

    /// <summary>The file's creation time (local); <see cref="DateTime.MinValue"/> when it does not exist.</summary>
    public DateTime GetCreationTime(string relative)
    {
        var full = FullPath(relative);
        return File.Exists(full) ? File.GetCreationTime(full) : DateTime.MinValue;
    }
}
