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
    public void Enter_on_the_menu_starts_a_run_and_the_plain_views_send_the_picked_action()
    {
        using var f = new RunFixture();
        Tap(f, KeyboardKey.Enter);
        // The menu covers the screen before it asks for the run.
        f.App.Host.StepSeconds(1);
        f.Settle();
        var heroes = Assert.Single(RunFiles.Views(f));
        Assert.Equal("UserSelectScene", heroes.SceneType);
        Assert.Equal("StartGame", heroes.PickedAction);
        Assert.Contains("> StartGame", Enumerable.Range(0, heroes.Actions.Count).Select(heroes.RowText));

        Tap(f, KeyboardKey.Enter);
        Assert.NotNull(f.Master.GetSceneByType<GameMaster.RootScene>());
        Assert.Equal(f.Master.Chain().Select(s => s.GetType().Name), RunFiles.ChainTypes(f));
        Assert.True(File.Exists(f.RunFile));
    }

    [Fact]
    public void Up_and_down_pick_another_action_and_only_the_deepest_view_listens()
    {
        using var f = new RunFixture();
        f.StartRun();
        var heroes = RunFiles.Views(f)[0];
        int start = heroes.Actions.ToList().IndexOf("StartGame");
        Tap(f, KeyboardKey.Down);
        Assert.Equal(heroes.Actions[(start + 1) % heroes.Actions.Count], heroes.PickedAction);
        Tap(f, KeyboardKey.Up);
        Tap(f, KeyboardKey.Enter);
        int recorded = f.Master.gameSeed.UserActions!.Count;

        Tap(f, KeyboardKey.Down);
        Assert.Equal("StartGame", heroes.PickedAction);
        Assert.Equal(recorded, f.Master.gameSeed.UserActions!.Count);
    }

    [Fact]
    public void Seven_downs_each_pressed_and_released_within_one_frame_move_seven_rows()
    {
        using var f = new RunFixture();
        f.StartRun();
        var heroes = RunFiles.Views(f)[0];
        int start = heroes.Actions.ToList().IndexOf("StartGame");
        for (int i = 0; i < 7; i++)
        {
            f.App.Input.Tap(KeyboardKey.Down);
            f.App.Host.Step();
        }
        f.App.Host.Step(12);
        f.Settle();
        Assert.Equal(heroes.Actions[(start + 7) % heroes.Actions.Count], heroes.PickedAction);
    }
}
