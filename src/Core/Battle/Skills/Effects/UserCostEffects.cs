/*
 * Charges the user MP, gold or HP as part of a card's skill. Each effect turns its amount into an
 * integer, lets the user apply it, flags the returned message with Delay and hangs it under a
 * SkillActivate container. The MP and gold effects first compare the balance and return the
 * container empty when it falls short; the HP effect makes no such check.
 */
using static Core.GameMaster.BattleScene.SkillEffectUtil;

namespace Core;

public partial class GameMaster
{
    public partial class BattleScene
    {
        /// <summary>Spends <see cref="SkillExtension.Value"/> MP when the user has them; otherwise nothing.</summary>
        public class Skill_SpendMana : SkillExtension
        {
            public override GameMessage Activate(Card card, BattleScene scene)
            {
                var msg = Activated();
                var user = UserOf(scene);
                int n = Util.DoubleToInt(Value);
                // Holding exactly the cost is enough: 3 MP pays a cost of 3, while 2 MP spends
                // nothing.
                if (user.MP < n)
                    return msg;
                var spent = user.SpendMana(n, scene);
                spent[MsgKey.Delay] = Boxed.True;
                msg.AddChild(spent);
                return msg;
            }
        }

        /// <summary>Spends a share of the user's gold, rounded up, when the user has it; otherwise nothing.</summary>
        public class Skill_SpendGold : SkillExtension
        {
            public double Ratio;

            /// <summary>
            /// Computed from the gold held at the time of the call: a Ratio of 0.25 with 10 gold
            /// gives 2.5, rounded up to 3.
            /// </summary>
            public override double GetValue(BattleScene scene) => Math.Ceiling(Ratio * UserOf(scene).Gold);

            public override GameMessage Activate(Card card, BattleScene scene)
            {
                var msg = Activated();
                var user = UserOf(scene);
                int n = Util.DoubleToInt(GetValue(scene));
                // Stops a Ratio above 1: with 10 gold, 1.5 asks for 15 and nothing is spent.
                if (user.Gold < n)
                    return msg;
                var spent = user.SpendGold(scene, n);
                spent[MsgKey.Delay] = Boxed.True;
                msg.AddChild(spent);
                return msg;
            }

            public override List<object> GetValueString() => [Ratio];
        }

        /// <summary>Takes HP from the user directly, past any shield.</summary>
        public class Skill_UserDamage : SkillExtension
        {
            public override GameMessage Activate(Card card, BattleScene scene)
            {
                var msg = Activated();
                // The loss is passed as a negative number: a Value of 5 becomes -5.
                var damaged = UserOf(scene).DamageOnHP(-Util.DoubleToInt(Value));
                damaged[MsgKey.Delay] = Boxed.True;
                damaged[MsgKey.SelfDamage] = Boxed.True;
                msg.AddChild(damaged);
                return msg;
            }
        }
    }
}
