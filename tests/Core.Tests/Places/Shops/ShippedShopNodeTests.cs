using Core;
using Core.Tests.Run;

namespace Core.Tests.Places.Shops;

public class ShippedShopNodeTests
{
    private static readonly MasterTable Shipped;

    static ShippedShopNodeTests()
    {
        Shipped = ShippedContent.Load();
    }

    /// <summary>A shipped run on its first map, the village it starts in left.</summary>
    private static (GameMaster Gm, GameMaster.MapScene Map) FirstMap()
    {
        var (gm, _) = RunStart.Start(Shipped, 31);
        var map = gm.GetSceneByType<GameMaster.MapScene>()!;
        if (gm.GetTopScene() != map)
            RunStart.Do(gm, gm.GetTopScene(), "Close");
        Assert.Same(map, gm.GetTopScene());
        return (gm, map);
    }

    private static GameMaster.Scene Select(GameMaster gm, GameMaster.MapScene map, string nodeId)
    {
        var node = Shipped.MasterMapNodes!.Single(n => n.Id == nodeId);
        Assert.True(node.Enabled);
        Util.ToObject<GameMaster.EventAction>(node.OnSelect!).Do(RunStart.UserOf(gm), map);
        return gm.GetTopScene();
    }

    [Fact]
    public void A_run_starts_in_a_village_open_on_its_pub()
    {
        var (gm, _) = RunStart.Start(Shipped, 31);
        var pub = Assert.IsType<GameMaster.PubScene>(gm.GetTopScene());
        var village = Assert.IsType<GameMaster.VillageScene>(pub.Parent);
        Assert.NotEmpty(pub.newCards);
        Assert.NotEmpty(village.StoreScene!.newRunes);
        RunStart.Do(gm, pub, "Cancel");
        Assert.Same(village.StoreScene, gm.GetTopScene());
    }

    [Theory]
    [InlineData("Node_Village", typeof(GameMaster.PubScene), false)]
    [InlineData("Node_PotionShop", typeof(GameMaster.PotionShopScene), true)]
    [InlineData("Node_ArtifactShop", typeof(GameMaster.ArtifactShopScene), true)]
    public void The_shipped_node_opens_its_place(string nodeId, Type scene, bool drawnOnMaps)
    {
        var (gm, map) = FirstMap();
        var type = Shipped.MasterMapNodes!.Single(n => n.Id == nodeId).Type!;
        Assert.Equal(drawnOnMaps, Shipped.MasterLocalMapConfigs!.Any(l => l.Chance != null && l.Chance.ContainsKey(type)));
        var opened = Select(gm, map, nodeId);
        Assert.IsType(scene, opened);
        RunStart.Do(gm, opened, "Close");
        Assert.Same(map, gm.GetTopScene());
    }

    [Fact]
    public void The_potion_shop_shelf_names_shipped_potions_and_the_artifact_shop_prices_its_candidates()
    {
        var (gm, map) = FirstMap();
        var shop = Assert.IsType<GameMaster.PotionShopScene>(Select(gm, map, "Node_PotionShop"));
        Assert.NotEmpty(shop.Potions);
        Assert.All(shop.Potions, id => Assert.Contains(gm.MasterTable.MasterPotions!, p => p.Id == id));
        RunStart.Do(gm, shop, "Close");
        var dealer = Assert.IsType<GameMaster.ArtifactShopScene>(Select(gm, map, "Node_ArtifactShop"));
        Assert.NotEmpty(dealer.Candidates);
        Assert.All(dealer.Prices, price => Assert.True(price > 0));
    }
}
