/*
 * Checks the intro cut scene: its start over the hidden menu, skipping by click, pointer or
 * Escape, and its replay by message. Tests start the app with or without the intro, then step the
 * host by frames or seconds, since jumps, index changes and removal show only as frames run.
 * Closing the intro stores a preference that it was seen, brings the menu back and drops the
 * intro's music. One test builds a bare intro by hand to cover a cut scene without skip points.
 */
using Engine.CutScene;
using Foundation;
using Game.Tests.App;
using Raylib_cs;
using Util;
using View.CutScene;
using EngineNode = Engine.Host.Node;

namespace Game.Tests.CutScenes;

[Collection(SharedState.Name)]
public sealed class IntroSceneTests
{
    /// <summary>
    /// Doubles as an assertion: it fails unless exactly one intro is in the scene.
    /// </summary>
    private static IntroScene Intro(AppFixture app) => Assert.Single(app.Host.Scene.Root.GetComponentsInChildren<IntroScene>());

    private static bool IntroGone(AppFixture app) => !app.Host.Scene.Root.GetComponentsInChildren<IntroScene>().Any();

    [Fact]
    public void The_intro_plays_over_the_hidden_menu_with_its_music_and_its_first_caption()
    {
        using var app = new AppFixture();
        var root = app.StartedWithIntro();
        var intro = Intro(app);
        Assert.False(root.Menu!.Active);
        Assert.Equal("Music/Intro", root.bgmStack[intro].clip);
        app.Host.StepSeconds(3);
        var caption = intro.Node.Find("Stage/Caption")!.GetComponent<View.Util.Label>()!;
        Assert.Equal(LocalizeStringUtil.GetLocalization("CUTSCENE_INTRO_1"), caption.Text);
        Assert.Equal(LocalizeStringUtil.GetLocalization("LABEL_SKIP"), intro.Node.Find("Skip/Label")!.GetComponent<View.Util.Label>()!.Text);
    }

    [Fact]
    public void A_click_jumps_to_the_next_skip_point_and_the_one_after_the_last_closes_into_the_menu()
    {
        using var app = new AppFixture();
        var root = app.StartedWithIntro();
        var intro = Intro(app);
        var markers = intro.pd!.Sequencer!.Asset.Markers;
        app.Host.StepSeconds(1);

        intro.OnClick();
        Assert.Equal(markers[0].Time, intro.pd.Time);
        // No frame runs between these two clicks, so the second must not skip a further marker:
        // the time stays at the first marker and the index at 0. The index moves on only when
        // playback passes the marker.
        intro.OnClick();
        Assert.Equal((markers[0].Time, 0), (intro.pd.Time, intro.NextSkipIndex));
        // The first pass starts with the jump to marker 0 still pending, so its click changes
        // nothing and the two frames raise the index to 1. Each later pass jumps one marker
        // further, until the index equals the marker count.
        for (int i = 0; i < markers.Count; i++)
        {
            intro.OnClick();
            app.Host.Step(2);
            Assert.Equal(i + 1, intro.NextSkipIndex);
        }
        // Reaching the last marker does not close the intro; that takes one more click, followed
        // by some time for it to leave.
        Assert.False(IntroGone(app));
        intro.OnClick();
        app.Host.StepSeconds(1);
        Assert.True(IntroGone(app));
        Assert.Equal(1, app.Services.Prefs.GetInt(IntroScene.IntroPassedPref));
        Assert.True(root.Menu!.Active);
        Assert.DoesNotContain(intro, root.bgmStack.Keys);
    }

    [Fact]
    public void Escape_closes_the_intro_at_once()
    {
        using var app = new AppFixture();
        app.StartedWithIntro();
        // The preference must be missing while the intro plays, or the value of 1 after Escape
        // would prove nothing.
        Assert.False(app.Services.Prefs.HasKey(IntroScene.IntroPassedPref));
        app.Input.Tap(KeyboardKey.Escape);
        app.Host.Step(3);
        Assert.True(IntroGone(app));
        Assert.Equal(1, app.Services.Prefs.GetInt(IntroScene.IntroPassedPref));
    }

    [Fact]
    public void A_pointer_click_on_the_intro_jumps_ahead()
    {
        using var app = new AppFixture();
        app.StartedWithIntro();
        var intro = Intro(app);
        app.Input.MousePosition = new System.Numerics.Vector2(400, 300);
        // Frames run after the move, the press and the release, because input is read per frame;
        // all three in one frame might not register as a click.
        app.Host.Step(2);
        app.Input.PressMouse(MouseButton.Left);
        app.Host.Step(2);
        app.Input.ReleaseMouse(MouseButton.Left);
        app.Host.Step(2);
        // Playback goes on for a few frames after the jump, so the time is compared to one decimal
        // place only.
        Assert.Equal(intro.pd!.Sequencer!.Asset.Markers[0].Time, intro.pd.Time, 1);
    }

    [Fact]
    public void Without_skip_points_the_first_click_closes()
    {
        using var app = new AppFixture();
        var root = app.Started();
        var node = new EngineNode("Bare");
        var player = node.AddComponent<CutScenePlayer>();
        // The asset has no markers, so there is nothing to jump to and the first click has to
        // close the scene.
        player.Load(CutSceneAsset.Parse("""{ "duration": 5, "tracks": [] }"""));
        var intro = node.AddComponent<IntroScene>();
        intro.pd = player;
        node.SetParent(root.Node);
        app.Host.Step(2);
        intro.OnClick();
        app.Host.Step(2);
        // Depending on how far removal has come, the node is either marked for destruction or
        // already out of the scene.
        Assert.True(node.IsDestroyPending || node.Scene is null);
    }

    [Fact]
    public void PlayIntro_shows_the_intro_again()
    {
        using var app = new AppFixture();
        var root = app.Started();
        root.NotifyUp(new Message { Type = MessageEvent.PlayIntro });
        app.Host.Step(2);
        // Called only for its built-in assertion that one intro is showing.
        Intro(app);
        Assert.False(root.Menu!.Active);
    }
}
