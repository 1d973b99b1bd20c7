/*
 * Checks how CardGrid lays out, sorts, dims, animates and scrolls its cards. The Grid helper fills
 * a grid under the fixture's provider scene, which also keeps the chosen sort: the grid reports a
 * sort upward, the provider stores it as CardSort, and a newly filled grid or SortNext reads it
 * back. Layout and order can be checked at once, while fly-in and scrolling need the host stepped.
 */
using Core;
using View.Battle;
using View.CardMenu;

namespace Game.Tests.Cards;

[Collection(SharedState.Name)]
public sealed class CardGridTests : IDisposable
{
    private readonly CardFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>
    /// The rows fit columns = max(9, count / 3 rounded up) and rows = count / columns rounded up:
    /// 28 cards need 10 columns in 3 rows, 10 cards stay at 9 columns in 2.
    /// </summary>
    [Theory]
    [InlineData(27, 9, 3)]
    [InlineData(28, 10, 3)]
    [InlineData(31, 11, 3)]
    [InlineData(10, 9, 2)]
    [InlineData(1, 9, 1)]
    public void TheGridTakesNineColumnsUpToTheLimitThenGrowsSideways(int count, int columns, int rows) =>
        Assert.Equal((columns, rows), CardGrid.Shape(count));

    /// <summary>
    /// Elements cycle through five values, so larger grids hold ties for the sorts to keep in
    /// order. The saved sort is used on filling, so a test that needs one must set CardSort before
    /// calling this.
    /// </summary>
    private (CardGrid Grid, List<Core.Card> Cards) Grid(int count)
    {
        var grid = CardGrid.Create(f.Provider.Node);
        var cards = Enumerable.Range(0, count).Select(i => f.Card(m => m.Tier >= 0 && (int)m.Element == i % 5)).ToList();
        f.Host.Step();
        grid.SetCards(cards, f.Provider);
        return (grid, cards);
    }

    [Fact]
    public void TenCardsStartAtTheTopRowOfThreeAndANarrowGridIsCentredAndStill()
    {
        var (grid, _) = Grid(10);
        Assert.Equal(10, grid.cardPlaces.Count);
        float top = grid.cardPlaces[0].Node.AnchoredPosition.Y;
        // Ten cards fill only two rows, yet slot 0 sits one gap above the centre, as in a full
        // grid of three; slot 9 opens the middle row at 0.
        Assert.Equal(-grid.gridGapY, top, 0.01f);
        Assert.Equal(0, grid.cardPlaces[9].Node.AnchoredPosition.Y, 0.01f);
        Assert.False(grid.Scrolls);
        Assert.True(grid.content!.AnchoredPosition.X > 0);
    }

    [Fact]
    public void SortsAreStableAndObtainedRestoresTheGivenOrder()
    {
        var (grid, cards) = Grid(12);
        // Sorting by attack and then by element leaves each element's cards in falling attack
        // order only if the second sort is stable.
        grid.OnSortBtn("Attack", true, null);
        grid.OnSortBtn("Element", true, null);
        var order = grid.currentOrder;
        for (int i = 1; i < order.Count; i++)
        {
            Assert.True(order[i - 1].Element <= order[i].Element);
            if (order[i - 1].Element == order[i].Element)
                Assert.True(order[i - 1].atkValue >= order[i].atkValue);
        }
        grid.OnSortBtn("Obtained", true, null);
        Assert.Equal(cards.Select(c => c.Id), grid.currentOrder.Select(v => v.CardId));
        Assert.Equal("Obtained", f.Provider.CardSort);
    }

    /// <summary>
    /// A saved sort that matches no button leads to Obtained, the first one; Tier is the last and
    /// wraps round to it.
    /// </summary>
    [Theory]
    [InlineData("", "Obtained")]
    [InlineData("Nonsense", "Obtained")]
    [InlineData("Name", "Attack")]
    [InlineData("Tier", "Obtained")]
    public void SortNextStepsThroughTheButtonsAndWraps(string saved, string next)
    {
        var (grid, _) = Grid(4);
        f.Provider.CardSort = saved;
        grid.SortNext(null);
        Assert.Equal(next, f.Provider.CardSort);
    }

