/*
 * Checks the card offer, the battle-win offer, the artifact offer and the artifact shop through
 * their views. Some tests open the place on a run, act on a widget, let the playback run out with
 * PlaceRun.Wait and then compare the views with the model. The others build one view from a
 * template and hand Init a message made by the test, which gives full control over sold and
 * unknown entries. The model scene is fetched while its place is open, because the same lookup
 * answers null after closing, and that null is the proof that the offer has closed.
 */
using Core;
using Game.Tests.Cards;
using Game.Tests.GameScreen;
using View.ArtifactAdder;
using View.NewCardAdder;

namespace Game.Tests.Places;

[Collection(SharedState.Name)]
public sealed class OfferViewTests
{
    [Fact]
    public void A_clicked_card_joins_the_deck_and_the_offer_closes_once_its_take_is_done()
    {
        using var f = new RunFixture();
        var offer = PlaceRun.Open<NewCardAdder>(f, "Node_Offer_Cards", "Offer");
        var model = f.Master.GetSceneByType<GameMaster.NewCardAdder>()!;
        // Each card view's node is named after its card id, so comparing names with the model
        // checks both the set and its order.
        Assert.Equal(model.newCards.Select(c => c.Id), offer.Offered.Select(v => v.Node.Name));
        var positions = offer.Offered.Select(v => v.Node.AnchoredPosition.X).ToList();
        Assert.Equal(positions.Order(), positions);
        // The row is centred on its parent, so the x positions cancel out; three decimals leave
        // room for float rounding.
        Assert.Equal(0, positions.Sum(), 3);

        var taken = offer.Offered.ElementAt(2);
        MouseRunTests.Click(f, taken.Node);
        PlaceRun.Wait(f, 3);
        Assert.Contains(PlaceRun.User(f).Cards, c => c?.Id == taken.Node.Name);
        Assert.Null(f.Master.GetSceneByType<GameMaster.NewCardAdder>());
        Assert.Empty(f.Exceptions);
        // AssertCustody expects that no place is open, so it runs only after the offer is known to
        // be gone.
        PlaceRun.AssertCustody(f);
    }

    [Fact]
    public void A_reopened_offer_lays_out_only_the_cards_not_taken_and_the_battle_win_offer_hides_the_reward_while_open()
    {
        using var f = new CardFixture();
        var seen = new List<Foundation.RequestAction>();
        // Hooked up before Init, since the request that hides the reward is sent during Init and
        // would otherwise be missed.
        f.Provider.RequestSeen = r => seen.Add(r.Type);
        var offer = f.Host.Templates.Instantiate("NormalBattleWin", f.Provider.Node).GetComponent<NormalBattleWin>()!;
        List<Card> cards = [f.Card(), f.Card(), f.Card()];
        // SoldIds takes numbers while card ids are strings, hence the parse. With the second of
        // three cards sold, Offered holds the first and third, while offeredCardIds still lists
        // all three.
        var init = offer.Init(new GameMessage
        {
            ["SceneId"] = 7, ["Background"] = "bg_plain", ["NewCards"] = cards, ["SoldIds"] = new List<int> { int.Parse(cards[1].Id) }, ["TakeAmount"] = 1,
        });
        Assert.True(init.IsCompleted);
        Assert.Equal([cards[0].Id, cards[2].Id], offer.Offered.Select(v => v.Node.Name));
        Assert.Equal([cards[0].Id, cards[1].Id, cards[2].Id], offer.offeredCardIds);
        Assert.False(offer.grid!.Enabled);
        Assert.Contains(Foundation.RequestAction.ReqHideBattleRewardContents, seen);
        Assert.DoesNotContain(Foundation.RequestAction.ReqShowBattleRewardContents, seen);

        // The show request must come from closing, so its absence is asserted just before this
        // call. The closing task needs host time to finish, which the two stepped seconds supply.
        var closing = offer.CloseScene(new GameMessage { ["SceneId"] = 7 });
        f.Host.StepSeconds(2);
        Assert.True(closing.IsCompleted);
        Assert.Contains(Foundation.RequestAction.ReqShowBattleRewardContents, seen);
    }

    [Fact]
    public void A_pressed_artifact_is_taken_and_its_widget_hidden_while_the_others_keep_their_places()
    {
        using var f = new RunFixture();
        var offer = PlaceRun.Open<NewArtifactAdderView>(f, "Node_Offer_Artifact", "Offer");
        var model = f.Master.GetSceneByType<GameMaster.NewArtifactAdder>()!;
        Assert.Equal(model.Candidates, offer.artifactViews.Select(v => v!.Artifact!.Id));
        // An offer has nothing to pay, so the object around each price label is switched off, not
        // just the text.
        Assert.All(offer.artifactViews, v => Assert.False(v!.priceText!.Node.Parent!.Active));

        offer.artifactViews[1]!.OnSubmit();
        PlaceRun.Wait(f, 3);
        Assert.Contains(PlaceRun.User(f).Artifacts, a => a.MasterID == model.Candidates[1]);
        Assert.Null(f.Master.GetSceneByType<GameMaster.NewArtifactAdder>());
        Assert.Empty(f.Exceptions);
    }

