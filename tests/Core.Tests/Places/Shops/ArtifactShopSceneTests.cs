using Core;
using Core.Tests.Run;
using static Core.Tests.Places.Village.VillageFixture;

namespace Core.Tests.Places.Shops;

public class ArtifactShopSceneTests
{
    private static (GameMaster Gm, GameMaster.ArtifactShopScene Shop, User User) OpenShop(string extra = "", int gold = 500)
    {
        var (gm, _, _) = Open(Table($$"""{"Type": "ArtifactShopScene"{{extra}}}"""));
        var user = RunStart.UserOf(gm);
        user.Gold = gold;
        return (gm, Assert.IsType<GameMaster.ArtifactShopScene>(gm.GetTopScene()), user);
    }

    private static GameMessage Buy(GameMaster gm, GameMaster.ArtifactShopScene shop, int index) =>
        RunStart.Do(gm, shop, "Press", (MsgKey.Index, index));

    private const string Given = """, "Candidates": ["Lamp", "", "Bell"]""";

    [Fact]
    public void PricesAreCopiedByPositionAndShownWithTheOffer()
    {
        var (_, shop, _) = OpenShop(Given, gold: 77);
        Assert.Equal([40, 0, 90], shop.Prices);
        var info = shop.GetSceneInfo();
        Assert.Equal(["Background", "Candidates", "TakeAmount", "LeftTakeAmount", "SoldIndexes", "UserGold", "Prices"], info.Keys.Skip(4));
        Assert.Equal((77, 3), (info[MsgKey.UserGold], info[MsgKey.TakeAmount]));
        Assert.Equal([40, 0, 90], (List<int>)info[MsgKey.Prices]!);
    }

    [Fact]
    public void DrawnCandidatesArePricedFromTheirMasters()
    {
        var (gm, shop, _) = OpenShop();
        Assert.Equal(3, shop.Candidates.Count);
        Assert.Equal(shop.Candidates.Select(id => gm.MasterTable.MasterArtifacts!.First(a => a.Id == id).Price), shop.Prices);
    }

    [Fact]
    public void APurchaseTakesTheOfferThenPays()
    {
        var (gm, shop, user) = OpenShop(Given);
        var bought = Own(Buy(gm, shop, 2));
        Assert.Equal((GMEvent.ArtifactShopPurchased, 2), ((GMEvent)bought.Type, bought[MsgKey.Index]));
        Assert.Equal([GMEvent.NewArtifactAdderConfirmed, GMEvent.GoldSpent], ChildKinds(bought));
        Assert.Equal(90, bought.GetEventTypeMsg(GMEvent.GoldSpent)![MsgKey.Amount]);
        Assert.Equal((410, "Bell"), (user.Gold, user.Artifacts[^1].MasterID));
        Assert.Equal([2], shop.SoldIndexes);
        Assert.Equal(2, shop.LeftTakeAmount);
    }

    [Fact]
    public void ShortGoldAnswersNotEnoughMoneyAndChangesNothing()
    {
        var (gm, shop, user) = OpenShop(Given, gold: 89);
        var before = gm.StateJson();
        var refused = Own(Buy(gm, shop, 2));
        Assert.Equal((GMEvent.ArtifactShopNotEnoughMoney, 2), ((GMEvent)refused.Type, refused[MsgKey.Index]));
        Assert.Empty(refused.GetChildren());
        Assert.Equal(before, gm.StateJson());
        Assert.Empty(user.Artifacts);
    }

    [Fact]
    public void ABoughtCandidateIsNeitherGrantedNorPaidAgain()
    {
        var (gm, shop, user) = OpenShop(Given);
        Buy(gm, shop, 0);
        Assert.Empty(Kinds(Buy(gm, shop, 0)));
        Assert.Equal(460, user.Gold);
        Assert.Single(user.Artifacts);
        Assert.Equal(2, shop.LeftTakeAmount);
    }

    [Fact]
    public void TheLastTakeClosesTheShopAndThePaymentFollowsTheClose()
    {
        var (gm, shop, user) = OpenShop(""", "Candidates": ["Lamp", "Horn", "Bell"]""");
        Buy(gm, shop, 0);
        Buy(gm, shop, 1);
        var last = Kinds(Buy(gm, shop, 2));
        Assert.True(last.IndexOf(GMEvent.CloseScene) < last.LastIndexOf(GMEvent.GoldSpent));
        Assert.Contains(shop.SceneId, gm.closedSceneIds);
        Assert.Equal(500 - 40 - 55 - 90, user.Gold);
    }

    [Fact]
    public void OneTakeWithTheTicketIsStillPaidInGold()
    {
        var (gm, shop, user) = OpenShop(Given + """, "TakeAmount": 1""", gold: 40);
        GiveTicket(gm, user);
        var answer = Buy(gm, shop, 0);
        Assert.Null(answer.GetEventTypeMsg(GMEvent.ArtifactActivated));
        Assert.Equal(0, user.Gold);
        Assert.Contains(shop.SceneId, gm.closedSceneIds);
    }

    [Fact]
    public void AReplayedRunReopensTheShopWithItsCandidatesPricesAndSales()
    {
        var table = Table("""{"Type": "ArtifactShopScene"}""");
        var (gm, _, _) = Open(table);
        var shop = Assert.IsType<GameMaster.ArtifactShopScene>(gm.GetTopScene());
        Buy(gm, shop, 1);
        Assert.Empty(Kinds(Buy(gm, shop, 1)));
        Assert.Equal([1], shop.SoldIndexes);

        var restored = RunStart.Replay(gm, table);
        Assert.Equal(gm.StateJson(), restored.StateJson());
        var again = Assert.IsType<GameMaster.ArtifactShopScene>(restored.GetTopScene());
        Assert.Equal(shop.Candidates, again.Candidates);
        Assert.Equal(shop.Prices, again.Prices);
        Assert.Equal(shop.SoldIndexes, again.SoldIndexes);
        Assert.Equal(Util.SerializeJson(shop.GetSceneInfo()), Util.SerializeJson(again.GetSceneInfo()));
    }
}
