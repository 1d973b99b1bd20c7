namespace Core;

public partial class GameMaster
{
    public partial class BattleScene
    {
        /// <summary>
        /// A card's data-driven reaction to one card event. Conditions and effects stay JSON and are made
        /// afresh each time they are tested or run.
        /// </summary>
        public class CardSkill
        {
            public CardEvent Trigger;
            public List<JsonData> Pre = new();
            public List<JsonData> Effects = new();
            public List<JsonData> Post = new();
            public List<JsonData> Cndts = new();

            /// <summary>Tests the conditions in order, stopping at the first that fails.</summary>
            public bool CheckCondition(Card card, BattleScene scene)
            {
                foreach (var json in Cndts ?? [])
                    if (!Util.ToObject<CardSkillConditionChecker>(json).Check(card, scene))
                        return false;
                return true;
            }

            public virtual GameMessage Activate(Card card, BattleScene scene)
            {
                var msg = new GameMessage
                {
                    Type = (int)GMEvent.CardSkillActivated,
                    [GameMessage.CardId] = card.Id,
                    ["Trigger"] = Trigger,
                    ["Leader"] = IsLeaderSkill(),
                };
                foreach (var list in new[] { Pre, Effects, Post })
                    foreach (var json in list ?? [])
                        msg.AddChild(Util.ToObject<SkillExtension>(json).Activate(card, scene));
                return msg;
            }

            /// <summary>True when a condition is a <see cref="CheckLeader"/>; conditions are made until one is.</summary>
            internal bool IsLeaderSkill()
            {
                foreach (var json in Cndts ?? [])
                    if (Util.ToObject<CardSkillConditionChecker>(json) is CheckLeader)
                        return true;
                return false;
            }
        }
    }
}
