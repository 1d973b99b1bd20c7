using System.Reflection;
using Core;

namespace Tool.DataEditor;

/// <summary>
/// What the editors know of the rule library's classes: their public fields in declaration order, defaults,
/// enumeration names, and the classes a "Type" name may stand for under a base.
/// </summary>
public static class RecordReflection
{
    private static readonly Lazy<Type[]> Types = new(() =>
        typeof(MasterTable).Assembly.GetTypes().Where(t => t.IsPublic || t.IsNestedPublic).ToArray());

    /// <summary>Every public type of the rule library.</summary>
    public static IReadOnlyList<Type> AllTypes => Types.Value;

    /// <summary>Public instance fields, base class first, each class's own in declaration order.</summary>
    public static IReadOnlyList<RecordField> FieldsOf(Type type)
    {
        var chain = new List<Type>();
        for (var t = type; t != null && t != typeof(object); t = t.BaseType)
            chain.Insert(0, t);
        return chain
            .SelectMany(t => t.GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly).OrderBy(f => f.MetadataToken))
            .Select(f => new RecordField(f))
            .ToList();
    }

    public static RecordField? Field(Type type, string name) => FieldsOf(type).FirstOrDefault(f => f.Name == name);

    /// <summary>A record with the class's default field values.</summary>
    public static object Create(Type type) => Activator.CreateInstance(type)
        ?? throw new InvalidOperationException($"{type.Name} cannot be created");

    /// <summary>An enumeration's names in the order of their values.</summary>
    public static IReadOnlyList<string> EnumNames(Type enumType) =>
        Enum.GetValues(enumType).Cast<object>().OrderBy(v => Convert.ToInt64(v, System.Globalization.CultureInfo.InvariantCulture))
            .Select(v => Enum.GetName(enumType, v)!).ToList();

    public static Type? ListElement(Type type) =>
        type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GetGenericArguments()[0] : null;

    public static ValueKind KindOf(Type type)
    {
        var t = Nullable.GetUnderlyingType(type) ?? type;
        if (t == typeof(string)) return ValueKind.Text;
        if (t == typeof(int)) return ValueKind.Int;
        if (t == typeof(double)) return ValueKind.Double;
        if (t == typeof(float)) return ValueKind.Float;
        if (t == typeof(bool)) return ValueKind.Bool;
        if (t.IsEnum) return ValueKind.Enum;
        if (t == typeof(JsonData)) return ValueKind.Json;
        if (t == typeof(Dictionary<string, object>)) return ValueKind.Map;
        return ListElement(t) switch
        {
            { } e when e == typeof(JsonData) => ValueKind.JsonList,
            { } e when e == typeof(string) => ValueKind.TextList,
            { } e when e == typeof(int) => ValueKind.IntList,
            { IsEnum: true } => ValueKind.EnumList,
            _ => ValueKind.Other,
        };
    }

    /// <summary>
    /// The classes that a "Type" name may stand for under a base, as the rules read them: concrete classes beside the
    /// base (same namespace and enclosing classes) that are the base or derive from it, by their plain names.
    /// </summary>
    public static IReadOnlyList<Type> ClassesFor(Type baseType)
    {
        var prefix = Util.TypePrefix(baseType);
        return AllTypes
            .Where(t => t.IsClass && !t.IsAbstract && baseType.IsAssignableFrom(t) && t.FullName == prefix + t.Name)
            .OrderBy(t => t.Name, StringComparer.Ordinal)
            .ToList();
    }

    /// <summary>The class a "Type" text names under a base, or null.</summary>
    public static Type? Resolve(Type baseType, string name) =>
        ClassesFor(baseType).FirstOrDefault(t => t.Name == name);
}
