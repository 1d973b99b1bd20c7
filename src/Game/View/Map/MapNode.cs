using System.Numerics;
using Core;
using Engine.Host;
using Engine.Rendering;
using Engine.Tweening;
using Foundation;
using Raylib_cs;
using View.Util;
using EngineNode = Engine.Host.Node;

namespace View.Map;

/// <summary>
/// One token of the map: a disc with the token's icon, its floor shadow, the element mark of a wild battle,
/// the glow of a reachable node, the cleared look and a name-and-description popup. A reachable node asks to
/// be walked to when clicked or submitted.
/// </summary>
public sealed partial class MapNode : Foundation.Node, IPointerClickHandler
{
    public const string UnknownName = "Unknown";

    public Color defaultColor = Color.White;
    public Color clearColor = new(0x70, 0x68, 0x70, 0xD0);
    public Color disableColor = new(0x90, 0x88, 0x90, 0xFF);

    public Picture? decoImage;
    public Picture? iconImage;
    public EngineNode? floorPivot;
    public EngineNode? focusRing;
    public EngineNode?[] elementIcons = new EngineNode?[5];
    public InfoPopup? infoPopup;

    public GameMaster.MapScene.MapToken? data;
    public string? IconImgName { get; private set; }
    public bool Reachable { get; private set; }
    public bool PlayerExists { get; set; }
    public bool isCleared;
    public readonly List<EngineNode> particleList = [];

    // The popup's lines are laid out the first time it shows, so building a map lays out no text.
    private string[]? popupKeys;

    /// <summary>Shows the name-and-description popup, preparing its lines first when they changed.</summary>
    public void ShowPopup()
    {
        infoPopup ??= Popup(Node);
        if (popupKeys is { } keys)
        {
            infoPopup.Init(keys);
            popupKeys = null;
        }
        infoPopup.Show();
    }

    /// <summary>The name the node shows: "Unknown" while its token is hidden.</summary>
    public string ShownName => data is { Hidden: true } ? UnknownName : data?.Image ?? "";

    /// <summary>Shows a token, also again when a hidden token gets its true kind.</summary>
    public override void Apply(object item)
    {
        var token = (GameMaster.MapScene.MapToken)item;
        data = token;
        Tint(disableColor);
        IconImgName = token.Image;
        ShowIcon(ShownName);
        popupKeys = [token.Name ?? "", token.Desc ?? ""];
        if (token.Cleared)
            _ = Clear(0);
        if (token.Type != "Elite" && WildElement(token) is { } element && (int)element < elementIcons.Length)
            ElementMark((int)element).Active = true;
    }

    public void SetReachable(bool reachable)
    {
        Reachable = reachable;
        if (!reachable)
        {
            TintTo(isCleared ? clearColor : disableColor, 0.2f);
            for (int i = particleList.Count - 1; i >= 0; i--)
                particleList[i].Destroy();
            particleList.Clear();
            return;
        }
        TintTo(defaultColor, 0.2f);
        particleList.Add(Glow());
    }

    /// <summary>Sets the flag alone; the look follows with the next <see cref="SetReachable"/>.</summary>
    public void SetReachableFlagOnly(bool reachable) => Reachable = reachable;

    /// <summary>The cleared look: dimmed, glow gone, a check mark popping in.</summary>
    public async Task Clear(float duration)
    {
        isCleared = true;
        Reachable = false;
        foreach (var effect in particleList)
            effect.Destroy();
        particleList.Clear();
        TintTo(clearColor, duration);
        var check = CheckMark();
        check.Active = true;
        if (Node.Scene is not null && duration > 0)
        {
            check.Scale = new Vector2(0.2f);
            check.ScaleTo(1f, duration).SetEase(Ease.OutBack);
        }
        if (duration > 0)
            await DelaySec(duration);
    }

    /// <summary>Shows the icon of the token's own picture.</summary>
    public async Task Reveal()
    {
        ShowIcon(IconImgName ?? "");
        await DelaySec(0.2f);
    }

    /// <summary>Shows the icon named so, or none when there is no such picture.</summary>
    public void ShowIcon(string name)
    {
        if (iconImage is null)
            return;
        var sprite = IconSprite(name);
        iconImage.Sprite = sprite;
        iconImage.Node.Active = sprite is not null;
    }

    /// <summary>Moves the floor shadow into the path layer, under every path.</summary>
    public void FloorStickTo(MapDeco deco)
    {
        if (floorPivot is null || deco.pathPivot is null)
            return;
        var place = floorPivot.AnchoredPosition + Node.AnchoredPosition;
        floorPivot.SetParent(deco.pathPivot, 0);
        floorPivot.AnchoredPosition = place;
    }

    private Sprite? IconSprite(string name)
    {
        if (name.Length == 0)
            return null;
        var path = name == UnknownName ? "MapIcons/Unknown" : $"MapIcons/{name}";
        return Node.Scene is null ? null : RequestResource<Sprite>(path) is { } s && Host.Art.TryGet(path) is not null ? s : null;
    }

    private void Tint(Color color)
    {
        if (iconImage is not null)
            iconImage.Color = color;
        if (decoImage is not null)
            decoImage.Color = DiscColor(color);
    }

    // The running tint tweens, so a new tint stops them without searching the runner.
    private Tween? iconTint, discTint;

    private static bool Same(Color a, Color b) => a.R == b.R && a.G == b.G && a.B == b.B && a.A == b.A;

    private void TintTo(Color color, float duration)
    {
        iconTint?.Kill();
        discTint?.Kill();
        (iconTint, discTint) = (null, null);
        bool there = (iconImage is null || Same(iconImage.Color, color)) && (decoImage is null || Same(decoImage.Color, DiscColor(color)));
        if (Node.Scene is null || duration <= 0 || there)
        {
            Tint(color);
            return;
        }
        iconTint = iconImage?.ColorTo(color, duration);
        discTint = decoImage?.ColorTo(DiscColor(color), duration);
    }

    // Node records never change while a table lives, so each record's element is read once per table.
    private static readonly System.Runtime.CompilerServices.ConditionalWeakTable<MasterTable, Dictionary<string, EElement?>> Elements = new();

    private EElement? WildElement(GameMaster.MapScene.MapToken token)
    {
        if (RequestResource<MasterTable>("") is not { } table || token.MasterId is not { } id)
            return null;
        var known = Elements.GetOrCreateValue(table);
        lock (known)
        {
            if (!known.TryGetValue(id, out var element))
                known[id] = element = ReadElement(table, token);
            return element;
        }
    }

    private static EElement? ReadElement(MasterTable table, GameMaster.MapScene.MapToken token)
    {
        var record = table.MasterMapNodes?.FirstOrDefault(n => n.Id == token.MasterId);
        if (record?.OnSelect is not { IsNull: false } json)
            return null;
        try
        {
            if (Core.Util.ToObject<GameMaster.EventAction>(json) is GameMaster.OpenScene { Scene: { IsNull: false } scene }
                && Core.Util.ToObject<GameMaster.Scene>(scene) is GameMaster.BattleScene { WildElements.Count: > 0 } battle)
                return battle.WildElements[0];
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException or FormatException)
        {
            Log.Warning($"map node {token.MasterId}: no element mark ({e.Message})");
        }
        return null;
    }
}
