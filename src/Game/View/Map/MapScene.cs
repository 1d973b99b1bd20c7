using System.Numerics;
using Core;
using Engine.Host;
using Engine.Rendering;
using Foundation;
using EngineNode = Engine.Host.Node;
using MapToken = Core.GameMaster.MapScene.MapToken;

namespace View.Map;

/// <summary>
/// The map screen: one world level's node map on its theme's decoration, the paths between the nodes and the
/// hero token on the current node, scrolled vertically; the places of the nodes open as its children.
/// </summary>
public sealed partial class MapScene : SceneView
{
    private readonly Dictionary<int, MapNode> created = [];
    private readonly List<MapPath> paths = [];

    public EngineNode? mapSafeArea;
    public EngineNode? playerIcon;
    public EngineNode? playerBounce;
    public EngineNode? searchLight;
    public int height = 250;
    public int width = 250;
    public int randPosValue = 35;

    /// <summary>Time of the path colour changes and of the wait after closing paths, in milliseconds.</summary>
    public float pathOpenDelay = 70f;
    public float spareTop = 200f;
    public float spareBottom = 200f;

    /// <summary>How far below the centre of the screen the scroll target rests, by device.</summary>
    public float focusFollowOffset = 140f;
    public float focusFollowOffsetGamepad = 320f;
    public float nodeFocusOffset = 0f;

    public float yOffSet;
    public int maxColumns;
    public float contentHeight;
    public MapDeco? mapDeco;
    public MapNode? focusedNode;
    public bool keepBgmInBattle;

    public IReadOnlyDictionary<int, MapNode> Created => created;
    public IReadOnlyList<MapPath> Paths => paths;

    /// <summary>The node the hero stands on or walks to.</summary>
    public MapNode? PlayerNode => created.Values.FirstOrDefault(n => n.PlayerExists);

    public override async Task Init(GameMessage message)
    {
        await base.Init(message);
        if (message.GetValueOrDefault(MsgKey.Scene) is not GameMaster.MapScene scene)
            throw new ArgumentException("a map's opening message carries its map under \"scene\"", nameof(message));
        BuildChrome();
        ApplySceneData(scene);
        ShowHero(message.GetValueOrDefault(MsgKey.MasterUserId) as string);
    }

    /// <summary>Builds the whole map from a copy of the model's map scene.</summary>
    public void ApplySceneData(GameMaster.MapScene scene)
    {
        var rows = scene.content;
        contentHeight = Math.Max(spareBottom + spareTop + rows.Count * height, 1500);
        string theme = scene.MapConfig?.Theme ?? scene.Theme;
        mapDeco = MapDeco.Create(mapSafeArea ?? Node, theme, contentHeight, ThemeSprite);
        if (Node.Find("Sky")?.GetComponent<Picture>() is { } sky)
            sky.Sprite = ThemeSprite($"MapDeco/{theme}/Far");
        if (Node.Scene is not null && Host.Art.TryGet($"MapDeco/{theme}/Far") is null)
            Log.Warning($"no map decoration for the theme \"{theme}\"; the map shows its plain ground");
        keepBgmInBattle = mapDeco.bgmForBattleToo;
        Request(new Request { Type = RequestAction.PlayMusic, Origin = this, ["Clip"] = mapDeco.bgm });
        yOffSet = rows.Count * 0.5f - 0.5f;
        for (int r = 0; r < rows.Count; r++)
        {
            int n = rows[r].Count;
            maxColumns = Math.Max(maxColumns, n);
            for (int c = 0; c < n; c++)
            {
                var node = CreateMapNode(rows[r][c]);
                node.Node.AnchoredPosition = NodePosition(n, c, r);
                created[rows[r][c].Id] = node;
                node.Node.SetParent(node.Node.Parent, 0);
                node.SetReachable(false);
                node.FloorStickTo(mapDeco);
            }
        }
        var current = rows[scene.step][scene.xIndex];
        if (current.Cleared)
            foreach (var id in current.LinkTo)
                if (created.TryGetValue(id, out var next))
                    next.SetReachable(true);
        foreach (var token in rows.SelectMany(row => row))
            foreach (var id in token.LinkTo.Distinct())
                if (created.TryGetValue(token.Id, out var from) && from.Node.Active && Linked(id, token) is { } to)
                    paths.Add(NewPath(from, to, token == current));
        mapDeco.Init([.. created.Values], maxColumns * width / 2);
        var here = created[current.Id];
        here.PlayerExists = true;
        PutHero(here);
        ScrollToPlayer(0);
        RememberScrollHome();
    }

    /// <summary>The layout place of column c of row r holding n nodes: rows centred, row 0 lowest, with jitter.</summary>
    public Vector2 NodePosition(int n, int c, int r)
    {
        int jx = Random.Shared.Next(-randPosValue, randPosValue);
        int jy = Random.Shared.Next(-randPosValue, randPosValue);
        float x = (c - (n * 0.5f - 0.5f)) * width + jx;
        float y = spareBottom + ((r - yOffSet) * height + jy) - spareTop;
        return new Vector2(x, -y);
    }

    private MapNode? Linked(int id, MapToken from)
    {
        if (created.TryGetValue(id, out var to))
            return to;
        Log.Warning($"map token {from.Id} links to {id}, which is not on the map; no path is drawn");
        return null;
    }

    private MapPath NewPath(MapNode from, MapNode to, bool isCurrent)
    {
        var node = new EngineNode($"Path{from.data?.Id}-{to.data?.Id}") { AnchorMin = new Vector2(0.5f), AnchorMax = new Vector2(0.5f) };
        node.SetParent(mapDeco?.pathPivot ?? Node);
        var path = node.AddComponent<MapPath>();
        path.GeneratePath(from, to, isCurrent);
        return path;
    }

    // A layer the theme's art lacks is left out rather than drawn as a placeholder.
    private Sprite? ThemeSprite(string path) => Node.Scene is not null && Host.Art.TryGet(path) is not null ? RequestResource<Sprite>(path) : null;
}
