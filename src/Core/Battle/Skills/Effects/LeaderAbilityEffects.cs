/*
 * Skill effects that reach beyond a card's own stats: one appoints leaders for the attack, two
 * give the user an ability. Each Activate applies its change through the scene or the user and
 * returns a message holding the result, which CardSkill.Activate adds to the skill's message.
 * Skill_UserAbility passes on an ability configured in its data, while
 * Skill_IncreaseTripleFromElement builds one from the card's element.
 */
using static Core.GameMaster.BattleScene.SkillEffectUtil;

namespace Core;

public partial class GameMaster
{
    public partial class BattleScene
    {
        /// <summary>Makes every target a leader of this attack, announcing each one.</summary>
        public class Skill_SetLeader : SkillExtension
        {
            public override GameMessage Activate(Card card, BattleScene scene)
            {
                var msg = new GameMessage();
                foreach (var target in FieldTargets(scene, card, Target))
                    msg.AddChild(scene.SetLeader(target));
                return msg;
            }
        }

        /// <summary>Gives the user an ability.</summary>
        public class Skill_UserAbility : SkillExtension
        {
            public Ability? Ability;

            public override GameMessage Activate(Card card, BattleScene scene)
            {
                var msg = Activated();
                // Without an ability the message from Activated is still returned, with no child
                // added here.
                if (Ability != null)
                    msg.AddChild(UserOf(scene).AddAbility(Ability));
                return msg;
            }

            /// <summary>
            /// The order matters to whoever fills in the description: first the number, then a text
            /// key ending in the stat.
            /// </summary>
            public override List<object> GetValueString() =>
                Ability == null ? [] : [Ability.Value, "*USER_ABILITY_" + Ability.Stat];
        }

        /// <summary>Raises the multiplier of the combination of the card's element until that combination is used.</summary>
        public class Skill_IncreaseTripleFromElement : SkillExtension
        {
            public int Life = 1;

            public override GameMessage Activate(Card card, BattleScene scene)
            {
                var ability = new Ability { Life = Life, Value = Value };
                // Stat and LifeTrigger are set as a pair, so the bonus is used up by the same
                // combination it raises. A Fire card with Value 2 and Life 1 gives a Fire ability
                // of 2 whose life is tied to ComboUsedFire, not to the Water or Earth event.
                switch ((EElement)card.Element)
                {
                    case EElement.Fire:
                        (ability.Stat, ability.LifeTrigger) = (User.UserAbilityType.Fire, User.UserGameEvent.ComboUsedFire);
                        break;
                    case EElement.Water:
                        (ability.Stat, ability.LifeTrigger) = (User.UserAbilityType.Water, User.UserGameEvent.ComboUsedWater);
                        break;
                    case EElement.Earth:
                        (ability.Stat, ability.LifeTrigger) = (User.UserAbilityType.Earth, User.UserGameEvent.ComboUsedEarth);
                        break;
                }
                var msg = Activated();
                msg.AddChild(UserOf(scene).AddAbility(ability));
                return msg;
            }
        }
    }
}
