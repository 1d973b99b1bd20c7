/*
 * Opens the popup that presents discovered or unlocked contents inside a started run and turns its
 * pages by stepping the host by hand. Open builds the popup under the game's node and passes
 * handed.Add as its callback, so the achievement ids of dismissed pages collect in that list. A
 * click or ShowNext takes effect in a later step, so tests step the host before they look at the
 * new page. The last test checks the width calculation alone, without a popup.
 */
using Core;
using Game.Tests.GameScreen;
using View;

namespace Game.Tests.Result;

[Collection(SharedState.Name)]
public sealed class NewContentsViewerTests : IDisposable
{
    private readonly RunFixture f = new();
    private readonly List<List<string>> handed = [];

    public NewContentsViewerTests() => f.StartRun();

    public void Dispose() => f.Dispose();

    private MasterTable Table => f.Game.RequestResource<MasterTable>("Origin")!;

    /// <summary>
    /// After this one step the page's items exist, but the page stays transparent until the delay
    /// has passed.
    /// </summary>
    private NewContentsViewer Open(NewContentsViewer.NewContentsType type, NewContentsInfo contents, float delay = 0.1f)
    {
        var popup = new ViewTemplate<NewContentsViewer>(f.App.Host.Templates, "NewContentsViewer").Build(f.Game.Node);
        popup.Init(type, contents, delay, handed.Add);
        f.App.Host.Step();
        return popup;
    }

    /// <summary>
    /// Compares the localization key, which does not depend on the language shown.
    /// </summary>
    private static string? TitleKey(NewContentsViewer popup) => popup.title!.Node.GetComponent<View.Util.LocalizedLabel>()!.Key;

    [Fact]
    public void A_discovered_popup_shows_cards_then_potions_in_full_and_hands_each_pages_achievements_on_when_it_is_dismissed()
    {
        var card = Table.MasterCards!.First(c => c.Grade == 0);
        var potion = Table.MasterPotions!.First();
        // An id that is not in the table still gets an item, with no record behind it. The potions
        // have no achievement ids, so dismissing their page must hand nothing on.
        var popup = Open(NewContentsViewer.NewContentsType.Discovered, new NewContentsInfo
        {
            Cards = [card.Id!, "No_Such_Card"], CardAchIds = ["A", "B"], Potions = [potion.Id!],
        });
        Assert.Equal("LABEL_DISCOVERED_CARD", TitleKey(popup));
        Assert.Equal(2, popup.ShownItems.Count);
        Assert.Equal(card.Id, popup.ShownItems[0].Node.Name);
        Assert.NotEqual(NewContentItem.Unknown, popup.ShownItems[0].nameText!.Text);
        Assert.Null(popup.ShownItems[1].Record);
        Assert.True(popup.titleIconRoot!.Find("Discovered")!.Active);
        Assert.False(popup.titleIconRoot!.Find("Unlocked")!.Active);

        popup.nextButton!.Click();
        f.App.Host.Step();
        Assert.Equal([["A", "B"]], handed);
        Assert.Equal("LABEL_DISCOVERED_POTION", TitleKey(popup));
        popup.nextButton.Click();
        f.App.Host.Step(2);
        Assert.True(popup.Node.State == Engine.Host.LifeState.Destroyed);
        Assert.Single(handed);
    }

    [Fact]
    public void Two_advances_in_one_frame_move_one_page()
    {
        // Cards, artifacts and runes make three pages. If both advances counted, the popup would
        // show the runes with no page left, instead of the artifacts with one left.
        var popup = Open(NewContentsViewer.NewContentsType.Unlocked, new NewContentsInfo
        {
            Cards = [Table.MasterCards![0].Id!], Artifacts = [Table.MasterArtifacts![0].Id!], Runes = [Table.MasterRunes![0].Id!],
        });
        popup.nextButton!.Click();
        popup.ShowNext();
        f.App.Host.Step();
        Assert.Equal("ARTIFACT", popup.ShownKind);
        Assert.Equal(1, popup.PagesLeft);
        // Unlocked contents hide their names, where discovered ones show them.
        Assert.Equal(NewContentItem.Unknown, popup.ShownItems[0].nameText!.Text);
    }

    [Fact]
    public void The_page_shows_only_after_its_delay_in_real_time_whatever_the_game_speed()
    {
        f.Services.GameSpeed = 2f;
        var popup = Open(NewContentsViewer.NewContentsType.Unlocked, new NewContentsInfo { Potions = [Table.MasterPotions![0].Id!] }, delay: 0.2f);
        // At double speed 0.15 s would count as 0.3 s and pass the 0.2 s delay, so an invisible
        // page here proves that real time is used. The next 0.1 s brings the total to at least
        // 0.25 s.
        f.App.Host.StepSeconds(0.15);
        Assert.Equal(0f, popup.Node.Alpha);
        f.App.Host.StepSeconds(0.1);
        Assert.Equal(1f, popup.Node.Alpha);
    }

    [Fact]
    public void Contents_with_nothing_close_the_popup_at_once()
    {
        // Achievement ids without cards make no page, so there is no dismissal that could hand
        // them on.
        var popup = Open(NewContentsViewer.NewContentsType.Unlocked, new NewContentsInfo { CardAchIds = ["A"] });
        f.App.Host.Step();
        Assert.True(popup.Node.State == Engine.Host.LifeState.Destroyed);
        Assert.Empty(handed);
    }

    /// <summary>
    /// The calculation adds 100 to the grid and its margins: 800 + 20 + 20 gives 940. 1250 + 20 +
    /// 20 gives 1390, which is cut to 1300 and scrolls; 1200 gives exactly 1300 and does not; 300
    /// gives 400, raised to the minimum of 600.
    /// </summary>
    [Theory]
    [InlineData(1250f, 20f, 20f, 1300f, true)]
    [InlineData(300f, 0f, 0f, 600f, false)]
    [InlineData(1200f, 0f, 0f, 1300f, false)]
    [InlineData(800f, 20f, 20f, 940f, false)]
    public void The_frame_is_the_grid_and_its_margins_clamped_and_only_a_page_wider_than_the_frame_scrolls(
        float grid, float left, float right, float width, bool scrolls) =>
        Assert.Equal((width, scrolls), NewContentsViewer.FrameFor(NewContentsViewer.PageWidth(grid, left, right), 600, 1300));
}
