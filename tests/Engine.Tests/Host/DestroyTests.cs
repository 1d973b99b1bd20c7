/*
 * Checks when Destroy takes effect and what goes down with the node. Live puts a node with a Probe
 * into the scene, the probe writes "name:event" entries to the shared log, and the tests step the
 * host and compare that log. Inside a scene, Destroy only marks the node and the removal follows
 * at the end of the step; outside one it happens at once.
 */
using Engine.Host;

namespace Engine.Tests.Host;

public class DestroyTests
{
    private readonly HeadlessHost host = new();
    private readonly List<string> log = [];

    private Node Live(string name, Node? parent = null)
    {
        var node = new Node(name);
        (parent ?? host.Scene.Root).AddChild(node);
        Probe.On(node, log);
        return node;
    }

    [Fact]
    public void Destroy_waits_for_the_end_of_the_frame()
    {
        var victim = Live("v");
        var killer = Live("k");
        // The callback clears itself, so the destroy is requested only in the first update.
        killer.GetComponent<Probe>()!.OnUpdated = p =>
        {
            victim.Destroy();
            p.OnUpdated = null;
        };
        host.Step();

        // Skip(4) passes over the two entries each node logs before its start. The victim still
        // gets its late update, although its destruction was requested earlier in the frame.
        Assert.Equal(["v:start", "k:start", "v:update", "k:update", "v:late", "k:late", "v:disable", "v:destroy"],
            log.Skip(4));
        Assert.Equal(LifeState.Destroyed, victim.State);
        Assert.Null(victim.Parent);
        Assert.DoesNotContain(victim, host.Scene.Root.Children);

        log.Clear();
        host.Step();
        Assert.DoesNotContain(log, e => e.StartsWith("v:"));
    }

    [Fact]
    public void Pending_destroy_is_visible_and_asking_twice_is_harmless()
    {
        var node = Live("n");
        node.Destroy();
        node.Destroy();
        Assert.True(node.IsDestroyPending);
        // No step has run yet, so the node has been woken but not started.
        Assert.Equal(LifeState.Woken, node.State);
        host.Step();
        Assert.Single(log, "n:destroy");
        Assert.False(node.IsDestroyPending);
    }

    [Fact]
    public void Parent_goes_before_its_children_and_a_child_it_rescues_survives()
    {
        var parent = Live("parent");
        var kept = Live("kept", parent);
        var lost = Live("lost", parent);
        var shelter = Live("shelter");
        // This runs before the parent's children are destroyed, which gives "kept" the chance to
        // move out of the subtree in time.
        parent.GetComponent<Probe>()!.OnDestroyed = _ => kept.SetParent(shelter);
        parent.Destroy();
        host.Step();

        Assert.Equal(["parent:destroy", "lost:destroy"], log.Where(e => e.EndsWith(":destroy")));
        Assert.Same(shelter, kept.Parent);
        Assert.Equal(LifeState.Started, kept.GetComponent<Probe>()!.State);
        Assert.Equal(LifeState.Destroyed, lost.State);
    }

    [Fact]
    public void A_node_outside_any_scene_is_destroyed_at_once()
    {
        var node = new Node("loose");
        var probe = Probe.On(node, log);
        node.Destroy();
        Assert.Equal(LifeState.Destroyed, node.State);
        Assert.Equal(LifeState.Destroyed, probe.State);
        // The probe never entered a scene and so was never woken, hence not even a destroy entry.
        Assert.Empty(log);
    }

    [Fact]
    public void Destroy_cancels_the_nodes_pending_waits()
    {
        var node = Live("n");
        var probe = node.GetComponent<Probe>()!;
        var wait = probe.DelaySec(10);
        // This wait belongs to the loop and not to the node, so it must outlive the node and
        // finish normally.
        var unrelated = host.Loop.DelaySec(0.1f);
        node.Destroy();
        host.Step();
        Assert.True(wait.IsCanceled);
        host.StepSeconds(0.2);
        Assert.True(unrelated.IsCompletedSuccessfully);
    }
}
