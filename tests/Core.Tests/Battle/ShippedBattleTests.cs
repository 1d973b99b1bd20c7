/*
 * Opens battles from the shipped content table, which the static constructor loads once for the
 * tests to share. NodesAndWorlds supplies the node and world pairs; the theory then runs a node's
 * OnSelect action in a fresh run per theme and inspects the battle left as the place's child. The
 * last test opens a named dungeon with a deck too small to fill the field.
 */
using Core;
using static Core.Tests.Battle.BattleFixture;
using GameState = Core.GameMaster.BattleScene.GameState;

namespace Core.Tests.Battle;

/// <summary>The shipped map nodes open battles that the shipped dungeons and monsters can fill.</summary>
public class ShippedBattleTests
{
    private static readonly MasterTable Shipped;

    static ShippedBattleTests()
    {
        Shipped = ShippedContent.Load();
    }

    public static TheoryData<string, string> NodesAndWorlds()
    {
        var data = new TheoryData<string, string>();
        // A node without a world is paired with every map config, while one with a world gets only
        // the configs of that world.
        foreach (var node in Shipped.MasterMapNodes!.Where(n => n.Type is "Battle1" or "Elite" or "Boss"))
            foreach (var config in Shipped.MasterMapConfigs!.Where(c => node.World == null || c.World == node.World))
                data.Add(node.Id!, config.World!);
        return data;
    }

    [Theory]
    [MemberData(nameof(NodesAndWorlds))]
    public void Battle_node_opens_a_battle_with_monsters_in_every_world_theme(string nodeId, string world)
    {
        var node = Shipped.MasterMapNodes!.Single(n => n.Id == nodeId);
        var config = Shipped.MasterMapConfigs!.Single(c => c.World == world);
        // Theme.None means the config's own themes are tried; with a null list there, the loop has
        // nothing to check.
        var themes = node.Theme == Theme.None ? config.NodeThemes ?? [] : [node.Theme];
        foreach (var theme in themes)
        {
            var run = NewRun(Shipped, 3, "FireKnight1", "WaterMage1", "EarthGuard1");
            run.Place.Config = new GameMaster.MapConfig { World = world };
            run.Place.MapTheme = theme;

            var answer = Util.ToObject<GameMaster.EventAction>(node.OnSelect!).Do(run.User, run.Place);

            var battle = Assert.IsType<GameMaster.BattleScene>(run.Place.Child);
            Assert.Equal(GMEvent.SceneChildAdded, (GMEvent)answer.Type);
            Assert.NotEmpty(battle.stages);
            Assert.All(battle.stages, s => Assert.NotEmpty(s.Monsters));
            Assert.Equal(GameState.Swapping, battle.state);
        }
    }

    [Fact]
    public void Small_decks_draw_the_shipped_empty_cards()
    {
        var run = NewRun(Shipped, 3, "FireKnight1", "WaterMage1");
        run.User.HandCount = 2;
        var (battle, _) = Open(run, "{\"Type\": \"BattleScene\", \"DungeonId\": \"Forest_Normal_1\"}");

        // Two owned cards and a HandCount of 2 bring in three "Empty" cards, which leaves no field
        // slot null.
        Assert.Equal(3, run.User.Cards.Count(c => c.MasterGuid == "Empty"));
        Assert.All(battle.fields, Assert.NotNull);
    }
}
