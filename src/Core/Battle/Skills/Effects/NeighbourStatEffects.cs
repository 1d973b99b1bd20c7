using static Core.GameMaster.BattleScene.SkillEffectUtil;

namespace Core;

public partial class GameMaster
{
    public partial class BattleScene
    {
        /// <summary>
        /// Fields of the effects that work on the card's field neighbours: first is the left one when present,
        /// last the right one when present; with one neighbour both are that card.
        /// </summary>
        public abstract class NeighbourStatSkill : SkillExtension
        {
            public CardEvent LifeTrigger = CardEvent.TurnPassed;
            public int Life = 1;

            protected static (Card First, Card Last)? Neighbours(BattleScene scene, Card card)
            {
                var adjacent = FieldTargets(scene, card, "Adjacent");
                return adjacent.Count == 0 ? null : (adjacent[0], adjacent[^1]);
            }

            protected Buff AtkRcv(double atk, double rcv) => AtkRcvBuff(atk, rcv, Life, LifeTrigger);
        }

        /// <summary>The last neighbour attacks and recovers as the first one does.</summary>
        public class Skill_CopyStat : NeighbourStatSkill
        {
            public override GameMessage Activate(Card card, BattleScene scene)
            {
                var msg = Activated();
                if (Neighbours(scene, card) is not { } pair)
                    return msg;
                var (first, last) = pair;
                double atk = first.GetStat(Card.PN_Attack) - last.GetStat(Card.PN_Attack);
                double rcv = first.GetStat(Card.PN_Recover) - last.GetStat(Card.PN_Recover);
                msg.AddChild(last.AddBuff(AtkRcv(atk, rcv)));
                return msg;
            }
        }

        /// <summary>The two neighbours trade attack and recover, each cancelling its own and taking the other's.</summary>
        public class Skill_SwapStat : NeighbourStatSkill
        {
            public override GameMessage Activate(Card card, BattleScene scene)
            {
                var msg = Activated();
                if (Neighbours(scene, card) is not { } pair)
                    return msg;
                var (first, last) = pair;
                double firstAtk = first.GetStat(Card.PN_Attack), firstRcv = first.GetStat(Card.PN_Recover);
                double lastAtk = last.GetStat(Card.PN_Attack), lastRcv = last.GetStat(Card.PN_Recover);
                msg.AddChild(first.AddBuff(AtkRcv(-firstAtk, -firstRcv)));
                msg.AddChild(first.AddBuff(AtkRcv(lastAtk, lastRcv)));
                msg.AddChild(last.AddBuff(AtkRcv(-lastAtk, -lastRcv)));
                msg.AddChild(last.AddBuff(AtkRcv(firstAtk, firstRcv)));
                return msg;
            }
        }
    }
}
