using System.Globalization;
using System.Text;
using Core;

namespace Util;

/// <summary>What a cloud load found: a text (possibly empty) or a failure, which is never an empty text.</summary>
public readonly record struct CloudLoad(bool Succeeded, string Text, bool NeverCommitted)
{
    public static CloudLoad Failed => new(false, "", false);

    /// <summary>A cloud copy that holds a profile.</summary>
    public bool HasText => Succeeded && Text.Length > 0;
}

/// <summary>
/// The profiles' cloud copies in the platform's saved games, by name: each slot's profile text as UTF-16LE bytes.
/// Every commit carries the profile's play time. Waits for the platform's answers end after <see cref="WaitTimeout"/>.
/// </summary>
public static class PlayGameCloud
{
    public const string DescriptionPrefix = "Saved game at ";

    private static readonly Dictionary<string, SavedGameHandle> metadataCache = new(StringComparer.Ordinal);

    /// <summary>How long one platform call may take before it counts as failed.</summary>
    public static TimeSpan WaitTimeout { get; set; } = TimeSpan.FromSeconds(10);

    /// <summary>The mirror the save files use for the profile's cloud copy.</summary>
    public static IProfileCloud Mirror { get; } = new CloudMirror();

    /// <summary>The platform services the cloud copies go through; the desktop's are set when the program starts.</summary>
    public static IGameServices GameServices { get; set; } = new NoGameServices();

    private static ISavedGames SavedGames => GameServices.SavedGames;

    /// <summary>Commits the text under the name; nothing is committed when the saved game cannot be opened.</summary>
    public static async Task Save(string name, string text)
    {
        if (await GetSavedGameMetadata(name) is not { } game)
            return;
        var update = new SavedGameUpdate(
            DescriptionPrefix + DateTime.Now.ToString("G", CultureInfo.InvariantCulture),
            TimeSpan.FromSeconds(ProfilePlayTime(text) ?? 0));
        var bytes = Encoding.Unicode.GetBytes(text);
        var status = await Wait<SavedGameStatus>(done => SavedGames.Commit(game, update, bytes, done), SavedGameStatus.TimedOut);
        if (status != SavedGameStatus.Success)
            Foundation.Log.Error($"Failed to PlayGameCloud Save ({status})");
    }

    /// <summary>Reads the saved game of the name and hands the outcome to the callback, once.</summary>
    public static async Task Load(string name, Action<CloudLoad> callback) => callback(await Load(name));

    public static async Task<CloudLoad> Load(string name)
    {
        if (await GetSavedGameMetadata(name) is not { } game)
            return CloudLoad.Failed;
        var (status, bytes) = await Wait<(SavedGameStatus, byte[]?)>(
            done => SavedGames.Read(game, (s, b) => done((s, b))), (SavedGameStatus.TimedOut, null));
        if (status == SavedGameStatus.Success && bytes is { Length: > 0 } && bytes.Length % 2 != 0)
            status = SavedGameStatus.CorruptedData;
        if (status != SavedGameStatus.Success || bytes is null)
        {
            Foundation.Log.Error($"Failed to PlayGameCloud Load ({status})");
            return CloudLoad.Failed;
        }
        return new CloudLoad(true, bytes.Length == 0 ? "" : Encoding.Unicode.GetString(bytes), game.NeverCommitted && bytes.Length == 0);
    }

    /// <summary>Deletes the saved game of the name when it can be opened; nothing is awaited or reported.</summary>
    public static async Task Delete(string name)
    {
        if (await GetSavedGameMetadata(name) is { } game)
            SavedGames.Delete(game);
    }

    /// <summary>The "PlayTime" of a profile text; null when the text is no profile.</summary>
    public static double? ProfilePlayTime(string text)
    {
        try
        {
            var json = JsonData.Parse(text);
            return json.IsObject && json.TryGetValue("PlayTime", out var time) && time.IsNumber ? time.GetDouble() : null;
        }
        catch (FormatException)
        {
            return null;
        }
    }

    /// <summary>Forgets the opened saved games; for tests.</summary>
    internal static void ClearCache()
    {
        lock (metadataCache)
            metadataCache.Clear();
    }

    private static async Task<SavedGameHandle?> GetSavedGameMetadata(string name)
    {
        lock (metadataCache)
        {
            if (metadataCache.TryGetValue(name, out var cached))
                return cached;
        }
        var (status, game) = await Wait<(SavedGameStatus, SavedGameHandle?)>(
            done => SavedGames.Open(name, (s, g) => done((s, g))), (SavedGameStatus.TimedOut, null));
        if (status != SavedGameStatus.Success || game is null)
            return null;
        lock (metadataCache)
            metadataCache[name] = game;
        return game;
    }

    // The platform answers on any thread; the wait resumes where it began (the frame loop for the views).
    private static async Task<T> Wait<T>(Action<Action<T>> call, T timedOut)
    {
        var answer = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
        try
        {
            call(value => answer.TrySetResult(value));
            return await answer.Task.WaitAsync(WaitTimeout);
        }
        catch (TimeoutException)
        {
            return timedOut;
        }
    }

    private sealed class CloudMirror : IProfileCloud
    {
        public void Save(string name, string text) => Forget(PlayGameCloud.Save(name, text));

        public void Delete(string name) => Forget(PlayGameCloud.Delete(name));

        private static void Forget(Task task) => task.ContinueWith(
            t => Foundation.Log.Error($"cloud copy failed: {t.Exception!.GetBaseException().Message}"),
            CancellationToken.None, TaskContinuationOptions.OnlyOnFaulted, TaskScheduler.Default);
    }
}
