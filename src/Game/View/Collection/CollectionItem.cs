using System.Numerics;
using Core;
using Engine.Host;
using Engine.Rendering;
using Engine.Text;
using Raylib_cs;
using Util;
using View.HeroSelect;
using View.Util;
using EngineNode = Engine.Host.Node;

namespace View.Collection;

/// <summary>
/// One artifact, rune or potion on a collection shelf: its icon on a plate, its name under it and, while the
/// pointer is over a known item, a tip with what it does.
/// </summary>
public sealed class CollectionItem : Foundation.Node
{
    public const float Size = 80f;
    private static readonly Color Plate = new(0x2A, 0x22, 0x36, 0xFF);

    public Picture? Img;
    public Label? nameText;
    private FloatingTip? tip;

    public object? Record { get; private set; }

    public static CollectionItem Create(EngineNode parent, string name)
    {
        var node = HeroSelectUi.Box(parent, name, 0, 0, Size, Size);
        node.Pivot = new Vector2(0.5f, 0.5f);
        HeroSelectUi.Paint(node, Plate, 12);
        var item = node.AddComponent<CollectionItem>();
        var icon = HeroSelectUi.Box(node, "Icon", 8, 8, Size - 16, Size - 16);
        item.Img = HeroSelectUi.Image(icon);
        item.nameText = HeroSelectUi.Text(node, "Name", -24, Size + 4, Size + 48, 34, 14, HeroSelectUi.Bone, TextAlign.Center, wrap: true);
        item.tip = HeroSelectUi.Tooltip(node, 260);
        HeroSelectUi.NewMark(node).Name = "NewItem";
        return item;
    }

    /// <summary>Shows an artifact, a rune or a potion; anything else leaves the item as it was.</summary>
    public override void Apply(object? item)
    {
        (string? name, string? desc, string? img) = item switch
        {
            MasterArtifact a => (a.Name, a.Desc, a.Img),
            MasterRune r => (r.Name, r.Desc, r.Img),
            MasterPotion p => (p.Name, p.Desc, p.Img),
            _ => (null, null, null),
        };
        if (name is null && desc is null && img is null)
            return;
        Record = item;
        Img!.Sprite = img is { Length: > 0 } ? ArtPicture.Real(Host, RequestResource<Sprite>(img)) : null;
        LocalizeStringUtil.BindLocaleEntry(nameText!, name ?? "");
        if (tip?.tip?.Find("Text")?.GetComponent<Label>() is { } text)
            text.Text = $"{LocalizeStringUtil.GetLocalization(name)}<br>{LocalizeStringUtil.GetLocalization(desc)}";
    }

    /// <summary>A locked or undiscovered item tells nothing on hover.</summary>
    public void Conceal()
    {
        tip?.tip?.Destroy();
        tip?.tip = null;
    }

    protected override void OnDraw(in DrawContext context) => ControlLook.Draw(context, SelectionState);
}
