using System.Text;

namespace Core;

public partial class GameMaster
{
    /// <summary>
    /// The run's state as JSON text: counter, generator, closed scenes, choices and the whole scene chain
    /// with the user. Two game masters in the same state write the same text.
    /// </summary>
    public string StateJson() => Util.SerializeJson(StateEntries());

    /// <summary>The text of <see cref="StateJson"/> appended to a builder, so a caller may keep one builder for many states.</summary>
    public void WriteState(StringBuilder sb) => JsonMapper.Write(StateEntries(), sb);

    /// <summary>
    /// The state as <see cref="WriteState"/> writes it, but each card object only the first time it is met (the deck,
    /// the run's cards and a battle's piles hold the same cards): for comparing two states, not for reading back.
    /// </summary>
    public void WriteStateForComparing(StringBuilder sb) => JsonMapper.WriteCardsOnce(StateEntries(), sb);

    private Dictionary<string, object?> StateEntries() => new()
    {
        ["nextObjectId"] = nextObjectId,
        ["random"] = random,
        ["closedSceneIds"] = closedSceneIds,
        ["Difficulty"] = Difficulty,
        ["SelectedUserSetupIndex"] = SelectedUserSetupIndex,
        ["IgnoreUnclaimWarning"] = IgnoreUnclaimWarning,
        ["scene"] = scene,
    };
}
