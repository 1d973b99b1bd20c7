using System.Globalization;

namespace Core;

public static partial class Util
{
    /// <summary>Enumerations that are also read from their names. Names that don't match read as 0, except for <see cref="Theme"/>.</summary>
    public static readonly Type[] NamedEnumTypes =
    [
        typeof(EDefenceType),
        typeof(Theme),
        typeof(ECardType),
        typeof(EElement),
        typeof(GameMaster.CardEvent),
        typeof(User.UserGameEvent),
        typeof(Combination),
        typeof(User.UserAbilityType),
        typeof(GameMaster.BattleScene.GameState),
        typeof(MonsterEvent),
    ];

    /// <summary>Resets the mapper's custom conversions and registers the game's own.</summary>
    public static void InitJsonMapper()
    {
        var config = new JsonMapper.Config();
        config.AddImporter(JsonKind.Double, typeof(int), j => DoubleToInt(j.GetDouble()));
        config.AddImporter(JsonKind.Double, typeof(float), j => (float)j.GetDouble());
        config.AddImporter(JsonKind.Long, typeof(int), j => unchecked((int)j.GetLong()));
        config.AddImporter(JsonKind.Int, typeof(long), j => (long)j.GetInt());
        config.AddImporter(JsonKind.Double, typeof(long), j => DoubleToLong(j.GetDouble()));
        config.AddImporter(JsonKind.String, typeof(bool), j => j.GetString().ToLowerInvariant() == "true");
        config.AddImporter(JsonKind.String, typeof(int),
            j => int.TryParse(j.GetString(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : 0);
        config.AddImporter(JsonKind.String, typeof(double),
            j => double.TryParse(j.GetString(), NumberStyles.Float | NumberStyles.AllowThousands, CultureInfo.InvariantCulture, out var v) ? v : 0.0);
        config.AddImporter(JsonKind.String, typeof(float),
            j => float.TryParse(j.GetString(), NumberStyles.Float | NumberStyles.AllowThousands, CultureInfo.InvariantCulture, out var v) ? v : 0f);
        foreach (var enumType in NamedEnumTypes)
        {
            var t = enumType;
            bool strict = t == typeof(Theme);
            config.AddImporter(JsonKind.String, t, j => EnumFromText(t, j.GetString(), strict));
        }
        config.AddImporter(JsonKind.Object, typeof(Card), Card.FromJson);
        config.AddImporter(JsonKind.Object, typeof(Monster), Monster.FromJson);
        config.AddExporter(typeof(List<Theme>), v => ThemeList((List<Theme>)v));
        config.AddExporter(typeof(Theme), v => new JsonData(((Theme)v).ToString()));
        JsonMapper.Install(config);
    }

    private static JsonData ThemeList(List<Theme> themes)
    {
        var arr = JsonData.NewArray();
        foreach (var t in themes)
            arr.Add(t.ToString());
        return arr;
    }

    private static readonly System.Collections.Concurrent.ConcurrentDictionary<Type, Dictionary<string, object>> EnumNames = new();

    /// <summary>The boxed value of each name of an enumeration, read once per type.</summary>
    private static Dictionary<string, object> NamesOf(Type type) => EnumNames.GetOrAdd(type, t =>
        Enum.GetNames(t).ToDictionary(name => name, name => Enum.Parse(t, name), StringComparer.Ordinal));

    private static object EnumFromText(Type type, string text, bool strict)
    {
        if (NamesOf(type).TryGetValue(text, out var named))
            return named;
        if (long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number))
            return Enum.ToObject(type, number);
        if (strict)
            throw new JsonMapperException($"'{text}' is not a name of {type.Name}");
        return Enum.ToObject(type, 0);
    }

    /// <summary>Truncates toward zero; positive infinity, NaN and out-of-range values give int.MinValue.</summary>
    public static int DoubleToInt(double d)
    {
        if (double.IsNaN(d) || d >= 2147483648.0 || d <= -2147483649.0)
            return int.MinValue;
        return (int)d;
    }

    /// <summary>Truncates toward zero; positive infinity, NaN and out-of-range values give long.MinValue.</summary>
    public static long DoubleToLong(double d)
    {
        if (double.IsNaN(d) || d >= 9223372036854775808.0 || d < -9223372036854775808.0)
            return long.MinValue;
        return (long)d;
    }

    public static string SerializeJson(object? obj) => JsonMapper.Write(obj);

    public static T DeserializeJson<T>(string text) =>
        typeof(T) == typeof(GameSeed) ? (T)(object)ReadSeed(text) : JsonMapper.Read<T>(JsonData.Parse(text));

    /// <summary>
    /// A run record as the mapper reads its tree, its recorded actions read straight from the text into the maps
    /// the mapper would make of them, where the mapper would read them as plain maps.
    /// </summary>
    private static GameSeed ReadSeed(string text)
    {
        if (!JsonMapper.ReadsAsPlainMaps(typeof(GameSeed), typeof(GameSeed).GetField(nameof(GameSeed.UserActions))!.FieldType))
            return JsonMapper.Read<GameSeed>(JsonData.Parse(text));
        var tree = JsonText.Parse(text, nameof(GameSeed.UserActions), out var actions);
        var seed = JsonMapper.Read<GameSeed>(tree);
        if (actions != null && seed != null)
            seed.UserActions = actions;
        return seed!;
    }

    /// <summary>A copy of the object's public state, of the same class, made through the JSON mapper.</summary>
    public static T DeepCopy<T>(T obj)
    {
        if (obj is null)
            return obj;
        return (T)JsonMapper.Read(JsonMapper.ToTree(obj), obj.GetType())!;
    }

    public static object? JsonDataToObj(JsonData? json) => json?.Kind switch
    {
        null or JsonKind.Null => null,
        JsonKind.Object => JsonDataToDic(json),
        JsonKind.Array => JsonDataToList(json),
        _ => JsonMapper.ToPlain(json),
    };

    public static Dictionary<string, object> JsonDataToDic(JsonData json)
    {
        var dic = new Dictionary<string, object>(StringComparer.Ordinal);
        foreach (var p in json.Properties)
        {
            var v = JsonDataToObj(p.Value);
            if (v != null)
                dic[p.Key] = v;
        }
        return dic;
    }

    public static List<object> JsonDataToList(JsonData json)
    {
        var list = new List<object>();
        foreach (var item in json.Items)
        {
            var v = JsonDataToObj(item);
            if (v != null)
                list.Add(v);
        }
        return list;
    }

    /// <summary>The value whose name is exactly the text; the zero value otherwise.</summary>
    public static T StringToEnum<T>(string? text) where T : struct, Enum
    {
        return text != null && NamesOf(typeof(T)).TryGetValue(text, out var named) ? (T)named : default;
    }
}
