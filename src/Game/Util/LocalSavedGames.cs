using System.Globalization;
using Core;
using Engine.Files;

namespace Util;

/// <summary>
/// The desktop's stand-in for the platform's saved games: a folder of its own holding, per name, the committed
/// bytes ("{name}.blob") and what the commit said ("{name}.meta": description and played time). Answers come
/// on a worker, after an injectable delay, or as an injected failure.
/// </summary>
public sealed class LocalSavedGames(string folder) : ISavedGames
{
    public const string BlobExtension = ".blob";
    public const string MetaExtension = ".meta";

    public string Folder { get; } = Path.GetFullPath(folder);

    /// <summary>Answers an operation ("Open", "Read", "Commit") on a name with this status instead; null to run it.</summary>
    public Func<string, string, SavedGameStatus?>? Fail { get; set; }

    /// <summary>How long an operation on a name takes to answer; <see cref="Timeout.InfiniteTimeSpan"/> never answers.</summary>
    public Func<string, string, TimeSpan>? Delay { get; set; }

    public void Open(string name, Action<SavedGameStatus, SavedGameHandle?> done) => Answer("Open", name, () =>
    {
        var meta = JsonData.Parse(Load(name, MetaExtension) is { Length: > 0 } text ? text : "null");
        if (!meta.IsObject)
            return (SavedGameStatus.Success, new SavedGameHandle(name, "", TimeSpan.Zero, neverCommitted: true));
        var description = meta.TryGetValue("Description", out var d) && d.Kind == JsonKind.String ? d.GetString() : "";
        var played = meta.TryGetValue("PlayedSeconds", out var p) && p.IsNumber ? p.GetDouble() : 0;
        return (SavedGameStatus.Success, new SavedGameHandle(name, description, TimeSpan.FromSeconds(played), neverCommitted: false));
    }, (status, handle) => done(status, handle), (SavedGameHandle?)null);

    public void Read(SavedGameHandle game, Action<SavedGameStatus, byte[]?> done) => Answer("Read", game.Name, () =>
    {
        var path = PathOf(game.Name, BlobExtension);
        if (!File.Exists(path))
            return (SavedGameStatus.Success, Array.Empty<byte>());
        var bytes = File.ReadAllBytes(path);
        if (bytes.Length % 2 == 0)
            return (SavedGameStatus.Success, bytes);
        // Two bytes a character: an odd length is no text this game wrote. Keep it where it cannot be read again.
        File.Move(path, path + "." + DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture) + ".bad", overwrite: true);
        return (SavedGameStatus.CorruptedData, null);
    }, done, (byte[]?)null);

    public void Commit(SavedGameHandle game, SavedGameUpdate update, byte[] data, Action<SavedGameStatus> done) => Answer("Commit", game.Name, () =>
    {
        AtomicFile.WriteAllBytes(PathOf(game.Name, BlobExtension), data);
        var meta = JsonData.NewObject();
        meta["Description"] = update.Description;
        meta["PlayedSeconds"] = update.PlayedTime.TotalSeconds;
        AtomicFile.WriteAllText(PathOf(game.Name, MetaExtension), meta.ToJson());
        return (SavedGameStatus.Success, true);
    }, (status, _) => done(status), false);

    public void Delete(SavedGameHandle game) => Answer("Delete", game.Name, () =>
    {
        File.Delete(PathOf(game.Name, BlobExtension));
        File.Delete(PathOf(game.Name, MetaExtension));
        return (SavedGameStatus.Success, true);
    }, (_, _) => { }, false);

    private string Load(string name, string extension)
    {
        var path = PathOf(name, extension);
        return File.Exists(path) ? File.ReadAllText(path) : "";
    }

    private string PathOf(string name, string extension)
    {
        if (name.Length == 0 || !name.All(c => char.IsAsciiLetterOrDigit(c) || c is '_' or '-'))
            throw new ArgumentException($"\"{name}\" is not a saved-game name", nameof(name));
        return Path.Combine(Folder, name + extension);
    }

    private void Answer<T>(string operation, string name, Func<(SavedGameStatus, T)> run, Action<SavedGameStatus, T> done, T none)
    {
        var delay = Delay?.Invoke(operation, name) ?? TimeSpan.Zero;
        if (delay == Timeout.InfiniteTimeSpan)
            return;
        _ = Task.Run(async () =>
        {
            if (delay > TimeSpan.Zero)
                await Task.Delay(delay);
            (SavedGameStatus, T) outcome;
            try
            {
                outcome = Fail?.Invoke(operation, name) is { } failure ? (failure, none) : Work(run);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException or ArgumentException)
            {
                outcome = (SavedGameStatus.Failed, none);
            }
            done(outcome.Item1, outcome.Item2);
        });
    }

    private (SavedGameStatus, T) Work<T>(Func<(SavedGameStatus, T)> run)
    {
        Directory.CreateDirectory(Folder);
        return run();
    }
}

/// <summary>The desktop's game services: the local player is always signed in, saved games live in a folder, achievements go nowhere.</summary>
public sealed class DesktopGameServices(LocalSavedGames savedGames) : IGameServices
{
    public bool IsSignedIn => true;

    public ISavedGames SavedGames { get; } = savedGames;

    public IPlatformAchievements Achievements { get; } = new NoPlatformAchievements();

    public void Activate()
    {
    }

    public void SignIn(Action<bool> done) => done(true);
}
