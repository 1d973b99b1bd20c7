/*
 * Checks how cards leave and enter the deck, on battles whose piles the tests fill by hand. The
 * deck is a list whose last element is the top card, so DrawCard and SneakPeek both work from the
 * end. An empty deck is refilled from the used pile or, when that is empty too, with three new
 * cards. Where chance matters, a probe generator in the same state as the battle's predicts the
 * result, which makes the number and order of generator calls part of the tested behaviour.
 */
using Core;
using static Core.Tests.Battle.BattleFixture;
using static Core.Tests.Battle.PileFixture;

namespace Core.Tests.Battle;

/// <summary>Drawing, reshuffles, returns to the deck, peeks and the pile views.</summary>
public class BattleDrawTests
{
    [Fact]
    public void Drawing_takes_the_top_card_and_forgets_it_was_peeked()
    {
        var (_, battle, cards) = Piles();
        battle.deck.AddRange(cards.Take(3));
        // With cards 0, 1 and 2 in the deck, this marks 1 and 2; the draw then takes 2, so 1 alone
        // stays marked.
        battle.SneakPeek(2);

        var msg = new GameMessage();
        var drawn = battle.DrawCard(msg, false);

        Assert.Same(cards[2], drawn);
        Assert.Equal([cards[1]], battle.SneakPeekedCards);
        Assert.Equal(GMEvent.CardDrawn, (GMEvent)msg.GetChildren()[0].Type);
        Assert.Equal(1, battle.user!.GameStat[nameof(User.UserGameEvent.CardDrawFirst)]);
    }

    /// <summary>A draw skill that throws its own card onto the used pile.</summary>
    private sealed class ToUsedOnDraw : GameMaster.BattleScene.CardSkill
    {
        public ToUsedOnDraw() => Trigger = GameMaster.CardEvent.Draw;

        /// <summary>
        /// The card moves while DrawCard is still handling it, so the draw must notice that the
        /// card has gone elsewhere.
        /// </summary>
        public override GameMessage Activate(Card card, GameMaster.BattleScene scene) => scene.ToUsed(card, false);
    }

    /// <summary>
    /// With one mover, card 2 goes to the used pile and card 1 is drawn, leaving one card in each
    /// pile. With three, each card throws itself away, so the draw has to give up after logging one
    /// error; it still returns a card that lies in neither pile.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(3, 1)]
    public void A_card_its_draw_moves_away_is_drawn_past_and_a_never_ending_draw_stops_with_an_error(int movers, int errors)
    {
        var (_, battle, cards) = Piles();
        var deck = cards.Take(3).ToList();
        foreach (var card in deck.TakeLast(movers))
            card.Skills!.Add(new ToUsedOnDraw());
        battle.deck.AddRange(deck);
        using var log = new RuleLogCapture();

        var drawn = battle.DrawCard(new GameMessage(), false);

        Assert.Equal(errors, log.Errors.Count);
        Assert.DoesNotContain(battle.deck.Concat(battle.used), c => ReferenceEquals(c, drawn));
        Assert.Equal(2, battle.deck.Count + battle.used.Count);
        if (errors == 0)
            Assert.Same(deck[1], drawn);
    }

    [Fact]
    public void Empty_deck_reshuffles_the_used_pile_with_one_key_each()
    {
        var (run, battle, cards) = Piles(8);
        battle.used.AddRange(cards.Take(3));
        // The probe needs the same seed as Piles. It gives one key per card in used-pile order;
        // sorting by key, with position breaking ties, puts the highest key last, which is the top
        // of the deck.
        var probe = new SimpleRNG(8);
        var keys = Enumerable.Range(0, 3).Select(_ => probe.GetZeroToMann()).ToList();
        var order = cards.Take(3).Select((c, i) => (c, k: keys[i], i)).OrderBy(p => p.k).ThenBy(p => p.i).Select(p => p.c).ToList();

        var msg = new GameMessage();
        var drawn = battle.DrawCard(msg, false);

        Assert.Same(order[^1], drawn);
        Assert.Empty(battle.used);
        Assert.Equal(order.Take(2), battle.deck);
        Assert.Equal(1, run.User.GameStat[nameof(User.UserGameEvent.OnDeckEmpty)]);
        Assert.Equal(1, run.User.GameStat[nameof(User.UserGameEvent.CardShuffled)]);
        // Matching next values mean the shuffle took three values, one per card, and the draw
        // itself took none.
        Assert.Equal(probe.GetUint(), battle.random.GetUint());
    }

    [Fact]
    public void Empty_deck_and_used_pile_make_three_empty_cards_that_join_the_run()
    {
        var (run, battle, _) = Piles();
        int before = run.User.Cards.Count;

        var msg = new GameMessage();
        var drawn = battle.DrawCard(msg, false);

        Assert.Equal(before + 3, run.User.Cards.Count);
        var empties = run.User.Cards.Skip(before).ToList();
        Assert.All(empties, c => Assert.Equal("Empty", c.MasterGuid));
        Assert.Same(empties[2], drawn);
        Assert.Equal(empties.Take(2), battle.deck);
        var added = msg.GetEventTypeMsg(GMEvent.AddEmptyCards)!;
        Assert.All(added.GetChildren().Where(c => c.Type == (int)GMEvent.AddCard), c => Assert.Equal(true, c[MsgKey.FromDeck]));
    }

