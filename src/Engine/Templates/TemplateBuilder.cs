/*
 * Turns a parsed NodeTemplate into live nodes. Build guards against loops, has BuildNode create
 * the tree recursively, then runs the reference actions collected on the way. BuildNode applies
 * settings, components and children in that order, and a node that names another template starts
 * from a complete Build of it. Each Build has its own list of references, so a nested template is
 * bound to its own root before the outer one continues. Bad values and names are reported as
 * TemplateException with the node's path.
 */
using System.Numerics;
using System.Text.Json;
using Engine.Host;
using Engine.Resources;

namespace Engine.Templates;

/// <summary>
/// Builds node trees from templates. The tree is built outside the scene with every member set, references
/// inside each template instance are then resolved against that instance's root, and only then is it placed
/// under its parent, so components wake with their values in place.
/// </summary>
internal sealed class TemplateBuilder(TemplateLibrary library, ResourceCache resources, ComponentTypes types)
{
    /// <summary>
    /// Names of the templates now being built, innermost on top; shared by the nested Build calls
    /// to detect loops.
    /// </summary>
    private readonly Stack<string> building = new();

    public Node Build(NodeTemplate template)
    {
        // If "a" includes "b" and "b" includes "a", the second Build of "a" reports "a > b > a".
        // The stack enumerates from the top, hence the Reverse.
        if (building.Contains(template.Name))
            throw new TemplateException(template.Name, "", $"templates include each other in a loop ({string.Join(" > ", building.Reverse())} > {template.Name})");
        building.Push(template.Name);
        try
        {
            var references = new List<Action<Node>>();
            var root = BuildNode(template, template.Root, references, template.Name, "");
            // References wait until the whole tree exists, because a component may point to a node
            // that is built after it.
            foreach (var resolve in references)
                resolve(root);
            return root;
        }
        finally
        {
            // Popping in finally keeps the stack right after a failed build, so a later one is not
            // mistaken for a loop.
            building.Pop();
        }
    }

    private Node BuildNode(NodeTemplate template, TemplateNode source, List<Action<Node>> references, string defaultName, string parentPath)
    {
        // A nested template arrives finished, with its references already bound, so the renaming
        // below cannot upset them. What this node declares is then laid over it: its settings
        // replace the nested root's, while its components and children are added.
        var node = source.Nested is { } nested ? Build(library.Get(nested)) : new Node(defaultName);
        if (source.Name is { } name)
            node.Name = name;
        string path = parentPath.Length == 0 ? node.Name : $"{parentPath}/{node.Name}";
        ApplyFields(template, node, source.Fields, path);
        foreach (var component in source.Components)
            AddComponent(template, node, component, references, path);
        // A child joins its parent only once its own subtree is complete.
        foreach (var child in source.Children)
            BuildNode(template, child, references, child.Nested ?? "Node", path).SetParent(node);
        return node;
    }

