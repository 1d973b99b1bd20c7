using System.Numerics;
using Core;
using Engine.Host;
using Engine.Rendering;
using Foundation;
using Raylib_cs;
using View.Scenes;
using View.Util;
using EngineNode = Engine.Host.Node;

namespace View.Rune;

/// <summary>
/// One slot of a rune row: a rune with its price, or an empty slot. Its input climbs as rune messages to the
/// scene view, which decides what they mean; an empty slot sends nothing but its release.
/// </summary>
public sealed class NewRunePlace : Foundation.Node, IPointerClickHandler, IDragHandler
{
    public Picture? runeImg;
    public Label? priceText;
    public EngineNode? highlight;
    public EngineNode? exist;
    public EngineNode? emptyImg;
    public InfoPopup? infoPopup;
    public bool empty = true;

    public MasterRune? Rune { get; private set; }

    /// <summary>Shows the rune with its price; none shows the empty slot.</summary>
    public override void Apply(object? item)
    {
        if (item is not MasterRune rune)
        {
            Rune = null;
            Show(false);
            RuneEmpty();
            return;
        }
        Rune = rune;
        Show(true);
        if (runeImg is not null)
            runeImg.Sprite = rune.Img is { Length: > 0 } img ? ArtPicture.Real(Host, RequestResource<Sprite>(img)) : null;
        priceText?.Text = rune.Price.ToString(System.Globalization.CultureInfo.InvariantCulture);
        infoPopup?.Init([rune.Name ?? "", rune.Desc ?? ""]);
        if (infoPopup is not null && infoPopup.infoTexts.Count > 1)
            infoPopup.infoTexts[1].Text = MasterRuneDesc.GetDesc(rune);
        infoPopup?.Hide();
    }

    /// <summary>The rune item a scene view may lift out of the slot while the player carries it.</summary>
    public EngineNode? Item => exist;

    /// <summary>Puts the rune item back under the slot, centred and at full size.</summary>
    public void TakeBackItem()
    {
        if (exist is null || exist.State == LifeState.Destroyed || exist.Parent == Node)
            return;
        Host.Tweens.Kill(exist);
        exist.SetParent(Node, 1);
        exist.AnchoredPosition = Vector2.Zero;
        exist.Scale = Vector2.One;
    }

    /// <summary>The slot shows no rune any more and hides its price.</summary>
    public void RuneEmpty()
    {
        TakeBackItem();
        Show(false);
        if (priceText is not null)
            priceText.Node.Parent!.Active = false;
        infoPopup?.Hide();
    }

    public override void OnPointerDown(PointerEvent e)
    {
        if (empty)
            return;
        base.OnPointerDown(e);
        Send(MessageEvent.RunePress);
    }

    public override void OnPointerUp(PointerEvent e)
    {
        base.OnPointerUp(e);
        Send(MessageEvent.RuneRelease);
    }

    public void OnPointerClick(PointerEvent e)
    {
        if (IsQuickClick())
            OnSubmit();
    }

    public override void OnSubmit()
    {
        if (!empty)
            Send(MessageEvent.RuneClick);
    }

    public void OnDrag(PointerEvent e)
    {
        if (!empty)
            NotifyUp(new Message { Type = MessageEvent.RuneDrag, Origin = this, ["DragPos"] = e.Position, ["Delta"] = e.Delta });
    }

    public override void OnSelect()
    {
        base.OnSelect();
        highlight?.Active = true;
        if (empty)
            return;
        infoPopup?.Show();
        Send(MessageEvent.RuneMouseEnter);
    }

    public override void OnDeselect()
    {
        base.OnDeselect();
        highlight?.Active = false;
        if (empty)
            return;
        infoPopup?.Hide();
        Send(MessageEvent.RuneMouseExit);
    }

    public override void OnPointerEnter(PointerEvent e)
    {
        if (empty)
            return;
        base.OnPointerEnter(e);
        infoPopup?.Show();
    }

    public override void OnPointerExit(PointerEvent e)
    {
        if (empty)
            return;
        base.OnPointerExit(e);
        if (!HasSelection)
            infoPopup?.Hide();
    }

    protected override void OnDraw(in DrawContext context) => ControlLook.Draw(context, SelectionState);

    private void Show(bool filled)
    {
        empty = !filled;
        exist?.Active = filled;
        emptyImg?.Active = !filled;
    }

    private void Send(MessageEvent type) => NotifyUp(new Message { Type = type, Origin = this });

    /// <summary>A slot of the town's look: a round frame, the rune, its price below, an empty socket when sold.</summary>
    public static NewRunePlace Create(EngineNode parent, Vector2 at)
    {
        var node = TownUi.Box(parent, "RunePlace", new Vector2(0.5f), at, new Vector2(92), new Color(0x2A, 0x22, 0x34, 0xFF));
        var slot = node.AddComponent<NewRunePlace>();
        slot.highlight = TownUi.Box(node, "Highlight", new Vector2(0.5f), Vector2.Zero, new Vector2(92), new Color(0xF0, 0xA0, 0x40, 0x30));
        slot.highlight.Active = false;
        slot.exist = TownUi.Box(node, "Exist", new Vector2(0.5f), Vector2.Zero, new Vector2(76));
        slot.runeImg = (Picture)slot.exist.AddComponent(new Picture { RaycastTarget = false });
        slot.emptyImg = TownUi.Box(node, "Empty", new Vector2(0.5f), Vector2.Zero, new Vector2(40), new Color(0x10, 0x0C, 0x14, 0xFF));
        var price = TownUi.Box(node, "Price", new Vector2(0.5f, 1), new Vector2(0, 18), new Vector2(72, 26), TownUi.Panel);
        slot.priceText = TownUi.Text(price, "Text", 18, new Color(0xF0, 0xC8, 0x50, 0xFF));
        slot.infoPopup = TownPopup.Create(node, new Vector2(0, -60));
        return slot;
    }
}
