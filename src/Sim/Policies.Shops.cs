using Core;

namespace Sim;

public static partial class Policies
{
    /// <summary>Any shelf place (also sold or empty ones, which answer empty) or leaving.</summary>
    private static List<Dictionary<string, object?>> PotionShop(GameMaster.PotionShopScene s)
    {
        var actions = new List<Dictionary<string, object?>> { Act(s, "Close") };
        for (int i = 0; i < s.Potions.Count; i++)
        {
            var buy = Act(s, "BuyPotion");
            buy[MsgKey.PotionIndex] = i;
            actions.Add(buy);
        }
        return actions;
    }

    /// <summary>Any candidate (also bought or too dear ones) or leaving.</summary>
    private static List<Dictionary<string, object?>> ArtifactShop(GameMaster.ArtifactShopScene s)
    {
        var actions = new List<Dictionary<string, object?>> { Act(s, "Close") };
        for (int i = 0; i < s.Candidates.Count; i++)
        {
            var buy = Act(s, "Press");
            buy[MsgKey.Index] = i;
            actions.Add(buy);
        }
        return actions;
    }
}
