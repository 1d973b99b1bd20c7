using System.Collections;
using System.Collections.Concurrent;

namespace Core;

public static partial class JsonMapper
{
    /// <summary>What the mapper asks of a type, worked out once per type.</summary>
    private sealed class Shape
    {
        private static readonly ConcurrentDictionary<Type, Shape> Cache = new();

        public readonly bool IsEnum;
        public readonly bool IsPrimitive;
        /// <summary>The type as a JSON value may be null: a class or a nullable value.</summary>
        public readonly bool TakesNull;
        /// <summary>The type itself, or the value type a nullable wraps.</summary>
        public readonly Type Target;
        /// <summary>A primitive, enumeration, text or list, which no JSON object can fill.</summary>
        public readonly bool NotAnObject;

        private Shape(Type type)
        {
            IsEnum = type.IsEnum;
            IsPrimitive = type.IsPrimitive;
            var underlying = Nullable.GetUnderlyingType(type);
            TakesNull = !type.IsValueType || underlying != null;
            Target = underlying ?? type;
            NotAnObject = type.IsPrimitive || type.IsEnum || type == typeof(string) || typeof(IList).IsAssignableFrom(type);
        }

        public static Shape Of(Type type) => Cache.GetOrAdd(type, t => new Shape(t));
    }
}
