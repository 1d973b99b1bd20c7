using System.Collections.Concurrent;

namespace Core;

public partial class GameMaster
{
    public partial class Scene
    {
        /// <summary>Whether a scene class has hooks of its own before and after its actions.</summary>
        private sealed record Hooks(bool Before, bool After);

        private static readonly ConcurrentDictionary<System.Type, Hooks> HookTables = new();

        private Hooks? _hooks;

        private static Hooks HooksOf(System.Type type) => HookTables.GetOrAdd(type, t => new Hooks(
            t.GetMethod(nameof(OnBeforeAction), System.Type.EmptyTypes)!.DeclaringType != typeof(Scene),
            t.GetMethod(nameof(OnAfterAction), System.Type.EmptyTypes)!.DeclaringType != typeof(Scene)));

        /// <summary>
        /// A muted action's answer: the parts that say anything, the first holding those after it, so the messages
        /// come in the same order without a group around them. An answer of nothing is still a group holding one
        /// child, as an answered action's always is.
        /// </summary>
        private static GameMessage MutedAnswer(GameMessage? before, GameMessage? result, GameMessage? after)
        {
            GameMessage? host = null;
            foreach (var part in (ReadOnlySpan<GameMessage?>)[before, result, after])
            {
                if (part is null || part.IsBlank)
                    continue;
                if (host == null)
                    host = part;
                else
                    host.AddChild(part);
            }
            if (host != null)
                return host;
            var answer = new GameMessage();
            answer.AddChild(result ?? new GameMessage());
            return answer;
        }
    }
}
