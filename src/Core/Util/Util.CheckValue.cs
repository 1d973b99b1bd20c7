using System.Globalization;
using System.Reflection;

namespace Core;

public static partial class Util
{
    /// <summary>
    /// Tests a public field or property of the object against a value condition: a plain value (equal) or
    /// {"op": value} with op one of "eq", "gt", "lt", "gte", "lte". A name that is no member passes when the
    /// object is a map holding that key. Members that are neither numbers, enumerations nor lists of texts pass.
    /// </summary>
    public static bool CheckValue(object obj, string name, JsonData condition)
    {
        if (!TryReadMember(obj, name, out var value))
            return obj is IDictionary<string, object?> map && map.ContainsKey(name);
        var (op, expectedJson) = SplitCondition(condition);
        var expected = ExpectedValue(expectedJson);
        return value switch
        {
            int i => Compare(op, i, Convert.ToInt32(expected, CultureInfo.InvariantCulture)),
            double d => Compare(op, d, Convert.ToDouble(expected, CultureInfo.InvariantCulture)),
            Enum e => Compare(op, Convert.ToInt64(e, CultureInfo.InvariantCulture), Convert.ToInt32(expected, CultureInfo.InvariantCulture)),
            List<string> texts => CheckTexts(texts, expected),
            _ => true,
        };
    }

    /// <summary>Compares a card's stat ("Attack" and "Recover" name "Atk" and "Rcv") with a numeric condition.</summary>
    public static bool CheckValue(Card card, string stat, JsonData condition)
    {
        stat = stat switch
        {
            "Recover" => Card.PN_Recover,
            "Attack" => Card.PN_Attack,
            _ => stat,
        };
        var (op, expected) = SplitCondition(condition);
        return Compare(op, card.GetStat(stat), expected.IsNumber ? expected.GetDouble() : 0);
    }

    private static bool TryReadMember(object obj, string name, out object? value)
    {
        var type = obj.GetType();
        if (type.GetField(name, BindingFlags.Public | BindingFlags.Instance) is { } field)
        {
            value = field.GetValue(obj);
            return true;
        }
        var property = type.GetProperties(BindingFlags.Public | BindingFlags.Instance)
            .FirstOrDefault(p => p.Name == name && p.GetIndexParameters().Length == 0 && p.GetMethod != null);
        value = property?.GetValue(obj);
        return property != null;
    }

    /// <summary>The operator and expected value: an object's first entry, else "eq" with the condition itself.</summary>
    private static (string Op, JsonData Expected) SplitCondition(JsonData? condition)
    {
        if (condition == null)
            return ("eq", JsonData.NewNull());
        if (!condition.IsObject)
            return ("eq", condition);
        if (condition.Count == 0)
            return ("", JsonData.NewNull());
        var first = condition.Properties[0];
        return (first.Key, first.Value);
    }

    private static object ExpectedValue(JsonData json) => json.Kind switch
    {
        JsonKind.Int => json.GetInt(),
        JsonKind.Long => json.GetLong(),
        JsonKind.Double => json.GetDouble(),
        JsonKind.Boolean => json.GetBool(),
        JsonKind.String => json.GetString(),
        JsonKind.Array => json.Items.Select(item => item.ToString()).ToList(),
        _ => "",
    };

    /// <summary>An array fails when it names a held text; a text fails when it is not held. One leading "!" is dropped.</summary>
    private static bool CheckTexts(List<string> held, object expected) => expected switch
    {
        List<string> names => !names.Any(n => held.Contains(DropBang(n))),
        string text => held.Contains(DropBang(text)),
        _ => true,
    };

    private static string DropBang(string text) => text.StartsWith('!') ? text[1..] : text;

    private static bool Compare(string op, double value, double expected) => op switch
    {
        "eq" => value == expected,
        "gt" => value > expected,
        "lt" => value < expected,
        "gte" => value >= expected,
        "lte" => value <= expected,
        _ => false,
    };
}
