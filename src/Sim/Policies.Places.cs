using Core;

namespace Sim;

public static partial class Policies
{
    /// <summary>Opening, taking one thing (or asking to leave without it), a second take and leaving.</summary>
    private static void Chest(GameMaster.ChestScene s, SimpleRNG rng, Candidates actions)
    {
        AddAll(actions, s, "PressChest", "ReqClose");
        if (s.NewArtifactIds.Count > 0)
            actions.Add(s, "ChestItemSelect", MsgKey.Index, rng.GetUniform(s.NewArtifactIds.Count + 2));
        else
            actions.Add(s, "ChestReplaceGoldSelect");
        if (!s.Claimed)
            actions.Add(s, "IgnoreClaimWarning");
    }

    /// <summary>Any unused camp skill, healing, a resting card's line, the rune removal or asking to leave.</summary>
    private static void Camp(GameMaster gm, GameMaster.CampScene s, Candidates actions)
    {
        AddAll(actions, s, "ReqClose", "RecoverInjury", "PressUnEquip");
        for (int i = 0; i < s.CampSkills.Count; i++)
        {
            if (s.UsedSkillIndex.Contains(i))
                continue;
            actions.Add(s, "UseCampSkill", MsgKey.Index, i);
        }
        foreach (var id in s.RestingCards)
            actions.Add(s, "SelectRestCard", MsgKey.CardId, id);
        if (s._actionsLeft > 0 && !gm.IgnoreUnclaimWarning)
            actions.Add(s, "IgnoreClaimWarning");
    }
}
