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
                Elements(Hand ? scene.Hands : scene.fields).Count >= 3;

            internal static HashSet<int> Elements(List<Card?> slots) =>
                slots.Where(c => c != null).Select(c => c!.Element).ToHashSet();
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
                var field = CheckAllElement.Elements(scene.fields);
                if (field.Count != 1)
                    return false;
                if (!IncludeHands || scene.Hands.Count == 0)
                    return true;
                var hand = CheckAllElement.Elements(scene.Hands);
                return hand.Count == 1 && hand.SetEquals(field);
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
