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
            select["Index"] = i;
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

    /// <summary>Taking one of the offered cards, pressing one already taken, or leaving without a card.</summary>
    private static List<Dictionary<string, object?>> CardOffer(GameMaster.NewCardAdder s)
    {
        var actions = new List<Dictionary<string, object?>> { Act(s, "Close") };
        foreach (var card in s.newCards)
        {
            var press = Act(s, "PressCard");
            press["CardId"] = card.Id;
            actions.Add(press);
        }
        return actions;
    }
}
