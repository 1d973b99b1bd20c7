namespace Core;

public partial class GameMaster
{
    /// <summary>One option of a scripted event: its name, an optional check and the event action it runs.</summary>
    public class CutSceneOption
    {
        public string? Name;
        /// <summary>Read by the view only.</summary>
        public bool Hidden;
        [IntendTo(typeof(CutSceneOptionChecker))]
        public JsonData? Cndt;
        [IntendTo(typeof(EventAction))]
        public JsonData? Event;

        /// <summary>True without a check; a check needs the user.</summary>
        public bool Check(User? user)
        {
            if (Cndt == null || Cndt.IsNull)
                return true;
            return Util.ToObject<CutSceneOptionChecker>(Cndt)
                .Check(user ?? throw new InvalidOperationException("Option check without a user"));
        }

        /// <summary>Values for the option's text: the event's and each chained action's, then the check's.</summary>
        public List<object> GetTextValue()
        {
            var values = new List<object>();
            for (var json = Event; json != null && !json.IsNull;)
            {
                var action = EventAction.Of(json);
                values.AddRange(action.GetValues());
                json = action.Chain;
            }
            if (Cndt != null && !Cndt.IsNull)
                values.AddRange(Util.ToObject<CutSceneOptionChecker>(Cndt).GetTextValue());
            return values;
        }
    }
}
