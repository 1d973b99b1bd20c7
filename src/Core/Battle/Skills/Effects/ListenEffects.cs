/*
 * Holds two card effects that find their cards through FieldTargets: one hooks a further effect
 * onto card events, the other only reports a particle. Activating the first subscribes a listener
 * and a remover to each target's OnFieldEvent and returns an empty answer. The stored effect runs
 * later, when the target raises the matching event, and its answer goes into that event's message.
 */
using static Core.GameMaster.BattleScene.SkillEffectUtil;

namespace Core;

public partial class GameMaster
{
    public partial class BattleScene
    {
        /// <summary>
        /// Each target gets a listener that runs the effect for this card whenever the target sees
        /// <see cref="ListenTrigger"/>, and a remover that drops both at <see cref="RemoveTrigger"/>. Leaving its
        /// place drops every handler of the target as well.
        /// </summary>
        public class Skill_ListenCardEvent : SkillExtension
        {
            [IntendTo(typeof(SkillExtension))]
            public JsonData? SkillEvent;
            public CardEvent ListenTrigger = CardEvent.Invalid;
            public CardEvent RemoveTrigger = CardEvent.LeaveFieldHandDeckUsed;

            public override GameMessage Activate(Card card, BattleScene scene)
            {
                foreach (var target in FieldTargets(scene, card, Target))
                    Listen(target, card, scene);
                return Activated();
            }

            private void Listen(Card target, Card caster, BattleScene scene)
            {
                // Copied into locals so that handlers already attached keep these values if the
                // fields are reassigned later.
                var effect = SkillEvent;
                var listen = ListenTrigger;
                var remove = RemoveTrigger;
                // Declared ahead of its lambda because the lambda names itself to unsubscribe.
                CardFieldEventHandler? remover = null;
                CardFieldEventHandler listener = (msg, _, ev, _) =>
                {
                    // The effect runs with the caster as its card, not the target that saw the
                    // event.
                    if (ev == listen && effect != null)
                        msg.AddChild(SkillParts.Effect(effect).Activate(caster, scene));
                };
                remover = (_, _, ev, _) =>
                {
                    if (ev != remove)
                        return;
                    target.OnFieldEvent -= listener;
                    target.OnFieldEvent -= remover;
                };
                // The listener goes first: handlers run in subscription order, so when both
                // triggers are the same event the effect still runs before the remover drops it.
                // Each activation adds a new pair, so repeated ones stack.
                target.OnFieldEvent += listener;
                target.OnFieldEvent += remover;
            }

            public override List<object> GetValueString() =>
                SkillEvent == null ? [] : Util.ToObject<SkillExtension>(SkillEvent).GetValueString();
        }

        /// <summary>Shows a particle on the target cards; no rule changes.</summary>
        public class AddParticle : SkillExtension
        {
            public float Delay;
            public string? Particle;
            public string Depth = "Front";

            public override GameMessage Activate(Card card, BattleScene scene) => new(GMEvent.AddParticle)
            {
                [MsgKey.Activator] = card.Id,
                [MsgKey.Delay] = Delay,
                [MsgKey.Particle] = Particle,
                [MsgKey.Target] = "Cards",
                [MsgKey.TargetCards] = FieldTargets(scene, card, Target).Select(c => c.Id).ToList(),
                [MsgKey.Depth] = Depth,
            };

            public override List<object> GetValueString() => [];
        }
    }
}
