/*
 * Plays the menu and the hero selection through key presses alone, from the simulated device to
 * the recorded actions. Tap presses a key, lets frames pass so that the views see it, releases it
 * and settles the game. The tests then compare the view's state with the game master's, since a
 * key has to change both. Where a screen change is animated, a test steps a further second before
 * it looks for the next view.
 */
using Core;
using Raylib_cs;
using View;

namespace Game.Tests.GameScreen;

[Collection(SharedState.Name)]
public sealed class KeyboardRunTests
{
    // The devices are read at the end of a frame, so the views see the press in the frame after.
    private static void Tap(RunFixture f, KeyboardKey key)
    {
        f.App.Input.Press(key);
        f.App.Host.Step(2);
        f.App.Input.Release(key);
        f.Settle();
    }

    [Fact]
    public void Enter_on_the_menu_opens_the_hero_selection_and_enter_there_starts_the_run()
    {
        using var f = new RunFixture();
        Tap(f, KeyboardKey.Enter);
        // The menu covers the screen before it asks for the run.
        f.App.Host.StepSeconds(1);
        f.Settle();
        var heroes = RunFiles.Heroes(f);
        Assert.Empty(RunFiles.Views(f));
        // Enter acts on the selected node, so the start button must already hold the selection for
        // the next tap to start the run.
        Assert.Same(heroes.StartButton!.Node, f.App.Services.EventSystem.CurrentSelected);

        Tap(f, KeyboardKey.Enter);
        Assert.NotNull(f.Master.GetSceneByType<GameMaster.RootScene>());
        Assert.Equal(f.Master.Chain().Select(s => s.GetType().Name), RunFiles.ChainTypes(f));
        Assert.True(File.Exists(f.RunFile));
    }

    [Fact]
    public void Tab_steps_the_difficulty_up_to_the_unlocked_level_plus_one_and_locks_the_start_there()
    {
        using var f = new RunFixture();
        f.StartRun();
        var heroes = RunFiles.Heroes(f);
        Assert.Equal(0, heroes.CurrentDifficulty);
        // Four taps move the level only from 0 to 1. The action list checked at the end holds just
        // two entries, one up and one down, so taps at the limit send nothing.
        for (int i = 0; i < 4; i++)
            Tap(f, KeyboardKey.Tab);
        Assert.Equal(1, heroes.CurrentDifficulty);
        Assert.False(heroes.StartButton!.IsInteractable);
        Assert.True(heroes.StartLock!.Active);
        Tap(f, KeyboardKey.F);
        Assert.Null(f.Master.GetSceneByType<GameMaster.RootScene>());

        // Shift stays down around the whole tap and turns the step backwards, from 1 to 0. Tap
        // releases only its own key, so Shift is released by hand.
        f.App.Input.Press(KeyboardKey.LeftShift);
        Tap(f, KeyboardKey.Tab);
        f.App.Input.Release(KeyboardKey.LeftShift);
        Assert.Equal(0, heroes.CurrentDifficulty);
        Assert.True(heroes.StartButton.IsInteractable);
        Assert.Equal(["SelectDifficulty", "SelectDifficulty"], f.Master.gameSeed.UserActions!.Select(a => a["Action"]));
    }

    [Fact]
    public void Escape_on_the_hero_selection_goes_back_to_the_menu()
    {
        using var f = new RunFixture();
        f.StartRun();
        Tap(f, KeyboardKey.Escape);
        f.App.Host.StepSeconds(1);
        f.Settle();
        Assert.Empty(f.Game.Node.GetComponentsInChildren<UserSelectScene>());
    }
}
