/*
 * Builds the editor's node tree from stored JSON. ForField turns a field's value into JsonData,
 * Load splits lists into elements, and LoadSingle fills one node by its Kind, with LoadRecord
 * calling Load again for each member that gets a field node. What fits nowhere goes to Raw, which
 * Write returns unchanged, so it survives a load and save. Load expects a fresh node: rows and
 * elements are appended, and a second class choice throws.
 */
using System.Globalization;
using Core;

namespace Tool.JsonEventEditor;

public sealed partial class JsonNode
{
    /// <summary>The root node of a JSON-valued field, filled from its stored value (none leaves the root alone).</summary>
    public static JsonNode ForField(DataEditor.RecordField field, object? value)
    {
        var root = new JsonNode("", field.Type, field);
        JsonData? json = value switch
        {
            JsonData j => j,
            List<JsonData> list => ListOf(list),
            null => null,
            _ => JsonData.Parse(JsonMapper.Write(value)),
        };
        // No log is passed here, so what was kept verbatim shows only in the nodes' Raw and
        // RawReason.
        if (json != null)
            root.Load(json);
        return root;
    }

    private static JsonData ListOf(List<JsonData> list)
    {
        var arr = JsonData.NewArray();
        foreach (var j in list)
            arr.Add(j);
        return arr;
    }

    /// <summary>Fills the node from a stored value; parts that fit no field are kept verbatim and listed in <paramref name="log"/>.</summary>
    public void Load(JsonData value, List<string>? log = null)
    {
        if (!IsList)
        {
            LoadSingle(value, log);
            return;
        }
        if (!value.IsArray)
        {
            KeepRaw(value, $"a list was expected, not a JSON {value.Kind}");
            return;
        }
        foreach (var item in value.Items)
            AddElement().LoadSingle(item, log);
    }

    private void LoadSingle(JsonData v, List<string>? log)
    {
        // Tested ahead of Kind, so a null is written back as null whatever the node's type.
        if (v.IsNull)
        {
            KeepRaw(v, "null");
            return;
        }
        switch (Kind)
        {
            case JsonDataType.Json:
                LoadRecord(v, log);
                break;
            case JsonDataType.Dictionary when v.IsObject:
                foreach (var p in v.Properties)
                    MapRows.Add(new MapRow { Key = p.Key, Value = p.Value.ToJson() });
                break;
            case JsonDataType.Normal when PlainText(v) is { } text:
                Value = text;
                break;
            default:
                KeepRaw(v, $"a {ValueType.Name} cannot hold a JSON {v.Kind}");
                break;
        }
    }

    private void LoadRecord(JsonData v, List<string>? log)
    {
        if (!v.IsObject)
        {
            KeepRaw(v, $"a record was expected, not a JSON {v.Kind}");
            return;
        }
        bool named = v.TryGetValue("Type", out var typeName);
        // A "Type" must be a string naming an offered class; without one, the field's own class is
        // used unless it is abstract or unknown.
        var cls = named ? (typeName.IsString ? ResolveClass(typeName.GetString()) : null) : Family is { IsAbstract: false } f ? f : null;
        if (cls == null && !named)
        {
            // A record of no known class is edited as a map of its members.
            AsMap = true;
            foreach (var p in v.Properties)
                MapRows.Add(new MapRow { Key = p.Key, Value = p.Value.ToJson() });
            return;
        }
        if (cls == null)
        {
            log?.Add($"{Label}: no class {typeName.ToJson()} here; kept as it is");
            KeepRaw(v, $"no class {typeName.ToJson()} here");
            return;
        }
        // Required fields are not added here: they would already have nodes when the loop reaches
        // their stored members, which would then be kept verbatim as duplicates. The class must be
        // set before the loop because FieldTable is empty without it.
        ChooseClass(cls, addRequired: false);
        HadType = named;
        foreach (var p in v.Properties)
        {
            if (p.Key == "Type")
                continue;
            // AddField throws for an unknown or repeated name, so both are tested first.
            // FieldTable omits fields hidden from the editor; their members are kept verbatim too.
            if (FieldTable().Any(x => x.Name == p.Key) && fields.All(n => n.FieldName != p.Key))
                AddField(p.Key).Load(p.Value, log);
            else
            {
                log?.Add($"{cls.Name} has no member {p.Key}; kept as it is");
                AddVerbatim(p.Key, p.Value, $"{cls.Name} has no member {p.Key}");
            }
        }
    }

    // The value's text when it fits the node's plain type, else null.
    private string? PlainText(JsonData v)
    {
        var t = Nullable.GetUnderlyingType(ValueType) ?? ValueType;
        if (t.IsEnum)
        {
            if (v.IsString && Enum.GetNames(t).Contains(v.GetString()))
                return v.GetString();
            // A number becomes the enum's name, which WritePlain later writes as quoted text; a
            // number without a name gives null and is kept verbatim.
            return v.IsNumber ? Enum.GetName(t, Enum.ToObject(t, v.GetLong())) : null;
        }
        if (t == typeof(bool))
            return v.IsBoolean ? (v.GetBool() ? "True" : "False") : null;
        // A fraction such as 3.5 gives null here, so LoadSingle keeps it verbatim instead of
        // rounding it.
        if (t == typeof(int) || t == typeof(long))
            return v.IsInt || v.IsLong ? v.GetLong().ToString(CultureInfo.InvariantCulture) : null;
        if (t == typeof(double) || t == typeof(float))
            return v.IsNumber ? v.ToJson() : null;
        if (t == typeof(string))
            return v.IsString ? v.GetString() : null;
        return null;
    }
}
