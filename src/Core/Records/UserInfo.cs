namespace Core;

/// <summary>The profile of one save slot, kept across runs.</summary>
public partial class UserInfo
{
    /// <summary>Ids of completed achievements.</summary>
    public List<string> Achievements = new();
    /// <summary>Ids completed since the player last saw them.</summary>
    public List<string> NewlyAchieved = new();
    /// <summary>Progress of accumulating achievements not yet completed, by id.</summary>
    public Dictionary<string, int> AccumAchievements = new();
    public CollectionInfo CollectionInfo = new();
    public NewContentsInfo NewCollectionInfo = new();
    /// <summary>One setup per hero, by hero-selection setup index.</summary>
    public List<PlayerSetup> PlayerSetups = new();
    /// <summary>Total seconds played.</summary>
    public double PlayTime;
    public int LastPlayedCharacterIndex;

    /// <summary>What the player chose for one hero.</summary>
    public class PlayerSetup
    {
        public int Difficulty;
        public List<string>? ArtifactIds;
        public List<int> ClearedDifficulties = new();
        /// <summary>-1 for none.</summary>
        public int JustClearedDifficulty = -1;
    }
}
