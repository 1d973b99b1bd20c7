/*
 * Tests how nodes form a tree, and how messages climb it and are broadcast back down. Nodes write
 * to one shared log as "name:direction:type", and a TopRecorder at the root turns every message
 * that reaches it into a broadcast. Starting a node sends messages too, so most tests step the
 * host once and clear the log before the action they check. Destruction also takes a step to show
 * its effect, and the exact log then gives the order of climb, broadcast and removal.
 */
using Foundation;
using EngineNode = Engine.Host.Node;

namespace Game.Tests;

public sealed class TreeTests : IDisposable
{
    private readonly ViewFixture f = new();
    private readonly List<string> log = [];

    public void Dispose() => f.Dispose();

    private T Add<T>(string name, EngineNode? parent = null) where T : Recorder, new() => f.AddLogged<T>(name, log, parent);

    [Fact]
    public void A_node_registers_with_the_nearest_view_above_its_object()
    {
        var top = Add<TopRecorder>("Top");
        // A bare object with no view on it. The search for A's parent has to pass through it to
        // reach Top.
        var plain = new EngineNode("Plain");
        plain.SetParent(top.Node);
        var a = Add<Recorder>("A", plain);
        var b = Add<Recorder>("B", top.Node);

        Assert.Same(top, a.ParentNode);
        Assert.Same(top, b.ParentNode);
        Assert.Equal([a, b], top.Children);
        Assert.Null(top.ParentNode);
    }

    [Fact]
    public void A_preset_parent_is_reached_upwards_but_sends_nothing_down()
    {
        var top = Add<TopRecorder>("Top");
        var side = Add<Recorder>("Side", top.Node);
        var node = new EngineNode("Preset");
        var preset = node.AddComponent<Recorder>();
        // This node is not made through Add, so the shared log has to be attached by hand.
        preset.Log = log;
        // A parent set before the node joins the tree is kept, although the object is then placed
        // under Top and not under Side.
        preset.ParentNode = side;
        node.SetParent(top.Node);
        f.Host.Step();
        log.Clear();

        preset.NotifyUp(new Message { Type = MessageEvent.MapTokenSelected, Origin = preset });

        // The message climbs through Side, the preset parent. The broadcast then reaches Side but
        // not Preset, since neither Side nor Top lists it as a child.
        Assert.Equal(["Preset:up:MapTokenSelected", "Side:up:MapTokenSelected", "Top:up:MapTokenSelected",
            "Top:down:MapTokenSelected:Preset", "Side:down:MapTokenSelected:Preset"], log);
        Assert.DoesNotContain(preset, side.Children);
        Assert.DoesNotContain(preset, top.Children);
    }

    [Fact]
    public void A_message_climbs_to_the_top_unless_a_node_keeps_it()
    {
        var top = Add<TopRecorder>("Top");
        var keeper = Add<Stopper>("Keeper", top.Node);
        var leaf = Add<Recorder>("Leaf", keeper.Node);
        f.Host.Step();
        log.Clear();

        // CustomSceneAction is the kind a Stopper keeps by default, so Top never sees it and no
        // broadcast follows.
        leaf.NotifyUp(new Message { Type = MessageEvent.CustomSceneAction, Origin = leaf });
        Assert.Equal(["Leaf:up:CustomSceneAction", "Keeper:kept:CustomSceneAction"], log);

        log.Clear();
        leaf.NotifyUp(new Message { Type = MessageEvent.CardClicked, Origin = leaf });
        // The climb finishes before the broadcast begins, and the broadcast comes back to the
        // sender as well.
        Assert.Equal(["Leaf:up:CardClicked", "Keeper:up:CardClicked", "Top:up:CardClicked",
            "Top:down:CardClicked:Leaf", "Keeper:down:CardClicked:Leaf", "Leaf:down:CardClicked:Leaf"], log);
    }

    [Fact]
    public void A_broadcast_visits_parents_before_children_and_siblings_in_order()
    {
        var top = Add<TopRecorder>("Top");
        var a = Add<Recorder>("A", top.Node);
        Add<Recorder>("A1", a.Node);
        Add<Recorder>("A2", a.Node);
        var b = Add<Recorder>("B", top.Node);
        Add<Recorder>("B1", b.Node);
        f.Host.Step();
        log.Clear();

        top.BroadcastDown(new Message { Type = MessageEvent.OpenMapView });

        // The text before the first colon is the node's name. The order is depth first: A's
        // children come before A's sibling B.
        Assert.Equal(["Top", "A", "A1", "A2", "B", "B1"], log.Select(l => l.Split(':')[0]));
    }

