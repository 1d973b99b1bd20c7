/*
 * Drives the second card exchange through its actions: pick a deck card, pay to see new cards,
 * then take one, refuse the offer or leave. Open yields the running game, the scene and its user;
 * steps go in through RunStart.Do, and the tests read the answers, the scene's fields and the
 * deck. The order of steps matters, since a press picks a deck card before the payment and an
 * offered card after it. Replaying the recorded actions must lead to the same state as the live
 * game.
 */
using Core;
using Core.Tests.Run;
using static Core.Tests.Places.Offers.OfferRun;
using Exchange2 = Core.GameMaster.CardExchangeScene2;

namespace Core.Tests.Places.Exchange;

public class CardExchangeScene2Tests
{
    /// <summary>
    /// The extra fields are spliced in right after the type, so a non-empty string has to begin
    /// with a comma.
    /// </summary>
    private static MasterTable Table(string fields = "") => Offers.OfferRun.Table($$"""{"Type": "CardExchangeScene2"{{fields}}}""");

    private static GameMessage Press(GameMaster gm, GameMaster.Scene scene, string id) =>
        RunStart.Do(gm, scene, "PressCard", (MsgKey.CardId, id));

    private static List<string> Deck(User user) => user.Cards.Select(c => c.Id).ToList();

    [Fact]
    public void A_paid_offer_is_traded_once_and_a_repeated_payment_answers_empty()
    {
        var table = Table();
        var (gm, exchange, user) = Open<Exchange2>(table);
        var deck = Deck(user);
        Assert.Equal(100, user.Gold);
        var info = exchange.GetSceneInfo();
        Assert.Equal((100, 0), (info[MsgKey.Price], info[MsgKey.State]));
        Assert.Equal(deck, ((List<Card>)info[MsgKey.UserCards]!).Select(c => c.Id));
        Assert.False(info.ContainsKey(MsgKey.SelectedUserCard) || info.ContainsKey(MsgKey.NewCard));
        // With no card picked there is nothing to confirm, and an id that is not in the deck picks
        // nothing; both answer empty instead of throwing.
        Assert.Empty(Kinds(RunStart.Do(gm, exchange, "ConfirmSelect")));
        Assert.Empty(Kinds(Press(gm, exchange, "777")));

        var picked = Press(gm, exchange, deck[0]).GetEventTypeMsg(GMEvent.ExchangeScene2TempSelect)!;
        Assert.Equal((deck[0], true), (picked[MsgKey.CardId], picked[MsgKey.Confirmable]));
        // While one card is picked, a press on another is ignored; pressing the picked card again
        // takes it back.
        Assert.Empty(Kinds(Press(gm, exchange, deck[1])));
        Assert.Equal(deck[0], Press(gm, exchange, deck[0]).GetEventTypeMsg(GMEvent.ExchangeScene2TempSelectCancel)![MsgKey.CardId]);
        Assert.Empty(Kinds(RunStart.Do(gm, exchange, "CancelTempSelect")));
        // Refusing before there is an offer throws. The attempt is still recorded, which is why
        // the replay further down reports one failure.
        Assert.NotEqual("", Refusal(() => RunStart.Do(gm, exchange, "RefuseOffer")));

        Press(gm, exchange, deck[1]);
        Assert.Equal(deck[1], exchange.GetSceneInfo()[MsgKey.SelectedUserCard]);
        var confirmed = RunStart.Do(gm, exchange, "ConfirmSelect").GetEventTypeMsg(GMEvent.ExchangeScene2ConfirmSelect)!;
        Assert.Equal(deck[1], confirmed[MsgKey.CardId]);
        Assert.Equal([GMEvent.GoldSpent, GMEvent.ExchangeScene2OfferNewCard], confirmed.GetChildren().Select(m => (GMEvent)m.Type));
        Assert.Equal((0, 100), (confirmed.GetChildren()[0][MsgKey.Total], confirmed.GetChildren()[0][MsgKey.Amount]));
        var offered = (List<Card>)confirmed.GetChildren()[1][MsgKey.NewCards]!;
        Assert.Equal(exchange.NewCards!.Select(c => c.Id), offered.Select(c => c.Id));
        Assert.Equal(0, user.Gold);
        info = exchange.GetSceneInfo();
        Assert.Equal((1, deck[1]), (info[MsgKey.State], info[MsgKey.SelectedUserCard]));
        Assert.Equal(offered.Select(c => c.Id), ((List<Card>)info[MsgKey.NewCard]!).Select(c => c.Id));

        // Gold is refilled so that the empty answer to a second ConfirmSelect cannot come from a
        // lack of gold.
        user.Gold = 500;
        var before = gm.StateJson();
        Assert.Empty(Kinds(RunStart.Do(gm, exchange, "ConfirmSelect")));
        Assert.Empty(Kinds(Press(gm, exchange, deck[0])));
        Assert.Empty(Kinds(RunStart.Do(gm, exchange, "CancelTempSelect")));
        Assert.Equal(before, gm.StateJson());
        // The refill was written directly and not through an action, so a replay would not know of
        // it; gold goes back to 0 before the states are compared.
        user.Gold = 0;

        var restored = RunStart.Replay(gm, table);
        Assert.Equal(gm.StateJson(), restored.StateJson());
        Assert.Equal(["No card offer to refuse"], restored.ReplayFailures);
        var again = Assert.IsType<Exchange2>(restored.GetTopScene());
        Assert.Equal(exchange.NewCards!.Select(c => c.Id), again.NewCards!.Select(c => c.Id));

        var traded = Press(gm, exchange, offered[^1].Id).GetEventTypeMsg(GMEvent.ExchangeScene2NewCardSelect)!;
        Assert.Equal([GMEvent.RemoveCard, GMEvent.AddCard], traded.GetChildren().Select(m => (GMEvent)m.Type).Take(2));
        Assert.NotNull(traded.GetEventTypeMsg(GMEvent.CloseScene));
        Assert.True(Closed(gm, exchange));
        // The traded card deck[1] is gone and the new card stands at the end of the deck, not in
        // the old place.
        Assert.Equal([deck[0], deck[2], offered[^1].Id], Deck(user));
        Assert.Equal(gm.StateJson(), RunStart.Replay(gm, table).StateJson());
    }

