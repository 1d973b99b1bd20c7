/*
 * Fills a collection tab with shelves of cards, artifacts, runes or potions, each drawn by what
 * the profile has unlocked and discovered. FillLists filters and sorts the master records into one
 * list per tab. BuildGrid walks such a list, lays a shelf under each row and gets the widgets from
 * CardItem or IconItem. Both ask StateOf, which weighs the tab's unlock points and known ids, and
 * then mask or tint the widget. The lists, the tab's window and its navigation group must exist
 * before BuildGrid runs.
 */
using System.Numerics;
using Core;
using Engine.Host;
using Engine.Tweening;
using Foundation;
using Raylib_cs;
using View.Battle;
using View.HeroSelect;
using View.Util;
using EngineNode = Engine.Host.Node;

namespace View.Collection;

public sealed partial class Collection
{
    public const float CardScale = 0.56f;
    private static readonly Color Shelf = new(0x4A, 0x33, 0x24, 0xFF), ShelfEdge = new(0x7A, 0x56, 0x36, 0xFF);

    private void FillLists(MasterTable table)
    {
        // The order here is the order on the shelves: by tier, then by the points needed. Negative
        // tiers are left out of all four lists, and a missing table gives an empty list.
        lists[Cards] = [.. (table.MasterCards ?? []).Where(c => c.Grade == 0 && c.CollectionShow && c.Tier >= 0).OrderBy(c => c.Tier).ThenBy(c => c.UnlockAt)];
        lists[Artifacts] = [.. (table.MasterArtifacts ?? []).Where(a => a.Enabled && a.Tier >= 0).OrderBy(a => a.Tier).ThenBy(a => a.UnlockAt)];
        lists[Runes] = [.. (table.MasterRunes ?? []).Where(r => r.Enabled && r.Tier >= 0).OrderBy(r => r.Tier).ThenBy(r => r.UnlockAt)];
        lists[Potions] = [.. (table.MasterPotions ?? []).Where(p => p.Enabled && p.Tier >= 0).OrderBy(p => p.Tier).ThenBy(p => p.UnlockAt)];
    }

    private static string? IdOf(object record) => record switch
    {
        MasterCard c => c.Id,
        MasterArtifact a => a.Id,
        MasterRune r => r.Id,
        MasterPotion p => p.Id,
        _ => null,
    };

    private static int UnlockAtOf(object record) => record switch
    {
        MasterCard c => c.UnlockAt,
        MasterArtifact a => a.UnlockAt,
        MasterRune r => r.UnlockAt,
        MasterPotion p => p.UnlockAt,
        _ => 0,
    };

    private List<string> KnownIds(int tab) => tab switch
    {
        Cards => collectionInfo.KnownCards,
        Artifacts => collectionInfo.KnownArtifacts,
        Runes => collectionInfo.KnownRunes,
        _ => collectionInfo.KnownPotions,
    };

    /// <summary>
    /// A missing list reads as nothing new. As in KnownIds, a tab other than the first three means
    /// potions.
    /// </summary>
    private List<string> NewIds(int tab) => (tab switch
    {
        Cards => newContents.Cards,
        Artifacts => newContents.Artifacts,
        Runes => newContents.Runes,
        _ => newContents.Potions,
    }) ?? [];

    private bool IsKnown(int tab, string? id) => id is not null && KnownIds(tab).Contains(id);

    /// <summary>Whether the record is locked, undiscovered or known for this profile.</summary>
    public CollectionState StateOf(int tab, object record) =>
        unlockPoints[tab] < UnlockAtOf(record) ? CollectionState.Locked : IsKnown(tab, IdOf(record)) ? CollectionState.Known : CollectionState.Undiscovered;

    /// <summary>
    /// Nothing is cleared here, so the tab's content and group should be empty; a second call would
    /// add a second set of items.
    /// </summary>
    private void BuildGrid(int tab)
    {
        var content = windows[tab]!.content!;
        var shelves = Shelves(tab);
        var records = lists[tab];
        content.Size = content.Size with { Y = shelves.ContentHeight(records.Count) };
        var group = navGroups[tab]!;
        for (int i = 0; i < records.Count; i++)
        {
            var at = shelves.ItemCenter(i);
            // The first item of each row brings its shelf along: with 6 columns, items 0, 6 and 12
            // add shelves 0, 1 and 2. The extra 40 lets the board stick out past the columns.
            if (i % shelves.SafeColumns == 0)
                AddShelf(content, shelves.ShelfY(i / shelves.SafeColumns), shelves.SafeColumns * shelves.GapX + 40);
            Foundation.Node? item = tab == Cards ? CardItem(content, (MasterCard)records[i], at) : IconItem(content, records[i], at, tab);
            if (item is null)
                continue;
            if (StateOf(tab, records[i]) == CollectionState.Locked)
            {
                // The mark is added after CardItem or IconItem has tinted the widget, so it keeps
                // its own colour.
                var mark = HeroSelectUi.LockMark(item.Node, 40);
                mark.AddComponent<LockedCollectionItem>();
            }
            group.Add(item);
            // The badge is found by its node name, so the name CardItem gives its mark must stay
            // the same as this one.
            if (IdOf(records[i]) is { } id && NewIds(tab).Contains(id) && item.Node.Find("NewItem") is { } badge)
                badge.Active = true;
            // Items start invisible and fade in one after another, with the delay capped: item 10
            // waits 0.1 s, item 40 and those after it 0.4 s.
            item.Node.Alpha = 0;
            item.Node.FadeTo(1f, 0.2f).SetDelay(Math.Min(0.4f, 0.01f * i)).SetEase(Ease.OutQuad);
        }
        // Links are built once, after the loop, when the group holds all its items.
        group.BuildLinks(false, 0);
    }

