using Core;
using static Core.Tests.Battle.BattleFixture;
using static Core.Tests.Battle.PileFixture;

namespace Core.Tests.Battle;

/// <summary>Discards, swaps, the used pile and leaving the battle.</summary>
public class BattleMoveTests
{
    [Fact]
    public void Marked_discard_refills_from_the_used_pile_below_the_discarded_card()
    {
        var (_, battle, cards) = Piles();
        battle.used.Add(cards[0]);
        battle.deck.Add(cards[1]);
        battle.fields[0] = Tagged(Tagged(cards[2], "NextDrawFromUsed", 1.0), "FreeDiscard", 1);
        battle.fields[1] = cards[3];
        battle.fields[2] = cards[4];

        battle.Discard(new() { ["Index"] = 0 });

        Assert.Same(cards[0], battle.fields[0]);
        Assert.Equal([cards[2]], battle.used);
        Assert.Equal([cards[1]], battle.deck);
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

        Assert.Empty(battle.Discard(new() { ["Index"] = 1 }).GetChildren());
        Assert.Empty(battle.Discard(new() { ["Index"] = 2 }).GetChildren());
        Assert.NotEmpty(battle.Discard(new() { ["Index"] = 0 }).GetChildren());
        battle.fields[0] = cards[2];
        Assert.False(battle.CanFreeDiscard(cards[2]));
        Assert.True(battle.IsFreeDiscard(cards[2]));
    }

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
        battle.Hands.Add(cards[1]);
        Assert.False(battle.IsFreeDiscard(cards[0]));
    }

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
        if (from.StartsWith("Field1", StringComparison.Ordinal))
            cards[1]["Heavy"] = 1.0;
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
        Assert.Equal(cards[4].Id, msg["CardId"]);
        Assert.Equal([GMEvent.CardLeaveField, GMEvent.CardRecordChanged, GMEvent.CardSwapToHand, GMEvent.CardLeaveHand, GMEvent.CalcCombination],
            ChildTypes(msg));
        Assert.Equal(cards[2].Id, msg.GetEventTypeMsg(GMEvent.CardSwapToHand)!["CardId"]);
        Assert.Equal(cards[4].Id, msg.GetEventTypeMsg(GMEvent.CardLeaveHand)!["CardId"]);
    }

    [Fact]
    public void Swap_naming_an_empty_slot_is_refused()
    {
        var (_, battle, cards) = Piles();
        battle.fields[0] = cards[0];
        battle.Hands.Add(null);
        Assert.Equal(0, battle.CardSwap(new() { ["From"] = "Field0", ["To"] = "Hand0" }).Type);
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

    [Fact]
    public void Used_pile_takes_cards_but_not_hallucinations_or_one_time_cards()
    {
        var (_, battle, cards) = Piles();
        battle.fields[0] = cards[0];
        battle.Hands.Add(Tagged(cards[1], "Hallucination", 1.0));
        battle.deck.Add(Tagged(cards[2], "OneTimeUse", 1));

        var fromField = battle.ToUsed(cards[0], true);
        var destroyed = battle.ToUsed(cards[1], true);
        var sealedCard = battle.ToUsed(cards[2], true);

        Assert.Equal([cards[0]], battle.used);
        Assert.Null(battle.fields[0]);
        Assert.NotNull(fromField.GetEventTypeMsg(GMEvent.CardLeaveField));
        Assert.Equal([cards[1]], battle.DestroyedCards);
        Assert.NotNull(destroyed.GetEventTypeMsg(GMEvent.CardDestroyed));
        Assert.Equal([cards[2]], battle.VanishedCards);
        Assert.Equal("Sealed", sealedCard.GetEventTypeMsg(GMEvent.CardVanished)!["Animation"]);
        Assert.Empty(battle.deck);
        Assert.Null(battle.Hands[0]);
    }

    [Fact]
    public void Leaving_the_battle_releases_defence_and_counter()
    {
        var (_, battle, cards) = Piles();
        battle.fields[1] = cards[0];
        battle.defencingCards.AddRange([cards[0], cards[1]]);
        battle.counterCards.Add(cards[0]);

        var msg = battle.RemoveCardFromBattle(cards[0]);

        Assert.Equal([GMEvent.CardRecordChanged, GMEvent.CardDefenceDeactivated, GMEvent.CardCounterDeactivated, GMEvent.CardLeaveField],
            ChildTypes(msg));
        Assert.Equal([cards[1]], battle.defencingCards);
        Assert.Empty(battle.counterCards);
    }

    [Fact]
    public void Removed_card_is_not_destroyed()
    {
        var (_, battle, cards) = Piles();
        cards[0].Removed = true;
        Assert.Equal(0, battle.DestroyCard(cards[0], "Destroyed").Type);
        Assert.Empty(battle.DestroyedCards);
    }

    [Theory]
    [InlineData(0.999, 1)]
    [InlineData(0.0, 0)]
    public void Vanish_may_be_spared_into_the_used_pile(double chance, int toUsed)
    {
        var (run, battle, cards) = Piles();
        run.User._abilities.Add(new Ability { Stat = User.UserAbilityType.ToUsedInsteadVanish, Value = chance });
        battle.deck.Add(cards[0]);

        battle.VanishCard(cards[0], "Vanish");

        Assert.Equal(toUsed, battle.used.Count);
        Assert.Equal(1 - toUsed, battle.VanishedCards.Count);
    }

    [Fact]
    public void Spared_vanish_shows_the_artifact_that_carries_the_ability()
    {
        var (run, battle, cards) = Piles();
        var artifact = new Artifact { Id = 77 };
        artifact.Abilities.Add(new Ability { Stat = User.UserAbilityType.ToUsedInsteadVanish, Value = 0.999 });
        run.User.Artifacts.Add(artifact);

        var msg = battle.VanishCard(cards[0], "Vanish");

        Assert.Equal(GMEvent.ArtifactActivated, (GMEvent)msg.Type);
        Assert.Equal(77, msg["ArtifactId"]);
        Assert.Equal([cards[0]], battle.used);
    }

    [Fact]
    public void One_time_card_under_a_sure_spare_ends_vanished_after_a_bounded_number_of_rolls()
    {
        var (run, battle, cards) = Piles();
        run.User._abilities.Add(new Ability { Stat = User.UserAbilityType.ToUsedInsteadVanish, Value = 1 });
        Tagged(cards[0], "OneTimeUse", 1);

        battle.VanishCard(cards[0], "Sealed");

        Assert.Equal([cards[0]], battle.VanishedCards);
        Assert.Empty(battle.used);
    }

    [Theory]
    [InlineData(0, 3)]
    [InlineData(2, 2)]
    [InlineData(5, 3)]
    public void Unvanishing_draws_a_key_for_every_vanished_card(int n, int returned)
    {
        var (_, battle, cards) = Piles(13);
        battle.VanishedCards.AddRange(cards.Take(3));
        var probe = new SimpleRNG(13);
        var keys = Enumerable.Range(0, 3).Select(_ => probe.GetUniform()).ToList();
        var order = cards.Take(3).Select((c, i) => (c, k: keys[i], i)).OrderBy(p => p.k).ThenBy(p => p.i).Select(p => p.c).ToList();
        var back = new List<Card>();

        var msg = battle.UnvanishCard(back, n);

        Assert.Equal(order.Take(returned), back);
        Assert.Equal(3 - returned, battle.VanishedCards.Count);
        Assert.Equal(Enumerable.Range(0, returned), msg.GetChildren().Select(c => (int)c["Index"]!));
        Assert.Equal(probe.GetUint(), battle.random.GetUint());
    }
}
