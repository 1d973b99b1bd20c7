using Core;

namespace Sim;

public static partial class Policies
{
    /// <summary>Any option, also one already claimed; asking to leave, leaving anyway or silencing the warning.</summary>
    private static void Reward(GameMaster gm, GameMaster.BattleRewardScene s, Candidates actions)
    {
        actions.Add(s, "ReqClose");
        for (int i = 0; i < s._generatedOptions.Count; i++)
            actions.Add(s, "OnOptionSelected", MsgKey.Index, i);
        if (s._generatedOptions.Any(o => !o.Claimed))
        {
            actions.Add(s, "Close");
            if (!gm.IgnoreUnclaimWarning)
                actions.Add(s, "IgnoreClaimWarning");
        }
    }
}