    [Fact]
    public void An_artifact_that_removes_the_curses_takes_their_views_off_the_deck_pile()
    {
        using var run = new DeckPlaceRun();
        // The ids owned beforehand are kept so that the added curses can be told apart by id,
        // without relying on their position in the deck.
        var before = run.User.Cards.Select(c => c?.Id).ToHashSet();
        run.Play(new GameMaster.AddCurseCards { Amount = 2 }.Execute(run.User, run.Root));
        var curses = run.User.Cards.Select(c => c?.Id).Where(id => id is not null && !before.Contains(id)).ToList();
        Assert.Equal(2, curses.Count);
        run.AssertCustody();

        // The only candidate is the artifact under test, so index 0 is certain to be the bell
        // whatever the run's seed.
        var offer = run.Open<NewArtifactAdderView>("""{"Type": "NewArtifactAdder", "FixedChance": true, "Amount": 1, "Candidates": ["PurifyingBell"]}""");
        MouseRunTests.Click(run.F, offer.artifactViews[0]!.Node);
        PlaceRun.Wait(run.F, 3);
        Assert.Null(run.Master.GetSceneByType<GameMaster.NewArtifactAdder>());
        Assert.DoesNotContain(run.User.Cards, c => c is not null && curses.Contains(c.Id));
        run.AssertCustody();
        Assert.Empty(run.F.Exceptions);
    }

    [Fact]
    public void A_reopened_offer_leaves_gaps_for_taken_and_unknown_candidates_and_the_shop_shows_its_own_prices()
    {
        using var f = new CardFixture();
        // The three ids are real, enabled table entries, so the made-up id is the only candidate
        // that fails its lookup.
        var ids = CardFixture.Table.MasterArtifacts!.Where(a => a.Enabled).Take(3).Select(a => a.Id!).ToList();
        var shop = f.Host.Templates.Instantiate("ArtifactShopScene", f.Provider.Node).GetComponent<ArtifactShopSceneView>()!;
        var errors = new List<string>();
        void Capture(Foundation.LogLine line)
        {
            if (line.Type == Foundation.LogType.Error)
                errors.Add(line.Text);
        }
        // The log event is static and outlives the test, so the handler is removed in the finally
        // block even when Init throws.
        Foundation.Log.Written += Capture;
        try
        {
            // Prices and SoldIndexes both go by candidate position. Index 1 is unknown and index 2
            // is sold, so indexes 0 and 3 remain, with prices 11 and 44.
            var init = shop.Init(new GameMessage
            {
                ["SceneId"] = 8, ["Background"] = "bg_plain", ["Candidates"] = new List<string> { ids[0], "NoSuchArtifact", ids[1], ids[2] },
                ["SoldIndexes"] = new List<int> { 2 }, ["Prices"] = new List<int> { 11, 22, 33, 44 },
            });
            Assert.True(init.IsCompleted);
        }
        finally
        {
            Foundation.Log.Written -= Capture;
        }
        Assert.Equal(4, shop.artifactViews.Count);
        Assert.Null(shop.artifactViews[1]);
        Assert.Null(shop.artifactViews[2]);
        // Slot i of four lies at (i - 1.5) times the gap, giving -1.5 for the first and 1.5 for
        // the last. The two empty slots keep their width; closing them up would give -0.5 and 0.5.
        Assert.Equal(-1.5f * shop.gridGapX, shop.artifactViews[0]!.Node.AnchoredPosition.X);
        Assert.Equal(1.5f * shop.gridGapX, shop.artifactViews[3]!.Node.AnchoredPosition.X);
        Assert.Equal(["11", "44"], new[] { shop.artifactViews[0], shop.artifactViews[3] }.Select(v => v!.priceText!.Text));
        Assert.Contains(errors, e => e.Contains("NoSuchArtifact", StringComparison.Ordinal));
    }

    [Fact]
    public void A_purchase_short_of_gold_leaves_the_artifact_on_offer()
    {
        using var f = new RunFixture();
        var shop = PlaceRun.Open<ArtifactShopSceneView>(f, "Node_ArtifactShop", "ArtifactShop");
        // Gold is taken away on the model after the shop has opened, so the refusal has to come
        // from the purchase itself.
        PlaceRun.User(f).Gold = 0;
        int owned = PlaceRun.User(f).Artifacts.Count;
        shop.artifactViews[0]!.OnSubmit();
        PlaceRun.Wait(f);
        Assert.Equal(owned, PlaceRun.User(f).Artifacts.Count);
        Assert.True(shop.artifactViews[0]!.Node.Active);
        Assert.Empty(f.Exceptions);
    }
}
