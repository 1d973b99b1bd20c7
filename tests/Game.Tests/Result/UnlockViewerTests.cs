/*
 * Plays the gauge that shows progress towards the next unlock level, with a message built by hand
 * inside a started run. Play returns the viewer with its running task, and the test steps the host
 * until that task is complete and the button appears. The items start black and turn white at the
 * end if the level was reached. The time the gauge takes is checked separately through FillTime.
 */
using Core;
using Game.Tests.GameScreen;
using View;

namespace Game.Tests.Result;

[Collection(SharedState.Name)]
public sealed class UnlockViewerTests : IDisposable
{
    private readonly RunFixture f = new();

    public UnlockViewerTests() => f.StartRun();

    public void Dispose() => f.Dispose();

    private (UnlockViewer Viewer, Task Done) Play(int from, int to, int max, bool unlocked)
    {
        var viewer = new ViewTemplate<UnlockViewer>(f.App.Host.Templates, "UnlockViewer").Build(f.Game.Node);
        f.App.Host.Step();
        var table = f.Game.RequestResource<MasterTable>("Origin")!;
        var message = new GameMessage(GMEvent.UnlockProgressed)
        {
            [MsgKey.Level] = 3, ["StartProgress"] = from, ["MaxProgress"] = max, ["EndProgress"] = to, [MsgKey.Unlocked] = unlocked,
            ["Cards"] = new List<MasterCard> { table.MasterCards![0] }, ["Artifacts"] = new List<MasterArtifact> { table.MasterArtifacts![0] },
            ["Runes"] = new List<MasterRune>(),
        };
        // The task is handed back without being awaited, because it advances with the host's steps
        // and the caller has to make them.
        return (viewer, viewer.UnlockProgressed(message));
    }

    /// <summary>
    /// The third case has no distance to fill and the last a maximum of 0. Both must still finish
    /// and show the button.
    /// </summary>
    [Theory]
    [InlineData(30, 60, 120, true)]
    [InlineData(30, 60, 120, false)]
    [InlineData(50, 50, 120, true)]
    [InlineData(0, 10, 0, true)]
    public void The_gauge_fills_to_the_end_then_shows_the_button_and_lights_the_items_only_when_unlocked(int from, int to, int max, bool unlocked)
    {
        var (viewer, done) = Play(from, to, max, unlocked);
        // One card and one artifact; the empty list of runes adds no item.
        Assert.Equal(2, viewer.Items.Count);
        Assert.All(viewer.Items, i => Assert.Equal(Raylib_cs.Color.Black, i.Img!.Color));
        Assert.True(f.App.Host.StepUntil(() => done.IsCompleted && viewer.nextButton!.Node.Active, 600));
        f.App.Host.Step();
        Assert.Equal($"3 ({to} / {max})", viewer.levelText!.Text);
        Assert.All(viewer.Items, i => Assert.Equal(unlocked ? Raylib_cs.Color.White : Raylib_cs.Color.Black, i.Img!.Color));
        viewer.nextButton!.Click();
        // The button goes away in the click itself, before another step, so a second click cannot
        // follow.
        Assert.False(viewer.nextButton.Node.Active);
    }

    /// <summary>
    /// The distance is (60 - 30) / 120 = 0.25 of the gauge, and at 2 seconds for a full one that
    /// takes 0.5 s.
    /// </summary>
    [Fact]
    public void From_30_to_60_of_120_at_two_seconds_a_gauge_fills_in_half_a_second() =>
        Assert.Equal(0.5f, UnlockViewer.FillTime(2f, 30, 60, 120));
}
