using Core;

namespace Sim;

public static partial class Policies
{
    private static void AddPresses(Candidates actions, GameMaster.Scene s, IEnumerable<string> ids)
    {
        foreach (var id in ids)
            actions.Add(s, "PressCard", MsgKey.CardId, id);
    }

    private static IEnumerable<string> DeckIds(GameMaster.Scene s) =>
        (s.user?.Cards ?? []).Where(c => c != null).Select(c => c.Id);

    /// <summary>Any offered card (taken ones too, which answer empty), a deck card that is not offered, or leaving.</summary>
    private static void CardOffer(GameMaster.NewCardAdder s, Candidates actions)
    {
        actions.Add(s, "Close");
        foreach (var card in s.newCards)
            actions.Add(s, "PressCard", MsgKey.CardId, card.Id);
        AddPresses(actions, s, DeckIds(s).Take(1));
    }

    /// <summary>Any candidate, taken ones too, or leaving.</summary>
    private static void ArtifactOffer(GameMaster.NewArtifactAdder s, Candidates actions)
    {
        actions.Add(s, "Close");
        for (int i = 0; i < s.Candidates.Count; i++)
            actions.Add(s, "Press", MsgKey.Index, i);
    }

    /// <summary>Picking and unpicking deck cards, confirming (again after the exchange), pressing the new card, leaving.</summary>
    private static void Exchange(GameMaster.CardExchangeScene s, Candidates actions)
    {
        AddAll(actions, s, "Cancel", "Close", "CancelSelect", "Confirm");
        AddPresses(actions, s, DeckIds(s));
    }

    /// <summary>Picking, paying (also while an offer stands), refusing (also with no offer), trading, leaving.</summary>
    private static void PaidExchange(GameMaster.CardExchangeScene2 s, Candidates actions)
    {
        AddAll(actions, s, "Cancel", "CancelTempSelect", "ConfirmSelect", "RefuseOffer");
        AddPresses(actions, s, DeckIds(s).Take(4));
        foreach (var card in s.NewCards ?? [])
            actions.Add(s, "PressCard", MsgKey.CardId, card.Id);
    }
}
