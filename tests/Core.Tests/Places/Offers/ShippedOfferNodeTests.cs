/*
 * Runs four nodes of the shipped content on a started run: each must be enabled, have its type
 * among some local map's chances, open the expected scene through its OnSelect action, and give
 * the map back on Cancel.
 */
using Core;
using Core.Tests.Run;

namespace Core.Tests.Places.Offers;

public class ShippedOfferNodeTests
{
    private static readonly MasterTable Shipped;

    static ShippedOfferNodeTests()
    {
        Shipped = ShippedContent.Load();
    }

    [Theory]
    [InlineData("Node_Exchange", typeof(GameMaster.CardExchangeScene2))]
    [InlineData("Node_Exchange_Swap", typeof(GameMaster.CardExchangeScene))]
    [InlineData("Node_Offer_Cards", typeof(GameMaster.NewCardAdder))]
    [InlineData("Node_Offer_Artifact", typeof(GameMaster.NewArtifactAdder))]
    public void The_shipped_node_opens_its_place_on_the_first_map(string nodeId, Type scene)
    {
        var (gm, _) = RunStart.Start(Shipped, 31);
        var map = gm.GetSceneByType<GameMaster.MapScene>()!;
        // A run may begin with another scene above the map; it is closed first, so that the node
        // opens directly over the map.
        if (gm.GetTopScene() != map)
            RunStart.Do(gm, gm.GetTopScene(), "Close");
        Assert.Same(map, gm.GetTopScene());
        var node = Shipped.MasterMapNodes!.Single(n => n.Id == nodeId);
        Assert.True(node.Enabled);
        Assert.Contains(Shipped.MasterLocalMapConfigs!, l => l.Chance != null && l.Chance.ContainsKey(node.Type!));
        Util.ToObject<GameMaster.EventAction>(node.OnSelect!).Do(RunStart.UserOf(gm), map);
        var opened = gm.GetTopScene();
        Assert.IsType(scene, opened);
        RunStart.Do(gm, opened, "Cancel");
        Assert.Same(map, gm.GetTopScene());
    }
}
