using Core;

namespace Sim;

public static partial class Policies
{
    /// <summary>
    /// A press on any deck card (also those the scene refuses), unselecting where the scene can, confirming
    /// (also too early) and leaving.
    /// </summary>
    private static List<Dictionary<string, object?>> DeckScene(GameMaster.Scene s, string? cancelSelect) =>
        DeckActions(s, cancelSelect, s.user?.Cards ?? []);

    /// <summary>
    /// As any deck scene, with the presses narrowed to cards that may complete a group (the first picked card's
    /// family, or a family large enough to fill one) and one random other card, so that groups fill up.
    /// </summary>
    private static List<Dictionary<string, object?>> GroupScene(GameMaster.Scene s, List<string> picked, int size,
        string? cancelSelect, SimpleRNG rng)
    {
        var deck = s.user?.Cards ?? [];
        var first = picked.Count > 0 ? deck.FirstOrDefault(c => c.Id == picked[0]) : null;
        var hopeful = deck.Where(c => first != null
            ? c.OriginType == first.OriginType && c.Grade == first.Grade
            : deck.Count(o => o.OriginType == c.OriginType && o.Grade == c.Grade) >= size).ToList();
        if (deck.Count > 0)
            hopeful.Add(deck[rng.GetUniform(deck.Count)]);
        return DeckActions(s, cancelSelect, hopeful);
    }

    private static List<Dictionary<string, object?>> DeckActions(GameMaster.Scene s, string? cancelSelect, IEnumerable<Card> pressed)
    {
        var actions = new List<Dictionary<string, object?>> { Act(s, "Confirm"), Act(s, "Close"), Act(s, "Cancel") };
        if (cancelSelect != null)
            actions.Add(Act(s, cancelSelect));
        foreach (var card in pressed)
        {
            var press = Act(s, "PressCard");
            press[MsgKey.CardId] = card.Id;
            actions.Add(press);
        }
        return actions;
    }

    private static List<Dictionary<string, object?>> CardGroup(GameMaster.CardGroupSelectScene s, SimpleRNG rng) =>
        GroupScene(s, s.SelectedIds, s.onConfirmGroupAction?.MaxSelect ?? 0, null, rng);

    /// <summary>A full group is mostly confirmed; the merged card is pressed too, which closes the place.</summary>
    private static List<Dictionary<string, object?>> CardMerge(GameMaster.CardMergeScene s, SimpleRNG rng)
    {
        var actions = GroupScene(s, s.SelectedIds, s.MaxSelect, "CancelSelectAll", rng);
        if (s.SelectedIds.Count == s.MaxSelect)
            actions.AddRange(Enumerable.Range(0, 4).Select(_ => Act(s, "Confirm")));
        if (s.Result.Length > 0)
        {
            var press = Act(s, "PressCard");
            press[MsgKey.CardId] = s.Result;
            actions.Add(press);
        }
        return actions;
    }
}
