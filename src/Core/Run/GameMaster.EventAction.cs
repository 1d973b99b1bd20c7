namespace Core;

public partial class GameMaster
{
    /// <summary>
    /// Base of the behaviour that master data attaches to nodes, artifacts, potions and events.
    /// Read once per JSON tree and copied for each use (see <see cref="Of"/>).
    /// </summary>
    public partial class EventAction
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

        /// <summary>Told of every action whose body runs; hosts count the actions with it.</summary>
        public static event Action<EventAction>? Ran;

        public EventAction()
        {
            Type = GetType().Name;
            Cndts = new List<JsonData>();
        }

        /// <summary>Runs the body when every condition holds, then the chained action.</summary>
        public virtual GameMessage Do(User user, Scene scene)
        {
            if (!ConditionsHold(scene))
                return new GameMessage();
            OnRan();
            var answer = Execute(user, scene);
            if (Chain != null && KeepsChain)
                answer.AddChild(ToRun(Chain).Do(user, scene));
            return answer;
        }

        /// <summary>Whether the chain runs after the body that has just run.</summary>
        protected virtual bool KeepsChain => true;

        /// <summary>Announces that the body is about to run.</summary>
        protected void OnRan() => Ran?.Invoke(this);

        /// <summary>The action's own body.</summary>
        public virtual GameMessage Execute(User user, Scene scene) =>
            throw new NotImplementedException($"Event action {Type} has no body");

        /// <summary>Whether running the action now would do something; the base tests the conditions.</summary>
        public virtual bool IsMeaningful(User user, Scene scene) => ConditionsHold(scene);

        /// <summary>Tests the conditions in order, stopping at the first that fails.</summary>
        protected bool ConditionsHold(Scene scene)
        {
            if (_checkers != null)
            {
                foreach (var checker in _checkers)
                    if (!checker.Check(scene))
                        return false;
                return true;
            }
            foreach (var json in Cndts)
                if (!Util.ToObject<ConditionChecker>(json).Check(scene))
                    return false;
            return true;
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
