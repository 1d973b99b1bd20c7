/*
 * Exercises the main menu inside a whole app: the timed reveal, arrow-key focus, the start
 * button's label, starting a game and the option window. The tests start the app, fetch the menu
 * component from the root, then call it directly or hand its Play routine to the host loop.
 * Nothing advances by itself: time, input and routines move on as the test steps the host, so a
 * check placed before a step sees the state before it.
 */
using Foundation;
using Game.Tests.App;
using View.Menu;
using View.Util;

namespace Game.Tests.Menu;

[Collection(SharedState.Name)]
public sealed class MainMenuTests
{
    private static MainMenu Menu(AppFixture app) => app.Root.Menu!.GetComponent<MainMenu>()!;

    private static void Key(AppFixture app, Raylib_cs.KeyboardKey key)
    {
        // Press and release are separated by steps so that they fall in different frames, and the
        // steps after the release leave the key up for the next call.
        app.Input.Press(key);
        app.Host.Step(2);
        app.Input.Release(key);
        app.Host.Step(2);
    }

    private static string StartLabel(MainMenu menu) => menu.continueBtn!.Node.Find("Label")!.GetComponent<LocalizedLabel>()!.Key;

    [Fact]
    public void Without_a_run_file_the_start_button_reads_new_game_and_the_reveal_keeps_its_times()
    {
        using var app = new AppFixture();
        var root = app.Started();
        var menu = Menu(app);
        // Both speeds are pinned to 1 so that the bounds below can be read as plain seconds.
        app.Host.Time.TimeScale = 1f;
        app.Services.GameSpeed = 1f;
        menu.Ready();
        Assert.All(menu.MainBtnList, b => Assert.False(b.Node.ActiveInHierarchy));
        _ = app.Host.Loop.Run(menu.Play);
        Assert.True(menu.Node.Active);
        Assert.Equal(MainMenu.NewGameKey, StartLabel(menu));
        var main = menu.MainBtnList;
        var shown = new Dictionary<Button, double>();
        double start = app.Host.Time.UnscaledTime;
        // Samples after each step and keeps the first moment a button is active. The 3 second
        // limit ends the loop even if some button does not appear.
        while (app.Host.Time.UnscaledTime - start < 3 && shown.Count < main.Count + menu.BottomBtnList.Count)
        {
            app.Host.Step();
            foreach (var b in main.Concat(menu.BottomBtnList).Where(b => b.Node.Active && !shown.ContainsKey(b)))
                shown[b] = app.Host.Time.UnscaledTime - start;
        }
        // The bounds are ranges because a time is seen only at step ends. A first button at 1.40
        // and a second at 1.55 give a gap of 0.15, which passes.
        Assert.InRange(shown[main[0]], 1.35, 1.5);
        Assert.InRange(shown[main[1]] - shown[main[0]], 0.12, 0.19);
        Assert.InRange(shown[menu.BottomBtnList[0]] - shown[main[^1]], 0.42, 0.49);
        Assert.Equal("Music/Menu", root.bgmStack[menu].clip);
    }

    [Fact]
    public void Once_revealed_the_arrow_keys_walk_the_main_buttons_and_reach_the_bottom_row()
    {
        using var app = new AppFixture();
        app.Started();
        var menu = Menu(app);
        menu.Ready();
        _ = app.Host.Loop.Run(menu.Play);
        app.Host.StepSeconds(3);
        // Hidden buttons are dropped first, so main[i] is the expected focus after i presses of
        // Down.
        var main = menu.MainBtnList.Where(b => b.Node.ActiveInHierarchy).ToList();
        Assert.Same(main[0].Node, app.Services.EventSystem.CurrentSelected);
        for (int i = 1; i < main.Count; i++)
        {
            Key(app, Raylib_cs.KeyboardKey.Down);
            Assert.Same(main[i].Node, app.Services.EventSystem.CurrentSelected);
        }
        Key(app, Raylib_cs.KeyboardKey.Down);
        // Down may land on any button of the bottom row, but Up has to return to the last main
        // button.
        Assert.Contains(menu.BottomBtnList, b => b.Node == app.Services.EventSystem.CurrentSelected);
        Key(app, Raylib_cs.KeyboardKey.Up);
        Assert.Same(main[^1].Node, app.Services.EventSystem.CurrentSelected);
    }

    [Theory]
    [InlineData("not json at all", false)]
    [InlineData("{\"UserActions\": [], \"MasterTableName\": \"\"}", false)]
    [InlineData("{\"MasterTableName\": \"MasterTable0.1.0\"}", false)]
    public void A_bad_run_file_reads_new_game_with_one_log_line(string text, bool canContinue)
    {
        var log = new List<LogLine>();
        // The event is static, so the handler is taken off again in the finally block; otherwise
        // it would go on collecting lines after this test.
        Log.Written += log.Add;
        try
        {
            using var app = new AppFixture();
            Directory.CreateDirectory(app.SaveDir);
            app.Started();
            // The file goes in after the app has started and the log is cleared after that, so the
            // single line counted below comes from what follows, not from start-up.
            File.WriteAllText(Path.Combine(app.SaveDir, "PlayingSession_HotFix.sav"), text);
            log.Clear();
            var menu = Menu(app);
            _ = app.Host.Loop.Run(menu.Play);
            Assert.Equal(canContinue ? MainMenu.ContinueKey : MainMenu.NewGameKey, StartLabel(menu));
            Assert.Single(log, l => l.Type != LogType.Log);
        }
        finally
        {
            Log.Written -= log.Add;
        }
    }

    [Fact]
    public void A_second_press_of_start_sends_no_second_run()
    {
        using var app = new AppFixture();
        var root = app.Started();
        var menu = Menu(app);
        menu.OnStartBtn();
        // No step lies between the two presses, so the second arrives before the host has moved on
        // from the first. Inactive scenes are counted too, so a hidden duplicate would also fail.
        menu.OnStartBtn();
        app.Host.StepSeconds(1.5);
        Assert.NotNull(root.Game);
        Assert.Single(root.Node.GetComponentsInChildren<View.Game.GameScene>(includeInactive: true));
        Assert.False(menu.Node.Active);
    }

    [Fact]
    public void The_options_button_and_the_requests_show_and_hide_the_option_window()
    {
        using var app = new AppFixture();
        app.Started();
        var menu = Menu(app);
        menu.optionBtn!.Click();
        Assert.True(menu.optionWindow!.IsShown);
        menu.Request(new Request { Type = RequestAction.ReqCloseOption, Origin = menu });
        Assert.False(menu.optionWindow.IsShown);
        menu.Request(new Request { Type = RequestAction.ReqOpenOption, Origin = menu });
        Assert.True(menu.optionWindow.IsShown);
    }
}
