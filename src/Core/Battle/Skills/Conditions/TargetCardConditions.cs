namespace Core;

public partial class GameMaster
{
    public partial class BattleScene
    {
        /// <summary>
        /// The field cards that <see cref="Target"/> selects have <see cref="Stat"/> above 0 ("Over") or at most 0;
        /// "Any" needs one of them, any other control all of them. Without a target word or a stat it never holds.
        /// </summary>
        public class CheckTargetCardStat : CardSkillConditionChecker
        {
            public string? Target;
            public string? Stat;
            public string Control = "Any";
            public string Stnd = "Over";

            public override bool Check(Card card, BattleScene scene)
            {
                if (string.IsNullOrEmpty(Target) || string.IsNullOrEmpty(Stat))
                    return false;
                var targets = CardSkillUtil.GetTargetCards(scene.fields, card, Target);
                bool Passes(Card c) => Stnd == "Over" ? c.GetStat(Stat) > 0 : c.GetStat(Stat) <= 0;
                return Control == "Any" ? targets.Any(Passes) : targets.All(Passes);
            }
        }

        /// <summary>
        /// The field cards that <see cref="Target"/> selects show <see cref="Element"/> (the card's own when -1):
        /// "Any" needs one of them, any other control all of them. Without a target word it never holds.
        /// </summary>
        public class CheckTargetCardElement : CardSkillConditionChecker
        {
            public string? Target;
            public string Control = "Any";
            public int Element = -1;

            public override bool Check(Card card, BattleScene scene)
            {
                if (string.IsNullOrEmpty(Target))
                    return false;
                int element = Element == -1 ? card.Element : Element;
                var targets = CardSkillUtil.GetTargetCards(scene.fields, card, Target);
                return Control == "Any" ? targets.Any(c => c.Element == element) : targets.All(c => c.Element == element);
            }
        }
    }
}
