using Core;

namespace Sim;

public static partial class Policies
{
    /// <summary>
    /// Buying any offered rune or artifact (also those sold, to meet the refusal), a reroll, the rune removal,
    /// going over to the pub or leaving the village.
    /// </summary>
    private static List<Dictionary<string, object?>> Store(GameMaster.StoreScene s)
    {
        var actions = new List<Dictionary<string, object?>>
        {
            Act(s, "PressReRoll"), Act(s, "PressUnEquip"), Act(s, "Cancel"), Act(s, "Close"),
        };
        for (int i = 0; i < s.newRunes.Count; i++)
        {
            var buy = Act(s, "PressRune");
            buy[MsgKey.Index] = i;
            actions.Add(buy);
        }
        for (int i = 0; i < s.newArtifacts.Count; i++)
        {
            var buy = Act(s, "PressArtifact");
            buy[MsgKey.Index] = i;
            actions.Add(buy);
        }
        return actions;
    }
}
