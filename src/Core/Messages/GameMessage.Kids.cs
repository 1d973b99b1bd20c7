using System.Runtime.CompilerServices;

namespace Core;

/// <summary>
/// The children, kept by the message itself: the first one in place, more in an array the message grows. The list
/// is made only for a caller that asks for it, and from then on holds them.
/// </summary>
public partial class GameMessage
{
    private const int FirstKidArray = 4;

    /// <summary>Marks the children as held by a list, handed out or made for more than the count holds.</summary>
    private const ushort InList = ushort.MaxValue;

    private static readonly List<GameMessage> NoChildren = new();

    /// <summary>0 or 1 held in place, more in an array, or <see cref="InList"/>.</summary>
    private ushort _childCount;

    public int ChildCount => _childCount != InList ? _childCount : HeldList.Count;

    private List<GameMessage> HeldList => Unsafe.As<List<GameMessage>>(KidPart!);

    /// <summary>The child at <paramref name="index"/>, in the order of adding and inserting.</summary>
    public GameMessage ChildAt(int index)
    {
        var count = _childCount;
        if (count == InList)
            return HeldList[index];
        if ((uint)index >= (uint)count)
            throw new ArgumentOutOfRangeException(nameof(index), index, "There is no child at the index.");
        var kids = KidPart!;
        return count == 1 ? Unsafe.As<GameMessage>(kids) : Unsafe.As<GameMessage[]>(kids)[index];
    }

    /// <summary>The child list itself, in the order of adding and inserting.</summary>
    public List<GameMessage> GetChildren() => OwnChildren();

    /// <summary>The children in order, for reading: no list is made for a message without any.</summary>
    public IReadOnlyList<GameMessage> Children => _childCount == 0 ? NoChildren : OwnChildren();

    public void AddChild(GameMessage child)
    {
        ArgumentNullException.ThrowIfNull(child);
        child.Parent = this;
        var count = _childCount;
        if (count == 0)
        {
            SetKidPart(child);
            _childCount = 1;
        }
        else if (count == InList)
            HeldList.Add(child);
        else
            InsertKid(count, child);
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
        if (_childCount == InList)
            HeldList.Insert(index, child);
        else
            InsertKid(index, child);
    }

    /// <summary>Puts a child among one or more held in place or in the array, growing the array when full.</summary>
    private void InsertKid(int index, GameMessage child)
    {
        var count = _childCount;
        if (count == InList - 1)
        {
            OwnChildren().Insert(index, child);
            return;
        }
        var kids = KidPart!;
        GameMessage[] many;
        if (count == 1)
        {
            many = new GameMessage[FirstKidArray];
            many[0] = Unsafe.As<GameMessage>(kids);
            SetKidPart(many);
        }
        else
        {
            many = Unsafe.As<GameMessage[]>(kids);
            if (count == many.Length)
            {
                Array.Resize(ref many, count * 2);
                SetKidPart(many);
            }
        }
        if (index < count)
            Array.Copy(many, index, many, index + 1, count - index);
        many[index] = child;
        _childCount = (ushort)(count + 1);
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
        var count = _childCount;
        if (count == InList)
            return HeldList;
        var list = new List<GameMessage>(Math.Max((int)count, FirstKidArray));
        if (count == 1)
            list.Add(Unsafe.As<GameMessage>(KidPart!));
        else if (count > 1)
            list.AddRange(Unsafe.As<GameMessage[]>(KidPart!).AsSpan(0, count));
        SetKidPart(list);
        _childCount = InList;
        return list;
    }
}
