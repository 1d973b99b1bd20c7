/*
 * Checks how a scene view opens and closes a child scene: what gets hidden, when the screen is
 * dark, which messages climb and who takes the focus. The tests open a top scene through
 * SceneFixture and usually send it an opening or closing message. Start hands back a task that the
 * test steps through the fade by hand, while Play is used where only the outcome matters. Outcomes
 * are read from the node tree, the fade state, the journal that ProbeSceneView writes and the
 * messages and music requests that TestScreen keeps.
 */
using Foundation;
using View;

namespace Game.Tests;

/// <summary>
/// ProbeSceneView.Journal is static, and xUnit does not run classes of one collection in parallel,
/// so tests of this collection do not write into it at the same time.
/// </summary>
[Collection(SharedState.Name)]
public sealed class SceneOpenCloseTests : IDisposable
{
    private readonly SceneFixture s = new();

    public void Dispose() => s.Dispose();

    /// <summary>
    /// Follows one opening through its phases: going dark, swapping the content, then fading in
    /// after the opening task has already ended.
    /// </summary>
    [Fact]
    public void A_child_opens_in_the_dark_under_the_pivot_and_fades_in()
    {
        var top = s.OpenTop("TestScene", 1);
        var backdrop = top.Node.Find("Backdrop")!;
        var overlayChild = top.Node.Find("Overlay")!;

        var open = s.Start(SceneFixture.Open("TestPlainScene", 2, 1));
        // A tenth of a second in, the screen is still going dark, so the task is unfinished and
        // the parent's backdrop must still be showing.
        s.Host.StepSeconds(0.1);
        Assert.False(open.IsCompleted);
        Assert.True(backdrop.Active);
        s.Finish(open);

        var child = Assert.IsType<ProbeSceneView>(top.Child);
        Assert.Equal("TestPlainScene", child.Node.Name);
        Assert.Same(top.Node.Find("Pivot"), child.Node.Parent);
        Assert.Same(top, child.Parent);
        Assert.Same(top, child.ParentNode);
        Assert.Equal(2, child.SceneId);
        // The probe logs IsFade before it calls base.Init, so dark=True shows that the child was
        // initialised under the dark screen.
        Assert.Contains("TestPlainScene:init:2:dark=True", s.Journal);
        // Only the backdrop is hidden and listed in Hided; the Overlay object stays visible
        // although it belongs to the same parent.
        Assert.False(backdrop.Active);
        Assert.True(overlayChild.Active);
        Assert.Equal([backdrop], top.Hided);
        // The opening does not wait for the fade-in, so the fade is still running here and Settle
        // has to run it out before the overlay is off.
        Assert.True(s.Fading);
        s.Settle();
        Assert.False(s.Effector.IsFade);
        Assert.False(s.Overlay.Enabled);
    }

    [Fact]
    public void Init_announces_the_scene_and_asks_for_its_music()
    {
        var top = s.OpenTop("TestScene", 7);

        // Assert.Single with a filter demands exactly one match, so a scene announced twice would
        // fail here too.
        var added = Assert.Single(s.Screen.Arrived, m => m.Type == MessageEvent.SceneAdded);
        Assert.Same(top, added.Origin);
        Assert.Equal("TestScene", added["SceneType"]);
        Assert.Equal(7, added["SceneId"]);
        var music = Assert.Single(s.Screen.Music);
        Assert.Equal("Music/Town", music["Clip"]);
        Assert.Equal(false, music["Loop"]);
        Assert.Same(top, music.Origin);
    }

    /// <summary>
    /// The plain scene leaves the music list empty, so the single request found later can only come
    /// from the sub scene. That request carries no Loop key at all, unlike the one of TestScene,
    /// which sends Loop as false.
    /// </summary>
    [Fact]
    public void A_view_without_music_asks_for_none_and_a_template_component_can_ask()
    {
        s.OpenTop("TestPlainScene", 1);
        Assert.Empty(s.Screen.Music);

        var sub = s.OpenTop("TestSubScene", 2);
        s.Host.Step();
        var music = Assert.Single(s.Screen.Music);
        Assert.Equal("Music/Shop", music["Clip"]);
        Assert.False(music.ContainsKey("Loop"));
        Assert.Same(sub, music.Origin);
    }

    /// <summary>
    /// Null and an empty prefab name both fall back to the scene type. In the last row the prefab
    /// name wins, so SomeModelScene needs no template of its own.
    /// </summary>
    [Theory]
    [InlineData("TestPlainScene", null, "TestPlainScene")]
    [InlineData("TestPlainScene", "", "TestPlainScene")]
    [InlineData("SomeModelScene", "TestSubScene", "TestSubScene")]
    public void The_template_is_named_by_prefab_name_or_else_by_scene_type(string sceneType, string? prefab, string expected)
    {
        var top = s.OpenTop("TestScene", 1);
        s.Play(SceneFixture.Open(sceneType, 2, 1, prefab));
        Assert.Equal(expected, top.Child!.Node.Name);
    }

