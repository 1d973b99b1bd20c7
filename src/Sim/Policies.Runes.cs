using Core;

namespace Sim;

public static partial class Policies
{
    /// <summary>The deck viewer: carrying a rune onto a card, onto the sell area or nowhere, or closing.</summary>
    private static void MyCards(GameMaster.MyCards s, SimpleRNG rng, Candidates actions)
    {
        actions.Add(s, "Close");
        AddRuneDrag(actions, s, rng);
    }

    /// <summary>
    /// The rune removal: choosing any deck card (also one without runes), unchoosing all, paying, leaving; once
    /// paid, the deck viewer's rune actions and a repeated payment.
    /// </summary>
    private static void UnEquip(GameMaster.UnEquipScene s, SimpleRNG rng, Candidates actions)
    {
        AddAll(actions, s, "Leave", "Confirm");
        if (s.state == GameMaster.UnEquipScene.State.MyCards)
        {
            AddRuneDrag(actions, s, rng);
            return;
        }
        actions.Add(s, "CancelAllSelected");
        var cards = s.user?.Cards ?? [];
        if (cards.Count > 0)
            actions.Add(s, "OnPressCard", MsgKey.CardId, cards[rng.GetUniform(cards.Count)].Id);
    }

    /// <summary>A press on any inventory slot (empty ones too), entering any deck card, moving over its slots, leaving it, the sell area, dropping, a stray equip.</summary>
    private static void AddRuneDrag(Candidates actions, GameMaster.MyCards s, SimpleRNG rng)
    {
        var user = s.user;
        if (user == null)
            return;
        var inventory = user.RuneInventory ?? [];
        if (inventory.Count > 0)
            actions.Add(s, "PressRune", MsgKey.RuneIndex, rng.GetUniform(inventory.Count));
        if (user.Cards.Count > 0)
        {
            var id = user.Cards[rng.GetUniform(user.Cards.Count)].Id;
            actions.Add(s, "OnCardEnter", MsgKey.CardId, id);
            actions.Add(s, "OnCardMove", MsgKey.CardId, id, MsgKey.CardRuneIndex, Boxed.Int(rng.GetUniform(3)));
        }
        AddAll(actions, s, "OnCardExit", "ReleaseRune", "OnHoverSell", "OnExitSell", "EquipRune");
    }
}
