/*
 * Walks a message tree lazily with an explicit stack instead of recursion, yielding each parent
 * before its children and the last child's branch first.
 */
using Core;

namespace Sim;

public static class MessageTree
{
    /// <summary>The message and every message below it.</summary>
    public static IEnumerable<GameMessage> All(GameMessage root)
    {
        var pending = new Stack<GameMessage>();
        pending.Push(root);
        while (pending.Count > 0)
        {
            var msg = pending.Pop();
            yield return msg;
            foreach (var child in msg.GetChildren())
                pending.Push(child);
        }
    }
}
