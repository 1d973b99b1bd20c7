/*
 * Carries out a user skill picked by index in the player's action. TryUseUserSkill tests the
 * skill, lets PaySkill charge for it, then records the once-per-turn block and runs the effects,
 * so each refusal comes before the first payment. A blocked or pointless skill is answered with an
 * empty message, an unaffordable one with PaySkill's refusal code.
 */
namespace Core;

public partial class GameMaster
{
    public partial class BattleScene
    {
        /// <summary>
        /// Uses one of the user's skills: refused without cost when blocked, effectless or pointless now;
        /// every part of the price is checked before any is paid.
        /// </summary>
        [SceneAction]
        public GameMessage UseUserSkill(Dictionary<string, object?> action) => RefusedAnswer.Checked(TryUseUserSkill(action));

        private GameMessage TryUseUserSkill(Dictionary<string, object?> action)
        {
            int index = ActionArgs.GetInt(action, MsgKey.Index);
            var u = BattleUser;
            var skill = u.Skills[index];
            if ((skill.OnlyOnceInTurn && u.BlockedSkills.Contains(index)) || skill.Effects == null)
                return new GameMessage();
            // One effect without meaning now refuses the whole skill; an empty list passes and is
            // still paid for.
            foreach (var json in skill.Effects)
                if (!EventAction.Of(json).IsMeaningful(u, this))
                    return new GameMessage();
            var msg = new GameMessage(GMEvent.UserSkillUsed)
            {
                [MsgKey.Index] = Boxed.Int(index),
                [MsgKey.Name] = skill.Name,
                [MsgKey.Particle] = skill.Particle,
                [MsgKey.ParticleTarget] = skill.ParticleTarget,
            };
            if (PaySkill(msg, u, skill.ReqMP) is { } refusal)
                return RefusedAnswer.Code(refusal);
            // Blocked before the effects run, so they already find the index in BlockedSkills. The
            // message gets its own copy of the list, which later blocks leave unchanged.
            if (skill.OnlyOnceInTurn)
            {
                u.BlockedSkills.Add(index);
                msg.AddChild(new GameMessage(GMEvent.UserSkillBlocked)
                {
                    [MsgKey.Index] = Boxed.Int(index),
                    [MsgKey.BlockedSkills] = new List<int>(u.BlockedSkills),
                });
            }
            foreach (var json in skill.Effects)
                msg.AddChild(EventAction.Of(json).Do(u, this));
            return msg;
        }

        /// <summary>
        /// A gold price on top of the mana, or HP instead of mana; refused before anything is paid, answering the
        /// refusal code.
        /// </summary>
        private string? PaySkill(GameMessage msg, User u, int reqMP)
        {
            double goldRate = u.GetAbilityStat(User.UserAbilityType.GoldInsteadMP);
            double hpRate = u.GetAbilityStat(User.UserAbilityType.InsteadMP);
            // The cast drops the fraction: a rate of 1.5 on 3 mana costs 4 gold.
            int gold = goldRate > 0 ? (int)(goldRate * reqMP) : 0;
            // HP replaces mana while gold comes on top, so with both rates positive gold and HP
            // are paid.
            bool paysMana = !(hpRate > 0) && reqMP > 0;
            if (goldRate > 0 && u.Gold < gold)
                return RuleRefusal.NotEnoughGold;
            if (paysMana && u.MP < reqMP)
                return RuleRefusal.NotEnoughMP;
            if (goldRate > 0)
                msg.AddChild(u.SpendGold(this, gold));
            // The amount is passed as a negative number: a rate of 0.5 on 5 mana gives -2.
            if (hpRate > 0)
                msg.AddChild(u.DamageOnHP((int)(hpRate * -reqMP)));
            else if (paysMana)
                msg.AddChild(u.SpendMana(reqMP, this));
            return null;
        }
    }
}
