/*
 * Runs the end of a battle turn in a fixed order, gathering each step's answer into one message.
 * Card and user events raised on the way can kill the user or end the battle, so EndTurn checks
 * for death and for GameOver again between steps and returns early with what it has gathered.
 * EnemyPhase raises the turn counter, which NextTurnOrTimeOut later compares with the limit. With
 * muted answers the state changes still happen and many of the view's notes are left out.
 */
namespace Core;

public partial class GameMaster
{
    public partial class BattleScene
    {
        /// <summary>Ends the turn: the enemy phase, releases, statuses, shield, clean-up, and the next turn or the time-out.</summary>
        public GameMessage EndTurn(bool returnFieldCards)
        {
            var u = BattleUser;
            var msg = new GameMessage(GMEvent.EndTurn);
            if (!ViewAnswers.Muted)
                msg[MsgKey.TurnLimit] = Boxed.Int(TurnLimit);
            RaiseUser(msg, User.UserGameEvent.EndTurn);
            // The event just raised may have ended the battle; then no monster acts and the turn
            // counter stays as it is.
            if (state != GameState.GameOver)
                msg.AddChild(EnemyPhase());
            RaiseUser(msg, User.UserGameEvent.FieldClear);
            ReleaseDefenders(msg);
            // StillDead runs the whole defeat, so it is called only for a dead user. A user
            // brought back by an ability goes on with the rest of the turn.
            if (u.Dead && StillDead(msg))
                return msg;
            CheckStageCleared(msg);
            if (state != GameState.GameOver)
            {
                if (u.Poison > 0)
                    msg.AddChild(u.PoisonDamaged());
                if (u.Bleed > 0)
                    msg.AddChild(u.BleedDamaged());
                if (u.Dead && StillDead(msg))
                    return msg;
            }
            // The shield shrinks only after the enemy phase, so the monsters' hits meet it at full
            // strength.
            if (u.Shield > 0)
                PreserveShield(msg, u);
            if (state == GameState.GameOver)
                return msg;
            // These events come before the field and hand are cleared, so cards still stand where
            // they were played or held.
            TellAll(msg, CardEvent.TurnPassedEarly);
            TellEach(Hands, msg, CardEvent.TurnPassedInHand);
            if (state != GameState.GameOver)
            {
                if (returnFieldCards)
                    ReturnFieldCards(msg);
                if (!KeepsHand())
                    DropHand(msg);
            }
            if (u.ManaRegen > 0)
                msg.AddChild(u.RecoverMP(u.ManaRegen));
            if (state == GameState.GameOver)
                return msg;
            TellAll(msg, CardEvent.TurnPassed);
            RaiseUser(msg, User.UserGameEvent.TurnPassed);
            if (state == GameState.GameOver)
                return msg;
            NextTurnOrTimeOut(msg);
            return msg;
        }

        /// <summary>The monsters act, then the leaders are cleared and the turn counter rises.</summary>
        private GameMessage EnemyPhase()
        {
            // The monsters act while LeaderCards is still filled; the list is emptied only
            // afterwards.
            var enemy = AllEnemyAction();
            // Muted, the notes of cards that only a view shows changing are left out here and below: no rule reads them.
            if (!ViewAnswers.Muted)
                foreach (var card in LeaderCards)
                    enemy.AddChild(new GameMessage(GMEvent.ClearLeaderCard) { [MsgKey.CardId] = card.Id });
            LeaderCards.Clear();
            // Raised before the note is built, so the view is told the number of the coming turn.
            battleTurn += 1;
            var next = new GameMessage(GMEvent.NextBattleTurn);
            if (!ViewAnswers.Muted)
            {
                next[MsgKey.TurnLimit] = Boxed.Int(TurnLimit);
                next[MsgKey.BattleTurn] = Boxed.Int(battleTurn);
            }
            enemy.AddChild(next);
            return enemy;
        }

