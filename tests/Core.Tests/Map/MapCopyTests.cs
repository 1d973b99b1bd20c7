/*
 * Checks two places where a map hands out copies: Clone of a whole scene, and the token put in the
 * answer of AddMapNode. The first test fills a generated map with test values, then compares its
 * clone with the same map read back from its JSON tree. The second compares the answered token
 * with the node stored in the map's rows.
 */
using Core.Tests.Json;
using Core.Tests.Run;
using static Core.Tests.Map.MapFixture;

namespace Core.Tests.Map;

/// <summary>The map's copies for the map view, made without JSON, read as its JSON form does and share nothing that changes.</summary>
public class MapCopyTests
{
    private static GameMaster.MapScene NewMap()
    {
        var (master, top, _) = NewRun(Table());
        return Open(master, top, Config(start: "A|B B|C"));
    }

    /// <summary>A map holding every kind of member, each plain member with a value of its own.</summary>
    private static GameMaster.MapScene Loaded()
    {
        var map = NewMap();
        var config = map.MapConfig!;
        config.NodeThemes = [Theme.Forest];
        config.StartContents = [[new NodeInfo { Type = "A" }]];
        // The empty second row checks that a row without nodes survives the copy as well.
        config.EndContents = [[new NodeInfo { Type = "C" }], []];
        config.MonsterSwap["Slime"] = "Bat";
        map.OnChildClosed["3"] = Util.ToObject<GameMaster.EventAction>(JsonData.Parse("{\"Type\": \"Talk\", \"Cndts\": [{}]}"));
        WrittenGraph.FillPlainMembers(map);
        return map;
    }

    [Fact]
    public void A_map_copy_writes_as_its_JSON_form_reads_back_and_shares_nothing_that_changes()
    {
        var map = Loaded();
        var read = Util.ToObject<GameMaster.Scene>(JsonMapper.ToTree(map));
        // Collected from the source map so that the last assertion can look for the clone's
        // objects among them; a hit is reported by type name, which tells what is shared.
        var live = WrittenGraph.Objects(map);

        var copy = map.Clone();

        Assert.IsType<GameMaster.MapScene>(copy);
        Assert.Equal(JsonMapper.Write(read), JsonMapper.Write(copy));
        Assert.Equal(WrittenGraph.Describe(read), WrittenGraph.Describe(copy));
        Assert.Empty(WrittenGraph.Objects(copy).Where(live.Contains).Select(o => o.GetType().Name));
    }

    [Fact]
    public void An_added_node_is_answered_with_a_copy_of_it()
    {
        var map = NewMap();
        var action = new GameMaster.AddMapNode { MasterMapNodeId = "N_A" };

        var info = (GameMaster.MapScene.MapToken)action.Do(map.RequiredUser, map)[MsgKey.Info]!;

        var node = map.content.SelectMany(r => r).Single(n => n.Id == info.Id);
        Assert.NotSame(node, info);
        Assert.NotSame(node.LinkTo, info.LinkTo);
        Assert.Equal(JsonMapper.Write(node), JsonMapper.Write(info));
    }
}
