/*
 * Checks the tips book: the order and spacing of its glossary rows, the notice marks on its pages
 * and the movement between them. The glossary is built from numbered text keys, so one test
 * supplies a small table with gaps to show where the numbering stops. Marks and completion are
 * kept in the preferences. Each test makes its own fixture, and most go through Open, which shows
 * page 0 and so already counts that page as seen.
 */
using Game.Tests.Localization;
using View;

namespace Game.Tests.Hud;

[Collection(SharedState.Name)]
public sealed class TutorialViewerTests
{
    private static TutorialViewer Open(HudFixture f)
    {
        var book = f.Root.GetComponent<TutorialViewer>()!;
        book.ShowTipPage(0);
        return book;
    }

    [Fact]
    public void The_glossary_lists_each_part_title_then_its_lines_and_keeps_the_tail_last()
    {
        using var f = new HudFixture("TutorialViewer");
        var book = Open(f);
        var names = book.GlossaryRows.Select(r => r.Name).ToList();
        Assert.Equal(["TUTORIAL_TIPS_PART0_TITLE", "TUTORIAL_TIPS_PART0_DESC1", "TUTORIAL_TIPS_PART0_DESC2", "TUTORIAL_TIPS_PART0_DESC3"], names.Take(4));
        // Second from the end is the title of part 3, so the last part consists of a title and one
        // line.
        Assert.Equal(TutorialViewer.TitleKey(3), names[^2]);
        // The tail is a child of the grid but not a glossary row, and it must stay behind all rows
        // added before it.
        Assert.Same(book.glossaryGridTail, book.glossaryGrid!.Children[^1]);
        var rows = book.GlossaryRows.ToList();
        // Measures from the bottom edge of the row above to the top of this one, with Y growing
        // downwards: a row at 130 below one at 100 with height 20 gives 10. The key must not be
        // the first row, which has none above it.
        float Gap(string key)
        {
            int i = rows.FindIndex(r => r.Name == key);
            return rows[i].AnchoredPosition.Y - (rows[i - 1].AnchoredPosition.Y + rows[i - 1].Size.Y);
        }
        // Part 1 follows part 0 without extra space; the part spacing is there from part 2.
        Assert.Equal(0f, Gap(TutorialViewer.TitleKey(1)), 2);
        Assert.Equal(book.glossaryPartSpacing, Gap(TutorialViewer.TitleKey(2)), 2);
    }

    [Fact]
    public void A_part_without_lines_shows_only_its_title_and_the_glossary_ends_at_the_first_missing_title()
    {
        // Part 2 has a DESC2 but no DESC1, so its lines end before they start. Part 3 has no
        // title, which ends the glossary before part 4 is reached.
        var table = """
            { "TUTORIAL_TIPS_PART0_TITLE": "A", "TUTORIAL_TIPS_PART0_DESC1": "a1",
              "TUTORIAL_TIPS_PART1_TITLE": "B", "TUTORIAL_TIPS_PART1_DESC1": "b1", "TUTORIAL_TIPS_PART1_DESC2": "b2", "TUTORIAL_TIPS_PART1_DESC3": "b3",
              "TUTORIAL_TIPS_PART2_TITLE": "C", "TUTORIAL_TIPS_PART2_DESC2": "skipped", "TUTORIAL_TIPS_PART4_TITLE": "unreached" }
            """;
        using var locale = new LocaleSetup(new Dictionary<string, string> { ["en"] = table });
        locale.Select("en");
        using var view = new ViewFixture(locale.Services);
        var book = view.Host.Templates.Instantiate("TutorialViewer", view.SceneRoot).GetComponent<TutorialViewer>()!;
        Assert.Equal(["A", "a1", "B", "b1", "b2", "b3", "C"], book.GlossaryRows.Select(r => r.GetComponentsInChildren<View.Util.Label>().First().Text));
    }

    [Fact]
    public void Pages_clear_their_marks_when_first_shown_and_the_book_is_done_once_every_marked_page_was_seen()
    {
        using var f = new HudFixture("TutorialViewer");
        var prefs = f.Widgets.Services.Prefs;
        var book = Open(f);
        // Showing page 0 in Open was enough to store its mark, while the other pages keep theirs
        // and the book is not yet done.
        Assert.Equal(1, prefs.GetInt("GuideBook_Tip_Map", 0));
        Assert.False(book.noticeIcons[book.toggles[0]].Active);
        Assert.True(book.noticeIcons[book.toggles[1]].Active);
        Assert.Equal(0, prefs.GetInt(TutorialViewer.DonePref, 0));
        // OnPrevBtn moves to higher page numbers: from page 0, three calls show pages 1, 2 and 3,
        // so that every page has been seen. A fourth call wraps to page 0, where OnNextBtn has no
        // effect and prevBtn is hidden.
        for (int i = 1; i < book.toggles.Count; i++)
            book.OnPrevBtn();
        Assert.Equal(1, prefs.GetInt(TutorialViewer.DonePref, 0));
        Assert.Equal(book.toggles.Count - 1, book.currentPage);
        Assert.Equal([false, false, false, true], book.pages.Select(p => p.Active));

        book.OnPrevBtn();
        Assert.Equal(0, book.currentPage);
        book.OnNextBtn();
        Assert.Equal(0, book.currentPage);
        Assert.False(book.prevBtn!.Node.Active);
    }

    [Fact]
    public void A_click_on_a_toggle_shows_its_page()
    {
        using var f = new HudFixture("TutorialViewer");
        var book = Open(f);
        // Setting the toggle stands for the click; the page must follow from the toggle's change
        // alone.
        book.toggles[2].IsOn = true;
        Assert.Equal(2, book.currentPage);
        Assert.True(book.pages[2].Active);
        Assert.True(book.prevBtn!.Node.Active);
    }

    [Fact]
    public void The_glossary_reads_the_selected_locale()
    {
        using var f = new HudFixture("TutorialViewer");
        f.Widgets.Locale.Select("ko");
        // A second book is created after the change of locale, because the fixture's own one was
        // built before it.
        var book = f.Host.Templates.Instantiate("TutorialViewer", f.Screen.Node).GetComponent<TutorialViewer>()!;
        var first = book.GlossaryRows.First().GetComponentsInChildren<View.Util.Label>().First().Text;
        Assert.Equal("방어", first);
    }
}
