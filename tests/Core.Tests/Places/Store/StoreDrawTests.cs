using Core;
using Core.Tests.Run;
using static Core.Tests.Places.Store.StoreFixture;

namespace Core.Tests.Places.Store;

public class StoreDrawTests
{
    [Theory]
    [InlineData(0, new double[] { 1, 3, 3 }, new double[] { 5, 2 }, 11u)]
    [InlineData(2, new double[] { 3, 5, 5 }, new double[] { 7, 4 }, 12u)]
    [InlineData(3, new double[] { 4, 6, 6 }, new double[] { 8, 5 }, 13u)]
    public void TheLevelWeighsTheTiersOnceAndEachOfferTakesTwoDrawsRunesFirst(int level, double[] runeWeights, double[] artifactWeights, uint seed)
    {
        var (gm, store, user) = Direct(level, seed);
        Assert.Equal(runeWeights, store.RuneTierChances);
        Assert.Equal(artifactWeights, store.ArtifactTierChances);
        var rng = new SimpleRNG(seed);
        Assert.Equal(gm.GetRandomRunes(runeWeights, 7, rng.GetUint()), store.newRunes.Select(r => r.MasterID));
        Assert.Equal(gm.GetRandomArtifacts(artifactWeights, [], 3, rng.GetUint()), store.newArtifacts.Select(a => a.MasterID));

        user.Gold = 25;
        store.PressReRoll();
        Assert.Equal(runeWeights, store.RuneTierChances);
        Assert.Equal(artifactWeights, store.ArtifactTierChances);
        Assert.Equal(gm.GetRandomRunes(runeWeights, 7, rng.GetUint()), store.newRunes.Select(r => r.MasterID));
        Assert.Equal(gm.GetRandomArtifacts(artifactWeights, [], 3, rng.GetUint()), store.newArtifacts.Select(a => a.MasterID));
    }

    [Fact]
    public void The_data_can_set_the_chances_and_counts_before_the_level_is_added()
    {
        var store = new GameMaster.StoreScene { RuneTierChances = [0, 0, 1], ArtifactTierChances = [0, 1], RuneCount = 3, ArtifactCount = 1 };
        Direct(0, 4, store);
        var ids = store.newRunes.Select(r => r.MasterID).ToList();
        Assert.Equal(3, ids.Count);
        Assert.All(ids, id => Assert.Equal(2, StoreFixture.Runes().First(m => m.Id == id).Tier));
        Assert.Equal(["Gale", "Void"], ids.Take(2).Order());
        Assert.Equal(1, Artifacts().First(a => a.Id == Assert.Single(store.newArtifacts).MasterID).Tier);
    }

    [Theory]
    [InlineData(new double[0])]
    [InlineData(new double[] { 0, 0, 0 })]
    public void AnEmptyOrWeightlessChanceListAlwaysChoosesTierZero(double[] chances)
    {
        var store = new GameMaster.StoreScene { RuneTierChances = chances.ToList(), ArtifactTierChances = chances.ToList() };
        Direct(0, 21, store);
        Assert.Equal(7, store.newRunes.Count);
        Assert.All(store.newRunes, r => Assert.Equal(0, r.Tier));
        Assert.All(store.newArtifacts, a => Assert.Equal(0, Artifacts().First(m => m.Id == a.MasterID).Tier));
        Assert.Equal(3, store.newArtifacts.Count);
    }

    [Theory]
    [InlineData(1u)]
    [InlineData(2u)]
    [InlineData(3u)]
    [InlineData(4u)]
    [InlineData(5u)]
    public void Offers_never_repeat_an_owned_artifact_and_runes_repeat_only_once_their_tier_is_used_up(uint seed)
    {
        var (gm, store, user) = Direct(1, seed);
        user.Gold = 1000;
        for (int round = 0; round < 4; round++)
        {
            var ids = store.newArtifacts.Select(a => a.MasterID).ToList();
            Assert.Equal(ids.Distinct(), ids);
            Assert.DoesNotContain(ids, user.ArtifactIds.Contains);
            Assert.DoesNotContain("GoldTicket", ids);
            AssertRunesRepeatOnlyWhenTheirTierIsUsedUp(store.newRunes);
            if (store.newArtifacts.Count > 0)
                store.PressArtifact(new() { ["Index"] = round % store.newArtifacts.Count });
            store.PressReRoll();
        }
    }

    private static void AssertRunesRepeatOnlyWhenTheirTierIsUsedUp(List<Rune> runes)
    {
        var pool = StoreFixture.Runes().Where(r => r.RandomObtain).ToList();
        var seen = new List<string>();
        foreach (var rune in runes)
        {
            if (seen.Contains(rune.MasterID!))
                Assert.All(pool.Where(r => r.Tier == rune.Tier), r => Assert.Contains(r.Id!, seen));
            seen.Add(rune.MasterID!);
        }
        Assert.DoesNotContain("Relic", seen);
        Assert.Equal(runes.Count, runes.Select(r => r.Id).Distinct().Count());
    }

    [Theory]
    [InlineData("PressReRoll", null)]
    [InlineData("PressRune", 0)]
    [InlineData("PressArtifact", 0)]
    public void The_gold_ticket_pays_the_first_payment_of_each_store_only(string first, int? index)
    {
        var table = Table();
        table.MasterUsers![0].Gold = 0;
        var (gm, root) = RunStart.Start(table);
        var user = RunStart.UserOf(gm);
        user.AddArtifact(root, table.MasterArtifacts!.First(a => a.Id == "GoldTicket"));
        var ticket = user.Artifacts.Single();
        RunStart.Do(gm, root, "UsePotion", (MsgKey.Index, 0));
        var store = Assert.IsType<GameMaster.StoreScene>(gm.GetTopScene());

        var paid = Act(gm, store, first, index).GetEventTypeMsg(GMEvent.ArtifactActivated)!;
        Assert.Equal((ticket.Id, true), (paid[MsgKey.ArtifactId], paid[MsgKey.Delay]));
        Assert.Null(paid.GetEventTypeMsg(GMEvent.GoldSpent));
        Assert.True(store._goldCouponUsed);
        Assert.Equal(0, user.Gold);
        Assert.Equal(RuleRefusal.NotEnoughGold, Refusal(() => Act(gm, store, "PressReRoll")));

        user.Gold = 25;
        Assert.Equal(25, Act(gm, store, "PressReRoll").GetEventTypeMsg(GMEvent.GoldSpent)![MsgKey.Amount]);
        var second = new GameMaster.StoreScene();
        second.Init(gm, store, 9);
        Assert.False(second._goldCouponUsed);
        Assert.NotNull(second.PressReRoll().GetEventTypeMsg(GMEvent.ArtifactActivated));
    }

    [Fact]
    public void The_ticket_never_opens_the_rune_removal_below_its_price()
    {
        var (gm, store, user) = Direct(0, 3);
        user.AddArtifact(store, Artifacts().First(a => a.Id == "GoldTicket"));
        user.Gold = 19;
        Assert.Throws<RuleRefusal>(store.PressUnEquip);
        user.Gold = 20;
        store.PressUnEquip();
        Assert.False(store._goldCouponUsed);
        Assert.Equal(20, user.Gold);
    }
}