    private void AddShelf(EngineNode content, float y, float width)
    {
        var bar = Centered(content, "Shelf", 0, y, width, 14);
        // The bar moves to the start of the child list, so it lies beneath the items already
        // added.
        bar.SetParent(content, 0);
        HeroSelectUi.Paint(bar, Shelf, 4, raycast: false);
        var edge = HeroSelectUi.Box(bar, "Edge", 0, 0, 0, 3);
        // The anchors now span the bar's top edge, so the width of 0 means the bar's full width.
        edge.AnchorMax = new Vector2(1, 0);
        HeroSelectUi.Paint(edge, ShelfEdge, 2, raycast: false);
    }

    private CardView? CardItem(EngineNode content, MasterCard master, Vector2 at)
    {
        // The holder has no size and only marks the card's centre; the card is scaled inside it.
        var place = Centered(content, master.Id ?? "Card", at.X, at.Y, 0, 0);
        var node = Host.Templates.Instantiate("CardView", place);
        node.Name = master.Id ?? "";
        node.Scale = new Vector2(CardScale, CardScale);
        var view = node.GetComponent<CardView>()!;
        view.Apply(master, new Core.Card(-1, master));
        var badge = HeroSelectUi.NewMark(node);
        badge.Name = "NewItem";
        badge.Scale = new Vector2(1.6f);
        switch (StateOf(Cards, master))
        {
            case CollectionState.Locked:
                view.mainImage?.Color = lockColor;
                Mask(view.cardName);
                // The tint also covers the main image, which ends up as lockColor multiplied by
                // disableColor.
                TintGraphics(node, disableColor);
                break;
            case CollectionState.Undiscovered:
                view.elementBG?.Color = unknownColor;
                view.mainImage?.Color = unknownColor;
                Mask(view.cardName);
                break;
        }
        return view;
    }

    private CollectionItem IconItem(EngineNode content, object record, Vector2 at, int tab)
    {
        var item = CollectionItem.Create(content, IdOf(record) ?? "Item");
        // The same top-centre anchor as in Centered, so that positions from ItemCenter mean the
        // same for icons and cards; icons then sit 14 units higher.
        item.Node.AnchorMin = item.Node.AnchorMax = new Vector2(0.5f, 0);
        item.Node.AnchoredPosition = at - new Vector2(0, 14);
        item.Apply(record);
        var state = StateOf(tab, record);
        if (state == CollectionState.Known)
            return item;
        item.Conceal();
        item.Img!.Color = state == CollectionState.Locked ? lockColor : unknownColor;
        Mask(item.nameText);
        if (state == CollectionState.Locked)
            TintGraphics(item.Node, disableColor);
        return item;
    }

    private static void Mask(Label? label)
    {
        if (label is null)
            return;
        // The localisation key is dropped together with the text, so the mask does not sit on a
        // label still keyed to the real name.
        label.Node.GetComponent<LocalizedLabel>()?.Key = "";
        label.Text = "???";
    }

    /// <summary>Multiplies the colour of every active picture and text in the object's tree by the colour.</summary>
    public static void TintGraphics(EngineNode root, Color tint)
    {
        foreach (var picture in root.GetComponentsInChildren<Picture>())
            picture.Color = Multiply(picture.Color, tint);
        foreach (var label in root.GetComponentsInChildren<Label>())
            label.Color = Multiply(label.Color, tint);
    }

    /// <summary>
    /// Channels multiply as fractions of 255, rounded down: 200 by 128 gives 100, and white changes
    /// nothing. Tinting the same widget twice darkens it twice.
    /// </summary>
    private static Color Multiply(Color a, Color b) =>
        new((byte)(a.R * b.R / 255), (byte)(a.G * b.G / 255), (byte)(a.B * b.B / 255), (byte)(a.A * b.A / 255));

    /// <summary>
    /// Replaces the anchors and pivot that Box set: x counts from the parent's middle, y from its
    /// top, and both point at the node's centre.
    /// </summary>
    private static EngineNode Centered(EngineNode parent, string name, float x, float y, float w, float h)
    {
        var node = HeroSelectUi.Box(parent, name, x, y, w, h);
        (node.AnchorMin, node.AnchorMax, node.Pivot) = (new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0.5f, 0.5f));
        return node;
    }
}

/// <summary>
/// The lock is tested before the known ids: a record with UnlockAt 300 is Locked at 200 points even
/// if its id is known, and from 300 points on the id decides.
/// </summary>
public enum CollectionState
{
    Locked,
    /// <summary>
    /// Enough points, but the id is not among the known ones: the name is masked and the picture
    /// recoloured, without the lock mark or the overall tint.
    /// </summary>
    Undiscovered,
    Known,
}
