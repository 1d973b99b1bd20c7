/*
 * Checks how runes and potions reach the inventory, a card's slot or the potion slots, and how
 * many random draws that costs. Tests that count draws take a Snapshot of the generator, run the
 * action from JSON and ask DrawsSince for the difference. The counts are part of the expected
 * behaviour: some actions draw even when nothing can be given, others look for room first. Two
 * tests also compare Master.nextObjectId to tell whether a rune was made.
 */
using Core;

namespace Core.Tests.EventActions;

public class RuneAndPotionActionTests
{
    /// <summary>
    /// The draws are one for the tier plus one for each enabled rune in it. The second tier yields
    /// Storm alone, so 1 + 1 = 2; the first holds Ember and Tide, so 1 + 2 = 3 and either may come
    /// out.
    /// </summary>
    [Theory]
    [InlineData("""{"Type":"AddRune","Id":"Tide"}""", 0, "Tide")]
    [InlineData("""{"Type":"AddRune","TierChances":[0,1]}""", 2, "Storm")]
    [InlineData("""{"Type":"AddRune","TierChances":[1]}""", 3, null)]
    public void RuneByIdDrawsNothingAndByTierDrawsTheTierThenAKeyPerEnabledRune(string json, int draws, string? id)
    {
        var run = new ActionRun();
        var before = run.Snapshot();
        var answer = run.Do(json);
        Assert.Equal(draws, run.DrawsSince(before));
        Assert.Equal((int)GMEvent.AddRune, answer.Type);
        var rune = Assert.IsType<Rune>(answer[MsgKey.Rune]);
        if (id != null)
            Assert.Equal(id, rune.MasterID);
        else
            Assert.Contains(rune.MasterID, new[] { "Ember", "Tide" });
        Assert.Same(rune, run.User.RuneInventory![0]);
    }

    [Fact]
    public void A_full_inventory_gets_no_rune_but_the_draws_are_made()
    {
        var run = new ActionRun();
        run.User.RuneInventory = [new Rune(), new Rune()];
        int nextId = run.Master.nextObjectId;
        var before = run.Snapshot();
        const string json = """{"Type":"AddRune","TierChances":[1]}""";
        Assert.False(run.IsMeaningful(json));
        var answer = run.Do(json);
        Assert.Equal(0, answer.Type);
        // As many draws as with room, one for the tier and two keys, so the generator moves on
        // alike in both cases. The unchanged nextObjectId shows that no rune was made.
        Assert.Equal(3, run.DrawsSince(before));
        Assert.Equal(nextId, run.Master.nextObjectId);
    }

    /// <summary>
    /// An unknown Id ends in KeyNotFoundException, and chances that pick the third tier, where
    /// there is no rune, end in InvalidOperationException. IsType wants exactly that class, not one
    /// derived from it.
    /// </summary>
    [Theory]
    [InlineData("""{"Type":"AddRune","Id":"Nope"}""", typeof(KeyNotFoundException))]
    [InlineData("""{"Type":"AddRune","TierChances":[0,0,1]}""", typeof(InvalidOperationException))]
    [InlineData("""{"Type":"AddRandomRune","Chances":[0,0,1]}""", typeof(InvalidOperationException))]
    [InlineData("""{"Type":"RandomCardEquipRune","Id":"Nope"}""", typeof(KeyNotFoundException))]
    [InlineData("""{"Type":"AddPotion","Id":"Nope"}""", typeof(KeyNotFoundException))]
    public void MasterDataThatNamesNothingIsAnError(string json, Type error)
    {
        var run = new ActionRun();
        Assert.IsType(error, Record.Exception(() => run.Do(json)));
    }

    [Fact]
    public void Random_runes_make_room_and_draw_once_each_from_the_scene()
    {
        var run = new ActionRun();
        // The inventory has no free place, yet it grows from 1 to 3, unlike with AddRune, which
        // gives nothing to a full one. The new runes land at indexes 1 and 2.
        run.User.RuneInventory = [new Rune()];
        var before = run.Snapshot();
        var answer = run.Do("""{"Type":"AddRandomRune","Amount":2}""");
        Assert.Equal(2, run.DrawsSince(before));
        Assert.Equal(3, run.User.RuneInventory!.Count);
        Assert.DoesNotContain(null, run.User.RuneInventory);
        Assert.Equal([1, 2], answer.GetChildren().Select(c => (int)c[MsgKey.Index]!));
    }

    [Fact]
    public void A_random_card_with_a_free_slot_that_is_no_hallucination_gets_the_rune()
    {
        var run = new ActionRun();
        var full = run.AddCard("Knight1");
        full.RuneSlots![0] = new Rune();
        var dream = run.AddCard("Scout1");
        dream["Hallucination"] = 1;
        // The only card left to choose: Knight1's slot is taken and Scout1 is marked as a
        // hallucination. Choosing among one still costs a draw.
        var open = run.AddCard("Mage1");
        var before = run.Snapshot();
        var answer = run.Do("""{"Type":"RandomCardEquipRune","Id":"Storm"}""");
        Assert.Equal(1, run.DrawsSince(before));
        Assert.Equal((int)GMEvent.CardRuneEquipped, answer.Type);
        Assert.Equal(open.Id, answer[MsgKey.CardId]);
        Assert.Equal("Storm", open.RuneSlots![0]!.MasterID);
        Assert.Contains("Storm", run.User.addedRuneIds);
    }

