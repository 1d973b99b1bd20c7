/*
 * Checks AchievementList without a view: which rows a table yields and in what order, the count
 * each row shows, and how the stick moves the scroll position. The shared table is only read, so
 * the cases do not affect one another.
 */
using Core;
using View;

namespace Game.Tests.Hud;

public sealed class AchievementListTests
{
    private static MasterAchievement Tier(int repeat) =>
        new() { Id = "WINS_" + repeat, Group = "WINS", Accum = true, Enabled = true, Repeat = repeat, Name = "ACHI_NAME_WINS" };

    /// <summary>
    /// The tiers stand as 100, 10, 50, so the next tier must be found by Repeat and not by table
    /// order. The disabled OFF must not appear in the rows.
    /// </summary>
    private static readonly MasterAchievement[] Table =
        [new() { Id = "FIRST", Enabled = true, Repeat = 1 }, Tier(100), Tier(10), Tier(50), new() { Id = "OFF", Enabled = false, Repeat = 1 }];

    /// <summary>
    /// Unfinished rows come before completed ones. With FIRST and WINS_10 achieved, the open
    /// WINS_50 leads; with all three tiers done, only WINS_100 is left of its group.
    /// </summary>
    [Theory]
    [InlineData("", "FIRST,WINS_10")]
    [InlineData("WINS_10", "FIRST,WINS_50,WINS_10")]
    [InlineData("WINS_10,WINS_50", "FIRST,WINS_100,WINS_50")]
    [InlineData("WINS_10,WINS_50,WINS_100", "FIRST,WINS_100")]
    [InlineData("FIRST,WINS_10", "WINS_50,FIRST,WINS_10")]
    public void Each_group_lists_its_last_completed_tier_and_the_next_unfinished_first(string achieved, string expected)
    {
        var ids = achieved.Split(',', StringSplitOptions.RemoveEmptyEntries);
        var rows = AchievementList.Rows(Table, ids, new Dictionary<string, int>());
        Assert.Equal(expected, string.Join(",", rows.Select(r => r.Record.Id)));
    }

    [Fact]
    public void A_completed_row_counts_its_repeat_whatever_the_progress_and_an_open_one_its_progress()
    {
        // WINS_10 is completed and shows 10 despite its stored 3; FIRST has no entry and shows 0.
        var progress = new Dictionary<string, int> { ["WINS_10"] = 3, ["WINS_50"] = 7 };
        var rows = AchievementList.Rows(Table, ["WINS_10"], progress).ToDictionary(r => r.Record.Id!, r => r.Count);
        Assert.Equal(10, rows["WINS_10"]);
        Assert.Equal(7, rows["WINS_50"]);
        Assert.Equal(0, rows["FIRST"]);
    }

    /// <summary>
    /// A full push moves 60 and a negative stick goes down the list: 100 becomes 160, while 480
    /// would become 540 and stops at 500. A negative overflow counts as an empty range.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 500f, 0f)]
    [InlineData(100f, 1f, 500f, 40f)]
    [InlineData(100f, -1f, 500f, 160f)]
    [InlineData(480f, -1f, 500f, 500f)]
    [InlineData(0f, -1f, 0f, 0f)]
    [InlineData(50f, -0.5f, -20f, 0f)]
    public void The_stick_scroll_stays_within_the_list(float scrolled, float stick, float overflow, float expected) =>
        Assert.Equal(expected, AchievementList.ScrollTarget(scrolled, stick, overflow));
}
