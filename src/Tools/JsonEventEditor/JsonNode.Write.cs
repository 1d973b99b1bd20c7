using System.Globalization;
using System.Text;
using Core;
using Tool.DataEditor;

namespace Tool.JsonEventEditor;

public sealed partial class JsonNode
{
    /// <summary>
    /// The tree as compact JSON, "Type" first in every record; empty text for a root without a chosen class.
    /// Records without a class inside the tree are left out.
    /// </summary>
    /// <exception cref="JsonTreeException">A value does not fit its type, or a map has a bad row.</exception>
    public string ToJson()
    {
        var text = Write();
        return text == null ? "" : JsonData.Parse(text).ToJson();
    }

    // Null for an empty item, which is left out.
    private string? Write()
    {
        if (Raw != null)
            return Raw;
        if (IsList)
            return DataEditorUtil.WrapList(string.Join(",", elements.Select(e => e.Write()).Where(s => s != null)));
        return Kind switch
        {
            JsonDataType.Json when AsMap => WriteMap(),
            JsonDataType.Json => WriteRecord(),
            JsonDataType.Dictionary => WriteMap(),
            _ => WritePlain(),
        };
    }

    private string? WriteRecord()
    {
        if (Class == null)
            return null;
        var parts = new List<string>();
        // The field's own class reads without a name; any other must name itself.
        if (HadType || Class != Family)
            parts.Add(DataEditorUtil.WrapQuotes("Type") + ":" + DataEditorUtil.WrapQuotes(Class.Name));
        foreach (var f in fields)
            if (f.Write() is { } v)
                parts.Add(DataEditorUtil.WrapQuotes(f.FieldName) + ":" + v);
        return DataEditorUtil.WrapJson(string.Join(",", parts));
    }

    private string WriteMap()
    {
        var sb = new StringBuilder();
        var keys = new HashSet<string>();
        foreach (var row in MapRows)
        {
            if (row.Key.Length == 0 || row.Value.Length == 0)
                continue;
            if (!keys.Add(row.Key))
                throw new JsonTreeException($"{Label}: the key \"{row.Key}\" is there twice");
            if (!MapValue.IsValid(row.Value))
                throw new JsonTreeException($"{Label}.{row.Key}: {row.Value} is no JSON value");
            sb.Append(sb.Length > 0 ? "," : "").Append(DataEditorUtil.WrapQuotes(row.Key)).Append(':').Append(row.Value);
        }
        return DataEditorUtil.WrapJson(sb.ToString());
    }

    private string WritePlain()
    {
        var t = Nullable.GetUnderlyingType(ValueType) ?? ValueType;
        var inv = CultureInfo.InvariantCulture;
        var v = Value.Trim();
        if (t == typeof(int) || t == typeof(long))
            return long.TryParse(v, NumberStyles.Integer, inv, out var l) ? l.ToString(inv) : throw Bad("a whole number");
        // A whole number typed into a number field stays whole, as the stored value had it.
        if ((t == typeof(double) || t == typeof(float)) && long.TryParse(v, NumberStyles.AllowLeadingSign, inv, out var whole))
            return whole.ToString(inv);
        if (t == typeof(double) || t == typeof(float))
            return double.TryParse(v, NumberStyles.Float, inv, out var d) && double.IsFinite(d) ? new JsonData(d).ToJson() : throw Bad("a number");
        if (t == typeof(bool))
            return bool.TryParse(v, out var b) ? (b ? "true" : "false") : throw Bad("true or false");
        if (t.IsEnum)
            return Enum.GetNames(t).Contains(v) ? DataEditorUtil.WrapQuotes(v) : throw Bad($"a name of {t.Name}");
        return DataEditorUtil.WrapQuotes(Value);
    }

    private JsonTreeException Bad(string what) => new($"{Label}: \"{Value}\" is not {what}");
}

/// <summary>Values of map rows: JSON text as it will be written.</summary>
public static class MapValue
{
    public static bool IsValid(string text)
    {
        try
        {
            JsonData.Parse(text);
            return true;
        }
        catch (FormatException)
        {
            return false;
        }
    }

    /// <summary>Quotes a bare value, or unquotes a quoted text.</summary>
    public static string ToggleQuote(string value)
    {
        if (value.StartsWith('"'))
        {
            try
            {
                var j = JsonData.Parse(value);
                if (j.IsString)
                    return j.GetString();
            }
            catch (FormatException)
            {
            }
            return value.Replace("\"", "", StringComparison.Ordinal);
        }
        return DataEditorUtil.WrapQuotes(value);
    }
}
