using System.Numerics;
using Core;
using Engine.Host;
using Engine.Rendering;
using Raylib_cs;
using EngineNode = Engine.Host.Node;

namespace View.Rune;

/// <summary>A rune socket on a card: the rune's icon in a filled frame, or an empty frame.</summary>
public sealed class CardRuneSlot : Component
{
    private const float Pitch = 30;

    public Picture? Img;
    public Picture? Frame;
    public Color equip = new(240, 200, 120, 255);
    public Color empty = new(70, 62, 78, 255);
    public EngineNode? PreviewGlow;
    public string runeId = "";

    /// <summary>Shows the master rune, or the empty socket for none; the node asked provides the icon.</summary>
    public void Apply(MasterRune? rune, Foundation.Node node)
    {
        if (rune is null)
        {
            Empty();
            return;
        }
        runeId = rune.Id ?? "";
        if (Img is not null)
        {
            Img.Sprite = string.IsNullOrEmpty(rune.Img) ? null : node.RequestResource<Sprite>(rune.Img);
            Img.Color = Img.Sprite is null ? Gem(rune.Tier) : Color.White;
            Img.CornerRadius = Img.Sprite is null ? 7 : 0;
            Img.Enabled = true;
        }
        if (Frame is not null)
            Frame.Color = equip;
    }

    public void Empty()
    {
        if (Img is not null)
            Img.Enabled = false;
        if (Frame is not null)
            Frame.Color = empty;
        runeId = "";
    }

    public void ShowPreviewGlow(bool on)
    {
        if (PreviewGlow is not null)
            PreviewGlow.Active = on;
    }

    /// <summary>A socket under the column; index −1 makes the preview socket.</summary>
    public static CardRuneSlot Create(EngineNode column, int index)
    {
        var node = new EngineNode(index < 0 ? "RuneSlotPreview" : "RuneSlot" + index) { Size = new Vector2(24) };
        column.AddChild(node);
        var glow = Disc(node, "PreviewGlow", 34, new Color(120, 240, 140, 150));
        glow.Node.Active = false;
        var frame = Disc(node, "Frame", 24, new Color(70, 62, 78, 255));
        var img = Disc(node, "Img", 14, Color.White);
        var slot = node.AddComponent<CardRuneSlot>();
        slot.Frame = frame;
        slot.Img = img;
        slot.PreviewGlow = glow.Node;
        slot.Empty();
        return slot;
    }

    /// <summary>A new socket beside the first, for a card with more slots than the template has.</summary>
    public static CardRuneSlot CopyOf(CardRuneSlot first)
    {
        var column = first.Node.Parent!;
        var copy = Create(column, column.Children.Count);
        return copy;
    }

    /// <summary>Puts the active sockets one above the other from the card's lower part up.</summary>
    public static void Stack(IReadOnlyList<CardRuneSlot> slots)
    {
        int shown = 0;
        foreach (var slot in slots)
            if (slot.Node.Active)
                slot.Node.AnchoredPosition = new Vector2(0, 70 - Pitch * shown++);
    }

    private static Color Gem(int tier) => tier switch
    {
        >= 3 => new Color(255, 120, 80, 255),
        2 => new Color(250, 210, 90, 255),
        1 => new Color(140, 200, 255, 255),
        _ => new Color(210, 210, 220, 255),
    };

    private static Picture Disc(EngineNode parent, string name, float d, Color color)
    {
        var node = new EngineNode(name) { Size = new Vector2(d) };
        parent.AddChild(node);
        var p = node.AddComponent<Picture>();
        p.Color = color;
        p.CornerRadius = d / 2;
        p.RaycastTarget = false;
        return p;
    }
}
