/*
 * Checks the player's card moves in a battle: discarding a field card, swapping two slots and
 * sending a card to the deck. Each test takes a battle from Piles, lays the cards out by hand in
 * deck, used pile, field and hand, makes one or more moves with a dictionary of arguments, and
 * inspects the piles and the returned message. Card behaviour is driven by stats set on the card,
 * through Tagged or by key. A refused move is recognised by an empty message and an unchanged
 * layout.
 */
using Core;
using static Core.Tests.Battle.BattleFixture;
using static Core.Tests.Battle.PileFixture;

namespace Core.Tests.Battle;

/// <summary>Discards, free discards and swaps between the field and the hand.</summary>
public class BattleMoveTests
{
    [Fact]
    public void Marked_discard_refills_from_the_used_pile_below_the_discarded_card()
    {
        var (_, battle, cards) = Piles();
        battle.used.Add(cards[0]);
        battle.deck.Add(cards[1]);
        // FreeDiscard permits the discard, and NextDrawFromUsed sends the refill to the used pile.
        // Both are needed for this path.
        battle.fields[0] = Tagged(Tagged(cards[2], "NextDrawFromUsed", 1.0), "FreeDiscard", 1);
        battle.fields[1] = cards[3];
        battle.fields[2] = cards[4];

        battle.Discard(new() { ["Index"] = 0 });

        // The discarded card reaches the used pile as well, so the refill must take the card below
        // it. Otherwise cards[2] would come straight back to its own slot.
        Assert.Same(cards[0], battle.fields[0]);
        Assert.Equal([cards[2]], battle.used);
        Assert.Equal([cards[1]], battle.deck);
        // The redirect is good for one draw; a flag left on would send a later draw to the used
        // pile too.
        Assert.False(battle.drawFromUsed);
    }

    [Fact]
    public void Marked_discard_with_an_empty_used_pile_refills_from_the_deck()
    {
        var (_, battle, cards) = Piles();
        battle.deck.Add(cards[1]);
        battle.fields[0] = Tagged(Tagged(cards[2], "NextDrawFromUsed", 1.0), "FreeDiscard", 1);
        battle.fields[1] = cards[3];
        battle.fields[2] = cards[4];

        // After the discard the used pile holds only the discarded card itself. That does not
        // count as something to draw, so the refill falls back to the deck.
        battle.Discard(new() { ["Index"] = 0 });

        Assert.Same(cards[1], battle.fields[0]);
    }

    [Fact]
    public void Free_discard_works_once_a_turn_and_not_for_a_paralysed_card()
    {
        var (_, battle, cards) = Piles();
        battle.deck.AddRange(cards.Take(2));
        battle.fields[0] = Tagged(cards[2], "FreeDiscard", 1);
        battle.fields[1] = Tagged(cards[3], "FreeDiscard", 1);
        battle.fields[2] = cards[4];
        battle.fields[1]!["Paralyzed"] = 1.0;

        // The refused discards come first, one for paralysis and one for the missing tag. The
        // success that follows proves that a refusal does not spend the turn's free discard.
        Assert.Empty(battle.Discard(new() { ["Index"] = 1 }).GetChildren());
        Assert.Empty(battle.Discard(new() { ["Index"] = 2 }).GetChildren());
        Assert.NotEmpty(battle.Discard(new() { ["Index"] = 0 }).GetChildren());
        // The card is put back to ask again after the use is spent. IsFreeDiscard looks at the
        // card's tags, CanFreeDiscard also at whether the turn still allows it, so the two answers
        // differ.
        battle.fields[0] = cards[2];
        Assert.False(battle.CanFreeDiscard(cards[2]));
        Assert.True(battle.IsFreeDiscard(cards[2]));
    }

    /// <summary>
    /// Three satisfies the Straight tag and Earth the Triple tag, while the crossed pairs do not.
    /// The combination is set directly, so the cards on the field have no influence on it.
    /// </summary>
    [Theory]
    [InlineData("Straight_FreeDiscard", Combination.Three, true)]
    [InlineData("Straight_FreeDiscard", Combination.Fire, false)]
    [InlineData("Triple_FreeDiscard", Combination.Earth, true)]
    [InlineData("Triple_FreeDiscard", Combination.Three, false)]
    public void Free_discard_tags_follow_the_current_combination(string tag, Combination combo, bool free)
    {
        var (_, battle, cards) = Piles();
        battle.fields[0] = Tagged(cards[0], tag, 1);
        battle.CurrentCombos = [new CombinationInfo { Type = combo, Multiplier = 1 }];
        Assert.Equal(free, battle.IsFreeDiscard(cards[0]));
    }