    [Fact]
    public void An_opening_for_another_parent_opens_nothing_here()
    {
        var top = s.OpenTop("TestScene", 1);
        // The message names parent 2 while the open scene has id 1, so it is passed over before
        // any fade begins.
        s.Play(SceneFixture.Open("TestPlainScene", 3, 2));
        Assert.Null(top.Child);
        Assert.False(s.Effector.IsFade);
    }

    /// <summary>
    /// A failed opening shows up as a faulted task, not as an exception from Start. Task.Exception
    /// wraps the cause in an AggregateException, hence the InnerException. An unknown name is
    /// refused by TestScreen.ProvideResource, whereas TestNoView gets past that check and fails
    /// with a TemplateException.
    /// </summary>
    [Fact]
    public void A_missing_template_fails_the_opening()
    {
        s.OpenTop("TestScene", 1);
        var open = s.Start(SceneFixture.Open("NoSuchScene", 2, 1));
        Assert.True(s.Host.StepUntil(() => open.IsCompleted));
        Assert.IsType<KeyNotFoundException>(open.Exception?.InnerException);

        var noView = s.Start(SceneFixture.Open("TestNoView", 2, 1));
        Assert.True(s.Host.StepUntil(() => noView.IsCompleted));
        Assert.IsType<Engine.Templates.TemplateException>(noView.Exception?.InnerException);
    }

    /// <summary>
    /// The counterpart of the plain opening: the parent's backdrop stays visible, nothing enters
    /// Hided, and the journal shows dark=False at Init.
    /// </summary>
    [Fact]
    public void A_sub_scene_shows_without_fade_over_its_parent()
    {
        var top = s.OpenTop("TestScene", 1);
        s.Play(SceneFixture.Open("TestSubScene", 2, 1));

        Assert.NotNull(top.Child);
        Assert.True(top.Node.Find("Backdrop")!.Active);
        Assert.Empty(top.Hided);
        Assert.False(s.Fading);
        Assert.False(s.Overlay.Enabled);
        Assert.Contains("TestSubScene:init:2:dark=False", s.Journal);
    }

    /// <summary>
    /// The same sub scene that appears at once over TestScene is faded in when its parent is the
    /// run root, so the parent decides this as well as the child.
    /// </summary>
    [Fact]
    public void Under_the_run_root_a_sub_scene_fades_in()
    {
        var root = s.OpenTop("TestRunRoot", 1);
        s.Play(SceneFixture.Open("TestSubScene", 2, 1));
        Assert.True(root.Node.Find("Hud")!.Active);
        Assert.True(s.Fading);
    }

    [Fact]
    public void Without_a_child_pivot_every_own_object_is_hidden()
    {
        var plain = s.OpenTop("TestPlainScene", 1);
        s.Play(SceneFixture.Open("TestSubScene", 2, 1, "TestPlainScene"));
        // The order of the names is checked too, and the new child must not be among the hidden
        // objects.
        Assert.Equal(["Content", "Button"], plain.Hided.Select(n => n.Name));
        Assert.True(plain.Child!.Node.Active);
    }

    [Fact]
    public void Closing_shows_the_parent_again_fades_and_announces()
    {
        var top = s.OpenTop("TestScene", 1);
        s.Play(SceneFixture.Open("TestPlainScene", 2, 1));
        s.Settle();
        var child = top.Child!;

        var close = s.Start(SceneFixture.Close("TestPlainScene", 2, 1, parentExpired: false));
        // Before a single step the parent is visible again and has let go of its child, yet the
        // closing task is still open until Finish runs it to its end.
        Assert.True(top.Node.Find("Backdrop")!.Active);
        Assert.Null(top.Child);
        s.Host.StepSeconds(0.1);
        Assert.False(close.IsCompleted);
        s.Finish(close);

        Assert.True(child.IsGone);
        Assert.DoesNotContain(child, top.Children);
        var closed = Assert.Single(s.Screen.Arrived, m => m.Type == MessageEvent.SceneClosed);
        Assert.Equal(2, closed["SceneId"]);
        Assert.Equal("TestPlainScene", closed["SceneType"]);
        Assert.True(s.Fading);
        // The fade outlasts the closing task by more than half a second, so a caller awaiting the
        // close cannot take the screen to be clear.
        s.Host.StepSeconds(0.5);
        Assert.True(s.Effector.IsFade);
        s.Settle();
        Assert.False(s.Effector.IsFade);
    }

