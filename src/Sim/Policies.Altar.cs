using Core;

namespace Sim;

public static partial class Policies
{
    /// <summary>
    /// Summoning, claiming one offered card (or one not offered), a reroll whether granted or not, asking to leave
    /// and leaving anyway, as after the warning (an altar that drew no card can't be claimed).
    /// </summary>
    private static List<Dictionary<string, object?>> Altar(GameMaster.SummonScene s, SimpleRNG rng)
    {
        var actions = new List<Dictionary<string, object?>> { Act(s, "PressSummon"), Act(s, "ReRoll"), Act(s, "ReqClose"), Act(s, "Close") };
        var claim = Act(s, "ClaimCard");
        int pick = rng.GetUniform(s.newCards.Count + 1);
        claim[MsgKey.CardId] = pick < s.newCards.Count ? s.newCards[pick].Id : "none";
        actions.Add(claim);
        if (!s.Claimed)
            actions.Add(Act(s, "IgnoreClaimWarning"));
        return actions;
    }
}
