namespace Core;

public partial class GameMaster
{
    public partial class BattleScene
    {
        /// <summary>Starts the battle: the shuffled deck, the first stage, the opening hand and the first turn.</summary>
        public override GameMessage Enter()
        {
            var u = BattleUser;
            var msg = base.Enter();
            var cards = u.Cards.FindAll(c => c != null);
            var keys = DrawKeys(cards.Count);
            bool muted = ViewAnswers.Muted;
            foreach (var card in SortByKeys(cards, keys))
            {
                if (muted)
                    deck.Add(card);
                else
                    msg.AddChild(PushToDeck(card, true));
            }
            msg.AddChild(EnterFirstStage());
            if (OnStart != null)
                msg.AddChild(EventAction.Of(OnStart).Do(u, this));
            RaiseUser(msg, User.UserGameEvent.BattleStarted);
            u.BattleStartMP = u.MP;
            u.ContinuousTriple = 0;
            u.ContinuousThree = 0;
            if (!BlockGiveCardAtStart)
            {
                msg.AddChild(GiveField());
                msg.AddChild(GiveHand());
                msg.AddChild(CalcCombination(false));
            }
            if (state != GameState.GameOver)
            {
                msg.AddChild(ChangeState(GameState.Swapping));
                MarkFreeDiscards(msg);
            }
            foreach (var monster in StageMonsters.ToList())
                monster.OnEvent(this, msg, MonsterEvent.BattleStarted);
            CheckStageCleared(msg);
            RaiseUser(msg, User.UserGameEvent.UserTurnStart);
            return msg;
        }

        public override GameMessage OnBeforeAction()
        {
            var msg = new GameMessage();
            ClearFreeDiscards(msg);
            return msg;
        }

        /// <summary>After every action: death, refills of field and hand, dropped potions, marks and the stage check.</summary>
        public override GameMessage OnAfterAction()
        {
            var u = BattleUser;
            var msg = Msg(GMEvent.BattleActionDone);
            if (u.HP <= 0 && !u.Dead)
            {
                u.Dead = true;
                msg.AddChild(Msg(GMEvent.UserDead));
                OnUserDead(msg);
                if (u.Dead)
                    return msg;
            }
            if (state == GameState.GameOver)
                return msg;
            if (HasGap(fields))
            {
                msg.AddChild(GiveField());
                // The field ends with its combination found, and refilling it changed nothing since.
                Keep(msg, CalcCombinationAgain());
            }
            if (HasGap(Hands) || Hands.Count < u.HandCount)
                Keep(msg, GiveHand());
            Keep(msg, GiveHand());
            if (DroppedPotions.Count > 0)
                msg.AddChild(GetDroppedPotion());
            MarkFreeDiscards(msg);
            CheckStageCleared(msg);
            RaiseUser(msg, User.UserGameEvent.UserTurnStart);
            return msg;
        }

        /// <summary>Adds the part to the answer; muted, a part of nothing is left out.</summary>
        private static void Keep(GameMessage msg, GameMessage part)
        {
            if (!ViewAnswers.Muted || !part.IsBlank)
                msg.AddChild(part);
        }

        /// <summary>The card placed in a slot; the slot's index is for the view alone.</summary>
        private static GameMessage PlacedNote(GMEvent type, Card card, int index)
        {
            var note = new GameMessage(type) { [MsgKey.CardId] = card.Id };
            if (!ViewAnswers.Muted)
                note[MsgKey.Index] = Boxed.Int(index);
            return note;
        }

        /// <summary>Fills every empty field slot from the draw pile.</summary>
        public GameMessage GiveField()
        {
            newFieldDeployed = true;
            var msg = new GameMessage();
            for (int i = 0; i < fields.Count; i++)
            {
                if (fields[i] != null)
                    continue;
                var card = DrawCard(msg, false);
                fields[i] = card;
                msg.AddChild(PlacedNote(GMEvent.CardToField, card, i));
            }
            msg.AddChild(Msg(GMEvent.AllFieldFilled));
            msg.AddChild(CalcCombination(false));
            double peek = BattleUser.GetAbilityStat(User.UserAbilityType.AutoSneakPeek);
            if (peek >= 1)
                msg.AddChild(SneakPeek((int)peek));
            return msg;
        }

        /// <summary>Adds hand slots up to the hand size and fills the empty ones.</summary>
        public GameMessage GiveHand()
        {
            var msg = new GameMessage();
            while (Hands.Count < BattleUser.HandCount)
                msg.AddChild(AddExtraHand());
            for (int i = 0; i < Hands.Count; i++)
            {
                var before = Hands[i];
                if (before == null)
                    Hands[i] = DrawCard(msg, false);
                if (Hands[i] is { } card && !ReferenceEquals(card, before))
                    msg.AddChild(PlacedNote(GMEvent.CardToHand, card, i));
            }
            return msg;
        }

        public void MarkFreeDiscards(GameMessage msg)
        {
            foreach (var card in fields)
            {
                if (card == null || !IsFreeDiscard(card))
                    continue;
                freeDiscardCards.Add(card);
                var free = new GameMessage(GMEvent.SetFreeDiscardCard) { [MsgKey.CardId] = card.Id };
                if (!ViewAnswers.Muted)
                    free[MsgKey.Discardable] = Boxed.Bool(!discarded.Contains(card));
                msg.AddChild(free);
            }
        }

        /// <summary>No card is freely discardable any more; muted, without the notes, which only a view reads.</summary>
        public void ClearFreeDiscards(GameMessage msg)
        {
            if (!ViewAnswers.Muted)
                foreach (var card in freeDiscardCards)
                    msg.AddChild(new GameMessage(GMEvent.ClearFreeDiscardCard) { [MsgKey.CardId] = card.Id });
            freeDiscardCards.Clear();
        }

        /// <summary>Whether the hand stays from one turn to the next.</summary>
        public bool KeepsHand() => BattleUser.Holder || BattleUser.GetAbilityStat(User.UserAbilityType.Holder) > 0;
    }
}
