using System.Runtime.CompilerServices;

namespace Core;

public partial class GameMaster
{
    /// <summary>An event action bound to the user game event that fires it.</summary>
    public class TriggeredAction
    {
        public string Type;
        public User.UserGameEvent Trigger = User.UserGameEvent.ArtifactStarted;
        [IntendTo(typeof(EventAction))]
        public JsonData? EventAction;

        public TriggeredAction()
        {
            Type = GetType().Name;
        }

        /// <summary>A copy; the action's JSON, never changed, is shared.</summary>
        public TriggeredAction Copy() => new() { Type = Type, Trigger = Trigger, EventAction = JsonMapper.RawCopy(EventAction) };

        public static TriggeredAction Create(JsonData json) => Util.ToObject<TriggeredAction>(json);

        // Read from each master entry once and never run; artifacts get copies sharing the action's JSON.
        private static readonly ConditionalWeakTable<JsonData, TriggeredAction> Prototypes = new();

        /// <summary>A copy of the triggered action read from the master entry the first time.</summary>
        public static TriggeredAction OfMaster(JsonData json) => Prototypes.GetValue(json, Create).Copy();
    }
}
