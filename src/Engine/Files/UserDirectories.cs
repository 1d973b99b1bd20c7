namespace Engine.Files;

/// <summary>Per-user directories of the game: config (preferences) and persistent data (saves).</summary>
public static class UserDirectories
{
    public const string GameFolder = "EmberDeck";
    public const string SavesFolder = "SavesDir";
    public const string CloudFolder = "CloudSaves";

    /// <summary>The directory for preferences: XDG_CONFIG_HOME (or ~/.config) joined with the game folder.</summary>
    public static string ConfigDirectory() => ConfigDirectory(Environment.GetEnvironmentVariable, HomeDirectory());

    /// <summary>The save directory: XDG_DATA_HOME (or ~/.local/share) joined with the game folder and "SavesDir".</summary>
    public static string SaveDirectory() => SaveDirectory(Environment.GetEnvironmentVariable, HomeDirectory());

    /// <summary>The folder that stands in for the platform's cloud saved games: beside the save directory.</summary>
    public static string CloudSaveDirectory() => Path.Combine(Path.GetDirectoryName(SaveDirectory())!, CloudFolder);

    /// <summary>The directory for files the game can make again (rendered music): XDG_CACHE_HOME (or ~/.cache) joined with the game folder.</summary>
    public static string CacheDirectory() => CacheDirectory(Environment.GetEnvironmentVariable, HomeDirectory());

    public static string CacheDirectory(Func<string, string?> env, string home)
    {
        var baseDir = XdgBase(env, "XDG_CACHE_HOME")
            ?? (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()
                ? Path.GetTempPath()
                : Path.Combine(home, ".cache"));
        return Path.Combine(baseDir, GameFolder);
    }

    public static string ConfigDirectory(Func<string, string?> env, string home)
    {
        var baseDir = XdgBase(env, "XDG_CONFIG_HOME")
            ?? (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()
                ? Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData)
                : Path.Combine(home, ".config"));
        return Path.Combine(baseDir, GameFolder);
    }

    public static string SaveDirectory(Func<string, string?> env, string home)
    {
        var baseDir = XdgBase(env, "XDG_DATA_HOME")
            ?? (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()
                ? Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData)
                : Path.Combine(home, ".local", "share"));
        return Path.Combine(baseDir, GameFolder, SavesFolder);
    }

    // The XDG rules ignore relative paths in these variables.
    private static string? XdgBase(Func<string, string?> env, string name)
    {
        var value = env(name);
        return !string.IsNullOrEmpty(value) && Path.IsPathRooted(value) ? value : null;
    }

    private static string HomeDirectory()
    {
        var home = Environment.GetEnvironmentVariable("HOME");
        return string.IsNullOrEmpty(home) ? Environment.GetFolderPath(Environment.SpecialFolder.UserProfile) : home;
    }
}
