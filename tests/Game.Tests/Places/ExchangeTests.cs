/*
 * Plays the free and the paid card exchange in a started run and checks where each card's widget
 * hangs as well as what the deck and gold become. A click on a card moves it to SelectPos, a
 * confirm sends the choice to the rules, and the answers replace or add widgets. ViewOf finds a
 * widget by card id and gives null once the card has left the screen. Tests that leave the place
 * finish with AssertCustody, which checks that the remaining widgets are back on the deck pile.
 */
using Core;
using Foundation;
using View.Deck;

namespace Game.Tests.Places;

/// <summary>Both card exchanges over a real run: picking, paying, the offer, refusing it, taking a card and a reopened offer.</summary>
[Collection(SharedState.Name)]
public sealed class ExchangeTests
{
    [Fact]
    public void The_free_exchange_throws_the_picked_card_away_brings_a_new_one_to_its_spot_and_pressing_it_leaves()
    {
        using var run = new DeckPlaceRun();
        var view = run.Open<CardExchangeSceneView>("""{"Type": "CardExchangeScene"}""");
        var (picked, other) = (run.User.Cards[0].Id, run.User.Cards[1].Id);
        run.Send(view.ViewOf(picked)!, MessageEvent.CardClicked);
        Assert.True(view.Checker!.Active);
        Assert.Same(view.SelectPos, view.ViewOf(picked)!.Node.Parent);
        // With one card picked, a click on another changes nothing; the first has to be clicked
        // again to give up the spot.
        run.Send(view.ViewOf(other)!, MessageEvent.CardClicked);
        Assert.Same(view.SelectPos, view.ViewOf(picked)!.Node.Parent);
        run.Send(view.ViewOf(picked)!, MessageEvent.CardClicked);
        Assert.False(view.Checker.Active);
        Assert.NotSame(view.SelectPos, view.ViewOf(picked)!.Node.Parent);

        run.Send(view.ViewOf(picked)!, MessageEvent.CardClicked);
        view.OnConfirm();
        run.F.Settle();
        Assert.True(view.Result!.Active && view.ResultDesc!.Node.Active);
        Assert.Null(view.ViewOf(picked));
        Assert.DoesNotContain(run.User.Cards, c => c.Id == picked);
        // The new card is read as the last of the deck, the end at which the exchange adds it.
        var added = run.User.Cards[^1].Id;
        var widget = view.ViewOf(added)!;
        Assert.Same(view.SelectPos, widget.Node.Parent);

        run.Send(widget, MessageEvent.CardClicked);
        run.AssertCustody();
        Assert.Empty(run.F.Exceptions);
    }

    [Fact]
    public void The_paid_exchange_keeps_the_price_when_refused_offers_again_for_a_new_payment_and_trades_on_a_take()
    {
        using var run = new DeckPlaceRun();
        // The gift of 500 covers both payments of 40 made below.
        run.Play(run.User.AddGold(500, run.Root));
        var view = run.Open<CardExchangeSceneView2>("""{"Type": "CardExchangeScene2", "Price": 40}""");
        var picked = run.User.Cards[0].Id;
        int gold = run.User.Gold;
        int mark = run.Mark;
        // Refusing before there is an offer must record no action at all.
        view.OnRefuseOffer();
        Assert.Empty(run.ActionsSince(mark));

        run.Send(view.ViewOf(picked)!, MessageEvent.CardClicked);
        view.OnConfirmSelect();
        run.F.Settle();
        Assert.Equal(gold - 40, run.User.Gold);
        Assert.Equal(3, view.Offered.Count);
        Assert.All(view.Offered, id => Assert.Same(view.NewCardGrid!.Node, view.ViewOf(id)!.Node.Parent));
        Assert.True(view.NewCardSelector!.Active);
        // The ids are copied now because Offered is empty after the refusal, and their widgets
        // must be looked up once more to show that they are gone.
        var first = view.Offered.ToList();

        view.OnRefuseOffer();
        run.F.Settle();
        // Refusing gives no refund: the gold stays 40 below the start, and the second offer brings
        // it to 80 below.
        Assert.Equal(gold - 40, run.User.Gold);
        Assert.Empty(view.Offered);
        Assert.All(first, id => Assert.Null(view.ViewOf(id)));
        Assert.False(view.NewCardSelector.Active);
        Assert.NotSame(view.SelectPos, view.ViewOf(picked)!.Node.Parent);

        run.Send(view.ViewOf(picked)!, MessageEvent.CardClicked);
        view.OnConfirmSelect();
        run.F.Settle();
        Assert.Equal(gold - 80, run.User.Gold);
        // Taking the middle of the three offers shows that the clicked card is the one traded, not
        // simply the first or last.
        var taken = view.Offered[1];
        run.Send(view.ViewOf(taken)!, MessageEvent.CardClicked);
        Assert.Contains(run.User.Cards, c => c.Id == taken);
        Assert.DoesNotContain(run.User.Cards, c => c.Id == picked);
        run.AssertCustody();
        Assert.Empty(run.F.Exceptions);
    }

    [Fact]
    public void Short_of_gold_the_pick_and_its_panel_stand_and_a_reopened_offer_reads_the_opening_messages_name_for_it()
    {
        using var run = new DeckPlaceRun();
        // A price of 100000 is beyond the user's gold, so the confirm must fail and leave the pick
        // on its spot with the panel open.
        var view = run.Open<CardExchangeSceneView2>("""{"Type": "CardExchangeScene2", "Price": 100000}""");
        var picked = run.User.Cards[0].Id;
        run.Send(view.ViewOf(picked)!, MessageEvent.CardClicked);
        view.OnConfirmSelect();
        run.F.Settle();
        Assert.True(view.Checker!.Active);
        Assert.Empty(view.Offered);
        Assert.Same(view.SelectPos, view.ViewOf(picked)!.Node.Parent);

        var scene = (GameMaster.CardExchangeScene2)run.Master.GetTopScene();
        // Dropping the price on the rules' scene lets the same pick go through, without clicking
        // the card again.
        scene.Price = 0;
        view.OnConfirmSelect();
        run.F.Settle();
        var offer = view.Offered.ToList();
        var info = scene.GetSceneInfo();
        // The scene's opening information carries the offer under NewCard and not NewCards. A view
        // that read only the other key would reopen with no offer.
        Assert.True(info.ContainsKey(MsgKey.NewCard) && !info.ContainsKey(MsgKey.NewCards));
        // The close message and then the scene's own information are played straight to the
        // screen. This rebuilds the view from what the rules still hold, so the offer must come
        // back with the same ids in the same order.
        run.Play(new GameMessage(GMEvent.CloseScene) { [MsgKey.SceneId] = scene.SceneId, [MsgKey.ParentId] = scene.Parent!.SceneId });
        run.Play(info);
        var reopened = run.View<CardExchangeSceneView2>();
        Assert.Equal(offer, reopened.Offered);
        Assert.True(reopened.NewCardSelector!.Active && !reopened.Checker!.Active);
        Assert.Same(reopened.SelectPos, reopened.ViewOf(picked)!.Node.Parent);
        Assert.Empty(run.F.Exceptions);
    }
}
