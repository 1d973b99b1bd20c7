namespace Core;

/// <summary>
/// The children, kept by the message itself: the first one in place, more in an array the message grows. The list
/// is made only for a caller that asks for it, and from then on holds them.
/// </summary>
public partial class GameMessage
{
    private const int FirstKidArray = 4;

    private static readonly List<GameMessage> NoChildren = new();

    /// <summary>Children held outside a handed-out list; a list counts its own.</summary>
    private int _childCount;

    public int ChildCount => KidPart is List<GameMessage> list ? list.Count : _childCount;

    /// <summary>The child at <paramref name="index"/>, in the order of adding and inserting.</summary>
    public GameMessage ChildAt(int index)
    {
        var kids = KidPart;
        if (kids is List<GameMessage> list)
            return list[index];
        if ((uint)index >= (uint)_childCount)
            throw new ArgumentOutOfRangeException(nameof(index), index, "There is no child at the index.");
        return kids is GameMessage[] many ? many[index] : (GameMessage)kids!;
    }

    /// <summary>The child list itself, in the order of adding and inserting.</summary>
    public List<GameMessage> GetChildren() => OwnChildren();

    /// <summary>The children in order, for reading: no list is made for a message without any.</summary>
    public IReadOnlyList<GameMessage> Children => KidPart == null ? NoChildren : OwnChildren();

    public void AddChild(GameMessage child)
    {
        ArgumentNullException.ThrowIfNull(child);
        child.Parent = this;
        var kids = KidPart;
        if (kids == null)
        {
            SetKidPart(child);
            _childCount = 1;
        }
        else if (kids is List<GameMessage> list)
            list.Add(child);
        else
            InsertKid(kids, _childCount, child);
    }

    /// <summary>Inserts <paramref name="child"/> at <paramref name="index"/>; 0 puts it first.</summary>
    public void InsertChild(int index, GameMessage child)
    {
        ArgumentNullException.ThrowIfNull(child);
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(index, ChildCount);
        if (index == ChildCount)
        {
            AddChild(child);
            return;
        }
        child.Parent = this;
        var kids = KidPart!;
        if (kids is List<GameMessage> list)
            list.Insert(index, child);
        else
            InsertKid(kids, index, child);
    }

    /// <summary>Puts a child among one or more held in place or in the array, growing the array when full.</summary>
    private void InsertKid(object kids, int index, GameMessage child)
    {
        var count = _childCount;
        if (kids is not GameMessage[] many)
        {
            many = new GameMessage[FirstKidArray];
            many[0] = (GameMessage)kids;
            SetKidPart(many);
        }
        else if (count == many.Length)
        {
            Array.Resize(ref many, count * 2);
            SetKidPart(many);
        }
        if (index < count)
            Array.Copy(many, index, many, index + 1, count - index);
        many[index] = child;
        _childCount = count + 1;
    }

    public GameMessage GetLastChild()
    {
        var count = ChildCount;
        if (count == 0)
            throw new InvalidOperationException("The message has no children.");
        return ChildAt(count - 1);
    }

    /// <summary>Moves the children into a list of their own, which holds them from then on.</summary>
    private List<GameMessage> OwnChildren()
    {
        var kids = KidPart;
        if (kids is List<GameMessage> held)
            return held;
        var list = new List<GameMessage>(Math.Max(_childCount, FirstKidArray));
        if (kids is GameMessage[] many)
            list.AddRange(many.AsSpan(0, _childCount));
        else if (kids != null)
            list.Add((GameMessage)kids);
        SetKidPart(list);
        _childCount = 0;
        return list;
    }
}
