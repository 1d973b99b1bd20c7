/*
 * Tests what nodes ask of their ancestors: requests and resources climb from the asking node until
 * one answers, and interactability spreads downwards. Trees are built from Recorder and Provider
 * nodes that share one log, so the order of the asking can be compared. The last test covers the
 * default Apply, which writes one log line.
 */
using Foundation;
using EngineNode = Engine.Host.Node;

namespace Game.Tests;

/// <summary>
/// Tests of one collection do not run in parallel with each other. That matters here because
/// Log.Written is static, and lines from another test would end up in the list that the Apply test
/// compares.
/// </summary>
[Collection(SharedState.Name)]
public sealed class RequestTests : IDisposable
{
    private readonly ViewFixture f = new();
    private readonly List<string> log = [];

    public void Dispose() => f.Dispose();

    private T Add<T>(string name, EngineNode? parent = null) where T : Recorder, new() => f.AddLogged<T>(name, log, parent);

    [Fact]
    public void A_request_climbs_to_the_first_node_that_handles_it()
    {
        var top = Add<Provider>("Top");
        top.Handles = RequestAction.PlayMusic;
        var middle = Add<Provider>("Middle", top.Node);
        middle.Handles = RequestAction.ReqOpenMap;
        var leaf = Add<Recorder>("Leaf", middle.Node);
        var music = new Request { Type = RequestAction.PlayMusic, Origin = leaf };

        Assert.True(leaf.Request(music));
        Assert.Equal([music], top.Handled);
        Assert.True(leaf.Request(new Request { Type = RequestAction.ReqOpenMap }));
        Assert.Single(middle.Handled);
        // Middle took the second request, so it never climbed to Top, whose count stays at one.
        Assert.Single(top.Handled);
    }

    [Fact]
    public void A_request_nobody_handles_returns_false()
    {
        var top = Add<Recorder>("Top");
        var leaf = Add<Recorder>("Leaf", top.Node);
        Assert.False(leaf.Request(new Request { Type = RequestAction.SaveUnlockUsers }));
    }

    [Fact]
    public void A_destroyed_parent_counts_as_none()
    {
        var top = Add<Provider>("Top");
        top.Handles = RequestAction.PlayMusic;
        var leaf = Add<Recorder>("Leaf", top.Node);
        var detached = new EngineNode("Detached");
        detached.AddComponent<Recorder>();
        var orphan = detached.GetComponent<Recorder>()!;
        // The parent is set by hand and Orphan's object stays outside Top's, so Orphan survives
        // when Top is destroyed and keeps a reference to a node that is gone.
        orphan.ParentNode = top;
        top.Node.Destroy();
        f.Host.Step();

        Assert.True(top.IsGone);
        // Top would have handled PlayMusic, so false shows that a destroyed parent is not asked.
        Assert.False(orphan.Request(new Request { Type = RequestAction.PlayMusic }));
        Assert.True(leaf.IsGone);
    }

    [Fact]
    public void A_resource_is_asked_of_the_asker_first_then_of_each_ancestor()
    {
        var top = Add<Provider>("Top");
        top.Key = "";
        top.Resource = "from top";
        var middle = Add<Provider>("Middle", top.Node);
        middle.Key = "other";
        middle.Resource = "from middle";
        var leaf = Add<Provider>("Leaf", middle.Node);
        leaf.Key = "";
        leaf.Resource = "from leaf";

        Assert.Equal("from leaf", leaf.RequestResource<string>(""));
        Assert.Equal(["Leaf:asked:String:"], log);
        // Middle holds its resource under "other", so it has no answer for this key and the walk
        // goes on to Top.
        Assert.Equal("from top", middle.RequestResource<string>(""));
        Assert.Equal("from middle", leaf.RequestResource<string>("other"));

        log.Clear();
        Assert.Null(leaf.RequestResource<string>("missing"));
        // A missing key asks the whole chain once, from the asker upwards, before null is
        // returned.
        Assert.Equal(["Leaf:asked:String:missing", "Middle:asked:String:missing", "Top:asked:String:missing"], log);
    }

    [Fact]
    public void An_answer_of_another_type_counts_as_none_and_the_walk_goes_on()
    {
        var top = Add<Provider>("Top");
        top.Key = "k";
        top.Resource = new List<int> { 1 };
        var leaf = Add<Provider>("Leaf", top.Node);
        leaf.Key = "k";
        leaf.Resource = "text";

        // Leaf has the right key but holds a string. Provider compares exact types, so Leaf
        // answers null and Top's list is returned.
        Assert.Equal([1], leaf.RequestResource<List<int>>("k"));
        Assert.Null(leaf.RequestResource<Uri>("k"));
    }

    [Fact]
    public void Set_interactable_reaches_registered_descendants_only()
    {
        var top = Add<Recorder>("Top");
        var a = Add<Recorder>("A", top.Node);
        var a1 = Add<Recorder>("A1", a.Node);
        var presetNode = new EngineNode("Preset");
        var preset = presetNode.AddComponent<Recorder>();
        // Set before the node enters the tree, so Preset has A as its parent but is not among A's
        // children. SetInteractable travels through the children and passes it by.
        preset.ParentNode = a;
        presetNode.SetParent(a.Node);

        top.SetInteractable(false);

        Assert.False(top.Interactable);
        Assert.False(a.Interactable);
        Assert.False(a1.Interactable);
        Assert.True(preset.Interactable);
    }

    [Fact]
    public void Apply_on_a_plain_node_only_logs()
    {
        var node = Add<Recorder>("Item");
        var lines = new List<LogLine>();
        void Listen(LogLine line) => lines.Add(line);
        Log.Written += Listen;
        try
        {
            node.Apply(new object());
        }
        finally
        {
            // Unsubscribes even when Apply throws; otherwise the static event would keep calling
            // this listener during later tests.
            Log.Written -= Listen;
        }
        Assert.Equal([new LogLine("Not Implemented APPLY", "", LogType.Log)], lines);
    }
}
