using Core;

namespace Tool.DataEditor;

public sealed partial class RecordListModel
{
    /// <summary>The most a paste reads from the clipboard.</summary>
    public const int MaxClipboardLength = 1 << 20;

    private object? copiedValue;
    private Type? copiedValueType;
    private string? copiedText;

    public void CopyValue(int row, string field, IClipboard clipboard)
    {
        var f = FieldNamed(field);
        copiedValue = f.Get(rows[row].Record);
        copiedValueType = f.Type;
        copiedText = ValueText.Of(copiedValue, f.Kind);
        clipboard.SetText(copiedText);
    }

    /// <summary>Whether a paste into the field can have anything to take.</summary>
    public bool CanPaste(string field, IClipboard clipboard) =>
        clipboard.GetText().Length > 0 || copiedValueType == FieldNamed(field).Type;

    /// <summary>
    /// Writes the clipboard into one field, read only as that field's type; a text copied from a cell of the same type
    /// pastes back as the value copied. A text that does not read, is too long, or names a "Type" outside the field's
    /// family changes nothing and is logged.
    /// </summary>
    public bool PasteValue(int row, string field, IClipboard clipboard)
    {
        var f = FieldNamed(field);
        var text = clipboard.GetText();
        object? value;
        if (text.Length > MaxClipboardLength)
            return Fail($"{field}: the clipboard holds {text.Length} characters, more than {MaxClipboardLength}");
        if (text.Length > 0 && copiedValueType == f.Type && text == copiedText)
            value = Copy(copiedValue, f);
        else if (text.Length > 0)
        {
            if (!TryReadPaste(text, f, out value))
                return Fail($"{field}: the clipboard does not read as a {f.Type.Name}");
            if (StrayType(value, f) is { } stray)
                return Fail($"{field}: \"{stray}\" is not a {f.IntendedClass!.Name}");
        }
        else
            value = copiedValueType == f.Type ? Copy(copiedValue, f) : null;
        f.Set(rows[row].Record, value);
        rows[row].Mark(f, false);
        return true;
    }

    public void CopyRow(int row, IClipboard clipboard) => clipboard.SetText(RecordTexts.RowToTsv(rows[row].Record, Fields));

    public void ExportTsv(IClipboard clipboard) => clipboard.SetText(RecordTexts.ListToTsv(Records, Fields));

    public string ListToJson() => RecordTexts.ListToJson(rows.Select(r => (r.Record, (Func<string, bool>)r.Writes)), Fields);

    private bool Fail(string line)
    {
        Log.Add(line);
        return false;
    }

    private static bool TryReadPaste(string text, RecordField f, out object? value)
    {
        if (f.Kind == ValueKind.Bool && bool.TryParse(text.Trim(), out var b))
        {
            value = b;
            return true;
        }
        return ValueText.TryReadJson(text, f, out value);
    }

    private static object? Copy(object? value, RecordField f) =>
        value == null || f.Type.IsValueType || value is string ? value : JsonMapper.Read(JsonData.Parse(JsonMapper.Write(value)), f.Type);

    // The first "Type" of a pasted behaviour value that does not name a class of the field's family.
    private static string? StrayType(object? value, RecordField f)
    {
        if (f.IntendedClass is not { } family)
            return null;
        IEnumerable<JsonData> items = value switch
        {
            JsonData { IsArray: true } a => a.Items,
            JsonData j => [j],
            List<JsonData> l => l,
            _ => [],
        };
        foreach (var item in items)
            if (item.IsObject && item.TryGetValue("Type", out var t) && (!t.IsString || RecordReflection.Resolve(family, t.GetString()) == null))
                return t.ToString();
        return null;
    }
}
