/*
 * Drives the whole game through one scenario, Play, run once with mouse clicks and once with keys
 * alone. A local press delegate hides the difference: it clicks the given node or taps the given
 * key, so both runs share the same steps and assertions. Between steps, Wait advances the host
 * until a condition holds, then lets the run settle. The game's content is altered first, so that
 * even a short run unlocks an achievement.
 */
using System.Text.Json.Nodes;
using Core;
using Game.Tests.GameScreen;
using Raylib_cs;
using View;
using View.CutScene;
using View.Menu;
using EngineNode = Engine.Host.Node;

namespace Game.Tests.EndToEnd;

/// <summary>
/// The whole front end through its real views: the intro skipped, the menu, the hero selection, a short run
/// that completes an achievement and is given up, the result with its unlocks, and back to the menu.
/// </summary>
[Collection(SharedState.Name)]
public sealed class FrontToBackTests
{
    // The hoarding achievement completes when the cards met in the run join the collection, as the run ends.
    private static void OneArtifactHoards(string dir)
    {
        var path = Path.Combine(dir, "MasterTable", "MasterTable0.1.0.json");
        var table = JsonNode.Parse(File.ReadAllText(path))!;
        var hoarder = table["MasterAchievements"]!.AsArray().Single(a => (string?)a!["Id"] == "Ach_Hoarder")!;
        // Replaces the whole condition, leaving just the trigger, so any change of the known cards
        // is enough to complete it.
        hoarder["Condition"] = JsonNode.Parse("{\"Trigger\": \"KnownCardChanged\"}");
        File.WriteAllText(path, table.ToJsonString());
    }

    /// <summary>
    /// The key is held for two frames and released for two more, so that both edges are seen by
    /// code that polls input per frame, and successive taps stay separate.
    /// </summary>
    private static void Tap(RunFixture f, KeyboardKey key)
    {
        f.App.Input.Press(key);
        f.App.Host.Step(2);
        f.App.Input.Release(key);
        f.App.Host.Step(2);
        f.Settle();
    }

    private static MainMenu Menu(RunFixture f) => f.Root.Menu!.GetComponent<MainMenu>()!;

    /// <summary>
    /// The button is checked as well as the menu node, since an active menu may not offer its
    /// buttons yet.
    /// </summary>
    private static bool MenuShown(RunFixture f) => f.Root.Menu!.ActiveInHierarchy && Menu(f).continueBtn!.Node.ActiveInHierarchy;

    private static void Wait(RunFixture f, Func<bool> until, string what, double seconds = 20)
    {
        // Seconds are turned into a number of steps at 60 per second, so the default of 20 allows
        // 1200 steps. The text names the missing screen when the wait fails.
        Assert.True(f.App.Host.StepUntil(until, (int)(seconds * 60)), what);
        f.Settle();
    }

    /// <summary>
    /// The stack is ordered and its last entry is the music on top. An empty stack gives null.
    /// </summary>
    private static string? Music(RunFixture f) => f.Root.bgmStack.Count == 0 ? null : f.Root.bgmStack.GetAt(f.Root.bgmStack.Count - 1).Value.clip;

