/*
 * Turns a parsed JSON tree into typed values or plain collections, and holds the installed set of
 * custom conversions. A typed read resolves the type to a Shape and goes through ReadValue, which
 * settles raw JSON, null, object and importers in that order before it picks a reader by JSON
 * kind. ToPlain takes a separate path that needs neither a type nor a configuration. The
 * configuration sits in one static field shared by all threads; it is swapped whole, and Current
 * fills it when nothing was installed.
 */
using System.Collections;
using System.Reflection;

namespace Core;

/// <summary>
/// Maps JSON onto objects by public member name, and objects back onto JSON.
/// Custom importers convert one JSON kind into one member type; exporters write one type.
/// Until a configuration is installed, the game's own (<see cref="Util.InitJsonMapper"/>) is used.
/// </summary>
public static partial class JsonMapper
{
    public delegate object Importer(JsonData json);
    public delegate JsonData Exporter(object value);

    /// <summary>A full set of custom conversions, installed at once so readers never see it half built.</summary>
    public sealed class Config
    {
        /// <summary>
        /// Keyed by kind and type together, so one type can have separate importers for JSON
        /// strings and JSON objects.
        /// </summary>
        internal Dictionary<(JsonKind, Type), Importer> Importers { get; } = new();
        /// <summary>
        /// WritePlan looks up a value's exact type here, so an exporter added for a base class is
        /// not found for a derived one.
        /// </summary>
        internal Dictionary<Type, Exporter> Exporters { get; } = new();

        public Config AddImporter(JsonKind kind, Type target, Importer importer)
        {
            Importers[(kind, target)] = importer;
            return this;
        }

        public Config AddExporter(Type type, Exporter exporter)
        {
            Exporters[type] = exporter;
            return this;
        }
    }

    /// <summary>
    /// Volatile, so a thread that sees a newly installed set also sees the entries added to it
    /// before Install.
    /// </summary>
    private static volatile Config? _config;

    /// <summary>Replaces every custom conversion with the given set; each type's conversions are looked up in it once, so a set is not changed after it is installed.</summary>
    public static void Install(Config config) => _config = config ?? throw new ArgumentNullException(nameof(config));

    private static Config Current
    {
        get
        {
            var config = _config;
            if (config == null)
            {
                Util.InitJsonMapper();
                // InitJsonMapper has to install a configuration before it returns, as the field is
                // read again here and taken to be set.
                config = _config!;
            }
            return config;
        }
    }

    private static bool TryExporter(Type type, out Exporter exporter) =>
        Current.Exporters.TryGetValue(type, out exporter!);

    /// <summary>Reads a JSON value as the given type. Raw JSON members get copies when <paramref name="copyRaw"/> is set.</summary>
    public static object? Read(JsonData json, Type type, bool copyRaw = false)
    {
        ArgumentNullException.ThrowIfNull(json);
        return ReadValue(json, type, copyRaw);
    }

    /// <summary>
    /// The cast unboxes, so the read must yield a box of exactly T: a boxed long would not cast to
    /// int. For int?, a null result becomes an empty value.
    /// </summary>
    public static T Read<T>(JsonData json, bool copyRaw = false) => (T)Read(json, typeof(T), copyRaw)!;

    private static object? ReadValue(JsonData json, Type type, bool copyRaw) => ReadValue(json, Shape.Of(type), copyRaw);

