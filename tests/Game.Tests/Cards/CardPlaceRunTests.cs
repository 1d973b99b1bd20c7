/*
 * Takes one card through a promotion in a running game and compares the rules' scene with the
 * screen after each step. OpenPromotion starts a run and a hero, carries out an OpenScene action
 * for the run's user and gives the resulting message to the game, which builds the screen. The
 * test then submits a card, confirms and closes, and settles after each of these, because the
 * rules' answer has to be played before the screen can be checked.
 */
using Core;
using Foundation;
using Game.Tests.GameScreen;
using View.Battle;
using View.Camp;

namespace Game.Tests.Cards;

/// <summary>The promotion screen over a real run: the rules' promotion scene opens it, clicks reach the rules and their answers play on it.</summary>
[Collection(SharedState.Name)]
public sealed class CardPlaceRunTests : IDisposable
{
    private readonly RunFixture f = new();

    public void Dispose() => f.Dispose();

    private CardPromoteSceneView OpenPromotion()
    {
        f.StartRun();
        var root = f.StartHero();
        var open = Core.Util.ToObject<GameMaster.OpenScene>(JsonData.Parse("""{"Type": "OpenScene", "Scene": {"Type": "CardPromoteScene"}}"""));
        var user = f.Master.GetSceneByType<GameMaster.UserSelectScene>()!.runUser!;
        f.Game.HandleMessage(open.Do(user, root));
        f.Settle();
        // Single throws unless exactly one promotion screen came up.
        return f.Root.Node.GetComponentsInChildren<CardPromoteSceneView>().Single();
    }

    [Fact]
    public void ChoosingConfirmingAndClosingAPromotionRunsThroughTheRules()
    {
        var screen = OpenPromotion();
        var scene = f.Master.GetTopScene() as GameMaster.CardPromoteScene;
        Assert.NotNull(scene);
        var id = scene!.Selectables[0];
        var view = screen.ViewOf(id)!;
        Assert.False(view.isHidden);

        view.OnSubmit();
        f.Settle();
        Assert.Equal(id, scene.Selected);
        Assert.Same(screen.SelectPos, view.Node.Parent);
        Assert.NotNull(screen.PreviewCard);
        Assert.True(screen.Checker!.Active);

        screen.OnConfirm();
        f.Settle();
        Assert.Null(screen.PreviewCard);
        Assert.True(screen.Result!.Active);
        // The card keeps its id through the promotion, so it is looked up again by id in the run's
        // deck, and the widget must show the master the deck now holds.
        var promoted = f.Master.GetSceneByType<GameMaster.UserSelectScene>()!.runUser!.Cards.First(c => c.Id == id);
        Assert.Equal(promoted.MasterGuid, view.MasterCardId);

        screen.OnConfirmResult();
        f.Settle();
        // A closed screen may still hang in the tree, so only nodes in the Started state count as
        // open.
        Assert.DoesNotContain(f.Root.Node.GetComponentsInChildren<CardPromoteSceneView>(), s => s.Node.State == Engine.Host.LifeState.Started);
        Assert.Empty(f.Exceptions);
    }
}