    private static void Play(bool keyboard)
    {
        using var f = new RunFixture(content: OneArtifactHoards, intro: true);
        // Each variant ignores one argument: the keyboard run never uses the node, and the mouse
        // run never uses the key. A keyboard step therefore works only if the right control
        // already has the focus or the screen handles that key.
        var press = keyboard ? (Action<EngineNode?, KeyboardKey>)((_, key) => Tap(f, key)) : (node, _) => MouseRunTests.Click(f, node!);

        Assert.Single(f.App.Host.Scene.Root.GetComponentsInChildren<IntroScene>());
        // Escape closes the intro at once, while clicks move from one skip point to the next, so
        // the mouse run repeats them up to 20 times until the intro is gone.
        if (keyboard)
            Tap(f, KeyboardKey.Escape);
        else
            for (int i = 0; i < 20 && f.App.Host.Scene.Root.GetComponentsInChildren<IntroScene>().Any(); i++)
                MouseRunTests.Click(f, f.App.Host.Scene.Root);
        // The bottom buttons may become active later than the menu, so all of them are awaited
        // before anything is pressed.
        Wait(f, () => MenuShown(f) && Menu(f).BottomBtnList.All(b => b.Node.Active), "the menu did not come after the intro");
        Assert.Empty(f.App.Host.Scene.Root.GetComponentsInChildren<IntroScene>());
        Assert.Equal(MusicClips.Menu, Music(f));

        press(Menu(f).continueBtn!.Node, KeyboardKey.Enter);
        Wait(f, () => f.Root.Game?.Node.GetComponentsInChildren<UserSelectScene>().Any() == true, "no hero selection");
        var heroes = RunFiles.Heroes(f);
        Assert.Equal(MusicClips.HeroSelection, Music(f));

        press(heroes.StartButton!.Node, KeyboardKey.Enter);
        var root = f.Master.GetSceneByType<GameMaster.RootScene>();
        Assert.NotNull(root);
        var hud = f.Game.Node.GetComponentsInChildren<RootScene>().Single().userInfoViewer!;
        press(hud.optionBtn!.Node, KeyboardKey.O);
        var options = f.Game.Node.GetComponentsInChildren<OptionWindow>().Single();
        Assert.True(options.Node.ActiveInHierarchy);
        if (keyboard)
        {
            // Up and then Right move the selection to the give-up button. The assertion guards the
            // Enter that follows, which would otherwise activate whatever is selected.
            Tap(f, KeyboardKey.Up);
            Tap(f, KeyboardKey.Right);
            Assert.Same(options.giveUpBtn!.Node, f.Services.EventSystem.CurrentSelected);
            Tap(f, KeyboardKey.Enter);
        }
        else
            press(options.giveUpBtn!.Node, default);
        Wait(f, () => f.Game.Node.GetComponentsInChildren<ResultScene>().Any(), "no result screen");
        var result = f.Game.Node.GetComponentsInChildren<ResultScene>().Single();
        Assert.Equal(MusicClips.Result, Music(f));
        Assert.True(result.isShowingStats);

        // Each unlocking row's popup is dismissed as it comes; the confirm waits for the last row.
        for (int i = 0; i < 400 && result.isShowingStats; i++)
        {
            if (result.openNewContentsViewer is { Node.State: not Engine.Host.LifeState.Destroyed } popup && popup.Node.Alpha > 0)
                press(popup.nextButton!.Node, KeyboardKey.Enter);
            else
                f.App.Host.StepSeconds(0.1);
        }
        Assert.False(result.isShowingStats);
        var hoard = result.Rows.Single(r => r.AchievementId == "Ach_Hoarder");
        Assert.NotNull(hoard.NewContentsInfo);
        Assert.True(hoard.NewContentsInfo!.Any());

        press(result.confirmBtn!.Node, KeyboardKey.Enter);
        // Game can be null between screens; comparing with true makes that count as not ready yet.
        // The active check keeps a hidden hero selection from ending the wait early.
        Wait(f, () => f.Root.Game?.Node.GetComponentsInChildren<UserSelectScene>().Any(s => s.Node.ActiveInHierarchy) == true, "no hero selection after the result");
        var next = RunFiles.Heroes(f);
        f.App.Host.StepSeconds(0.5);
        Assert.True(next.PopupOpen, "the cards met in the run are announced as discovered");
        // Several discoveries may follow one another, so the popup is looked up anew on each pass.
        // The limit of 10 stops an endless loop, and the assertion after it then fails.
        for (int i = 0; i < 10 && next.OpenPopup?.GetComponent<NewContentsViewer>() is { } discovered; i++)
            press(discovered.nextButton!.Node, KeyboardKey.Enter);
        Assert.False(next.PopupOpen);
        press(next.Node.Find("Layout/Back")!, KeyboardKey.Escape);
        Wait(f, () => MenuShown(f), "the menu did not come back");
        Assert.Equal(MusicClips.Menu, Music(f));
        // Reading the profile from disk shows that the achievement was saved and not merely
        // displayed.
        Assert.Contains("Ach_Hoarder", Core.Util.DeserializeJson<UserInfo>(File.ReadAllText(Path.Combine(f.SaveDir, "UserInfo.sav"))).Achievements);
    }

    [Fact]
    public void With_the_mouse_a_player_goes_from_the_intro_through_a_run_and_its_result_back_to_the_menu() => Play(keyboard: false);

    [Fact]
    public void With_the_keyboard_alone_a_player_goes_from_the_intro_through_a_run_and_its_result_back_to_the_menu() => Play(keyboard: true);
}
