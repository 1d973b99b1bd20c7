namespace Core;

public partial class GameMaster
{
    /// <summary>
    /// The run's state as JSON text: counter, generator, closed scenes, choices and the whole scene chain
    /// with the user. Two game masters in the same state write the same text.
    /// </summary>
    public string StateJson() => Util.SerializeJson(new Dictionary<string, object?>
    {
        ["nextObjectId"] = nextObjectId,
        ["random"] = random,
        ["closedSceneIds"] = closedSceneIds,
        ["Difficulty"] = Difficulty,
        ["SelectedUserSetupIndex"] = SelectedUserSetupIndex,
        ["IgnoreUnclaimWarning"] = IgnoreUnclaimWarning,
        ["scene"] = scene,
    });
}
