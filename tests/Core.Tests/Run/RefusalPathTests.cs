using Core;
using Core.Tests.Places.Deck;
using Core.Tests.Places.Village;

namespace Core.Tests.Run;

/// <summary>
/// Scene actions refused without throwing: the routed path answers the refusal and changes nothing, the
/// recorded action stays, and the public path still throws the same error.
/// </summary>
public class RefusalPathTests
{
    private static void AssertRefusedAlike(GameMaster gm, GameMaster.Scene scene, string action, string text, bool code,
        params (string Key, object? Value)[] args)
    {
        var before = gm.StateJson();
        int recorded = gm.gameSeed.UserActions!.Count;

        var answer = gm.TryCustomSceneAction(RunFixture.Act(scene, action, args), true, out var refused);

        Assert.Null(answer);
        Assert.NotNull(refused);
        Assert.Equal((text, code, action), (refused.Text, refused.IsCode, refused.Action));
        Assert.Equal(recorded + 1, gm.gameSeed.UserActions.Count);
        Assert.Equal(before, gm.StateJson());
        var thrown = Assert.Throws<SceneActionException>(() => RunStart.Do(gm, scene, action, args));
        Assert.Equal($"Action {action} failed: {text}", thrown.Message);
        Assert.IsType(code ? typeof(RuleRefusal) : typeof(InvalidOperationException), thrown.InnerException);
    }

    [Theory]
    [InlineData("PressHPPotion")]
    [InlineData("PressMPPotion")]
    [InlineData("PressFood")]
    [InlineData("PressDismiss")]
    [InlineData("ReRoll")]
    public void A_pub_service_short_of_gold_is_refused_alike(string action)
    {
        var (gm, pub, user) = VillageFixture.OpenPub(gold: 0);
        user.Food = 0;
        AssertRefusedAlike(gm, pub, action, RuleRefusal.NotEnoughGold, true);
    }

    [Theory]
    [InlineData("PressReRoll")]
    [InlineData("PressUnEquip")]
    public void A_store_service_short_of_gold_is_refused_alike(string action)
    {
        var (gm, store, user) = Places.Store.StoreFixture.Open(Places.Store.StoreFixture.Table());
        user.Gold = 0;
        AssertRefusedAlike(gm, store, action, RuleRefusal.NotEnoughGold, true);
    }

    [Theory]
    [InlineData("""{"Type": "CardSelectScene", "OnConfirm": {"Type": "RemoveRune"}}""", "No card selected")]
    [InlineData("""{"Type": "CardPromoteScene"}""", "No card selected")]
    [InlineData("""{"Type": "CardMergeScene"}""", "No card selected")]
    [InlineData("""{"Type": "CardGroupSelectScene", "OnConfirmGroup": {"Type": "MergeCards", "MaxSelect": 3}}""",
        "The group cannot be confirmed")]
    public void A_deck_confirm_with_nothing_chosen_is_refused_alike(string scene, string text)
    {
        var (gm, root) = RunStart.Start(DeckRun.Table(scene));
        RunStart.UsePotion(gm, root, 0);
        AssertRefusedAlike(gm, gm.GetTopScene(), "Confirm", text, false);
    }

    [Fact]
    public void Putting_a_field_card_back_short_of_mana_is_refused_alike()
    {
        var gm = RunStart.AtSelection(ShippedContent.Load(), 23);
        RunStart.Do(gm, gm.GetTopScene(), "StartGame");
        var battle = RunStart.WalkToBattle(gm);
        Assert.NotNull(battle.fields[0]);
        battle.BattleUser.MP = 1;
        AssertRefusedAlike(gm, battle, "ToDeck", RuleRefusal.NotEnoughMP, true, (MsgKey.Index, 0));
    }
}
