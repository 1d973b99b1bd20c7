namespace Core;

/// <summary>One step of what an operation did: a map of named values with the messages of its sub-steps below it.</summary>
public class GameMessage : Dictionary<string, object?>
{
    public const string CardId = "CardId";
    public const string MonsterId = "MonsterId";

    private readonly List<GameMessage> _children = new();
    private GameMessage? _parent;

    public GameMessage()
        : base(StringComparer.Ordinal)
    {
    }

    public GameMessage(IDictionary<string, object?> map)
        : base(map, StringComparer.Ordinal)
    {
    }

    /// <summary>A <see cref="GMEvent"/> value; 0 groups children only.</summary>
    public int Type { get; set; }

    public List<GameMessage> GetChildren() => _children;

    public void AddChild(GameMessage child)
    {
        ArgumentNullException.ThrowIfNull(child);
        child._parent = this;
        _children.Add(child);
    }

    public void InsertChild(int index, GameMessage child)
    {
        ArgumentNullException.ThrowIfNull(child);
        _children.Insert(index, child);
        child._parent = this;
    }

    public GameMessage GetLastChild() => _children[^1];

    /// <summary>The first message of the kind in this subtree, depth first in pre-order.</summary>
    public GameMessage? GetEventTypeMsg(GMEvent kind)
    {
        if (Type == (int)kind)
            return this;
        foreach (var child in _children)
            if (child.GetEventTypeMsg(kind) is { } found)
                return found;
        return null;
    }

    public GameMessage GetRoot()
    {
        var msg = this;
        while (msg._parent != null)
            msg = msg._parent;
        return msg;
    }
}
