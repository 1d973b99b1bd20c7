namespace Core;

public static partial class Util
{
    private static readonly Lazy<Dictionary<string, Type>> ModelTypes = new(() =>
        typeof(Util).Assembly.GetTypes()
            .Where(t => t.IsClass && t.FullName != null)
            .ToDictionary(t => t.FullName!, StringComparer.Ordinal));

    /// <summary>The namespace and enclosing classes of a type, as in "Core.GameMaster+".</summary>
    public static string TypePrefix(Type type)
    {
        var full = type.FullName ?? type.Name;
        return full[..^type.Name.Length];
    }

    /// <summary>
    /// Builds an object from a JSON object: its "Type" names a class of the model library beside the declared base,
    /// which must be that base or derive from it; without "Type" the base itself is built.
    /// </summary>
    public static T ToObject<T>(JsonData json) where T : class => (T)ToObject(typeof(T), json);

    public static object ToObject(Type declared, JsonData json)
    {
        ArgumentNullException.ThrowIfNull(json);
        if (!json.IsObject)
            throw new JsonMapperException($"Can't build a {declared.Name} from a JSON {json.Kind}");
        try
        {
            var type = declared;
            if (json.TryGetValue("Type", out var typeName) && !typeName.IsNull)
                type = NamedModelType(declared, typeName.ToString());
            return JsonMapper.Read(json, type, copyRaw: true)!;
        }
        catch (Exception e) when (e is JsonMapperException or FormatException)
        {
            RuleLog.Error(e.Message);
            throw;
        }
    }

    /// <summary>Maps JSON text onto a new object of the class named by prefix + class name.</summary>
    public static T ToObject<T>(string className, string jsonText, string prefix) where T : class
    {
        try
        {
            var type = FindModelType(typeof(T), prefix + className);
            return (T)JsonMapper.Read(JsonData.Parse(jsonText), type, copyRaw: false)!;
        }
        catch (Exception e) when (e is JsonMapperException or FormatException)
        {
            RuleLog.Error(e.Message);
            throw;
        }
    }

    private static readonly System.Collections.Concurrent.ConcurrentDictionary<(Type, string), Type> NamedTypes = new();

    /// <summary>The model class a "Type" entry names beside the declared base; found once per base and name.</summary>
    private static Type NamedModelType(Type declared, string name)
    {
        if (NamedTypes.TryGetValue((declared, name), out var known))
            return known;
        var type = FindModelType(declared, TypePrefix(declared) + name);
        NamedTypes.TryAdd((declared, name), type);
        return type;
    }

    private static Type FindModelType(Type declared, string fullName)
    {
        if (!ModelTypes.Value.TryGetValue(fullName, out var type))
            throw new JsonMapperException($"No class named {fullName}");
        if (!declared.IsAssignableFrom(type))
            throw new JsonMapperException($"Class {fullName} is not a {declared.FullName}");
        return type;
    }
}
