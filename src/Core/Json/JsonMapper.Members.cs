using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Core;

public static partial class JsonMapper
{
    internal sealed class Member(string name, Type type, Func<object, object?> get, Action<object, object?>? set, MemberInfo? info = null)
    {
        public string Name { get; } = name;
        /// <summary>The field or property read, for writers built once per member.</summary>
        public MemberInfo? Info { get; } = info;
        public Type Type { get; } = type;
        public Func<object, object?> Get { get; } = get;
        public Action<object, object?>? SetAction { get; } = set;
        public void Set(object target, object? value) => SetAction!(target, value);
    }

    /// <summary>Public instance fields and read-write properties of a type, by name.</summary>
    internal sealed class MemberTable
    {
        private static readonly ConcurrentDictionary<Type, MemberTable> Cache = new();

        public Dictionary<string, Member> Setters { get; } = new(StringComparer.Ordinal);
        public List<Member> Written { get; } = new();

        public static MemberTable For(Type type) => Cache.GetOrAdd(type, t => new MemberTable(t));

        private MemberTable(Type type)
        {
            foreach (var f in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
            {
                if (f.IsInitOnly)
                    continue;
                var m = new Member(f.Name, f.FieldType, Accessors.Getter(type, f), Accessors.Setter(type, f), f);
                Setters[f.Name] = m;
                Written.Add(m);
            }
            foreach (var p in type.GetProperties(BindingFlags.Public | BindingFlags.Instance))
            {
                if (p.GetIndexParameters().Length > 0 || p.GetMethod?.IsPublic != true || p.SetMethod?.IsPublic != true)
                    continue;
                if (Setters.ContainsKey(p.Name))
                    continue;
                var m = new Member(p.Name, p.PropertyType, Accessors.Getter(type, p), Accessors.Setter(type, p), p);
                Setters[p.Name] = m;
                Written.Add(m);
            }
        }
    }

    private static readonly ConcurrentDictionary<Type, Type?> ListElements = new();
    private static readonly ConcurrentDictionary<Type, Type?> DictionaryValues = new();

    private static Type? ListElementType(Type type) => ListElements.GetOrAdd(type, t =>
    {
        if (!typeof(IList).IsAssignableFrom(t))
            return null;
        var generic = t.GetInterfaces().Append(t)
            .FirstOrDefault(i => i.IsGenericType && i.GetGenericTypeDefinition() == typeof(IList<>));
        return generic?.GetGenericArguments()[0] ?? typeof(object);
    });

    private static Type? DictionaryValueType(Type type) => DictionaryValues.GetOrAdd(type, t =>
    {
        var generic = t.GetInterfaces().Append(t)
            .FirstOrDefault(i => i.IsGenericType && i.GetGenericTypeDefinition() == typeof(IDictionary<,>));
        return generic?.GetGenericArguments()[1];
    });
}
