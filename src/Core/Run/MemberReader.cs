using System.Collections.Concurrent;
using System.Reflection;

namespace Core;

/// <summary>Reads a public instance field, else a public instance property, of an object by name.</summary>
internal static class MemberReader
{
    private static readonly ConcurrentDictionary<(Type, string), Func<object, object?>?> Readers = new();

    /// <summary>The member's current value; an error when the class has no public member of that name.</summary>
    public static object? Read(object obj, string name) => For(obj.GetType(), name)(obj);

    /// <summary>The read of the member of that name on objects of the class; an error when there is none.</summary>
    public static Func<object, object?> For(Type type, string name) =>
        Readers.GetOrAdd((type, name), key => Find(key.Item1, key.Item2))
        ?? throw new InvalidOperationException($"{type.Name} has no public field or property '{name}'");

    /// <summary>A read compiled once for the member; a property without a public getter is read by reflection.</summary>
    private static Func<object, object?>? Find(Type type, string name)
    {
        if (type.GetField(name, BindingFlags.Public | BindingFlags.Instance) is { } field)
            return JsonMapper.Accessors.Getter(type, field);
        var property = type.GetProperties(BindingFlags.Public | BindingFlags.Instance)
            .FirstOrDefault(p => p.Name == name && p.GetIndexParameters().Length == 0 && p.GetMethod != null);
        if (property == null)
            return null;
        return property.GetMethod!.IsPublic ? JsonMapper.Accessors.Getter(type, property) : property.GetValue;
    }
}