    [Fact]
    public void Every_nodes_start_is_broadcast_to_the_whole_tree()
    {
        var top = Add<TopRecorder>("Top");
        Add<Recorder>("A", top.Node);
        f.Host.Step();

        Assert.Contains("Top:down:Created:A", log);
        Assert.Contains("A:down:Created:A", log);
        // Top's own start reaches A too, because both nodes were registered before the step that
        // starts them.
        Assert.Contains("A:down:Created:Top", log);
    }

    [Fact]
    public void A_destroyed_node_is_still_listed_while_its_message_is_broadcast_and_leaves_as_the_climb_unwinds()
    {
        var top = Add<TopRecorder>("Top");
        var middle = Add<Recorder>("Middle", top.Node);
        var leaf = Add<Recorder>("Leaf", middle.Node);
        var sibling = Add<Recorder>("Sibling", middle.Node);
        f.Host.Step();
        var listedDuringBroadcast = new List<bool>();
        // Runs when the broadcast reaches Sibling, which comes after Leaf in the list, and notes
        // whether Middle still lists Leaf at that moment.
        sibling.Seen = _ => listedDuringBroadcast.Add(middle.Children.Contains(leaf));
        log.Clear();

        leaf.Node.Destroy();
        f.Host.Step();

        // Leaf receives the broadcast of its own end, since it leaves Middle's children after the
        // climb and the broadcast inside it have returned. Removing it earlier would drop the
        // "Leaf:down" entry and change the list while it is being walked.
        Assert.Equal(["Leaf:up:Destroyed", "Middle:up:Destroyed", "Top:up:Destroyed",
            "Top:down:Destroyed:Leaf", "Middle:down:Destroyed:Leaf", "Leaf:down:Destroyed:Leaf",
            "Sibling:down:Destroyed:Leaf"], log);
        Assert.Equal([true], listedDuringBroadcast);
        Assert.Equal([sibling], middle.Children);
    }

    /// <summary>
    /// Leaf's message has to climb through Middle, which is being destroyed in the same step. Keep
    /// must hear of both nodes, so the dying parent still has to pass messages on. The order of the
    /// two reports is left open.
    /// </summary>
    [Fact]
    public void The_nodes_of_a_destroyed_subtree_all_report_through_the_dying_parent()
    {
        var top = Add<TopRecorder>("Top");
        var keep = Add<Recorder>("Keep", top.Node);
        var middle = Add<Recorder>("Middle", top.Node);
        Add<Recorder>("Leaf", middle.Node);
        f.Host.Step();
        log.Clear();

        middle.Node.Destroy();
        f.Host.Step();

        Assert.Contains("Keep:down:Destroyed:Middle", log);
        Assert.Contains("Keep:down:Destroyed:Leaf", log);
        Assert.Contains("Middle:up:Destroyed", log);
        Assert.Equal([keep], top.Children);
        Assert.True(middle.IsGone);
    }

    [Fact]
    public void Close_destroys_at_the_end_of_the_frame()
    {
        var top = Add<TopRecorder>("Top");
        var leaf = Add<Recorder>("Leaf", top.Node);
        f.Host.Step();
        log.Clear();

        leaf.Close();
        // Close alone sends nothing; the Destroyed message appears once the frame is stepped.
        Assert.Empty(log);
        f.Host.Step();
        Assert.Contains("Top:down:Destroyed:Leaf", log);
        Assert.Empty(top.Children);
    }

    [Fact]
    public void Nodes_destroyed_while_the_application_quits_send_nothing()
    {
        var top = Add<TopRecorder>("Top");
        var leaf = Add<Recorder>("Leaf", top.Node);
        f.Host.Step();
        log.Clear();
        // The flag must be set before the step, because that is when a closed node would send its
        // Destroyed message.
        f.Services.IsQuitting = true;
        try
        {
            leaf.Close();
            f.Host.Step();
        }
        finally
        {
            // Reset even if the step throws, so that the fixture is disposed with the flag off.
            f.Services.IsQuitting = false;
        }
        Assert.Empty(log);
    }

    [Fact]
    public void A_copied_message_keeps_entries_and_kind_but_not_the_sender()
    {
        var sender = Add<Recorder>("Sender");
        var original = new Message { Type = MessageEvent.SetBGMVolume, Origin = sender, ["Volume"] = 0.5f };
        var copy = new Message(original);
        // Changes the copy to show that the entries are not shared: the original still holds 0.5
        // afterwards.
        copy["Volume"] = 0.25f;

        Assert.Equal(MessageEvent.SetBGMVolume, copy.Type);
        Assert.Null(copy.Origin);
        Assert.Equal(0.5f, original["Volume"]);
        // A message or request created without a type is Invalid, so a forgotten type does not
        // pass for a real kind.
        Assert.Equal(MessageEvent.Invalid, new Message().Type);
        Assert.Equal(RequestAction.Invalid, new Request().Type);
    }
}
