/*
 * Runs the cheat scenes end to end: an action opens the scene in the rules, its view appears, and
 * input on the view changes the run's user. Open does the shared setup and returns the view; each
 * test then compares the user's cards or artifacts before and after. Settle has to follow each
 * input, so that the game has handled it before the result is read.
 */
using Core;
using Foundation;
using Game.Tests.GameScreen;
using View.Battle;
using View.Cheat;

namespace Game.Tests.Tools;

/// <summary>The cheat scenes' views on a real run: the card grid gives the clicked card with the toggle's element.</summary>
[Collection(SharedState.Name)]
public sealed class CheatViewTests : IDisposable
{
    private readonly RunFixture f = new();

    public void Dispose() => f.Dispose();

    private T Open<T>(string opener) where T : CheatSceneView
    {
        f.StartRun();
        // The cheat views' templates must be registered before the opening action, as the game
        // needs them to show the scene.
        f.Game.popupPrefabs.AddRange(Tool.Dev.DevToolsHost.CheatTemplates);
        var root = f.StartHero();
        f.Act(root, opener);
        return f.Root.Node.GetComponentsInChildren<T>().Single();
    }

    [Fact]
    public void TheCardGridListsTheCheatCardsAndAClickGivesOneWithTheChosenElement()
    {
        var view = Open<CardCheatSceneView>("OnCardCheat");
        // Sets are compared, so order and repeats do not matter; a record without an id counts as
        // an empty name.
        var expected = Tool.Cheat.CheatGrid.Cards(f.Master.MasterTable).Select(c => c.Id ?? "").ToHashSet();
        var cards = view.grid!.cardPlaces.Select(p => p.cardView!).ToList();
        Assert.Equal(expected, cards.Select(c => c.Node.Name).ToHashSet());
        var user = f.Master.GetSceneByType<GameMaster.UserSelectScene>()!.runUser!;
        int before = user.Cards.Count;

        // The element is chosen before the click because the toggle's state at that moment goes
        // into the new card. The message then rises from the view as if the card had been clicked.
        view.Toggle(EElement.Earth);
        var picked = cards[0];
        view.NotifyUp(new Message { Type = MessageEvent.CardClicked, Origin = picked });
        f.Settle();

        Assert.Equal(before + 1, user.Cards.Count);
        Assert.Equal(picked.Node.Name, user.Cards[^1].MasterGuid);
        Assert.Equal((int)EElement.Earth, user.Cards[^1].Element);
        Assert.Empty(f.Errors);
    }

    [Fact]
    public void TheArtifactGridSendsTheRecordsIdAndCloseClosesTheScene()
    {
        var view = Open<ArtifactCheatSceneView>("OnArtifactCheat");
        var user = f.Master.GetSceneByType<GameMaster.UserSelectScene>()!.runUser!;
        // Picks an artifact the user does not own yet; otherwise the later Contains check would
        // pass without the click doing anything.
        var first = Tool.Cheat.CheatGrid.Artifacts(f.Master.MasterTable).First(a => !user.ArtifactIds.Contains(a.Id));
        var button = view.Node.GetComponentsInChildren<View.Util.Button>().First(b => b.Node.Name == first.Id);
        button.Click();
        f.Settle();
        Assert.Contains(first.Id, user.ArtifactIds);
        view.OnCloseBtn();
        f.Settle();
        Assert.IsNotType<Core.Tool.ArtifactCheatScene>(f.Master.GetTopScene());
    }
}
