namespace Tool.DataEditor;

/// <summary>One record of a list window with the values it was read with and which cells were edited.</summary>
public sealed class RecordRow
{
    private readonly Dictionary<string, string?> origin = new();
    private readonly HashSet<string> changed = new();

    private readonly HashSet<string> edited = new();

    /// <param name="sourceMembers">The members the record had in the file; null for a new record.</param>
    public RecordRow(object record, IReadOnlyList<RecordField> fields, IEnumerable<string>? sourceMembers = null)
    {
        Record = record;
        SourceMembers = sourceMembers?.ToHashSet();
        foreach (var f in fields)
            origin[f.Name] = LoadValue(f.Get(record), f.Kind);
    }

    public object Record { get; }

    public IReadOnlySet<string>? SourceMembers { get; }

    /// <summary>
    /// Whether the file gets an entry for the field: a new record writes every value; a read one keeps the members it
    /// had and adds those edited since, so values the loader filled in are not written into the file.
    /// </summary>
    public bool Writes(string field) => SourceMembers == null || SourceMembers.Contains(field) || edited.Contains(field);

    /// <summary>The cell shows as changed (yellow).</summary>
    public bool IsChanged(string field) => changed.Contains(field);

    /// <summary>Marks the cell after an edit: unchanged only when it had a load value and the new text equals it.</summary>
    internal void Mark(RecordField field, bool structured)
    {
        edited.Add(field.Name);
        var now = ValueText.Of(field.Get(Record), field.Kind);
        var was = origin[field.Name];
        bool same = structured
            ? Squeeze(was ?? "") == Squeeze(now) && (was != null || now.Length == 0)
            : was != null && was == now;
        if (same)
            changed.Remove(field.Name);
        else
            changed.Add(field.Name);
    }

    // No load value for nothing, nor for a JSON object without entries.
    private static string? LoadValue(object? value, ValueKind kind) => value switch
    {
        null => null,
        Core.JsonData { IsObject: true, Count: 0 } => null,
        _ => ValueText.Of(value, kind),
    };

    private static string Squeeze(string s) => s.Replace(" ", "", StringComparison.Ordinal);
}
