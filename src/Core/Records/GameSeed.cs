namespace Core;

/// <summary>The run record: everything needed to restore a run by replaying its actions.</summary>
public class GameSeed
{
    public string? AppVersion;
    public string? StartedAt;
    /// <summary>Name of the master table the run started with.</summary>
    public string? MasterTableName;
    public uint Seed;
    /// <summary>The profile as it was when the run started.</summary>
    public UserInfo? UserInfo;
    /// <summary>Seconds played.</summary>
    public float PlayTime;
    public string? CardSort;
    /// <summary>The player's actions in order: "SceneId", "Action" and the action's own arguments.</summary>
    public List<Dictionary<string, object?>>? UserActions;
}
