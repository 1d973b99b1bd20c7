using System.Text;
using Core;
using Foundation;
using Util;

namespace Game.Tests.Cloud;

/// <summary>A save directory and a folder of saved games of their own, with the desktop's game services over them.</summary>
internal sealed class CloudFixture : IDisposable
{
    private readonly TempDir dir = new();

    public CloudFixture()
    {
        Core.Util.InitJsonMapper();
        FileUtil.SetSaveDir(dir.File("SavesDir"));
        Directory.CreateDirectory(SaveDir);
        SavedGames = new LocalSavedGames(dir.File("CloudSaves"));
        Services = new DesktopGameServices(SavedGames);
        PlayGameCloud.GameServices = Services;
        BraskFile.Cloud = PlayGameCloud.Mirror;
        PlayGameCloud.ClearCache();
        PlayGameCloud.WaitTimeout = TimeSpan.FromSeconds(5);
        Log.Written += Capture;
    }

    public LocalSavedGames SavedGames { get; }

    public DesktopGameServices Services { get; }

    public BraskFile Writer { get; } = new();

    public string SaveDir => dir.File("SavesDir");

    public string CloudDir => dir.File("CloudSaves");

    private readonly List<LogLine> lines = [];

    /// <summary>The log lines so far, copied under the lock: a worker of the run may still be writing.</summary>
    public IReadOnlyList<LogLine> Lines
    {
        get
        {
            lock (lines)
                return [.. lines];
        }
    }

    public IEnumerable<string> Errors => Lines.Where(l => l.Type == LogType.Error).Select(l => l.Text);

    public NoPlatformAchievements Achievements => (NoPlatformAchievements)Services.Achievements;

    public static string Profile(double playTime, params string[] achievements) =>
        Core.Util.SerializeJson(new UserInfo { PlayTime = playTime, Achievements = [.. achievements] });

    public string Local(string file = "UserInfo.sav") => File.Exists(Path.Combine(SaveDir, file)) ? File.ReadAllText(Path.Combine(SaveDir, file)) : "";

    public void WriteLocal(string text, string file = "UserInfo.sav") => File.WriteAllText(Path.Combine(SaveDir, file), text);

    /// <summary>The text of a saved game as committed, or null when nothing was.</summary>
    public string? Blob(string name)
    {
        // The saved games work on other threads: the file may go between a check and the read.
        try
        {
            return Encoding.Unicode.GetString(File.ReadAllBytes(Path.Combine(CloudDir, name + LocalSavedGames.BlobExtension)));
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Commits a text as another device would have.</summary>
    public Task Commit(string name, string text) => PlayGameCloud.Save(name, text);

    public void Dispose()
    {
        Log.Written -= Capture;
        BraskFile.Cloud = null;
        PlayGameCloud.GameServices = new NoGameServices();
        PlayGameCloud.ClearCache();
        PlayGameCloud.WaitTimeout = TimeSpan.FromSeconds(10);
        FileUtil.SetSaveDir(FileUtil.DefaultSaveDir);
        dir.Dispose();
    }

    private void Capture(LogLine line)
    {
        lock (lines)
            lines.Add(line);
    }
}
