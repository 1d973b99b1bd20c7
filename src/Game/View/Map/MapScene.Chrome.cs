/*
 * Builds the map screen's fixed frame and the hero's token. BuildChrome lays down the sky, the
 * clipped map area, the title banner and the spotlight, the last two hidden until something shows
 * them. The hero token is separate: PutHero makes it on first use and places it, and ShowHero
 * fills in the portrait, which works only once the token exists. Positions are measured with y
 * growing downwards from the top.
 */
using System.Numerics;
using Core;
using Engine.Host;
using Foundation;
using Engine.Rendering;
using Engine.Text;
using Raylib_cs;
using View.Util;
using EngineNode = Engine.Host.Node;

namespace View.Map;

public sealed partial class MapScene
{
    /// <summary>
    /// Null until BuildChrome runs, which sets the two labels along with it; OverlayWorldTitle
    /// therefore tests only this one before writing to them.
    /// </summary>
    public EngineNode? mapTitle;
    public Label? mapIndex;
    public Label? mapName;

    /// <summary>The bands the run's HUD keeps at the top (with the level's line) and bottom; the map scrolls between them.</summary>
    public float viewTop = 116f;
    public float viewBottom = 80f;

    /// <summary>The screen's fixed parts: the sky behind the map, the clipped map area, the title and the spotlight.</summary>
    private void BuildChrome()
    {
        // Added first, so the map area and the rest lie over it.
        var sky = Stretch("Sky", Node);
        sky.AddComponent(new Picture { Color = new Color(0x18, 0x14, 0x20, 0xFF) });
        mapSafeArea = Stretch("MapSafeArea", Node);
        // The area fills the screen less the two bands: on a screen 720 high it runs from 116 to
        // 640, which is 524 high. The lower offset is negative because it pulls the bottom edge
        // up.
        mapSafeArea.OffsetMin = new Vector2(0, viewTop);
        mapSafeArea.OffsetMax = new Vector2(0, -viewBottom);
        mapSafeArea.ClipChildren = true;
        // Its DrawOrder of 40 is above the spotlight's 30. The top at 120 is a fixed number, 4
        // below the default viewTop, and does not follow when viewTop changes.
        mapTitle = new EngineNode("MapTitle") { AnchorMin = new Vector2(0.5f, 0), AnchorMax = new Vector2(0.5f, 0), Pivot = new Vector2(0.5f, 0), AnchoredPosition = new Vector2(0, 120), Size = new Vector2(640, 110), DrawOrder = 40 };
        mapTitle.SetParent(Node);
        mapTitle.AddComponent(new Picture { Color = new Color(0x10, 0x0C, 0x18, 0xD8), CornerRadius = 12, RaycastTarget = false });
        // TitleLine parents its label to mapTitle, so the banner has to be assigned before this
        // call.
        mapIndex = TitleLine("Index", 12, 30, 20, new Color(0xE8, 0xDC, 0xC0, 0xFF));
        mapName = TitleLine("Name", 44, 56, 40, ControlLook.Ember);
        mapTitle.Active = false;
        MakeSpotlight();
    }

    /// <summary>The spotlight of the reveals: a warm pool of light with a bright ring, drawn over the nodes.</summary>
    private void MakeSpotlight()
    {
        // The ring is a child of the light, so moving or hiding the light carries both. It is half
        // the glow's width and centred in it.
        searchLight = new EngineNode("SearchLight") { Size = new Vector2(300), DrawOrder = 30 };
        searchLight.SetParent(Node);
        searchLight.AddComponent(new Picture { Sprite = RequestResource<Sprite>("Particles/Glow"), Color = new Color(0xFF, 0xE8, 0xB0, 0xA0), RaycastTarget = false });
        var ring = new EngineNode("Ring") { AnchorMin = new Vector2(0.5f), AnchorMax = new Vector2(0.5f), Size = new Vector2(150) };
        ring.SetParent(searchLight);
        ring.AddComponent(new Picture { Sprite = RequestResource<Sprite>("Particles/Ring"), Color = new Color(0xFF, 0xF0, 0xC8, 0xE0), RaycastTarget = false });
        searchLight.Active = false;
    }

