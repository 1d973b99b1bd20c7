using static Core.GameMaster.BattleScene.SkillEffectUtil;

namespace Core;

public partial class GameMaster
{
    public partial class BattleScene
    {
        /// <summary>Targets lose their whole stat; the card gains the sum of their shares.</summary>
        public class Skill_StealStatFrom : StatTransferSkill
        {
            public override GameMessage Activate(Card card, BattleScene scene)
            {
                var msg = Activated();
                if (HasNoTarget || string.IsNullOrEmpty(StatFrom))
                    return msg;
                double sum = 0;
                foreach (var target in FieldTargets(scene, card, Target))
                {
                    double from = target.GetStat(StatFrom);
                    sum += from * Ratio;
                    msg.AddChild(target.AddBuff(Gives(StatFrom, -from)));
                }
                msg.AddChild(card.AddBuff(Gives(StatTo!, sum)));
                return msg;
            }
        }

        /// <summary>Each target turns its whole stat into a share of another.</summary>
        public class Skill_StealStatSelf : StatTransferSkill
        {
            public override GameMessage Activate(Card card, BattleScene scene)
            {
                var msg = Activated();
                if (HasNoTarget || string.IsNullOrEmpty(StatFrom))
                    return msg;
                foreach (var target in FieldTargets(scene, card, Target))
                {
                    double from = target.GetStat(StatFrom);
                    msg.AddChild(target.AddBuff(Gives(StatFrom, -from)));
                    msg.AddChild(target.AddBuff(Gives(StatTo!, from * Ratio)));
                }
                return msg;
            }
        }

        /// <summary>Fields of the effects that give a whole multiple of a stat.</summary>
        public abstract class StatGiftSkill : SkillExtension
        {
            public string? StatFrom;
            public string? StatTo;
            public CardEvent LifeTrigger = CardEvent.TurnPassed;
            public int Life = 1;

            /// <summary><see cref="SkillExtension.Value"/> times the truncated stat, truncated again.</summary>
            protected int GiftOf(Card source) =>
                Util.DoubleToInt(Value * Util.DoubleToInt(string.IsNullOrEmpty(StatFrom) ? 0 : source.GetStat(StatFrom)));

            protected GameMessage GiveEach(Card card, BattleScene scene, Func<Card, int> amount)
            {
                var msg = Activated();
                if (string.IsNullOrEmpty(StatTo))
                    return msg;
                foreach (var target in FieldTargets(scene, card, Target))
                    msg.AddChild(target.AddBuff(StatBuff(StatTo, amount(target), Life, LifeTrigger)));
                return msg;
            }
        }

        /// <summary>Targets gain a multiple of the card's stat, computed once.</summary>
        public class Skill_GiveStatTo : StatGiftSkill
        {
            public override GameMessage Activate(Card card, BattleScene scene)
            {
                int v = GiftOf(card);
                return GiveEach(card, scene, _ => v);
            }
        }

        /// <summary>Each target gains a multiple of its own stat.</summary>
        public class Skill_GiveStatSelf : StatGiftSkill
        {
            public override GameMessage Activate(Card card, BattleScene scene) => GiveEach(card, scene, GiftOf);
        }
    }
}
