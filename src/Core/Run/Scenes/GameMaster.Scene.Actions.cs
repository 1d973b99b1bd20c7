using System.Collections.Concurrent;
using System.Reflection;

namespace Core;

public partial class GameMaster
{
    public partial class Scene
    {
        private static readonly ConcurrentDictionary<Type, Dictionary<string, MethodInfo>> ActionTables = new();

        /// <summary>Routes a player action down the chain to the scene it names.</summary>
        public virtual GameMessage? Action(Dictionary<string, object?> map)
        {
            ArgumentNullException.ThrowIfNull(map);
            int id = ActionArgs.ToInt(ActionArgs.Get(map, MsgKey.SceneId), MsgKey.SceneId);
            if (id != SceneId)
            {
                if (Child == null)
                    return new GameMessage();
                var childAnswer = Child.Action(map);
                OnChildAction(childAnswer);
                return childAnswer;
            }
            var name = ActionArgs.Get(map, MsgKey.Action) as string ?? throw new ArgumentException("Argument \"Action\" is not a text");
            if (!FindAction(GetType(), name, out var method))
                return null;
            var answer = new GameMessage();
            answer.AddChild(OnBeforeAction());
            GameMessage? result;
            try
            {
                var args = method.GetParameters().Length == 0 ? null : new object?[] { map };
                result = (GameMessage?)method.Invoke(this, args);
            }
            catch (TargetInvocationException e) when (e.InnerException != null)
            {
                throw new SceneActionException(name, e.InnerException);
            }
            if (result != null)
                answer.AddChild(result);
            answer.AddChild(OnAfterAction());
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

        private static bool FindAction(Type type, string name, out MethodInfo method) =>
            ActionTable(type).TryGetValue(name, out method!);

        private static Dictionary<string, MethodInfo> ActionTable(Type type) => ActionTables.GetOrAdd(type, t =>
        {
            var table = new Dictionary<string, MethodInfo>(StringComparer.Ordinal);
            foreach (var m in t.GetMethods(BindingFlags.Public | BindingFlags.Instance))
            {
                if (m.GetCustomAttribute<SceneActionAttribute>(inherit: true) == null
                    || !typeof(GameMessage).IsAssignableFrom(m.ReturnType))
                    continue;
                var ps = m.GetParameters();
                bool takesMap = ps.Length == 1 && ps[0].ParameterType == typeof(Dictionary<string, object?>);
                if (ps.Length == 0 || takesMap)
                    table[m.Name] = m;
            }
            return table;
        });
    }
}
