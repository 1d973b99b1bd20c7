/*
 * Covers the end of a run: what is written to the save folder, what is posted to the backend and
 * which screen follows. Most tests go through FinishRun, which starts a run, saves it at one play
 * time and opens the result scene at another, so that the two times can be told apart in the
 * files. Others end the run by giving up, by quitting or by destroying the screen. Opening the
 * result deletes the run file and writes a history file, and a record too if the run was long
 * enough.
 */
using Core;
using Foundation;
using Util;

namespace Game.Tests.GameScreen;

[Collection(SharedState.Name)]
public sealed class ResultTests : IDisposable
{
    private readonly RunFixture f = new();

    public void Dispose() => f.Dispose();

    private string Saved(string relative) => Path.Combine(f.SaveDir, relative);

    /// <summary>Plays a run whose last save counted <paramref name="saved"/> seconds, then opens the result scene at <paramref name="now"/>.</summary>
    private GameMaster.RootScene FinishRun(float saved, float now)
    {
        f.StartRun();
        var root = f.StartHero();
        f.Game.timer!.curTime = saved;
        // Any recorded action saves the run. This one makes the last save carry the play time set
        // just above.
        f.Act(root, "IgnoreClaimWarning");
        // The timer is ended before the final time is set, so that later frames do not move it and
        // the files can be compared with exact values.
        f.Game.timer.TimerEnd();
        f.Game.timer.curTime = now;
        var top = f.Master.GetTopScene();
        // The scene is pushed by hand, and its info message is then given to the screen so that
        // the matching view opens as well.
        var result = new GameMaster.ResultScene();
        result.Init(f.Master, top, 0);
        top.PushChild(result);
        f.Game.HandleMessage(result.GetSceneInfo());
        f.Settle();
        return root;
    }

    [Fact]
    public void At_the_result_the_profile_gets_the_saved_play_time_and_the_finished_run_files_replace_the_run_in_progress()
    {
        // The old profile must be on disk before FinishRun starts the run, or there would be no
        // 100 seconds to add to.
        Directory.CreateDirectory(f.SaveDir);
        File.WriteAllText(Saved("UserInfo.sav"), Core.Util.SerializeJson(new UserInfo { PlayTime = 100 }));
        FinishRun(saved: 650f, now: 700.5f);

        // The profile adds the time of the last save: 100 + 650 = 750. The 50.5 seconds after that
        // save are left out here, while the history file below keeps the full 700.5.
        Assert.Equal(750, Core.Util.DeserializeJson<UserInfo>(File.ReadAllText(Saved("UserInfo.sav"))).PlayTime);
        var history = Core.Util.DeserializeJson<GameSeed>(File.ReadAllText(Saved("History/GameSave1.sav")));
        Assert.Equal(700.5f, history.PlayTime);
        Assert.Equal(f.Master.gameSeed.Seed, history.Seed);
        Assert.True(File.Exists(Saved("Records/Log1.sav")));
        Assert.False(File.Exists(f.RunFile));
        Assert.Single(f.Game.Node.GetComponentsInChildren<View.ResultScene>());
    }

    [Fact]
    public void Giving_up_writes_the_finished_run_and_confirming_the_result_starts_the_next_run()
    {
        f.StartRun();
        var root = f.StartHero();
        Assert.True(File.Exists(f.RunFile));
        f.Act(root, "GiveUp");
        var result = f.Master.GetSceneByType<GameMaster.ResultScene>();
        Assert.NotNull(result);
        Assert.False(File.Exists(f.RunFile));
        Assert.True(File.Exists(Saved("History/GameSave1.sav")));
        Assert.True(File.Exists(Saved("UserInfo.sav")));

        // f.Game stands for the new screen once the result is confirmed, so the old one is held
        // here to check that it went away.
        var finished = f.Game;
        f.Act(result, "ConfirmResult");
        Assert.True(finished.IsGone);
        Assert.IsType<GameMaster.UserSelectScene>(f.Master.GetTopScene());
        // The next run is still at hero selection, where no run file is written yet.
        Assert.False(File.Exists(f.RunFile));
    }

    [Fact]
    public void The_run_record_sums_up_the_hero_the_run_and_the_slot()
    {
        // 901 seconds lies above the 600 a run must exceed to leave a record at all.
        FinishRun(saved: 900f, now: 901f);
        var user = f.Master.scene!.user!;
        var record = Brask.Record.Parse(File.ReadAllText(Saved("Records/Log1.sav")));
        Assert.Equal(user.UserMasterId, record.UserId);
        Assert.Null(record.SquadId);
        Assert.Equal("Normal", record.EndingType);
        Assert.True(record.Victory);
        Assert.False(record.RudiviDefeated);
        Assert.Equal(0, record.SaveSlotIndex);
        Assert.Equal(0, record.WorldLevel);
        Assert.Equal(f.Master.Difficulty, record.Difficulty);
        Assert.Equal(CoreInfo.AppVersion, record.Version);
        Assert.Equal(f.Master.gameSeed.StartedAt, record.StartTime);
        Assert.Equal(901f, record.PlayTime);
        Assert.Equal(user.Cards.Select(c => c.Id), record.Cards.Select(c => c.Id));
        Assert.Equal(user.Artifacts.Select(a => a.MasterID), record.Artifacts.Select(a => a.MasterID));
        // Compares the key names and also their order in the file, so reordering the record's
        // properties breaks this test.
        var keys = JsonData.Parse(File.ReadAllText(Saved("Records/Log1.sav"))).Keys.ToList();
        Assert.Equal(["UserId", "SquadId", "Difficulty", "WorldLevel", "RudiviDefeated", "Victory", "Version", "TotalGold",
                      "PlayTime", "StartTime", "Cards", "Artifacts", "EndingType", "SaveSlotIndex"], keys);
    }

