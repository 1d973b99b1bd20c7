/*
 * Tests how a scene below the map looks up values by name through GetContext, and how those values
 * follow the map's level and step. Level builds a map of two nodes and four steps with a plain
 * scene pushed onto it, and the tests query that scene, so each answer has to come from further
 * up.
 */
using static Core.Tests.Map.MapFixture;

namespace Core.Tests.Map;

public class MapContextTests
{
    private static (GameMaster Master, GameMaster.MapScene Map, GameMaster.Scene Place) Level(int level)
    {
        var nodes = new List<MasterMapNode> { Node("Start", "A", Theme.Oasis), Node("Next", "B", Theme.Tomb) };
        // Only the start node gets a background; the other is left without one to show what is
        // used instead.
        nodes[0].Background = "bg_start";
        var (master, top, _) = NewRun(Table(nodes));
        var config = Config(start: "A|B|B|B");
        config.Level = level;
        var map = Open(master, top, config);
        var place = new GameMaster.Scene();
        place.Init(master, map, 3);
        map.PushChild(place);
        return (master, map, place);
    }

    [Fact]
    public void Scenes_below_the_map_read_the_levels_values()
    {
        var (_, map, place) = Level(1);
        Assert.Same(map.MapConfig, place.GetContext<GameMaster.MapConfig>("MapConfig"));
        Assert.Equal(0.25, place.GetContext<double>("BossExtraDelta"));
        Assert.Equal(0.2, place.GetContext<double>("MonsterAtkDelta"));
        Assert.Equal(0.4, place.GetContext<double>("MonsterHPDelta"));
        Assert.Equal(0.05, place.GetContext<double>("MonsterPoisonResist"));
        Assert.Equal(0.07, place.GetContext<double>("MonsterStunResist"));
        Assert.Equal(Theme.Oasis, place.GetContext<Theme>("Theme"));
        Assert.Equal("bg_start", place.GetContext<string>("Background"));
        // Three of the four steps give 3 / 4 = 0.75. The map now stands on node B, which has no
        // background, so its theme's name is returned.
        map.step = 3;
        Assert.Equal(0.75f, place.GetContext<float>("MapProgress"));
        Assert.Equal("Tomb", place.GetContext<string>("Background"));
        Assert.Equal("Hero", place.GetContext<User>("User")!.Id);
        Assert.Equal(1, map.Level);
    }

    [Fact]
    public void Values_of_another_type_or_a_missing_difficulty_are_errors()
    {
        var (master, map, place) = Level(0);
        // The progress is a float, and asking for it as a string throws instead of converting it.
        Assert.Throws<InvalidCastException>(() => place.GetContext<string>("MapProgress"));
        master.Difficulty = 4;
        Assert.Throws<InvalidOperationException>(() => map.Difficulty);
    }
}
