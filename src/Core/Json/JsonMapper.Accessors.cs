/*
 * Builds delegates that read or write one field or property of a target passed as object. Getter
 * and Setter compile expression trees that cast the target to its owner type, while Reflected
 * pairs the plain reflection calls. The reflected pair serves value-type owners outright and is
 * what a compiled setter falls back on.
 */
using System.Linq.Expressions;
using System.Reflection;

namespace Core;

public static partial class JsonMapper
{
    /// <summary>
    /// Member reads and writes compiled once per member. A write whose value is not of the member's type goes
    /// through reflection, which converts or rejects it as before; members of value types always do.
    /// </summary>
    internal static class Accessors
    {
        public static Func<object, object?> Getter(Type owner, MemberInfo member)
        {
            if (owner.IsValueType)
                return Reflected(member).Get;
            var target = Expression.Parameter(typeof(object));
            var read = Expression.MakeMemberAccess(Expression.Convert(target, owner), member);
            return Expression.Lambda<Func<object, object?>>(Expression.Convert(read, typeof(object)), target).Compile();
        }

        public static Action<object, object?> Setter(Type owner, MemberInfo member)
        {
            var (_, slow) = Reflected(member);
            // Casting a boxed struct to its type yields a copy, so a compiled write would be lost;
            // reflection stores into the box itself.
            if (owner.IsValueType)
                return slow;
            var type = member is FieldInfo f ? f.FieldType : ((PropertyInfo)member).PropertyType;
            var target = Expression.Parameter(typeof(object));
            var value = Expression.Parameter(typeof(object));
            Expression fits = Expression.TypeIs(value, type);
            // A type test is false for null, so members that can hold null need this extra check
            // to take the compiled path; null for an int member goes to the fallback.
            if (!type.IsValueType || Nullable.GetUnderlyingType(type) != null)
                fits = Expression.OrElse(Expression.ReferenceEqual(value, Expression.Constant(null, typeof(object))), fits);
            var assign = Expression.Assign(
                Expression.MakeMemberAccess(Expression.Convert(target, owner), member), Expression.Convert(value, type));
            // An int given to a long member fails the exact type test, and unboxing it as long
            // would throw; reflection widens it instead.
            var fallback = Expression.Invoke(Expression.Constant(slow), target, value);
            var body = Expression.IfThenElse(fits, assign, fallback);
            return Expression.Lambda<Action<object, object?>>(body, target, value).Compile();
        }

        public static (Func<object, object?> Get, Action<object, object?> Set) Reflected(MemberInfo member) => member switch
        {
            FieldInfo f => (f.GetValue, f.SetValue),
            PropertyInfo p => (p.GetValue, p.SetValue),
            _ => throw new ArgumentException($"{member.Name} is neither a field nor a property"),
        };
    }
}
