/*
 * Checks the layout arithmetic of the cheat grid and the record lists and messages behind it.
 * Positions are centred on zero across, and the lists are filtered before they are ordered.
 */
using Core;
using Tool.Cheat;

namespace Tools.Tests;

public class CheatGridTests
{
    [Fact]
    public void EightRecordsInFourColumnsStandInTwoCentredRows()
    {
        var cells = Enumerable.Range(0, 8).Select(i => CheatGrid.Cell(i, 4, 100, 50, 0)).ToList();
        // Four columns 100 wide are centred at (i - 1.5) * 100, so their sum is zero.
        Assert.Equal([-150f, -50f, 50f, 150f], cells.Take(4).Select(c => c.X));
        Assert.Equal(2, cells.Select(c => c.Y).Distinct().Count());
        Assert.Equal(0f, cells.Take(4).Sum(c => c.X));
        Assert.Equal(50f * 4, CheatGrid.ContentHeight(8, 4, 50));
    }

    [Fact]
    public void TheListsFilterAndOrderByTier()
    {
        var t = new MasterTable
        {
            MasterCards = [new() { Id = "b", Enabled = true, Tier = 2 }, new() { Id = "a", Enabled = true, Tier = 1 }, new() { Id = "x", Enabled = true, Tier = -1 },
                new() { Id = "g", Enabled = true, Grade = 1 }, new() { Id = "off", Tier = 0 }, new() { Id = "c", Enabled = true, Tier = 1 }],
            MasterPotions = [new() { Id = "p", Enabled = true, Tier = -1 }, new() { Id = "q", Enabled = true }],
        };
        // x falls out for its negative tier, g for its grade and off for not being enabled; a and
        // c share tier 1 and precede b at tier 2.
        Assert.Equal(["a", "c", "b"], CheatGrid.Cards(t).Select(c => c.Id));
        Assert.Equal(["q"], CheatGrid.Potions(t).Select(p => p.Id));
        Assert.Equal(2, CheatGrid.Select("OnCardCheatSelect", "a", 2)["Element"]);
        // Element is present only when a third argument was given.
        Assert.False(CheatGrid.Select("OnRuneCheatSelect", "r").ContainsKey("Element"));
    }
}
