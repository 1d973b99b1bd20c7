using Foundation;
using View;

namespace Game.Tests;

[Collection(SharedState.Name)]
public sealed class SceneOpenCloseTests : IDisposable
{
    private readonly SceneFixture s = new();

    public void Dispose() => s.Dispose();

    [Fact]
    public void AChildOpensInTheDarkUnderThePivotAndFadesIn()
    {
        var top = s.OpenTop("TestScene", 1);
        var backdrop = top.Node.Find("Backdrop")!;
        var overlayChild = top.Node.Find("Overlay")!;

        var open = s.Start(SceneFixture.Open("TestPlainScene", 2, 1));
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
        Assert.Contains("TestPlainScene:init:2:dark=True", s.Journal);
        Assert.False(backdrop.Active);
        Assert.True(overlayChild.Active);
        Assert.Equal([backdrop], top.Hided);
        Assert.True(s.Fading);
        s.Settle();
        Assert.False(s.Effector.IsFade);
        Assert.False(s.Overlay.Enabled);
    }

    [Fact]
    public void InitAnnouncesTheSceneAndAsksForItsMusic()
    {
        var top = s.OpenTop("TestScene", 7);

        var added = Assert.Single(s.Screen.Arrived, m => m.Type == MessageEvent.SceneAdded);
        Assert.Same(top, added.Origin);
        Assert.Equal("TestScene", added["SceneType"]);
        Assert.Equal(7, added["SceneId"]);
        var music = Assert.Single(s.Screen.Music);
        Assert.Equal("Music/Town", music["Clip"]);
        Assert.Equal(false, music["Loop"]);
        Assert.Same(top, music.Origin);
    }

    [Fact]
    public void AViewWithoutMusicAsksForNoneAndATemplateComponentCanAsk()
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

    [Theory]
    [InlineData("TestPlainScene", null, "TestPlainScene")]
    [InlineData("TestPlainScene", "", "TestPlainScene")]
    [InlineData("SomeModelScene", "TestSubScene", "TestSubScene")]
    public void TheTemplateIsNamedByPrefabNameOrElseBySceneType(string sceneType, string? prefab, string expected)
    {
        var top = s.OpenTop("TestScene", 1);
        s.Play(SceneFixture.Open(sceneType, 2, 1, prefab));
        Assert.Equal(expected, top.Child!.Node.Name);
    }

    [Fact]
    public void AnOpeningForAnotherParentOpensNothingHere()
    {
        var top = s.OpenTop("TestScene", 1);
        s.Play(SceneFixture.Open("TestPlainScene", 3, 2));
        Assert.Null(top.Child);
        Assert.False(s.Effector.IsFade);
    }

    [Fact]
    public void AMissingTemplateFailsTheOpening()
    {
        s.OpenTop("TestScene", 1);
        var open = s.Start(SceneFixture.Open("NoSuchScene", 2, 1));
        Assert.True(s.Host.StepUntil(() => open.IsCompleted));
        Assert.IsType<KeyNotFoundException>(open.Exception?.InnerException);

        var noView = s.Start(SceneFixture.Open("TestNoView", 2, 1));
        Assert.True(s.Host.StepUntil(() => noView.IsCompleted));
        Assert.IsType<Engine.Templates.TemplateException>(noView.Exception?.InnerException);
    }

    [Fact]
    public void ASubSceneShowsWithoutFadeOverItsParent()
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

    [Fact]
    public void UnderTheRunRootASubSceneFadesIn()
    {
        var root = s.OpenTop("TestRunRoot", 1);
        s.Play(SceneFixture.Open("TestSubScene", 2, 1));
        Assert.True(root.Node.Find("Hud")!.Active);
        Assert.True(s.Fading);
    }

    [Fact]
    public void WithoutAChildPivotEveryOwnObjectIsHidden()
    {
        var plain = s.OpenTop("TestPlainScene", 1);
        s.Play(SceneFixture.Open("TestSubScene", 2, 1, "TestPlainScene"));
        Assert.Equal(["Content", "Button"], plain.Hided.Select(n => n.Name));
        Assert.True(plain.Child!.Node.Active);
    }