    [Fact]
    public void One_gold_short_answers_not_enough_gold_and_draws_nothing()
    {
        var (gm, exchange, user) = Open<Exchange2>(Table(), setup: (u, _) => u.Gold = 99);
        var deck = Deck(user);
        // With 99 gold against a price of 100 the card can still be picked, but the answer marks
        // it as not confirmable.
        Assert.Equal(false, Press(gm, exchange, deck[0]).GetEventTypeMsg(GMEvent.ExchangeScene2TempSelect)![MsgKey.Confirmable]);
        var before = gm.StateJson();
        Assert.Equal([GMEvent.NotEnoughGold], Kinds(RunStart.Do(gm, exchange, "ConfirmSelect")));
        Assert.Equal(before, gm.StateJson());
        // The chances keep their starting values, so a payment that fails does not raise them.
        Assert.Equal([0, 9, 0.2, 0], exchange.TierChances);
        Assert.Null(exchange.NewCards);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Every_offer_costs_the_price_and_raises_the_chances_again(int level)
    {
        var (gm, exchange, user) = Open<Exchange2>(Table(), level, (u, _) => u.Gold = 250);
        float p = exchange.GetContext<float>("MapProgress");
        // The sum is rounded to float before it is widened, because the exact comparisons of
        // doubles below depend on that rounding.
        double factor = (float)(p + level);
        var deck = Deck(user);

        Press(gm, exchange, deck[0]);
        RunStart.Do(gm, exchange, "ConfirmSelect");
        // The third chance is multiplied by map progress plus level, and the fourth grows by 2.5
        // per level: at level 2 it goes from 0 to 5, and to 10 with the second offer.
        Assert.Equal([0, 9, 0.2 * factor, level * 2.5], exchange.TierChances);
        Assert.Equal([10, level], exchange.GradeChances);

        var refused = RunStart.Do(gm, exchange, "RefuseOffer").GetEventTypeMsg(GMEvent.ExchangeScene2OfferRefused)!;
        Assert.Equal(deck[0], refused[MsgKey.CardId]);
        // The answer still lists the refused cards, although the scene's own list is empty by now.
        Assert.NotEmpty((List<Card>)refused[MsgKey.NewCards]!);
        Assert.Equal((Exchange2.State.SelectUserCard, ""), (exchange.state, exchange.SelectedUserCard));
        Assert.Empty(exchange.NewCards!);
        Assert.Empty(Kinds(RunStart.Do(gm, exchange, "RefuseOffer")));
        Assert.Equal(deck, Deck(user));

        Press(gm, exchange, deck[2]);
        RunStart.Do(gm, exchange, "ConfirmSelect");
        Assert.Equal([0, 9, 0.2 * factor * factor, level * 2.5 * 2], exchange.TierChances);
        // A refusal pays nothing back: 250 less two payments of 100 leaves 50.
        Assert.Equal(50, user.Gold);
        Assert.Equal(deck[2], exchange.SelectedUserCard);
    }

    /// <summary>At level 0 at the map's start only tier 1 grade 0 is drawn; Wild and Dark cards then draw their element.</summary>
    [Theory]
    [InlineData(3u, new[] { "M1", "W1", "D1" }, new[] { 1, 2, 1 })]
    [InlineData(11u, new[] { "D1", "K1", "M1" }, new[] { 0, 0, 1 })]
    public void AnOfferOnAKnownSeedIsExact(uint seed, string[] masterIds, int[] elements)
    {
        // The scene is built by hand because Init takes the seed. It is then linked to the map in
        // both directions, and the pick is written straight into SelectedUserCard in place of a
        // press.
        var (gm, _) = RunStart.Start(Table());
        var map = gm.GetTopScene();
        var exchange = new Exchange2();
        exchange.Init(gm, map, seed);
        map.Child = exchange;
        exchange.Parent = map;
        exchange.SelectedUserCard = RunStart.UserOf(gm).Cards[0].Id;
        exchange.ConfirmSelect();
        Assert.Equal(masterIds, exchange.NewCards!.Select(c => c.MasterGuid));
        Assert.Equal(elements, exchange.NewCards!.Select(c => c.Element));
    }

    [Fact]
    public void Offered_cards_never_share_an_origin_type_and_may_be_fewer()
    {
        // Nine cards are asked for, but each origin type can appear only once, so the offer comes
        // out shorter, with eight cards at the most.
        var (gm, exchange, user) = Open<Exchange2>(Table(""", "NewCardAmount": 9"""));
        Press(gm, exchange, user.Cards[0].Id);
        RunStart.Do(gm, exchange, "ConfirmSelect");
        var origins = exchange.NewCards!.Select(c => c.OriginType).ToList();
        Assert.Equal(origins.Count, origins.Distinct().Count());
        Assert.InRange(origins.Count, 1, 8);
        Assert.DoesNotContain(exchange.NewCards!, c => c.MasterGuid is "S1" or "X1");
        Assert.All(exchange.NewCards!, c => Assert.InRange(c.Element, 0, 2));
    }

    [Fact]
    public void Leaving_during_an_offer_keeps_the_deck_and_the_payment()
    {
        var (gm, exchange, user) = Open<Exchange2>(Table(""", "Price": 30"""));
        var deck = Deck(user);
        Press(gm, exchange, deck[0]);
        RunStart.Do(gm, exchange, "ConfirmSelect");
        RunStart.Do(gm, exchange, "Cancel");
        Assert.True(Closed(gm, exchange));
        Assert.Equal(deck, Deck(user));
        // The price of 30 stays paid out of the starting 100, even though no card was taken.
        Assert.Equal(70, user.Gold);
    }
}
