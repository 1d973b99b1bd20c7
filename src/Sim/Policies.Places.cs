using Core;

namespace Sim;

public static partial class Policies
{
    /// <summary>Opening, taking one thing (or asking to leave without it), a second take and leaving.</summary>
    private static List<Dictionary<string, object?>> Chest(GameMaster.ChestScene s, SimpleRNG rng)
    {
        var actions = new List<Dictionary<string, object?>> { Act(s, "PressChest"), Act(s, "ReqClose") };
        if (s.NewArtifactIds.Count > 0)
        {
            var take = Act(s, "ChestItemSelect");
            take["Index"] = rng.GetUniform(s.NewArtifactIds.Count + 2);
            actions.Add(take);
        }
        else
            actions.Add(Act(s, "ChestReplaceGoldSelect"));
        if (!s.Claimed)
            actions.Add(Act(s, "IgnoreClaimWarning"));
        return actions;
    }
}