    private static void ApplyFields(NodeTemplate template, Node node, Dictionary<string, JsonElement> fields, string path)
    {
        // Walking NodeFields and not the dictionary gives a fixed order of assignment; settings
        // that are absent leave the node's value alone, including one set by a nested template.
        foreach (var key in NodeTemplate.NodeFields)
        {
            if (!fields.TryGetValue(key, out var value))
                continue;
            try
            {
                switch (key)
                {
                    case "anchorMin": node.AnchorMin = Read<Vector2>(value); break;
                    case "anchorMax": node.AnchorMax = Read<Vector2>(value); break;
                    case "pivot": node.Pivot = Read<Vector2>(value); break;
                    case "size": node.Size = Read<Vector2>(value); break;
                    case "position": node.AnchoredPosition = Read<Vector2>(value); break;
                    case "offsetMin": node.OffsetMin = Read<Vector2>(value); break;
                    case "offsetMax": node.OffsetMax = Read<Vector2>(value); break;
                    case "scale": node.Scale = Read<Vector2>(value); break;
                    case "rotation": node.Rotation = value.GetSingle(); break;
                    case "alpha": node.Alpha = value.GetSingle(); break;
                    case "blocksRaycasts": node.BlocksRaycasts = value.GetBoolean(); break;
                    case "clipChildren": node.ClipChildren = value.GetBoolean(); break;
                    case "drawOrder": node.DrawOrder = value.GetInt32(); break;
                    case "active": node.Active = value.GetBoolean(); break;
                }
            }
            catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException)
            {
                // Covers a wrong JSON kind, such as text for "alpha", and numbers that do not fit,
                // such as 1.5 for "drawOrder".
                throw new TemplateException(template.Name, path, $"bad value for '{key}': {e.Message}", e);
            }
        }
    }

    /// <summary>
    /// The member's type decides how a value is read, and the order of the tests matters: null
    /// first, then a path to a node or component, a list of such paths, a path to a resource the
    /// cache can load, and last plain JSON. A resource that cannot be found is an error, not a null
    /// member.
    /// </summary>
    private void AddComponent(NodeTemplate template, Node node, TemplateComponent source, List<Action<Node>> references, string path)
    {
        Type type;
        try
        {
            type = types.Resolve(source.Type);
        }
        catch (KeyNotFoundException e)
        {
            throw new TemplateException(template.Name, path, e.Message, e);
        }
        var component = (Component)Activator.CreateInstance(type)!;
        var setter = MemberSetter.For(type);
        foreach (var (name, value) in source.Values)
        {
            if (!setter.TryFind(name, out var memberType, out var set))
                throw new TemplateException(template.Name, path, $"{type.Name} has no public settable member '{name}'");
            try
            {
                if (value.ValueKind == JsonValueKind.Null)
                    set(component, null);
                else if (typeof(Node).IsAssignableFrom(memberType) || typeof(Component).IsAssignableFrom(memberType))
                {
                    // The text is read now, so a value that is not a string fails here with the
                    // member's name; only the lookup is deferred.
                    string target = value.GetString()!;
                    references.Add(root => set(component, Reference(template, root, target, memberType, path, name)));
                }
                else if (ReferenceListItem(memberType) is { } itemType && value.ValueKind == JsonValueKind.Array)
                {
                    var targets = value.EnumerateArray().Select(v => v.GetString()!).ToArray();
                    references.Add(root =>
                    {
                        // The list is filled in the order of the paths before it is assigned, so
                        // the setter receives it complete.
                        var list = (System.Collections.IList)Activator.CreateInstance(memberType)!;
                        foreach (var target in targets)
                            list.Add(Reference(template, root, target, itemType, path, name));
                        set(component, list);
                    });
                }
                else if (resources.CanLoad(memberType))
                    set(component, resources.TryGet(memberType, value.GetString()!)
                        ?? throw new TemplateException(template.Name, path, $"{type.Name}.{name}: no {memberType.Name} resource at '{value.GetString()}'"));
                else
                    set(component, value.Deserialize(memberType, TemplateJson.Options));
            }
            catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException or ArgumentException or NotSupportedException)
            {
                throw new TemplateException(template.Name, path, $"bad value for {type.Name}.{name}: {e.Message}", e);
            }
        }
        // The component joins the node after its plain values are set; its references follow when
        // Build runs the deferred actions.
        node.AddComponent(component);
    }

    /// <summary>A node (or a component on it) by its path from the template instance's root; "" is the root.</summary>
    private static object Reference(NodeTemplate template, Node root, string target, Type type, string path, string member)
    {
        var node = root.Find(target)
            ?? throw new TemplateException(template.Name, path, $"{member} refers to '{target}', which is not in the template");
        // A member of type Node takes the node itself. One of type Picture takes the first Picture
        // on that node, subclasses included.
        if (type.IsInstanceOfType(node))
            return node;
        return node.Components.FirstOrDefault(type.IsInstanceOfType)
            ?? throw new TemplateException(template.Name, path, $"{member} refers to '{target}', which has no {type.Name}");
    }

    /// <summary>The item type of a list of nodes or components, which a template fills from an array of paths.</summary>
    private static Type? ReferenceListItem(Type type)
    {
        // Only List<> itself qualifies, since AddComponent creates an instance of the member's
        // type: List<Picture> gives Picture, while List<int> gives null and is read as plain JSON.
        if (!type.IsGenericType || type.GetGenericTypeDefinition() != typeof(List<>))
            return null;
        var item = type.GetGenericArguments()[0];
        return typeof(Node).IsAssignableFrom(item) || typeof(Component).IsAssignableFrom(item) ? item : null;
    }

    private static T Read<T>(JsonElement value) => value.Deserialize<T>(TemplateJson.Options)!;
}
