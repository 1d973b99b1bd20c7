namespace Engine.Host;

public sealed partial class Node
{
    private CancellationTokenSource? lifetime;

    /// <summary>True from <see cref="Destroy"/> until the end of the frame, when the node is destroyed.</summary>
    public bool IsDestroyPending { get; private set; }

    /// <summary>Cancelled when the node is destroyed; waits of its components are tied to it.</summary>
    public CancellationToken DestroyToken =>
        State == LifeState.Destroyed ? new CancellationToken(true) : (lifetime ??= new CancellationTokenSource()).Token;

    /// <summary>
    /// Destroys the node and its subtree at the end of the frame (at once when it is in no scene). Until then it
    /// lives on as usual. Asking again while the destroy is pending does nothing.
    /// </summary>
    public void Destroy()
    {
        ThrowIfDestroyed(nameof(Destroy), "the node has already been destroyed");
        if (Scene?.Root == this)
            throw Refuse(nameof(Destroy), "the scene root lives as long as its scene");
        if (IsDestroyPending)
            return;
        if (Scene is null)
        {
            DestroyNow(null);
            return;
        }
        IsDestroyPending = true;
        Scene.QueueDestroy(this);
    }

    /// <summary>
    /// Ends the node: cancels its pending work, disables and destroys its components, then destroys the children
    /// still under it (a child that a destroy callback moved elsewhere survives), and finally leaves its parent.
    /// </summary>
    internal void DestroyNow(Action<Exception>? report)
    {
        if (State == LifeState.Destroyed)
            return;
        State = LifeState.Destroyed;
        IsDestroyPending = false;
        lifetime?.Cancel();
        lifetime?.Dispose();
        lifetime = null;
        activeInHierarchy = false;
        foreach (var component in components.ToArray())
            Guard(component.NodeDeactivated, report);
        foreach (var component in components.ToArray())
            Guard(component.NodeDestroyed, report);
        foreach (var child in children.ToArray())
            if (child.Parent == this)
                child.DestroyNow(report);
        if (Parent is { } parent)
        {
            parent.children.Remove(this);
            parent.drawSequence = null;
        }
        Parent = null;
        SetScene(null);
    }

    private static void Guard(Action action, Action<Exception>? report)
    {
        if (report is null)
        {
            action();
            return;
        }
        try
        {
            action();
        }
        catch (Exception e)
        {
            report(e);
        }
    }
}
