using Engine.Host;

namespace Engine.Tests.Host;

public class LifecycleTests
{
    private readonly HeadlessHost host = new();
    private readonly List<string> log = [];

    [Fact]
    public void WakesOnJoiningTheSceneAndStartsBeforeItsFirstUpdate()
    {
        var node = new Node("a");
        var probe = Probe.On(node, log);
        Assert.Empty(log);
        Assert.Equal(LifeState.Created, probe.State);

        host.Scene.Root.AddChild(node);
        Assert.Equal(["a:awake", "a:enable"], log);
        Assert.Equal(LifeState.Woken, probe.State);

        host.Step(2);
        Assert.Equal(["a:awake", "a:enable", "a:start", "a:update", "a:late", "a:update", "a:late"], log);
        Assert.Equal(LifeState.Started, probe.State);
    }

    [Fact]
    public void ASubtreeWakesParentFirstInChildOrder()
    {
        var top = new Node("top");
        var left = new Node("left");
        var leaf = new Node("leaf");
        var right = new Node("right");
        top.AddChild(left);
        left.AddChild(leaf);
        top.AddChild(right);
        foreach (var n in new[] { top, left, leaf, right })
            Probe.On(n, log);

        host.Scene.Root.AddChild(top);
        Assert.Equal(["top", "left", "leaf", "right"], log.Where(e => e.EndsWith(":awake")).Select(e => e.Split(':')[0]));
    }

    [Fact]
    public void InactiveNodesWakeOnlyWhenShownAndStartOnce()
    {
        var parent = new Node("parent") { Active = false };
        var child = new Node("child");
        parent.AddChild(child);
        Probe.On(child, log);
        host.Scene.Root.AddChild(parent);
        host.Step();
        Assert.Empty(log);
        Assert.False(child.ActiveInHierarchy);

        parent.Active = true;
        host.Step();
        parent.Active = false;
        host.Step();
        parent.Active = true;
        host.Step();
        Assert.Equal(
            ["child:awake", "child:enable", "child:start", "child:update", "child:late", "child:disable", "child:enable", "child:update", "child:late"],
            log);
    }

    [Fact]
    public void ADisabledComponentWakesButStartsOnlyOnceEnabled()
    {
        var node = new Node("n");
        var probe = Probe.On(node, log);
        probe.Enabled = false;
        host.Scene.Root.AddChild(node);
        host.Step();
        Assert.Equal(["n:awake"], log);

        probe.Enabled = true;
        host.Step();
        Assert.Equal(["n:awake", "n:enable", "n:start", "n:update", "n:late"], log);
    }

    [Fact]
    public void AComponentAddedToALiveNodeWakesAtOnce()
    {
        var node = new Node("n");
        host.Scene.Root.AddChild(node);
        Probe.On(node, log);
        Assert.Equal(["n:awake", "n:enable"], log);
    }

    [Fact]
    public void MovingOutOfTheSceneDisablesAndBackInEnables()
    {
        var node = new Node("n");
        host.Scene.Root.AddChild(node);
        Probe.On(node, log);
        node.SetParent(null);
        Assert.Null(node.Scene);
        host.Scene.Root.AddChild(node);
        Assert.Equal(["n:awake", "n:enable", "n:disable", "n:enable"], log);
    }

    [Fact]
    public void UpdateErrorsGoToTheHandlerAndOtherComponentsStillUpdate()
    {
        var errors = new List<Exception>();
        host.Loop.ErrorHandler = errors.Add;
        var bad = new Node("bad");
        var good = new Node("good");
        Probe.On(bad, log).OnUpdated = _ => throw new InvalidOperationException("broken");
        Probe.On(good, log);
        host.Scene.Root.AddChild(bad);
        host.Scene.Root.AddChild(good);
        host.Step();
        Assert.Single(errors);
        Assert.Contains("good:update", log);
    }

    [Fact]
    public void MovingUnderOwnDescendantIsRefused()
    {
        var a = new Node("a");
        var b = new Node("b");
        a.AddChild(b);
        Assert.Throws<ArgumentException>(() => a.SetParent(b));
    }

    [Fact]
    public void SiblingIndexReordersChildren()
    {
        var parent = new Node("p");
        var a = new Node("a");
        var b = new Node("b");
        parent.AddChild(a);
        parent.AddChild(b);
        b.SiblingIndex = 0;
        Assert.Equal([b, a], parent.Children);
        Assert.Same(a, parent.Find("a"));
        Assert.Null(parent.Find("a/missing"));
    }
}
