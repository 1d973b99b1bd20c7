/*
 * Turns a clip event into reflective calls: Invoke walks the node's components, Find picks a
 * method for each runtime type and Argument builds its value. Lookups are cached statically per
 * type and name, misses included, so repeated events skip the reflection search.
 */
using System.Collections.Concurrent;
using System.Reflection;
using Engine.Host;

namespace Engine.Animation;

/// <summary>Calls a clip event's operation on the components of a node, by name, with the argument its parameter takes.</summary>
public static class ClipEvents
{
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> Found = new();

    /// <summary>Called when an event names an operation no component of the node has.</summary>
    public static Action<string>? Missing { get; set; }

    public static void Invoke(Node node, ClipEvent e)
    {
        bool called = false;
        foreach (var component in node.Components)
        {
            if (Find(component.GetType(), e.Function) is not { } method)
                continue;
            var parameters = method.GetParameters();
            object?[] args = parameters.Length == 0 ? [] : [Argument(parameters[0].ParameterType, e)];
            // DoNotWrapExceptions lets an operation's own exception reach the caller unwrapped; it
            // also ends the loop, so later components are not called.
            method.Invoke(component, BindingFlags.DoNotWrapExceptions, null, args, null);
            called = true;
        }
        if (!called)
            Missing?.Invoke($"clip event '{e.Function}' finds no operation on {node}");
    }

    /// <summary>
    /// An unlisted type gets null, which reflection passes as the default for value types, so a
    /// bool parameter receives false.
    /// </summary>
    private static object? Argument(Type type, ClipEvent e) =>
        type == typeof(float) ? e.Float
        : type == typeof(double) ? (double)e.Float
        : type == typeof(int) ? e.Int
        : type == typeof(string) ? e.Text
        : type.IsEnum ? Enum.ToObject(type, e.Int)
        : null;

    /// <summary>
    /// One-parameter methods sort first: with Hit() and Hit(int), Hit(int) wins. Private methods
    /// count only when declared on the type itself.
    /// </summary>
    private static MethodInfo? Find(Type type, string name) => Found.GetOrAdd((type, name), static key =>
        key.Item1.GetMethods(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance)
            .Where(m => m.Name == key.Item2 && m.GetParameters().Length <= 1 && !m.IsGenericMethodDefinition)
            .OrderBy(m => m.GetParameters().Length == 0 ? 1 : 0)
            .FirstOrDefault());
}
