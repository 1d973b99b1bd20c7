namespace Core;

public partial class GameMaster
{
    public partial class BattleScene
    {
        /// <summary>The card stands in a field slot: any one, or the slot <see cref="Order"/> counted from the left.</summary>
        public class InField : CardSkillConditionChecker
        {
            public int Order = -1;

            public override bool Check(Card card, BattleScene scene) => InSlot(scene.fields, card, Order);

            internal static bool InSlot(List<Card?> slots, Card card, int order) => order == -1
                ? slots.Contains(card)
                : order >= 0 && order < slots.Count && ReferenceEquals(slots[order], card);
        }

        /// <summary>The card is in a hand slot: any one, or the slot <see cref="Order"/>.</summary>
        public class InHand : CardSkillConditionChecker
        {
            public int Order = -1;

            public override bool Check(Card card, BattleScene scene) => InField.InSlot(scene.Hands, card, Order);
        }

        public class InDeck : CardSkillConditionChecker
        {
            public override bool Check(Card card, BattleScene scene) => scene.deck.Contains(card);
        }

        public class InUsed : CardSkillConditionChecker
        {
            public override bool Check(Card card, BattleScene scene) => scene.used.Contains(card);
        }

        public class CheckCardVanished : CardSkillConditionChecker
        {
            public override bool Check(Card card, BattleScene scene) => scene.VanishedCards.Contains(card);
        }
    }
}
