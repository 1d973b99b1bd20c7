using System.Collections;
using System.Runtime.CompilerServices;

namespace Core;

public static partial class JsonMapper
{
    // Per object tree that is never changed: its members matched to one type, read the first time.
    private static readonly ConditionalWeakTable<JsonData, ObjectPlan> Plans = new();

    /// <summary>
    /// Reads a JSON object that is never changed as <see cref="Read(JsonData, Type, bool)"/> does without copying raw
    /// members, its members matched to the type once: values that can't change (texts, numbers, flags,
    /// enumerations, raw JSON) are read once and shared, the others are read anew for each object.
    /// </summary>
    internal static object? ReadFixedTree(JsonData json, Type type)
    {
        ArgumentNullException.ThrowIfNull(json);
        var config = Current;
        if (Plans.TryGetValue(json, out var plan) && plan.Shape.Type == type && plan.Config == config)
            return plan.Make();
        var read = ReadValue(json, type, copyRaw: false);
        if (ObjectPlan.For(json, Shape.Of(type), config) is { } made)
            Plans.AddOrUpdate(json, made);
        return read;
    }

    /// <param name="Fixed">Whether <paramref name="Value"/> is the member's value for every object.</param>
    private readonly record struct PlannedMember(Member Member, JsonData Node, bool Fixed, object? Value);

    private sealed class ObjectPlan(Shape shape, Config config, PlannedMember[] members)
    {
        public Shape Shape { get; } = shape;
        public Config Config { get; } = config;

        /// <summary>A plan for a plain object of a type read with no custom conversion; none for anything else.</summary>
        public static ObjectPlan? For(JsonData json, Shape shape, Config config)
        {
            if (json.Kind != JsonKind.Object || shape.NotAnObject || shape.TargetShape != shape
                || shape.Type == typeof(object) || shape.Type == typeof(JsonData)
                || typeof(IDictionary).IsAssignableFrom(shape.Type) || shape.ImporterFor(JsonKind.Object) != null)
                return null;
            var setters = shape.Members.Setters;
            var planned = new List<PlannedMember>();
            foreach (var (key, node) in json.Properties)
            {
                if (!setters.TryGetValue(key, out var member))
                    continue;
                var value = ReadValue(node, member.Shape, copyRaw: false);
                bool isFixed = Unchangeable(value);
                planned.Add(new PlannedMember(member, node, isFixed, isFixed ? value : null));
            }
            return new ObjectPlan(shape, config, [.. planned]);
        }

        private static bool Unchangeable(object? value) =>
            value is null or string or JsonData or decimal || value.GetType().IsPrimitive || value.GetType().IsEnum;

        public object Make()
        {
            var instance = CreateInstance(Shape);
            foreach (var (member, node, isFixed, value) in members)
                member.Set(instance, isFixed ? value : ReadValue(node, member.Shape, copyRaw: false));
            return instance;
        }
    }
}
