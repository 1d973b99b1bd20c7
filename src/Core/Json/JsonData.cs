/*
 * Represents one JSON value as a single node type whose Kind, fixed at construction, decides how
 * its two storage fields are read. Containers keep a list in the reference field, and texts keep
 * their string there; numbers and booleans live in the 64-bit field. The typed getters check Kind
 * and throw on a mismatch rather than convert loosely. Parsing and writing are handed to JsonText,
 * while copying and comparing walk the tree recursively here. Because scalars never change, nodes
 * holding them can be shared between trees, whereas containers must be cloned before being changed
 * independently.
 */
using System.Globalization;
using System.Runtime.CompilerServices;

namespace Core;

/// <summary>Kind of a raw JSON value; numbers keep whether they were written as int, long or floating.</summary>
public enum JsonKind
{
    Null,
    Object,
    Array,
    String,
    Int,
    Long,
    Double,
    Boolean,
}

/// <summary>
/// A raw JSON value: an object keeps its keys in document order, numbers keep their kind.
/// Objects and arrays are mutable; scalars are fixed at construction.
/// </summary>
public sealed partial class JsonData
{
    // One reference and one number hold every kind: an object's entries, an array's items or a text; an int, long
    // or flag as its value, a double as its bits.
    private readonly object? _ref;
    /// <summary>
    /// Maps keys to positions in the entry list; null until a lookup on a large enough object
    /// builds it, and again after a removal.
    /// </summary>
    private Dictionary<string, int>? _index;
    private readonly long _bits;

    /// <summary>
    /// Unsafe.As does no type check, so this cast rests on the constructors always pairing Kind
    /// with the matching object in _ref. For another kind the result is null.
    /// </summary>
    private List<KeyValuePair<string, JsonData>>? _props =>
        Kind == JsonKind.Object ? Unsafe.As<List<KeyValuePair<string, JsonData>>>(_ref) : null;

    private List<JsonData>? _items => Kind == JsonKind.Array ? Unsafe.As<List<JsonData>>(_ref) : null;
    private string? _text => Kind == JsonKind.String ? Unsafe.As<string>(_ref) : null;
    private long _long => _bits;
    private double _double => BitConverter.Int64BitsToDouble(_bits);

    public JsonKind Kind { get; }

    /// <summary>
    /// Every constructor passes through here. Containers get their list at once, so it is never
    /// null for them; scalar constructors then fill _ref or _bits, and a Null node leaves both at
    /// their defaults.
    /// </summary>
    private JsonData(JsonKind kind, int capacity = 0)
    {
        Kind = kind;
        if (kind == JsonKind.Object)
            _ref = new List<KeyValuePair<string, JsonData>>(capacity);
        else if (kind == JsonKind.Array)
            _ref = new List<JsonData>(capacity);
    }

    public JsonData(string value) : this(JsonKind.String) => _ref = value ?? throw new ArgumentNullException(nameof(value));
    public JsonData(int value) : this(JsonKind.Int) => _bits = value;
    public JsonData(long value) : this(JsonKind.Long) => _bits = value;
    public JsonData(double value) : this(JsonKind.Double) => _bits = BitConverter.DoubleToInt64Bits(value);
    public JsonData(bool value) : this(JsonKind.Boolean) => _bits = value ? 1 : 0;

    private const int SharedLowest = -128, SharedInts = 2048;
    /// <summary>
    /// Covers -128 to 2047, so 2047 sits in the last slot, 2175. In OfInt the subtraction turns
    /// -129 into -1, which as an unsigned number is far above the limit, so one comparison rejects
    /// values on both sides of the range.
    /// </summary>
    private static readonly JsonData[] SmallInts = Enumerable.Range(SharedLowest, SharedInts - SharedLowest).Select(i => new JsonData(i)).ToArray();

    /// <summary>An int node; the small ones are shared, as a scalar node never changes.</summary>
    internal static JsonData OfInt(int value) =>
        (uint)(value - SharedLowest) < SharedInts - SharedLowest ? SmallInts[value - SharedLowest] : new JsonData(value);

    public static JsonData NewObject() => new(JsonKind.Object);
    public static JsonData NewArray() => new(JsonKind.Array);
    public static JsonData NewNull() => new(JsonKind.Null);

    /// <summary>
    /// A null string throws here instead of becoming a JSON null; use NewNull for that.
    /// </summary>
    public static implicit operator JsonData(string value) => new(value);
    public static implicit operator JsonData(int value) => new(value);
    public static implicit operator JsonData(long value) => new(value);
    public static implicit operator JsonData(double value) => new(value);
    public static implicit operator JsonData(bool value) => new(value);

