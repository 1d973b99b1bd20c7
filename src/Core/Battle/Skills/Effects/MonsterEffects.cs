using static Core.GameMaster.BattleScene.SkillEffectUtil;

namespace Core;

public partial class GameMaster
{
    public partial class BattleScene
    {
        /// <summary>Each target monster is stunned with the chance <see cref="SkillExtension.Value"/> less its resistance; one draw each.</summary>
        public class Skill_StunTarget : SkillExtension
        {
            public int Amount = 1;

            public override GameMessage Activate(Card card, BattleScene scene)
            {
                var msg = Activated();
                foreach (var monster in CardSkillUtil.GetTargetEnemies(scene, Target))
                {
                    double u = scene.random.GetUniform();
                    if (u < Value * (1 - monster.StunResist))
                        msg.AddChild(monster.AddStun(Amount));
                }
                return msg;
            }
        }

        /// <summary>Raises the monster event <see cref="MonsterEvent.Trigger"/> on every monster of the stage.</summary>
        public class Skill_TriggerMonster : SkillExtension
        {
            public override GameMessage Activate(Card card, BattleScene scene)
            {
                var msg = new GameMessage();
                foreach (var monster in scene.StageMonsters.ToList())
                    monster.OnEvent(scene, msg, MonsterEvent.Trigger);
                return msg;
            }
        }
    }
}
