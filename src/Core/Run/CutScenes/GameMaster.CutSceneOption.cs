using System.Runtime.CompilerServices;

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

        // Options and checks keep no state, so the one read from a tree serves every scene that shows it.
        private static readonly ConditionalWeakTable<JsonData, CutSceneOption> Read = new();

        private CutSceneOptionChecker? _checker;

        /// <summary>The option of the JSON, read with its check the first time it is asked for; never to be changed.</summary>
        public static CutSceneOption Of(JsonData json) => Read.GetValue(json, j =>
        {
            var option = Util.ToObject<CutSceneOption>(j);
            if (option.Cndt is { IsNull: false } cndt)
                option._checker = Util.ToObject<CutSceneOptionChecker>(cndt);
            return option;
        });

        /// <summary>True without a check; a check needs the user.</summary>
        public bool Check(User? user)
        {
            if (Cndt == null || Cndt.IsNull)
                return true;
            return (_checker ?? Util.ToObject<CutSceneOptionChecker>(Cndt))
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
