namespace Core;

public partial class GameMaster
{
    public partial class BattleScene
    {
        /// <summary>
        /// The user's HP against a threshold: <see cref="Ratio"/> of MaxHP when set, else <see cref="Value"/>;
        /// "Over" means at least, anything else at most.
        /// </summary>
        public class CheckUserHp : CardSkillConditionChecker
        {
            public string? Option;
            public double Ratio;
            public int Value;

            public override bool Check(Card card, BattleScene scene)
            {
                var u = scene.BattleUser;
                int t = Ratio != 0 ? Util.DoubleToInt(Ratio * u.MaxHP) : Value;
                return Option == "Over" ? u.HP >= t : u.HP <= t;
            }
        }

        /// <summary>The user's shield against <see cref="Ratio"/> of the current shield when set, else <see cref="Value"/>.</summary>
        public class CheckUserShield : CardSkillConditionChecker
        {
            public string? Option = "Over";
            public double Ratio;
            public int Value;

            public override bool Check(Card card, BattleScene scene)
            {
                int shield = scene.BattleUser.Shield;
                int t = Ratio != 0 ? Util.DoubleToInt(Ratio * shield) : Value;
                return Option == "Over" ? shield >= t : shield <= t;
            }
        }

        /// <summary>The user's MP: at least <see cref="Value"/> for "Over", at most otherwise.</summary>
        public class CheckUserMp : CardSkillConditionChecker
        {
            public string? Option;
            public int Value;

            public override bool Check(Card card, BattleScene scene)
            {
                int mp = scene.BattleUser.MP;
                return Option == "Over" ? mp >= Value : mp <= Value;
            }
        }

        public class NoDamageInThisTurn : CardSkillConditionChecker
        {
            public override bool Check(Card card, BattleScene scene) => scene.DamageInThisTurn == 0;
        }
    }
}
