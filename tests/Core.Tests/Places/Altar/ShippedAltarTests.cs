/*
 * Plays the altar on the shipped content instead of a hand-built table: a run is started, the hero
 * is given the bell, the altar node's own OnSelect action opens the SummonScene, and presses sent
 * through RunStart.Do check that one reroll is granted and used.
 */
using Core;
using Core.Tests.Run;

namespace Core.Tests.Places.Altar;

public class ShippedAltarTests
{
    private static readonly MasterTable Shipped;

    static ShippedAltarTests()
    {
        Shipped = ShippedContent.Load();
    }

    [Fact]
    public void The_altar_node_opens_the_altar_where_the_bell_grants_one_reroll()
    {
        var (gm, _) = RunStart.Start(Shipped, 17);
        var map = gm.GetSceneByType<GameMaster.MapScene>()!;
        // Another scene may lie over the map after the start; closing it puts the map on top
        // before the node's action runs.
        if (gm.GetTopScene() != map)
            RunStart.Do(gm, gm.GetTopScene(), "Close");
        var node = Shipped.MasterMapNodes!.Single(n => n.Id == "Node_Altar");
        Assert.Contains(Shipped.MasterLocalMapConfigs!, l => l.Chance != null && l.Chance.ContainsKey(node.Type!));
        var user = RunStart.UserOf(gm);
        user.AddArtifact(map, Shipped.MasterArtifacts!.Single(a => a.Id == "SummonBell"));
        Util.ToObject<GameMaster.EventAction>(node.OnSelect!).Do(user, map);
        var altar = Assert.IsType<GameMaster.SummonScene>(gm.GetTopScene());

        var summoned = RunStart.Do(gm, altar, "PressSummon");
        Assert.NotNull(summoned.GetEventTypeMsg(GMEvent.SummonSceneShowReroll));
        Assert.NotNull(RunStart.Do(gm, altar, "ReRoll").GetEventTypeMsg(GMEvent.SummonSceneRerolled));
        // Once a reroll was granted, a further summon must not announce another.
        Assert.Null(RunStart.Do(gm, altar, "PressSummon").GetEventTypeMsg(GMEvent.SummonSceneShowReroll));
        Assert.Empty(RunStart.Types(RunStart.Do(gm, altar, "ReRoll")));
    }
}