        /// <summary>Defenders go from the last to the first, then the counters; the turn's lists are emptied.</summary>
        private void ReleaseDefenders(GameMessage msg)
        {
            if (!ViewAnswers.Muted)
            {
                for (int i = defencingCards.Count - 1; i >= 0; i--)
                {
                    // The card leaves the list before its note is made, so the sum covers only
                    // those remaining. Blocks of 5, 3 and 2 give notes of 8, 5 and 0.
                    var card = defencingCards[i];
                    defencingCards.RemoveAt(i);
                    msg.AddChild(DefenceDeactivated(card));
                }
                foreach (var card in counterCards)
                    msg.AddChild(new GameMessage(GMEvent.CardCounterDeactivated) { [MsgKey.CardId] = card.Id });
            }
            // Needed on the muted path, where the loop above has not emptied the list.
            defencingCards.Clear();
            counterCards.Clear();
            discarded.Clear();
            blockReflectInfos.Clear();
        }

        /// <summary>The card no longer defends; the view is told the block the remaining defenders hold.</summary>
        private GameMessage DefenceDeactivated(Card card) => new(GMEvent.CardDefenceDeactivated)
        {
            [MsgKey.CardId] = card.Id,
            [MsgKey.DefenceSum] = Boxed.Int(defencingCards.Sum(c => (int)c.Block)),
        };

        /// <summary>Runs the defeat; true when no ability brought the user back.</summary>
        private bool StillDead(GameMessage msg)
        {
            OnUserDead(msg);
            return BattleUser.Dead;
        }

        /// <summary>
        /// Keeps the share of the shield given by the user's PreserveShield stat, rounded toward
        /// zero: a shield of 10 at 0.25 becomes 2. At 0 the shield is gone and the view is told it
        /// is disabled instead of preserved.
        /// </summary>
        private static void PreserveShield(GameMessage msg, User u)
        {
            u.Shield = (int)(u.GetAbilityStat(User.UserAbilityType.PreserveShield) * u.Shield);
            var type = u.Shield <= 0 ? GMEvent.UserShieldDisabled : GMEvent.UserShieldPreserved;
            if (!ViewAnswers.Muted)
                msg.AddChild(new GameMessage(type) { [MsgKey.Def] = Boxed.Int(u.Shield) });
        }

        /// <summary>Hand cards go to the used pile and every hand slot is removed.</summary>
        private void DropHand(GameMessage msg)
        {
            ExtraHand = 0;
            for (int i = 0; i < Hands.Count; i++)
            {
                if (Hands[i] is not { } card)
                    continue;
                msg.AddChild(ToUsed(card, true));
                // The slot is emptied but not removed, so the indexes hold steady while the loop
                // runs.
                Hands[i] = null;
            }
            if (ViewAnswers.Muted)
            {
                Hands.Clear();
                return;
            }
            // Going from the last slot down, each index sent is still the slot's true position
            // when the view removes it.
            for (int i = Hands.Count - 1; i >= 0; i--)
            {
                Hands.RemoveAt(i);
                msg.AddChild(new GameMessage(GMEvent.RemoveExtraHand) { [MsgKey.Index] = Boxed.Int(i) });
            }
        }

        /// <summary>
        /// A negative limit means no limit. The counter has already risen in EnemyPhase, so with a
        /// limit of 5 the end of turn 5 compares 5 with 6 and times out, while the end of turn 4
        /// still leads to another turn.
        /// </summary>
        private void NextTurnOrTimeOut(GameMessage msg)
        {
            if (TurnLimit < 0 || TurnLimit >= battleTurn)
            {
                msg.AddChild(CheckCrisis(false));
                // The next turn starts in the Swapping state, unless the battle is already over.
                if (state != GameState.GameOver)
                    msg.AddChild(ChangeState(GameState.Swapping));
                // The per-turn totals are reset after the state change, so until then they still
                // hold the ended turn's values.
                DamageInThisTurn = 0;
                UsedBlockInThisTurn = 0;
                KillInThisTurn = 0;
                CritThisTurn = 0;
            }
            else
            {
                msg.AddChild(_OnTimeOut());
            }
        }
    }
}
