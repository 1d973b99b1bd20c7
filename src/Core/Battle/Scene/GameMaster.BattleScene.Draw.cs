namespace Core;

public partial class GameMaster
{
    public partial class BattleScene
    {
        /// <summary>Most times a draw starts again because the drawn card's draw events moved it out of reach.</summary>
        private const int MaxDrawRestarts = 100;

        /// <summary>
        /// Draws the next card (from the used pile after a marked discard), reshuffling or making "Empty" cards when out.
        /// A card that its draw events move away is replaced by another draw; past <see cref="MaxDrawRestarts"/>
        /// the next card is drawn without its draw events, so cards that always move themselves can't loop for ever.
        /// </summary>
        public Card DrawCard(GameMessage msg, bool unused)
        {
            for (int restarts = 0; ; restarts++)
            {
                if (restarts == MaxDrawRestarts)
                    return DrawWithoutEvents(msg);
                var card = TakeNextCard(msg);
                msg.AddChild(new GameMessage(GMEvent.CardDrawn) { [MsgKey.CardId] = card.Id });
                if (LastDraw == null)
                    RaiseUser(msg, User.UserGameEvent.CardDrawFirst);
                LastDraw = card;
                RaiseUser(msg, User.UserGameEvent.CardDraw);
                for (int n = 0; n < BattleUser.GetAbilityStat(User.UserAbilityType.DrawRepeat) + 1; n++)
                {
                    if (IsOut(card))
                        continue;
                    card.OnBattleEvent(msg, this, CardEvent.Draw);
                    card.OnBattleEvent(msg, this, CardEvent.HiddenDraw);
                    TellEach(fields, msg, CardEvent.OtherCardDraw);
                    TellEach(Hands, msg, CardEvent.OtherCardDraw);
                }
                if (!IsOut(card) && !used.Holds(card))
                    return card;
            }
        }

        private Card DrawWithoutEvents(GameMessage msg)
        {
            var card = TakeNextCard(msg);
            RuleLog.Error($"A draw started again {MaxDrawRestarts} times; card {card.Id} is drawn without its draw events");
            msg.AddChild(new GameMessage(GMEvent.CardDrawn) { [MsgKey.CardId] = card.Id });
            LastDraw = card;
            return card;
        }

        private bool IsOut(Card card) => VanishedCards.Holds(card) || DestroyedCards.Holds(card);

        private Card TakeNextCard(GameMessage msg)
        {
            if (drawFromUsed && used.Count > 1)
            {
                var fromUsed = used[^2];
                used.RemoveAt(used.Count - 2);
                return fromUsed;
            }
            if (deck.Count == 0)
            {
                RaiseUser(msg, User.UserGameEvent.OnDeckEmpty);
                msg.AddChild(Shuffle());
            }
            if (deck.Count == 0)
                msg.AddChild(AddEmptyCards());
            var card = deck[^1];
            deck.RemoveAt(deck.Count - 1);
            SneakPeekedCards.Drop(card);
            return card;
        }

        /// <summary>The live battle's table, kept by a copy (which has no game master) for the cards it must make.</summary>
        private MasterTable? previewTable;
        private int previewObjectId;

        /// <summary>Three emergency "Empty" cards join the user's cards and go on top of the deck.</summary>
        private GameMessage AddEmptyCards()
        {
            var table = Master?.MasterTable ?? previewTable ?? throw new InvalidOperationException("Scene has no game master");
            var record = (table.MasterCards ?? []).FirstOrDefault(c => c.Id == "Empty")
                ?? throw new InvalidOperationException("No master card \"Empty\"");
            // A battle's copy has no game master to number cards: its own cards take ids below zero.
            var cards = Enumerable.Range(0, 3).Select(_ => Master is { } master ? master.CreateCard(record) : new Card(--previewObjectId, record)).ToList();
            var msg = new GameMessage(GMEvent.AddEmptyCards) { [MsgKey.Cards] = cards.Select(c => new Card(c)).ToList() };
            foreach (var card in cards)
            {
                var added = BattleUser.AddCard(this, card, false, false);
                added[MsgKey.FromDeck] = Boxed.True;
                msg.AddChild(added);
            }
            foreach (var card in cards)
                msg.AddChild(PushToDeck(card, false));
            return msg;
        }

        /// <summary>Deck and used pile are shuffled together into the deck; the largest key ends on top.</summary>
        public GameMessage Shuffle()
        {
            var msg = Msg(GMEvent.Shuffle);
            SneakPeekedCards.Clear();
            var cards = deck.Concat(used).ToList();
            used.Clear();
            deck.Clear();
            var keys = DrawKeys(cards.Count);
            foreach (var card in SortByKeys(cards, keys))
                msg.AddChild(PushToDeck(card, false));
            RaiseUser(msg, User.UserGameEvent.CardShuffled);
            return msg;
        }

        /// <summary>One sort key per card, drawn in order.</summary>
        private List<int> DrawKeys(int count)
        {
            var keys = new List<int>(count);
            for (int i = 0; i < count; i++)
                keys.Add(random.GetZeroToMann());
            return keys;
        }

        /// <summary>Reveals the top n cards of the deck.</summary>
        public GameMessage SneakPeek(int n)
        {
            int count = Math.Min(Math.Max(n, 0), deck.Count);
            SneakPeekedCards = deck.GetRange(deck.Count - count, count);
            return new GameMessage(GMEvent.Flip) { [MsgKey.CardIds] = SneakPeekedCards.Select(c => c.Id).ToList() };
        }

        /// <summary>Adds one hand slot and draws into it.</summary>
        public GameMessage AddExtraHand()
        {
            int index = Hands.Count;
            var msg = new GameMessage(GMEvent.AddExtraHand) { [MsgKey.Index] = Boxed.Int(index) };
            ExtraHand += 1;
            var card = DrawCard(msg, false);
            Hands.Add(card);
            msg.AddChild(PlacedNote(GMEvent.CardToHand, card, index));
            return msg;
        }
    }
}
