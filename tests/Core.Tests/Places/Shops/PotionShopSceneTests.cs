using Core;
using Core.Tests.Run;
using static Core.Tests.Places.Village.VillageFixture;

namespace Core.Tests.Places.Shops;

public class PotionShopSceneTests
{
    private static (GameMaster Gm, GameMaster.PotionShopScene Shop, User User) OpenShop(string shelf, int gold = 200, int freeSlots = 2)
    {
        var (gm, _, _) = Open(Table($$"""{"Type": "PotionShopScene", "Potions": [{{shelf}}]}"""));
        var user = RunStart.UserOf(gm);
        user.Gold = gold;
        for (int i = 0; i < freeSlots; i++)
            user.Potions.Add(null);
        return (gm, Assert.IsType<GameMaster.PotionShopScene>(gm.GetTopScene()), user);
    }

    private static GameMessage Buy(GameMaster gm, GameMaster.PotionShopScene shop, int index) =>
        RunStart.Do(gm, shop, "BuyPotion", (MsgKey.PotionIndex, index));

    [Fact]
    public void Opens_on_its_shelf_without_drawing()
    {
        var (gm, shop, _) = OpenShop("\"P1\", \"\", \"P2\"", gold: 123);
        var info = shop.GetSceneInfo();
        Assert.Equal(["SceneType", "PrefabName", "SceneId", "ParentId", "Background", "Potions", "SoldIndexes", "UserGold"], info.Keys);
        Assert.Equal(["P1", "", "P2"], (List<string>)info[MsgKey.Potions]!);
        Assert.Equal(123, info[MsgKey.UserGold]);
        Assert.Equal(shop.SceneId + 1, gm.nextObjectId);
    }

    [Fact]
    public void A_potion_is_granted_before_it_is_paid_and_each_place_sells_once()
    {
        var (gm, shop, user) = OpenShop("\"P1\", \"\", \"P2\"");
        var first = Buy(gm, shop, 0).GetEventTypeMsg(GMEvent.PotionPurchased)!;
        Assert.Equal((0, "P1"), (first[MsgKey.Index], ((MasterPotion)first[MsgKey.Info]!).Id));
        Assert.Equal([GMEvent.PotionAdded, GMEvent.GoldSpent], ChildKinds(first));
        Assert.Equal(30, first.GetEventTypeMsg(GMEvent.GoldSpent)![MsgKey.Amount]);
        Assert.Empty(Kinds(Buy(gm, shop, 1)));
        Assert.Equal(2, Buy(gm, shop, 2).GetEventTypeMsg(GMEvent.PotionPurchased)![MsgKey.Index]);
        Assert.Empty(Kinds(Buy(gm, shop, 0)));
        Assert.Equal([0, 2], shop.SoldIndexes);
        Assert.Equal(110, user.Gold);
        Assert.Equal(["P1", "P2"], user.Potions.Skip(2).Select(p => p!.MasterID));
        Assert.ThrowsAny<Exception>(() => Buy(gm, shop, 3));
    }

    [Theory]
    [InlineData(29, 1)]
    [InlineData(500, 0)]
    public void Short_gold_or_a_full_belt_answers_empty_and_changes_nothing(int gold, int freeSlots)
    {
        var (gm, shop, user) = OpenShop("\"P1\"", gold, freeSlots);
        var before = gm.StateJson();
        Assert.Empty(Kinds(Buy(gm, shop, 0)));
        Assert.Equal(before, gm.StateJson());
        Assert.Empty(shop.SoldIndexes);
        Assert.Equal(gold, user.Gold);
    }

    [Fact]
    public void The_gold_ticket_never_pays_here()
    {
        var (gm, shop, user) = OpenShop("\"P1\"", gold: 30);
        GiveTicket(gm, user);
        var answer = Buy(gm, shop, 0);
        Assert.Null(answer.GetEventTypeMsg(GMEvent.ArtifactActivated));
        Assert.Equal(0, user.Gold);
    }

    [Fact]
    public void Leaving_closes_the_shop()
    {
        var (gm, shop, _) = OpenShop("\"P1\"");
        RunStart.Do(gm, shop, "Close");
        Assert.Contains(shop.SceneId, gm.closedSceneIds);
    }
}
