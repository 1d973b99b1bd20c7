using System.Collections;
using System.Globalization;

namespace Core;

public static partial class JsonMapper
{
    /// <summary>A raw JSON member as reading its written form back gives it: the same tree, or a null node for none.</summary>
    public static JsonData RawCopy(JsonData? json) => json ?? JsonData.NewNull();

    /// <summary>A list of raw JSON entries as reading it back gives it: a list of its own sharing the trees.</summary>
    public static List<JsonData>? RawCopy(List<JsonData>? list) => list?.ConvertAll(j => RawCopy(j));

    /// <summary>
    /// What <see cref="ToPlain"/> gives for the value's JSON form, made without the JSON where the value is a
    /// text, flag, number or a map or list of those: maps keyed by text, lists of objects, floats as doubles,
    /// longs and enumerations that fit as ints. Texts, flags, ints and doubles are the same (immutable) objects.
    /// </summary>
    public static object? PlainCopy(object? value)
    {
        switch (value)
        {
            case null:
            case Delegate:
                return null;
            case string:
            case bool:
            case double:
                return value;
            case char c:
                return c.ToString();
            case float:
            case JsonData:
                return ToPlain(ToTree(value));
        }
        var type = value.GetType();
        if (TryExporter(type, out _))
            return ToPlain(ToTree(value));
        if (value is int)
            return value;
        if (value is long l)
            return l is >= int.MinValue and <= int.MaxValue ? (object)(int)l : l;
        if (Shape.Of(type).IsEnum)
            return PlainCopy(Convert.ToInt64(value, CultureInfo.InvariantCulture));
        if (value is IDictionary dict)
        {
            var map = new Dictionary<string, object?>(dict.Count, StringComparer.Ordinal);
            foreach (DictionaryEntry e in dict)
                map[Convert.ToString(e.Key, CultureInfo.InvariantCulture) ?? ""] = PlainCopy(e.Value);
            return map;
        }
        if (value is IEnumerable seq)
        {
            var list = new List<object?>();
            foreach (var item in seq)
                list.Add(PlainCopy(item));
            return list;
        }
        return ToPlain(ToTree(value));
    }
}
