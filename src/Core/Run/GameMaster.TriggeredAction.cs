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
    }
}
