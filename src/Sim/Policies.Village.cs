using Core;

namespace Sim;

public static partial class Policies
{
    /// <summary>
    /// Every pub service: each offered card and potion (also sold ones, to meet the refusals), the point
    /// potions, food, a reroll, the dismissal, going over to the store or leaving the village.
    /// </summary>
    private static List<Dictionary<string, object?>> Pub(GameMaster.PubScene s)
    {
        var actions = new List<Dictionary<string, object?>>
        {
            Act(s, "PressHPPotion"), Act(s, "PressMPPotion"), Act(s, "PressFood"), Act(s, "ReRoll"),
            Act(s, "PressDismiss"), Act(s, "Cancel"), Act(s, "Cancel"), Act(s, "Close"),
        };
        foreach (var card in s.newCards)
        {
            var buy = Act(s, "PressCard");
            buy[MsgKey.CardId] = card.Id;
            actions.Add(buy);
        }
        for (int i = 0; i < s.newPotions.Count; i++)
        {
            var buy = Act(s, "PressPotion");
            buy[MsgKey.Index] = i;
            actions.Add(buy);
        }
        return actions;
    }
}
