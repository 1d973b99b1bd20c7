using Core;
using Tool.DataEditor;

namespace Tool.JsonEventEditor;

/// <summary>
/// One node of the JSON tree editor, without drawing: a field, a list element or the root, holding a plain value,
/// a record whose class is chosen once, a map, or a value it could not take apart and keeps verbatim.
/// </summary>
public sealed partial class JsonNode
{
    private readonly List<JsonNode> fields = new();
    private readonly List<JsonNode> elements = new();

    public JsonNode(string fieldName, Type fieldType, RecordField? info, int depth = 0)
    {
        FieldName = fieldName;
        Info = info;
        Depth = depth;
        var element = RecordReflection.ListElement(fieldType);
        IsList = element != null;
        ValueType = element ?? fieldType;
        (Kind, Family, SelfOnly) = KindOf(ValueType, info);
    }

    private JsonNode(JsonNode list) : this(list.FieldName, list.ValueType, list.Info, list.Depth + 1) => ListParent = list;

    public string FieldName { get; }

    /// <summary>The type of the value this node holds; for a list node, of one element.</summary>
    public Type ValueType { get; }

    public RecordField? Info { get; }
    public int Depth { get; }
    public bool IsList { get; }
    public JsonDataType Kind { get; }
    public JsonNode? Parent { get; private set; }
    public JsonNode? ListParent { get; private set; }
    public IReadOnlyList<JsonNode> Fields => fields;
    public IReadOnlyList<JsonNode> Elements => elements;

    /// <summary>The base of the classes a record node may take, or null for any class.</summary>
    public Type? Family { get; }
    public bool SelfOnly { get; }
    public Type? Class { get; private set; }

    /// <summary>The stored value named its class in "Type" (a new record writes it unless it is the field's own class).</summary>
    public bool HadType { get; private set; }

    /// <summary>A plain value as typed.</summary>
    public string Value { get; set; } = "";

    /// <summary>A value kept verbatim as JSON text: an unknown member, a null, or a value of the wrong shape.</summary>
    public string? Raw { get; private set; }

    /// <summary>Why the value is kept verbatim.</summary>
    public string? RawReason { get; private set; }

    public List<MapRow> MapRows { get; } = new();

    /// <summary>A record of no known class, edited as the map of its members.</summary>
    public bool AsMap { get; private set; }
    public bool Folded { get; set; }
    public bool IsRoot => Parent == null && ListParent == null;

    public string Label => ListParent != null ? $"{(FieldName.Length > 0 ? FieldName : "Root")} [{ListParent.elements.IndexOf(this)}]"
        : FieldName.Length > 0 ? FieldName : "Root";

    public string TypeLabel => IsList ? $"List<{ValueType.Name}>" : ValueType.Name;

    private static (JsonDataType, Type?, bool) KindOf(Type t, RecordField? info)
    {
        if (t == typeof(JsonData))
        {
            var family = info?.Intend?.m_Type;
            family = family == null ? null : RecordReflection.ListElement(family) ?? family;
            return (JsonDataType.Json, family, info?.Intend?.m_SelfType ?? false);
        }
        if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(Dictionary<,>) && t.GetGenericArguments()[0] == typeof(string))
            return (JsonDataType.Dictionary, null, false);
        if (t.IsClass && t != typeof(string) && t.Namespace == "Core")
            return (JsonDataType.Json, t, true);
        return (JsonDataType.Normal, null, false);
    }

    /// <summary>The classes offered for a record node, by name.</summary>
    public IReadOnlyList<Type> OfferedClasses() =>
        Family == null ? RecordReflection.AllTypes.Where(t => t.IsClass && !t.IsAbstract && t.Namespace == "Core").ToList()
        : SelfOnly ? [Family]
        : RecordReflection.ClassesFor(Family);

    /// <summary>The class a "Type" text names for this node, or null.</summary>
    public Type? ResolveClass(string name) => OfferedClasses().FirstOrDefault(t => t.Name == name);

    /// <summary>Chooses the record's class, once; a developer's choice adds the class's required fields.</summary>
    public void ChooseClass(Type cls, bool addRequired)
    {
        if (Kind != JsonDataType.Json || IsList)
            throw new InvalidOperationException($"{Label} holds no record");
        if (Class != null || AsMap)
            throw new InvalidOperationException($"{Label} already is a {Class?.Name ?? "map"}");
        Class = cls;
        if (addRequired)
            foreach (var f in FieldTable().Where(f => f.Required))
                AddField(f.Name);
    }

    /// <summary>The chosen class's fields the editor offers, in the reflection's order.</summary>
    public IReadOnlyList<RecordField> FieldTable() =>
        Class == null ? [] : RecordReflection.FieldsOf(Class).Where(f => !f.NoUseEditor).ToList();

    /// <summary>Fields of the class that have no node yet.</summary>
    public IReadOnlyList<RecordField> FreeFields() =>
        FieldTable().Where(f => fields.All(n => n.FieldName != f.Name)).ToList();

    public JsonNode AddField(string name)
    {
        var f = FieldTable().FirstOrDefault(x => x.Name == name)
            ?? throw new InvalidOperationException($"{Class?.Name} has no field {name}");
        if (fields.Any(n => n.FieldName == name))
            throw new InvalidOperationException($"{Label} already has {name}");
        var node = new JsonNode(f.Name, f.Type, f, Depth + 1) { Parent = this };
        fields.Add(node);
        return node;
    }

    /// <summary>A new element at the end; a folded list unfolds first.</summary>
    public JsonNode AddElement()
    {
        if (!IsList)
            throw new InvalidOperationException($"{Label} is no list");
        Folded = false;
        var node = new JsonNode(this);
        elements.Add(node);
        return node;
    }

    /// <summary>Takes the node out of its parent; the last element of a list takes its list node with it.</summary>
    public void Remove()
    {
        if (ListParent is { } list)
        {
            list.elements.Remove(this);
            if (list.elements.Count == 0)
                list.Remove();
        }
        else
            Parent?.fields.Remove(this);
    }

    /// <summary>The siblings a drag may swap this node with: its list's elements or its record's fields.</summary>
    public IReadOnlyList<JsonNode> Siblings() => ListParent?.elements ?? Parent?.fields ?? (IReadOnlyList<JsonNode>)[this];

    /// <summary>Swaps this node with a sibling; a node that is no sibling changes nothing.</summary>
    public bool SwapWith(JsonNode other)
    {
        var list = ListParent?.elements ?? Parent?.fields;
        if (list == null || other == this)
            return false;
        int a = list.IndexOf(this), b = list.IndexOf(other);
        if (b < 0)
            return false;
        (list[a], list[b]) = (list[b], list[a]);
        return true;
    }

    private JsonNode AddVerbatim(string name, JsonData value, string reason)
    {
        var node = new JsonNode(name, typeof(JsonData), null, Depth + 1) { Parent = this };
        node.KeepRaw(value, reason);
        fields.Add(node);
        return node;
    }

    private void KeepRaw(JsonData value, string reason)
    {
        Raw = value.ToJson();
        RawReason = reason;
    }
}

/// <summary>One entry of a map node: a key and its value as JSON text.</summary>
public sealed class MapRow
{
    public string Key = "";
    public string Value = "";
}
