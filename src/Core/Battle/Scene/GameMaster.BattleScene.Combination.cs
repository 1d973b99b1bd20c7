namespace Core;

public partial class GameMaster
{
    public partial class BattleScene
    {
        /// <summary>Sum of the user's multipliers over the current combinations; 0 without one.</summary>
        public double CurrentMultiplier
        {
            get
            {
                double sum = 0;
                foreach (var combo in CurrentCombos)
                    sum += BattleUser.GetMultiplierMul(combo.Type);
                return sum;
            }
        }

        /// <summary>The combinations the three field cards form now.</summary>
        public List<CombinationInfo> GetCombinations()
        {
            if (ThreeFieldCards() is not var (a, b, c))
                return [];
            int ea = a.Element, eb = b.Element, ec = c.Element;
            Combination type;
            if (ea == eb && eb == ec && fields[0] is { } first && first.Element < (int)EElement.Wild)
                type = (Combination)first.Element;
            else if (IsTriad(ea, eb, ec))
                type = Combination.Three;
            else
                return [];
            return
            [
                new CombinationInfo
                {
                    cardIds = [a.Id, b.Id, c.Id],
                    Multiplier = BattleUser.GetMultiplierMul(type),
                    Type = type,
                },
            ];
        }

        /// <summary>The field's cards in slot order when exactly three slots hold one.</summary>
        private (Card, Card, Card)? ThreeFieldCards()
        {
            Card? a = null, b = null, c = null;
            int count = 0;
            foreach (var card in fields)
            {
                if (card == null)
                    continue;
                switch (count++)
                {
                    case 0: a = card; break;
                    case 1: b = card; break;
                    case 2: c = card; break;
                    default: return null;
                }
            }
            return count == 3 ? (a!, b!, c!) : null;
        }

        /// <summary>Fire, water and earth, one each, in any order.</summary>
        private static bool IsTriad(int a, int b, int c) =>
            a != b && b != c && a != c && IsBasic(a) && IsBasic(b) && IsBasic(c);

        private static bool IsBasic(int element) =>
            element == (int)EElement.Fire || element == (int)EElement.Water || element == (int)EElement.Earth;

        /// <summary>Recomputes the field's combinations and swaps their buffs; a field with a gap keeps the old ones.</summary>
        public GameMessage CalcCombination(bool force)
        {
            if (fields.Contains(null))
                return new GameMessage();
            var msg = Msg(GMEvent.CalcCombination);
            AdoptSuperWild(msg);
            var found = GetCombinations();
            if (!force && found.SequenceEqual(CurrentCombos))
            {
                msg[MsgKey.Changed] = Boxed.False;
                msg[MsgKey.Multiplier] = Boxed.Double(CurrentMultiplier);
                return msg;
            }
            msg[MsgKey.Combinations] = found;
            msg.AddChild(ClearComboBuffs());
            foreach (var card in fields)
                msg.AddChild(new GameMessage(GMEvent.CardCombinationRemoved)
                {
                    [MsgKey.CardId] = card!.Id,
                    [MsgKey.Atk] = Boxed.Double(card.Attack),
                    [MsgKey.Rcv] = Boxed.Double(card.Recover),
                });
            foreach (var combo in found)
                msg.AddChild(OnCombination(combo));
            CurrentCombos = found;
            msg[MsgKey.Changed] = Boxed.True;
            msg[MsgKey.Multiplier] = Boxed.Double(CurrentMultiplier);
            return msg;
        }

        /// <summary>"SuperWild" field cards take the element that completes a combination.</summary>
        private void AdoptSuperWild(GameMessage msg)
        {
            List<Card>? wilds = null;
            foreach (var card in fields)
                if (card!.HasTag("SuperWild"))
                    (wilds ??= new()).Add(card);
            if (wilds == null || GetCombinations().Count > 0)
                return;
            var others = new List<int>(3);
            foreach (var card in fields)
                if (!card!.HasTag("SuperWild") && !others.Contains(card.Element))
                    others.Add(card.Element);
            if (others.Count == 1)
            {
                foreach (var card in wilds)
                    msg.AddChild(GiveElement(card, others[0]));
            }
            else if (others.Count == 2)
            {
                int missing = Array.Find(Basics, e => !others.Contains(e));
                foreach (var card in wilds)
                    msg.AddChild(GiveElement(card, missing));
            }
            else if (wilds.Count == 3)
            {
                for (int i = 0; i < 3; i++)
                    msg.AddChild(GiveElement(fields[i]!, i));
            }
        }

        private static readonly int[] Basics = [(int)EElement.Fire, (int)EElement.Water, (int)EElement.Earth];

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
                msg.AddChild(new GameMessage(GMEvent.CardCombinationApplied)
                {
                    [MsgKey.CardId] = card.Id,
                    [MsgKey.CardInfo] = card.Snapshot(),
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
            return new GameMessage(GMEvent.SetLeaderCard) { [MsgKey.CardId] = card.Id, [MsgKey.LeaderSkill] = Boxed.Bool(card.HasLeaderSkill()) };
        }
    }
}
