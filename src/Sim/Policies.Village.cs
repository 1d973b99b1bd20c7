using Core;

namespace Sim;

public static partial class Policies
{
    /// <summary>
    /// Every pub service: each offered card and potion (also sold ones, to meet the refusals), the point
    /// potions, food, a reroll, the dismissal, going over to the store or leaving the village.
    /// </summary>
    private static void Pub(GameMaster.PubScene s, Candidates actions)
    {
        AddAll(actions, s, "PressHPPotion", "PressMPPotion", "PressFood", "ReRoll", "PressDismiss", "Cancel", "Cancel", "Close");
        foreach (var card in s.newCards)
            actions.Add(s, "PressCard", MsgKey.CardId, card.Id);
        for (int i = 0; i < s.newPotions.Count; i++)
            actions.Add(s, "PressPotion", MsgKey.Index, i);
    }
}
