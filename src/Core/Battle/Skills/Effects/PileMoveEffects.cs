using static Core.GameMaster.BattleScene.SkillEffectUtil;

namespace Core;

public partial class GameMaster
{
    public partial class BattleScene
    {
        /// <summary>Takes the targets out and puts them on top of the deck, or into the used pile with their event.</summary>
        public class Skill_SendCard : SkillExtension
        {
            public string To = "Deck";

            public override GameMessage Activate(Card card, BattleScene scene)
            {
                var msg = new GameMessage();
                foreach (var target in FieldTargets(scene, card, Target))
                {
                    msg.AddChild(scene.RemoveCardFromBattle(target));
                    msg.AddChild(To == "Deck" ? scene.PushToDeck(target, false) : scene.ToUsed(target, true));
                }
                return msg;
            }
        }

        /// <summary>Discards the targets as the player's discard does, without refilling the field.</summary>
        public class Skill_CardDiscard : SkillExtension
        {
            public override GameMessage Activate(Card card, BattleScene scene)
            {
                var msg = Activated();
                foreach (var target in FieldTargets(scene, card, Target))
                {
                    target.OnBattleEvent(msg, scene, CardEvent.Discard);
                    msg.AddChild(scene.ToUsed(target, true));
                    foreach (var hand in scene.Hands.ToList())
                        hand?.OnBattleEvent(msg, scene, CardEvent.OtherCardDiscarded);
                    UserOf(scene).OnEvent(scene, msg, User.UserGameEvent.CardDiscarded, 1);
                }
                return msg;
            }
        }

        /// <summary>Cards of the used pile named by the word go back into the deck at random depths.</summary>
        public class Skill_UsedToDeck : SkillExtension
        {
            public override GameMessage Activate(Card card, BattleScene scene)
            {
                var msg = Activated();
                foreach (var target in CardSkillUtil.GetTargetCards(new List<Card?>(scene.used), card, Target))
                    msg.AddChild(scene.ToDeckRandomIndex(target));
                return msg;
            }
        }

        /// <summary>Draws <see cref="SkillExtension.Value"/> cards, rounded up, straight into the used pile.</summary>
        public class Skill_DeckToUsed : SkillExtension
        {
            public override GameMessage Activate(Card card, BattleScene scene)
            {
                var msg = Activated();
                if (!(Value > 0))
                    return msg;
                int n = Util.DoubleToInt(Math.Ceiling(Value));
                for (int i = 0; i < n; i++)
                {
                    var drawn = scene.DrawCard(msg, false);
                    msg.AddChild(scene.ToUsed(drawn, true));
                }
                return msg;
            }
        }
    }
}
