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
    public void Enter_on_the_menu_opens_the_hero_selection_and_confirm_there_starts_the_run()
    {
        using var f = new RunFixture();
        Tap(f, KeyboardKey.Enter);
        // The menu covers the screen before it asks for the run.
        f.App.Host.StepSeconds(1);
        f.Settle();
        var heroes = RunFiles.Heroes(f);
        Assert.Empty(RunFiles.Views(f));
        Assert.True(heroes.StartButton!.Interactable);

        Tap(f, KeyboardKey.F);
        Assert.NotNull(f.Master.GetSceneByType<GameMaster.RootScene>());
        Assert.Equal(f.Master.Chain().Select(s => s.GetType().Name), RunFiles.ChainTypes(f));
        Assert.True(File.Exists(f.RunFile));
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
