namespace Util;

/// <summary>The outcome of a saved-game call of the platform; its name goes into the log.</summary>
public enum SavedGameStatus
{
    Success,
    Failed,
    NotSignedIn,
    TimedOut,
    CorruptedData,
}

/// <summary>An opened saved game: its name and what its last commit said.</summary>
public sealed class SavedGameHandle(string name, string description, TimeSpan playedTime, bool neverCommitted)
{
    public string Name { get; } = name;
    public string Description { get; } = description;
    public TimeSpan PlayedTime { get; } = playedTime;

    /// <summary>True for a saved game the platform made on this first open, under which nothing was ever committed.</summary>
    public bool NeverCommitted { get; } = neverCommitted;
}

/// <summary>What a commit writes beside the bytes.</summary>
public readonly record struct SavedGameUpdate(string Description, TimeSpan PlayedTime);

/// <summary>One of the player's achievements as the platform shows it.</summary>
public readonly record struct PlatformAchievement(string Id, bool Completed);

/// <summary>The platform's saved games; every call answers through its callback, on any thread.</summary>
public interface ISavedGames
{
    /// <summary>Opens a saved game by name; among conflicting versions the one with the longest played time is kept.</summary>
    void Open(string name, Action<SavedGameStatus, SavedGameHandle?> done);

    void Read(SavedGameHandle game, Action<SavedGameStatus, byte[]?> done);

    void Commit(SavedGameHandle game, SavedGameUpdate update, byte[] data, Action<SavedGameStatus> done);

    void Delete(SavedGameHandle game);
}

/// <summary>The platform's achievements.</summary>
public interface IPlatformAchievements
{
    /// <summary>The player's achievements, or null when the platform cannot list them.</summary>
    void Load(Action<IReadOnlyList<PlatformAchievement>?> done);

    /// <summary>Reports progress (100 completes the achievement); the answer tells whether it was taken.</summary>
    void ReportProgress(string id, double progress, Action<bool> done);
}

/// <summary>The platform's game services: sign-in, saved games and achievements.</summary>
public interface IGameServices
{
    void Activate();

    bool IsSignedIn { get; }

    void SignIn(Action<bool> done);

    ISavedGames SavedGames { get; }

    IPlatformAchievements Achievements { get; }
}

/// <summary>Achievements that go nowhere: the list is empty and every report is taken.</summary>
public sealed class NoPlatformAchievements : IPlatformAchievements
{
    public List<(string Id, double Progress)> Reported { get; } = [];

    public void Load(Action<IReadOnlyList<PlatformAchievement>?> done) => done([]);

    public void ReportProgress(string id, double progress, Action<bool> done)
    {
        lock (Reported)
            Reported.Add((id, progress));
        done(true);
    }
}

/// <summary>No game services at all: nobody signs in and every saved-game call fails.</summary>
public sealed class NoGameServices : IGameServices, ISavedGames
{
    public bool IsSignedIn => false;

    public ISavedGames SavedGames => this;

    public IPlatformAchievements Achievements { get; } = new NoPlatformAchievements();

    public void Activate()
    {
    }

    public void SignIn(Action<bool> done) => done(false);

    public void Open(string name, Action<SavedGameStatus, SavedGameHandle?> done) => done(SavedGameStatus.NotSignedIn, null);

    public void Read(SavedGameHandle game, Action<SavedGameStatus, byte[]?> done) => done(SavedGameStatus.NotSignedIn, null);

    public void Commit(SavedGameHandle game, SavedGameUpdate update, byte[] data, Action<SavedGameStatus> done) => done(SavedGameStatus.NotSignedIn);

    public void Delete(SavedGameHandle game)
    {
    }
}
