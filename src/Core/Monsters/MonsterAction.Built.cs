using System.Runtime.CompilerServices;

namespace Core;

public partial class MonsterAction
{
    // Read from each JSON entry once (entries are never changed); the objects keep no state, so every action,
    // battle and copy holding the entry shares them.
    private static readonly ConditionalWeakTable<JsonData, MonsterActionEvent> EventObjects = new();
    private static readonly ConditionalWeakTable<JsonData, MonsterActionConditionChecker> ConditionObjects = new();

    private Made<MonsterActionEvent>? _madeEvents;
    private Made<MonsterActionConditionChecker>? _madeConditions;

    /// <summary>The effect an entry describes, read the first time the entry is asked for.</summary>
    internal static MonsterActionEvent EventOf(JsonData entry) =>
        EventObjects.GetValue(entry, Util.ToObject<MonsterActionEvent>);

    internal static MonsterActionConditionChecker ConditionOf(JsonData entry) =>
        ConditionObjects.GetValue(entry, Util.ToObject<MonsterActionConditionChecker>);

    /// <summary>Gives the action the slots its copies will share, so they look each entry up once between them.</summary>
    private void PrepareSlots()
    {
        if (Events != null)
            _madeEvents ??= new(Events);
        if (Cndts != null)
            _madeConditions ??= new(Cndts);
    }

    private MonsterActionEvent Event(List<JsonData> events, int i) =>
        (_madeEvents ??= new(events)).At(events, i, EventOf);

    private MonsterActionConditionChecker Condition(List<JsonData> conditions, int i) =>
        (_madeConditions ??= new(conditions)).At(conditions, i, ConditionOf);

    /// <summary>
    /// The objects of one list of entries by position, shared by an action and its copies. A slot serves only
    /// while the asking list holds the same entry at that position, so a list changed since reads its own entries.
    /// </summary>
    private sealed class Made<T>(List<JsonData> entries) where T : class
    {
        private readonly JsonData[] _entries = [.. entries];
        private readonly T?[] _objects = new T?[entries.Count];

        public T At(List<JsonData> list, int i, Func<JsonData, T> of)
        {
            var entry = list[i];
            if (i >= _entries.Length || !ReferenceEquals(_entries[i], entry))
                return of(entry);
            return _objects[i] ??= of(entry);
        }
    }
}
