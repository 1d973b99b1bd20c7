using Core;

namespace Sim;

public static partial class Policies
{
    /// <summary>
    /// Now and then a run-wide action of the root, added to the scene's own: the deck viewer, a potion used or
    /// thrown away, or giving up. Only actions the root accepts in the current state are offered.
    /// </summary>
    private static List<Dictionary<string, object?>> AddRootActions(GameMaster gm, SimpleRNG rng, List<Dictionary<string, object?>> actions)
    {
        var root = gm.GetSceneByType<GameMaster.RootScene>();
        if (root == null || root.Expired || root.user is not { } user)
            return actions;
        if (rng.GetUniform(6) == 0)
            actions.Add(Act(root, "OpenDeck"));
        var filled = BattleBuffers.Mine.Filled;
        filled.Clear();
        for (int i = 0; i < user.Potions.Count; i++)
            if (user.Potions[i] != null)
                filled.Add(i);
        if (filled.Count > 0 && rng.GetUniform(8) == 0)
        {
            var use = Act(root, "UsePotion");
            use[MsgKey.Index] = Boxed.Int(filled[rng.GetUniform(filled.Count)]);
            actions.Add(use);
        }
        if (filled.Count > 0 && rng.GetUniform(12) == 0)
        {
            var discard = Act(root, "DiscardPotion");
            discard[MsgKey.Index] = Boxed.Int(filled[rng.GetUniform(filled.Count)]);
            actions.Add(discard);
        }
        if (rng.GetUniform(80) == 0)
            actions.Add(Act(root, "GiveUp"));
        return actions;
    }
}
