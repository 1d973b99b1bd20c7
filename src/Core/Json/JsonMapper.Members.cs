/*
 * Finds the public fields and properties through which the mapper fills and writes a type, and
 * caches them in one MemberTable per type. Setters finds a member by JSON key and Written gives
 * the order of writing; both hold the same Member objects, so use counts add up over the objects
 * of that type. The two functions at the end find the item type of a list type and the value type
 * of a dictionary type.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Core;

public static partial class JsonMapper
{
    /// <summary>
    /// A member's read and write: through reflection at first, compiled once the member has been used often, so
    /// members read only while loading the tables cost no compiling.
    /// </summary>
    internal sealed class Member(Type owner, MemberInfo info, Type type)
    {
        private const int CompileAfter = 32;

        private Func<object, object?> _get = Accessors.Reflected(info).Get;
        private Action<object, object?> _set = Accessors.Reflected(info).Set;
        /// <summary>
        /// Counted without a lock: racing threads can shift or repeat the compiling, but the old
        /// and new delegates reach the same member.
        /// </summary>
        private int _gets, _sets;

        public string Name { get; } = info.Name;
        /// <summary>The field or property, for writers built once per member.</summary>
        public MemberInfo Info { get; } = info;
        public Type Type { get; } = type;

        private Shape? _shape;

        /// <summary>The shape the member's value is read as.</summary>
        public Shape Shape => _shape ??= Shape.Of(Type);

        public object? Get(object target)
        {
            // Calls 1 to 31 go through reflection; call 32 compiles and already uses the result.
            // The count then stays at 32, so the first test skips the increment and it can't
            // overflow.
            if (_gets < CompileAfter && ++_gets == CompileAfter)
                _get = Accessors.Getter(owner, Info);
            return _get(target);
        }

        public void Set(object target, object? value)
        {
            if (_sets < CompileAfter && ++_sets == CompileAfter)
                _set = Accessors.Setter(owner, Info);
            _set(target, value);
        }
    }

    /// <summary>Public instance fields and read-write properties of a type, by name.</summary>
    internal sealed class MemberTable
    {
        private static readonly ConcurrentDictionary<Type, MemberTable> Cache = new();

        public Dictionary<string, Member> Setters { get; } = new(StringComparer.Ordinal);
        /// <summary>
        /// Fields come first, then properties, which sets the key order of the trees ToTree makes.
        /// </summary>
        public List<Member> Written { get; } = new();

        public static MemberTable For(Type type) => Cache.GetOrAdd(type, t => new MemberTable(t));

        private MemberTable(Type type)
        {
            foreach (var f in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
            {
                if (f.IsInitOnly)
                    continue;
                var m = new Member(type, f, f.FieldType);
                Setters[f.Name] = m;
                Written.Add(m);
            }
            foreach (var p in type.GetProperties(BindingFlags.Public | BindingFlags.Instance))
            {
                // A missing accessor gives null, which is not true either, so read-only and
                // write-only properties drop out along with indexers and non-public accessors.
                if (p.GetIndexParameters().Length > 0 || p.GetMethod?.IsPublic != true || p.SetMethod?.IsPublic != true)
                    continue;
                // The first member found under a name is kept; a second property of that name
                // would make ToTree add the same key twice.
                if (Setters.ContainsKey(p.Name))
                    continue;
                var m = new Member(type, p, p.PropertyType);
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
        // List<int> gives int, and ArrayList, which has no generic list interface, gives object.
        return generic?.GetGenericArguments()[0] ?? typeof(object);
    });

    private static Type? DictionaryValueType(Type type) => DictionaryValues.GetOrAdd(type, t =>
    {
        // GetInterfaces leaves out the type itself, so it is appended: IDictionary<string, int>
        // then gives int. Hashtable gives null, and ReadObject reads its values as object.
        var generic = t.GetInterfaces().Append(t)
            .FirstOrDefault(i => i.IsGenericType && i.GetGenericTypeDefinition() == typeof(IDictionary<,>));
        return generic?.GetGenericArguments()[1];
    });
}
