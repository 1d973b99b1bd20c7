using System.Collections;
using System.Globalization;

namespace Core;

public static partial class JsonMapper
{
    /// <summary>
    /// What <see cref="ToPlain"/> gives for the value's JSON form, made without the JSON where the value is a
    /// text, flag, number or a map or list of those: maps keyed by text, lists of objects, floats as doubles,
    /// longs that fit as ints.
    /// </summary>
    public static object? PlainCopy(object? value)
    {
        switch (value)
        {
            case null:
            case Delegate:
                return null;
            case string s:
                return s;
            case bool b:
                return b;
            case char c:
                return c.ToString();
            case double d:
                return d;
            case float:
            case JsonData:
                return ToPlain(ToTree(value));
        }
        var type = value.GetType();
        if (TryExporter(type, out _))
            return ToPlain(ToTree(value));
        if (value is int i)
            return i;
        if (value is long l)
            return l is >= int.MinValue and <= int.MaxValue ? (object)(int)l : l;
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
