namespace Engine.Host;

public sealed partial class Node
{
    private bool activeSelf = true;
    private bool activeInHierarchy;

    public LifeState State { get; private set; } = LifeState.Created;

    /// <summary>The node's own active flag.</summary>
    public bool Active
    {
        get => activeSelf;
        set
        {
            ThrowIfDestroyed("set Active", "a destroyed node cannot be shown or hidden");
            if (activeSelf == value)
                return;
            activeSelf = value;
            RefreshActivation();
        }
    }

    /// <summary>True when this node and all its ancestors are active and the node is in a scene.</summary>
    public bool ActiveInHierarchy => activeInHierarchy;

    private bool ComputeActive() =>
        activeSelf && Scene is not null && State != LifeState.Destroyed
        && (Parent is null ? Scene.Root == this : Parent.activeInHierarchy);

    /// <summary>
    /// Brings the cached hierarchy flag up to date and runs the wake, enable and disable callbacks it implies,
    /// this node first, then its children in order. A callback that changes activation again simply wins.
    /// </summary>
    private void RefreshActivation()
    {
        bool now = ComputeActive();
        if (now == activeInHierarchy)
            return;
        activeInHierarchy = now;
        if (now && State == LifeState.Created)
            State = LifeState.Woken;
        for (int i = 0; i < components.Count && activeInHierarchy == now; i++)
        {
            if (now)
                components[i].NodeActivated();
            else
                components[i].NodeDeactivated();
        }
        if (activeInHierarchy != now)
            return;
        foreach (var child in children.ToArray())
            if (child.Parent == this)
                child.RefreshActivation();
    }
}
