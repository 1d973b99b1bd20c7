/*
 * Builds the achievements panel from a small hand-made table and checks its in-progress filter and
 * the row of a hidden achievement. Open puts the table into the provider, builds the panel from
 * its template, feeds it the finished ids and progress, and steps the host once, so the tests
 * receive rows that are ready to read.
 */
using Core;
using Game.Tests.Cards;
using View;

namespace Game.Tests.Meta;

[Collection(SharedState.Name)]
public sealed class AchievementsScreenTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test, so each gets its own fixture, and Dispose
    /// releases it afterwards.
    /// </summary>
    private readonly CardFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>
    /// The records share the same name and description keys, so rows have to be told apart by Id.
    /// </summary>
    private static MasterAchievement A(string id, int repeat = 1, bool hidden = false, string? user = null, string? point = null, int star = 1) =>
        new() { Id = id, Name = "ACHI_NAME_HIDDEN", Desc = "ACHI_DESC_HIDDEN", Enabled = true, Repeat = repeat, Hidden = hidden, UnlockUser = user, UnlockPoint = point, Star = star };

    private AchievementsPanel Open(List<MasterAchievement> achievements, List<string> done, Dictionary<string, int>? progress = null)
    {
        // Only the achievements are replaced. The users come from the shared table, which the
        // unlock reward of a hero such as Ranger needs for its record.
        var table = new MasterTable { MasterAchievements = achievements, MasterUsers = CardFixture.Table.MasterUsers };
        f.Provider.Table = table;
        var panel = new ViewTemplate<AchievementsPanel>(f.Host.Templates, "AchievementsPanel").Build(f.Provider.Node);
        panel.Init(done, progress ?? [], 0, 0);
        f.Host.Step();
        return panel;
    }

    [Fact]
    public void The_filter_over_finished_rows_shows_the_empty_note_and_turning_it_off_lists_every_row_again()
    {
        var panel = Open([A("A"), A("B")], ["A", "B"]);
        // Both achievements are done, so the filter leaves nothing. The rows are switched off but
        // stay in panel.rows, which is why they can be checked and come back.
        panel.ToggleShowOnlyInProgress();
        Assert.True(panel.ShowsOnlyInProgress);
        Assert.All(panel.rows, r => Assert.False(r.Node.Active));
        Assert.True(panel.empty!.Active);
        panel.ToggleShowOnlyInProgress();
        Assert.All(panel.rows, r => Assert.True(r.Node.Active));
        Assert.False(panel.empty.Active);
    }

    [Fact]
    public void The_filter_closes_the_gaps_the_finished_rows_leave()
    {
        var panel = Open([A("A"), A("B"), A("C")], ["B"]);
        panel.filterToggle!.IsOn = true;
        var shown = panel.rows.Where(r => r.Node.Active).ToList();
        Assert.Equal(["A", "C"], shown.Select(r => r.Record!.Id));
        // C is the third row but must stand one Step down, not two, because B no longer takes up a
        // place.
        Assert.Equal([0f, AchievementRow.Step], shown.Select(r => r.Node.AnchoredPosition.Y));
    }

    [Fact]
    public void A_hidden_unfinished_achievement_keeps_its_texts_hidden_but_shows_its_stars_unlock_kind_and_rewards()
    {
        var panel = Open([A("H", hidden: true, user: "Ranger", point: "Artifact", star: 2)], []);
        var row = panel.rows.Single();
        Assert.Equal(global::Util.LocalizeStringUtil.GetLocalization("ACHI_NAME_HIDDEN", ["1"]), row.title!.Text);
        Assert.Equal(2, row.LitStars);
        Assert.Equal("Artifact", row.UnlockKind);
        Assert.Single(row.Rewards);
        Assert.Contains(global::Util.LocalizeStringUtil.GetLocalization("USER_NAME_RANGER"), row.Rewards[0]);
        Assert.True(row.keyDesc!.Node.Active);
        // The helper's default Repeat of 1 is the goal, and no progress entry counts as 0.
        Assert.Equal("0 / 1", row.progress!.Text);
    }
}
