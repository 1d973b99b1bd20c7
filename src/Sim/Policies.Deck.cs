using Core;

namespace Sim;

public static partial class Policies
{
    /// <summary>
    /// A press on any deck card (also those the scene refuses), unselecting where the scene can, confirming
    /// (also too early) and leaving.
    /// </summary>
    private static void DeckScene(GameMaster.Scene s, string? cancelSelect, Candidates actions) =>
        DeckActions(s, cancelSelect, s.user?.Cards ?? [], actions);

    /// <summary>
    /// As any deck scene, with the presses narrowed to cards that may complete a group (the first picked card's
    /// family, or a family large enough to fill one) and one random other card, so that groups fill up.
    /// </summary>
    private static void GroupScene(GameMaster.Scene s, List<string> picked, int size,
        string? cancelSelect, SimpleRNG rng, Candidates actions)
    {
        var deck = s.user?.Cards ?? [];
        var first = picked.Count > 0 ? deck.FirstOrDefault(c => c.Id == picked[0]) : null;
        var hopeful = deck.Where(c => first != null
            ? c.OriginType == first.OriginType && c.Grade == first.Grade
            : deck.Count(o => o.OriginType == c.OriginType && o.Grade == c.Grade) >= size).ToList();
        if (deck.Count > 0)
            hopeful.Add(deck[rng.GetUniform(deck.Count)]);
        DeckActions(s, cancelSelect, hopeful, actions);
    }

    private static void DeckActions(GameMaster.Scene s, string? cancelSelect, IEnumerable<Card> pressed, Candidates actions)
    {
        AddAll(actions, s, "Confirm", "Close", "Cancel");
        if (cancelSelect != null)
            actions.Add(s, cancelSelect);
        foreach (var card in pressed)
            actions.Add(s, "PressCard", MsgKey.CardId, card.Id);
    }

    private static void CardGroup(GameMaster.CardGroupSelectScene s, SimpleRNG rng, Candidates actions) =>
        GroupScene(s, s.SelectedIds, s.onConfirmGroupAction?.MaxSelect ?? 0, null, rng, actions);

    /// <summary>A full group is mostly confirmed; the merged card is pressed too, which closes the place.</summary>
    private static void CardMerge(GameMaster.CardMergeScene s, SimpleRNG rng, Candidates actions)
    {
        GroupScene(s, s.SelectedIds, s.MaxSelect, "CancelSelectAll", rng, actions);
        if (s.SelectedIds.Count == s.MaxSelect)
            AddAll(actions, s, "Confirm", "Confirm", "Confirm", "Confirm");
        if (s.Result.Length > 0)
            actions.Add(s, "PressCard", MsgKey.CardId, s.Result);
    }
}
