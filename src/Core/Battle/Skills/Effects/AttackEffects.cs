using static Core.GameMaster.BattleScene.SkillEffectUtil;

namespace Core;

public partial class GameMaster
{
    public partial class BattleScene
    {
        /// <summary>
        /// The card attacks again with the multiplier <see cref="SkillExtension.Value"/>: once at every poisoned
        /// monster ("Poisoned"), once at the acting monster ("LastAttack"), or once as usual.
        /// </summary>
        public class Skill_Attack : SkillExtension
        {
            public override GameMessage Activate(Card card, BattleScene scene)
            {
                var msg = Activated();
                switch (Target)
                {
                    case "Poisoned":
                        foreach (var monster in scene.StageMonsters.Where(m => m.Poison > 0).ToList())
                            msg.AddChild(AttackAt(scene, card, monster.Id));
                        break;
                    case "LastAttack" when scene.currentMonster is { } acting:
                        msg.AddChild(AttackAt(scene, card, acting.Id));
                        break;
                    default:
                        msg.AddChild(scene.CardAttack(card, Value));
                        break;
                }
                return msg;
            }

            /// <summary>One attack with the selected target steered to the monster, then put back.</summary>
            private GameMessage AttackAt(BattleScene scene, Card card, int monsterId)
            {
                int saved = scene.targetMonsterNum;
                scene.targetMonsterNum = monsterId;
                try
                {
                    return scene.CardAttack(card, Value);
                }
                finally
                {
                    scene.targetMonsterNum = saved;
                }
            }
        }

        /// <summary>The card's defence step runs again on the named stat; without one there is nothing to read.</summary>
        public class Skill_CardRecover : SkillExtension
        {
            public string? FromStat;

            public override GameMessage Activate(Card card, BattleScene scene) =>
                string.IsNullOrEmpty(FromStat) ? new GameMessage() : scene.CardRecover(card, Value, FromStat);
        }
    }
}