    /// <summary>The hero token on the current node: the hero's portrait in a round frame, with a bounce.</summary>
    private void ShowHero(string? heroId)
    {
        // Without a token there is nothing to fill, so PutHero has to come first.
        if (playerIcon is null)
            return;
        var portrait = heroId is { Length: > 0 } ? RequestResource<Sprite>("Heroes/" + heroId) : null;
        // A sprite may be returned although its art cannot be found, so both are checked. A
        // failure only logs a warning and leaves the portrait's picture as it was; a null or empty
        // id ends here too, without a lookup.
        if (portrait is null || Host.Art.TryGet("Heroes/" + heroId) is null)
            Log.Warning($"no portrait for the hero \"{heroId}\"; the map token shows an empty frame");
        else if (playerBounce?.Find("Portrait")?.GetComponent<Picture>() is { } picture)
            picture.Sprite = portrait;
    }

    /// <summary>
    /// Two nested nodes let PassPlayer run two movements at once: the outer one travels along the
    /// path while the inner one jumps relative to it.
    /// </summary>
    private void MakeHeroToken()
    {
        playerIcon = new EngineNode("PlayerIcon") { Size = new Vector2(64) };
        playerIcon.SetParent(mapDeco?.tokenPivot ?? Node);
        playerBounce = new EngineNode("Bounce") { Size = new Vector2(64) };
        playerBounce.SetParent(playerIcon);
        var rim = new EngineNode("Rim") { Size = new Vector2(64), AnchorMin = Vector2.Zero, AnchorMax = Vector2.One };
        rim.SetParent(playerBounce);
        // With stretched anchors the size is added to the parent's, so zero fills the 64 by 64
        // bounce node, replacing the 64 set above.
        rim.Size = Vector2.Zero;
        rim.AddComponent(new Picture { Color = ControlLook.Ember, CornerRadius = 12, RaycastTarget = false });
        // The -8 makes the portrait 56 by 56, leaving 4 of the rim visible on each side. ShowHero
        // finds this node by its name.
        var face = new EngineNode("Portrait") { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, Size = new Vector2(-8) };
        face.SetParent(playerBounce);
        face.AddComponent(new Picture { Color = Color.White, RaycastTarget = false });
    }

    /// <summary>Puts the hero token on the node, standing a little above its centre.</summary>
    private void PutHero(MapNode node)
    {
        // Created on demand, so callers need not know whether a hero has been placed before.
        if (playerIcon is null)
            MakeHeroToken();
        playerIcon!.AnchoredPosition = HeroPlace(node);
    }

    /// <summary>
    /// About 52 above the node's centre (84 * 0.62): a node at y 500 puts the hero at about 448.
    /// </summary>
    private static Vector2 HeroPlace(MapNode node) => node.Node.AnchoredPosition + new Vector2(0, -MapNode.Size * 0.62f);

    /// <summary>
    /// Needs mapTitle to exist. The line is 24 narrower than the banner, so 616 wide, and only
    /// sizes above 30 are bold: the name at 40, but not the index at 20.
    /// </summary>
    private Label TitleLine(string name, float top, float h, float size, Color color)
    {
        var node = new EngineNode(name) { AnchorMin = new Vector2(0, 0), AnchorMax = new Vector2(1, 0), Pivot = new Vector2(0.5f, 0), AnchoredPosition = new Vector2(0, top), Size = new Vector2(-24, h) };
        node.SetParent(mapTitle!);
        var label = node.AddComponent<Label>();
        (label.FontSize, label.Color, label.Align, label.VerticalAlign, label.Bold) = (size, color, TextAlign.Center, VerticalAlign.Middle, size > 30);
        return label;
    }

    /// <summary>
    /// Anchors at opposite corners with zero size make the node follow its parent's full extent;
    /// callers can then inset it through the offsets.
    /// </summary>
    private static EngineNode Stretch(string name, EngineNode parent)
    {
        var node = new EngineNode(name) { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, Size = Vector2.Zero };
        node.SetParent(parent);
        return node;
    }
}
