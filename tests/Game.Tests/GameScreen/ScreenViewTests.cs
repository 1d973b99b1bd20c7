/*
 * Sets a GameScene under a TestScreen without starting the application, and hands it game messages
 * directly. Play steps the host until the playback is idle, for tests that look at the outcome;
 * tests that look at a playback in progress call HandleMessage and step by hand. What happened is
 * read from OpenedViews, from the messages that arrived at the screen above, from the captured
 * log, and from the static journal of ProbeSceneView.
 */
using Core;
using Foundation;
using View;
using View.Game;
using Timer = View.Game.Timer;

namespace Game.Tests.GameScreen;

/// <summary>The game screen's own handlers over a bare game screen: views, endings, the loss and the timer.</summary>
[Collection(SharedState.Name)]
public sealed class ScreenViewTests : IDisposable
{
    private readonly ViewFixture f = new();
    private readonly TestScreen above;
    private readonly GameScene screen;
    private readonly List<LogLine> log = [];

    public ScreenViewTests()
    {
        // The journal is static, so entries of an earlier test would otherwise satisfy the checks
        // here.
        ProbeSceneView.Journal.Clear();
        above = f.Add<TestScreen>("Above");
        screen = f.Add<GameScene>("Game", above);
        // Only these two names have a template on the screen; opening another one is the
        // missing-template case.
        screen.popupPrefabs = ["TestScene", "TestSubScene"];
        screen.screenEffector = f.Host.Templates.Instantiate("ScreenEffector", screen.Node).GetComponent<ScreenEffector>();
        screen.timer = f.Add<Timer>("Timer", screen);
        Log.Written += log.Add;
        f.Host.Step();
    }

    public void Dispose()
    {
        // A delegate made again from the same list and method equals the one added, so this
        // removes it; left in place, the static event would go on filling this list.
        Log.Written -= log.Add;
        f.Dispose();
    }

    private bool Fading => f.Host.Tweens.IsTweening(screen.screenEffector!.Node);

    private void Play(GameMessage message)
    {
        screen.HandleMessage(message);
        Assert.True(f.Host.StepUntil(() => !screen.IsPlaying && screen.QueuedMessages == 0, 2000));
        f.Host.Step();
    }

    [Fact]
    public void A_scene_without_parent_opens_in_the_dark_from_its_type_when_the_prefab_name_is_empty()
    {
        // The numbers are the scene id, 5, and the parent id, where 0 means no parent. With an
        // empty prefab name the type name selects the template.
        Play(SceneFixture.Open("TestScene", 5, 0, prefab: ""));
        var view = Assert.IsType<ProbeSceneView>(screen.OpenedViews[5]);
        Assert.Equal("TestScene", view.Node.Name);
        Assert.Same(screen, view.ParentNode);
        Assert.Contains("TestScene:init:5:dark=True", ProbeSceneView.Journal);
        // The playback is already idle while the fade still runs, so opening a scene does not wait
        // for the light to return.
        Assert.True(Fading);
    }

    [Fact]
    public void A_sub_scene_opens_without_a_fade_but_closing_it_here_fades_all_the_same()
    {
        // The prefab name wins over the scene type, for which there is no template.
        Play(SceneFixture.Open("Whatever", 6, 0, prefab: "TestSubScene"));
        Assert.Contains("TestSubScene:init:6:dark=False", ProbeSceneView.Journal);
        Assert.False(Fading);

        var view = screen.OpenedViews[6];
        // Sent without Play, because the fade has to be seen while the closing is still under way.
        screen.HandleMessage(SceneFixture.Close("Whatever", 6, 0));
        f.Host.Step();
        Assert.True(screen.screenEffector!.IsFade);
        Assert.True(f.Host.StepUntil(() => !screen.IsPlaying, 200));
        Assert.True(view.IsGone);
        Assert.DoesNotContain(log, l => l.Type == LogType.Exception);
        Assert.Empty(screen.OpenedViews);
    }

    [Fact]
    public void Scenes_with_a_parent_are_left_to_the_parent_view_and_a_missing_template_or_a_second_view_fails_the_message()
    {
        // Parent 3 has no view here, and the screen still opens nothing itself.
        Play(SceneFixture.Open("TestScene", 8, 3));
        Assert.Empty(screen.OpenedViews);

        Play(SceneFixture.Open("NoSuchTemplate", 9, 0));
        Assert.Contains(log, l => l.Type == LogType.Exception && l.Text.Contains("NoSuchTemplate"));
        Play(SceneFixture.Open("TestScene", 10, 0));
        // The second opening throws inside the playback, which logs it and goes on; the first view
        // stays the only one.
        Play(SceneFixture.Open("TestScene", 10, 0));
        Assert.Contains(log, l => l.Type == LogType.Exception && l.Text.Contains("scene 10 is open already"));
        Assert.Single(screen.OpenedViews);
    }

    [Fact]
    public void A_scene_type_without_a_template_is_a_logged_error_and_a_plain_message_that_lets_the_player_move_on()
    {
        screen.standInPrefab = "MissingSceneView";
        Play(SceneFixture.Open("ChestScene", 11, 0));
        var view = Assert.IsType<MissingSceneView>(screen.OpenedViews[11]);
        Assert.Equal("ChestScene", view.SceneType);
        Assert.Contains(log, l => l.Type == LogType.Error && l.Text.Contains("\"ChestScene\"", StringComparison.Ordinal));
        Assert.DoesNotContain(view.Node.GetComponentsInChildren<View.Util.Button>(), b => b != view.leaveButton);
    }

