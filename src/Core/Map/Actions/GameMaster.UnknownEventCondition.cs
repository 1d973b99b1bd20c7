namespace Core;

public partial class GameMaster
{
    /// <summary>When a random map event may happen: how often per run, after and apart from which events, for which user.</summary>
    public class UnknownEventCondition
    {
        /// <summary>Member name of the user → value condition; all must hold.</summary>
        public Dictionary<string, JsonData> UserCondition = new();
        /// <summary>Times the event may happen in a run; −1 for no limit.</summary>
        public int MaxOccurs = 1;
        /// <summary>An event that must have happened before.</summary>
        public string? FrontId;
        /// <summary>Events that must not have happened.</summary>
        public List<string> ExclusiveIds = new();

        public virtual bool Check(string? eventId, User user, Scene scene)
        {
            ArgumentNullException.ThrowIfNull(user);
            var history = user.UnkownEventHistory;
            if (MaxOccurs != -1 && history.GetValueOrDefault(eventId ?? "") >= MaxOccurs)
                return false;
            if (!string.IsNullOrEmpty(FrontId) && !history.ContainsKey(FrontId))
                return false;
            if (ExclusiveIds.Exists(history.ContainsKey))
                return false;
            return AllHold(user, UserCondition);
        }

        protected static bool AllHold(object target, Dictionary<string, JsonData> conditions)
        {
            foreach (var (name, condition) in conditions)
                if (!Util.CheckValue(target, name, condition))
                    return false;
            return true;
        }
    }

    /// <summary>An event condition that also tests members of the scene the event happens in.</summary>
    public class UECCheckMapScene : UnknownEventCondition
    {
        /// <summary>Member name of the scene → value condition; all must hold.</summary>
        public Dictionary<string, JsonData> SceneCondition = new();

        public override bool Check(string? eventId, User user, Scene scene) =>
            base.Check(eventId, user, scene) && AllHold(scene, SceneCondition);
    }
}
