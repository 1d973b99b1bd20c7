using Engine.Files;

namespace Util;

/// <summary>
/// Files by path relative to the save directory: existence, whole-file reads, asynchronous whole-file writes,
/// deletes, directory listings and creation times. A missing file reads as "", tests as absent and dates as
/// <see cref="DateTime.MinValue"/>.
/// </summary>
public static class FileUtil
{
    /// <summary>Where saves go until start-up points it at the user's save directory.</summary>
    public const string DefaultSaveDir = UserDirectories.SavesFolder;

    private static string saveDir = DefaultSaveDir;
    private static SaveStore store = new(DefaultSaveDir);

    /// <summary>The full path of the save directory.</summary>
    public static string SaveDir => store.Root;

    /// <summary>The store over the current save directory; queued writers resolve their paths through it.</summary>
    internal static SaveStore Store => store;

    public static void SetSaveDir(string dir)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(dir);
        if (dir == saveDir)
            return;
        saveDir = dir;
        store = new SaveStore(dir);
    }

    public static bool Exists(string path) => store.Exists(path);

    /// <summary>The whole text of the file; "" when it does not exist (nothing is created).</summary>
    public static string Load(string path) => store.Load(path);

    /// <summary>
    /// Writes the text on a worker, replacing the file whole (through a temporary file and a rename) and creating
    /// the directories it needs. The path is checked at once; the task fails when the write fails.
    /// </summary>
    public static Task Save(string path, string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var target = store;
        target.FullPath(path);
        return Task.Run(() => target.WriteNow(path, text));
    }

    /// <summary>Removes the file; a missing file or directory is no error.</summary>
    public static void Delete(string path) => store.Delete(path);

    /// <summary>The files directly inside a directory ("Records/"), as paths relative to the save directory.</summary>
    public static IReadOnlyList<string> GetFiles(string directory) => store.GetFiles(directory);

    public static DateTime GetCreationTime(string path) => store.GetCreationTime(path);

    /// <summary>
    /// Renames a damaged file to its name, the local time and ".bad" ("UserInfo.sav.20250101-120000.bad"), so
    /// nothing writes over it; the new relative path, or null when there was no file.
    /// </summary>
    public static string? KeepAside(string path)
    {
        var full = store.FullPath(path);
        if (!File.Exists(full))
            return null;
        var stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
        var aside = $"{path}.{stamp}.bad";
        for (int n = 2; File.Exists(store.FullPath(aside)); n++)
            aside = $"{path}.{stamp}-{n}.bad";
        File.Move(full, store.FullPath(aside));
        return aside;
    }
}