    [Fact]
    public void A_closing_for_another_scene_closes_nothing()
    {
        var top = s.OpenTop("TestScene", 1);
        s.Play(SceneFixture.Open("TestPlainScene", 2, 1));
        // Type and parent match the open child; only the id differs, 5 instead of 2, and that
        // alone must keep it open.
        s.Play(SceneFixture.Close("TestPlainScene", 5, 1));
        Assert.NotNull(top.Child);
        Assert.False(top.Child!.IsGone);
    }

    /// <summary>
    /// A missing parentExpired counts as false. IsFade is read straight after Start, so a fade has
    /// to begin at once or not at all.
    /// </summary>
    [Theory]
    [InlineData(null, false)]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void A_sub_scene_fades_out_on_closing_only_when_its_parent_expired(bool? parentExpired, bool fades)
    {
        var top = s.OpenTop("TestScene", 1);
        s.Play(SceneFixture.Open("TestSubScene", 2, 1));
        var close = s.Start(SceneFixture.Close("TestSubScene", 2, 1, parentExpired));
        Assert.Equal(fades, s.Effector.IsFade);
        s.Finish(close);
        Assert.Null(top.Child);
        Assert.Equal(fades, s.Fading);
    }

    [Fact]
    public void A_child_of_the_run_root_closes_into_the_dark()
    {
        var root = s.OpenTop("TestRunRoot", 1);
        s.Play(SceneFixture.Open("TestPlainScene", 2, 1));
        s.Settle();
        s.Play(SceneFixture.Close("TestPlainScene", 2, 1));
        // IsFade stays true while Fading is false: the overlay rests at full alpha, 255 / 255 = 1,
        // and the close starts no fade-in.
        Assert.True(s.Effector.IsFade);
        Assert.False(s.Fading);
        Assert.Equal(1f, s.Overlay.Color.A / 255f);
        Assert.Null(root.Child);
    }

    /// <summary>
    /// Both conditions have to hold: a device other than the mouse and a parent that has not
    /// expired. The last row shows that expiry rules out the focus even for the gamepad.
    /// </summary>
    [Theory]
    [InlineData(View.DetectDevice.DeviceType.Mouse, false, false)]
    [InlineData(View.DetectDevice.DeviceType.Keyboard, false, true)]
    [InlineData(View.DetectDevice.DeviceType.Gamepad, false, true)]
    [InlineData(View.DetectDevice.DeviceType.Gamepad, true, false)]
    public void The_parent_takes_the_focus_back_unless_the_mouse_is_used_or_it_expired(View.DetectDevice.DeviceType device, bool expired, bool focused)
    {
        s.OpenTop("TestScene", 1);
        s.Play(SceneFixture.Open("TestPlainScene", 2, 1));
        s.View.Services.CurrentDevice = device;
        // Drops what the openings logged, so that a focus entry found below can only come from the
        // close.
        s.Journal.Clear();
        s.Play(SceneFixture.Close("TestPlainScene", 2, 1, expired));
        Assert.Equal(focused, s.Journal.Contains("TestScene:focus"));
    }

    /// <summary>
    /// Opening is stricter than closing: the keyboard gives the parent its focus back on a close,
    /// but does not give it to a newly opened child.
    /// </summary>
    [Theory]
    [InlineData(View.DetectDevice.DeviceType.Gamepad, true)]
    [InlineData(View.DetectDevice.DeviceType.Keyboard, false)]
    [InlineData(View.DetectDevice.DeviceType.Mouse, false)]
    public void With_the_gamepad_an_opened_child_takes_the_focus(View.DetectDevice.DeviceType device, bool focused)
    {
        s.OpenTop("TestScene", 1);
        s.View.Services.CurrentDevice = device;
        s.Play(SceneFixture.Open("TestPlainScene", 2, 1));
        Assert.Equal(focused, s.Journal.Contains("TestPlainScene:focus"));
    }

    [Fact]
    public void Opening_and_closing_clear_the_selection()
    {
        var top = s.OpenTop("TestScene", 1);
        s.View.Services.EventSystem.SetSelected(top.Node.Find("Backdrop"));
        s.Play(SceneFixture.Open("TestPlainScene", 2, 1));
        Assert.Null(s.View.Services.EventSystem.CurrentSelected);
        // Something is selected again, since otherwise the null left by the opening would satisfy
        // the check after the close.
        s.View.Services.EventSystem.SetSelected(top.Node);
        s.Play(SceneFixture.Close("TestPlainScene", 2, 1));
        Assert.Null(s.View.Services.EventSystem.CurrentSelected);
    }
}
