/*
 * Plays the player's attack from the chosen leader to the end of the turn, gathering each step's
 * answer into one message tree. AutoAttack confirms the leader, counts the combinations in the
 * user's streaks, lets the field cards act slot by slot and then the hand cards wait. A win in
 * either loop returns at once, so potions, clearing the field and ending the turn are skipped.
 * Confirm has to come first, since it sets the leaders before any card acts. With ViewAnswers
 * muted the same rules run and only parts meant for the view are left out.
 */
namespace Core;

public partial class GameMaster
{
    public partial class BattleScene
    {
        /// <summary>Ends the player's turn: the chosen leader confirms, the field attacks, then the turn ends.</summary>
        [SceneAction]
        public virtual GameMessage AutoAttack(Dictionary<string, object?> action)
        {
            // The slot is checked before anything changes, so a bad index or an empty slot throws
            // with the battle as it was.
            int index = ActionArgs.GetInt(action, MsgKey.LeaderIndex);
            if (index < 0 || index >= fields.Count)
                throw new ArgumentOutOfRangeException(nameof(action), $"No field slot {index}");
            var leader = fields[index] ?? throw new InvalidOperationException($"Field slot {index} is empty");
            var u = BattleUser;
            var msg = Msg(GMEvent.AutoAttack);
            newFieldDeployed = false;
            msg.AddChild(Confirm(leader));
            var used = new GameMessage(GMEvent.ComboUsed);
            if (!ViewAnswers.Muted)
                used[MsgKey.Combo] = CopyCombos();
            msg.AddChild(used);
            RaiseUser(msg, User.UserGameEvent.ComboUsed);
            // Settle replaces CurrentCombos with a new list instead of editing it, so a
            // recalculation during these events would not break this loop.
            foreach (var combo in CurrentCombos)
                CountCombo(msg, u, combo.Type);
            var attack = ChangeState(GameState.Attack);
            msg.AddChild(attack);
            // The order matters: the hand waits only if the field has not already won.
            if (FieldAttacks(attack) || HandWaits(msg))
                return msg;
            if (DroppedPotions.Count > 0)
                msg.AddChild(GetDroppedPotion());
            ClearFieldAfterAttack(msg);
            msg.AddChild(EndTurn(true));
            return msg;
        }

        /// <summary>The user event named "ComboUsed" and the combination's name, by combination; null where none is.</summary>
        private static readonly User.UserGameEvent?[] ComboUsedEvents = NameComboEvents();

        private static User.UserGameEvent?[] NameComboEvents()
        {
            // Indexed by the enum's value, so the length is the highest value plus one: Invalid =
            // 10 gives 11 entries. Names are matched exactly, so renaming a member of either enum
            // silently leaves its entry null.
            var combos = Enum.GetValues<Combination>();
            var events = new User.UserGameEvent?[(int)combos.Max() + 1];
            foreach (var c in combos)
                if (Enum.TryParse<User.UserGameEvent>("ComboUsed" + c, ignoreCase: false, out var ev) && Enum.IsDefined(ev))
                    events[(int)c] = ev;
            return events;
        }

        private void CountCombo(GameMessage msg, User u, Combination type)
        {
            // Two streaks that exclude each other: Fire then Water gives ContinuousTriple 2, and a
            // following Three sets it to 0 and ContinuousThree to 1. Combination.Triple itself
            // falls to the default and resets both. An attack without a combination never gets
            // here, so it leaves both as they are.
            switch (type)
            {
                case Combination.Fire or Combination.Water or Combination.Earth:
                    u.ContinuousThree = 0;
                    u.ContinuousTriple += 1;
                    break;
                case Combination.Three:
                    u.ContinuousThree += 1;
                    u.ContinuousTriple = 0;
                    break;
                default:
                    u.ContinuousThree = 0;
                    u.ContinuousTriple = 0;
                    break;
            }
            // As uint a negative type becomes a huge number, so one comparison rejects values on
            // both sides of the table.
            if ((uint)type < (uint)ComboUsedEvents.Length && ComboUsedEvents[(int)type] is { } ev)
                RaiseUser(msg, ev);
            if (type is Combination.Fire or Combination.Water or Combination.Earth)
                RaiseUser(msg, User.UserGameEvent.ComboUsedTriple);
        }

