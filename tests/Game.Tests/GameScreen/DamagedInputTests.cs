/*
 * Starts the game on save data that was spoiled before the fixture came up, and checks what it
 * plays instead. Each test hands RunFixture a callback that writes into the save folder or the
 * preferences, and most then call StartRun, which brings the run up from that data. The results
 * are read from three sides: the log lines, the files left in the save folder, and the seed,
 * profile or table the game master ended up with. The SharedState collection keeps these tests
 * from running in parallel with others that touch the same process-wide state.
 */
using Core;
using Foundation;
using View;
using static Game.Tests.GameScreen.RunFiles;

namespace Game.Tests.GameScreen;

/// <summary>Damaged or hostile save data at the start of a run: logged, kept aside, and the game stays playable.</summary>
[Collection(SharedState.Name)]
public sealed class DamagedInputTests
{
    /// <summary>
    /// The first value only words the failure message; the second is the file's text. Records are
    /// built with seed 99 so that a resumed one would be recognised. In the Type case, [1..] drops
    /// the record's opening brace so that the extra property can be put in front of the rest.
    /// </summary>
    public static TheoryData<string, string> DamagedRunFiles => new()
    {
        { "truncated", Text(Record(99, new Dictionary<string, object?> { ["SceneId"] = 99, ["Action"] = "StartGame" }))[..60] },
        { "no action list", Text(Record(99)).Replace("\"UserActions\":[]", "\"Other\":1", StringComparison.Ordinal) },
        { "no table name", Text(Record(99)).Replace(Root.CurrentMasterTableName, "", StringComparison.Ordinal) },
        { "a type naming no class", "{\"Type\":\"NoSuchRecord\"," + Text(Record(99))[1..] },
        { "not JSON", "PK\u0003\u0004 zip bytes" },
        { "empty", "" },
    };

    [Theory]
    [MemberData(nameof(DamagedRunFiles))]
    public void A_run_file_that_cannot_be_resumed_is_logged_kept_aside_and_a_playable_new_run_starts(string why, string text)
    {
        using var f = new RunFixture(saves: dir => Write(dir, text));
        f.StartRun();

        Assert.True(f.Exceptions.Any(), $"a run file that is {why} was not logged");
        // Assert.Single also proves that the bad file was set aside once, not once per attempt to
        // read it.
        var aside = Assert.Single(Directory.GetFiles(f.SaveDir, "PlayingSession_HotFix.sav.*.bad"));
        Assert.Equal(text, File.ReadAllText(aside));
        // A seed other than 99 and an empty action list show that nothing of the damaged record
        // was carried over.
        Assert.NotEqual(99u, f.Master.gameSeed.Seed);
        Assert.Empty(f.Master.gameSeed.UserActions!);
        Assert.Empty(f.Backend.Posts);

        // Choosing the hero has to write a fresh run file, which shows that the slot still works
        // after the bad file was moved.
        f.StartHero();
        Assert.True(File.Exists(f.RunFile));
    }

    [Theory]
    [InlineData("../../../etc/passwd")]
    [InlineData("MasterTable/../MasterTableOld")]
    [InlineData("sub/MasterTableOld")]
    [InlineData("C:MasterTableOld")]
    public void A_table_name_that_is_no_file_of_the_table_folder_resumes_on_the_current_table(string name)
    {
        var record = Record(77);
        record.MasterTableName = name;
        using var f = new RunFixture(saves: dir => Write(dir, Text(record)), content: CopyOldTable);
        f.StartRun();
        Assert.Equal(77u, f.Master.gameSeed.Seed);
        // The seed is still resumed, so only the table name is turned down: the run's "Origin"
        // table is the very instance the root holds.
        Assert.Same(f.Root.masterTable, f.Game.RequestResource<MasterTable>("Origin"));
        Assert.Contains(f.Lines, l => l.Type == LogType.Warning && l.Text.Contains("master table"));
    }

    [Fact]
    public void A_table_name_with_a_shipped_file_of_its_own_resumes_on_a_table_built_from_it()
    {
        var record = Record(78);
        record.MasterTableName = "MasterTableOld";
        using var f = new RunFixture(saves: dir => Write(dir, Text(record)), content: CopyOldTable);
        f.StartRun();
        var origin = f.Game.RequestResource<MasterTable>("Origin")!;
        Assert.NotSame(f.Root.masterTable, origin);
        Assert.Equal("MasterTableOld", origin.TableName);
    }

    [Fact]
    public void A_profile_that_does_not_read_is_kept_aside_and_the_new_run_gets_a_new_profile()
    {
        // The text breaks off inside an open array. PlayTime 12 stands before the break, yet the
        // new profile must show 0, so no half-read value may survive.
        using var f = new RunFixture(saves: dir => Write(dir, "{\"PlayTime\": 12, \"Achievements\": [", "UserInfo.sav"));
        f.StartRun();
        Assert.Equal(0, f.Master.gameSeed.UserInfo!.PlayTime);
        Assert.Contains(f.Errors, e => e.Contains("profile of slot 1"));
        Assert.False(File.Exists(Path.Combine(f.SaveDir, "UserInfo.sav")));
        Assert.Equal("{\"PlayTime\": 12, \"Achievements\": [", File.ReadAllText(Assert.Single(Directory.GetFiles(f.SaveDir, "UserInfo.sav.*.bad"))));
    }

    /// <summary>
    /// The valid slots are 0 to 2, so 3 and -1 are the nearest values outside on either side.
    /// </summary>
    [Theory]
    [InlineData(3)]
    [InlineData(-1)]
    [InlineData(int.MaxValue)]
    public void A_stored_save_slot_outside_the_three_slots_is_logged_and_slot_0_is_played(int stored)
    {
        using var f = new RunFixture(prefs: p => p.SetInt("SaveSlot", stored));
        Assert.Equal(0, f.Services.SaveFile.slot);
        Assert.Contains(f.Lines, l => l.Type == LogType.Warning && l.Text.Contains($"save slot {stored}"));
        f.StartRun();
        f.StartHero();
        Assert.True(File.Exists(f.RunFile));
    }

}
