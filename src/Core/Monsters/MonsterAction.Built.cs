using System.Runtime.CompilerServices;

namespace Core;

public partial class MonsterAction
{
    // Read from each JSON entry once (entries are never changed); the objects keep no state, so every action,
    // battle and copy holding the entry shares them.
    private static readonly ConditionalWeakTable<JsonData, MonsterActionEvent> EventObjects = new();
    private static readonly ConditionalWeakTable<JsonData, MonsterActionConditionChecker> ConditionObjects = new();

    /// <summary>The effect an entry describes, read the first time the entry is asked for.</summary>
    internal static MonsterActionEvent EventOf(JsonData entry) =>
        EventObjects.TryGetValue(entry, out var made) ? made : EventObjects.GetValue(entry, Util.ToObject<MonsterActionEvent>);

    internal static MonsterActionConditionChecker ConditionOf(JsonData entry) =>
        ConditionObjects.TryGetValue(entry, out var made) ? made : ConditionObjects.GetValue(entry, Util.ToObject<MonsterActionConditionChecker>);
}
