namespace Core;

public partial class GameMaster
{
    /// <summary>A card's reaction to run events outside battle.</summary>
    public class CardLifeSkill
    {
        /// <summary>The run event it waits for, kept as written until the event type exists.</summary>
        public JsonData? Trigger;
        public List<JsonData> EventActions = new();
        public List<JsonData> LifeSkillExts = new();
        public List<JsonData> ConditionCheckers = new();
    }
}
