/*
 * Plays the altar through its view and its model: summoning a pair, claiming a card, re-rolling
 * and reopening. The first two tests open an altar within a real run, act on the view, wait for
 * the run to settle, then compare the view's cards with the model's scene and the player's deck.
 * The last one needs no run and gives the view a hand-written message.
 */
using Core;
using Game.Tests.Cards;
using Game.Tests.GameScreen;
using View.Altar;
using View.Battle;

namespace Game.Tests.Places;

[Collection(SharedState.Name)]
public sealed class AltarViewTests
{
    private static GameMaster.SummonScene Model(RunFixture f) => f.Master.GetSceneByType<GameMaster.SummonScene>()!;

    [Fact]
    public void A_summon_lays_the_pair_out_a_click_claims_one_into_the_deck_and_the_altar_lets_the_player_go()
    {
        using var f = new RunFixture();
        var altar = PlaceRun.Open<SummonSceneView>(f, "Node_Altar", "Altar");
        Assert.True(altar.summonButton!.Node.Active);
        Assert.False(altar.rerollBtn!.Active);

        MouseRunTests.Click(f, altar.summonButton.Node);
        PlaceRun.Wait(f);
        var ids = Model(f).newCards.Select(c => c.Id).ToList();
        // The views are named after the card ids, so this ties them to the model's new cards in
        // the same order.
        Assert.Equal(ids, altar.summoned.Select(v => v.Node.Name));
        Assert.Equal(SummonSceneView.CardPlaces, altar.summoned.Select(v => v.Node.AnchoredPosition));
        Assert.False(altar.summonButton.Node.Active);
        Assert.False(altar.rerollBtn.Active);

        altar.summoned[1].OnSubmit();
        PlaceRun.Wait(f, 3);
        Assert.Contains(PlaceRun.User(f).Cards, c => c?.Id == ids[1]);
        Assert.True(altar.onClaim!.Active);
        Assert.True(altar.disabledCircle!.Active);
        // The claimed card leaves the summoned list, so only the card that was not chosen remains.
        Assert.Equal([ids[0]], altar.summoned.Select(v => v.Node.Name));

        MouseRunTests.Click(f, altar.closeButton!.Node);
        PlaceRun.Wait(f);
        Assert.Null(altar.Warning);
        Assert.Null(f.Master.GetSceneByType<GameMaster.SummonScene>());
        Assert.Empty(f.Exceptions);
        PlaceRun.AssertCustody(f);
    }

    [Fact]
    public void The_re_roll_shows_only_once_granted_brings_a_new_pair_over_the_old_one_and_the_old_one_cannot_be_claimed()
    {
        using var f = new RunFixture();
        var altar = PlaceRun.Open<SummonSceneView>(f, "Node_Altar", "Altar");
        altar.OnClickSummon();
        PlaceRun.Wait(f);
        altar.OnReRoll();
        // The re-roll has not been granted yet, so the press must record nothing and the summon
        // stays the last action.
        Assert.Equal("PressSummon", f.Master.gameSeed.UserActions!.Last()["Action"]);

        // The grant is set directly on the model; the message sent next is what makes the view
        // show its button.
        Model(f)._rerollGranted = true;
        f.Act(Model(f), "ShowReroll");
        Assert.True(altar.rerollBtn!.Active);
        // A copy is needed because the summoned list grows with the re-roll, and the old pair must
        // still be identifiable afterwards.
        var first = altar.summoned.ToList();
        altar.OnReRoll();
        PlaceRun.Wait(f);
        Assert.False(altar.rerollBtn.Active);
        Assert.True(altar.rerollEff!.Active);
        // The old pair stays at indexes 0 and 1 and the new one follows at 2 and 3. Both use the
        // same two places, so the higher sibling indexes are what put the new cards on top.
        Assert.Equal(4, altar.summoned.Count);
        Assert.All(first, v => Assert.Same(altar.cardParent, v.Node.Parent));
        Assert.Equal(SummonSceneView.CardPlaces.Concat(SummonSceneView.CardPlaces), altar.summoned.Select(v => v.Node.AnchoredPosition));
        Assert.True(altar.summoned.Skip(2).All(v => v.Node.SiblingIndex > first.Max(o => o.Node.SiblingIndex)));

        // An old card can still be pressed, but that must neither claim nor add it. The press on
        // index 3, the second new card, then has to work, so the refusal has not blocked the
        // altar.
        first[0].OnSubmit();
        PlaceRun.Wait(f);
        Assert.False(Model(f).Claimed);
        Assert.DoesNotContain(PlaceRun.User(f).Cards, c => c?.Id == first[0].Node.Name);
        altar.summoned[3].OnSubmit();
        PlaceRun.Wait(f, 3);
        Assert.True(Model(f).Claimed);

        f.Act(Model(f), "Close");
        PlaceRun.Wait(f);
        PlaceRun.AssertCustody(f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_reopened_altar_shows_the_spent_look_once_claimed_and_the_summon_button_otherwise(bool claimed)
    {
        using var f = new CardFixture();
        var altar = f.Host.Templates.Instantiate("SummonScene", f.Provider.Node).GetComponent<SummonSceneView>()!;
        var init = altar.Init(new GameMessage { ["SceneId"] = 5, ["Background"] = "bg_forest", ["Element"] = EElement.Water, ["Claimed"] = claimed });
        // Init has to be finished on return, because the looks below are read without stepping the
        // host.
        Assert.True(init.IsCompleted);
        Assert.Equal(!claimed, altar.summonButton!.Node.Active);
        Assert.Equal(!claimed, altar.activeCircle!.Active);
        Assert.Equal(claimed, altar.disabledCircle!.Active);
        Assert.Equal((int)EElement.Water, altar.elementEff[0].currentElement);
    }
}
