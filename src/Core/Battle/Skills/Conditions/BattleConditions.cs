namespace Core;

public partial class GameMaster
{
    public partial class BattleScene
    {
        /// <summary>
        /// The monster this card would attack now has more HP than the user. Asking draws for a card that
        /// targets at random; the pick is not kept.
        /// </summary>
        public class CheckTargetBigger : CardSkillConditionChecker
        {
            public override bool Check(Card card, BattleScene scene) =>
                scene.GetAttackTargetMonster(card) is { } target && target.HP > scene.BattleUser.HP;
        }

        /// <summary>With no <see cref="Combos"/>: the field has no combination; otherwise one of them is active.</summary>
        public class CheckCombination : CardSkillConditionChecker
        {
            public List<Combination> Combos = new();

            public override bool Check(Card card, BattleScene scene) => Combos is not { Count: > 0 }
                ? scene.CurrentCombos.Count == 0
                : scene.CurrentCombos.Any(c => Combos.Contains(c.Type));
        }

        /// <summary>The live monsters of the stage, flyers and friends included, compared by "GTE", "GT" or "EQ".</summary>
        public class CheckEnemyCount : CardSkillConditionChecker
        {
            public int Value;
            public string Control = "GTE";

            public override bool Check(Card card, BattleScene scene)
            {
                int n = scene.StageMonsters.Count(m => !m.Dead);
                return Control switch
                {
                    "GTE" => n >= Value,
                    "GT" => n > Value,
                    "EQ" => n == Value,
                    _ => false,
                };
            }
        }
    }
}
