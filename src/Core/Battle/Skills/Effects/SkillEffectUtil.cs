namespace Core;

public partial class GameMaster
{
    public partial class BattleScene
    {
        /// <summary>What the card skill effects share: their target lookups, answers, user values and stat buffs.</summary>
        internal static class SkillEffectUtil
        {
            /// <summary>The field cards a card word names, seen from the card.</summary>
            public static List<Card> FieldTargets(BattleScene scene, Card card, string word) =>
                CardSkillUtil.GetTargetCards(scene.fields, card, word);

            /// <summary>An empty container answer of type <see cref="GMEvent.SkillActivate"/>.</summary>
            public static GameMessage Activated() => new(GMEvent.SkillActivate);

            public static User UserOf(BattleScene scene) => scene.BattleUser;

            /// <summary>The run's game master; none on a detached copy of the battle, which creates nothing.</summary>
            public static GameMaster? RunMasterOf(BattleScene scene) => scene.Master;

            /// <summary>The user's integer member of that name.</summary>
            public static int UserInt(User user, string name) => user.GetMemberValue(name) switch
            {
                int n => n,
                null => throw new ArgumentException($"The user has no member \"{name}\""),
                var other => throw new ArgumentException($"The user's member \"{name}\" is a {other.GetType().Name}, not an integer"),
            };

            /// <summary>A buff holding one stat entry.</summary>
            public static Buff StatBuff(string key, double value, int life = 1, CardEvent trigger = CardEvent.TurnPassed)
            {
                var buff = new Buff { Life = life, LifeTrigger = trigger };
                buff.Stat[key] = value;
                return buff;
            }

            /// <summary>A buff holding an attack and a recover entry.</summary>
            public static Buff AtkRcvBuff(double atk, double rcv, int life, CardEvent trigger)
            {
                var buff = StatBuff(Card.PN_Attack, atk, life, trigger);
                buff.Stat[Card.PN_Recover] = rcv;
                return buff;
            }
        }
    }
}
