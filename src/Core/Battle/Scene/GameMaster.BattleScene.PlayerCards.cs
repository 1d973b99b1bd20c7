using System.Globalization;

namespace Core;

public partial class GameMaster
{
    public partial class BattleScene
    {
        /// <summary>Exchanges two slots of the field and the hand; a heavy card never goes from the field to the hand.</summary>
        [SceneAction]
        public GameMessage CardSwap(Dictionary<string, object?> action)
        {
            var from = ActionArgs.GetString(action, MsgKey.From);
            var to = ActionArgs.GetString(action, MsgKey.To);
            var fromPlace = SlotOf(from, out int fromIndex);
            var toPlace = SlotOf(to, out int toIndex);
            bool fromField = fromPlace.SequenceEqual("Field"), toField = toPlace.SequenceEqual("Field");
            var fromList = fromField ? fields : Hands;
            var toList = toField ? fields : Hands;
            var c1 = fromList[fromIndex];
            var c2 = toList[toIndex];
            if (c1 == null || c2 == null)
                return new GameMessage();
            if ((fromField && toPlace.SequenceEqual("Hand") && c1.IsHeavy) || (toField && fromPlace.SequenceEqual("Hand") && c2.IsHeavy))
                return new GameMessage();
            fromList[fromIndex] = c2;
            toList[toIndex] = c1;
            var msg = new GameMessage(GMEvent.CardSwap) { [MsgKey.CardId] = c1.Id, [MsgKey.From] = from, [MsgKey.To] = to };
            if (!fromPlace.SequenceEqual(toPlace))
            {
                var leaving = fromField ? c1 : c2;
                var entering = fromField ? c2 : c1;
                // Muted, the notes of the cards' moves are left out: no rule reads them.
                bool shown = !ViewAnswers.Muted;
                if (shown)
                    msg.AddChild(CardStatsNote(GMEvent.CardLeaveField, leaving));
                leaving.OnBattleEvent(msg, this, CardEvent.LeaveField);
                if (shown)
                {
                    msg.AddChild(new GameMessage(GMEvent.CardSwapToHand) { [MsgKey.CardId] = leaving.Id });
                    msg.AddChild(new GameMessage(GMEvent.CardLeaveHand) { [MsgKey.CardId] = entering.Id });
                }
            }
            msg.AddChild(CalcCombination(false));
            return msg;
        }

        /// <summary>Splits a slot name such as "Field2" into its place and its one-digit index.</summary>
        public static void SplitString(string text, out string name, out int index) => name = SlotOf(text, out index).ToString();

        /// <summary>As <see cref="SplitString"/>, the place as a part of the text.</summary>
        private static ReadOnlySpan<char> SlotOf(string text, out int index)
        {
            ArgumentNullException.ThrowIfNull(text);
            if (text.Length < 2)
                throw new ArgumentException($"\"{text}\" names no slot");
            index = int.Parse(text.AsSpan(text.Length - 1), NumberStyles.None, CultureInfo.InvariantCulture);
            return text.AsSpan(0, text.Length - 1);
        }

        /// <summary>Discards a freely discardable field card; its slot refills at once.</summary>
        [SceneAction]
        public GameMessage Discard(Dictionary<string, object?> action)
        {
            int index = ActionArgs.GetInt(action, MsgKey.Index);
            var card = fields[index];
            if (card == null || card.Paralyzed || DestroyedCards.Contains(card) || !CanFreeDiscard(card))
                return new GameMessage();
            var msg = new GameMessage();
            discarded.Add(card);
            if (card.GetRawStat(CardKeys.NextDrawFromUsed) > 0)
                drawFromUsed = true;
            card.OnBattleEvent(msg, this, CardEvent.Discard);
            for (int i = 0; i < fields.Count; i++)
                if (Math.Abs(i - index) == 1 && fields[i] is { } adjacent)
                    adjacent.OnBattleEvent(msg, this, CardEvent.AdjCardDiscarded);
            foreach (var hand in Hands.ToList())
                hand?.OnBattleEvent(msg, this, CardEvent.OtherCardDiscarded);
            if (!used.Contains(card))
                msg.AddChild(ToUsed(card, true));
            RaiseUser(msg, User.UserGameEvent.CardDiscarded);
            msg.AddChild(GiveField());
            drawFromUsed = false;
            return msg;
        }

        /// <summary>Pays 2 MP to put a field card back into the deck; an empty slot answers empty and costs nothing.</summary>
        [SceneAction]
        public GameMessage ToDeck(Dictionary<string, object?> action) => RefusedAnswer.Checked(TryToDeck(action));

        private GameMessage TryToDeck(Dictionary<string, object?> action)
        {
            int index = ActionArgs.GetInt(action, MsgKey.Index);
            var card = fields[index];
            if (card == null)
                return new GameMessage();
            if (BattleUser.MP < 2)
                return RefusedAnswer.Code(RuleRefusal.NotEnoughMP);
            var msg = BattleUser.SpendMana(2, this);
            if (!used.Contains(card))
                msg.AddChild(ToDeckRandomIndex(card));
            return msg;
        }

        /// <summary>Whether the field card may be discarded for free by its tags and the field's combinations.</summary>
        public bool IsFreeDiscard(Card card)
        {
            if (!fields.Holds(card))
                return false;
            // Combinations are looked at before tags, and tags before the paralysis: a stat read walks the card's
            // buffs and runes, and most cards have none of these tags.
            ulong keys = card.KeysNow;
            bool free = card.HasTag(CardKeys.FreeDiscard, keys)
                || (HasCurrentCombo(triple: false) && card.HasTag(CardKeys.Straight_FreeDiscard, keys))
                || (HasCurrentCombo(triple: true) && card.HasTag(CardKeys.Triple_FreeDiscard, keys))
                || (card.HasTag(CardKeys.Unique_FreeDiscard, keys) && OnlyOneOfOrigin(card));
            return free && !card.Paralyzed;
        }

        /// <summary>True when a current combination is the triad (or, with triple, one element three times).</summary>
        private bool HasCurrentCombo(bool triple)
        {
            foreach (var combo in CurrentCombos)
                if (triple ? combo.Type is Combination.Fire or Combination.Water or Combination.Earth : combo.Type == Combination.Three)
                    return true;
            return false;
        }

        /// <summary>True when no other field or hand card shares the card's origin.</summary>
        private bool OnlyOneOfOrigin(Card card)
        {
            var origin = card.OriginType;
            int n = 0;
            foreach (var c in fields)
                if (c != null && c.OriginType == origin)
                    n++;
            foreach (var c in Hands)
                if (c != null && c.OriginType == origin)
                    n++;
            return n == 1;
        }

        public bool CanFreeDiscard(Card card) => IsFreeDiscard(card) && !discarded.Holds(card);

        public bool IsDiscardable(string cardId) => FindCard(cardId) is { } card && CanFreeDiscard(card);
    }
}
