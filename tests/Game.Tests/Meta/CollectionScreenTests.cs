/*
 * Covers the collection screen and its shelf arithmetic. The first tests call CollectionShelves
 * alone with plain numbers. The others go through Open, which puts a table with chosen cards into
 * the provider, creates the screen, gives it the player's knowledge and steps the host once. From
 * there they read the lists, states, badges and grids of the tabs, and finally the scrolling that
 * follows the selection.
 */
using Core;
using Game.Tests.Cards;
using View.Battle;
using View.Collection;
using CollectionScreen = View.Collection.Collection;

namespace Game.Tests.Meta;

[Collection(SharedState.Name)]
public sealed class CollectionScreenTests : IDisposable
{
    private readonly CardFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>
    /// 23 items in 6 columns fill three rows of 6 and leave 5 for a fourth. A column count of 0 is
    /// treated as 1, so 5 items make 5 rows of one.
    /// </summary>
    [Theory]
    [InlineData(23, 6, 4, 5)]
    [InlineData(24, 6, 4, 6)]
    [InlineData(1, 8, 1, 1)]
    [InlineData(5, 0, 5, 1)]
    public void Items_fill_shelves_row_by_row_and_a_bad_column_count_still_lays_them_out(int count, int columns, int rows, int lastRow)
    {
        var shelves = new CollectionShelves(columns, 100f, 200f, 10f, 80f);
        Assert.Equal(rows, shelves.Rows(count));
        Assert.Equal(rows * 200f + CollectionShelves.Spare, shelves.ContentHeight(count));
        // Finds the last row by collecting the centres that share the last item's Y, which also
        // proves that a row lies on one line.
        var last = Enumerable.Range(0, count).Select(shelves.ItemCenter).Where(p => p.Y == shelves.ItemCenter(count - 1).Y).ToList();
        Assert.Equal(lastRow, last.Count);
        // The row is centred on 0: six columns 100 wide put the first centre at -(6 - 1) * 50 =
        // -250, and a single column puts it at 0.
        Assert.Equal(-(shelves.SafeColumns - 1) * 50f, shelves.ItemCenter(0).X);
    }

    /// <summary>
    /// The pair 0 of 0 must give 0% instead of a division by zero, and 1 of 3 shows that the
    /// fraction is dropped.
    /// </summary>
    [Theory]
    [InlineData(40, 160, "25%")]
    [InlineData(1, 3, "33%")]
    [InlineData(0, 0, "0%")]
    [InlineData(0, 12, "0%")]
    public void The_total_reads_as_a_whole_percent_and_nothing_to_collect_reads_zero(int known, int total, string text) =>
        Assert.Equal(text, CollectionShelves.Percent(known, total));

    private static MasterCard Copy(MasterCard card, string id, int unlockAt, int tier = 0, bool show = true, int grade = 0)
    {
        // The round trip through JSON yields a separate object, so changing the copy leaves the
        // shared table's card as it was.
        var copy = Core.Util.DeserializeJson<MasterCard>(Core.Util.SerializeJson(card));
        (copy.Id, copy.UnlockAt, copy.Tier, copy.CollectionShow, copy.Grade) = (id, unlockAt, tier, show, grade);
        return copy;
    }

    private CollectionScreen Open(List<MasterCard> cards, CollectionInfo known, int cardPoint, NewContentsInfo? news = null)
    {
        var shipped = CardFixture.Table;
        var table = new MasterTable
        {
            MasterCards = cards, MasterArtifacts = shipped.MasterArtifacts, MasterRunes = shipped.MasterRunes, MasterPotions = shipped.MasterPotions,
        };
        // The table has to be in place before the screen is created and initialised, since its
        // lists are drawn from it.
        f.Provider.Table = table;
        var screen = CollectionScreen.Create(f.Provider.Node);
        screen.Init(known, cardPoint, 0, 0, 0, news);
        f.Host.Step();
        return screen;
    }

    private static List<MasterCard> Cards(int n, Func<int, int>? unlockAt = null)
    {
        // The model must itself be a card the screen lists: a promoted, unlisted or negative-tier
        // one would be left out, and its copies need not pass.
        var model = CardFixture.Table.MasterCards!.First(c => c.Grade == 0 && c.CollectionShow && c.Tier >= 0);
        return [.. Enumerable.Range(0, n).Select(i => Copy(model, "C" + i, unlockAt?.Invoke(i) ?? 0))];
    }

    [Fact]
    public void Twenty_three_cards_stand_on_four_shelves_each_row_with_its_bar_behind_it()
    {
        var screen = Open(Cards(23), new CollectionInfo(), 0);
        var content = screen.windows[CollectionScreen.Cards]!.content!;
        var shelves = content.Children.Where(c => c.Name == "Shelf").ToList();
        Assert.Equal(4, shelves.Count);
        Assert.Equal(4 * screen.GapY[0] + CollectionShelves.Spare, content.Size.Y);
        Assert.Equal(23, content.GetComponentsInChildren<CardView>().Count());
        // Sibling indexes below the shelf count mean that the shelves take the first places, so
        // the cards come after them and are drawn on top.
        Assert.All(shelves, s => Assert.True(s.SiblingIndex < shelves.Count));
    }

