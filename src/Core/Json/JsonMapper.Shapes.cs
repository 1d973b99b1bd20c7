using System.Collections;
using System.Collections.Concurrent;

namespace Core;

public static partial class JsonMapper
{
    /// <summary>
    /// What the mapper asks of a type, worked out once per type; the shapes and members it reads into are kept on
    /// it, so a read looks up one shape per value at most.
    /// </summary>
    internal sealed partial class Shape
    {
        private static readonly ConcurrentDictionary<Type, Shape> Cache = new();
        private static readonly int Kinds = Enum.GetValues<JsonKind>().Length;

        public readonly Type Type;

        public readonly bool IsEnum;
        public readonly bool IsPrimitive;
        /// <summary>The type as a JSON value may be null: a class or a nullable value.</summary>
        public readonly bool TakesNull;
        /// <summary>The type itself, or the value type a nullable wraps.</summary>
        public readonly Type Target;
        /// <summary>A primitive, enumeration, text or list, which no JSON object can fill.</summary>
        public readonly bool NotAnObject;

        private Shape? _target, _element, _value;
        private bool _elementKnown, _valueKnown;
        private MemberTable? _members;
        private ImportersOf? _importers;

        private Shape(Type type)
        {
            Type = type;
            IsEnum = type.IsEnum;
            IsPrimitive = type.IsPrimitive;
            var underlying = Nullable.GetUnderlyingType(type);
            TakesNull = !type.IsValueType || underlying != null;
            Target = underlying ?? type;
            NotAnObject = type.IsPrimitive || type.IsEnum || type == typeof(string) || typeof(IList).IsAssignableFrom(type);
        }

        public static Shape Of(Type type) => Cache.GetOrAdd(type, t => new Shape(t));

        /// <summary>The shape of <see cref="Target"/>.</summary>
        public Shape TargetShape => _target ??= Target == Type ? this : Of(Target);

        public MemberTable Members => _members ??= MemberTable.For(Type);

        /// <summary>The item shape of a list type; null for a type that is no list.</summary>
        public Shape? Element => Known(ref _elementKnown, ref _element, ListElementType);

        /// <summary>The value shape of a dictionary type; null for a type that is no dictionary.</summary>
        public Shape? DictionaryValue => Known(ref _valueKnown, ref _value, DictionaryValueType);

        /// <summary>The shape of the type the finder names in this one, found once; null when it names none.</summary>
        private Shape? Known(ref bool known, ref Shape? slot, Func<Type, Type?> find)
        {
            if (!Volatile.Read(ref known))
            {
                slot = find(Type) is { } found ? Of(found) : null;
                Volatile.Write(ref known, true);
            }
            return slot;
        }

        /// <summary>The installed configuration's importer of one JSON kind into this type, looked up again only when another is installed.</summary>
        public Importer? ImporterFor(JsonKind kind)
        {
            var config = Current;
            var known = _importers;
            if (known == null || known.Config != config)
            {
                var byKind = new Importer?[Kinds];
                foreach (var k in Enum.GetValues<JsonKind>())
                    byKind[(int)k] = config.Importers.GetValueOrDefault((k, Type));
                _importers = known = new ImportersOf(config, byKind);
            }
            return known.ByKind[(int)kind];
        }

        private sealed record ImportersOf(Config Config, Importer?[] ByKind);
    }
}