    [Theory]
    [InlineData("True", MessageEvent.PlayTrueEnding)]
    [InlineData("Bad", MessageEvent.PlayBadEnding)]
    [InlineData("Normal", MessageEvent.PlayEnding)]
    [InlineData(null, MessageEvent.PlayEnding)]
    public void A_victory_plays_the_ending_it_names_and_the_playback_waits_until_the_cut_scene_has_gone(string? ending, MessageEvent expected)
    {
        EndingScene? cutScene = null;
        // Plays the part of the application: it creates the cut-scene when an ending is asked for,
        // and sends the Destroyed message back down, from which the game screen learns that the
        // cut-scene has gone.
        above.OnArrived = m =>
        {
            if (m.Type is MessageEvent.PlayEnding or MessageEvent.PlayTrueEnding or MessageEvent.PlayBadEnding)
                cutScene = f.Add<EndingScene>("Ending", above);
            // The application root broadcasts what reaches it.
            if (m.Type == MessageEvent.Destroyed)
                above.BroadcastDown(m);
        };
        screen.timer!.TimerStart(30);
        screen.HandleMessage(new GameMessage(GMEvent.VictoryEnding) { [MsgKey.EndingType] = ending });
        // A second message to show the waiting: it must stay queued for as long as the cut-scene
        // exists.
        screen.HandleMessage(new GameMessage(GMEvent.AddGold));
        f.Host.StepSeconds(0.5);

        Assert.Equal(expected, Assert.Single(above.Arrived, m => m.Type is MessageEvent.PlayEnding or MessageEvent.PlayTrueEnding or MessageEvent.PlayBadEnding).Type);
        Assert.False(screen.timer.Running);
        Assert.False(screen.timer.Node.Active);
        Assert.True(screen.IsPlaying);
        Assert.Equal(1, screen.QueuedMessages);

        cutScene!.Node.Destroy();
        Assert.True(f.Host.StepUntil(() => screen.QueuedMessages == 0 && !screen.IsPlaying, 10));
        Assert.True(screen.endingClosed);
    }

    [Fact]
    public void A_victory_without_an_ending_type_plays_none_and_one_that_nothing_shows_does_not_stall_the_playback()
    {
        Play(new GameMessage(GMEvent.VictoryEnding));
        Assert.DoesNotContain(above.Arrived, m => m.Type == MessageEvent.PlayEnding);

        // No handler is set on the screen above, so the request arrives but no cut-scene appears;
        // two steps later the playback must have given up with a warning.
        screen.HandleMessage(new GameMessage(GMEvent.VictoryEnding) { [MsgKey.EndingType] = "True" });
        f.Host.Step(2);
        Assert.False(screen.IsPlaying);
        Assert.Contains(log, l => l.Type == LogType.Warning && l.Text.Contains("no ending cut-scene"));
    }

    [Fact]
    public void A_loss_stops_and_hides_the_timer_and_rests_half_a_second_of_game_time()
    {
        // At double speed half a second of game time is 0.25 real seconds: the playback still
        // rests after one step and 0.2 seconds, and is done after 0.07 more.
        f.Services.GameSpeed = 2f;
        f.Host.Time.TimeScale = 2f;
        screen.timer!.TimerStart(10);
        screen.HandleMessage(new GameMessage(GMEvent.Lose));
        f.Host.Step();
        Assert.False(screen.timer.Running);
        Assert.False(screen.timer.Node.Active);
        f.Host.StepSeconds(0.2);
        Assert.True(screen.IsPlaying);
        f.Host.StepSeconds(0.07);
        Assert.False(screen.IsPlaying);
    }

    /// <summary>
    /// Fractions are cut off, not rounded: 59.9 shows 59. 3725 is 3600 + 2 × 60 + 5, so 01 : 02 :
    /// 05. Hours do not wrap at a day: 360000 / 3600 gives 100.
    /// </summary>
    [Theory]
    [InlineData(0f, "00 : 00")]
    [InlineData(59.9f, "00 : 59")]
    [InlineData(3599.5f, "59 : 59")]
    [InlineData(3600f, "01 : 00 : 00")]
    [InlineData(3725f, "01 : 02 : 05")]
    [InlineData(360000f, "100 : 00 : 00")]
    public void The_timer_shows_minutes_and_seconds_and_hours_from_the_first_full_hour(float seconds, string shown) =>
        Assert.Equal(shown, Timer.Format(seconds));

    [Fact]
    public void The_timer_counts_real_seconds_whatever_the_game_speed_and_the_hero_choice_restarts_it_at_0()
    {
        var timer = screen.timer!;
        timer.timeText = f.Add<Foundation.Node>("Text", timer).Node.AddComponent<View.Util.Label>();
        timer.TimerStart(100);
        f.Host.Time.TimeScale = 2f;
        // At double speed scaled time would bring the clock to about 102; real time gives 101,
        // shown as 1 minute 41.
        f.Host.StepSeconds(1.01);
        Assert.InRange(timer.curTime, 101f, 101.03f);
        Assert.Equal("01 : 41", timer.timeText.Text);

        Play(new GameMessage(GMEvent.GameStarted));
        // The small upper bound allows for the frames that Play steps after the restart.
        Assert.InRange(timer.curTime, 0f, 0.05f);
        Assert.True(timer.Running);
    }

    [Fact]
    public void Talk_goes_to_the_log_only()
    {
        Play(new GameMessage(GMEvent.Talk) { [MsgKey.Speaker] = "Keeper", [MsgKey.Text] = "Welcome." });
        // Speaker and text are two log lines in that order; TakeLast ignores whatever was logged
        // before.
        Assert.Equal(["Keeper", "Welcome."], log.Where(l => l.Type == LogType.Log).Select(l => l.Text).TakeLast(2));
    }
}
