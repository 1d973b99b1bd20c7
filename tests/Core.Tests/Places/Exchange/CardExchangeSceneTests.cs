/*
 * Drives the exchange that swaps one deck card for a randomly drawn one. A press picks a deck card
 * into Selected, Confirm removes that card, adds the new one and puts its id into Result, and from
 * then on a press on the new card closes the scene. Selected and Result are empty strings while
 * unset, and the tests read them beside the deck and the answers.
 */
using Core;
using Core.Tests.Run;
using static Core.Tests.Places.Offers.OfferRun;

namespace Core.Tests.Places.Exchange;

public class CardExchangeSceneTests
{
    private static MasterTable Table(string fields = "") => Offers.OfferRun.Table($$"""{"Type": "CardExchangeScene"{{fields}}}""");

    private static GameMessage Press(GameMaster gm, GameMaster.Scene scene, string id) =>
        RunStart.Do(gm, scene, "PressCard", (MsgKey.CardId, id));

    private static List<string> Deck(User user) => user.Cards.Select(c => c.Id).ToList();

    [Fact]
    public void A_picked_card_is_replaced_once_and_pressing_the_new_card_leaves()
    {
        var table = Table();
        var (gm, exchange, user) = Open<GameMaster.CardExchangeScene>(table);
        var deck = Deck(user);
        var info = exchange.GetSceneInfo();
        Assert.Equal(deck, ((List<Card>)info[MsgKey.UserCards]!).Select(c => c.Id));
        Assert.False(info.ContainsKey(MsgKey.Selected) || info.ContainsKey(MsgKey.Result));
        // Without a pick, Confirm answers empty rather than failing.
        Assert.Empty(Kinds(RunStart.Do(gm, exchange, "Confirm")));

        Assert.Equal(deck[0], Press(gm, exchange, deck[0]).GetEventTypeMsg(GMEvent.CardSelected)![MsgKey.CardId]);
        Assert.Empty(Kinds(Press(gm, exchange, deck[1])));
        Assert.Equal(deck[0], Press(gm, exchange, deck[0]).GetEventTypeMsg(GMEvent.CardSelectCanceled)![MsgKey.CardId]);
        // The second press on deck[0] already took the pick back, so CancelSelect has nothing left
        // to undo and answers empty.
        Assert.Empty(Kinds(RunStart.Do(gm, exchange, "CancelSelect")));
        Assert.Empty(Kinds(Press(gm, exchange, "777")));
        Assert.Equal("", exchange.Selected);

        Press(gm, exchange, deck[1]);
        Assert.Equal(deck[1], exchange.GetSceneInfo()[MsgKey.Selected]);
        var confirmed = RunStart.Do(gm, exchange, "Confirm").GetEventTypeMsg(GMEvent.ConfirmCardExchange)!;
        Assert.Equal([GMEvent.RemoveCard, GMEvent.AddCard], confirmed.GetChildren().Select(m => (GMEvent)m.Type).Take(2));
        Assert.Equal(deck[1], confirmed.GetChildren()[0][MsgKey.CardId]);
        var added = (Card)confirmed.GetChildren()[1][MsgKey.Card]!;
        Assert.Equal(exchange.Result, added.Id);
        // The picked card deck[1] leaves and the new card joins at the end.
        Assert.Equal([deck[0], deck[2], added.Id], Deck(user));
        Assert.InRange(added.Element, 0, 2);
        Assert.InRange(added.Tier, 1, 2);
        Assert.Equal("", exchange.Selected);

        // Once Result is set, the other deck cards can no longer be picked and a second Confirm
        // changes nothing, so one visit gives one exchange.
        Press(gm, exchange, deck[0]);
        info = exchange.GetSceneInfo();
        Assert.Equal(added.Id, info[MsgKey.Result]);
        Assert.False(info.ContainsKey(MsgKey.Selected));
        var before = gm.StateJson();
        Assert.Empty(Kinds(RunStart.Do(gm, exchange, "Confirm")));
        Assert.Equal(before, gm.StateJson());

        var restored = RunStart.Replay(gm, table);
        Assert.Equal(gm.StateJson(), restored.StateJson());
        var again = Assert.IsType<GameMaster.CardExchangeScene>(restored.GetTopScene());
        Assert.Equal((exchange.Result, exchange.Selected), (again.Result, again.Selected));

        Assert.NotNull(Press(gm, exchange, added.Id).GetEventTypeMsg(GMEvent.CloseScene));
        Assert.True(Closed(gm, exchange));
        Assert.Equal(gm.StateJson(), RunStart.Replay(gm, table).StateJson());
    }

    /// <summary>Draws: tier, grade, a key per candidate (four tier-1 cards, one tier-2), the element of a Wild or Dark card.</summary>
    [Theory]
    [InlineData(1u, "K1", 0, 6)]
    [InlineData(30u, "G2", 2, 3)]
    [InlineData(5u, "W1", 0, 7)]
    [InlineData(8u, "D1", 1, 7)]
    public void A_confirmation_on_a_known_seed_draws_the_card_and_its_element_in_order(uint seed, string masterId, int element, int draws)
    {
        // Init is called directly to hand in the seed, and Selected is set without a press.
        var (gm, _) = RunStart.Start(Table());
        var exchange = new GameMaster.CardExchangeScene();
        var map = gm.GetTopScene();
        exchange.Init(gm, map, seed);
        map.Child = exchange;
        exchange.Parent = map;
        exchange.Selected = RunStart.UserOf(gm).Cards[0].Id;
        exchange.Confirm();
        var card = RunStart.UserOf(gm).Cards.First(c => c.Id == exchange.Result);
        Assert.Equal((masterId, element), (card.MasterGuid, card.Element));
        // A fresh generator is moved on by the expected number of draws; if its next number equals
        // the scene's next one, exactly that many were used. K1 takes tier, grade and four keys, 6
        // in all; G2 has a single key, so 3; W1 and D1 add an element to four keys, so 7.
        var rng = new SimpleRNG(seed);
        for (int i = 0; i < draws; i++)
            rng.GetUint();
        Assert.Equal(rng.GetUint(), exchange.random.GetUint());
    }

    [Fact]
    public void A_confirmation_that_draws_no_card_fails_and_keeps_the_deck()
    {
        // The whole weight lies on the last of five tier chances, for which no card can be drawn.
        var (gm, exchange, user) = Open<GameMaster.CardExchangeScene>(Table(""", "TierChances": [0, 0, 0, 0, 1]"""));
        var deck = Deck(user);
        Press(gm, exchange, deck[0]);
        Assert.NotEqual("", Refusal(() => RunStart.Do(gm, exchange, "Confirm")));
        // The draw fails before anything is removed: the deck is whole, the pick still stands and
        // Result stays empty.
        Assert.Equal(deck, Deck(user));
        Assert.Equal((deck[0], ""), (exchange.Selected, exchange.Result));
    }

    [Fact]
    public void Cancelling_leaves_the_deck_as_it_was()
    {
        var (gm, exchange, user) = Open<GameMaster.CardExchangeScene>(Table());
        var deck = Deck(user);
        Press(gm, exchange, deck[2]);
        RunStart.Do(gm, exchange, "Cancel");
        // Canceled tells this way out apart from the close that follows a finished exchange.
        Assert.True(Closed(gm, exchange) && exchange.Canceled);
        Assert.Equal(deck, Deck(user));
    }
}
