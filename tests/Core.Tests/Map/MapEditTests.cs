/*
 * Tests the changes made to a finished map: adding a token, changing or revealing a node, and
 * generating a dungeon node. Each call alters the map and returns a message, and the tests check
 * one against the other. Level supplies an entered map of fixed rows whose current node is the
 * start node; the dungeon tests generate blocks instead and do not enter the map. Links made along
 * with a new node come back as child messages.
 */
using static Core.Tests.Map.MapFixture;

namespace Core.Tests.Map;

public class MapEditTests
{
    /// <summary>
    /// The plain records plus Gift, whose type, theme, decoration and background differ from
    /// theirs, so that values taken from it can be told from values kept.
    /// </summary>
    private static List<MasterMapNode> Nodes()
    {
        var nodes = PlainNodes();
        nodes.Add(Node("Gift", "Reward", Theme.Castle));
        nodes[^1].IconDeco = "deco_gift";
        nodes[^1].Background = "bg_gift";
        return nodes;
    }

    private static (GameMaster Master, GameMaster.MapScene Map) Level(string rows = "A|A A|A")
    {
        var (master, top, _) = NewRun(Table(Nodes()));
        var map = Open(master, top, Config(start: rows));
        map.Enter();
        return (master, map);
    }

    [Fact]
    public void Added_node_is_hard_linked_untyped_and_reachable_from_the_current_node_only()
    {
        var (master, map) = Level();
        // Read before the call, since the new token takes this number and moves the counter on.
        int id = master.nextObjectId;
        var msg = map.AddMapToken("Gift", out var node);
        Assert.Equal((id, true, false, null), (node.Id, node.HardLink, node.Hidden, node.Type));
        Assert.Equal(("Gift", "icon_Gift", "NAME_Gift", "DESC_Gift"), (node.MasterId, node.Image, node.Name, node.Desc));
        Assert.Equal((Theme.Castle, "deco_gift", "bg_gift"), (node.Theme, node.IconDeco, node.Background));
        // The current node is in row 0, so the token goes into row 1 behind the two nodes already
        // there, at column 2.
        Assert.Same(node, map.content[1][2]);
        Assert.Equal(GMEvent.MapNodeAdded, (GMEvent)msg.Type);
        Assert.Equal((1, 2), ((int)msg[MsgKey.Row]!, (int)msg[MsgKey.Column]!));
        var info = Assert.IsType<GameMaster.MapScene.MapToken>(msg[MsgKey.Info]);
        Assert.NotSame(node, info);
        Assert.Equal(Util.SerializeJson(node), Util.SerializeJson(info));
        var link = Assert.Single(msg.GetChildren());
        Assert.Equal((GMEvent.MapNodeLinked, map.content[0][0].Id, id), ((GMEvent)link.Type, (int)link[MsgKey.From]!, (int)link[MsgKey.To]!));
        Assert.Single(map.Nodes(), t => t.LinkTo.Contains(id));
        Assert.Empty(node.LinkTo);
    }

    [Fact]
    public void Adding_below_the_last_row_appends_a_row()
    {
        var (_, map) = Level("A");
        var msg = map.AddMapToken("Gift", out var node);
        Assert.Equal(2, map.content.Count);
        Assert.Equal((1, 0), ((int)msg[MsgKey.Row]!, (int)msg[MsgKey.Column]!));
        Assert.Same(node, map.content[1][0]);
    }

    [Fact]
    public void Add_map_node_action_finds_the_runs_map_or_fails()
    {
        var (master, map) = Level();
        var place = new GameMaster.Scene();
        place.Init(master, map, 1);
        map.PushChild(place);
        // Run from a scene below the map, so the map has to be found by way of the parent.
        var action = new GameMaster.AddMapNode { MasterMapNodeId = "Gift" };
        Assert.Equal(GMEvent.MapNodeAdded, (GMEvent)action.Do(map.RequiredUser, place).Type);
        Assert.Equal(3, map.content[1].Count);

        var (_, top, user) = NewRun(Table());
        var e = Assert.Throws<InvalidOperationException>(() => action.Do(user, top));
        Assert.Equal("Scene not matched", e.Message);
    }

