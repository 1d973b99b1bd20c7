using Core;

namespace Sim;

public static partial class Policies
{
    /// <summary>
    /// A press on any deck card (also those the scene refuses; in the merge place also its merged card, which
    /// closes it), unselecting where the scene can, confirming (also too early) and leaving.
    /// </summary>
    private static List<Dictionary<string, object?>> DeckScene(GameMaster.Scene s, string? cancelSelect)
    {
        var actions = new List<Dictionary<string, object?>> { Act(s, "Confirm"), Act(s, "Close"), Act(s, "Cancel") };
        if (cancelSelect != null)
            actions.Add(Act(s, cancelSelect));
        foreach (var card in s.user?.Cards ?? [])
        {
            var press = Act(s, "PressCard");
            press["CardId"] = card.Id;
            actions.Add(press);
        }
        return actions;
    }
}
