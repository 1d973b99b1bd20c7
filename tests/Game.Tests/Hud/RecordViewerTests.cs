/*
 * Writes run records as save files into a temporary directory, opens the records screen from the
 * main menu and checks its paging, row texts, card grid and handling of bad files. The save
 * directory is static state: the constructor redirects it and Dispose puts the default back. A
 * test calls Write before Open, because the screen takes its records from the files when it is
 * opened. The duration and start time formats are checked directly on RecordItemViewer, without
 * files.
 */
using System.Globalization;
using Core;
using Foundation;
using Util;
using View;
using static Game.Tests.Hud.HudFixture;

namespace Game.Tests.Hud;

[Collection(SharedState.Name)]
public sealed class RecordViewerTests : IDisposable
{
    private readonly TempDir saves = new();
    private readonly HudFixture f = new("MainMenu");

    public RecordViewerTests() => FileUtil.SetSaveDir(saves.Path);

    public void Dispose()
    {
        // The view goes first, while its save directory still exists; then the static path is
        // restored, and only then is the temporary directory deleted.
        f.Dispose();
        FileUtil.SetSaveDir(FileUtil.DefaultSaveDir);
        saves.Dispose();
    }

    private RecordViewer Screen => f.Root.GetComponent<View.Menu.MainMenu>()!.records!;

    /// <summary>
    /// The day sets the start time and with it the place in the list. The play time of 3725 s reads
    /// 01:02:05, and the second artifact has an id missing from the master table, to show that a
    /// row copes with it.
    /// </summary>
    private static Brask.Record Record(int day, params EElement[] cards)
    {
        var record = new Brask.Record
        {
            UserId = Table.MasterUsers!.First(u => u.Enabled).Id,
            StartTime = string.Create(CultureInfo.InvariantCulture, $"2026-01-{day:00}T10:00:00"),
            PlayTime = 3725,
            Artifacts = [new Artifact { Id = 1, MasterID = Table.MasterArtifacts![0].Id }, new Artifact { Id = 2, MasterID = "NoSuchArtifact" }],
        };
        int id = 1;
        foreach (var element in cards)
            record.Cards.Add(new Card(id++, Table.MasterCards!.First(c => c.Element == element)));
        return record;
    }

    /// <summary>
    /// File numbers follow the argument order, not the dates, so a test can tell sorting by date
    /// from sorting by name.
    /// </summary>
    private void Write(params Brask.Record[] records)
    {
        Directory.CreateDirectory(Path.Combine(saves.Path, "Records"));
        for (int i = 0; i < records.Length; i++)
            File.WriteAllText(Path.Combine(saves.Path, "Records", $"Log{i}.sav"), records[i].ToJson());
    }

    private void Open()
    {
        f.Root.GetComponent<View.Menu.MainMenu>()!.OpenRecords();
        // The rows and buttons are read only after a frame has passed on the opened screen.
        f.Host.Step();
    }

    /// <summary>
    /// Five records still fit on one page and the sixth starts a second. No records also counts as
    /// one page, so lastPage is 0, but the empty notice replaces the page text.
    /// </summary>
    [Theory]
    [InlineData(0, 1, false, false)]
    [InlineData(5, 1, false, false)]
    [InlineData(6, 2, true, false)]
    public void Records_are_paged_five_at_a_time(int count, int pages, bool next, bool prev)
    {
        Write([.. Enumerable.Range(1, count).Select(d => Record(d, EElement.Fire))]);
        Open();
        Assert.Equal(Math.Min(count, 5), Screen.rows.Count);
        Assert.Equal(pages - 1, Screen.lastPage);
        Assert.Equal((next, prev), (Screen.NextPageButton!.IsInteractable, Screen.PrevPageButton!.IsInteractable));
        // Each lock is the opposite of its button: it shows exactly when there is no page to turn
        // to.
        Assert.Equal((!next, !prev), (Screen.LockNextPage!.Active, Screen.LockPrevPage!.Active));
        Assert.Equal(count == 0, Screen.Empty!.Active);
        Assert.Equal(count > 0, Screen.PageText!.Node.Active);
        if (count == 0)
            return;
        Assert.Equal($"1 / {pages}", Screen.PageText.Text);
        // Days are written in rising order, so the first row showing day 6 of 6 proves that the
        // newest run comes first.
        Assert.Equal("2026/01/" + count.ToString("00", CultureInfo.InvariantCulture) + " 10:00 (01:02:05)", Screen.rows[0].PlayTimeText!.Text);
        if (!next)
            return;
        Screen.OnNextPageButton();
        f.Host.Step();
        // Six records less the five on page one leave a single row.
        Assert.Single(Screen.rows);
        Assert.Equal("2 / 2", Screen.PageText.Text);
        Assert.True(Screen.PrevPageButton.IsInteractable);
    }

