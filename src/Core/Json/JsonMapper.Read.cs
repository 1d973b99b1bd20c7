using System.Collections;

namespace Core;

public static partial class JsonMapper
{
    /// <summary>
    /// True when an object of the owner type reads a member's list of objects as a list of text-keyed maps of plain
    /// values: the list is of that type, and no conversion of the installed configuration reads the owner, the list
    /// or its maps otherwise.
    /// </summary>
    internal static bool ReadsAsPlainMaps(Type owner, Type listType)
    {
        var list = Shape.Of(listType);
        return listType == typeof(List<Dictionary<string, object?>>) && Shape.Of(owner).ImporterFor(JsonKind.Object) == null
            && list.ImporterFor(JsonKind.Array) == null && list.Element is { } map && map.ImporterFor(JsonKind.Object) == null;
    }

    private static object ReadArray(JsonData json, Shape shape, bool copyRaw)
    {
        var target = shape.Type;
        var items = json.Items;
        if (target.IsArray)
        {
            var elem = target.GetElementType()!;
            var array = Array.CreateInstance(elem, items.Count);
            for (int i = 0; i < items.Count; i++)
                array.SetValue(ReadValue(items[i], elem, copyRaw), i);
            return array;
        }
        var element = shape.Element
            ?? throw new JsonMapperException($"Type {target.Name} can't act as an array");
        var list = (IList)CreateInstance(shape);
        for (int i = 0; i < items.Count; i++)
            list.Add(ReadValue(items[i], element, copyRaw));
        return list;
    }

    private static object ReadObject(JsonData json, Shape shape, bool copyRaw)
    {
        var target = shape.Type;
        if (shape.NotAnObject)
            throw new JsonMapperException($"Type {target.Name} can't act as an object");
        if (target == typeof(Dictionary<string, object?>))
        {
            var entries = json.Properties;
            var plain = new Dictionary<string, object?>(entries.Count);
            for (int i = 0; i < entries.Count; i++)
                plain[entries[i].Key] = ToPlain(entries[i].Value);
            return plain;
        }
        var instance = CreateInstance(shape);
        if (instance is IDictionary dict)
        {
            var value = shape.DictionaryValue ?? Shape.Of(typeof(object));
            var entries = json.Properties;
            for (int i = 0; i < entries.Count; i++)
                dict[entries[i].Key] = ReadValue(entries[i].Value, value, copyRaw);
            return instance;
        }
        var members = shape.Members;
        var properties = json.Properties;
        for (int i = 0; i < properties.Count; i++)
        {
            var p = properties[i];
            if (!members.Setters.TryGetValue(p.Key, out var member))
                continue;
            object? value;
            try
            {
                value = ReadValue(p.Value, member.Shape, copyRaw);
            }
            catch (JsonMapperException e)
            {
                throw new JsonMapperException($"{target.Name}.{p.Key}: {e.Message}", e);
            }
            member.Set(instance, value);
        }
        return instance;
    }

    /// <summary>A new instance made by the shape's maker; a failing constructor fails as a mapping error naming the type.</summary>
    private static object CreateInstance(Shape shape)
    {
        try
        {
            return shape.Make();
        }
        catch (Exception e) when (e is not JsonMapperException)
        {
            throw new JsonMapperException($"Constructor of {shape.Type.FullName} failed: {e.Message}", e);
        }
    }
}
