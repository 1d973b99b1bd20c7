using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;

namespace Core;

public partial class GameMaster
{
    public partial class Scene
    {
        /// <summary>An action operation called on its scene with the action's map.</summary>
        private delegate GameMessage? ActionCall(Scene scene, Dictionary<string, object?> map);

        private static readonly ConcurrentDictionary<Type, Dictionary<string, ActionCall>> ActionTables = new();

        // This scene class's table, kept once found.
        private Dictionary<string, ActionCall>? _actions;

        // The last action name looked up, by reference: a scene hears the same few names again and again.
        private string? _lastName;
        private ActionCall? _lastCall;

        /// <summary>Routes a player action down the chain to the scene it names.</summary>
        public virtual GameMessage? Action(Dictionary<string, object?> map)
        {
            var answer = TryAction(map, out var refused);
            return refused == null ? answer : throw refused.ToSceneException();
        }

        /// <summary>Routes as <see cref="Action"/> does, but answers a refusal through the out value instead of throwing.</summary>
        public GameMessage? TryAction(Dictionary<string, object?> map, out RefusedAnswer? refused)
        {
            ArgumentNullException.ThrowIfNull(map);
            return Route(map, ActionArgs.ToInt(ActionArgs.Get(map, MsgKey.SceneId), MsgKey.SceneId), null, out refused);
        }

        /// <summary>
        /// Routes as <see cref="TryAction"/> does an action whose scene id the caller has read already, and its name
        /// when given; none reads it from the map.
        /// </summary>
        internal GameMessage? TryActionAt(Dictionary<string, object?> map, int id, string? name, out RefusedAnswer? refused) =>
            Route(map, id, name, out refused);

        /// <summary>Hands the action down the chain to the scene of the id, read once by the top.</summary>
        private GameMessage? Route(Dictionary<string, object?> map, int id, string? name, out RefusedAnswer? refused)
        {
            refused = null;
            if (id != SceneId)
            {
                if (Child == null)
                    return new GameMessage();
                var childAnswer = Child.Route(map, id, name, out refused);
                if (refused != null)
                    return null;
                OnChildAction(childAnswer);
                return childAnswer;
            }
            name ??= ActionArgs.Get(map, MsgKey.Action) as string ?? throw new ArgumentException("Argument \"Action\" is not a text");
            var call = ReferenceEquals(name, _lastName) ? _lastCall : null;
            if (call == null)
            {
                if (!(_actions ??= ActionTable(GetType())).TryGetValue(name, out call))
                    return null;
                (_lastName, _lastCall) = (name, call);
            }
            bool muted = ViewAnswers.Muted;
            var hooks = _hooks ??= HooksOf(GetType());
            // Muted, the hooks a scene class leaves as they are answer nothing, so they are not asked.
            var before = muted && !hooks.Before ? null : OnBeforeAction();
            GameMessage? result;
            try
            {
                result = call(this, map);
            }
            catch (Exception e)
            {
                throw new SceneActionException(name, e);
            }
            if (result is RefusedAnswer refusal)
            {
                refusal.Action = name;
                refused = refusal;
                return null;
            }
            var after = muted && !hooks.After ? null : OnAfterAction();
            if (muted)
                return MutedAnswer(before, result, after);
            var answer = new GameMessage();
            answer.AddChild(before!);
            if (result != null)
                answer.AddChild(result);
            answer.AddChild(after!);
            return answer;
        }

        /// <summary>Seen by each ancestor with the answer of an action handled below it.</summary>
        public virtual void OnChildAction(GameMessage? answer)
        {
        }

        public virtual GameMessage OnBeforeAction() => new();

        public virtual GameMessage OnAfterAction() => new();

        /// <summary>The operations of a scene class that actions may name: public, marked, answering a message.</summary>
        public static IReadOnlyCollection<string> ActionNames(Type sceneType) => ActionTable(sceneType).Keys;

        private static Dictionary<string, ActionCall> ActionTable(Type type) => ActionTables.GetOrAdd(type, t =>
        {
            var table = new Dictionary<string, ActionCall>(StringComparer.Ordinal);
            foreach (var m in t.GetMethods(BindingFlags.Public | BindingFlags.Instance))
            {
                if (m.GetCustomAttribute<SceneActionAttribute>(inherit: true) == null
                    || !typeof(GameMessage).IsAssignableFrom(m.ReturnType))
                    continue;
                var ps = m.GetParameters();
                bool takesMap = ps.Length == 1 && ps[0].ParameterType == typeof(Dictionary<string, object?>);
                if (ps.Length == 0 || takesMap)
                    table[m.Name] = Compile(t, Refusing(m) ?? m, takesMap);
            }
            return table;
        });

        /// <summary>
        /// An operation may have a non-public twin named "Try" + its name that answers a refusal as a
        /// <see cref="RefusedAnswer"/>; actions call the twin, so a refusal throws nothing.
        /// </summary>
        private static MethodInfo? Refusing(MethodInfo method)
        {
            var twin = method.DeclaringType!.GetMethod("Try" + method.Name, BindingFlags.NonPublic | BindingFlags.Instance,
                method.GetParameters().Select(p => p.ParameterType).ToArray());
            return twin != null && twin.ReturnType == method.ReturnType ? twin : null;
        }

        private static ActionCall Compile(Type sceneType, MethodInfo method, bool takesMap)
        {
            var scene = Expression.Parameter(typeof(Scene));
            var map = Expression.Parameter(typeof(Dictionary<string, object?>));
            var call = Expression.Call(Expression.Convert(scene, sceneType), method, takesMap ? [map] : []);
            return Expression.Lambda<ActionCall>(Expression.Convert(call, typeof(GameMessage)), scene, map).Compile();
        }
    }
}
