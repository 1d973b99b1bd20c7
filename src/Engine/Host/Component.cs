using Engine.Timing;

namespace Engine.Host;

/// <summary>
/// Behaviour attached to a node. Lifecycle: <see cref="OnAwake"/> once when the node first becomes active in
/// a scene, <see cref="OnEnable"/>/<see cref="OnDisable"/> whenever the component starts or stops being live
/// (enabled on an active node), <see cref="OnStart"/> at the start of the first frame it is live, then
/// <see cref="OnUpdate"/> and <see cref="OnLateUpdate"/> each frame, and <see cref="OnDestroy"/> when its node goes.
/// </summary>
public abstract partial class Component
{
    private Node? node;
    private bool enabled = true;

    public Node Node => node ?? throw Refuse(nameof(Node), "the component has not been added to a node");

    public LifeState State { get; private set; } = LifeState.Created;

    /// <summary>True while the component is enabled on a node that is active in a scene.</summary>
    public bool IsLive { get; private set; }

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (State == LifeState.Destroyed)
                throw Refuse("set Enabled", "a destroyed component cannot be switched on or off");
            if (enabled == value)
                return;
            enabled = value;
            if (value && node is { ActiveInHierarchy: true })
                GoLive();
            else if (!value)
                GoIdle();
        }
    }

    /// <summary>The scene of the node; throws when the node is in none.</summary>
    public Scene Scene => node?.Scene ?? throw Refuse(nameof(Scene), "its node is not in a scene");

    /// <summary>The host running the node's scene.</summary>
    public GameHost Host => Scene.Host;

    public override string ToString() => node is null ? GetType().Name : $"{GetType().Name} on {node}";

    protected virtual void OnAwake() { }
    protected virtual void OnEnable() { }
    protected virtual void OnStart() { }
    protected virtual void OnUpdate(FrameTime time) { }
    protected virtual void OnLateUpdate(FrameTime time) { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }

    /// <summary>Draws the component inside its node's rectangle; called for live components in draw order.</summary>
    protected virtual void OnDraw(in DrawContext context) { }

    /// <summary>True when a pointer over the node's rectangle should hit this node.</summary>
    protected virtual bool HitsPointer => false;

    internal void RunStart() => OnStart();
    internal void RunUpdate(FrameTime time) => OnUpdate(time);
    internal void RunLateUpdate(FrameTime time) => OnLateUpdate(time);
    internal void RunDraw(in DrawContext context) => OnDraw(context);
    internal bool TakesPointer => HitsPointer;

    internal bool StartQueued { get; set; }

    /// <summary>The scene whose update list holds this component, and its slot there.</summary>
    internal Scene? RegisteredIn { get; set; }

    internal int Slot { get; set; }

    internal void AttachTo(Node owner)
    {
        if (State == LifeState.Destroyed)
            throw Refuse("AddComponent", "a destroyed component cannot be reused");
        if (node is not null)
            throw Refuse("AddComponent", $"it already belongs to {node}");
        node = owner;
    }

    internal void NodeActivated()
    {
        if (State == LifeState.Created)
        {
            State = LifeState.Woken;
            OnAwake();
        }
        if (enabled && node!.ActiveInHierarchy && State != LifeState.Destroyed)
            GoLive();
    }

    internal void NodeDeactivated() => GoIdle();

    internal void NodeDestroyed()
    {
        var was = State;
        State = LifeState.Destroyed;
        if (was != LifeState.Created)
            OnDestroy();
    }

    internal void MarkStarted() => State = LifeState.Started;

    private void GoLive()
    {
        if (IsLive)
            return;
        IsLive = true;
        Scene.Register(this);
        OnEnable();
    }

    private void GoIdle()
    {
        if (!IsLive)
            return;
        IsLive = false;
        RegisteredIn?.Unregister(this);
        OnDisable();
    }

    private LifecycleException Refuse(string call, string reason) => new(ToString(), State, call, reason);
}
