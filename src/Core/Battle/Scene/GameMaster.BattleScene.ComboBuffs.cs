namespace Core;

public partial class GameMaster
{
    public partial class BattleScene
    {
        /// <summary>Removes every combination buff from the battle's cards, base buffs first.</summary>
        public GameMessage ClearComboBuffs()
        {
            var msg = new GameMessage();
            // Removing a buff moves no card, so the piles are walked as they stand: base buffs first, then buffs.
            var piles = Piles();
            foreach (bool baseBuffs in (ReadOnlySpan<bool>)[true, false])
                foreach (var pile in piles)
                    ClearComboBuffs(msg, pile, baseBuffs);
            return msg;
        }

        private static void ClearComboBuffs(GameMessage msg, IReadOnlyList<Card?> pile, bool baseBuffs)
        {
            for (int i = 0; i < pile.Count; i++)
            {
                if (pile[i] is not { } card || (baseBuffs ? card.BaseBuffs : card.Buffs) is not { Count: > 0 } buffs
                    || ComboBuffs(buffs) is not { } combos)
                    continue;
                foreach (var buff in combos)
                    msg.AddChild(baseBuffs ? card.RemoveBaseBuff(buff) : card.RemoveBuff(buff));
            }
        }

        /// <summary>The combination buffs of the list, taken apart from it; none when it holds none.</summary>
        private static List<Buff>? ComboBuffs(List<Buff> buffs)
        {
            List<Buff>? combos = null;
            foreach (var buff in buffs)
                if (buff.Combo)
                    (combos ??= new()).Add(buff);
            return combos;
        }

        /// <summary>Gives each field card the combination's buff.</summary>
        public GameMessage OnCombination(CombinationInfo combination)
        {
            double m = BattleUser.GetMultiplierMul(combination.Type);
            // The combination and its multipliers are for the view alone.
            bool shown = !ViewAnswers.Muted;
            var msg = new GameMessage(GMEvent.OnCombination);
            if (shown)
            {
                msg[MsgKey.Combination] = combination;
                msg[MsgKey.Multiplier] = Boxed.Double(m);
                msg[MsgKey.CurrentMultiplier] = Boxed.Double(m);
            }
            foreach (var card in fields)
            {
                if (card == null)
                    continue;
                var applied = new GameMessage(GMEvent.CardCombinationApplied) { [MsgKey.CardId] = card.Id };
                if (shown)
                {
                    applied[MsgKey.CardInfo] = card.Snapshot();
                    applied[MsgKey.Combination] = combination;
                }
                msg.AddChild(applied);
                msg.AddChild(card.AddBuff(ComboBuff(m - 1)));
            }
            return msg;
        }

        private const string AtkRatio = "AtkRatio", RcvRatio = "RcvRatio";

        /// <summary>Every combination buff's keys, in order, with their summary taken; never changed, so threads share it.</summary>
        private static readonly Buff ComboPrototype = MakeComboPrototype();

        private static Buff MakeComboPrototype()
        {
            var buff = new Buff { Combo = true, Stat = { [AtkRatio] = 0, [RcvRatio] = 0 } };
            _ = buff.StatKeys;
            return buff;
        }

        /// <summary>A combination buff raising attack and recovery by the ratio; setting a key the copy holds keeps its summary.</summary>
        private static Buff ComboBuff(double ratio)
        {
            var buff = ComboPrototype.Clone();
            buff.Stat[AtkRatio] = ratio;
            buff.Stat[RcvRatio] = ratio;
            return buff;
        }

        /// <summary>Makes the card a leader of this attack; a card already leading is announced again.</summary>
        internal GameMessage SetLeader(Card card)
        {
            if (!LeaderCards.Contains(card))
                LeaderCards.Add(card);
            var note = new GameMessage(GMEvent.SetLeaderCard) { [MsgKey.CardId] = card.Id };
            // Whether the card holds a leader skill is for the view's look alone.
            if (!ViewAnswers.Muted)
                note[MsgKey.LeaderSkill] = Boxed.Bool(card.HasLeaderSkill());
            return note;
        }
    }
}
