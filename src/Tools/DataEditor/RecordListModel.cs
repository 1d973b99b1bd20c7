using Core;

namespace Tool.DataEditor;

/// <summary>
/// The records of one master-table list as the record list window edits them: rows that are inserted, duplicated,
/// deleted and edited cell by cell, each cell knowing whether it differs from the value it was read with.
/// </summary>
public sealed partial class RecordListModel
{
    private readonly List<RecordRow> rows = new();

    /// <param name="source">The list as the file holds it, to keep each record's members as they were.</param>
    public RecordListModel(string propertyName, Type recordType, IEnumerable<object> records, JsonData? source = null)
    {
        PropertyName = propertyName;
        RecordType = recordType;
        Fields = RecordReflection.FieldsOf(recordType);
        int i = 0;
        foreach (var r in records)
        {
            var members = source is { IsArray: true } && i < source.Count && source[i].IsObject ? source[i].Keys : null;
            rows.Add(new RecordRow(r, Fields, members));
            i++;
        }
    }

    /// <summary>The list named <paramref name="propertyName"/> of a loaded table.</summary>
    public static RecordListModel FromTable(MasterTable table, string propertyName)
    {
        var field = RecordReflection.Field(typeof(MasterTable), propertyName)
            ?? throw new ArgumentException($"MasterTable has no list {propertyName}");
        var type = field.ElementType ?? throw new ArgumentException($"{propertyName} is not a list");
        var list = (System.Collections.IEnumerable?)field.Get(table) ?? Array.Empty<object>();
        return new RecordListModel(propertyName, type, list.Cast<object>());
    }

    /// <summary>
    /// The list of a master-table document as the mapper reads it, before the loader completes it (the loader adds
    /// members of its own that must not be written back).
    /// </summary>
    public static RecordListModel FromDocument(JsonData document, string propertyName)
    {
        var field = RecordReflection.Field(typeof(MasterTable), propertyName)
            ?? throw new ArgumentException($"MasterTable has no list {propertyName}");
        var type = field.ElementType ?? throw new ArgumentException($"{propertyName} is not a list");
        Util.InitJsonMapper();
        if (!document.TryGetValue(propertyName, out var source) || !source.IsArray)
            return new RecordListModel(propertyName, type, []);
        var records = source.Items.Select(j => JsonMapper.Read(j, type)!);
        return new RecordListModel(propertyName, type, records, source);
    }

    public string PropertyName { get; }
    public Type RecordType { get; }
    public IReadOnlyList<RecordField> Fields { get; }
    public IReadOnlyList<RecordRow> Rows => rows;
    public IEnumerable<object> Records => rows.Select(r => r.Record);

    /// <summary>Errors of the last edits, newest last, for the window's log line.</summary>
    public List<string> Log { get; } = new();

    public RecordField FieldNamed(string name) => Fields.First(f => f.Name == name);

    public string CellText(int row, string field)
    {
        var f = FieldNamed(field);
        return ValueText.Of(f.Get(rows[row].Record), f.Kind);
    }

    public void Insert(int at) => rows.Insert(at, new RecordRow(RecordReflection.Create(RecordType), Fields));

    /// <summary>A copy of record <paramref name="at"/> below it; its values are copies, not shared with the original.</summary>
    public void Duplicate(int at)
    {
        var copy = JsonMapper.Read(JsonData.Parse(JsonMapper.Write(rows[at].Record)), RecordType)!;
        rows.Insert(at + 1, new RecordRow(copy, Fields));
    }

    public void Delete(int at) => rows.RemoveAt(at);

    /// <summary>The field becomes nothing: 0, false or the enumeration's value 0 for value types.</summary>
    public void Clear(int row, string field) => FieldNamed(field).Set(rows[row].Record, null);

    /// <summary>Commits a typed text; a text that does not read as the field's type leaves the record as it was.</summary>
    public bool EditText(int row, string field, string text)
    {
        var f = FieldNamed(field);
        if (!ValueText.TryParseCell(text, f, out var value))
        {
            Log.Add($"{field}: \"{text}\" is not a {f.Type.Name}");
            return false;
        }
        f.Set(rows[row].Record, value);
        rows[row].Mark(f, structured: f.Kind is ValueKind.Json or ValueKind.JsonList or ValueKind.Map);
        return true;
    }

    public void ToggleBool(int row, string field)
    {
        var f = FieldNamed(field);
        f.Set(rows[row].Record, !(bool)f.Get(rows[row].Record)!);
        rows[row].Mark(f, false);
    }

    public void SetEnum(int row, string field, string name) => EditText(row, field, name);
}
