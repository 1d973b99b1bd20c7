using Core;
using Core.Tests.Run;
using static Core.Tests.Places.Store.StoreFixture;

namespace Core.Tests.Places.Store;

public class StoreSceneTests
{
    [Fact]
    public void Purchases_pay_grant_the_offered_object_and_mark_it_sold_and_a_replay_rebuilds_the_store()
    {
        var table = Table();
        table.MasterUsers![0].Gold = 300;
        var (gm, store, user) = Open(table);
        var info = store.GetSceneInfo();
        Assert.Equal(
            ["SceneType", "PrefabName", "SceneId", "ParentId", "Background", "World", "NewRunes", "NewArtifacts", "SoldIds", "UserGold", "UnEquipPrice", "ReRollPrice"],
            info.Keys);
        Assert.Equal((300, 20, 25), (info[MsgKey.UserGold], info[MsgKey.UnEquipPrice], info[MsgKey.ReRollPrice]));
        Assert.Equal(7, store.newRunes.Count);
        Assert.InRange(store.newArtifacts.Count, 1, 3);

        var rune = store.newRunes[0];
        int runePrice = table.MasterRunes!.First(r => r.Id == rune.MasterID).Price;
        var bought = Act(gm, store, "PressRune", 0).GetEventTypeMsg(GMEvent.GoldSpent)!;
        Assert.Equal((300 - runePrice, runePrice), (bought[MsgKey.Total], bought[MsgKey.Amount]));
        Assert.Equal([GMEvent.RunePurchased, GMEvent.AddRune], bought.GetChildren().Select(m => (GMEvent)m.Type));
        Assert.Equal(0, bought.GetChildren()[0][MsgKey.Index]);
        Assert.Same(rune, user.RuneInventory![0]);
        Assert.Equal([rune.Id], store.SoldIds);

        var before = gm.StateJson();
        Assert.Equal("Already sold", Refusal(() => Act(gm, store, "PressRune", 0)));
        Assert.Equal(before, gm.StateJson());

        var artifact = store.newArtifacts[^1];
        int index = store.newArtifacts.Count - 1;
        int artifactPrice = table.MasterArtifacts!.First(a => a.Id == artifact.MasterID).Price;
        var got = Act(gm, store, "PressArtifact", index).GetEventTypeMsg(GMEvent.GoldSpent)!;
        Assert.Equal(artifactPrice, got[MsgKey.Amount]);
        Assert.Equal(index, got.GetEventTypeMsg(GMEvent.ArtifactShopPurchased)![MsgKey.Index]);
        Assert.Same(artifact, got.GetEventTypeMsg(GMEvent.AddArtifact)![MsgKey.Artifact]);
        Assert.Contains(artifact, user.Artifacts);
        Assert.Equal("Already sold", Refusal(() => Act(gm, store, "PressArtifact", index)));
        Assert.Equal([rune.Id, artifact.Id], store.SoldIds);

        var rerolled = Act(gm, store, "PressReRoll").GetEventTypeMsg(GMEvent.GoldSpent)!;
        Assert.Equal(25, rerolled[MsgKey.Amount]);
        var offer = rerolled.GetEventTypeMsg(GMEvent.StoreSceneReRolled)!;
        Assert.Equal(store.newRunes, (List<Rune>)offer[MsgKey.NewRunes]!);
        Assert.Equal(store.newArtifacts, (List<Artifact>)offer[MsgKey.NewArtifacts]!);
        Assert.Equal([rune.Id, artifact.Id], store.SoldIds);
        Assert.DoesNotContain(store.newRunes.Select(r => r.Id).Concat(store.newArtifacts.Select(a => a.Id)), store.SoldIds.Contains);
        Assert.DoesNotContain(store.newArtifacts, a => a.MasterID == artifact.MasterID);
        Act(gm, store, "PressRune", 1);

        var restored = RunStart.Replay(gm, table);
        Assert.Equal(["Already sold", "Already sold"], restored.ReplayFailures);
        Assert.Equal(gm.StateJson(), restored.StateJson());
        var again = Assert.IsType<GameMaster.StoreScene>(restored.GetTopScene());
        Assert.Equal(store.newRunes.Select(r => (r.Id, r.MasterID)), again.newRunes.Select(r => (r.Id, r.MasterID)));
        Assert.Equal(store.newArtifacts.Select(a => (a.Id, a.MasterID)), again.newArtifacts.Select(a => (a.Id, a.MasterID)));
        Assert.Equal(store.SoldIds, again.SoldIds);

        Act(gm, store, "Close");
        Assert.Contains(store.SceneId, gm.closedSceneIds);
        Assert.IsType<GameMaster.MapScene>(gm.GetTopScene());
    }

    [Theory]
    [InlineData("PressReRoll", null)]
    [InlineData("PressRune", 0)]
    [InlineData("PressArtifact", 0)]
    public void A_payment_refused_for_gold_changes_nothing_and_the_replay_refuses_it_again(string action, int? index)
    {
        var table = Table();
        table.MasterUsers![0].Gold = 0;
        var (gm, store, _) = Open(table);
        var before = gm.StateJson();
        Assert.Equal(RuleRefusal.NotEnoughGold, Refusal(() => Act(gm, store, action, index)));
        Assert.Equal(before, gm.StateJson());
        var restored = RunStart.Replay(gm, table);
        Assert.Equal([RuleRefusal.NotEnoughGold], restored.ReplayFailures);
        Assert.Equal(before, restored.StateJson());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_full_rune_inventory_refuses_first_even_a_rune_already_sold(int slots)
    {
        var table = Table();
        table.MasterUsers![0].MaxRuneCount = slots;
        var (gm, store, user) = Open(table);
        if (slots > 0)
            Act(gm, store, "PressRune", 0);
        int gold = user.Gold;
        Assert.Equal(RuleRefusal.RuneInvenFull, Refusal(() => Act(gm, store, "PressRune", 0)));
        Assert.Equal(RuleRefusal.RuneInvenFull, Refusal(() => Act(gm, store, "PressRune", 1)));
        Assert.Equal(gold, user.Gold);
        Assert.Equal(slots, store.SoldIds.Count);
    }

    [Theory]
    [InlineData(19, false)]
    [InlineData(20, true)]
    public void The_rune_removal_opens_for_its_price_without_paying_here(int gold, bool opens)
    {
        var table = Table();
        table.MasterUsers![0].Gold = gold;
        var (gm, store, user) = Open(table);
        if (!opens)
        {
            Assert.Equal(RuleRefusal.NotEnoughGold, Refusal(() => Act(gm, store, "PressUnEquip")));
            Assert.Null(store.Child);
            return;
        }
        var answer = Act(gm, store, "PressUnEquip");
        Assert.Equal([GMEvent.SceneChildAdded, GMEvent.OpenScene], Kinds(answer));
        Assert.Equal(20, Assert.IsType<GameMaster.UnEquipScene>(store.Child).Price);
        Assert.Equal(gold, user.Gold);
        Assert.Equal(gm.StateJson(), RunStart.Replay(gm, table).StateJson());

        var before = gm.StateJson();
        Assert.Equal("Child kill", Refusal(() => Act(gm, store, "PressUnEquip")));
        Assert.Equal(before, gm.StateJson());
    }

    [Fact]
    public void Showing_the_store_again_clears_its_cancel()
    {
        var (gm, store, _) = Open(Table());
        Act(gm, store, "Cancel");
        Assert.True(store.Canceled);
        store.GetSceneInfo();
        Assert.False(store.Canceled);
    }
}
