using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Core;

public partial class GameMaster
{
    public partial class BattleScene
    {
        /// <summary>
        /// Skill conditions and effects made from their JSON entries (entries are never changed). A part whose
        /// fields are all plain values keeps no state, so the one made from an entry the first time serves every
        /// skill holding that entry, in every battle and copy; any other part is made afresh for each call.
        /// </summary>
        internal static class SkillParts
        {
            private static readonly ConditionalWeakTable<JsonData, SkillExtension> Effects = new();
            private static readonly ConditionalWeakTable<JsonData, CardSkillConditionChecker> Conditions = new();
            private static readonly ConcurrentDictionary<Type, bool> PlainTypes = new();

            public static SkillExtension Effect(JsonData json) => Shared(Effects, json);

            public static CardSkillConditionChecker Condition(JsonData json) => Shared(Conditions, json);

            private static T Shared<T>(ConditionalWeakTable<JsonData, T> table, JsonData json) where T : class
            {
                if (table.TryGetValue(json, out var shared))
                    return shared;
                var made = Util.ToObject<T>(json);
                if (!IsPlain(made.GetType()))
                    return made;
                table.TryAdd(json, made);
                return table.TryGetValue(json, out shared) ? shared : made;
            }

            /// <summary>True when every field of the type, its bases' included, holds a plain value or a JSON entry.</summary>
            internal static bool IsPlain(Type type) => PlainTypes.GetOrAdd(type, static t =>
            {
                const BindingFlags own = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
                for (var at = t; at != null && at != typeof(object); at = at.BaseType)
                    foreach (var field in at.GetFields(own))
                        if (!IsPlainValue(field.FieldType))
                            return false;
                return true;
            });

            private static bool IsPlainValue(Type type)
            {
                var inner = Nullable.GetUnderlyingType(type) ?? type;
                return inner.IsPrimitive || inner.IsEnum || inner == typeof(string) || inner == typeof(decimal)
                    || inner == typeof(JsonData);
            }
        }
    }
}
