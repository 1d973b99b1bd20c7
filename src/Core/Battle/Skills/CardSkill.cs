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
            [IntendTo(typeof(SkillExtension))]
            public List<JsonData> Pre = new();
            [IntendTo(typeof(SkillExtension))]
            public List<JsonData> Effects = new();
            [IntendTo(typeof(SkillExtension))]
            public List<JsonData> Post = new();
            [IntendTo(typeof(CardSkillConditionChecker))]
            public List<JsonData> Cndts = new();

            /// <summary>
            /// Tests the conditions in order, stopping at the first that fails; then, whatever they gave, a mana cost
            /// among the effects that the user cannot pay, or a gold cost while the user has no gold, forbids firing.
            /// </summary>
            public bool CheckCondition(Card card, BattleScene scene)
            {
                bool result = ConditionsHold(card, scene);
                var effects = Effects ?? [];
                if (effects.FirstOrDefault(e => HasType(e, SpendManaType)) is { } mana
                    && Util.ToObject<SkillExtension>(mana).Value > scene.BattleUser.MP)
                    return false;
                if (effects.Any(e => HasType(e, SpendGoldType)) && scene.BattleUser.Gold == 0)
                    return false;
                return result;
            }

            private const string SpendManaType = "Skill_SpendMana";
            private const string SpendGoldType = "Skill_SpendGold";

            private bool ConditionsHold(Card card, BattleScene scene)
            {
                foreach (var json in Cndts ?? [])
                    if (!Util.ToObject<CardSkillConditionChecker>(json).Check(card, scene))
                        return false;
                return true;
            }

            private static bool HasType(JsonData json, string type) =>
                json.IsObject && json.TryGetValue("Type", out var t) && t.IsString && t.GetString() == type;

            public virtual GameMessage Activate(Card card, BattleScene scene)
            {
                var msg = new GameMessage(GMEvent.CardSkillActivated)
                {
                    [MsgKey.CardId] = card.Id,
                    [MsgKey.Trigger] = Trigger,
                    [MsgKey.Leader] = IsLeaderSkill(),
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