    [Fact]
    public void Changed_node_takes_the_records_id_and_icon_only()
    {
        var (_, map) = Level();
        var node = map.content[1][0];
        var msg = map.ChangeMapNode(node, "Gift", 1.5);
        // Gift's type is Reward and its theme Castle, so A, NAME_N_A and Plain show what was kept.
        Assert.Equal(("Gift", "icon_Gift", "A", "NAME_N_A", Theme.Plain), (node.MasterId, node.Image, node.Type, node.Name, node.Theme));
        Assert.Equal((GMEvent.MapNodeChanged, node.Id, "icon_Gift", 1.5),
            ((GMEvent)msg.Type, (int)msg[MsgKey.IdNumber]!, (string)msg[MsgKey.Image]!, (double)msg[MsgKey.FocusTime]!));
        Assert.Throws<InvalidOperationException>(() => map.ChangeMapNode(node, "Nothing", 0));
    }

    [Fact]
    public void Revealed_node_takes_a_fitting_record_of_the_type()
    {
        var (_, map) = Level();
        var nodes = map.Master!.MasterTable.MasterMapNodes!;
        // Also of type Reward, but bound to a progress between 0.0 and 0.2. The node in the middle
        // row of three does not meet that, so each of the four passes has to settle on Gift.
        nodes.Add(Node("GiftHigh", "Reward", Theme.Lava, cndt: """{"Type": "CheckProgress", "Min": 0.0, "Max": 0.2}"""));
        var node = map.content[1][1];
        node.Hidden = true;
        for (int i = 0; i < 4; i++)
        {
            var msg = map.RevealHidden(node, "Reward");
            Assert.Equal(("Reward", false, "Gift", "bg_gift", Theme.Castle), (node.Type, node.Hidden, node.MasterId, node.Background, node.Theme));
            Assert.Equal((GMEvent.HiddenMapNodeRevealed, node.Id), ((GMEvent)msg.Type, (int)msg[MsgKey.MapNodeId]!));
            // Unlike the answer of AddMapToken, this one carries the map's own node rather than a
            // copy.
            Assert.Same(node, msg[MsgKey.Info]);
        }
        Assert.Throws<InvalidOperationException>(() => map.RevealHidden(node, "Nothing"));
    }

    [Fact]
    public void Generated_dungeon_joins_its_block_row_from_above_and_leads_into_the_next_block()
    {
        // The blocks fill row 0, rows 1 and 2, and row 3. The dungeon of block 1 goes behind the
        // two nodes of row 1, and its own link skips row 2 to reach row 3.
        var (master, top, _) = NewRun(Table(Nodes(), Layout(1, 2), Layout(2, 2), Layout(1, 3)));
        var map = Open(master, top, Config(start: null));
        var msg = map.GenerateDungeon(1);
        var node = map.content[1][2];
        Assert.True(node.HardLink);
        Assert.Equal((GMEvent.MapNodeAdded, 1, 2), ((GMEvent)msg.Type, (int)msg[MsgKey.Row]!, (int)msg[MsgKey.Column]!));
        var links = msg.GetChildren();
        Assert.All(links, l => Assert.Equal(GMEvent.MapNodeLinked, (GMEvent)l.Type));
        Assert.Equal(node.Id, (int)links[0][MsgKey.From]!);
        Assert.Equal(3, map.GetStep((int)links[0][MsgKey.To]!));
        Assert.Equal(Ids(map.content[0]), links.Skip(1).Select(l => (int)l[MsgKey.From]!));
        Assert.All(links.Skip(1), l => Assert.Equal(node.Id, (int)l[MsgKey.To]!));
        Assert.Equal(3, links.Count);
    }

    [Fact]
    public void Generated_dungeon_of_the_last_block_leads_nowhere()
    {
        var (master, top, _) = NewRun(Table(Nodes(), Layout(1, 2), Layout(1, 3)));
        var map = Open(master, top, Config(start: null));
        // Block 1 is row 1, the last row, so the two children are just the links from row 0.
        var msg = map.GenerateDungeon(1);
        Assert.Equal(2, msg.GetChildren().Count);
        Assert.Empty(map.content[1][3].LinkTo);
    }
}
