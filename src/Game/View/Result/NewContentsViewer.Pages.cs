/*
 * Builds one page of the popup and sizes the frame around it. ShowNext dequeues a page, sets the
 * node's alpha to 0 and calls BuildPage, which replaces the previous items, binds the headings and
 * ends in LayOut. LayOut works from the item count alone, so it must run after the items are
 * built.
 */
using System.Numerics;
using Util;

namespace View;

public sealed partial class NewContentsViewer
{
    /// <summary>The frame's width for a page: the grid's width, 100 and the grid's margins.</summary>
    public static float PageWidth(float gridWidth, float left, float right) => gridWidth + 100 + left + right;

    /// <summary>The frame's width, clamped, and whether the page scrolls sideways (it is wider than the widest frame).</summary>
    public static (float Width, bool Scrolls) FrameFor(float pageWidth, int min, int max) =>
        (Math.Clamp(pageWidth, min, Math.Max(min, max)), pageWidth > max);

    private void BuildPage(PopupInfo page)
    {
        foreach (var item in shownItems)
            item.Node.Destroy();
        shownItems.Clear();
        // Kept until the next ShowNext call, which passes these ids to onPageDone as the page is
        // dismissed.
        shownAchievementIds = page.achIds;
        ShownKind = page.kind;
        bool unknown = page.type == NewContentsType.Unlocked;
        foreach (var record in page.data)
        {
            var item = new ViewTemplate<NewContentItem>(Host.Templates, itemTemplate).Build(grid ?? Node);
            item.Node.Active = true;
            // The item joins the list only below, so Count is still its index: by default x is 20,
            // then 186.
            item.Node.AnchoredPosition = new Vector2(gridPaddingLeft + shownItems.Count * (itemWidth + itemGap), 0);
            // An id not found in the table gives a null record; its item stays unfilled but still
            // takes a slot.
            if (record is not null)
                item.Apply(record, unknown ? unknownColor : null);
            shownItems.Add(item);
        }
        string key = "LABEL_" + page.type.ToString().ToUpperInvariant() + "_" + page.kind;
        if (title is not null)
            LocalizeStringUtil.BindLocaleEntry(title, key);
        if (desc is not null)
            LocalizeStringUtil.BindLocaleEntry(desc, key + "_DESC");
        LayOut(shownItems.Count);
    }

    private void LayOut(int count)
    {
        // Three default items give 3 * 150 + 2 * 16 = 482, making a 622 wide page that needs no
        // scrolling.
        float gridWidth = count * itemWidth + Math.Max(0, count - 1) * itemGap;
        var (width, scrolls) = FrameFor(PageWidth(gridWidth, gridPaddingLeft, gridPaddingRight), minFrameWidth, maxFrameWidth);
        frame?.Size = frame.Size with { X = width };
        if (grid is not null)
        {
            grid.Size = grid.Size with { X = gridWidth + gridPaddingLeft + gridPaddingRight };
            float window = width - 100;
            // A single item leaves a 500 window and a 190 grid, so X is 155; a scrolling row
            // starts at 0.
            grid.AnchoredPosition = grid.AnchoredPosition with { X = scrolls ? 0 : (window - grid.Size.X) / 2 };
        }
        if (scrollRect is not null)
        {
            scrollRect.content = grid;
            scrollRect.Horizontal = scrolls;
            scrollRect.Vertical = false;
            scrollRect.StopMovement();
        }
        scrollbar?.Active = scrolls;
    }
}
