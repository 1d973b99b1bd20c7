using Engine.Host;
using Engine.Resources;

namespace Engine.Templates;

/// <summary>View templates by name, read from "Templates/{name}.json" under the content folder.</summary>
public sealed class TemplateLibrary
{
    public const string Folder = "Templates";

    private readonly ResourceCache resources;

    public TemplateLibrary(ResourceCache resources, ComponentTypes? types = null)
    {
        this.resources = resources;
        Types = types ?? new ComponentTypes();
        if (!resources.CanLoad(typeof(NodeTemplate)))
            resources.Register(new TemplateLoader());
    }

    /// <summary>The component classes templates may name; register the game's own here.</summary>
    public ComponentTypes Types { get; }

    public bool Exists(string name) => resources.TryGet<NodeTemplate>($"{Folder}/{name}") is not null;

    public NodeTemplate Get(string name) =>
        resources.TryGet<NodeTemplate>($"{Folder}/{name}")
        ?? throw new TemplateException(name, "", $"no template file {Folder}/{name}.json under {resources.ContentRoot}");

    /// <summary>Builds the named template and places it under <paramref name="parent"/> (or leaves it loose).</summary>
    public Node Instantiate(string name, Node? parent = null) => Instantiate(Get(name), parent);

    public Node Instantiate(NodeTemplate template, Node? parent = null)
    {
        var node = new TemplateBuilder(this, resources, Types).Build(template);
        node.SetParent(parent);
        return node;
    }
}

/// <summary>Reads template files; the template's name is its file name.</summary>
public sealed class TemplateLoader : ResourceLoader<NodeTemplate>
{
    public override IReadOnlyList<string> Extensions { get; } = [".json"];

    public override NodeTemplate Load(string file, string path, ResourceCache cache) =>
        NodeTemplate.Parse(Path.GetFileNameWithoutExtension(file), File.ReadAllText(file));
}
