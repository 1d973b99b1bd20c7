/*
 * Checks the effects that move cards between field, deck, used pile, vanished cards and destroyed
 * cards. Each case fills the piles directly, applies one JSON skill and compares the piles, the
 * card records and the answer's children. Where chance matters, Peek is taken before the skill and
 * DrawsSince counts the random draws used, so a change in the number of draws fails even if the
 * cards end up right. The end of the deck list is its top.
 */
using Core.Tests.Monsters;
using static Core.Tests.Skills.Effects.EffectFixture;
using CardEvent = Core.GameMaster.CardEvent;

namespace Core.Tests.Skills.Effects;

/// <summary>Effects that move cards between the piles and out of the battle.</summary>
public class PileEffectTests
{
    /// <summary>
    /// Adds the card straight to the list, so no vanish effect runs first and its records start
    /// untouched.
    /// </summary>
    private static Card Vanished(Arena arena)
    {
        var card = arena.NewCard();
        arena.Battle.VanishedCards.Add(card);
        return card;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Unvanish_brings_the_card_itself_back(bool toUsed)
    {
        var arena = Arena.Create();
        var other = Vanished(arena);
        var card = Vanished(arena);
        arena.Battle.deck.Add(arena.NewCard());
        var before = arena.Peek();

        var msg = Apply(arena, card, $$"""{"Type": "Skill_Unvanish", "ToUsed": {{(toUsed ? "true" : "false")}}}""");

        var back = msg.GetChildren()[0];
        Assert.Equal((GMEvent.CardUnvanished, card.Id, 0, 1), ((GMEvent)back.Type, back[MsgKey.CardId], back[MsgKey.Index], back[MsgKey.Total]));
        Assert.Equal([other], arena.Battle.VanishedCards);
        // Going back to the deck costs one random draw, going to the used pile none.
        Assert.Equal(toUsed ? 0 : 1, arena.DrawsSince(before));
        Assert.Equal(toUsed, arena.Battle.used.Contains(card));
        Assert.Equal(!toUsed, arena.Battle.deck.Contains(card));
        // Returning to the used pile this way does not count as a TOUSED event.
        Assert.Equal(0, card.GetRecord("TOUSED"));
    }

    /// <summary>
    /// Another card is vanished here, which shows that the skill looks for its own card and does
    /// not take whichever is there.
    /// </summary>
    [Fact]
    public void Unvanish_of_a_card_that_is_not_vanished_does_nothing()
    {
        var arena = Arena.Create();
        Vanished(arena);
        var card = arena.Field(0);

        var msg = Apply(arena, card, """{"Type": "Skill_Unvanish"}""");

        Assert.Equal((0, 0), (msg.Type, msg.GetChildren().Count));
        Assert.Same(card, arena.Battle.fields[0]);
    }

    [Fact]
    public void Unvanishing_more_than_are_vanished_returns_all_with_one_draw_each()
    {
        var arena = Arena.Create();
        var cards = new[] { Vanished(arena), Vanished(arena), Vanished(arena) };
        // The caster is taken out again, so it stands in no pile and two vanished cards remain for
        // a value of 5.
        arena.Battle.VanishedCards.Remove(cards[2]);
        var probe = arena.Peek();
        // Predicts the first pick from the two cards. The probe has then moved on, so a fresh Peek
        // is needed for counting draws.
        int first = probe.GetUniform(2);
        var before = arena.Peek();

        var msg = Apply(arena, cards[2], """{"Type": "Skill_UnvanishCards", "Value": 5, "ToUsed": true}""");

        // Each pick uses a draw, even the last one with a single card left.
        Assert.Equal(2, arena.DrawsSince(before));
        Assert.Empty(arena.Battle.VanishedCards);
        var backs = msg.GetChildren().Take(2).ToList();
        Assert.Equal([0, 1], backs.Select(m => m[MsgKey.Index]));
        Assert.All(backs, m => Assert.Equal(2, m[MsgKey.Total]));
        Assert.Equal(cards[first].Id, backs[0][MsgKey.CardId]);
        // With two cards, the second to return is the one not picked first, index 1 - first.
        Assert.Equal([cards[first], cards[1 - first]], arena.Battle.used);
    }

    /// <summary>
    /// The value 1.9 returns one card and 0 returns none, although two are vanished.
    /// </summary>
    [Theory]
    [InlineData(1.9, 1)]
    [InlineData(0, 0)]
    public void Unvanishing_is_limited_by_the_truncated_value(double value, int back)
    {
        var arena = Arena.Create();
        var card = Vanished(arena);
        Vanished(arena);
        var before = arena.Peek();

        Apply(arena, card, $$"""{"Type": "Skill_UnvanishCards", "Value": {{value}}}""");

        Assert.Equal(2 - back, arena.Battle.VanishedCards.Count);
        Assert.Equal(back, arena.Battle.deck.Count);
        // Each card back in the deck costs two draws, one to pick it and one for its return to the
        // deck.
        Assert.Equal(2 * back, arena.DrawsSince(before));
    }

    /// <summary>
    /// The value of 3 is cut to the zero cards there are, and the random sequence does not move.
    /// </summary>
    [Fact]
    public void Unvanishing_with_nothing_vanished_draws_nothing()
    {
        var arena = Arena.Create();
        var before = arena.Peek();

        var msg = Apply(arena, arena.Field(0), """{"Type": "Skill_UnvanishCards", "Value": 3}""");

        Assert.Empty(msg.GetChildren());
        Assert.Equal(0, arena.DrawsSince(before));
    }

    [Fact]
    public void Sending_to_the_used_pile_takes_the_card_out_twice()
    {
        var arena = Arena.Create();
        var a = arena.Field(0);

        Apply(arena, a, """{"Type": "Skill_SendCard", "To": "Used"}""");

        // The general leave record counts both removals while LEAVEFIELD stays at 0; the card
        // still lies in the used pile just once.
        Assert.Equal((2, 1, 0), (a.GetRecord("LEAVEFIELDHANDDECKUSED"), a.GetRecord("TOUSED"), a.GetRecord("LEAVEFIELD")));
        Assert.Equal([a], arena.Battle.used);
        Assert.Null(arena.Battle.fields[0]);
    }

    [Fact]
    public void Sending_to_the_deck_puts_the_targets_on_top_in_order()
    {
        var arena = Arena.Create();
        var (a, b, c) = Row(arena);
        var bottom = arena.NewCard();
        arena.Battle.deck.Add(bottom);

        // Without "To" the cards go to the deck.
        var msg = Apply(arena, b, """{"Type": "Skill_SendCard", "Target": "Adjacent"}""");

        // Targets are appended in field order, so c ends on top and the old card stays at the
        // bottom.
        Assert.Equal([bottom, a, c], arena.Battle.deck);
        var pushed = msg.GetChildren()[1];
        Assert.Equal((GMEvent.CardToDeck, false), ((GMEvent)pushed.Type, pushed[MsgKey.NoDelay]));
        Assert.Same(b, arena.Battle.fields[1]);
    }

    [Theory]
    [InlineData("Skill_VanishCard", "Sealed", GMEvent.CardVanished)]
    [InlineData("Skill_DestroyCard", "Destroyed", GMEvent.CardDestroyed)]
    public void Vanish_and_destroy_take_the_targets_out_with_their_animation(string type, string animation, GMEvent answer)
    {
        var arena = Arena.Create();
        var (a, b, _) = Row(arena);

        // The first skill removes a's right neighbour b and the second, having no target, removes
        // a itself. This gives the order b, a checked below.
        var plain = Apply(arena, a, $$"""{"Type": "{{type}}", "Target": "Right"}""");
        var named = Apply(arena, a, $$"""{"Type": "{{type}}", "Animation": "Burn"}""");

        // Without an "Animation" each type falls back on its own name for it.
        Assert.Equal((answer, animation), ((GMEvent)plain.GetChildren()[0].Type, plain.GetChildren()[0][MsgKey.Animation]));
        Assert.Equal("Burn", named.GetChildren()[0][MsgKey.Animation]);
        var gone = type == "Skill_VanishCard" ? arena.Battle.VanishedCards : arena.Battle.DestroyedCards;
        Assert.Equal([b, a], gone);
        Assert.Equal([null, null], arena.Battle.fields.Take(2));
    }

    [Fact]
    public void Discarding_raises_the_discard_events_and_the_user_event_per_target()
    {
        var arena = Arena.Create();
        var (a, b, c) = Row(arena);
        var hand = arena.Hand();
        // An empty hand slot must be skipped when the other cards hear of the discard.
        arena.Battle.Hands.Add(null);

        var msg = Apply(arena, b, """{"Type": "Skill_CardDiscard", "Target": "Adjacent"}""");

        Assert.Equal(GMEvent.SkillActivate, (GMEvent)msg.Type);
        Assert.Equal((1, 1), (a.GetRecord("DISCARD"), c.GetRecord("DISCARD")));
        // The card in hand hears of each of the two discards.
        Assert.Equal(2, hand.GetRecord("OTHERCARDDISCARDED"));
        Assert.Equal([a, c], arena.Battle.used);
        Assert.Equal(2, arena.User.GameStat[nameof(User.UserGameEvent.CardDiscarded)]);
        Assert.Null(arena.Battle.fields[0]);
    }

    /// <summary>
    /// Here "All" means the two cards of the used pile, not those on the field, so the caster stays
    /// where it is. Without a target the skill means its own card, which is moved to the deck
    /// straight from the field.
    /// </summary>
    [Fact]
    public void Used_pile_words_pick_cards_of_the_used_pile_and_me_is_the_card_wherever_it_is()
    {
        var arena = Arena.Create();
        var a = arena.Field(0);
        arena.Battle.used.AddRange([arena.NewCard(), arena.NewCard()]);
        var before = arena.Peek();

        var all = Apply(arena, a, """{"Type": "Skill_UsedToDeck", "Target": "All"}""");
        Assert.Equal(2, arena.DrawsSince(before));
        Assert.Empty(arena.Battle.used);
        Assert.Equal(2, all.GetChildren().Count);

        Apply(arena, a, """{"Type": "Skill_UsedToDeck"}""");
        Assert.Contains(a, arena.Battle.deck);
        Assert.Null(arena.Battle.fields[0]);
    }

    /// <summary>
    /// Fractions round up, so 0.5 still moves one card and 2.5 moves three; zero and negative
    /// values move none.
    /// </summary>
    [Theory]
    [InlineData(2.5, 3)]
    [InlineData(2, 2)]
    [InlineData(0.5, 1)]
    [InlineData(0, 0)]
    [InlineData(-1, 0)]
    public void Deck_to_used_draws_the_rounded_up_value(double value, int moved)
    {
        var arena = Arena.Create();
        var deck = Enumerable.Range(0, 4).Select(_ => arena.NewCard()).ToList();
        arena.Battle.deck.AddRange(deck);

        var msg = Apply(arena, arena.Field(0), $$"""{"Type": "Skill_DeckToUsed", "Value": {{value}}}""");

        // Cards come off the end of the list. The static call is needed because List has its own
        // Reverse, which works in place and returns nothing.
        Assert.Equal(Enumerable.Reverse(deck).Take(moved), arena.Battle.used);
        Assert.Equal(moved, msg.GetChildren().Count(m => (GMEvent)m.Type == GMEvent.CardDrawn));
        // Each moved card counts as drawn and then as sent to the used pile.
        Assert.All(arena.Battle.used, c => Assert.Equal((1, 1), (c.GetRecord("DRAW"), c.GetRecord("TOUSED"))));
    }

    [Fact]
    public void Deck_to_used_reshuffles_an_empty_deck()
    {
        var arena = Arena.Create();
        var old = arena.NewCard();
        arena.Battle.used.Add(old);

        Apply(arena, arena.Field(0), """{"Type": "Skill_DeckToUsed", "Value": 1}""");

        // The card has gone from the used pile into the deck, been drawn and returned, so the pile
        // looks unchanged; the shuffle count proves the trip.
        Assert.Equal([old], arena.Battle.used);
        Assert.Equal(1, arena.User.GameStat[nameof(User.UserGameEvent.CardShuffled)]);
    }

    [Fact]
    public void Card_words_with_no_card_answer_empty()
    {
        var arena = Arena.Create();
        // Slot 1 leaves slot 0 empty, so "Left" finds no card for any of these types.
        var lone = arena.Field(1);
        foreach (var type in new[] { "Skill_SendCard", "Skill_VanishCard", "Skill_DestroyCard", "Skill_CardDiscard", "Skill_UsedToDeck", "Skill_CopyCards" })
        {
            var msg = Apply(arena, lone, $$"""{"Type": "{{type}}", "Target": "Left"}""");
            Assert.Empty(msg.GetChildren());
        }
        Assert.Same(lone, arena.Battle.fields[1]);
    }
}
