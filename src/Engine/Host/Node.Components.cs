namespace Engine.Host;

public sealed partial class Node
{
    private readonly List<Component> components = [];

    public IReadOnlyList<Component> Components => components;

    /// <summary>Adds a component; on a node already active in a scene it wakes and enables at once.</summary>
    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Component component)
    {
        ThrowIfDestroyed(nameof(AddComponent), "a destroyed node takes no new components");
        component.AttachTo(this);
        components.Add(component);
        if (activeInHierarchy)
            component.NodeActivated();
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var component in components)
            if (component is T found)
                return found;
        return null;
    }

    public IEnumerable<T> GetComponents<T>() where T : class => components.OfType<T>();

    /// <summary>The first component of the type on this node or the nearest ancestor that has one.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var node = this; node is not null; node = node.Parent)
            if (node.GetComponent<T>() is { } found)
                return found;
        return null;
    }

    /// <summary>Components of the type on this node and its descendants, depth first in child order.</summary>
    public IEnumerable<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeSelf)
            yield break;
        foreach (var found in GetComponents<T>())
            yield return found;
        foreach (var child in children.ToArray())
            foreach (var found in child.GetComponentsInChildren<T>(includeInactive))
                yield return found;
    }
}
