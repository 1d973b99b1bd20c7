/*
 * Builds a JsonData tree straight from a value, with numbers of the kinds a parser would choose.
 * TreeValue settles the plain kinds first, then asks for an exporter, then tries numbers, maps and
 * sequences; what is left becomes an object of its members. AsRead applies the same narrowing of
 * longs to trees that were passed in or came from an exporter. PlainCopy relies on ToTree for the
 * values it can't copy directly.
 */
using System.Collections;
using System.Globalization;

namespace Core;

public static partial class JsonMapper
{
    /// <summary>
    /// The tree that reading <see cref="Write"/>'s text back would give, made without the text: the same kinds of
    /// numbers, keys and order, and nodes of its own.
    /// </summary>
    public static JsonData ToTree(object? value) => TreeValue(value, 0);

    private static JsonData TreeValue(object? value, int depth)
    {
        // Depth 200 passes and 201 throws, so an object that contains itself ends in a mapping
        // error rather than a stack overflow, which can't be caught.
        if (depth > MaxWriteDepth)
            throw new JsonMapperException($"Max allowed object depth reached while writing {value?.GetType().Name}");
        switch (value)
        {
            case null:
            case Delegate:
                return JsonData.NewNull();
            case JsonData json:
                return AsRead(json);
            case string s:
                return new JsonData(s);
            case bool b:
                return new JsonData(b);
            case char c:
                return new JsonData(c.ToString());
            case double d:
                return new JsonData(d);
            case float f:
                // Widening 0.1f directly would give 0.10000000149011612, so the written digits are
                // parsed instead. NaN and the infinities are cast without passing through text.
                return float.IsFinite(f) ? new JsonData(double.Parse(JsonText.FormatFloat(f), CultureInfo.InvariantCulture)) : new JsonData((double)f);
        }
        var type = value.GetType();
        // Asked before int and long, so an exporter for those wins; the kinds settled in the
        // switch above never get here.
        if (TryExporter(type, out var exporter))
            return AsRead(exporter(value));
        if (value is int i)
            return new JsonData(i);
        // 5L becomes an int node, while 3000000000 stays a long.
        if (value is long l)
            return l is >= int.MinValue and <= int.MaxValue ? new JsonData((int)l) : new JsonData(l);
        var shape = Shape.Of(type);
        if (shape.IsEnum)
            return TreeValue(Convert.ToInt64(value, CultureInfo.InvariantCulture), depth);
        // Covers the remaining numbers, such as byte, uint and decimal; parsing their text leaves
        // the choice of node kind to the parser.
        if (shape.IsPrimitive || value is decimal)
            return JsonData.Parse(Convert.ToString(value, CultureInfo.InvariantCulture)!);
        // Must come before the sequence test, since a dictionary is enumerable too and would turn
        // into an array of entries.
        if (value is IDictionary dict)
        {
            var obj = JsonData.NewObject();
            foreach (DictionaryEntry e in dict)
                obj[Convert.ToString(e.Key, CultureInfo.InvariantCulture) ?? ""] = TreeValue(e.Value, depth + 1);
            return obj;
        }
        if (value is IEnumerable seq)
        {
            var arr = JsonData.NewArray();
            foreach (var item in seq)
                arr.Add(TreeValue(item, depth + 1));
            return arr;
        }
        var members = JsonData.NewObject();
        foreach (var m in MemberTable.For(type).Written)
            members.AddNew(m.Name, TreeValue(m.Get(value), depth + 1));
        return members;
    }

    /// <summary>A copy of a tree as its text reads back: a long that fits an int reads as an int.</summary>
    private static JsonData AsRead(JsonData json)
    {
        switch (json.Kind)
        {
            case JsonKind.Object:
                var obj = JsonData.NewObject();
                foreach (var p in json.Properties)
                    obj[p.Key] = AsRead(p.Value);
                return obj;
            case JsonKind.Array:
                var arr = JsonData.NewArray();
                foreach (var item in json.Items)
                    arr.Add(AsRead(item));
                return arr;
            case JsonKind.Long when json.GetLong() is >= int.MinValue and <= int.MaxValue:
                return new JsonData((int)json.GetLong());
            default:
                // Other leaves are returned as they are, so the result shares these nodes with its
                // source; only objects, arrays and narrowed longs are new.
                return json;
        }
    }
}
