using System.Runtime.CompilerServices;

namespace Core;

public partial class GameMaster
{
    public partial class EventAction
    {
        // Read from each JSON tree once (trees are never changed), kept apart from every run; only an action of a
        // class that keeps nothing of a run (see RunUnchanged) may run as it was read.
        private static readonly ConditionalWeakTable<JsonData, EventAction> Prototypes = new();

        /// <summary>
        /// The classes whose runs, conditions and chains included, write none of the action's members and hand the
        /// action itself to nothing but the <see cref="Ran"/> hook; their subclasses are not among them.
        /// </summary>
        private static readonly HashSet<Type> RunUnchanged = [typeof(RecoverMP), typeof(RecoverHP), typeof(AddShield)];

        /// <summary>The conditions read once with the prototype; null on an action read any other way.</summary>
        private ConditionChecker[]? _checkers;

        /// <summary>True on a prototype of a <see cref="RunUnchanged"/> class.</summary>
        private bool _runsAsRead;

        /// <summary>
        /// A fresh action of the JSON: a copy of the one read from that tree the first time. The copy's own
        /// fields are its own; its lists and JSON are the prototype's and are never changed.
        /// </summary>
        public static EventAction Of(JsonData json) =>
            (EventAction)Prototypes.GetValue(json ?? throw new ArgumentNullException(nameof(json)), Build).MemberwiseClone();

        /// <summary>
        /// An action of the JSON for a caller that only tests and runs it and lets it go: the prototype itself when
        /// its class keeps nothing of a run, else a fresh copy as <see cref="Of"/> gives.
        /// </summary>
        internal static EventAction ToRun(JsonData json)
        {
            var prototype = Prototypes.GetValue(json ?? throw new ArgumentNullException(nameof(json)), Build);
            return prototype._runsAsRead ? prototype : (EventAction)prototype.MemberwiseClone();
        }

        private static EventAction Build(JsonData json)
        {
            var action = Util.ToObject<EventAction>(json);
            action._checkers = action.Cndts?.ConvertAll(Util.ToObject<ConditionChecker>).ToArray();
            action._runsAsRead = RunUnchanged.Contains(action.GetType());
            return action;
        }
    }
}
