/*
 * Checks that each ending message opens its own cut scene, that time runs at normal scale while it
 * plays, and that clicks lead through it to its end. Each test starts the app, sends the message
 * to the root, and steps a few frames so the scene can appear before it is looked up in the tree.
 */
using Foundation;
using Game.Tests.App;
using View;

namespace Game.Tests.CutScenes;

[Collection(SharedState.Name)]
public sealed class EndingSceneTests
{
    [Theory]
    [InlineData(MessageEvent.PlayEnding, "EndingScene", "Music/Ending")]
    [InlineData(MessageEvent.PlayDefeatRudivi, "DefeatRudiviScene", "Music/DefeatRudivi")]
    [InlineData(MessageEvent.PlayTrueEnding, "TrueEndingScene", "Music/TrueEnding")]
    [InlineData(MessageEvent.PlayBadEnding, "BadEndingScene", "Music/BadEnding")]
    public void Each_ending_runs_at_time_scale_1_with_its_music_and_gives_the_game_speed_back(MessageEvent type, string template, string music)
    {
        using var app = new AppFixture();
        var root = app.Started();
        // A speed of 2 differs from the normal 1, so both the switch to 1 and the later return to
        // 2 can be seen.
        app.Services.GameSpeed = 2f;
        app.Host.Time.TimeScale = 2f;
        root.NotifyUp(new Message { Type = type });
        app.Host.Step(3);
        var ending = Assert.Single(app.Host.Scene.Root.GetComponentsInChildren<EndingScene>());
        Assert.Equal(template, ending.Node.Name);
        Assert.Equal(1f, app.Host.Time.TimeScale);
        // The ending's music is filed under the root as its owner, not under the ending scene.
        Assert.Equal(music, root.bgmStack[root].clip);

        ending.Close();
        app.Host.Step(2);
        Assert.Empty(app.Host.Scene.Root.GetComponentsInChildren<EndingScene>());
        Assert.Equal(2f, app.Host.Time.TimeScale);
    }

    [Fact]
    public void Clicks_walk_an_ending_s_skip_points_and_close_it_after_the_last()
    {
        using var app = new AppFixture();
        var root = app.Started();
        root.NotifyUp(new Message { Type = MessageEvent.PlayBadEnding });
        app.Host.Step(3);
        var ending = Assert.Single(app.Host.Scene.Root.GetComponentsInChildren<EndingScene>());
        int clicks = 0;
        // Once the ending is gone, the first condition stops the loop before the counter rises, so
        // clicks equals the clicks made. With 3 markers that is 4: one per marker and one to
        // close. The limit of 20 ends the loop if it never closes.
        while (app.Host.Scene.Root.GetComponentsInChildren<EndingScene>().Any() && clicks++ < 20)
        {
            ending.OnClick();
            app.Host.Step(3);
        }
        Assert.Equal(ending.pd!.Sequencer!.Asset.Markers.Count + 1, clicks);
    }
}
