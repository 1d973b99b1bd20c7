namespace Foundation;

public partial class Node
{
    /// <summary>
    /// Passes the message to the parent, then, for a <see cref="MessageEvent.Destroyed"/> message, removes its
    /// origin from this node's children. The climb therefore reaches the top before any node lets go of the
    /// destroyed child. An override that does not call the base stops the message.
    /// </summary>
    public virtual void NotifyUp(Message message)
    {
        LiveParent?.NotifyUp(message);
        if (message.Type == MessageEvent.Destroyed && message.Origin is { } origin)
            Children.Remove(origin);
    }

    /// <summary>Passes the message to each child in order, depth first.</summary>
    public virtual void BroadcastDown(Message message)
    {
        foreach (var child in Children)
            child.BroadcastDown(message);
    }

    /// <summary>True when a node up the chain handled the request; overrides answer true for what they handle.</summary>
    public virtual bool Request(Request request) => LiveParent?.Request(request) ?? false;

    /// <summary>Asks this node and then each ancestor for a shared object; the first answer wins.</summary>
    public T? RequestResource<T>(string key) where T : class
    {
        for (var node = this; node is not null; node = node.LiveParent)
            if (node.ProvideResource<T>(key) is { } found)
                return found;
        return null;
    }

    /// <summary>This node's answer to a resource query; providers compare the type exactly. The base has none.</summary>
    public virtual T? ProvideResource<T>(string key) where T : class => null;
}
