namespace Core;

public partial class GameMaster
{
    public partial class BattleScene
    {
        /// <summary>
        /// A card's data-driven reaction to one card event. Conditions and effects stay JSON, as saved; each is
        /// looked up as its object on first use (see <see cref="SkillParts"/>) and kept by this skill.
        /// </summary>
        public partial class CardSkill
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
                var built = Built();
                bool result = ConditionsHold(built, card, scene);
                if (built.ManaCost is { } mana && mana.Value > scene.BattleUser.MP)
                    return false;
                if (built.SpendsGold && scene.BattleUser.Gold == 0)
                    return false;
                return result;
            }

            private const string SpendManaType = "Skill_SpendMana";
            private const string SpendGoldType = "Skill_SpendGold";

            private static bool ConditionsHold(BuiltSkill built, Card card, BattleScene scene)
            {
                for (int i = 0; i < built.ConditionCount; i++)
                    if (!built.Condition(i).Check(card, scene))
                        return false;
                return true;
            }

            internal static bool HasType(JsonData json, string type) =>
                json.IsObject && json.TryGetValue("Type", out var t) && t.IsString && t.GetString() == type;

            public virtual GameMessage Activate(Card card, BattleScene scene)
            {
                var msg = new GameMessage(GMEvent.CardSkillActivated)
                {
                    [MsgKey.CardId] = card.Id,
                    [MsgKey.Trigger] = BoxedTrigger(Trigger),
                };
                // Whether a leader skill fired is for the view alone.
                if (!ViewAnswers.Muted)
                    msg[MsgKey.Leader] = Boxed.Bool(IsLeaderSkill());
                var built = Built();
                for (int i = 0; i < built.EffectCount; i++)
                    msg.AddChild(built.Effect(i).Activate(card, scene));
                return msg;
            }

            private static readonly object[] BoxedTriggers = BoxTriggers();

            private static object[] BoxTriggers()
            {
                var events = Enum.GetValues<CardEvent>();
                var boxes = new object[(int)events.Max() + 1];
                foreach (var e in events)
                    boxes[(int)e] = e;
                return boxes;
            }

            /// <summary>One shared box per named event, so answers do not box the trigger each time.</summary>
            private static object BoxedTrigger(CardEvent ev) =>
                (uint)ev < (uint)BoxedTriggers.Length && BoxedTriggers[(int)ev] is { } box ? box : ev;

            /// <summary>True when a condition is a <see cref="CheckLeader"/>; conditions are made until one is.</summary>
            internal bool IsLeaderSkill() => Built().IsLeader;
        }
    }
}
