using Core;

namespace Sim;

public static partial class Policies
{
    /// <summary>
    /// Summoning, claiming one offered card (or one not offered), a reroll whether granted or not, asking to leave
    /// and leaving anyway, as after the warning (an altar that drew no card can't be claimed).
    /// </summary>
    private static void Altar(GameMaster.SummonScene s, SimpleRNG rng, Candidates actions)
    {
        AddAll(actions, s, "PressSummon", "ReRoll", "ReqClose", "Close");
        int pick = rng.GetUniform(s.newCards.Count + 1);
        actions.Add(s, "ClaimCard", MsgKey.CardId, pick < s.newCards.Count ? s.newCards[pick].Id : "none");
        if (!s.Claimed)
            actions.Add(s, "IgnoreClaimWarning");
    }
}
