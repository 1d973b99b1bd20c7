using System.Linq.Expressions;
using System.Reflection;

namespace Core;

public static partial class JsonMapper
{
    internal sealed partial class Shape
    {
        private Func<object>? _maker;

        /// <summary>A new instance through the parameterless constructor, public or not, compiled on first use.</summary>
        public object Make() => (_maker ??= MakerFor(Type))();

        /// <summary>The maker of a type; for a type that can't be made, one that fails naming why.</summary>
        private static Func<object> MakerFor(Type type)
        {
            if (type.IsAbstract || type.IsInterface)
                return Fails($"Can't create an instance of the abstract type {type.FullName}");
            if (Nullable.GetUnderlyingType(type) != null)
                return Fails($"Can't create an instance of {type.FullName}");
            if (type.IsValueType)
                return Compile(Expression.New(type));
            var ctor = type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
            if (ctor == null || type.ContainsGenericParameters)
                return Fails($"Type {type.FullName} has no parameterless constructor");
            return Compile(Expression.New(ctor));
        }

        private static Func<object> Compile(Expression made) =>
            Expression.Lambda<Func<object>>(Expression.Convert(made, typeof(object))).Compile();

        private static Func<object> Fails(string why) => () => throw new JsonMapperException(why);
    }
}
