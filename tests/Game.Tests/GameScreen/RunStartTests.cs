/*
 * Starts runs through RunFixture and compares three things: the record in the game master, the
 * chain of model scenes, and the scene views on the game screen. Save files are put in place
 * before the application starts, because the fixture calls its saves action first. A resumed run
 * comes either from a handmade record with a chosen seed or from a first run whose screen was
 * destroyed. The game screen lists just the topmost view in OpenedViews, and views further down
 * the chain belong to their parent views.
 */
using System.Globalization;
using Core;
using Foundation;
using View;
using static Game.Tests.GameScreen.RunFiles;

namespace Game.Tests.GameScreen;

[Collection(SharedState.Name)]
public sealed class RunStartTests
{
    [Fact]
    public void A_new_run_record_holds_the_start_time_a_seed_the_slots_profile_and_no_actions_and_hero_selection_opens()
    {
        // The profile goes to UserInfo1.sav because the preferences choose save slot 1; the 42 and
        // A1 checked below show that this slot's file was read.
        using var f = new RunFixture(
            prefs: p => p.SetInt("SaveSlot", 1),
            saves: dir => Write(dir, Text(new UserInfo { PlayTime = 42, Achievements = ["A1"] }), "UserInfo1.sav"));
        var before = DateTime.Now.AddSeconds(-1);
        f.StartRun();

        var record = f.Master.gameSeed;
        Assert.Equal(CoreInfo.AppVersion, record.AppVersion);
        // StartedAt has whole seconds, so a start at 10:00:00.9 is written as 10:00:00 and lies
        // before the clock reading; the bounds leave room for that.
        var started = DateTime.ParseExact(record.StartedAt!, "yyyy-MM-ddTHH:mm:ss", CultureInfo.InvariantCulture);
        Assert.InRange(started, before.AddSeconds(-1), DateTime.Now.AddSeconds(1));
        Assert.Equal(f.Root.masterTable!.TableName, record.MasterTableName);
        Assert.Empty(record.UserActions!);
        Assert.Equal(0f, record.PlayTime);
        Assert.Null(record.CardSort);
        Assert.Equal(42, record.UserInfo!.PlayTime);
        Assert.Equal(["A1"], record.UserInfo.Achievements);

        var view = Heroes(f);
        Assert.Empty(Views(f));
        Assert.Same(view, f.Game.OpenedViews[view.SceneId]);
        Assert.True(f.Game.timer!.Running);
        Assert.False(f.Root.Menu!.Active);
        Assert.Equal(f.Root.masterTable.TableName, f.Game.TableName!.Text);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_master_table_name_is_drawn_only_with_the_developer_labels(bool developer)
    {
        using var f = new RunFixture();
        f.Services.DeveloperLabels = developer;
        f.StartRun();
        // The text is filled in with either setting; the developer flag decides only whether the
        // label's node is active.
        Assert.Equal(f.Root.masterTable!.TableName, f.Game.TableName!.Text);
        Assert.Equal(developer, f.Game.TableName.Node.Active);
    }

    [Fact]
    public void The_game_screen_provides_its_own_effector_templates_scenes_timer_and_tables_to_the_views_below()
    {
        using var f = new RunFixture();
        f.StartRun();
        SceneView view = Heroes(f);
        // The key picks the provider: an empty one is answered by the game screen's own effector,
        // while "Root" gets the one of the application root. The master table follows the same
        // idea, with "Origin" for the root's table and an empty key for the run's.
        Assert.Same(f.Game.screenEffector, view.RequestResource<ScreenEffector>(""));
        Assert.Same(f.Root.screenEffector, view.RequestResource<ScreenEffector>("Root"));
        Assert.Equal("Toast", view.RequestResource<ViewTemplate<ToastMessage>>("any")!.Name);
        Assert.Equal("AchievementToast", view.RequestResource<ViewTemplate<AchievementToastMessage>>("")!.Name);
        Assert.Equal("YesNoPopup", view.RequestResource<ViewTemplate<YesNoPopup>>("")!.Name);
        Assert.Same(f.Master.GetTopScene(), view.RequestResource<GameMaster.Scene>(""));
        Assert.Same(f.Master.scene, view.RequestResource<GameMaster.Scene>(view.SceneId.ToString(CultureInfo.InvariantCulture)));
        // A scene id that is not in the run throws, whereas a type the screen does not provide, as
        // in the last assertion, gives null.
        Assert.Throws<KeyNotFoundException>(() => view.RequestResource<GameMaster.Scene>("-5"));
        Assert.Same(f.Game.timer, view.RequestResource<View.Game.Timer>(""));
        Assert.Same(f.Root.masterTable, view.RequestResource<MasterTable>("Origin"));
        Assert.Same(f.Master.MasterTable, view.RequestResource<MasterTable>(""));
        Assert.Null(view.RequestResource<ToastMessage>(""));
    }

    [Fact]
    public void A_killed_run_resumes_from_its_file_with_the_same_state_and_every_view_of_its_chain()
    {
        using var f = new RunFixture();
        f.StartRun();
        f.Act(f.Master.GetTopScene(), "SelectDifficulty", (MsgKey.Difficulty, 2));
        var root = f.StartHero();
        f.Act(root, "IgnoreClaimWarning");
        f.Game.timer!.curTime = 75f;
        f.Act(root, "IgnoreClaimWarning");
        // Taken before the screen is destroyed, as the master is reached through the game screen;
        // the resumed run must give the same JSON from its file alone.
        var state = f.Master.StateJson();
        var first = f.Game;
        first.Node.Destroy();
        f.App.Host.Step();

        f.StartRun();
        Assert.NotSame(first, f.Game);
        Assert.Equal(state, f.Master.StateJson());
        Assert.Equal(f.Master.Chain().Select(s => s.GetType().Name), ChainTypes(f));
        // Keeps the comparison above from passing on a chain too short to have views opened by
        // other views.
        Assert.True(Chain(f).Count >= 3);
        Assert.Single(f.Game.OpenedViews);
        Assert.InRange(f.Game.timer!.curTime, 75f, 76f);
    }

    [Fact]
    public void A_run_file_with_an_empty_action_list_resumes()
    {
        using var f = new RunFixture(saves: dir => Write(dir, Text(Record(4242))));
        f.StartRun();
        Assert.Equal(4242u, f.Master.gameSeed.Seed);
        Assert.Empty(f.Exceptions);
    }

    [Fact]
    public void A_record_whose_replay_fails_is_reported_kept_aside_and_hero_selection_opens_with_a_new_record()
    {
        // The text still parses, so the record and its seed can be read and reported; the null
        // setup makes only the replay fail. Replace changes nothing if the serialised form
        // differs, and then no .bad file would be found.
        var broken = Text(Record(55)).Replace("\"PlayerSetups\":[]", "\"PlayerSetups\":[null]", StringComparison.Ordinal);
        using var f = new RunFixture(saves: dir => Write(dir, broken));
        f.StartRun();

        var (function, body) = Assert.Single(f.Backend.Posts);
        Assert.Equal("ReportCrash", function);
        // The report carries the failed record, seed 55, and not the new one that hero selection
        // runs on.
        Assert.Equal(55L, JsonData.Parse(body)["GameSeed"]["Seed"].GetLong());
        Assert.NotEqual(55u, f.Master.gameSeed.Seed);
        Assert.Equal("UserSelectScene", Heroes(f).Node.Name);
        Assert.Equal(broken, File.ReadAllText(Assert.Single(Directory.GetFiles(f.SaveDir, "PlayingSession_HotFix.sav.*.bad"))));
    }

    [Fact]
    public void When_the_first_scene_gets_id_0_its_child_view_is_opened_once_by_its_parent_view()
    {
        // The test depends on seed 30000 giving the first scene id 0, which is asserted before
        // anything else. A child of that scene names 0 as its parent, the same number a scene
        // without parent has, so the game screen could take the child for its own and open it a
        // second time.
        using var f = new RunFixture(saves: dir => Write(dir, Text(Record(30000))));
        f.StartRun();
        Assert.Equal(0, f.Master.GetTopScene().SceneId);
        f.StartHero();
        var views = Chain(f);
        Assert.Equal(f.Master.Chain().Select(s => s.GetType().Name), ChainTypes(f));
        Assert.Same(views[0], views[1].Parent);
        // Only the first scene is listed by the game screen; its child was opened by the parent
        // view alone.
        Assert.Equal([0], f.Game.OpenedViews.Keys);
    }
}
