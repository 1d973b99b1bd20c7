using System.Runtime.CompilerServices;

namespace Core;

public partial class GameMaster
{
    public partial class EventAction
    {
        // Read from each JSON tree once (trees are never changed), kept apart from every run and never run itself.
        private static readonly ConditionalWeakTable<JsonData, EventAction> Prototypes = new();

        /// <summary>The conditions read once with the prototype; null on an action read any other way.</summary>
        private ConditionChecker[]? _checkers;

        /// <summary>
        /// A fresh action of the JSON: a copy of the one read from that tree the first time. The copy's own
        /// fields are its own; its lists and JSON are the prototype's and are never changed.
        /// </summary>
        public static EventAction Of(JsonData json) =>
            (EventAction)Prototypes.GetValue(json ?? throw new ArgumentNullException(nameof(json)), Build).MemberwiseClone();

        private static EventAction Build(JsonData json)
        {
            var action = Util.ToObject<EventAction>(json);
            action._checkers = action.Cndts?.ConvertAll(Util.ToObject<ConditionChecker>).ToArray();
            return action;
        }
    }
}
