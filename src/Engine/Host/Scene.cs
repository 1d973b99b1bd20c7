using System.Numerics;
using Engine.Timing;

namespace Engine.Host;

/// <summary>
/// The tree of nodes a host runs: starts, updates and draws the live components, destroys nodes at the end
/// of the frame, and answers hit tests. Its root fills the screen.
/// </summary>
public sealed partial class Scene
{
    private readonly List<Component?> live = [];
    private readonly List<Component> startQueue = [];
    private readonly List<Node> destroyQueue = [];
    private Vector2 size;
    private int holes;

    internal Scene(GameHost host, Vector2 screenSize)
    {
        Host = host;
        size = screenSize;
        Camera = new PerspectiveCamera(screenSize);
        Root = new Node("Root");
        Root.MakeRootOf(this);
    }

    public GameHost Host { get; }

    /// <summary>The top node; it is always active, fills the screen and cannot be moved or destroyed.</summary>
    public Node Root { get; }

    /// <summary>The screen size in pixels the root is laid out against.</summary>
    public Vector2 Size
    {
        get => size;
        set
        {
            if (size == value)
                return;
            size = value;
            Camera.ScreenSize = value;
            Root.MarkLayoutDirty();
        }
    }

    /// <summary>The camera the scene is drawn and hit-tested through; it follows the screen size.</summary>
    public PerspectiveCamera Camera { get; }

    /// <summary>Components currently enabled on active nodes.</summary>
    public int LiveComponents => live.Count - holes;

    internal void Register(Component component)
    {
        component.RegisteredIn = this;
        component.Slot = live.Count;
        live.Add(component);
        if (component.State == LifeState.Woken && !component.StartQueued)
        {
            component.StartQueued = true;
            startQueue.Add(component);
        }
    }

    internal void Unregister(Component component)
    {
        if (component.RegisteredIn != this)
            return;
        live[component.Slot] = null;
        holes++;
        component.RegisteredIn = null;
    }

    internal void QueueDestroy(Node node) => destroyQueue.Add(node);

    /// <summary>Starts what became live since the last frame, then updates every started live component.</summary>
    internal void Update(FrameTime time)
    {
        RunStarts();
        int count = live.Count;
        for (int i = 0; i < count; i++)
            if (live[i] is { State: LifeState.Started, IsLive: true } component)
                Call(component, time, static (c, t) => c.RunUpdate(t));
        Compact();
    }

    internal void LateUpdate(FrameTime time)
    {
        int count = live.Count;
        for (int i = 0; i < count; i++)
            if (live[i] is { State: LifeState.Started, IsLive: true } component)
                Call(component, time, static (c, t) => c.RunLateUpdate(t));
    }

    /// <summary>Destroys the nodes whose destroy was asked for during the frame, in the order asked.</summary>
    internal void FlushDestroyed()
    {
        for (int i = 0; i < destroyQueue.Count; i++)
            destroyQueue[i].DestroyNow(Host.Loop.Report);
        destroyQueue.Clear();
    }

    private void RunStarts()
    {
        int count = startQueue.Count;
        for (int i = 0; i < count; i++)
        {
            var component = startQueue[i];
            component.StartQueued = false;
            if (component.State != LifeState.Woken || !component.IsLive)
                continue;
            component.MarkStarted();
            Call(component, null!, static (c, _) => c.RunStart());
        }
        startQueue.RemoveRange(0, count);
    }

    private void Call(Component component, FrameTime time, Action<Component, FrameTime> callback)
    {
        try
        {
            callback(component, time);
        }
        catch (Exception e)
        {
            Host.Loop.Report(e);
        }
    }

    private void Compact()
    {
        if (holes == 0)
            return;
        int write = 0;
        for (int read = 0; read < live.Count; read++)
        {
            if (live[read] is not { } component)
                continue;
            component.Slot = write;
            live[write++] = component;
        }
        live.RemoveRange(write, live.Count - write);
        holes = 0;
    }
}
