using System.Collections.Concurrent;
using System.Reflection;
using Core;

namespace Foundation;

/// <summary>
/// Calls views' game-message handlers by name. A handler is a public instance operation named after the
/// message's event (letter case counting), or that name followed by "_Post", that takes the message as its one
/// parameter and returns nothing or a <see cref="Task"/>; an operation of that name with any other form is not
/// a handler and is never called.
/// </summary>
public static class GameMessageHandlers
{
    public const string PostSuffix = "_Post";

    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> Found = new();

    /// <summary>The event's name; for a message of type 0 the name of the message's class.</summary>
    public static string HandlerName(GameMessage message) =>
        message.Type == 0 ? message.GetType().Name : ((GMEvent)message.Type).ToString();

    public static string PostName(GameMessage message) => HandlerName(message) + PostSuffix;

    /// <summary>True when the view's class publishes a handler of that name.</summary>
    public static bool Has(object view, string name) => Find(view.GetType(), name) is not null;

    /// <summary>Calls the view's handler of that name when it has one; the task to await (completed when none).</summary>
    public static Task Call(object view, string name, GameMessage message)
    {
        if (Find(view.GetType(), name) is not { } handler || !handler.GetParameters()[0].ParameterType.IsInstanceOfType(message))
            return Task.CompletedTask;
        var result = handler.Invoke(view, BindingFlags.DoNotWrapExceptions, null, [message], null);
        return result as Task ?? Task.CompletedTask;
    }

    /// <summary>
    /// Passes the message to each child in order, counting the children again before each step so that a child
    /// added meanwhile is visited too: message handlers take it themselves, other children by handler name.
    /// </summary>
    public static async Task PassToChildren(IReadOnlyList<Node> children, GameMessage message, bool post)
    {
        string name = post ? PostName(message) : HandlerName(message);
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (child is IGameMessageHandler handler)
                await (post ? handler._PostHandleMessage(message) : handler._HandleMessage(message));
            else
                await Call(child, name, message);
        }
    }

    private static MethodInfo? Find(Type type, string name) => Found.GetOrAdd((type, name), static key => Lookup(key.Item1, key.Item2));

    /// <summary>The most derived public operation of the name that takes one message; null unless its result is none or a task.</summary>
    private static MethodInfo? Lookup(Type type, string name)
    {
        MethodInfo? best = null;
        foreach (var method in type.GetMethods(BindingFlags.Public | BindingFlags.Instance))
        {
            if (!string.Equals(method.Name, name, StringComparison.Ordinal) || !TakesOneMessage(method))
                continue;
            if (best is null || method.DeclaringType!.IsSubclassOf(best.DeclaringType!))
                best = method;
        }
        return best is not null && (best.ReturnType == typeof(void) || best.ReturnType == typeof(Task)) ? best : null;
    }

    private static bool TakesOneMessage(MethodInfo method)
    {
        if (method.IsGenericMethodDefinition)
            return false;
        var parameters = method.GetParameters();
        return parameters.Length == 1 && !parameters[0].ParameterType.IsByRef
            && typeof(GameMessage).IsAssignableFrom(parameters[0].ParameterType);
    }
}