        /// <summary>Each field card attacks and recovers in turn; true when an attack won the battle.</summary>
        private bool FieldAttacks(GameMessage attack)
        {
            // Goes by index and reads the slot afresh each time, because the events and attacks
            // run here may change the field.
            for (int i = 0; i < fields.Count; i++)
            {
                if (fields[i] is not { } card)
                    continue;
                // Only a view groups a card's turn; muted, its answers go to the attack in the same order.
                var action = attack;
                if (!ViewAnswers.Muted)
                    attack.AddChild(action = new GameMessage(GMEvent.CardAction) { [MsgKey.CardId] = card.Id });
                card.OnBattleEvent(action, this, CardEvent.MyTurnStart);
                // The card's own MyTurnStart may have removed it; then it neither attacks nor
                // recovers.
                if (VanishedCards.Holds(card) || DestroyedCards.Holds(card))
                    continue;
                action.AddChild(CardAttack(card, 1.0));
                // The last child is the attack just added, so the win is checked before the card
                // recovers or hears Used.
                if (CheckLastStageWon(action.GetLastChild()))
                    return true;
                // A card that left its slot during its attack, or was replaced there, gets no
                // recovery and no Used event.
                if (!ReferenceEquals(fields[i], card))
                    continue;
                action.AddChild(CardRecover(card, 1.0, "Rcv"));
                card.OnBattleEvent(action, this, CardEvent.Used);
            }
            return false;
        }

        /// <summary>Hand cards wait and may get ready to counter; true when that won the battle.</summary>
        private bool HandWaits(GameMessage msg)
        {
            for (int i = 0; i < Hands.Count; i++)
            {
                if (Hands[i] is not { } card)
                    continue;
                card.OnBattleEvent(msg, this, CardEvent.WaitingInHand);
                if (card.HasTag(CardKeys.CounterInHand))
                {
                    counterCards.Add(card);
                    msg.AddChild(new GameMessage(GMEvent.CardCounterActivated) { [MsgKey.CardId] = card.Id });
                }
                // Checked after each card, so a win stops the remaining hand cards from waiting.
                if (CheckLastStageWon(msg.GetLastChild()))
                    return true;
            }
            return false;
        }

        /// <summary>Field cards leave after attacking, except Stay cards and cards still defending or countering.</summary>
        private void ClearFieldAfterAttack(GameMessage msg)
        {
            // Read once before any card moves. With no monster left, defending and countering
            // cards leave too, and only Stay holds a card back.
            bool monstersLive = AnyLiving();
            // Walks a copy of the slots, so moving cards out cannot disturb the loop.
            using var slots = new Snapshot<Card?>(fields);
            foreach (var card in slots.Items)
            {
                if (card == null)
                    continue;
                // Read once for both tags: nothing runs between them.
                ulong keys = card.KeysNow;
                if (card.HasTag(CardKeys.Stay, keys))
                    continue;
                if (monstersLive && (defencingCards.Holds(card) || counterCards.Holds(card)))
                    continue;
                msg.AddChild(ReturnsToDeck(card, keys) ? ToDeckRandomIndex(card) : ToUsed(card, true));
            }
        }

        /// <summary>Confirms the attack: leaders are set, the field and hand hear of it, skills unblock.</summary>
        public GameMessage Confirm(Card leader)
        {
            var u = BattleUser;
            var msg = ChangeState(GameState.Confirm);
            RaiseUser(msg, User.UserGameEvent.AttackStart);
            msg.AddChild(SweepDroppedPotions());
            // The chosen leader goes first, ahead of those that lead by ability or tag; the loop
            // below does not leave it out, so SetLeader can receive it twice.
            msg.AddChild(SetLeader(leader));
            bool allLead = u.GetAbilityStat(User.UserAbilityType.AllLeader) > 0;
            foreach (var card in fields)
                if (card != null && (allLead || card.HasTag(CardKeys.AlwaysLeader)))
                    msg.AddChild(SetLeader(card));
            // Told only once all leaders are set, so skills answering Attack find them complete.
            // Clearing BlockedSkills afterwards also drops blocks added during these events.
            TellEach(fields, msg, CardEvent.Attack);
            TellEach(Hands, msg, CardEvent.ConfirmedInHand);
            u.BlockedSkills.Clear();
            var blocked = new GameMessage(GMEvent.UserSkillBlocked);
            // The emptied list is for the view alone.
            if (!ViewAnswers.Muted)
                blocked[MsgKey.BlockedSkills] = new List<int>(u.BlockedSkills);
            msg.AddChild(blocked);
            return msg;
        }
    }
}
