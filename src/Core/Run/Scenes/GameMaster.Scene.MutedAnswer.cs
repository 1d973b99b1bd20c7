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
        /// A muted action's answer: the parts that say anything, the only one itself. An answer of nothing is
        /// still a group holding one child, as an answered action's always is.
        /// </summary>
        private static GameMessage MutedAnswer(GameMessage? before, GameMessage? result, GameMessage? after)
        {
            before = before is { IsBlank: false } ? before : null;
            after = after is { IsBlank: false } ? after : null;
            var said = result is { IsBlank: false } ? result : null;
            int parts = (before != null ? 1 : 0) + (said != null ? 1 : 0) + (after != null ? 1 : 0);
            if (parts == 1)
                return before ?? said ?? after!;
            var answer = new GameMessage();
            if (parts == 0)
            {
                answer.AddChild(result ?? new GameMessage());
                return answer;
            }
            if (before != null)
                answer.AddChild(before);
            if (said != null)
                answer.AddChild(said);
            if (after != null)
                answer.AddChild(after);
            return answer;
        }
    }
}
