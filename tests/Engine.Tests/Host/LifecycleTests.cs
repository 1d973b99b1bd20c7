/*
 * Pins down the order in which components wake, enable, start, update and disable as nodes join,
 * leave, hide and show, along with some rules of the node tree. Probes write each callback to one
 * shared log, and tests compare that log after tree changes and after host.Step, which runs
 * frames. Waking and enabling happen inside the tree change itself, while starting and updating
 * need a frame, so where Step is called decides what the log should hold.
 */
using Engine.Host;

namespace Engine.Tests.Host;

public class LifecycleTests
{
    private readonly HeadlessHost host = new();
    private readonly List<string> log = [];

    [Fact]
    public void Wakes_on_joining_the_scene_and_starts_before_its_first_update()
    {
        var node = new Node("a");
        var probe = Probe.On(node, log);
        // Attaching a component to a node outside any scene runs no callbacks; the probe stays
        // Created until the node joins.
        Assert.Empty(log);
        Assert.Equal(LifeState.Created, probe.State);

        host.Scene.Root.AddChild(node);
        Assert.Equal(["a:awake", "a:enable"], log);
        Assert.Equal(LifeState.Woken, probe.State);

        host.Step(2);
        // Start comes in the first frame, just before that frame's update, and is not repeated in
        // the second.
        Assert.Equal(["a:awake", "a:enable", "a:start", "a:update", "a:late", "a:update", "a:late"], log);
        Assert.Equal(LifeState.Started, probe.State);
    }

    [Fact]
    public void A_subtree_wakes_parent_first_in_child_order()
    {
        var top = new Node("top");
        var left = new Node("left");
        var leaf = new Node("leaf");
        var right = new Node("right");
        top.AddChild(left);
        left.AddChild(leaf);
        top.AddChild(right);
        // Probes go on before the subtree joins, so a single AddChild wakes all four and the order
        // comes from the tree walk alone.
        foreach (var n in new[] { top, left, leaf, right })
            Probe.On(n, log);

        host.Scene.Root.AddChild(top);
        // Keeps just the awake entries and cuts "leaf:awake" down to "leaf". The walk is depth
        // first: leaf, under left, wakes before left's sibling right.
        Assert.Equal(["top", "left", "leaf", "right"], log.Where(e => e.EndsWith(":awake")).Select(e => e.Split(':')[0]));
    }

    [Fact]
    public void Inactive_nodes_wake_only_when_shown_and_start_once()
    {
        var parent = new Node("parent") { Active = false };
        var child = new Node("child");
        parent.AddChild(child);
        Probe.On(child, log);
        host.Scene.Root.AddChild(parent);
        host.Step();
        Assert.Empty(log);
        // The child's own Active was never touched; the hidden parent alone makes it inactive in
        // the hierarchy.
        Assert.False(child.ActiveInHierarchy);

        parent.Active = true;
        host.Step();
        parent.Active = false;
        host.Step();
        parent.Active = true;
        host.Step();
        // The first showing gives awake to late, hiding adds only disable, and the second showing
        // gives enable, update and late. The step taken while hidden adds nothing.
        Assert.Equal(
            ["child:awake", "child:enable", "child:start", "child:update", "child:late", "child:disable", "child:enable", "child:update", "child:late"],
            log);
    }

    [Fact]
    public void A_disabled_component_wakes_but_starts_only_once_enabled()
    {
        var node = new Node("n");
        var probe = Probe.On(node, log);
        // Switched off before joining, so the probe wakes without an enable entry; enable and
        // start both wait for the switch.
        probe.Enabled = false;
        host.Scene.Root.AddChild(node);
        host.Step();
        Assert.Equal(["n:awake"], log);

        probe.Enabled = true;
        host.Step();
        Assert.Equal(["n:awake", "n:enable", "n:start", "n:update", "n:late"], log);
    }

    [Fact]
    public void A_component_added_to_a_live_node_wakes_at_once()
    {
        var node = new Node("n");
        host.Scene.Root.AddChild(node);
        // The node is already live, so awake and enable are logged inside AddComponent, with no
        // Step.
        Probe.On(node, log);
        Assert.Equal(["n:awake", "n:enable"], log);
    }

    [Fact]
    public void Moving_out_of_the_scene_disables_and_back_in_enables()
    {
        var node = new Node("n");
        host.Scene.Root.AddChild(node);
        Probe.On(node, log);
        // A null parent detaches the node without destroying it. Coming back therefore enables the
        // probe again but does not wake it a second time.
        node.SetParent(null);
        Assert.Null(node.Scene);
        host.Scene.Root.AddChild(node);
        Assert.Equal(["n:awake", "n:enable", "n:disable", "n:enable"], log);
    }

    [Fact]
    public void Update_errors_go_to_the_handler_and_other_components_still_update()
    {
        var errors = new List<Exception>();
        // Set before stepping, so that the exception from the probe's update lands in this list
        // instead of ending the test.
        host.Loop.ErrorHandler = errors.Add;
        var bad = new Node("bad");
        var good = new Node("good");
        Probe.On(bad, log).OnUpdated = _ => throw new InvalidOperationException("broken");
        Probe.On(good, log);
        // The failing node joins ahead of the good one, so good:update shows that the loop went on
        // after the exception.
        host.Scene.Root.AddChild(bad);
        host.Scene.Root.AddChild(good);
        host.Step();
        Assert.Single(errors);
        Assert.Contains("good:update", log);
    }

    [Fact]
    public void Moving_under_own_descendant_is_refused()
    {
        var a = new Node("a");
        var b = new Node("b");
        a.AddChild(b);
        // b is already below a, so accepting this would close the tree into a loop.
        Assert.Throws<ArgumentException>(() => a.SetParent(b));
    }

    [Fact]
    public void Sibling_index_reorders_children()
    {
        var parent = new Node("p");
        var a = new Node("a");
        var b = new Node("b");
        parent.AddChild(a);
        parent.AddChild(b);
        b.SiblingIndex = 0;
        Assert.Equal([b, a], parent.Children);
        Assert.Same(a, parent.Find("a"));
        // A path that breaks off partway gives null and does not throw.
        Assert.Null(parent.Find("a/missing"));
    }
}