    private static object? ReadValue(JsonData json, Shape shape, bool copyRaw)
    {
        // Tested before null, so a JSON null reaches a JsonData target as a node and not as a null
        // reference. Without copyRaw the result is the source node itself.
        if (shape.Type == typeof(JsonData))
            return copyRaw ? json.Clone() : json;
        if (json.IsNull)
        {
            if (!shape.TakesNull)
                throw new JsonMapperException($"Can't assign null to an instance of type {shape.Type.Name}");
            return null;
        }
        var targetShape = shape.TargetShape;
        var target = targetShape.Type;
        if (target == typeof(object))
            return ToPlain(json);
        // An importer wins over the built-in conversions below, but an object target has already
        // returned and does not ask for one.
        if (targetShape.ImporterFor(json.Kind) is { } importer)
            return importer(json);
        switch (json.Kind)
        {
            case JsonKind.Int:
            case JsonKind.Long:
            case JsonKind.Double:
                return ReadNumber(json, targetShape);
            case JsonKind.String:
                if (target == typeof(string))
                    return json.GetString();
                // A char needs a text of exactly one UTF-16 unit: "a" gives 'a', while "" and "ab"
                // leave the switch and throw.
                if (target == typeof(char) && json.GetString().Length == 1)
                    return json.GetString()[0];
                break;
            case JsonKind.Boolean:
                if (target == typeof(bool))
                    return Boxed.Bool(json.GetBool());
                break;
            case JsonKind.Array:
                return ReadArray(json, targetShape, copyRaw);
            case JsonKind.Object:
                return ReadObject(json, targetShape, copyRaw);
        }
        throw new JsonMapperException($"Can't assign value '{json}' (JSON {json.Kind}) to type {target.Name}");
    }

    private static object ReadNumber(JsonData json, Shape shape)
    {
        var target = shape.Type;
        try
        {
            if (shape.IsEnum && json.Kind != JsonKind.Double)
                return Enum.ToObject(target, json.GetLong());
            // Doubles fit double and decimal; for another target, such as 2.0 into an int, control
            // falls to the throw at the end.
            if (json.Kind == JsonKind.Double)
            {
                double d = json.GetDouble();
                if (target == typeof(double)) return d;
                // NaN, infinities and values beyond decimal's range throw OverflowException here,
                // which the catch below rewords.
                if (target == typeof(decimal)) return (decimal)d;
            }
            else
            {
                long l = json.GetLong();
                // The text reader makes a Long when a number does not fit an int, so a Long node
                // for an int target counts as overflow without a range test. The narrower types
                // rely on checked: 300 into a byte throws.
                return Type.GetTypeCode(target) switch
                {
                    TypeCode.Int32 => json.Kind == JsonKind.Int ? Boxed.Int((int)l) : throw new OverflowException(),
                    TypeCode.Int64 => l,
                    TypeCode.UInt32 => checked((uint)l),
                    TypeCode.UInt64 => checked((ulong)l),
                    TypeCode.Int16 => checked((short)l),
                    TypeCode.UInt16 => checked((ushort)l),
                    TypeCode.Byte => checked((byte)l),
                    TypeCode.SByte => checked((sbyte)l),
                    TypeCode.Double => (double)l,
                    TypeCode.Single => (float)l,
                    TypeCode.Decimal => (decimal)l,
                    _ => throw new JsonMapperException($"Can't assign number {json} to type {target.Name}"),
                };
            }
        }
        catch (OverflowException e)
        {
            throw new JsonMapperException($"Number {json} is out of range for type {target.Name}", e);
        }
        throw new JsonMapperException($"Can't assign number {json} (JSON {json.Kind}) to type {target.Name}");
    }

    /// <summary>Plain values: maps, lists, texts, int, long, double, bool or null.</summary>
    public static object? ToPlain(JsonData json) => json.Kind switch
    {
        JsonKind.Object => PlainMap(json.Properties),
        JsonKind.Array => PlainList(json.Items),
        JsonKind.String => json.GetString(),
        JsonKind.Int => Boxed.Int(json.GetInt()),
        JsonKind.Long => json.GetLong(),
        JsonKind.Double => json.GetDouble(),
        JsonKind.Boolean => Boxed.Bool(json.GetBool()),
        _ => null,
    };

    private static Dictionary<string, object?> PlainMap(IReadOnlyList<KeyValuePair<string, JsonData>> entries)
    {
        // Add throws on a repeated name, so the entries must hold each name once.
        var map = new Dictionary<string, object?>(entries.Count, StringComparer.Ordinal);
        for (int i = 0; i < entries.Count; i++)
            map.Add(entries[i].Key, ToPlain(entries[i].Value));
        return map;
    }

    private static List<object?> PlainList(IReadOnlyList<JsonData> items)
    {
        var list = new List<object?>(items.Count);
        for (int i = 0; i < items.Count; i++)
            list.Add(ToPlain(items[i]));
        return list;
    }
}
