using Core;

namespace Sim;

public static partial class Policies
{
    /// <summary>The deck viewer: carrying a rune onto a card, onto the sell area or nowhere, or closing.</summary>
    private static List<Dictionary<string, object?>> MyCards(GameMaster.MyCards s, SimpleRNG rng)
    {
        var actions = new List<Dictionary<string, object?>> { Act(s, "Close") };
        AddRuneDrag(actions, s, rng);
        return actions;
    }

    /// <summary>
    /// The rune removal: choosing any deck card (also one without runes), unchoosing all, paying, leaving; once
    /// paid, the deck viewer's rune actions and a repeated payment.
    /// </summary>
    private static List<Dictionary<string, object?>> UnEquip(GameMaster.UnEquipScene s, SimpleRNG rng)
    {
        var actions = new List<Dictionary<string, object?>> { Act(s, "Leave"), Act(s, "Confirm") };
        if (s.state == GameMaster.UnEquipScene.State.MyCards)
        {
            AddRuneDrag(actions, s, rng);
            return actions;
        }
        actions.Add(Act(s, "CancelAllSelected"));
        var cards = s.user?.Cards ?? [];
        if (cards.Count > 0)
        {
            var press = Act(s, "OnPressCard");
            press[MsgKey.CardId] = cards[rng.GetUniform(cards.Count)].Id;
            actions.Add(press);
        }
        return actions;
    }

    /// <summary>A press on any inventory slot (empty ones too), entering any deck card, moving over its slots, leaving it, the sell area, dropping, a stray equip.</summary>
    private static void AddRuneDrag(List<Dictionary<string, object?>> actions, GameMaster.MyCards s, SimpleRNG rng)
    {
        var user = s.user;
        if (user == null)
            return;
        var inventory = user.RuneInventory ?? [];
        if (inventory.Count > 0)
        {
            var press = Act(s, "PressRune");
            press[MsgKey.RuneIndex] = rng.GetUniform(inventory.Count);
            actions.Add(press);
        }
        if (user.Cards.Count > 0)
        {
            var enter = Act(s, "OnCardEnter");
            enter[MsgKey.CardId] = user.Cards[rng.GetUniform(user.Cards.Count)].Id;
            actions.Add(enter);
            var move = Act(s, "OnCardMove");
            move[MsgKey.CardId] = enter[MsgKey.CardId];
            move[MsgKey.CardRuneIndex] = rng.GetUniform(3);
            actions.Add(move);
        }
        actions.Add(Act(s, "OnCardExit"));
        actions.Add(Act(s, "ReleaseRune"));
        actions.Add(Act(s, "OnHoverSell"));
        actions.Add(Act(s, "OnExitSell"));
        actions.Add(Act(s, "EquipRune"));
    }
}