    /// <summary>
    /// The limit itself does not count: exactly 600 seconds leaves no record, 600.5 does. The
    /// history file is written in both cases.
    /// </summary>
    [Theory]
    [InlineData(600f, false)]
    [InlineData(600.5f, true)]
    public void Only_a_run_of_more_than_600_seconds_leaves_a_record(float playTime, bool recorded)
    {
        FinishRun(saved: 10f, now: playTime);
        Assert.True(File.Exists(Saved("History/GameSave1.sav")));
        Assert.Equal(recorded, File.Exists(Saved("Records/Log1.sav")));
    }

    /// <summary>
    /// The number is the lowest one free, not the highest plus one: with 1 and 3 present the gap at
    /// 2 is filled. Files already there must keep their text.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 2 }, 3)]
    [InlineData(new[] { 1, 3 }, 2)]
    [InlineData(new int[0], 1)]
    public void History_files_take_the_first_free_number(int[] present, int expected)
    {
        Directory.CreateDirectory(Saved("History"));
        foreach (var n in present)
            File.WriteAllText(Saved($"History/GameSave{n}.sav"), "old");
        FinishRun(saved: 1f, now: 2f);
        // A new file holds a JSON object and the older ones hold "old", so the first character
        // tells them apart.
        Assert.StartsWith("{", File.ReadAllText(Saved($"History/GameSave{expected}.sav")));
        Assert.All(present, n => Assert.Equal("old", File.ReadAllText(Saved($"History/GameSave{n}.sav"))));
    }

    [Fact]
    public void Once_the_result_scene_exists_actions_are_recorded_but_no_run_file_is_written()
    {
        var root = FinishRun(saved: 1f, now: 2f);
        // Counted after the result scene opened, so that the next action alone accounts for the
        // added entry.
        int recorded = f.Master.gameSeed.UserActions!.Count;
        f.Act(root, "IgnoreClaimWarning");
        Assert.Equal(recorded + 1, f.Master.gameSeed.UserActions!.Count);
        Assert.False(File.Exists(f.RunFile));
    }

    [Fact]
    public void Confirming_the_result_closes_the_screen_behind_the_roots_fade_and_a_new_run_opens_at_once()
    {
        FinishRun(saved: 1f, now: 2f);
        var finished = f.Game;
        f.Game.HandleMessage(new GameMessage(GMEvent.GameOver));
        f.Settle();
        Assert.True(finished.IsGone);
        Assert.NotSame(finished, f.Game);
        Assert.Equal("UserSelectScene", f.Master.GetTopScene().GetType().Name);
        Assert.False(f.Root.Menu!.Active);
        var results = f.Backend.Posts.Where(p => p.Function == "ReportGameResult").ToList();
        // The key is worked out from the finished screen's own game master, because f.Master
        // belongs to the new run by now.
        Assert.Equal(BackendReporter.UniqueKey(finished.gm!.gameSeed), JsonData.Parse(Assert.Single(results).Body)["UniqueKey"].GetString());
    }

    [Fact]
    public void Quitting_from_hero_selection_shows_the_menu_and_reports_the_result_once()
    {
        f.StartRun();
        var game = f.Game;
        f.Act(f.Master.GetTopScene(), "QuitGame");
        // The screen closes over a number of frames, so the test steps until it is gone, for ten
        // seconds at most.
        Assert.True(f.App.Host.StepUntil(() => game.IsGone, TimeSpan.FromSeconds(10)));
        Assert.True(f.Root.Menu!.Active);
        Assert.Equal(["ReportGameResult"], f.Backend.Functions);
    }

    [Fact]
    public void A_game_screen_destroyed_while_the_application_quits_reports_nothing()
    {
        f.StartRun();
        try
        {
            // The flag must be set before the node is destroyed, since the destruction is what
            // would otherwise send the report.
            f.Services.IsQuitting = true;
            f.Game.Node.Destroy();
            f.App.Host.Step();
        }
        finally
        {
            // Reset even when an assertion or the step throws, so that the fixture is not disposed
            // with the services still marked as quitting.
            f.Services.IsQuitting = false;
        }
        Assert.Empty(f.Backend.Posts);
    }

    [Fact]
    public void A_record_file_with_only_some_keys_reads_with_defaults()
    {
        // Cards is given as null and Artifacts is missing; both must read as empty lists, so code
        // that walks them needs no null check.
        var record = Brask.Record.Parse("{\"UserId\":\"Knight\",\"PlayTime\":650.5,\"Cards\":null}");
        Assert.Equal("Knight", record.UserId);
        Assert.Equal(650.5f, record.PlayTime);
        Assert.False(record.Victory);
        Assert.Null(record.EndingType);
        Assert.Empty(record.Cards);
        Assert.Empty(record.Artifacts);
    }
}
