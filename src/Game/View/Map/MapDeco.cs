using System.Numerics;
using Engine.Audio;
using Engine.Host;
using Engine.Rendering;
using Raylib_cs;
using EngineNode = Engine.Host.Node;

namespace View.Map;

/// <summary>
/// The theme's scrolling content of the map: its ground and ornament layers, the layers of paths, nodes and
/// the hero token, its music and the hero's footstep.
/// </summary>
public sealed class MapDeco : Foundation.Node
{
    public EngineNode? nodePivot;
    public EngineNode? pathPivot;
    public EngineNode? tokenPivot;
    public string footstepSfx = SoundSynth.Click;
    public string bgm = MusicClips.Map(null);
    public bool bgmForBattleToo;

    public IReadOnlyList<MapNode> Nodes { get; private set; } = [];
    public float HalfWidth { get; private set; }

    /// <summary>Builds the decoration of a theme under the parent; the theme's layer pictures come from the art.</summary>
    public static MapDeco Create(EngineNode parent, string theme, float height, Func<string, Sprite?> sprites)
    {
        var node = new EngineNode("MapDeco/" + theme)
        {
            AnchorMin = new Vector2(0.5f), AnchorMax = new Vector2(0.5f), Pivot = new Vector2(0.5f), Size = new Vector2(1280, height),
        };
        node.SetParent(parent, 0);
        var deco = node.AddComponent<MapDeco>();
        deco.bgm = MusicClips.Map(theme);
        deco.bgmForBattleToo = false;
        var ground = Layer(node, "Ground", Vector2.Zero, new Vector2(1280, height));
        ground.AddComponent(new Picture { Color = Ground(theme), RaycastTarget = false });
        Ornaments(node, height, sprites($"MapDeco/{theme}/Mid"), sprites($"MapDeco/{theme}/Near"));
        deco.pathPivot = Layer(node, "Paths", Vector2.Zero, Vector2.Zero);
        deco.nodePivot = Layer(node, "Nodes", Vector2.Zero, Vector2.Zero);
        deco.tokenPivot = Layer(node, "Tokens", Vector2.Zero, Vector2.Zero);
        return deco;
    }

    /// <summary>Records the nodes and half the layout width; nothing reads them back.</summary>
    public void Init(IReadOnlyList<MapNode> nodes, float halfWidth)
    {
        Nodes = nodes;
        HalfWidth = halfWidth;
    }

    // Tree lines every screen or so, quieter the further up, and the framing trees at the start of the level.
    private static void Ornaments(EngineNode deco, float height, Sprite? mid, Sprite? near)
    {
        if (mid is not null)
        {
            int rows = Math.Max(1, (int)(height / 620f));
            for (int i = 0; i < rows; i++)
            {
                float y = height / 2 - 260 - i * 620;
                var strip = Layer(deco, $"Mid{i}", new Vector2(0, y), new Vector2(1280, 360));
                strip.AddComponent(new Picture { Sprite = mid, Color = new Color(255, 255, 255, 0xC0 - Math.Min(0x60, i * 0x14)), RaycastTarget = false });
            }
        }
        if (near is not null)
        {
            var frame = Layer(deco, "Near", new Vector2(0, height / 2 - 360), new Vector2(1280, 720));
            frame.AddComponent(new Picture { Sprite = near, Color = new Color(0xFF, 0xFF, 0xFF, 0xE0), RaycastTarget = false });
        }
    }

    // The night ground of each world's theme, a shade of its own colour so the worlds tell apart at a glance.
    private static Color Ground(string theme) => theme switch
    {
        "Forest" or "Plain" or "Lake" => new Color(0x12, 0x1C, 0x1C, 0xFF),
        "Tomb" or "Swamp" or "Mountain" => new Color(0x1A, 0x16, 0x26, 0xFF),
        "Castle" or "Volcano" or "Wasteland" => new Color(0x22, 0x14, 0x16, 0xFF),
        _ => new Color(0x14, 0x12, 0x1E, 0xFF),
    };

    private static EngineNode Layer(EngineNode parent, string name, Vector2 at, Vector2 size)
    {
        var node = new EngineNode(name)
        {
            AnchorMin = new Vector2(0.5f), AnchorMax = new Vector2(0.5f), Pivot = new Vector2(0.5f), Size = size, AnchoredPosition = at,
        };
        node.SetParent(parent);
        return node;
    }
}