    [Fact]
    public void Unlock_level_and_knowledge_make_a_card_locked_undiscovered_or_known_and_hidden_kinds_are_left_out()
    {
        // C0 needs 5 points and the player has 4, so it is locked even though it is among the
        // known cards. C1 is open but unknown, C2 open and known. The three cards added next each
        // break one listing rule: tier, show flag or grade.
        var cards = Cards(3, i => i == 0 ? 5 : 0);
        cards.Add(Copy(cards[1], "Negative", 0, tier: -1));
        cards.Add(Copy(cards[1], "Hidden", 0, show: false));
        cards.Add(Copy(cards[1], "Promoted", 0, grade: 1));
        var known = new CollectionInfo { KnownCards = ["C0", "C2", "Hidden"] };
        var screen = Open(cards, known, 4);
        Assert.Equal(["C0", "C1", "C2"], screen.List(CollectionScreen.Cards).Cast<MasterCard>().Select(c => c.Id).Order());
        var byId = screen.List(CollectionScreen.Cards).ToDictionary(r => ((MasterCard)r).Id!, r => screen.StateOf(CollectionScreen.Cards, r));
        Assert.Equal(CollectionState.Locked, byId["C0"]);
        Assert.Equal(CollectionState.Undiscovered, byId["C1"]);
        Assert.Equal(CollectionState.Known, byId["C2"]);
        var views = screen.windows[0]!.content!.GetComponentsInChildren<CardView>().ToDictionary(v => v.Node.Name);
        Assert.Equal("???", views["C0"].cardName!.Text);
        Assert.Single(views["C0"].Node.Parent!.GetComponentsInChildren<LockedCollectionItem>());
        Assert.Equal("???", views["C1"].cardName!.Text);
        Assert.NotEqual("???", views["C2"].cardName!.Text);
        // The locked C0 still counts as known, giving 2 with C2, while the known card "Hidden"
        // adds to neither number.
        Assert.Equal("2/3", screen.counts[CollectionScreen.Cards]!.Text);
    }

    [Fact]
    public void Tabs_step_round_the_ends_and_a_grid_is_built_the_first_time_its_tab_shows()
    {
        var screen = Open(Cards(2), new CollectionInfo(), 0, new NewContentsInfo { Runes = ["nope"] });
        // Must be checked before any tab step, because showing the artifacts tab is what fills its
        // grid.
        Assert.Empty(screen.windows[CollectionScreen.Artifacts]!.content!.Children);
        Assert.True(screen.newBadges[CollectionScreen.Runes]!.Active);
        Assert.False(screen.newBadges[CollectionScreen.Cards]!.Active);
        // One step back from the first tab wraps round to the last, and the step forward after it
        // wraps to the first again.
        screen.StepTab(-1);
        Assert.Equal(CollectionScreen.Potions, screen.CurrentTab);
        Assert.True(screen.windows[CollectionScreen.Potions]!.Node.Active);
        Assert.False(screen.windows[CollectionScreen.Cards]!.Node.Active);
        screen.StepTab(1);
        Assert.Equal(CollectionScreen.Cards, screen.CurrentTab);
        screen.StepTab(1);
        Assert.Equal(CollectionScreen.Artifacts, screen.CurrentTab);
        Assert.NotEmpty(screen.windows[CollectionScreen.Artifacts]!.content!.Children);
    }

    [Fact]
    public void A_known_rune_shows_its_name_in_the_current_language_and_an_undiscovered_one_hides_it()
    {
        var screen = Open(Cards(1), new CollectionInfo { KnownRunes = ["Ember"] }, 0);
        screen.StepTab(1);
        screen.StepTab(1);
        var items = screen.windows[CollectionScreen.Runes]!.content!.GetComponentsInChildren<CollectionItem>().ToDictionary(i => i.Node.Name);
        Assert.Equal(global::Util.LocalizeStringUtil.GetLocalization("RUNE_NAME_EMBER"), items["Ember"].nameText!.Text);
        // Guards the line above: if the lookup merely returned its key, both sides there would be
        // equal without any translation.
        Assert.NotEqual("RUNE_NAME_EMBER", items["Ember"].nameText!.Text);
        Assert.Equal("???", items["Tide"].nameText!.Text);
    }

    [Fact]
    public void A_selection_near_the_bottom_edge_scrolls_its_grid_until_it_lies_250_inside_and_one_well_inside_moves_nothing()
    {
        var screen = Open(Cards(23), new CollectionInfo(), 0);
        var window = screen.windows[CollectionScreen.Cards]!;
        var cards = window.content!.GetComponentsInChildren<CardView>().ToList();
        // The normalized position is 1 at the top, so this turns it into a distance from there:
        // 0.75 with an overflow of 400 gives 100.
        float Scrolled() => (1f - window.VerticalNormalizedPosition) * window.Overflow.Y;
        void Select(CardView card)
        {
            f.Services.EventSystem.SetSelected(card.Node);
            screen.KeepSelectionVisible(card.Node);
        }

        // The first card already lies well inside, so even after the full waiting time the grid
        // must not have moved.
        Select(cards[0]);
        f.Host.StepSeconds(2.2);
        Assert.Equal(0f, Scrolled(), 1f);

        var third = cards[12].Node;
        // Measured before the selection moves anything: the card's distance from the top of the
        // content, which scrolling does not change.
        float y = third.WorldPosition.Y - window.content.WorldPosition.Y;
        Select(cards[12]);
        f.Host.StepSeconds(1);
        // After one second the scroll must be under way but unfinished. With y at 1100 and a
        // window 900 high the goal is 1100 + 250 - 900 = 450, so anything from 1 to 449 passes.
        Assert.InRange(Scrolled(), 1f, y + 250 - window.Node.Size.Y - 1f);
        f.Host.StepSeconds(1.2);
        Assert.Equal(window.Node.Size.Y - 250, third.WorldPosition.Y - window.Node.WorldBounds.Y, 1f);
    }
}