    [Fact]
    public void AnUnknownSortIsReportedButChangesNothing()
    {
        var (grid, _) = Grid(4);
        var before = grid.currentOrder.ToList();
        grid.OnSortBtn("Bogus", true, null);
        Assert.Equal(before, grid.currentOrder);
        // The name is still sent up and stored, although the order stays as it was.
        Assert.Equal("Bogus", f.Provider.CardSort);
    }

    [Fact]
    public void TheGridOpensWithTheSortKeptInTheRun()
    {
        f.Provider.CardSort = "Tier";
        var (grid, _) = Grid(6);
        var tiers = grid.currentOrder.Select(v => v.Tier).ToList();
        Assert.Equal(tiers.OrderByDescending(t => t), tiers);
    }

    [Fact]
    public void RandomFlyInStaggersTheCardsAndEndsAfterTheLastMoveOnTheFakeClock()
    {
        var (grid, _) = Grid(5);
        grid.isRandom = true;
        grid.cardMoveInterval = 0.1f;
        grid.cardMoveTime = 0.3f;
        double start = f.Host.Time.Time;
        var task = grid.MoveToPlace(null);
        Assert.True(f.Host.StepUntil(() => task.IsCompleted, TimeSpan.FromSeconds(5)));
        // Five cards at 0.1 s each plus the last card's 0.3 s move make 0.8 s; the window allows
        // for whole steps.
        Assert.InRange(f.Host.Time.Time - start, 0.79, 0.84);
        Assert.All(grid.cardPlaces, p => Assert.Equal(System.Numerics.Vector2.Zero, p.cardView!.Node.AnchoredPosition));
    }

    [Fact]
    public void HighlightsDimEveryCardButTheNamedOnes()
    {
        var (grid, cards) = Grid(6);
        grid.SetHighlight(new HashSet<string> { cards[1].Id, cards[4].Id });
        // True means dimmed, so only the named cards 1 and 4 stay lit.
        Assert.Equal([true, false, true, true, false, true], grid.cardPlaces.Select(p => p.cardView!.isHidden));
        grid.SetHighlightAll(true);
        Assert.All(grid.cardPlaces, p => Assert.False(p.cardView!.isHidden));
        // This overload takes positions in the grid, not card ids.
        grid.SetHighlight([0, 5]);
        Assert.False(grid.cardPlaces[5].cardView!.isHidden);
        Assert.True(grid.cardPlaces[2].cardView!.isHidden);
    }

    [Fact]
    public void SettingTheSameNumberOfCardsAgainReusesTheSlots()
    {
        var (grid, cards) = Grid(6);
        // A copy is needed, since comparing the live list with itself would prove nothing.
        var slots = grid.cardPlaces.ToList();
        grid.SetCards(cards, f.Provider);
        Assert.Equal(slots, grid.cardPlaces);
    }

    [Fact]
    public void HoveringACardNearTheRightEdgeScrollsUntilItHasRoom()
    {
        var (grid, _) = Grid(40);
        Assert.True(grid.Scrolls);
        var far = grid.cardPlaces[^1].cardView!;
        // The hover message is sent straight to the grid, with no pointer involved. Content moves
        // to negative X to bring cards on the right into view.
        grid.NotifyUp(new Foundation.Message { Type = Foundation.MessageEvent.CardMouseEnter, Origin = far });
        f.Host.StepSeconds(2.1);
        float moved = grid.content!.AnchoredPosition.X;
        Assert.True(moved < 0);
        // A second hover on the same card must not scroll further, because the card already has
        // its room.
        grid.NotifyUp(new Foundation.Message { Type = Foundation.MessageEvent.CardMouseEnter, Origin = far });
        f.Host.StepSeconds(0.5);
        Assert.Equal(moved, grid.content.AnchoredPosition.X, 0.5f);
    }
}
