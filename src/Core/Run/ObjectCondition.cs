using System.Globalization;

namespace Core;

/// <summary>Member tests on one object: member name to expected value. A map is made when first asked for.</summary>
public class ObjectCondition
{
    private Dictionary<string, object>? _eq, _gte, _lte;

    public Dictionary<string, object> eq { get => _eq ??= new(); set => _eq = value; }
    public Dictionary<string, object> gte { get => _gte ??= new(); set => _gte = value; }
    public Dictionary<string, object> lte { get => _lte ??= new(); set => _lte = value; }

    /// <summary>A copy with maps of its own, made only for the maps that hold tests; the expected values are shared.</summary>
    internal ObjectCondition Copy()
    {
        var copy = new ObjectCondition();
        CopyTo(copy);
        return copy;
    }

    /// <summary>Gives an empty condition copies of this one's maps.</summary>
    internal void CopyTo(ObjectCondition empty) => (empty._eq, empty._gte, empty._lte) = (CopyOf(_eq), CopyOf(_gte), CopyOf(_lte));

    private static Dictionary<string, object>? CopyOf(Dictionary<string, object>? map) =>
        map is { Count: > 0 } ? new Dictionary<string, object>(map) : null;

    /// <summary>True when no map holds a test.</summary>
    public bool IsEmpty => Count(_eq) == 0 && Count(_gte) == 0 && Count(_lte) == 0;

    private static int Count(Dictionary<string, object>? map) => map?.Count ?? 0;

    /// <summary>The expected values of <c>eq</c>, then <c>gte</c>, then <c>lte</c>, each in map order.</summary>
    public List<object> GetValues()
    {
        var values = new List<object>(Count(_eq) + Count(_gte) + Count(_lte));
        foreach (var map in new[] { _eq, _gte, _lte })
            if (map != null)
                values.AddRange(map.Values);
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
        if (_eq != null)
            foreach (var (name, expected) in _eq)
            {
                var value = ReadMember(obj, name);
                if (value == null || !SameText(value, expected))
                    return false;
            }
        return InBounds(obj, _gte, lower: true) && InBounds(obj, _lte, lower: false);
    }

    private bool InBounds(object obj, Dictionary<string, object>? bounds, bool lower)
    {
        if (bounds != null)
            foreach (var (name, expected) in bounds)
                if (!InBound(ReadMember(obj, name), expected, lower))
                    return false;
        return true;
    }

    private const int KeptReaders = 8;

    // Reads found for this condition's names, by the name's text object and the tested object's class; a read
    // depends on nothing else, so a kept one is never wrong. Replaced whole, never changed.
    private (string Name, Type Type, Func<object, object?> Read)[] _readers = [];

    private object? ReadMember(object obj, string name)
    {
        var type = obj.GetType();
        var readers = _readers;
        foreach (var (known, owner, read) in readers)
            if (ReferenceEquals(known, name) && owner == type)
                return read(obj);
        var found = MemberReader.For(type, name);
        if (readers.Length < KeptReaders)
            _readers = [.. readers, (name, type, found)];
        return found(obj);
    }

    private static string? TextOf(object value) => Convert.ToString(value, CultureInfo.InvariantCulture);

    /// <summary>Whether the two read as the same text; texts, integers and flags of one kind compare without writing them.</summary>
    private static bool SameText(object value, object expected) => (value, expected) switch
    {
        (string a, string b) => string.Equals(a, b, StringComparison.Ordinal),
        (int a, int b) => a == b,
        (bool a, bool b) => a == b,
        _ => string.Equals(TextOf(value), TextOf(expected), StringComparison.Ordinal),
    };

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
