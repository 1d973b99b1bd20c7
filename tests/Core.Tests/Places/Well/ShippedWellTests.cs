/*
 * Runs the well from the shipped content: its map node opens the well scene, and leaving that
 * scene heals a fifth of the user's maximum HP. The content is loaded once in the static
 * constructor and shared.
 */
using Core;
using Core.Tests.Run;

namespace Core.Tests.Places.Well;

public class ShippedWellTests
{
    private static readonly MasterTable Shipped;

    static ShippedWellTests()
    {
        Shipped = ShippedContent.Load();
    }

    [Fact]
    public void The_well_node_opens_the_well_which_heals_on_leaving()
    {
        var (gm, _) = RunStart.Start(Shipped, 5);
        var map = gm.GetSceneByType<GameMaster.MapScene>()!;
        // A run may start with another scene above the map, which has to be closed first.
        if (gm.GetTopScene() != map)
            RunStart.Do(gm, gm.GetTopScene(), "Close");
        var node = Shipped.MasterMapNodes!.Single(n => n.Id == "Node_Well");
        // At least one local map configuration must give the node's type a chance, or the well
        // could not turn up through them.
        Assert.Contains(Shipped.MasterLocalMapConfigs!, l => l.Chance != null && l.Chance.ContainsKey(node.Type!));
        var user = RunStart.UserOf(gm);
        user.HP = 1;
        // The node's action is run directly, so the test does not depend on a well being on the
        // generated map.
        Util.ToObject<GameMaster.EventAction>(node.OnSelect!).Do(user, map);
        var well = Assert.IsType<GameMaster.WellScene>(gm.GetTopScene());

        Assert.Equal(1, user.HP);
        RunStart.Do(gm, well, "Close");
        // The cast drops the fraction: a MaxHP of 72 gives 14.4, so 14 is healed and HP ends at
        // 15.
        Assert.Equal(1 + (int)(0.2 * user.MaxHP), user.HP);
        Assert.Same(map, gm.GetTopScene());
    }
}
