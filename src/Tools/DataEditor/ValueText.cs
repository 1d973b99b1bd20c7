/*
 * Turns field values into text and back, driven by the field's ValueKind. RecordListModel shows
 * cells through Of and commits typed text through TryParseCell, which hands the JSON-shaped kinds
 * to TryReadJson. RecordRow compares texts from Of to decide whether a cell changed, so altering a
 * format here also affects those marks.
 */
using System.Globalization;
using Core;

namespace Tool.DataEditor;

/// <summary>The text of one field value, as cells and clipboard forms show it, and the reading of a text back.</summary>
public static class ValueText
{
    /// <summary>
    /// The kind must match the value's runtime type, since the numeric and bool arms unbox by exact
    /// cast. Numbers use culture-independent forms, so a text reads back the same on every machine.
    /// </summary>
    public static string Of(object? value, ValueKind kind) => value switch
    {
        null => "",
        _ => kind switch
        {
            ValueKind.Json or ValueKind.JsonList => DataEditorUtil.ToJsonExact(value),
            ValueKind.Map or ValueKind.TextList or ValueKind.IntList or ValueKind.EnumList => JsonMapper.Write(value),
            ValueKind.Int => ((int)value).ToString(CultureInfo.InvariantCulture),
            ValueKind.Double => new JsonData((double)value).ToJson(),
            ValueKind.Float => ((float)value).ToString("R", CultureInfo.InvariantCulture),
            ValueKind.Bool => (bool)value ? "True" : "False",
            ValueKind.Enum => value.ToString()!,
            ValueKind.Other => JsonMapper.Write(value),
            _ => value.ToString() ?? "",
        },
    };

    /// <summary>A text typed into a cell as the field's value; false when it does not read as that type.</summary>
    public static bool TryParseCell(string text, RecordField field, out object? value)
    {
        value = null;
        var inv = CultureInfo.InvariantCulture;
        switch (field.Kind)
        {
            case ValueKind.Text:
                value = text;
                return true;
            // A failed guard on this or a later case falls through to default: "12x" or an empty
            // text is refused, with value still null.
            case ValueKind.Int when int.TryParse(text, NumberStyles.Integer, inv, out var i):
                value = i;
                return true;
            // The invariant culture with the Float style takes "1.5" and "1e3" but refuses "1,5".
            case ValueKind.Double when double.TryParse(text, NumberStyles.Float, inv, out var d):
                value = d;
                return true;
            case ValueKind.Float when float.TryParse(text, NumberStyles.Float, inv, out var f):
                value = f;
                return true;
            case ValueKind.Bool when bool.TryParse(text, out var b):
                value = b;
                return true;
            // The name check comes first because Enum.Parse alone would also accept a number such
            // as "3".
            case ValueKind.Enum when RecordReflection.EnumNames(field.Type).Contains(text):
                value = Enum.Parse(field.Type, text);
                return true;
            case ValueKind.Json or ValueKind.JsonList or ValueKind.Map or ValueKind.TextList or ValueKind.IntList or ValueKind.EnumList or ValueKind.Other:
                return TryReadJson(text, field, out value);
            default:
                return false;
        }
    }

    /// <summary>JSON text read with the object mapper as a value of the field's type; an empty text reads as nothing.</summary>
    public static bool TryReadJson(string text, RecordField field, out object? value)
    {
        value = null;
        // Blank text succeeds with a null value, except for kinds whose values are numbers, bools
        // or enumerations.
        if (text.Trim().Length == 0)
            return field.Kind is not (ValueKind.Int or ValueKind.Double or ValueKind.Float or ValueKind.Bool or ValueKind.Enum);
        try
        {
            var json = JsonData.Parse(text);
            // A JSON null stays a JsonData for Json, is refused for JsonList because it is no
            // array, and becomes a plain null for the rest.
            value = field.Kind switch
            {
                ValueKind.Json => json,
                ValueKind.JsonList when json.IsArray => json.Items.Select(j => j.Clone()).ToList(),
                ValueKind.JsonList => throw new FormatException("a list of JSON values must be an array"),
                _ => json.IsNull ? null : JsonMapper.Read(json, field.Type),
            };
            return true;
        }
        catch (Exception e) when (e is FormatException or JsonMapperException or InvalidCastException or OverflowException)
        {
            return false;
        }
    }
}
