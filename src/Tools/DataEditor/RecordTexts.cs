using System.Text;
using Core;

namespace Tool.DataEditor;

/// <summary>The tab-separated and JSON texts of records.</summary>
public static class RecordTexts
{
    /// <summary>One record's value texts separated by tabs; tabs, line ends and backslashes inside a cell are escaped.</summary>
    public static string RowToTsv(object record, IReadOnlyList<RecordField> fields) =>
        string.Join("\t", fields.Select(f => TsvCell(ValueText.Of(f.Get(record), f.Kind))));

    /// <summary>A header line of field names, then one line per record, each ended by a line feed.</summary>
    public static string ListToTsv(IEnumerable<object> records, IReadOnlyList<RecordField> fields)
    {
        var sb = new StringBuilder();
        sb.Append(string.Join("\t", fields.Select(f => f.Name))).Append('\n');
        foreach (var r in records)
            sb.Append(RowToTsv(r, fields)).Append('\n');
        return sb.ToString();
    }

    public static string TsvCell(string text) => text
        .Replace("\\", "\\\\", StringComparison.Ordinal)
        .Replace("\t", "\\t", StringComparison.Ordinal)
        .Replace("\r", "\\r", StringComparison.Ordinal)
        .Replace("\n", "\\n", StringComparison.Ordinal);

    /// <summary>The list as one JSON array; a field without a value gets no entry.</summary>
    public static string ListToJson(IEnumerable<object> records, IReadOnlyList<RecordField> fields) =>
        ListToJson(records.Select(r => (r, (Func<string, bool>)(_ => true))), fields);

    /// <summary>The list as one JSON array, each record with the fields its filter lets through.</summary>
    public static string ListToJson(IEnumerable<(object Record, Func<string, bool> Writes)> records, IReadOnlyList<RecordField> fields)
    {
        var sb = new StringBuilder("[");
        bool firstRecord = true;
        foreach (var (r, writes) in records)
        {
            if (!firstRecord)
                sb.Append(',');
            firstRecord = false;
            sb.Append('{');
            bool first = true;
            foreach (var f in fields)
            {
                var v = f.Get(r);
                if (v == null || !writes(f.Name))
                    continue;
                if (!first)
                    sb.Append(',');
                first = false;
                sb.Append(new JsonData(f.Name).ToJson());
                sb.Append(':').Append(EntryText(v, f));
            }
            sb.Append('}');
        }
        return sb.Append(']').ToString();
    }

    private static string EntryText(object v, RecordField f) => f.Kind switch
    {
        ValueKind.Json or ValueKind.JsonList => DataEditorUtil.ToJsonExact(v) is { Length: > 0 } s ? s : "null",
        ValueKind.Int or ValueKind.Double or ValueKind.Float or ValueKind.Bool => JsonMapper.Write(v),
        // Enumerations the rules read by name are written by name, the others by number.
        ValueKind.Enum when Util.NamedEnumTypes.Contains(f.Type) => JsonMapper.Write(v.ToString()),
        ValueKind.Text => JsonMapper.Write(v),
        _ => JsonMapper.Write(v),
    };
}
