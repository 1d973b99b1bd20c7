/*
 * Lets TemplateBuilder assign component members by name through reflection. For builds the table
 * for a class once and caches it; TryFind then returns the member's type, which decides how the
 * value is read, and a delegate that sets it.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Engine.Templates;

/// <summary>The public settable properties and fields of a component class, by name ignoring case.</summary>
internal sealed class MemberSetter
{
    private static readonly ConcurrentDictionary<Type, MemberSetter> Cache = new();
    private readonly Dictionary<string, (Type Type, Action<object, object?> Set)> members = new(StringComparer.OrdinalIgnoreCase);

    private MemberSetter(Type type)
    {
        // Indexers are left out because the setter passes no index. TryAdd keeps the first entry,
        // so a property wins over a field whose name differs only in case.
        foreach (var property in type.GetProperties(BindingFlags.Public | BindingFlags.Instance))
            if (property.SetMethod is { IsPublic: true } && property.GetIndexParameters().Length == 0)
                members.TryAdd(property.Name, (property.PropertyType, property.SetValue));
        foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
            if (!field.IsInitOnly)
                members.TryAdd(field.Name, (field.FieldType, field.SetValue));
    }

    public static MemberSetter For(Type type) => Cache.GetOrAdd(type, t => new MemberSetter(t));

    public bool TryFind(string name, out Type type, out Action<object, object?> set)
    {
        if (members.TryGetValue(name, out var member))
        {
            (type, set) = member;
            return true;
        }
        // Placeholders keep the out values non-null; callers must go by the result.
        type = typeof(void);
        set = (_, _) => { };
        return false;
    }
}
