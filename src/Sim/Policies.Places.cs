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
            take[MsgKey.Index] = rng.GetUniform(s.NewArtifactIds.Count + 2);
            actions.Add(take);
        }
        else
            actions.Add(Act(s, "ChestReplaceGoldSelect"));
        if (!s.Claimed)
            actions.Add(Act(s, "IgnoreClaimWarning"));
        return actions;
    }

    /// <summary>Any unused camp skill, healing, a resting card's line, the rune removal or asking to leave.</summary>
    private static List<Dictionary<string, object?>> Camp(GameMaster gm, GameMaster.CampScene s)
    {
        var actions = new List<Dictionary<string, object?>> { Act(s, "ReqClose"), Act(s, "RecoverInjury"), Act(s, "PressUnEquip") };
        for (int i = 0; i < s.CampSkills.Count; i++)
        {
            if (s.UsedSkillIndex.Contains(i))
                continue;
            var use = Act(s, "UseCampSkill");
            use[MsgKey.Index] = i;
            actions.Add(use);
        }
        foreach (var id in s.RestingCards)
        {
            var speak = Act(s, "SelectRestCard");
            speak[MsgKey.CardId] = id;
            actions.Add(speak);
        }
        if (s._actionsLeft > 0 && !gm.IgnoreUnclaimWarning)
            actions.Add(Act(s, "IgnoreClaimWarning"));
        return actions;
    }
}
