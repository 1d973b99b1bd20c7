using static Core.GameMaster.BattleScene.SkillEffectUtil;

namespace Core;

public partial class GameMaster
{
    public partial class BattleScene
    {
        /// <summary>
        /// Heals the user by a share of one of its integer members, by a share of its maximum HP (all of it by
        /// default), or by a fixed amount when the ratio is 0; the crisis forecast follows.
        /// </summary>
        public class Skill_UserRecoverHP : SkillExtension
        {
            public int Fixed;
            public double Ratio = 1;
            public string? FromStat;

            public override GameMessage Activate(Card card, BattleScene scene)
            {
                var user = UserOf(scene);
                GameMessage answer;
                if (Ratio != 0 && !string.IsNullOrEmpty(FromStat))
                    answer = user.RecoverHP(Util.DoubleToInt(Ratio * UserInt(user, FromStat)));
                else if (Ratio != 0)
                    answer = user.RecoverHP(Ratio);
                else
                    answer = user.RecoverHP(Fixed);
                answer.AddChild(scene.CheckCrisis(true));
                return answer;
            }
        }

        /// <summary>The card heals the user up to the missing HP and counts it in its "TotalRecover" record.</summary>
        public class Skill_HpRecovery : SkillExtension
        {
            public double Ratio;
            public string? FromStat;

            public override GameMessage Activate(Card card, BattleScene scene)
            {
                var msg = Activated();
                var user = UserOf(scene);
                double x = Ratio != 0 ? Ratio * (string.IsNullOrEmpty(FromStat) ? 0 : card.GetStat(FromStat)) : Value;
                int n = Math.Min(Util.DoubleToInt(x), user.MaxHP - user.HP);
                if (n <= 0)
                    return msg;
                msg.AddChild(new GameMessage(GMEvent.CardRecover) { [MsgKey.CardId] = card.Id, [MsgKey.Recover] = Boxed.Int(n) });
                card.AddRecord(msg, "TotalRecover", n);
                msg.AddChild(user.RecoverHP(n));
                msg.AddChild(scene.CheckCrisis(true));
                return msg;
            }
        }

        /// <summary>Gives back lost maximum HP: a share of what was lost, or a fixed amount, never above the original.</summary>
        public class Skill_RecoverInjury : SkillExtension
        {
            public double Ratio;

            public override GameMessage Activate(Card card, BattleScene scene)
            {
                var user = UserOf(scene);
                int n = Ratio != 0 ? Util.DoubleToInt(Ratio * (user.OriginalHP - user.MaxHP)) : Util.DoubleToInt(Value);
                var msg = Activated();
                msg.AddChild(user.RecoverMaxHP(n));
                return msg;
            }
        }

        /// <summary>The user regains MP, up to the maximum.</summary>
        public class Skill_RecoverMP : SkillExtension
        {
            public int Fixed = 1;

            public override GameMessage Activate(Card card, BattleScene scene)
            {
                var msg = Activated();
                msg.AddChild(UserOf(scene).RecoverMP(Fixed));
                return msg;
            }
        }

        /// <summary>Lowers the user's poison by the card's stat.</summary>
        public class Skill_RecoverPoison : SkillExtension
        {
            public string Stat = Card.PN_Recover;

            public override GameMessage Activate(Card card, BattleScene scene)
            {
                var msg = Activated();
                msg.AddChild(UserOf(scene).RecoverPoison(Util.DoubleToInt(card.GetStat(Stat))));
                return msg;
            }
        }

        /// <summary>Lowers the user's bleeding by the card's stat.</summary>
        public class Skill_RecoverBleed : SkillExtension
        {
            public string Stat = Card.PN_Recover;

            public override GameMessage Activate(Card card, BattleScene scene)
            {
                var msg = Activated();
                msg.AddChild(UserOf(scene).RecoverBleed(Util.DoubleToInt(card.GetStat(Stat))));
                return msg;
            }
        }
    }
}
