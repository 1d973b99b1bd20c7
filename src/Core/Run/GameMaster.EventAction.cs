namespace Core;

public partial class GameMaster
{
    /// <summary>
    /// Base of the behaviour that master data attaches to nodes, artifacts, potions and events.
    /// Built fresh from its JSON each time it is used.
    /// </summary>
    public class EventAction
    {
        /// <summary>Class name under which the JSON form is read back.</summary>
        public string Type;
        /// <summary>A further action run after this one.</summary>
        [IntendTo(typeof(EventAction))]
        public JsonData? Chain;
        public bool Blocking;
        /// <summary>Conditions that must all hold for the action to run.</summary>
        [IntendTo(typeof(ConditionChecker))]
        public List<JsonData> Cndts;

        public EventAction()
        {
            Type = GetType().Name;
            Cndts = new List<JsonData>();
        }

        /// <summary>Values for the placeholders of the action's description: those of its conditions, in order.</summary>
        public virtual List<object> GetValues()
        {
            var values = new List<object>();
            foreach (var json in Cndts)
                values.AddRange(Util.ToObject<ConditionChecker>(json).GetValues());
            return values;
        }
    }
}