    [Fact]
    public void ClosingShowsTheParentAgainFadesAndAnnounces()
    {
        var top = s.OpenTop("TestScene", 1);
        s.Play(SceneFixture.Open("TestPlainScene", 2, 1));
        s.Settle();
        var child = top.Child!;

        var close = s.Start(SceneFixture.Close("TestPlainScene", 2, 1, parentExpired: false));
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
        s.Host.StepSeconds(0.5);
        Assert.True(s.Effector.IsFade);
        s.Settle();
        Assert.False(s.Effector.IsFade);
    }

    [Fact]
    public void AClosingForAnotherSceneClosesNothing()
    {
        var top = s.OpenTop("TestScene", 1);
        s.Play(SceneFixture.Open("TestPlainScene", 2, 1));
        s.Play(SceneFixture.Close("TestPlainScene", 5, 1));
        Assert.NotNull(top.Child);
        Assert.False(top.Child!.IsGone);
    }

    [Theory]
    [InlineData(null, false)]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void ASubSceneFadesOutOnClosingOnlyWhenItsParentExpired(bool? parentExpired, bool fades)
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
    public void AChildOfTheRunRootClosesIntoTheDark()
    {
        var root = s.OpenTop("TestRunRoot", 1);
        s.Play(SceneFixture.Open("TestPlainScene", 2, 1));
        s.Settle();
        s.Play(SceneFixture.Close("TestPlainScene", 2, 1));
        Assert.True(s.Effector.IsFade);
        Assert.False(s.Fading);
        Assert.Equal(1f, s.Overlay.Color.A / 255f);
        Assert.Null(root.Child);
    }

    [Theory]
    [InlineData(View.DetectDevice.DeviceType.Mouse, false, false)]
    [InlineData(View.DetectDevice.DeviceType.Keyboard, false, true)]
    [InlineData(View.DetectDevice.DeviceType.Gamepad, false, true)]
    [InlineData(View.DetectDevice.DeviceType.Gamepad, true, false)]
    public void TheParentTakesTheFocusBackUnlessTheMouseIsUsedOrItExpired(View.DetectDevice.DeviceType device, bool expired, bool focused)
    {
        s.OpenTop("TestScene", 1);
        s.Play(SceneFixture.Open("TestPlainScene", 2, 1));
        s.View.Services.CurrentDevice = device;
        s.Journal.Clear();
        s.Play(SceneFixture.Close("TestPlainScene", 2, 1, expired));
        Assert.Equal(focused, s.Journal.Contains("TestScene:focus"));
    }

    [Theory]
    [InlineData(View.DetectDevice.DeviceType.Gamepad, true)]
    [InlineData(View.DetectDevice.DeviceType.Keyboard, false)]
    [InlineData(View.DetectDevice.DeviceType.Mouse, false)]
    public void WithTheGamepadAnOpenedChildTakesTheFocus(View.DetectDevice.DeviceType device, bool focused)
    {
        s.OpenTop("TestScene", 1);
        s.View.Services.CurrentDevice = device;
        s.Play(SceneFixture.Open("TestPlainScene", 2, 1));
        Assert.Equal(focused, s.Journal.Contains("TestPlainScene:focus"));
    }

    [Fact]
    public void OpeningAndClosingClearTheSelection()
    {
        var top = s.OpenTop("TestScene", 1);
        s.View.Services.EventSystem.SetSelected(top.Node.Find("Backdrop"));
        s.Play(SceneFixture.Open("TestPlainScene", 2, 1));
        Assert.Null(s.View.Services.EventSystem.CurrentSelected);
        s.View.Services.EventSystem.SetSelected(top.Node);
        s.Play(SceneFixture.Close("TestPlainScene", 2, 1));
        Assert.Null(s.View.Services.EventSystem.CurrentSelected);
    }
}
