namespace Core;

public partial class GameMaster
{
    public partial class BattleScene
    {
        /// <summary>Sends the card to the used pile; a hallucination is destroyed and a one-time card sealed instead.</summary>
        public GameMessage ToUsed(Card card, bool fire)
        {
            bool fromField = fields.Holds(card);
            var msg = RemoveCardFromBattle(card);
            if (fromField)
                card.OnBattleEvent(msg, this, CardEvent.LeaveField);
            if (fire)
            {
                card.OnBattleEvent(msg, this, CardEvent.ToUsed);
                ulong keys = card.KeysNow;
                if (card.GetRawStat(CardKeys.Hallucination, keys) > 0)
                    msg.AddChild(DestroyCard(card, "Destroyed"));
                else if (card.HasTag(CardKeys.OneTimeUse, keys))
                    msg.AddChild(VanishCard(card, "Sealed"));
            }
            if (IsOut(card))
                return msg;
            used.Add(card);
            msg.AddChild(new GameMessage(GMEvent.CardToUsed) { [MsgKey.CardId] = card.Id });
            RaiseUser(msg, User.UserGameEvent.OnCardToUsed);
            if (fromField)
                RaiseUser(msg, User.UserGameEvent.OnCardToUsedFromField);
            return msg;
        }

        public bool ReturnsToDeck(Card card) => card.HasTag(CardKeys.ToDeck);

        private static bool ReturnsToDeck(Card card, ulong keys) => card.HasTag(CardKeys.ToDeck, keys);

        /// <summary>Puts the card back into the deck at a random depth below the peeked cards.</summary>
        public GameMessage ToDeckRandomIndex(Card card)
        {
            var msg = RemoveCardFromBattle(card);
            int index = random.GetUniform(deck.Count - SneakPeekedCards.Count);
            deck.Insert(index, card);
            var moved = new GameMessage(GMEvent.CardToDeckRandomIndex) { [MsgKey.CardId] = card.Id, [MsgKey.Index] = Boxed.Int(index) };
            if (!ViewAnswers.Muted)
            {
                moved[MsgKey.SneakPeekedCards] = SneakPeekedCards.Select(c => c.Id).ToList();
                moved[MsgKey.AfterCardList] = deck.Skip(index + 1).Select(c => c.Id).ToList();
                moved[MsgKey.Atk] = Boxed.Double(card.Attack);
                moved[MsgKey.Rcv] = Boxed.Double(card.Recover);
            }
            msg.AddChild(moved);
            return msg;
        }

        /// <summary>Takes the card out of every place it holds in the battle, with the messages of each.</summary>
        public GameMessage RemoveCardFromBattle(Card card)
        {
            var msg = new GameMessage();
            card.ClearHandler();
            card.OnBattleEvent(msg, this, CardEvent.LeaveFieldHandDeckUsed);
            // Muted, only the field's note is kept: the notes of defence, counter and hand are for the view alone.
            bool shown = !ViewAnswers.Muted;
            if (defencingCards.Drop(card) && shown)
                msg.AddChild(DefenceDeactivated(card));
            if (counterCards.Drop(card) && shown)
                msg.AddChild(new GameMessage(GMEvent.CardCounterDeactivated) { [MsgKey.CardId] = card.Id });
            int field = fields.PlaceOf(card);
            if (field >= 0)
            {
                fields[field] = null;
                msg.AddChild(CardStatsNote(GMEvent.CardLeaveField, card, element: true));
            }
            int hand = Hands.PlaceOf(card);
            if (hand >= 0)
            {
                Hands[hand] = null;
                if (shown)
                    msg.AddChild(new GameMessage(GMEvent.CardLeaveHand) { [MsgKey.CardId] = card.Id });
            }
            deck.Drop(card);
            used.Drop(card);
            return msg;
        }

        /// <summary>Takes the card out of the battle for good.</summary>
        public GameMessage DestroyCard(Card card, string animation)
        {
            if (card.Removed)
                return new GameMessage();
            var msg = new GameMessage(GMEvent.CardDestroyed) { [MsgKey.CardId] = card.Id, [MsgKey.Animation] = animation };
            DestroyedCards.Add(card);
            msg.AddChild(RemoveCardFromBattle(card));
            return msg;
        }
    }
}
