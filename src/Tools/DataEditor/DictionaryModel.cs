using Core;
using Tool.JsonEventEditor;

namespace Tool.DataEditor;

/// <summary>The rows of the dictionary editor window: keys and values as JSON text, written as one object.</summary>
public sealed class DictionaryModel
{
    public DictionaryModel(Dictionary<string, object>? value)
    {
        foreach (var p in value ?? [])
            Rows.Add(new MapRow { Key = p.Key, Value = JsonMapper.Write(p.Value) });
    }

    public List<MapRow> Rows { get; } = new();

    public MapRow Add()
    {
        var row = new MapRow();
        Rows.Add(row);
        return row;
    }

    /// <summary>
    /// "{" + each row with a key and a value as its quoted key, ": " and the value, joined by ",", + "}"; the empty
    /// text when no row counts. A value that is no JSON, or a key met twice, is refused.
    /// </summary>
    /// <exception cref="JsonTreeException">A row cannot be written.</exception>
    public string MapText()
    {
        var parts = new List<string>();
        var keys = new HashSet<string>();
        foreach (var row in Rows.Where(r => r.Key.Length > 0 && r.Value.Length > 0))
        {
            if (!MapValue.IsValid(row.Value))
                throw new JsonTreeException($"{row.Key}: {row.Value} is no JSON value; quote a text");
            if (!keys.Add(row.Key))
                throw new JsonTreeException($"the key \"{row.Key}\" is there twice");
            parts.Add(DataEditorUtil.WrapQuotes(row.Key) + ": " + row.Value);
        }
        return parts.Count == 0 ? "" : "{" + string.Join(",", parts) + "}";
    }
}
