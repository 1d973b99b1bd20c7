using Foundation;
using Engine.Templates;
using MapToken = Core.GameMaster.MapScene.MapToken;

namespace View.Map;

public sealed partial class MapScene
{
    public const string NodeTemplateFolder = "MapNode";
    public const string DefaultNodeName = "Default";

    private List<string>? nodeTemplates;

    /// <summary>The node templates of the "MapNode" folder, by name, read once per screen.</summary>
    public IReadOnlyList<string> NodeTemplates => nodeTemplates ??= ReadNodeTemplates();

    /// <summary>
    /// A new node widget for a map token under the node layer, from a template whose name holds the token's
    /// decoration (or "Default"), picked at random among those that do. A missing one is logged and the
    /// default look stands in.
    /// </summary>
    public MapNode CreateMapNode(MapToken token)
    {
        string wanted = Core.Util.IsNullOrEmptyOrNone(token.IconDeco) ? DefaultNodeName : token.IconDeco!;
        var layer = mapDeco?.nodePivot ?? Node;
        var name = PickTemplate(wanted);
        if (name is null)
        {
            Log.Warning($"no map node template holds \"{wanted}\"; map token {token.Id} takes the default look");
            name = PickTemplate(DefaultNodeName);
        }
        MapNode? node = null;
        if (name is not null && Node.Scene is not null)
            node = Host.Templates.Instantiate($"{NodeTemplateFolder}/{name}", layer).GetComponent<MapNode>();
        node ??= MapNode.Create(layer);
        node.Build();
        node.Node.Name = $"MapNode{token.Id}";
        node.Node.Active = true;
        node.Apply(token);
        return node;
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        if (Node.Scene is not null)
            nodeTemplates = ReadNodeTemplates();
    }

    private string? PickTemplate(string wanted)
    {
        string? best = null;
        double bestKey = double.MaxValue;
        foreach (var name in NodeTemplates)
        {
            if (!name.Contains(wanted, StringComparison.Ordinal))
                continue;
            double key = Random.Shared.NextDouble();
            if (key < bestKey)
                (best, bestKey) = (name, key);
        }
        return best;
    }

    private List<string> ReadNodeTemplates()
    {
        if (Node.Scene is null)
            return [];
        var folder = Path.Combine(Host.Resources.ContentRoot, TemplateLibrary.Folder, NodeTemplateFolder);
        if (!Directory.Exists(folder))
            return [];
        return [.. Directory.EnumerateFiles(folder, "*.json").Select(Path.GetFileNameWithoutExtension).OfType<string>().Order(StringComparer.Ordinal)];
    }
}
