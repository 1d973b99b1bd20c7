/*
 * Loads a master table in three steps: Parse turns text into a JSON tree, Map fills the table's
 * public fields by name, and Complete derives the rest. Record lists are read one element at a
 * time, and each record's behaviour JSON is validated right after mapping. Failures on the way are
 * rethrown as MasterTableLoadException with the place put in front of the message.
 */
using System.Collections;
using System.Reflection;

namespace Core;

public partial class MasterTable
{
    /// <summary>
    /// Keys match field names exactly, case included. MasterCards is left out because the loader
    /// builds it, so a document key of that name is ignored.
    /// </summary>
    private static readonly Dictionary<string, FieldInfo> DocumentFields =
        typeof(MasterTable).GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(f => f.Name != nameof(MasterCards))
            .ToDictionary(f => f.Name, StringComparer.Ordinal);

    /// <summary>
    /// Reads a master-table document and completes it. Any malformed part fails the whole load with a
    /// <see cref="MasterTableLoadException"/> naming the record list and index.
    /// Needs the mapper's conversions (<see cref="Util.InitJsonMapper"/>) to read enumerations by name.
    /// </summary>
    public static MasterTable Load(string jsonText, string tableName)
    {
        ArgumentNullException.ThrowIfNull(jsonText);
        // Indexes in read errors match the document because completion, which removes runes and
        // merges dungeons, comes only after mapping.
        var table = Map(Parse(jsonText));
        table.Complete(tableName);
        return table;
    }

    private static JsonData Parse(string text)
    {
        try
        {
            return JsonData.Parse(text);
        }
        catch (FormatException e)
        {
            // When the error lies in no record or top-level value, the table type's name stands in
            // as the place.
            var where = JsonErrorLocator.RecordAt(text, e.Message) ?? nameof(MasterTable);
            throw new MasterTableLoadException($"{where}: {e.Message}", e);
        }
    }

    private static MasterTable Map(JsonData root)
    {
        if (!root.IsObject)
            throw new MasterTableLoadException($"{nameof(MasterTable)}: the document is a JSON {root.Kind}, not an object");
        var table = new MasterTable();
        foreach (var p in root.Properties)
        {
            // Keys without a matching field are skipped silently.
            if (DocumentFields.TryGetValue(p.Key, out var field))
                field.SetValue(table, ReadField(p.Key, field.FieldType, p.Value));
        }
        return table;
    }

    private static object? ReadField(string name, Type type, JsonData json)
    {
        // List<MasterRune> gives MasterRune, while the string TableName gives null and is read as
        // a single value.
        var recordType = type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GetGenericArguments()[0] : null;
        // A list field whose JSON is not an array, null included, is left to the mapper as a
        // whole.
        if (recordType == null || !json.IsArray)
            return ReadValue(name, type, json);
        var items = json.Items;
        var list = (IList)Activator.CreateInstance(type, items.Count)!;
        for (int i = 0; i < items.Count; i++)
            list.Add(ReadRecord(name, i, recordType, items[i]));
        return list;
    }

    private static object ReadRecord(string listName, int index, Type type, JsonData json)
    {
        if (!json.IsObject)
            throw new MasterTableLoadException($"{listName}[{index}]: a record must be a JSON object, not {json.Kind}");
        // The record must be mapped first, because validation inspects its JsonData fields.
        var record = ReadValue($"{listName}[{index}]", type, json)!;
        try
        {
            BehaviourValidator.Validate(record);
        }
        catch (InvalidBehaviourException e)
        {
            // The path leads on from the record, as in "MasterMonsters[4]: Actions[2]: ..."; the
            // underlying cause is kept as the inner exception.
            throw new MasterTableLoadException($"{listName}[{index}]: {e.Path}: {e.Message}", e.InnerException);
        }
        return record;
    }

    private static object? ReadValue(string where, Type type, JsonData json)
    {
        try
        {
            return JsonMapper.Read(json, type);
        }
        catch (Exception e) when (e is not MasterTableLoadException)
        {
            // Catches whatever the mapper throws, so callers see one exception type with the place
            // named.
            throw new MasterTableLoadException($"{where}: {e.Message}", e);
        }
    }
}
