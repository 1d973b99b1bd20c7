/*
 * Turns the raw JSON held in master records into typed objects by reflection and lists them with
 * the path to each. All starts from the table's list fields, and Walk goes through an object's
 * public instance fields. Marked fields pass through BuildAll to Build, the others to WalkValue,
 * and both routes lead back to Walk for nested objects. The result list and the depth are handed
 * down through the calls, so nothing is kept between walks.
 */
using System.Collections;
using System.Reflection;

namespace Core.Tests.Tables;

/// <summary>
/// Builds every raw JSON behaviour reachable from a record: each field marked with <see cref="IntendTo"/> is made
/// into its typed object by the "Type" rule, and the built objects and nested records are walked in turn.
/// </summary>
internal static class BehaviourWalk
{
    /// <summary>One built behaviour: the base its field names and the object built.</summary>
    public sealed record Built(Type Base, object Value, string Path);

    private static readonly Assembly CoreAssembly = typeof(MasterTable).Assembly;

    /// <summary>Every JSON-typed base of the rules: the types the <see cref="IntendTo"/> marks name.</summary>
    public static IReadOnlyList<Type> Bases { get; } = CoreAssembly.GetTypes()
        .SelectMany(t => t.GetMembers(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly))
        .Select(m => m.GetCustomAttribute<IntendTo>())
        .Where(mark => mark != null)
        .Select(mark => ElementOf(mark!.m_Type))
        .Distinct()
        .OrderBy(t => t.FullName, StringComparer.Ordinal)
        .ToList();

    /// <summary>A class's name under the Core namespace, nesting shown with dots ("GameMaster.AddFood").</summary>
    public static string NameOf(Type type) => type.FullName![(typeof(MasterTable).Namespace!.Length + 1)..].Replace('+', '.');

    /// <summary>Builds every behaviour under the table's records.</summary>
    public static List<Built> All(MasterTable table)
    {
        var found = new List<Built>();
        foreach (var field in typeof(MasterTable).GetFields(BindingFlags.Public | BindingFlags.Instance))
            if (field.GetValue(table) is IList records)
                for (int i = 0; i < records.Count; i++)
                    if (records[i] is { } record)
                        Walk(record, $"{field.Name}[{i}]", found, 0);
        return found;
    }

    private static void Walk(object node, string path, List<Built> found, int depth)
    {
        // Depth grows with each object entered, so objects that refer back to each other end here
        // with a readable path instead of overflowing the stack.
        if (depth > 64)
            throw new InvalidOperationException($"{path}: behaviour nested too deep");
        foreach (var field in node.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            var value = field.GetValue(node);
            if (value == null)
                continue;
            var where = path + "." + field.Name;
            if (field.GetCustomAttribute<IntendTo>() is { } mark)
                BuildAll(ElementOf(mark.m_Type), value, where, found, depth);
            else
                WalkValue(value, where, found, depth);
        }
    }

    /// <summary>
    /// The shape of the value decides how it is built: one JSON value, a list or a map, each adding
    /// its index or key to the path. A marked field holding anything else is walked like an
    /// unmarked one.
    /// </summary>
    private static void BuildAll(Type declared, object raw, string path, List<Built> found, int depth)
    {
        switch (raw)
        {
            case JsonData json:
                Build(declared, json, path, found, depth);
                break;
            case IEnumerable<JsonData> list:
                int i = 0;
                foreach (var json in list)
                    Build(declared, json, $"{path}[{i++}]", found, depth);
                break;
            case IDictionary<string, JsonData> map:
                foreach (var (key, json) in map)
                    Build(declared, json, $"{path}[\"{key}\"]", found, depth);
                break;
            default:
                WalkValue(raw, path, found, depth);
                break;
        }
    }

    private static void Build(Type declared, JsonData json, string path, List<Built> found, int depth)
    {
        // A JSON null builds nothing, yet its place in a list still counts in the paths of later
        // entries.
        if (json.IsNull)
            return;
        var built = Util.ToObject(declared, json);
        // Added before its own fields are walked, so a behaviour precedes those nested in it. The
        // type recorded is the declared base, not the class chosen by "Type".
        found.Add(new Built(declared, built, path));
        Walk(built, path, found, depth + 1);
    }

    private static void WalkValue(object value, string path, List<Built> found, int depth)
    {
        switch (value)
        {
            // Strings must be caught before the IEnumerable case, or they would be walked
            // character by character. JSON without a mark has no known target type and stays raw.
            case string or JsonData:
                return;
            // Has to precede IEnumerable, which a dictionary also matches: its items would then be
            // key-value structs, which the class test below drops together with their values.
            case IDictionary map:
                foreach (DictionaryEntry entry in map)
                    if (entry.Value != null)
                        WalkValue(entry.Value, $"{path}[\"{entry.Key}\"]", found, depth);
                return;
            case IEnumerable items:
                int i = 0;
                foreach (var item in items)
                    if (item != null)
                        WalkValue(item, $"{path}[{i++}]", found, depth);
                return;
        }
        // Numbers, enums, structs and classes from other assemblies end the walk here.
        if (value.GetType().IsClass && value.GetType().Assembly == CoreAssembly)
            Walk(value, path, found, depth + 1);
    }

    /// <summary>
    /// A mark may name a list or its element: List&lt;EventAction&gt; and EventAction both give
    /// EventAction.
    /// </summary>
    private static Type ElementOf(Type type) =>
        type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GetGenericArguments()[0] : type;
}
