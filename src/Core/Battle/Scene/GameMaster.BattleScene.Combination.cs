namespace Core;

public partial class GameMaster
{
    public partial class BattleScene
    {
        /// <summary>Sum of the user's multipliers over the current combinations; 0 without one.</summary>
        public double CurrentMultiplier => CurrentCombos.Sum(c => BattleUser.GetMultiplierMul(c.Type));

        /// <summary>The combinations the three field cards form now.</summary>
        public List<CombinationInfo> GetCombinations()
        {
            var cards = fields.Where(c => c != null).Select(c => c!).ToList();
            if (cards.Count != 3)
                return [];
            var elements = cards.Select(c => c.Element).Distinct().ToList();
            Combination type;
            if (elements.Count == 1 && fields[0] is { } first && first.Element < (int)EElement.Wild)
                type = (Combination)first.Element;
            else if (elements.Count == 3 && elements.Contains((int)EElement.Fire) && elements.Contains((int)EElement.Water)
                     && elements.Contains((int)EElement.Earth))
                type = Combination.Three;
            else
                return [];
            return
            [
                new CombinationInfo
                {
                    cardIds = cards.Select(c => c.Id).ToList(),
                    Multiplier = BattleUser.GetMultiplierMul(type),
                    Type = type,
                },
            ];
        }

        /// <summary>Recomputes the field's combinations and swaps their buffs; a field with a gap keeps the old ones.</summary>
        public GameMessage CalcCombination(bool force)
        {
            if (fields.Any(c => c == null))
                return new GameMessage();
            var msg = Msg(GMEvent.CalcCombination);
            AdoptSuperWild(msg);
            var found = GetCombinations();
            if (!force && found.SequenceEqual(CurrentCombos))
            {
                msg[MsgKey.Changed] = false;
                msg[MsgKey.Multiplier] = CurrentMultiplier;
                return msg;
            }
            msg[MsgKey.Combinations] = found;
            msg.AddChild(ClearComboBuffs());
            foreach (var card in fields)
                msg.AddChild(new GameMessage(GMEvent.CardCombinationRemoved)
                {
                    [MsgKey.CardId] = card!.Id,
                    [MsgKey.Atk] = card.Attack,
                    [MsgKey.Rcv] = card.Recover,
                });
            foreach (var combo in found)
                msg.AddChild(OnCombination(combo));
            CurrentCombos = found;
            msg[MsgKey.Changed] = true;
            msg[MsgKey.Multiplier] = CurrentMultiplier;
            return msg;
        }

        /// <summary>"SuperWild" field cards take the element that completes a combination.</summary>
        private void AdoptSuperWild(GameMessage msg)
        {
            var wilds = fields.Where(c => c!.HasTag("SuperWild")).Select(c => c!).ToList();
            if (wilds.Count == 0 || GetCombinations().Count > 0)
                return;
            var others = fields.Where(c => !c!.HasTag("SuperWild")).Select(c => c!.Element).Distinct().ToList();
            if (others.Count == 1)
            {
                foreach (var card in wilds)
                    msg.AddChild(GiveElement(card, others[0]));
            }
            else if (others.Count == 2)
            {
                int missing = new[] { EElement.Fire, EElement.Water, EElement.Earth }.Select(e => (int)e).First(e => !others.Contains(e));
                foreach (var card in wilds)
                    msg.AddChild(GiveElement(card, missing));
            }
            else if (wilds.Count == 3)
            {
                for (int i = 0; i < 3; i++)
                    msg.AddChild(GiveElement(fields[i]!, i));
            }
        }

        private static GameMessage GiveElement(Card card, int element) => card.AddBuff(new Buff
        {
            Stat = new Dictionary<string, double> { ["Element"] = element },
            Life = 1,
            LifeTrigger = CardEvent.LeaveField,
        });

        /// <summary>Removes every combination buff from the battle's cards, base buffs first.</summary>
        public GameMessage ClearComboBuffs()
        {
            var msg = new GameMessage();
            foreach (var card in AllCards)
                foreach (var buff in ComboBuffs(card.BaseBuffs))
                    msg.AddChild(card.RemoveBaseBuff(buff));
            foreach (var card in AllCards)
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
                [MsgKey.Multiplier] = m,
                [MsgKey.CurrentMultiplier] = m,
            };
            foreach (var card in fields)
            {
                if (card == null)
                    continue;
                msg.AddChild(new GameMessage(GMEvent.CardCombinationApplied)
                {
                    [MsgKey.CardId] = card.Id,
                    [MsgKey.CardInfo] = new Card(card),
                    [MsgKey.Combination] = combination,
                });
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
            return new GameMessage(GMEvent.SetLeaderCard) { [MsgKey.CardId] = card.Id, [MsgKey.LeaderSkill] = card.HasLeaderSkill() };
        }
    }
}
