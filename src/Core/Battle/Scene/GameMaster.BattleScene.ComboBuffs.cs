using System.Runtime.InteropServices;

namespace Core;

public partial class GameMaster
{
    public partial class BattleScene
    {
        /// <summary>Removes every combination buff from the battle's cards, base buffs first.</summary>
        public GameMessage ClearComboBuffs()
        {
            var msg = new GameMessage();
            // Removing a buff moves no card, so one walk over the piles as they stand finds every holder, in pile
            // order; the base buffs of all of them go before the buffs of any.
            List<Card>? baseHolders = null, holders = null;
            foreach (var pile in Piles())
            {
                foreach (var held in CollectionsMarshal.AsSpan(pile))
                {
                    if (held is not { } card)
                        continue;
                    if (HoldsCombo(card.BaseBuffs))
                        (baseHolders ??= new()).Add(card);
                    if (HoldsCombo(card.Buffs))
                        (holders ??= new()).Add(card);
                }
            }
            // Muted, the buffs go without their answers: no rule reads them.
            bool shown = !ViewAnswers.Muted;
            RemoveCombos(msg, baseHolders, baseBuffs: true, shown);
            RemoveCombos(msg, holders, baseBuffs: false, shown);
            return msg;
        }

        private static void RemoveCombos(GameMessage msg, List<Card>? holders, bool baseBuffs, bool shown)
        {
            foreach (var card in holders ?? NoCards)
            {
                var list = baseBuffs ? card.BaseBuffs! : card.Buffs!;
                foreach (var buff in ComboBuffs(list))
                {
                    if (!shown)
                        list.Remove(buff);
                    else
                        msg.AddChild(baseBuffs ? card.RemoveBaseBuff(buff) : card.RemoveBuff(buff));
                }
            }
        }

        private static bool HoldsCombo(List<Buff>? buffs)
        {
            if (buffs == null)
                return false;
            foreach (var buff in CollectionsMarshal.AsSpan(buffs))
                if (buff.Combo)
                    return true;
            return false;
        }

        /// <summary>The combination buffs of the list, taken apart from it; none when it holds none.</summary>
        private static List<Buff> ComboBuffs(List<Buff> buffs)
        {
            var combos = new List<Buff>();
            foreach (var buff in buffs)
                if (buff.Combo)
                    combos.Add(buff);
            return combos;
        }

        /// <summary>Gives each field card the combination's buff.</summary>
        public GameMessage OnCombination(CombinationInfo combination) =>
            OnCombination(combination, BattleUser.GetMultiplierMul(combination.Type));

        /// <summary>As <see cref="OnCombination(CombinationInfo)"/>, with the user's multiplier for it read already.</summary>
        private GameMessage OnCombination(CombinationInfo combination, double m)
        {
            // The combination and its multipliers are for the view alone.
            bool shown = !ViewAnswers.Muted;
            var msg = new GameMessage(GMEvent.OnCombination);
            if (shown)
            {
                msg[MsgKey.Combination] = combination;
                msg[MsgKey.Multiplier] = Boxed.Double(m);
                msg[MsgKey.CurrentMultiplier] = Boxed.Double(m);
            }
            // Muted, the notes of each card are left out: no rule reads them.
            foreach (var card in fields)
            {
                if (card == null)
                    continue;
                if (!shown)
                {
                    // As AddBuff keeps a buff that is no debuff, without its answer.
                    (card.Buffs ??= new()).Add(ComboBuff(m - 1));
                    continue;
                }
                msg.AddChild(new GameMessage(GMEvent.CardCombinationApplied)
                {
                    [MsgKey.CardId] = card.Id,
                    [MsgKey.CardInfo] = card.Snapshot(),
                    [MsgKey.Combination] = combination,
                });
                msg.AddChild(card.AddBuff(ComboBuff(m - 1)));
            }
            return msg;
        }

        private const string AtkRatio = "AtkRatio", RcvRatio = "RcvRatio";

        /// <summary>The keys of every combination buff, in order, with their summary taken; never changed, so threads share it.</summary>
        private static readonly Buff ComboKeys = MakeComboKeys();

        private static Buff MakeComboKeys()
        {
            var buff = new Buff { Combo = true, Stat = { [AtkRatio] = 0, [RcvRatio] = 0 } };
            _ = buff.StatKeys;
            return buff;
        }

        /// <summary>A combination buff raising attack and recovery by the ratio.</summary>
        private static Buff ComboBuff(double ratio)
        {
            var buff = new Buff { Combo = true };
            buff.Stat.Add(AtkRatio, ratio);
            buff.Stat.Add(RcvRatio, ratio);
            buff.SummaryFrom(ComboKeys);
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
