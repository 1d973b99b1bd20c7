/*
 * Card skill effects that change what cards carry: buffs, counters, elements and debuffs.
 * CardSkill.Activate calls each effect's Activate and hangs the returned message under its own, so
 * every Activate here changes the cards at once and returns the messages of those changes as
 * children. Skill_ClearCardDebuff finds its cards through Util.GetTargetCards, the others through
 * FieldTargets. Skill_SetCounter also writes to the scene's shared counterCards list, and
 * Skill_ChangeElement finishes with a scene-wide recount.
 */
using static Core.GameMaster.BattleScene.SkillEffectUtil;

namespace Core;

public partial class GameMaster
{
    public partial class BattleScene
    {
        /// <summary>One buff made from its JSON, the same record laid on every target.</summary>
        public class Skill_CardBuff : SkillExtension
        {
            [IntendTo(typeof(Core.Buff))]
            public JsonData? Buff;

            public override GameMessage Activate(Card card, BattleScene scene)
            {
                var msg = new GameMessage();
                if (Buff == null)
                    return msg;
                // Made when the first target is found: the one buff goes to every target.
                Buff? buff = null;
                foreach (var target in FieldTargets(scene, card, Target))
                    msg.AddChild(target.AddBuff(buff ??= Core.Buff.FromJson(Buff)));
                return msg;
            }

            /// <summary>
            /// Parses the JSON afresh on each call, independently of Activate, and gives only the
            /// stat values, without their keys.
            /// </summary>
            public override List<object> GetValueString() =>
                Buff == null ? [] : Core.Buff.FromJson(Buff).Stat.Values.Cast<object>().ToList();
        }

        /// <summary>A shared counter buff; targets not yet counting join the counter cards.</summary>
        public class Skill_SetCounter : SkillExtension
        {
            public int Life = 1;
            public CardEvent LifeTrigger = CardEvent.TurnPassed;

            public override GameMessage Activate(Card card, BattleScene scene)
            {
                var msg = new GameMessage();
                var buff = StatBuff("Counter", 1, Life, LifeTrigger);
                foreach (var target in FieldTargets(scene, card, Target))
                {
                    msg.AddChild(target.AddBuff(buff));
                    // A card already listed still gets the buff above, but is neither listed twice
                    // nor announced again.
                    if (scene.counterCards.Contains(target))
                        continue;
                    scene.counterCards.Add(target);
                    msg.AddChild(new GameMessage(GMEvent.CardCounterActivated) { [MsgKey.CardId] = target.Id });
                }
                return msg;
            }
        }

        /// <summary>Targets take an element (the card's own by default), then the field's combinations are recounted.</summary>
        public class Skill_ChangeElement : SkillExtension
        {
            /// <summary>
            /// -1 stands for the element of the card that owns the skill.
            /// </summary>
            public int Element = -1;
            public int Life = 1;
            public CardEvent LifeTrigger = CardEvent.TurnPassed;

            public override GameMessage Activate(Card card, BattleScene scene)
            {
                var msg = new GameMessage();
                int element = Element == -1 ? card.Element : Element;
                foreach (var target in FieldTargets(scene, card, Target))
                    msg.AddChild(target.AddBuff(StatBuff(Card.PN_Element, element, Life, LifeTrigger)));
                // Has to follow the loop, so that the count sees the new elements; it runs even
                // when no target was found.
                msg.AddChild(scene.CalcCombination(false));
                return msg;
            }
        }

        /// <summary>Removes every debuff from the cards a pile word names.</summary>
        public class Skill_ClearCardDebuff : SkillExtension
        {
            public override GameMessage Activate(Card card, BattleScene scene)
            {
                var msg = new GameMessage();
                foreach (var target in Util.GetTargetCards(scene, Target))
                {
                    // A pile may hold empty entries, and a card's Buffs may be null.
                    if (target == null)
                        continue;
                    if (target.Buffs is not { } buffs || !buffs.Exists(b => b.Debuff))
                        continue;
                    // FindAll returns a separate list, so RemoveBuff may shrink the card's own
                    // list during the loop; looping over Buffs itself would throw once it changed.
                    foreach (var buff in buffs.FindAll(b => b.Debuff))
                        msg.AddChild(target.RemoveBuff(buff));
                }
                return msg;
            }
        }
    }
}
