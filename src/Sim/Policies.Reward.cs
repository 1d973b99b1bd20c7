using Core;

namespace Sim;

public static partial class Policies
{
    /// <summary>Any option, also one already claimed; asking to leave, leaving anyway or silencing the warning.</summary>
    private static List<Dictionary<string, object?>> Reward(GameMaster gm, GameMaster.BattleRewardScene s)
    {
        var actions = new List<Dictionary<string, object?>> { Act(s, "ReqClose") };
        for (int i = 0; i < s._generatedOptions.Count; i++)
        {
            var select = Act(s, "OnOptionSelected");
            select[MsgKey.Index] = i;
            actions.Add(select);
        }
        if (s._generatedOptions.Any(o => !o.Claimed))
        {
            actions.Add(Act(s, "Close"));
            if (!gm.IgnoreUnclaimWarning)
                actions.Add(Act(s, "IgnoreClaimWarning"));
        }
        return actions;
    }
}
