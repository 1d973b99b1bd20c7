/*
 * Scores each offered map action and takes the highest; a node's worth follows from its type, the
 * user's share of health and the gold held.
 */
using Core;

namespace Sim;

public sealed partial class GreedyChooser
{
    /// <summary>Rest when hurt, fight and open chests when well, shops when there is gold to spend.</summary>
    private static Dictionary<string, object?> MapPick(GameMaster.MapScene m, List<Dictionary<string, object?>> own, SimpleRNG rng)
    {
        var user = m.GetContext<User>("User");
        double health = user == null || user.MaxHP <= 0 ? 1 : (double)user.HP / user.MaxHP;
        int gold = user?.Gold ?? 0;
        Dictionary<string, object?>? best = null;
        double bestScore = double.MinValue;
        foreach (var action in own)
        {
            // Node scores are whole numbers, so a draw from 0 to 1, halved, only settles ties;
            // actions that select no known node keep just this part.
            double score = rng.GetUniform() * 0.5;
            // A hidden node is scored as an unknown type, 4, so its real type doesn't sway the
            // pick.
            if (action[MsgKey.Action] as string == "OnSelect" && action[MsgKey.IdNumberArg] is int id && m.GetTokenById(id) is { } node)
                score += NodeScore(node.Hidden ? "" : node.Type ?? "", health, gold);
            if (score > bestScore)
            {
                bestScore = score;
                best = action;
            }
        }
        // Null if own is empty, so callers must offer at least one action.
        return best!;
    }

    private static double NodeScore(string type, double health, int gold) => type switch
    {
        "Camp" or "Inn" or "Well" => health < 0.5 ? 9 : 2,
        "Elite" => health > 0.75 ? 6 : 0,
        "Battle1" => health > 0.35 ? 5 : 1,
        "Chest" => 6,
        "Village" or "Store" or "Pub" or "PotionShop" or "ArtifactShop" => gold >= 60 ? 6 : 2,
        _ => 4,
    };
}
