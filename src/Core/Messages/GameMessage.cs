namespace Core;

/// <summary>
/// One step of what an operation did: a map of values keyed by <see cref="MsgKey"/> names, a kind and an
/// ordered list of child messages. The views walk the tree in order and show each message by its kind.
/// </summary>
public partial class GameMessage
{
    public GameMessage()
    {
        _keys = KeySet.Empty(0);
    }

    /// <summary>A message of the kind; its entries are named by <see cref="MsgKey"/>.</summary>
    public GameMessage(GMEvent kind)
    {
        _keys = KeySet.Empty((int)kind);
    }

    /// <summary>A message holding the same entries as <paramref name="entries"/>; the values are shared.</summary>
    public GameMessage(IEnumerable<KeyValuePair<string, object?>> entries)
        : this()
    {
        ArgumentNullException.ThrowIfNull(entries);
        foreach (var (key, value) in entries)
            Add(key, value);
    }

    /// <summary>The message kind, a <see cref="GMEvent"/> value kept as its number; 0 only groups children.</summary>
    public int Type
    {
        get => _keys.Kind;
        set
        {
            if (value != _keys.Kind)
                _keys = KeySet.OfKind(_keys, value);
        }
    }

    /// <summary>True for a group of nothing: no kind, no entries and no children.</summary>
    internal bool IsBlank => _keys.Kind == 0 && Count == 0 && _tail == null;

    /// <summary>The message this one was last added to; followed only to find the root.</summary>
    internal GameMessage? Parent { get; private set; }

    /// <summary>True when <paramref name="message"/> is this very message or lies anywhere below it.</summary>
    public bool Contains(GameMessage message)
    {
        var pending = new Stack<GameMessage>();
        pending.Push(this);
        while (pending.Count > 0)
        {
            var current = pending.Pop();
            if (ReferenceEquals(current, message))
                return true;
            PushChildrenInOrder(pending, current);
        }
        return false;
    }

    public GameMessage? GetEventTypeMsg(GMEvent kind) => GetEventTypeMsg((int)kind);

    /// <summary>The first message of the kind in pre-order, this message included.</summary>
    public GameMessage? GetEventTypeMsg(int kind) => Find(kind, 0);

    /// <summary>Nesting searched by recursion; a deeper chain goes on with a stack of its own.</summary>
    private const int RecursiveDepth = 128;

    private GameMessage? Find(int kind, int depth)
    {
        if (Type == kind)
            return this;
        if (depth >= RecursiveDepth)
            return FindIteratively(kind);
        var count = ChildCount;
        for (var i = 0; i < count; i++)
        {
            var found = ChildAt(i).Find(kind, depth + 1);
            if (found != null)
                return found;
        }
        return null;
    }

    private GameMessage? FindIteratively(int kind)
    {
        var pending = new Stack<GameMessage>();
        pending.Push(this);
        while (pending.Count > 0)
        {
            var current = pending.Pop();
            if (current.Type == kind)
                return current;
            PushChildrenInOrder(pending, current);
        }
        return null;
    }

    public GameMessage? GetEventTypeMsgReverse(GMEvent kind) => GetEventTypeMsgReverse((int)kind);

    /// <summary>
    /// This message when it is of the kind; otherwise the forward search of the last child that holds one.
    /// </summary>
    public GameMessage? GetEventTypeMsgReverse(int kind)
    {
        if (Type == kind)
            return this;
        for (var i = ChildCount - 1; i >= 0; i--)
        {
            var found = ChildAt(i).GetEventTypeMsg(kind);
            if (found != null)
                return found;
        }
        return null;
    }

    /// <summary>The topmost ancestor, or this message when it was never added to another.</summary>
    public GameMessage GetRoot()
    {
        var current = this;
        while (current.Parent != null)
            current = current.Parent;
        return current;
    }

    private static void PushChildrenInOrder(Stack<GameMessage> pending, GameMessage message)
    {
        for (var i = message.ChildCount - 1; i >= 0; i--)
            pending.Push(message.ChildAt(i));
    }

    /// <summary>Reads an entry for a typed property of a message subclass; the type's default when absent.</summary>
    protected T GetEntry<T>(string key) => TryGetValue(key, out var v) && v is T t ? t : default!;
}
