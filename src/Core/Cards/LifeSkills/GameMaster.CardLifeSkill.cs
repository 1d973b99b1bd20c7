using System.Runtime.CompilerServices;

namespace Core;

public partial class GameMaster
{
    /// <summary>A card's reaction to one kind of user event outside battle.</summary>
    public class CardLifeSkill
    {
        /// <summary>The user event it waits for.</summary>
        public User.UserGameEvent Trigger;
        [IntendTo(typeof(EventAction))]
        public List<JsonData> EventActions = new();
        [IntendTo(typeof(LifeSkillExt))]
        public List<JsonData> LifeSkillExts = new();
        [IntendTo(typeof(ConditionChecker))]
        public List<JsonData> ConditionCheckers = new();

        /// <summary>A copy with lists of its own; the JSON entries, never changed, are shared.</summary>
        public CardLifeSkill Copy() => new()
        {
            Trigger = Trigger,
            EventActions = JsonMapper.RawCopy(EventActions)!,
            LifeSkillExts = JsonMapper.RawCopy(LifeSkillExts)!,
            ConditionCheckers = JsonMapper.RawCopy(ConditionCheckers)!,
        };

        /// <summary>
        /// On its trigger, when every condition holds (tested in order, stopping at the first false), runs the
        /// event actions for the scene's user and then the extensions on the card, appending each answer.
        /// </summary>
        public void OnEvent(Card card, Scene scene, GameMessage message, User.UserGameEvent ev)
        {
            if (ev != Trigger)
                return;
            foreach (var json in ConditionCheckers)
                if (!Checkers.GetValue(json, Util.ToObject<ConditionChecker>).Check(scene))
                    return;
            foreach (var json in EventActions)
                message.AddChild(EventAction.Of(json).Do(scene.user!, scene));
            foreach (var json in LifeSkillExts)
                message.AddChild(Extensions.GetValue(json, Util.ToObject<LifeSkillExt>).Activate(card, scene));
        }

        // Conditions and extensions keep no state, so the one read from a tree (never changed) serves every card.
        private static readonly ConditionalWeakTable<JsonData, ConditionChecker> Checkers = new();
        private static readonly ConditionalWeakTable<JsonData, LifeSkillExt> Extensions = new();
    }
}
