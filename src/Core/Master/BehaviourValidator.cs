using System.Collections.Concurrent;
using System.Reflection;

namespace Core;

/// <summary>
/// Checks that the raw JSON behaviour of a record can be built: every field marked with <see cref="IntendTo"/>
/// is made into its typed object by the "Type" rule and the result is checked in turn, then discarded.
/// </summary>
internal static class BehaviourValidator
{
    private sealed record Slot(FieldInfo Field, Type Base);

    private static readonly ConcurrentDictionary<Type, Slot[]> SlotCache = new();
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> NestedCache = new();

    public static void Validate(object record)
    {
        foreach (var slot in SlotsOf(record.GetType()))
        {
            switch (slot.Field.GetValue(record))
            {
                case JsonData json when !json.IsNull:
                    Build(slot, json, -1, null);
                    break;
                case List<JsonData> list:
                    for (int i = 0; i < list.Count; i++)
                        Build(slot, list[i], i, null);
                    break;
                case Dictionary<string, JsonData> map:
                    foreach (var entry in map)
                        Build(slot, entry.Value, -1, entry.Key);
                    break;
            }
        }
        foreach (var field in NestedOf(record.GetType()))
        {
            if (field.GetValue(record) is not { } nested)
                continue;
            try
            {
                Validate(nested);
            }
            catch (InvalidBehaviourException e)
            {
                throw e.Under(field.Name);
            }
        }
    }

    private static void Build(Slot slot, JsonData json, int index, string? key)
    {
        try
        {
            object typed;
            try
            {
                typed = Util.ToObject(slot.Base, json);
            }
            catch (Exception e) when (e is JsonMapperException or FormatException)
            {
                throw new InvalidBehaviourException("", e.Message, e);
            }
            Validate(typed);
        }
        catch (InvalidBehaviourException e)
        {
            var name = slot.Field.Name + (index >= 0 ? $"[{index}]" : key != null ? $"[\"{key}\"]" : "");
            throw e.Under(name);
        }
    }

    private static Slot[] SlotsOf(Type type) => SlotCache.GetOrAdd(type, t =>
        t.GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(f => f.FieldType == typeof(JsonData) || f.FieldType == typeof(List<JsonData>) || f.FieldType == typeof(Dictionary<string, JsonData>))
            .Select(f => (Field: f, Mark: f.GetCustomAttribute<IntendTo>()))
            .Where(x => x.Mark != null)
            .Select(x => new Slot(x.Field, ElementOf(x.Mark!.m_Type)))
            .ToArray());

    /// <summary>Fields holding a typed record of this library (a buff's skill), whose own behaviour is checked in turn.</summary>
    private static FieldInfo[] NestedOf(Type type) => NestedCache.GetOrAdd(type, t =>
        t.GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(f => f.FieldType.IsClass && f.FieldType.Assembly == typeof(BehaviourValidator).Assembly
                && f.FieldType != typeof(JsonData) && !typeof(System.Collections.IEnumerable).IsAssignableFrom(f.FieldType))
            .ToArray());

    /// <summary>A list type stands for its element type.</summary>
    private static Type ElementOf(Type type) =>
        type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GetGenericArguments()[0] : type;
}

/// <summary>Behaviour JSON that cannot be built; <see cref="Path"/> leads from the record to the faulty value.</summary>
internal sealed class InvalidBehaviourException(string path, string message, Exception? inner) : Exception(message, inner)
{
    public string Path { get; } = path;

    public InvalidBehaviourException Under(string field) =>
        new(Path.Length == 0 ? field : field + "." + Path, Message, InnerException);
}
