/*
 * Plays one shipped event through both the rules and the view in a fixed run. OpenWhisper takes
 * the event's action from the master table, runs it on the current top scene and returns the view
 * that appears. One test checks what is shown; the other leaves through a mouse click and compares
 * the map before and after.
 */
using Core;
using Game.Tests.GameScreen;
using Game.Tests.Places;
using View;
using View.Scenes;

namespace Game.Tests.Scenes;

/// <summary>The shipped whisper event in a real run: the scripted-event view shows it and leaving it runs its closing work.</summary>
[Collection(SharedState.Name)]
public sealed class WhisperEventTests : IDisposable
{
    private readonly DeckPlaceRun run = new();

    public void Dispose() => run.Dispose();

    private GameMaster.MapScene Map => run.Master.GetSceneByType<GameMaster.MapScene>()
        ?? throw new InvalidOperationException("the run shows no map");

    private CutScene OpenWhisper()
    {
        // Single makes a missing or duplicate event id fail here, before anything is played.
        var record = run.Master.MasterTable!.MasterUnknownEvents!.Single(e => e.Id == "UE_Whisper");
        var action = Core.Util.ToObject<GameMaster.EventAction>(record.Event!);
        run.Play(action.Do(run.User, run.Master.GetTopScene()));
        return run.View<CutScene>();
    }

    /// <summary>
    /// Counts only the two rows after the current one: with step 3 it skips rows 0 to 3 and reads
    /// rows 4 and 5.
    /// </summary>
    private List<GameMaster.MapScene.MapToken> NearChests(GameMaster.MapScene map) =>
        [.. map.content.Skip(map.step + 1).Take(2).SelectMany(row => row).Where(t => t.MasterId == "Node_Chest")];

    [Fact]
    public void TheWhisperOpensAsAScriptedEventWithItsTextAndOneWayOn()
    {
        var view = OpenWhisper();
        Assert.Empty(run.F.Game.Node.GetComponentsInChildren<MissingSceneView>());
        Assert.Empty(run.F.Errors);
        Assert.IsType<GameMaster.CutScene>(run.Master.GetTopScene());
        var row = Assert.Single(view.optionViews);
        Assert.Equal(CutSceneOptionView.Style.Leave, row.style);
        Assert.Equal("EVENT_WHISPER_TEXT", view.Text!.Node.GetComponent<View.Util.LocalizedLabel>()!.Key);
        // The label keeps the string key while showing other text, which proves that the key was
        // found in the string table.
        Assert.NotEqual("EVENT_WHISPER_TEXT", view.Text.Text);
        Assert.True(view.imageInstance is not null, "the whisper shows a picture");
    }

    [Fact]
    public void HeedingTheWhisperClosesItAndTurnsANearFightIntoAChest()
    {
        // The top scene, chest count and nearby fight are read before the event opens, because
        // leaving it changes the map.
        var map = Map;
        var below = run.Master.GetTopScene();
        int before = NearChests(map).Count;
        bool fightNear = map.content.Skip(map.step + 1).Take(2).SelectMany(row => row).Any(t => t.Type == "Battle1");
        var view = OpenWhisper();

        MouseRunTests.Click(run.F, view.optionViews[0].Node);
        run.F.App.Host.StepSeconds(1);

        Assert.Same(below, run.Master.GetTopScene());
        Assert.DoesNotContain(run.F.Game.Node.GetComponentsInChildren<CutScene>(), v => v.Node.State != Engine.Host.LifeState.Destroyed);
        // Checks the premise of the next assertion: without a fight in those two rows there would
        // be nothing to turn into a chest.
        Assert.True(fightNear, "the fixed run's map has a fight within two steps");
        Assert.Equal(before + 1, NearChests(map).Count);
        Assert.Empty(run.F.Errors);
    }
}