    public bool IsNull => Kind == JsonKind.Null;
    public bool IsObject => Kind == JsonKind.Object;
    public bool IsArray => Kind == JsonKind.Array;
    public bool IsString => Kind == JsonKind.String;
    public bool IsInt => Kind == JsonKind.Int;
    public bool IsLong => Kind == JsonKind.Long;
    public bool IsDouble => Kind == JsonKind.Double;
    public bool IsBoolean => Kind == JsonKind.Boolean;
    public bool IsNumber => Kind is JsonKind.Int or JsonKind.Long or JsonKind.Double;

    public string GetString() => Kind == JsonKind.String ? _text! : throw WrongKind("a text");
    public bool GetBool() => Kind == JsonKind.Boolean ? _long != 0 : throw WrongKind("a boolean");

    /// <summary>
    /// Strict about kind: a Long node throws even when its value would fit an int, so nothing is
    /// narrowed silently.
    /// </summary>
    public int GetInt() => Kind switch
    {
        JsonKind.Int => (int)_long,
        _ => throw WrongKind("an int"),
    };

    /// <summary>
    /// Accepts Int as well, since widening loses nothing; a Double throws even when it is whole.
    /// </summary>
    public long GetLong() => Kind switch
    {
        JsonKind.Int or JsonKind.Long => _long,
        _ => throw WrongKind("a long"),
    };

    /// <summary>Any number as a double.</summary>
    public double GetDouble() => Kind switch
    {
        JsonKind.Int or JsonKind.Long => _long,
        JsonKind.Double => _double,
        _ => throw WrongKind("a number"),
    };

    private InvalidOperationException WrongKind(string wanted) =>
        new($"JSON value is {Kind}, not {wanted}");

    /// <summary>Texts as themselves, numbers as their digits, other values as compact JSON.</summary>
    public override string ToString() => Kind switch
    {
        JsonKind.String => _text!,
        JsonKind.Int or JsonKind.Long => _long.ToString(CultureInfo.InvariantCulture),
        JsonKind.Double => JsonText.FormatDouble(_double),
        JsonKind.Boolean => _long != 0 ? "true" : "false",
        JsonKind.Null => "",
        _ => ToJson(),
    };

    public string ToJson() => JsonText.Write(this);

    public static JsonData Parse(string text) => JsonText.Parse(text);

    /// <summary>A copy of the whole subtree.</summary>
    public JsonData Clone()
    {
        switch (Kind)
        {
            case JsonKind.Object:
                // Sized for the known count, and the key index is not carried over: the copy
                // builds its own when a lookup needs it.
                var obj = new JsonData(JsonKind.Object, _props!.Count);
                foreach (var p in _props)
                    obj._props!.Add(new KeyValuePair<string, JsonData>(p.Key, p.Value.Clone()));
                return obj;
            case JsonKind.Array:
                var arr = new JsonData(JsonKind.Array, _items!.Count);
                foreach (var item in _items)
                    arr._items!.Add(item.Clone());
                return arr;
            // Scalars cannot change, so the copy shares the same node.
            default:
                return this;
        }
    }

    /// <summary>Structural equality, with the number kind counting.</summary>
    public bool DeepEquals(JsonData? other)
    {
        // Settles kind first, so Int 1 equals neither Long 1 nor Double 1.0, and the cases below
        // can read the other node's storage as their own kind.
        if (other is null || other.Kind != Kind)
            return false;
        switch (Kind)
        {
            case JsonKind.Object:
                if (_props!.Count != other._props!.Count)
                    return false;
                // Entries are compared position by position, so key order counts: {"a":1,"b":2}
                // differs from {"b":2,"a":1}.
                for (int i = 0; i < _props.Count; i++)
                    if (_props[i].Key != other._props[i].Key || !_props[i].Value.DeepEquals(other._props[i].Value))
                        return false;
                return true;
            case JsonKind.Array:
                if (_items!.Count != other._items!.Count)
                    return false;
                for (int i = 0; i < _items.Count; i++)
                    if (!_items[i].DeepEquals(other._items[i]))
                        return false;
                return true;
            case JsonKind.String:
                return _text == other._text;
            case JsonKind.Double:
                // Equals, unlike ==, treats NaN as equal to NaN, so a node holding it still equals
                // its clone.
                return _double.Equals(other._double);
            // Int, Long and Boolean compare their stored number; two Null nodes both hold 0 and so
            // are equal.
            default:
                return _long == other._long;
        }
    }
}
