using Core;

namespace Core.Tests.EventActions;

public class RuneAndPotionActionTests
{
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
    public void AFullInventoryGetsNoRuneButTheDrawsAreMade()
    {
        var run = new ActionRun();
        run.User.RuneInventory = [new Rune(), new Rune()];
        int nextId = run.Master.nextObjectId;
        var before = run.Snapshot();
        const string json = """{"Type":"AddRune","TierChances":[1]}""";
        Assert.False(run.IsMeaningful(json));
        var answer = run.Do(json);
        Assert.Equal(0, answer.Type);
        Assert.Equal(3, run.DrawsSince(before));
        Assert.Equal(nextId, run.Master.nextObjectId);
    }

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
    public void RandomRunesMakeRoomAndDrawOnceEachFromTheScene()
    {
        var run = new ActionRun();
        run.User.RuneInventory = [new Rune()];
        var before = run.Snapshot();
        var answer = run.Do("""{"Type":"AddRandomRune","Amount":2}""");
        Assert.Equal(2, run.DrawsSince(before));
        Assert.Equal(3, run.User.RuneInventory!.Count);
        Assert.DoesNotContain(null, run.User.RuneInventory);
        Assert.Equal([1, 2], answer.GetChildren().Select(c => (int)c[MsgKey.Index]!));
    }

    [Fact]
    public void ARandomCardWithAFreeSlotThatIsNoHallucinationGetsTheRune()
    {
        var run = new ActionRun();
        var full = run.AddCard("Knight1");
        full.RuneSlots![0] = new Rune();
        var dream = run.AddCard("Scout1");
        dream["Hallucination"] = 1;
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
    public void WithNoCardToTakeItTheRuneIsMadeAndNothingIsEquipped()
    {
        var run = new ActionRun();
        run.AddCard("Knight1").RuneSlots![0] = new Rune();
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
    public void TheLastUpgradedCardGetsARandomRune(bool upgraded, int draws)
    {
        var run = new ActionRun();
        run.AddCard("Knight1");
        var mage = run.AddCard("Mage1");
        run.User.LastUpgradedCard = upgraded ? mage.Id : "999";
        var before = run.Snapshot();
        var answer = run.Do("""{"Type":"EquipRandomEquipment","Chances":[0,1]}""");
        Assert.Equal(draws, run.DrawsSince(before));
        Assert.Equal(0, answer.Type);
        Assert.Equal(upgraded, answer.GetEventTypeMsg(GMEvent.CardRuneEquipped) != null);
        Assert.Equal(upgraded ? "Storm" : null, mage.RuneSlots![0]?.MasterID);
    }

    [Theory]
    [InlineData("""{"Type":"AddPotion","Id":"Blue"}""", 0)]
    [InlineData("""{"Type":"AddPotion"}""", 2)]
    public void PotionByIdDrawsNothingAndAtRandomDrawsAKeyPerEnabledPotion(string json, int draws)
    {
        var run = new ActionRun();
        var before = run.Snapshot();
        var answer = run.Do(json);
        Assert.Equal(draws, run.DrawsSince(before));
        Assert.Equal((int)GMEvent.PotionAdded, answer.Type);
        Assert.Contains(run.User.Potions[0]!.MasterID, new[] { "Red", "Blue" });
    }

    [Fact]
    public void FullPotionSlotsGetNothingButTheDrawsAreMade()
    {
        var run = new ActionRun();
        run.User.Potions = [new Potion()];
        var before = run.Snapshot();
        Assert.False(run.IsMeaningful("""{"Type":"AddPotion"}"""));
        Assert.Equal(0, run.Do("""{"Type":"AddPotion"}""").Type);
        Assert.Equal(2, run.DrawsSince(before));
    }

    [Fact]
    public void RandomPotionsSkipAFullBagWithoutDrawing()
    {
        var run = new ActionRun();
        run.User.Potions = [null, new Potion()];
        var before = run.Snapshot();
        var answer = run.Do("""{"Type":"AddRandomPotion","Amount":2}""");
        Assert.Equal(1, run.DrawsSince(before));
        var added = Assert.Single(answer.GetChildren());
        Assert.Equal((int)GMEvent.PotionAdded, added.Type);
        Assert.Equal("Red", ((Potion)added[MsgKey.Potion]!).MasterID);
    }

    [Fact]
    public void AnEmptyPotionOfferGivesNothing()
    {
        var run = new ActionRun();
        run.Master.MasterTable = new MasterTable();
        var answer = run.Do("""{"Type":"AddRandomPotion","Amount":2}""");
        Assert.Empty(answer.GetChildren());
        Assert.Equal(2, run.User.EmptyPotionSlot);
    }

    [Fact]
    public void PotionSlotsAreAddedEmpty()
    {
        var run = new ActionRun();
        var answer = run.Do("""{"Type":"AddPotionSlot","Amount":2}""");
        Assert.Equal((int)GMEvent.PotionSlotExtended, answer.Type);
        Assert.Equal(2, answer[MsgKey.Count]);
        Assert.Equal(4, run.User.EmptyPotionSlot);
    }

    public static TheoryData<string, object[]> Values => new()
    {
        { """{"Type":"AddRune","Id":"Tide","Cndts":[{"Type":"CardCountChecker","Amount":4}]}""", [4] },
        { """{"Type":"AddRandomRune","Amount":2,"Cndts":[{"Type":"CardCountChecker","Amount":4}]}""", [2] },
        { """{"Type":"AddRandomPotion","Amount":3,"Cndts":[{"Type":"CardCountChecker","Amount":4}]}""", [3] },
        { """{"Type":"AddPotionSlot","Amount":3,"Cndts":[{"Type":"CardCountChecker","Amount":4}]}""", [4] },
    };

    [Theory]
    [MemberData(nameof(Values))]
    public void ValuesComeInTheirOrder(string json, object[] expected) =>
        Assert.Equal(expected, ActionRun.Action(json).GetValues().ToArray());
}
