using System.Runtime.InteropServices;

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
        public List<CombinationInfo> GetCombinations() =>
            FormedCombination() is var (type, a, b, c) ? CombinationsOf(type, a, b, c, BattleUser.GetMultiplierMul(type)) : [];

        private static List<CombinationInfo> CombinationsOf(Combination type, Card a, Card b, Card c, double multiplier) =>
        [
            new CombinationInfo
            {
                cardIds = [a.Id, b.Id, c.Id],
                Multiplier = multiplier,
                Type = type,
            },
        ];

        /// <summary>The combination the three field cards form now, with them; none without one.</summary>
        private (Combination, Card, Card, Card)? FormedCombination()
        {
            if (ThreeFieldCards() is not var (a, b, c))
                return null;
            int ea = a.Element, eb = b.Element, ec = c.Element;
            // The first slot's element is read again only when that slot holds another card than the first found.
            if (ea == eb && eb == ec && fields[0] is { } first && (ReferenceEquals(first, a) ? ea : first.Element) is var e0
                && e0 < (int)EElement.Wild)
                return ((Combination)e0, a, b, c);
            if (IsTriad(ea, eb, ec))
                return (Combination.Three, a, b, c);
            return null;
        }

        /// <summary>True when the combination formed, with its multiplier, is just the current one; nothing is made.</summary>
        private bool IsCurrent((Combination, Card, Card, Card)? formed, double multiplier)
        {
            if (formed is not var (type, a, b, c))
                return CurrentCombos.Count == 0;
            return CurrentCombos.Count == 1 && CurrentCombos[0].Equals(type, multiplier, a.Id, b.Id, c.Id);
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
            if (HasGap(fields))
                return new GameMessage();
            var msg = Msg(GMEvent.CalcCombination);
            AdoptSuperWild(msg);
            return Settle(msg, force);
        }

        /// <summary>
        /// As <see cref="CalcCombination"/> unforced, just after one with nothing changed since: the combination is
        /// still the current one unless a "SuperWild" card took an element again, so only then is it looked for.
        /// </summary>
        private GameMessage CalcCombinationAgain()
        {
            if (HasGap(fields))
                return new GameMessage();
            var msg = Msg(GMEvent.CalcCombination);
            if (AdoptSuperWild(msg))
                return Settle(msg, false);
            if (!ViewAnswers.Muted)
                Unchanged(msg);
            return msg;
        }

        private void Unchanged(GameMessage msg)
        {
            msg[MsgKey.Changed] = Boxed.False;
            msg[MsgKey.Multiplier] = Boxed.Double(CurrentMultiplier);
        }

        /// <summary>Finds the combination of the full field and, when it is new (or forced), swaps the buffs for its own.</summary>
        private GameMessage Settle(GameMessage msg, bool force)
        {
            var formed = FormedCombination();
            // Read once: making the combination changes no ability of the user.
            double multiplier = formed is var (formedType, _, _, _) ? BattleUser.GetMultiplierMul(formedType) : 0;
            // Whether the combinations changed and the multiplier they give are for the view alone.
            bool shown = !ViewAnswers.Muted;
            if (!force && IsCurrent(formed, multiplier))
            {
                if (shown)
                    Unchanged(msg);
                return msg;
            }
            var found = formed is var (type, a, b, c) ? CombinationsOf(type, a, b, c, multiplier) : [];
            if (shown)
                msg[MsgKey.Combinations] = found;
            msg.AddChild(ClearComboBuffs());
            if (shown)
                foreach (var card in fields)
                    msg.AddChild(CardStatsNote(GMEvent.CardCombinationRemoved, card!));
            foreach (var combo in found)
                msg.AddChild(OnCombination(combo, combo.Multiplier));
            CurrentCombos = found;
            if (shown)
            {
                msg[MsgKey.Changed] = Boxed.True;
                msg[MsgKey.Multiplier] = Boxed.Double(CurrentMultiplier);
            }
            return msg;
        }

        /// <summary>"SuperWild" field cards take the element that completes a combination; true when one took an element.</summary>
        private bool AdoptSuperWild(GameMessage msg)
        {
            List<Card>? wilds = null;
            foreach (var card in fields)
                if (card!.HasTag(CardKeys.SuperWild))
                    (wilds ??= new()).Add(card);
            if (wilds == null || FormedCombination() != null)
                return false;
            var others = new List<int>(3);
            foreach (var card in fields)
                if (!card!.HasTag(CardKeys.SuperWild) && !others.Contains(card.Element))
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
            else
            {
                return false;
            }
            return true;
        }

        private static bool HasGap(List<Card?> slots)
        {
            foreach (var card in CollectionsMarshal.AsSpan(slots))
                if (card is null)
                    return true;
            return false;
        }

        private static readonly int[] Basics = [(int)EElement.Fire, (int)EElement.Water, (int)EElement.Earth];

        private static GameMessage GiveElement(Card card, int element) => card.AddBuff(new Buff
        {
            Stat = { ["Element"] = element },
            Life = 1,
            LifeTrigger = CardEvent.LeaveField,
        });
    }
}
