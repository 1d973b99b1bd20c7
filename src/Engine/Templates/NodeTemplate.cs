/*
 * Parses a view template from JSON into a tree that TemplateBuilder later turns into nodes. Parse
 * opens the document and ReadNode walks it recursively, with ReadComponent handling each component
 * entry. Structure and setting names are checked here, but values are kept as raw JSON, since
 * their types are known only when the tree is built. Errors surface as TemplateException with the
 * template's name and, where known, the node's path.
 */
using System.Text.Json;

namespace Engine.Templates;

/// <summary>
/// A parsed view template: a tree of nodes, each with its own settings, its components (a type name and
/// member values) and its children. A node may instead stand for another template by name, adding settings,
/// components and children of its own.
/// </summary>
public sealed class NodeTemplate
{
    /// <summary>
    /// TemplateBuilder.ApplyFields assigns settings in this order, whatever their order in the
    /// JSON. A name added here also needs a case there, or it would be accepted and have no effect.
    /// </summary>
    internal static readonly string[] NodeFields =
    [
        "anchorMin", "anchorMax", "pivot", "size", "position", "offsetMin", "offsetMax",
        "scale", "rotation", "alpha", "blocksRaycasts", "clipChildren", "drawOrder", "active",
    ];

    /// <summary>
    /// Keys that ReadNode handles itself, so they are not checked against NodeFields.
    /// </summary>
    private static readonly HashSet<string> StructureKeys = ["name", "template", "components", "children"];

    private NodeTemplate(string name, TemplateNode root)
    {
        Name = name;
        Root = root;
    }

    public string Name { get; }

    internal TemplateNode Root { get; }

    public static NodeTemplate Parse(string name, string json)
    {
        try
        {
            // The document is disposed on return, which is why values kept in the tree are cloned.
            using var document = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            return new NodeTemplate(name, ReadNode(name, document.RootElement, ""));
        }
        catch (JsonException e)
        {
            throw new TemplateException(name, "", $"not valid JSON ({e.Message})", e);
        }
        catch (InvalidOperationException e)
        {
            // EnumerateArray throws InvalidOperationException when its element is not an array.
            throw new TemplateException(name, "", $"\"components\" and \"children\" must be arrays ({e.Message})", e);
        }
    }

    private static TemplateNode ReadNode(string template, JsonElement element, string parentPath)
    {
        if (element.ValueKind != JsonValueKind.Object)
            throw new TemplateException(template, parentPath, "a node must be a JSON object");
        string? name = element.TryGetProperty("name", out var n) && n.ValueKind == JsonValueKind.String ? n.GetString() : null;
        string? nested = element.TryGetProperty("template", out var t) && t.ValueKind == JsonValueKind.String ? t.GetString() : null;
        // The path only serves error messages: an unnamed root in template "card" with a child
        // "art" gives "card/art", and an unnamed plain child shows as "Node".
        string path = parentPath.Length == 0 ? name ?? nested ?? template : $"{parentPath}/{name ?? nested ?? "Node"}";
        var node = new TemplateNode(name, nested);
        foreach (var property in element.EnumerateObject())
        {
            if (StructureKeys.Contains(property.Name))
                continue;
            // Names must match exactly, case included, so a misspelt setting is reported and not
            // silently ignored.
            if (!NodeFields.Contains(property.Name))
                throw new TemplateException(template, path, $"unknown node setting '{property.Name}' (known: {string.Join(", ", NodeFields)})");
            node.Fields[property.Name] = property.Value.Clone();
        }
        if (element.TryGetProperty("components", out var components))
            foreach (var component in components.EnumerateArray())
                node.Components.Add(ReadComponent(template, component, path));
        if (element.TryGetProperty("children", out var children))
            foreach (var child in children.EnumerateArray())
                node.Children.Add(ReadNode(template, child, path));
        return node;
    }

    private static TemplateComponent ReadComponent(string template, JsonElement element, string path)
    {
        // The kind is tested first because TryGetProperty throws on anything but an object.
        if (element.ValueKind != JsonValueKind.Object || !element.TryGetProperty("type", out var type) || type.ValueKind != JsonValueKind.String)
            throw new TemplateException(template, path, "each component needs a \"type\" naming its class");
        // A list keeps the order of the JSON, which is the order in which the builder sets the
        // members.
        var values = new List<KeyValuePair<string, JsonElement>>();
        foreach (var property in element.EnumerateObject())
            if (property.Name != "type")
                values.Add(new(property.Name, property.Value.Clone()));
        return new TemplateComponent(type.GetString()!, values);
    }
}

/// <summary>
/// ReadNode fills the collections during parsing; the builder only reads them, so one template can
/// be built many times.
/// </summary>
internal sealed class TemplateNode(string? name, string? nested)
{
    public string? Name { get; } = name;

    /// <summary>The template this node stands for, if any.</summary>
    public string? Nested { get; } = nested;

    public Dictionary<string, JsonElement> Fields { get; } = [];
    public List<TemplateComponent> Components { get; } = [];
    public List<TemplateNode> Children { get; } = [];
}

internal sealed record TemplateComponent(string Type, List<KeyValuePair<string, JsonElement>> Values);