    [Fact]
    public void With_no_card_to_take_it_the_rune_is_made_and_nothing_is_equipped()
    {
        var run = new ActionRun();
        run.AddCard("Knight1").RuneSlots![0] = new Rune();
        // Read after the card is set up, so the difference counts only what the action makes. One
        // id and one draw are used up even though no card can take the rune.
        int nextId = run.Master.nextObjectId;
        var before = run.Snapshot();
        var answer = run.Do("""{"Type":"RandomCardEquipRune","Id":"Storm"}""");
        Assert.Equal(0, answer.Type);
        Assert.Empty(answer.GetChildren());
        Assert.Equal(1, run.DrawsSince(before));
        Assert.Equal(nextId + 1, run.Master.nextObjectId);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void The_last_upgraded_card_gets_a_random_rune(bool upgraded, int draws)
    {
        var run = new ActionRun();
        run.AddCard("Knight1");
        var mage = run.AddCard("Mage1");
        // The card is looked up by Id; 999 fits none, and then nothing is drawn.
        run.User.LastUpgradedCard = upgraded ? mage.Id : "999";
        var before = run.Snapshot();
        var answer = run.Do("""{"Type":"EquipRandomEquipment","Chances":[0,1]}""");
        Assert.Equal(draws, run.DrawsSince(before));
        Assert.Equal(0, answer.Type);
        // The answer itself keeps Type 0 in both cases, so the equipping has to be looked for with
        // GetEventTypeMsg.
        Assert.Equal(upgraded, answer.GetEventTypeMsg(GMEvent.CardRuneEquipped) != null);
        Assert.Equal(upgraded ? "Storm" : null, mage.RuneSlots![0]?.MasterID);
    }

    /// <summary>
    /// The random case draws two keys, one for Red and one for Blue.
    /// </summary>
    [Theory]
    [InlineData("""{"Type":"AddPotion","Id":"Blue"}""", 0)]
    [InlineData("""{"Type":"AddPotion"}""", 2)]
    public void Potion_by_id_draws_nothing_and_at_random_draws_a_key_per_enabled_potion(string json, int draws)
    {
        var run = new ActionRun();
        var before = run.Snapshot();
        var answer = run.Do(json);
        Assert.Equal(draws, run.DrawsSince(before));
        Assert.Equal((int)GMEvent.PotionAdded, answer.Type);
        Assert.Contains(run.User.Potions[0]!.MasterID, new[] { "Red", "Blue" });
    }

    [Fact]
    public void Full_potion_slots_get_nothing_but_the_draws_are_made()
    {
        var run = new ActionRun();
        run.User.Potions = [new Potion()];
        var before = run.Snapshot();
        Assert.False(run.IsMeaningful("""{"Type":"AddPotion"}"""));
        Assert.Equal(0, run.Do("""{"Type":"AddPotion"}""").Type);
        // A full set of slots does not save the draws, unlike with AddRandomPotion.
        Assert.Equal(2, run.DrawsSince(before));
    }

    [Fact]
    public void Random_potions_skip_a_full_bag_without_drawing()
    {
        var run = new ActionRun();
        // One free slot for two potions: the first costs a draw and fills it, the second finds no
        // room and draws nothing.
        run.User.Potions = [null, new Potion()];
        var before = run.Snapshot();
        var answer = run.Do("""{"Type":"AddRandomPotion","Amount":2}""");
        Assert.Equal(1, run.DrawsSince(before));
        var added = Assert.Single(answer.GetChildren());
        Assert.Equal((int)GMEvent.PotionAdded, added.Type);
        Assert.Equal("Red", ((Potion)added[MsgKey.Potion]!).MasterID);
    }

    [Fact]
    public void An_empty_potion_offer_gives_nothing()
    {
        var run = new ActionRun();
        // An empty table offers no potion, and the action ends without an error, leaving both
        // slots empty.
        run.Master.MasterTable = new MasterTable();
        var answer = run.Do("""{"Type":"AddRandomPotion","Amount":2}""");
        Assert.Empty(answer.GetChildren());
        Assert.Equal(2, run.User.EmptyPotionSlot);
    }

    [Fact]
    public void Potion_slots_are_added_empty()
    {
        var run = new ActionRun();
        var answer = run.Do("""{"Type":"AddPotionSlot","Amount":2}""");
        Assert.Equal((int)GMEvent.PotionSlotExtended, answer.Type);
        // Count tells the slots added, not the total, which goes from 2 to 4.
        Assert.Equal(2, answer[MsgKey.Count]);
        Assert.Equal(4, run.User.EmptyPotionSlot);
    }

    /// <summary>
    /// The random actions list their own Amount; AddRune and AddPotionSlot list only the
    /// condition's 4, so the slot Amount of 3 does not appear.
    /// </summary>
    public static TheoryData<string, object[]> Values => new()
    {
        { """{"Type":"AddRune","Id":"Tide","Cndts":[{"Type":"CardCountChecker","Amount":4}]}""", [4] },
        { """{"Type":"AddRandomRune","Amount":2,"Cndts":[{"Type":"CardCountChecker","Amount":4}]}""", [2] },
        { """{"Type":"AddRandomPotion","Amount":3,"Cndts":[{"Type":"CardCountChecker","Amount":4}]}""", [3] },
        { """{"Type":"AddPotionSlot","Amount":3,"Cndts":[{"Type":"CardCountChecker","Amount":4}]}""", [4] },
    };

    [Theory]
    [MemberData(nameof(Values))]
    public void Values_come_in_their_order(string json, object[] expected) =>
        Assert.Equal(expected, ActionRun.Action(json).GetValues().ToArray());
}
