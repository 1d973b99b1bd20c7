namespace Core;

public partial class GameMaster
{
    public partial class BattleScene
    {
        /// <summary>Removes every combination buff from the battle's cards, base buffs first.</summary>
        public GameMessage ClearComboBuffs()
        {
            var msg = new GameMessage();
            // Removing buffs moves no card, so one listing serves both walks.
            using var cards = AllCardsSnapshot();
            foreach (var card in cards.Items)
                foreach (var buff in ComboBuffs(card.BaseBuffs))
                    msg.AddChild(card.RemoveBaseBuff(buff));
            foreach (var card in cards.Items)
                foreach (var buff in ComboBuffs(card.Buffs))
                    msg.AddChild(card.RemoveBuff(buff));
            return msg;
        }

        /// <summary>The combination buffs of the list, taken apart from it; no list is made when there are none.</summary>
        private static List<Buff> ComboBuffs(List<Buff>? buffs)
        {
            List<Buff>? combos = null;
            foreach (var buff in buffs ?? NoBuffs)
                if (buff.Combo)
                    (combos ??= new()).Add(buff);
            return combos ?? NoBuffs;
        }

        private static readonly List<Buff> NoBuffs = new();

        /// <summary>Gives each field card the combination's buff.</summary>
        public GameMessage OnCombination(CombinationInfo combination)
        {
            double m = BattleUser.GetMultiplierMul(combination.Type);
            var msg = new GameMessage(GMEvent.OnCombination)
            {
                [MsgKey.Combination] = combination,
                [MsgKey.Multiplier] = Boxed.Double(m),
                [MsgKey.CurrentMultiplier] = Boxed.Double(m),
            };
            foreach (var card in fields)
            {
                if (card == null)
                    continue;
                var applied = new GameMessage(GMEvent.CardCombinationApplied) { [MsgKey.CardId] = card.Id };
                if (!ViewAnswers.Muted)
                    applied[MsgKey.CardInfo] = card.Snapshot();
                applied[MsgKey.Combination] = combination;
                msg.AddChild(applied);
                msg.AddChild(card.AddBuff(new Buff
                {
                    Combo = true,
                    Stat = new Dictionary<string, double> { ["AtkRatio"] = m - 1, ["RcvRatio"] = m - 1 },
                }));
            }
            return msg;
        }

        /// <summary>Makes the card a leader of this attack; a card already leading is announced again.</summary>
        internal GameMessage SetLeader(Card card)
        {
            if (!LeaderCards.Contains(card))
                LeaderCards.Add(card);
            return new GameMessage(GMEvent.SetLeaderCard) { [MsgKey.CardId] = card.Id, [MsgKey.LeaderSkill] = Boxed.Bool(card.HasLeaderSkill()) };
        }
    }
}
