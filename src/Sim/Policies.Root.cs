using Core;

namespace Sim;

public static partial class Policies
{
    /// <summary>
    /// Now and then a run-wide action of the root, added to the scene's own: the deck viewer, a potion used or
    /// thrown away, or giving up. Only actions the root accepts in the current state are offered.
    /// </summary>
    private static void AddRootActions(GameMaster gm, SimpleRNG rng, Candidates actions)
    {
        var root = gm.GetSceneByType<GameMaster.RootScene>();
        if (root == null || root.Expired || root.user is not { } user)
            return;
        if (rng.GetUniform(6) == 0)
            actions.Add(root, "OpenDeck");
        var filled = BattleBuffers.Mine.Filled;
        filled.Clear();
        for (int i = 0; i < user.Potions.Count; i++)
            if (user.Potions[i] != null)
                filled.Add(i);
        if (filled.Count > 0 && rng.GetUniform(8) == 0)
            actions.Add(root, "UsePotion", MsgKey.Index, filled[rng.GetUniform(filled.Count)]);
        if (filled.Count > 0 && rng.GetUniform(12) == 0)
            actions.Add(root, "DiscardPotion", MsgKey.Index, filled[rng.GetUniform(filled.Count)]);
        if (rng.GetUniform(80) == 0)
            actions.Add(root, "GiveUp");
    }
}
