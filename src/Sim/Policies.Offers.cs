using Core;

namespace Sim;

public static partial class Policies
{
    private static Dictionary<string, object?> PressCard(GameMaster.Scene s, string id)
    {
        var press = Act(s, "PressCard");
        press[MsgKey.CardId] = id;
        return press;
    }

    private static IEnumerable<string> DeckIds(GameMaster.Scene s) =>
        (s.user?.Cards ?? []).Where(c => c != null).Select(c => c.Id);

    /// <summary>Any offered card (taken ones too, which answer empty), a deck card that is not offered, or leaving.</summary>
    private static List<Dictionary<string, object?>> CardOffer(GameMaster.NewCardAdder s)
    {
        var actions = new List<Dictionary<string, object?>> { Act(s, "Close") };
        actions.AddRange(s.newCards.Select(c => PressCard(s, c.Id)));
        actions.AddRange(DeckIds(s).Take(1).Select(id => PressCard(s, id)));
        return actions;
    }

    /// <summary>Any candidate, taken ones too, or leaving.</summary>
    private static List<Dictionary<string, object?>> ArtifactOffer(GameMaster.NewArtifactAdder s)
    {
        var actions = new List<Dictionary<string, object?>> { Act(s, "Close") };
        for (int i = 0; i < s.Candidates.Count; i++)
        {
            var press = Act(s, "Press");
            press[MsgKey.Index] = i;
            actions.Add(press);
        }
        return actions;
    }

    /// <summary>Picking and unpicking deck cards, confirming (again after the exchange), pressing the new card, leaving.</summary>
    private static List<Dictionary<string, object?>> Exchange(GameMaster.CardExchangeScene s)
    {
        var actions = new List<Dictionary<string, object?>> { Act(s, "Cancel"), Act(s, "Close"), Act(s, "CancelSelect"), Act(s, "Confirm") };
        actions.AddRange(DeckIds(s).Select(id => PressCard(s, id)));
        return actions;
    }

    /// <summary>Picking, paying (also while an offer stands), refusing (also with no offer), trading, leaving.</summary>
    private static List<Dictionary<string, object?>> PaidExchange(GameMaster.CardExchangeScene2 s)
    {
        var actions = new List<Dictionary<string, object?>>
        {
            Act(s, "Cancel"), Act(s, "CancelTempSelect"), Act(s, "ConfirmSelect"), Act(s, "RefuseOffer"),
        };
        actions.AddRange(DeckIds(s).Take(4).Select(id => PressCard(s, id)));
        actions.AddRange((s.NewCards ?? []).Select(c => PressCard(s, c.Id)));
        return actions;
    }
}
