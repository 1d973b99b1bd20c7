namespace Engine.Host;

/// <summary>
/// A named object of the scene tree: ordered children, an active flag, a rectangle laid out against its parent,
/// group alpha, input blocking and the components that give it behaviour. A node joins a scene by being placed
/// under the scene's root; its components wake when it first becomes active there.
/// </summary>
public sealed partial class Node
{
    private readonly List<Node> children = [];
    private Node[]? drawSequence;

    public Node(string name = "Node") => Name = name;

    public string Name { get; set; }

    public Node? Parent { get; private set; }

    /// <summary>Children in order; later children draw on top of earlier ones with the same draw order.</summary>
    public IReadOnlyList<Node> Children => children;

    /// <summary>The scene this node belongs to; null while it hangs outside any scene.</summary>
    public Scene? Scene { get; private set; }

    public override string ToString() => $"node '{Path}'";

    /// <summary>Names from the top of the tree down to this node, joined by '/'.</summary>
    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    /// <summary>The index among the parent's children; setting it moves the node within its parent.</summary>
    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? 0;
        set
        {
            if (Parent is null)
                return;
            var parent = Parent;
            parent.children.Remove(this);
            parent.children.Insert(Math.Clamp(value, 0, parent.children.Count), this);
            parent.drawSequence = null;
        }
    }

    public void AddChild(Node child) => child.SetParent(this);

    /// <summary>Moves the node under <paramref name="parent"/> (at <paramref name="index"/>, or last); null detaches it.</summary>
    public void SetParent(Node? parent, int index = -1)
    {
        ThrowIfDestroyed(nameof(SetParent), "a destroyed node cannot be placed in the tree");
        if (Scene?.Root == this)
            throw Refuse(nameof(SetParent), "the scene root always stays at the top of its scene");
        if (parent is not null)
        {
            parent.ThrowIfDestroyed("SetParent (as the new parent)", "a destroyed node takes no children");
            for (var p = parent; p is not null; p = p.Parent)
                if (p == this)
                    throw new ArgumentException($"{this} cannot move under its own descendant {parent}", nameof(parent));
        }
        if (Parent is { } old)
        {
            old.children.Remove(this);
            old.drawSequence = null;
        }
        Parent = parent;
        if (parent is not null)
        {
            parent.children.Insert(index < 0 || index > parent.children.Count ? parent.children.Count : index, this);
            parent.drawSequence = null;
        }
        SetScene(parent?.Scene);
        MarkLayoutDirty();
        RefreshActivation();
    }

    /// <summary>True when <paramref name="ancestor"/> is this node or one of its ancestors.</summary>
    public bool IsDescendantOf(Node ancestor)
    {
        for (var n = this; n is not null; n = n.Parent)
            if (n == ancestor)
                return true;
        return false;
    }

    /// <summary>Finds a descendant by a '/'-separated path of child names; "" is the node itself.</summary>
    public Node? Find(string path)
    {
        var node = this;
        foreach (var name in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            node = node.children.Find(c => c.Name == name);
            if (node is null)
                return null;
        }
        return node;
    }

    internal void MakeRootOf(Scene scene)
    {
        Scene = scene;
        AnchorMin = System.Numerics.Vector2.Zero;
        AnchorMax = System.Numerics.Vector2.One;
        Pivot = System.Numerics.Vector2.Zero;
        Size = System.Numerics.Vector2.Zero;
        RefreshActivation();
    }

    /// <summary>Children sorted by draw order, ties kept in child order.</summary>
    internal Node[] DrawSequence()
    {
        if (drawSequence is null)
        {
            var sequence = children.ToArray();
            if (sequence.Any(c => c.drawOrder != 0))
                sequence = [.. sequence.OrderBy(c => c.drawOrder)];
            drawSequence = sequence;
        }
        return drawSequence;
    }

    private void SetScene(Scene? scene)
    {
        if (Scene == scene)
            return;
        Scene = scene;
        foreach (var child in children)
            child.SetScene(scene);
    }

    private LifecycleException Refuse(string call, string reason) => new(ToString(), State, call, reason);

    private void ThrowIfDestroyed(string call, string reason)
    {
        if (State == LifeState.Destroyed)
            throw Refuse(call, reason);
    }
}
