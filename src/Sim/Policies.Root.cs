using Core;

namespace Sim;

public static partial class Policies
{
    /// <summary>
    /// Now and then a run-wide action of the root: the deck viewer, a potion used or thrown away, or giving up.
    /// Only actions the root accepts in the current state are offered.
    /// </summary>
    private static List<Dictionary<string, object?>> RootActions(GameMaster gm, SimpleRNG rng)
    {
        var actions = new List<Dictionary<string, object?>>();
        var root = gm.GetSceneByType<GameMaster.RootScene>();
        if (root == null || root.Expired || root.user is not { } user)
            return actions;
        if (rng.GetUniform(6) == 0)
            actions.Add(Act(root, "OpenDeck"));
        var filled = Enumerable.Range(0, user.Potions.Count).Where(i => user.Potions[i] != null).ToList();
        if (filled.Count > 0 && rng.GetUniform(8) == 0)
        {
            var use = Act(root, "UsePotion");
            use[MsgKey.Index] = filled[rng.GetUniform(filled.Count)];
            actions.Add(use);
        }
        if (filled.Count > 0 && rng.GetUniform(12) == 0)
        {
            var discard = Act(root, "DiscardPotion");
            discard[MsgKey.Index] = filled[rng.GetUniform(filled.Count)];
            actions.Add(discard);
        }
        if (rng.GetUniform(80) == 0)
            actions.Add(Act(root, "GiveUp"));
        return actions;
    }
}