    /// <summary>
    /// Fractions are cut, not rounded, so 3599.9 stays at 00:59:59. Hours do not roll over into
    /// days: 360000 / 3600 gives 100, shown with three digits.
    /// </summary>
    [Theory]
    [InlineData(3599.9f, "00:59:59")]
    [InlineData(3600f, "01:00:00")]
    [InlineData(7325f, "02:02:05")]
    [InlineData(360000f, "100:00:00")]
    public void Run_lengths_show_as_hours_minutes_and_seconds(float seconds, string shown) =>
        Assert.Equal(shown, RecordItemViewer.Duration(seconds));

    /// <summary>
    /// Text that does not parse as a stored date is shown unchanged, and a missing one becomes
    /// empty text.
    /// </summary>
    [Theory]
    [InlineData("2026-03-04T05:06:07", "2026/03/04 05:06")]
    [InlineData("yesterday", "yesterday")]
    [InlineData(null, "")]
    public void Start_times_in_the_stored_form_drop_their_seconds(string? stored, string shown) =>
        Assert.Equal(shown, RecordItemViewer.StartText(stored));

    [Fact]
    public void A_row_counts_the_elements_names_the_outcome_and_leaves_out_unknown_artifacts()
    {
        var won = Record(2, EElement.Fire, EElement.Water, EElement.Wild, EElement.Dark);
        won.Victory = true;
        won.EndingType = "True";
        var fell = Record(1);
        fell.RudiviDefeated = true;
        fell.Difficulty = 1;
        Write(won, fell);
        Open();
        // The won run is dated day 2 and the lost one day 1, so the won run is row 0.
        var (first, second) = (Screen.rows[0], Screen.rows[1]);
        // The Wild and Dark cards add to none of the three counters.
        Assert.Equal(("1", "1", "0"), (first.FireCount!.Text, first.WaterCount!.Text, first.EarthCount!.Text));
        Assert.Equal("True victory", first.MainText!.Text);
        // Of the record's two artifacts only the one in the master table gets a widget, which
        // starts out hidden.
        Assert.Single(first.CreatedArtifacts);
        Assert.False(first.CreatedArtifacts[0].Node.Active);
        Assert.Equal("Fell after the final boss - Hard", second.MainText!.Text);
        // This record has no cards, so there is no grid to open.
        Assert.False(second.CardButton!.IsInteractable);
    }

    [Fact]
    public void A_file_that_cannot_be_read_is_left_out_with_a_log_line()
    {
        Write(Record(1), Record(2));
        // Write used Log0 and Log1, so the broken file stands beside two good ones and must not
        // stop them from loading.
        File.WriteAllText(Path.Combine(saves.Path, "Records", "Log9.sav"), "{ not json");
        Open();
        Assert.Equal(2, Screen.records.Count);
        Assert.Contains(f.Lines, l => l.Type == LogType.Warning && l.Text.Contains("Log9.sav", StringComparison.Ordinal));
    }

    [Fact]
    public void The_cards_of_a_run_open_in_a_grid_that_closes_before_the_screen()
    {
        Write(Record(1, EElement.Fire, EElement.Earth, EElement.Earth));
        Open();
        Screen.OnClickCards(Screen.rows[0]);
        Assert.True(Screen.CardGridOpen);
        Assert.Equal(3, Screen.GridCards.Count);
        // Leaving the grid returns to the list; the screen itself stays active until Close.
        Screen.OnExitCards();
        Assert.False(Screen.CardGridOpen);
        Assert.True(Screen.Node.Active);
        Screen.Close();
        Assert.False(Screen.Node.Active);
    }
}
