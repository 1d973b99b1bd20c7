using System.Collections;
using System.Collections.Concurrent;
using System.Globalization;
using System.Linq.Expressions;
using System.Reflection;
using System.Text;

namespace Core;

public static partial class JsonMapper
{
    private enum WriteKind { Object, Delegate, Enum, Primitive, Dictionary, Sequence }

    /// <summary>
    /// How values of one type are written, worked out once per type: the kind of JSON it makes and, for an object,
    /// each member's name as written and a reader of the member that writes it without boxing common values.
    /// </summary>
    private sealed class WritePlan
    {
        private static readonly ConcurrentDictionary<Type, WritePlan> Cache = new();
        private static readonly MethodInfo WriteMemberMethod =
            typeof(JsonMapper).GetMethod(nameof(WriteMember), BindingFlags.NonPublic | BindingFlags.Static)!;

        public readonly WriteKind Kind;
        /// <summary>Objects written through reflection before the members' writers are compiled, as most types are written rarely.</summary>
        private const int CompileAfter = 32;

        private readonly Type? _type;
        private (string Key, Action<object, StringBuilder, int> Write)[] _members = [];
        private int _writes;

        /// <summary>Values of this type are written by this plan alone: it is none of the kinds written as plain JSON.</summary>
        public readonly bool Direct;

        /// <summary>For a list, an array or a dictionary: a writer of the whole value that boxes no item.</summary>
        public readonly Action<object, StringBuilder, int>? Whole;

        private WritePlan(Type type)
        {
            _self = type;
            Kind = typeof(Delegate).IsAssignableFrom(type) ? WriteKind.Delegate
                : type.IsEnum ? WriteKind.Enum
                : type.IsPrimitive || type == typeof(decimal) ? WriteKind.Primitive
                : typeof(IDictionary).IsAssignableFrom(type) ? WriteKind.Dictionary
                : typeof(IEnumerable).IsAssignableFrom(type) ? WriteKind.Sequence
                : WriteKind.Object;
            if (Kind == WriteKind.Object)
            {
                _type = type;
                _members = MemberTable.For(type).Written.Select(m => (Key(m.Name), Reflected(m))).ToArray();
            }
            Whole = TypedWriter(type);
            Direct = !type.IsValueType && type != typeof(string) && type != typeof(JsonData) && type != typeof(object);
        }

        public static WritePlan Of(Type type) => Cache.GetOrAdd(type, t => new WritePlan(t));

        /// <summary>The installed configuration's writer of this exact type, looked up again only when another one is installed.</summary>
        public Exporter? Exporter
        {
            get
            {
                var config = Current;
                var known = _exporter;
                if (known?.Config != config)
                    _exporter = known = new ExporterOf(config, config.Exporters.GetValueOrDefault(_self));
                return known.Write;
            }
        }

        private readonly Type _self;
        private ExporterOf? _exporter;

        private sealed record ExporterOf(Config Config, Exporter? Write);

        private static Action<object, StringBuilder, int>? TypedWriter(Type type)
        {
            if (type.IsArray && type.GetArrayRank() == 1)
                return Typed(nameof(WriteArray), type.GetElementType()!);
            for (var t = type; t != null && t != typeof(object); t = t.BaseType)
            {
                if (!t.IsGenericType)
                    continue;
                var definition = t.GetGenericTypeDefinition();
                if (definition == typeof(List<>))
                    return Typed(nameof(WriteList), t.GetGenericArguments());
                if (definition == typeof(Dictionary<,>))
                    return Typed(nameof(WriteEntries), t.GetGenericArguments());
            }
            return null;
        }

        private static Action<object, StringBuilder, int> Typed(string name, params Type[] items) =>
            typeof(JsonMapper).GetMethod(name, BindingFlags.NonPublic | BindingFlags.Static)!.MakeGenericMethod(items)
                .CreateDelegate<Action<object, StringBuilder, int>>();

        /// <summary>"{" and every member as "name":value, "}".</summary>
        public void WriteMembers(object value, StringBuilder sb, int depth)
        {
            if (_writes < CompileAfter && ++_writes == CompileAfter)
                _members = MemberTable.For(_type!).Written.Select(m => (Key(m.Name), Writer(_type!, m))).ToArray();
            var members = _members;
            sb.Append('{');
            for (int i = 0; i < members.Length; i++)
            {
                if (i > 0)
                    sb.Append(',');
                sb.Append(members[i].Key);
                members[i].Write(value, sb, depth + 1);
            }
            sb.Append('}');
        }

        private static string Key(string name)
        {
            var sb = new StringBuilder(name.Length + 3);
            JsonText.WriteString(name, sb);
            return sb.Append(':').ToString();
        }

        private static Action<object, StringBuilder, int> Reflected(Member m) => (o, sb, depth) => WriteValue(m.Get(o), sb, depth);

        private static Action<object, StringBuilder, int> Writer(Type owner, Member m)
        {
            var value = Expression.Parameter(typeof(object), "value");
            var sb = Expression.Parameter(typeof(StringBuilder), "sb");
            var depth = Expression.Parameter(typeof(int), "depth");
            var read = Expression.MakeMemberAccess(Expression.Convert(value, owner), m.Info);
            var write = Expression.Call(WriteMemberMethod.MakeGenericMethod(m.Type), read, sb, depth);
            return Expression.Lambda<Action<object, StringBuilder, int>>(write, value, sb, depth).Compile();
        }
    }
}