    [Fact]
    public void Unique_free_discard_needs_the_only_card_of_its_kind_among_field_and_hand()
    {
        var (_, battle, cards) = Piles();
        battle.fields[0] = Tagged(cards[0], "Unique_FreeDiscard", 1);
        battle.Hands.Add(cards[3]);
        Assert.True(battle.IsFreeDiscard(cards[0]));
        // cards[1] is of the same kind as cards[0] and cards[3] is not, so only this second
        // addition breaks the uniqueness. It sits in the hand, which shows that the hand is
        // counted too.
        battle.Hands.Add(cards[1]);
        Assert.False(battle.IsFreeDiscard(cards[0]));
    }

    /// <summary>
    /// The first two rows name the same pair of slots in both orders, since either order would
    /// bring the heavy field card into the hand. A heavy card may leave the hand for the field, and
    /// may move within the field.
    /// </summary>
    [Theory]
    [InlineData("Field0", "Hand1", true, false)]
    [InlineData("Hand1", "Field0", true, false)]
    [InlineData("Hand1", "Field0", false, true)]
    [InlineData("Field1", "Field2", true, true)]
    public void Heavy_cards_never_go_from_the_field_to_the_hand(string from, string to, bool heavyOnField, bool swapped)
    {
        var (_, battle, cards) = Piles();
        for (int i = 0; i < 3; i++)
            battle.fields[i] = cards[i];
        battle.Hands.AddRange([cards[3], cards[4]]);
        var heavy = heavyOnField ? cards[0] : cards[4];
        heavy["Heavy"] = 1.0;
        // The last row moves Field1, so that card has to be heavy too for the row to test a heavy
        // move.
        if (from.StartsWith("Field1", StringComparison.Ordinal))
            cards[1]["Heavy"] = 1.0;
        // Field and hand are joined into one ordered list, so any exchange between them changes
        // the sequence.
        var before = battle.fields.Concat(battle.Hands).ToList();

        var msg = battle.CardSwap(new() { ["From"] = from, ["To"] = to });

        Assert.Equal(swapped, msg.Type == (int)GMEvent.CardSwap);
        Assert.Equal(!swapped, before.SequenceEqual(battle.fields.Concat(battle.Hands)));
    }

    [Fact]
    public void Swap_between_field_and_hand_reports_both_moves_and_recomputes()
    {
        var (_, battle, cards) = Piles();
        for (int i = 0; i < 3; i++)
            battle.fields[i] = cards[i];
        battle.Hands.AddRange([cards[3], cards[4]]);

        var msg = battle.CardSwap(new() { ["From"] = "Hand1", ["To"] = "Field2" });

        Assert.Same(cards[4], battle.fields[2]);
        Assert.Same(cards[2], battle.Hands[1]);
        Assert.Equal(cards[4].Id, msg[MsgKey.CardId]);
        // The order matters to whoever plays the events: the field card leaves and arrives in the
        // hand before the hand card leaves, and the combination is computed last, on the new
        // field.
        Assert.Equal([GMEvent.CardLeaveField, GMEvent.CardRecordChanged, GMEvent.CardSwapToHand, GMEvent.CardLeaveHand, GMEvent.CalcCombination],
            ChildTypes(msg));
        Assert.Equal(cards[2].Id, msg.GetEventTypeMsg(GMEvent.CardSwapToHand)![MsgKey.CardId]);
        Assert.Equal(cards[4].Id, msg.GetEventTypeMsg(GMEvent.CardLeaveHand)![MsgKey.CardId]);
    }

    [Theory]
    [InlineData("CardSwap", "Field0", "Hand0")]
    [InlineData("CardSwap", "Hand0", "Field0")]
    [InlineData("CardSwap", "Field1", "Field0")]
    [InlineData("Discard", "1", null)]
    [InlineData("ToDeck", "1", null)]
    public void Moves_naming_an_empty_slot_answer_empty_and_cost_nothing(string action, string first, string? second)
    {
        var (run, battle, cards) = Piles();
        battle.fields[0] = Tagged(cards[0], "FreeDiscard", 1);
        // Makes Hand0 an existing slot without a card, which is different from an index beyond the
        // hand.
        battle.Hands.Add(null);
        var before = run.Master.StateJson();

        var answer = action switch
        {
            "CardSwap" => battle.CardSwap(new() { ["From"] = first, ["To"] = second }),
            "Discard" => battle.Discard(new() { ["Index"] = int.Parse(first) }),
            _ => battle.ToDeck(new() { ["Index"] = int.Parse(first) }),
        };

        Assert.Equal(0, answer.Type);
        Assert.Empty(answer.GetChildren());
        // Comparing the whole serialized state also catches hidden costs, such as a spent use or a
        // changed counter, that the slots alone would not show.
        Assert.Equal(before, run.Master.StateJson());
        Assert.Same(cards[0], battle.fields[0]);
    }

    [Theory]
    [InlineData("Field2", "Field", 2)]
    [InlineData("Hand7", "Hand", 7)]
    public void Slot_names_split_into_place_and_index(string text, string name, int index)
    {
        GameMaster.BattleScene.SplitString(text, out var n, out var i);
        Assert.Equal((name, index), (n, i));
    }
}
