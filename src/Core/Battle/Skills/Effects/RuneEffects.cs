using static Core.GameMaster.BattleScene.SkillEffectUtil;

namespace Core;

public partial class GameMaster
{
    public partial class BattleScene
    {
        /// <summary>Raises the counter of the rune whose skill is running.</summary>
        public class Skill_AddRuneExtra : SkillExtension
        {
            public override GameMessage Activate(Card card, BattleScene scene)
            {
                if (card.ActiveRune is { } rune)
                    rune.ExtraValue += Util.DoubleToInt(Value);
                return new GameMessage();
            }
        }

        /// <summary>
        /// Replaces the running rune (or fills the first empty slot) with a new rune of the master record; the
        /// rest of the running rune skill works on the new one. Nothing happens without a slot, a master rune or
        /// the game master (a detached battle copy).
        /// </summary>
        public class Skill_ChangeActiveRune : SkillExtension
        {
            public string RuneId = "용 잡는 대검2";
            public string? Particle;
            public string? UnEquipParticle;

            public override GameMessage Activate(Card card, BattleScene scene)
            {
                var master = RunMasterOf(scene);
                int slot = (card.RuneSlots ?? []).IndexOf(card.ActiveRune);
                if (master == null || slot < 0 || !(master.MasterTable.MasterRunes ?? []).Any(r => r.Id == RuneId))
                    return new GameMessage();
                var user = UserOf(scene);
                var answer = card.UnEquipRune(scene, slot, out _);
                if (!string.IsNullOrEmpty(UnEquipParticle))
                    answer[MsgKey.Particle] = UnEquipParticle;
                var rune = master.CreateRune(RuneId);
                user.addedRuneIds.Add(RuneId);
                var equipped = card.EquipRune(rune, slot, user);
                if (!string.IsNullOrEmpty(Particle))
                    equipped[MsgKey.Particle] = Particle;
                answer.AddChild(equipped);
                card.ActiveRune = rune;
                return answer;
            }
        }
    }
}
