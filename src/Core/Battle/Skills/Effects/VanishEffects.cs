/*
 * Card skill effects that move cards out of play and back, each answering with one message whose
 * children are the single steps in order. The two returning effects take a card off the vanished
 * list first and only then place it in the deck or used pile; the other two run a scene call on
 * each target. Their fields are all plain values, so SkillParts shares one instance per JSON entry
 * between battles: Activate must keep its working state in locals.
 */
using static Core.GameMaster.BattleScene.SkillEffectUtil;

namespace Core;

public partial class GameMaster
{
    public partial class BattleScene
    {
        /// <summary>A vanished card comes back into the deck at a random depth, or to the used pile without its event.</summary>
        public abstract class UnvanishSkill : SkillExtension
        {
            public bool ToUsed;

            protected GameMessage Return(BattleScene scene, Card card) =>
                ToUsed ? scene.ToUsed(card, false) : scene.ToDeckRandomIndex(card);

            /// <summary>
            /// The index is the card's place in the vanished list at the moment of the call; the
            /// answer's Index is overwritten with the step's place in the sequence, counted from 0.
            /// </summary>
            protected static GameMessage TakeBack(BattleScene scene, int index, int order, int total)
            {
                var answer = scene.UnvanishCard(index, out _);
                answer[MsgKey.Index] = order;
                answer[MsgKey.Total] = Boxed.Int(total);
                return answer;
            }
        }

        /// <summary>The card itself comes back when it is vanished.</summary>
        public class Skill_Unvanish : UnvanishSkill
        {
            public override GameMessage Activate(Card card, BattleScene scene)
            {
                var msg = new GameMessage();
                int index = scene.VanishedCards.IndexOf(card);
                // A card that is not vanished gives an empty message and goes nowhere.
                if (index < 0)
                    return msg;
                msg.AddChild(TakeBack(scene, index, 0, 1));
                msg.AddChild(Return(scene, card));
                return msg;
            }
        }

        /// <summary>Up to <see cref="SkillExtension.Value"/> vanished cards come back, each picked with one draw.</summary>
        public class Skill_UnvanishCards : UnvanishSkill
        {
            public override GameMessage Activate(Card card, BattleScene scene)
            {
                var msg = new GameMessage();
                var vanished = scene.VanishedCards;
                if (vanished.Count == 0)
                    return msg;
                // Fixed before the loop so that each step reports the same total: a Value of 3
                // with 2 vanished cards gives steps 0 and 1 of 2. Zero or less brings nothing
                // back.
                int count = Math.Min(Util.DoubleToInt(Value), vanished.Count);
                var back = new List<Card>();
                for (int i = 0; i < count; i++)
                {
                    // The bound is read again for each draw, and the card is noted before
                    // TakeBack, while the index still points at it.
                    int index = scene.random.GetUniform(vanished.Count);
                    back.Add(vanished[index]);
                    msg.AddChild(TakeBack(scene, index, i, count));
                }
                // Placing starts after the last draw, so the message lists the whole taking back
                // before the first return.
                foreach (var returned in back)
                    msg.AddChild(Return(scene, returned));
                return msg;
            }
        }

        /// <summary>Vanishes the targets for the rest of the battle.</summary>
        public class Skill_VanishCard : SkillExtension
        {
            public string Animation = "Sealed";

            public override GameMessage Activate(Card card, BattleScene scene)
            {
                var msg = new GameMessage();
                // Target, inherited from SkillExtension, selects the cards relative to the one
                // holding the skill; with no targets the message stays empty.
                foreach (var target in FieldTargets(scene, card, Target))
                    msg.AddChild(scene.VanishCard(target, Animation));
                return msg;
            }
        }

        /// <summary>Destroys the targets for the battle.</summary>
        public class Skill_DestroyCard : SkillExtension
        {
            public string Animation = "Destroyed";

            public override GameMessage Activate(Card card, BattleScene scene)
            {
                var msg = new GameMessage();
                foreach (var target in FieldTargets(scene, card, Target))
                    msg.AddChild(scene.DestroyCard(target, Animation));
                return msg;
            }
        }
    }
}
