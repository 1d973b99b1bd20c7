using Core;

namespace Sim;

public static partial class Policies
{
    /// <summary>Any shelf place (also sold or empty ones, which answer empty) or leaving.</summary>
    private static void PotionShop(GameMaster.PotionShopScene s, Candidates actions)
    {
        actions.Add(s, "Close");
        for (int i = 0; i < s.Potions.Count; i++)
            actions.Add(s, "BuyPotion", MsgKey.PotionIndex, i);
    }

    /// <summary>Any candidate (also bought or too dear ones) or leaving.</summary>
    private static void ArtifactShop(GameMaster.ArtifactShopScene s, Candidates actions)
    {
        actions.Add(s, "Close");
        for (int i = 0; i < s.Candidates.Count; i++)
            actions.Add(s, "Press", MsgKey.Index, i);
    }
}
