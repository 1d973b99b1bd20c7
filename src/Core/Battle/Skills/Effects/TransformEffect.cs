using static Core.GameMaster.BattleScene.SkillEffectUtil;

namespace Core;

public partial class GameMaster
{
    public partial class BattleScene
    {
        /// <summary>
        /// The card becomes a random master card of the tier and of its own grade: one key per candidate in
        /// table order, the smallest wins (the earliest on equal keys). Without a candidate, or on a detached copy of
        /// the battle (no game master), nothing is drawn.
        /// </summary>
        public class Skill_Transform : SkillExtension
        {
            public int Tier = 1;

            public override GameMessage Activate(Card card, BattleScene scene)
            {
                var msg = Activated();
                if (RunMasterOf(scene) is not { } master)
                    return msg;
                var candidates = (master.MasterTable.MasterCards ?? [])
                    .Where(m => m.Tier == Tier && m.Grade == card.Grade && !m.MonsterCard)
                    .ToList();
                MasterCard? chosen = null;
                double best = 0;
                foreach (var candidate in candidates)
                {
                    double key = scene.random.GetUniform();
                    if (chosen == null || key < best)
                        (chosen, best) = (candidate, key);
                }
                if (chosen != null)
                    msg.AddChild(card.TransformTo(chosen, UserOf(scene)));
                return msg;
            }
        }
    }
}
