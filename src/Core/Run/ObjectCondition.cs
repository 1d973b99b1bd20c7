using System.Globalization;

namespace Core;

/// <summary>Member tests on one object: member name to expected value.</summary>
public class ObjectCondition
{
    public Dictionary<string, object> eq = new();
    public Dictionary<string, object> gte = new();
    public Dictionary<string, object> lte = new();

    internal ObjectCondition Copy() => new()
    {
        eq = eq == null ? null! : new Dictionary<string, object>(eq),
        gte = gte == null ? null! : new Dictionary<string, object>(gte),
        lte = lte == null ? null! : new Dictionary<string, object>(lte),
    };

    /// <summary>True when no map holds a test.</summary>
    public bool IsEmpty => eq.Count == 0 && gte.Count == 0 && lte.Count == 0;

    /// <summary>The expected values of <c>eq</c>, then <c>gte</c>, then <c>lte</c>, each in map order.</summary>
    public List<object> GetValues()
    {
        var values = new List<object>(eq.Count + gte.Count + lte.Count);
        values.AddRange(eq.Values);
        values.AddRange(gte.Values);
        values.AddRange(lte.Values);
        return values;
    }

    /// <summary>
    /// Tests the members of <paramref name="obj"/>: text equality for <c>eq</c>, lower and upper bounds for
    /// <c>gte</c> and <c>lte</c> on 32-bit integers and doubles. Empty maps hold without reading the object;
    /// an unknown member or a missing object with tests is an error.
    /// </summary>
    public bool Check(object? obj)
    {
        if (IsEmpty)
            return true;
        if (obj == null)
            throw new InvalidOperationException("Object condition tested on a missing object");
        foreach (var (name, expected) in eq)
        {
            var value = MemberReader.Read(obj, name);
            if (value == null || !string.Equals(TextOf(value), TextOf(expected), StringComparison.Ordinal))
                return false;
        }
        foreach (var (name, expected) in gte)
            if (!InBound(MemberReader.Read(obj, name), expected, lower: true))
                return false;
        foreach (var (name, expected) in lte)
            if (!InBound(MemberReader.Read(obj, name), expected, lower: false))
                return false;
        return true;
    }

    private static string? TextOf(object value) => Convert.ToString(value, CultureInfo.InvariantCulture);

    /// <summary>Only 32-bit integers and doubles are compared; a missing value or any other kind passes.</summary>
    private static bool InBound(object? value, object expected, bool lower)
    {
        int sign = value switch
        {
            int i => i.CompareTo(Convert.ToInt32(expected, CultureInfo.InvariantCulture)),
            double d => d.CompareTo(Convert.ToDouble(expected, CultureInfo.InvariantCulture)),
            _ => 0,
        };
        return lower ? sign >= 0 : sign <= 0;
    }
}
