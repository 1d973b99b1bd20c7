using static Core.GameMaster.BattleScene.SkillEffectUtil;

namespace Core;

public partial class GameMaster
{
    public partial class BattleScene
    {
        /// <summary>Fields of the effects that move a stat from a source into timed buffs.</summary>
        public abstract class StatTransferSkill : SkillExtension
        {
            public string? StatFrom;
            public string? StatTo;
            public double Ratio = 1;
            public CardEvent LifeTrigger = CardEvent.TurnPassed;
            public int Life = 1;

            /// <summary>Without a stat to write there is nothing to give.</summary>
            protected bool HasNoTarget => string.IsNullOrEmpty(StatTo);

            protected Buff Gives(string key, double value) => StatBuff(key, value, Life, LifeTrigger);

            /// <summary>The card's stat, 0 without a name.</summary>
            protected static double StatOf(Card card, string? key) => string.IsNullOrEmpty(key) ? 0 : card.GetStat(key);

            /// <summary>Each target gets its own buff holding the value under <see cref="StatTo"/>.</summary>
            protected GameMessage GiveEach(Card card, BattleScene scene, double value)
            {
                var msg = Activated();
                if (HasNoTarget)
                    return msg;
                foreach (var target in FieldTargets(scene, card, Target))
                    msg.AddChild(target.AddBuff(Gives(StatTo!, value)));
                return msg;
            }
        }

        /// <summary>Targets gain a share of one of the user's integer members.</summary>
        public class Skill_GetStatFromUser : StatTransferSkill
        {
            public override GameMessage Activate(Card card, BattleScene scene)
            {
                double v = string.IsNullOrEmpty(StatFrom) ? 0 : Ratio * UserInt(UserOf(scene), StatFrom);
                return GiveEach(card, scene, v);
            }

            public override List<object> GetValueString() => [Ratio];
        }

        /// <summary>Targets gain a share of a battle value.</summary>
        public class Skill_GetStatFromBattleScene : StatTransferSkill
        {
            public override GameMessage Activate(Card card, BattleScene scene)
            {
                double v = string.IsNullOrEmpty(StatFrom) ? 0 : Ratio * scene.GetBattleStat(StatFrom);
                return GiveEach(card, scene, v);
            }

            public override List<object> GetValueString() => [Ratio];
        }

        /// <summary>The card gains the sum of the targets' stat shares, each share truncated.</summary>
        public class Skill_GetStatFrom : StatTransferSkill
        {
            public override GameMessage Activate(Card card, BattleScene scene)
            {
                var msg = Activated();
                if (HasNoTarget)
                    return msg;
                double sum = 0;
                foreach (var target in FieldTargets(scene, card, Target))
                    sum += Util.DoubleToInt(StatOf(target, StatFrom) * Ratio);
                msg.AddChild(card.AddBuff(Gives(StatTo!, sum)));
                return msg;
            }
        }

        /// <summary>The card rises to the best target's stat share; it is never lowered.</summary>
        public class Skill_TakeStatFrom : SkillExtension
        {
            public string? StatFrom;
            public string? StatTo;
            public double Ratio = 1;

            public override GameMessage Activate(Card card, BattleScene scene)
            {
                var targets = FieldTargets(scene, card, Target);
                if (targets.Count == 0 || string.IsNullOrEmpty(StatTo))
                    return new GameMessage();
                double best = targets.Max(t => (string.IsNullOrEmpty(StatFrom) ? 0 : t.GetStat(StatFrom)) * Ratio);
                double own = card.GetStat(StatTo);
                if (!(best > own))
                    return new GameMessage();
                var msg = Activated();
                msg.AddChild(card.AddBuff(StatBuff(StatTo, best - own)));
                return msg;
            }
        }
    }
}