    [Fact]
    public void A_copy_of_the_battle_out_of_cards_makes_its_own_empty_cards_and_leaves_the_run_alone()
    {
        var (run, battle, _) = Piles();
        int before = run.User.Cards.Count;
        long nextId = run.Master.nextObjectId;
        var copy = (GameMaster.BattleScene)battle.Clone();

        var drawn = copy.DrawCard(new GameMessage(), false);

        Assert.Equal("Empty", drawn.MasterGuid);
        // The copy numbers its new card below zero, so it takes no id from the run's counter,
        // which must stand still.
        Assert.True(int.Parse(drawn.Id, System.Globalization.CultureInfo.InvariantCulture) < 0);
        Assert.Equal(before, run.User.Cards.Count);
        Assert.Equal(nextId, run.Master.nextObjectId);
        Assert.Empty(battle.deck);
    }

    [Theory]
    [InlineData(10, 3)]
    [InlineData(4, 0)]
    public void Return_to_the_deck_lands_below_the_peeked_cards(int deckSize, int peeked)
    {
        var run = NewRun(deck: Enumerable.Repeat("Fire", deckSize + 1).ToArray());
        var battle = Attach(run, new GameMaster.BattleScene { DungeonId = "D1" });
        var cards = run.User.Cards;
        battle.deck.AddRange(cards.Take(deckSize));
        battle.SneakPeek(peeked);
        // Copied through JSON so that predicting the index does not advance the battle's own
        // generator.
        var probe = JsonMapper.Read<SimpleRNG>(JsonData.Parse(JsonMapper.Write(battle.random)));
        // With 10 cards and 3 peeked, the index falls in 0 to 6; the peeked cards sit at 7 to 9
        // and shift up by one on insertion.
        int expected = probe.GetUniform(deckSize - peeked);

        var msg = battle.ToDeckRandomIndex(cards[^1]);

        Assert.Same(cards[^1], battle.deck[expected]);
        var note = msg.GetEventTypeMsg(GMEvent.CardToDeckRandomIndex)!;
        Assert.Equal(expected, note[MsgKey.Index]);
        Assert.Equal(battle.deck.Skip(expected + 1).Select(c => c.Id), (List<string>)note[MsgKey.AfterCardList]!);
        Assert.InRange(expected, 0, deckSize - peeked - 1);
    }

    [Fact]
    public void Peeking_more_than_the_deck_peeks_it_all()
    {
        var (_, battle, cards) = Piles();
        battle.deck.AddRange(cards.Take(2));
        var flip = battle.SneakPeek(5);
        Assert.Equal(cards.Take(2), battle.SneakPeekedCards);
        Assert.Equal(cards.Take(2).Select(c => c.Id), (List<string>)flip[MsgKey.CardIds]!);
    }

    /// <summary>
    /// The refused call must leave the card in its slot, because the second call returns that same
    /// slot and brings 3 mana down to 1.
    /// </summary>
    [Fact]
    public void Paid_return_to_the_deck_costs_two_mana_or_is_refused()
    {
        var (run, battle, cards) = Piles();
        battle.fields[0] = cards[0];
        run.User.MP = 1;
        Assert.Throws<RuleRefusal>(() => battle.ToDeck(new() { ["Index"] = 0 }));
        Assert.Same(cards[0], battle.fields[0]);

        run.User.MP = 3;
        battle.ToDeck(new() { ["Index"] = 0 });
        Assert.Equal(1, run.User.MP);
        Assert.Equal([cards[0]], battle.deck);
    }

    [Fact]
    public void Pile_views_sort_by_element_and_keep_the_deck_order_aside()
    {
        var (_, battle, cards) = Piles();
        Assert.Equal(0, battle.ShowDeck().Type);
        battle.deck.AddRange([cards[3], cards[0], cards[4]]);
        battle.SneakPeek(1);

        var show = battle.ShowDeck();
        var hide = battle.HideDeck();

        // OrderBy is stable, so cards of equal element are expected in their deck order.
        // OriginIndices, despite its name, holds card ids rather than positions.
        var byElement = new[] { cards[3], cards[0], cards[4] }.OrderBy(c => c.Element).Select(c => c.Id).ToArray();
        Assert.Equal(byElement, (string[])show[MsgKey.CardIds]!);
        Assert.Equal(new[] { cards[3].Id, cards[0].Id, cards[4].Id }, (string[])hide[MsgKey.OriginIndices]!);
        Assert.Equal(new[] { cards[4].Id }, (string[])hide.GetEventTypeMsg(GMEvent.Flip)![MsgKey.CardIds]!);
    }
}
