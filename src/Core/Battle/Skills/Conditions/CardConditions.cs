namespace Core;

public partial class GameMaster
{
    public partial class BattleScene
    {
        /// <summary>The last drawn card has this card's element; never holds unless <see cref="SameElement"/> is set.</summary>
        public class CheckLastDraw : CardSkillConditionChecker
        {
            public bool SameElement;

            public override bool Check(Card card, BattleScene scene) =>
                scene.LastDraw is { } last && SameElement && last.Element == card.Element;
        }

        /// <summary>The cards of the hand slots, or of the field slots, show at least three elements.</summary>
        public class CheckAllElement : CardSkillConditionChecker
        {
            public bool Hand;

            public override bool Check(Card card, BattleScene scene) =>
                CountElements(Hand ? scene.Hands : scene.fields, out _) >= 3;

            /// <summary>How many different elements the slots' cards show; the first card's element comes out (-1 with none).</summary>
            internal static int CountElements(List<Card?> slots, out int first)
            {
                Span<int> seen = slots.Count <= 16 ? stackalloc int[slots.Count] : new int[slots.Count];
                int n = 0;
                foreach (var c in slots)
                {
                    if (c == null)
                        continue;
                    int e = c.Element;
                    if (!seen[..n].Contains(e))
                        seen[n++] = e;
                }
                first = n > 0 ? seen[0] : -1;
                return n;
            }
        }

        /// <summary>
        /// The field shows a single element; with <see cref="IncludeHands"/> the hand cards, when there are hand
        /// slots, must all show that same element too.
        /// </summary>
        public class CheckAllSameElement : CardSkillConditionChecker
        {
            public bool IncludeHands;

            public override bool Check(Card card, BattleScene scene)
            {
                if (CheckAllElement.CountElements(scene.fields, out int field) != 1)
                    return false;
                if (!IncludeHands || scene.Hands.Count == 0)
                    return true;
                return CheckAllElement.CountElements(scene.Hands, out int hand) == 1 && hand == field;
            }
        }

        /// <summary>The card's count under <see cref="Key"/> by "GTE", "GT", or equality for any other control.</summary>
        public class CheckCardRecord : CardSkillConditionChecker
        {
            public int Value;
            public string? Key;
            public string Control = "GTE";

            public override bool Check(Card card, BattleScene scene)
            {
                int r = Key == null ? 0 : card.GetRecord(Key);
                return Control switch
                {
                    "GTE" => r >= Value,
                    "GT" => r > Value,
                    _ => r == Value,
                };
            }

            public override List<double> GetValueString() => [Value];
        }

        /// <summary>Holds only inside a rune's skill whose rune has gathered at least <see cref="Value"/>.</summary>
        public class CheckRuneExtra : CardSkillConditionChecker
        {
            public int Value;

            public override bool Check(Card card, BattleScene scene) => card.ActiveRune is { } rune && rune.ExtraValue >= Value;
        }
    }
}
