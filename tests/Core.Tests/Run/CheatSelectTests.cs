/*
 * Checks the cheat scenes that hand the player cards, potions, artifacts and runes. The run is
 * started from a table whose only card is Imp, an opener action on the root scene puts the cheat
 * scene on top, and a select action is then sent to that scene. Refusals arrive as
 * SceneActionException, with the rule's own message on the inner exception. The battle case builds
 * its cheat scene by hand under an open battle.
 */
using Core.Tool;

namespace Core.Tests.Run;

public class CheatSelectTests
{
    private static MasterTable Table()
    {
        var table = RunStart.Table();
        table.MasterCards = [new MasterCard { Id = "Imp", Enabled = true, Element = EElement.Fire, Image = "imp" }];
        return table;
    }

    private static (GameMaster, GameMaster.Scene) Open<T>(string opener) where T : GameMaster.Scene
    {
        // The opener has to run on the root scene first; the type assertion then proves that it
        // left the expected scene on top.
        var (gm, root) = RunStart.Start(Table());
        RunStart.Do(gm, root, opener);
        return (gm, Assert.IsType<T>(gm.GetTopScene()));
    }

    /// <summary>
    /// Imp is a Fire card in the table, so finding Earth on the new card shows that the chosen
    /// element, 2, replaced the card's own.
    /// </summary>
    [Fact]
    public void TheCardCheatGivesTheCardWithTheChosenElement()
    {
        var (gm, scene) = Open<CardCheatScene>("OnCardCheat");
        var answer = RunStart.Do(gm, scene, "OnCardCheatSelect", ("MasterId", "Imp"), ("Element", 2));
        Assert.Contains((int)GMEvent.AddCard, RunStart.Types(answer));
        var card = Assert.Single(RunStart.UserOf(gm).Cards, c => c.MasterGuid == "Imp");
        Assert.Equal((int)EElement.Earth, card.Element);
    }

    [Fact]
    public void ThePotionCheatPassesOnAFullBeltsRefusal()
    {
        var (gm, scene) = Open<PotionCheatScene>("OnPotionCheat");
        var e = Assert.Throws<SceneActionException>(() => RunStart.Do(gm, scene, "OnPotionCheatSelect", ("MasterId", "Blue")));
        Assert.Equal("NO_POTION_SLOT", e.InnerException!.Message);
    }

    /// <summary>
    /// The second row names a card that exists, so there it is element 9 that gets refused; the
    /// other rows fail on the unknown id.
    /// </summary>
    [Theory]
    [InlineData("OnCardCheat", "OnCardCheatSelect", "Nope", 0)]
    [InlineData("OnCardCheat", "OnCardCheatSelect", "Imp", 9)]
    [InlineData("OnArtifactCheat", "OnArtifactCheatSelect", "Nope", 0)]
    [InlineData("OnPotionCheat", "OnPotionCheatSelect", "Nope", 0)]
    [InlineData("OnRuneCheat", "OnRuneCheatSelect", "Nope", 0)]
    public void ABadChoiceFailsTheActionAndChangesNothing(string opener, string select, string id, int element)
    {
        var (gm, root) = RunStart.Start(Table());
        RunStart.Do(gm, root, opener);
        var user = RunStart.UserOf(gm);
        var before = (user.Cards.Count, user.Potions.Count, user.Artifacts.Count);
        Assert.Throws<SceneActionException>(() => RunStart.Do(gm, gm.GetTopScene(), select, ("MasterId", id), ("Element", element)));
        Assert.Equal(before, (user.Cards.Count, user.Potions.Count, user.Artifacts.Count));
    }

    [Fact]
    public void ACardGivenInBattleAlsoGoesToTheBattlesDeck()
    {
        var run = Battle.BattleFixture.NewRun();
        var (battle, _) = Battle.BattleFixture.Open(run, "{\"Type\": \"BattleScene\", \"DungeonId\": \"D1\"}");
        var cheat = new CardCheatScene();
        // Init gives the scene its master, parent and id before PushChild hangs it under the
        // battle; the select action is then addressed to it directly.
        cheat.Init(run.Master, battle, 3);
        battle.PushChild(cheat);
        var answer = Battle.BattleFixture.Act(run, cheat, "OnCardCheatSelect", ("MasterId", "Water"), ("Element", 2));
        var types = RunStart.Types(answer);
        Assert.Contains((int)GMEvent.AddCard, types);
        Assert.Contains((int)GMEvent.CardToDeck, types);
        Assert.Equal((int)EElement.Earth, run.User.Cards[^1].Element);
    }
}
