using Core;

namespace Sim;

public static partial class Policies
{
    /// <summary>
    /// Buying any offered rune or artifact (also those sold, to meet the refusal), a reroll, the rune removal,
    /// going over to the pub or leaving the village.
    /// </summary>
    private static void Store(GameMaster.StoreScene s, Candidates actions)
    {
        AddAll(actions, s, "PressReRoll", "PressUnEquip", "Cancel", "Close");
        for (int i = 0; i < s.newRunes.Count; i++)
            actions.Add(s, "PressRune", MsgKey.Index, i);
        for (int i = 0; i < s.newArtifacts.Count; i++)
            actions.Add(s, "PressArtifact", MsgKey.Index, i);
    }
}
