using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Core;

/// <summary>
/// The children, kept by the message itself: the first one in place, a few more in a small array filled from its
/// start, so the count is where the filled part ends; a list holds them once there are more, or once a caller
/// asked for it.
/// </summary>
public partial class GameMessage
{
    private const int FirstKidArray = 4, LastKidArray = FirstKidArray * 2;

    private static readonly List<GameMessage> NoChildren = new();

    /// <summary>Read straight from the tail; only a message holding both more entries and children looks into their pair.</summary>
    public int ChildCount
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get
        {
            var tail = _tail;
            if (tail == null)
                return 0;
            if (tail.GetType() == typeof(GameMessage[]))
                return Filled(Unsafe.As<GameMessage[]>(tail));
            if (tail.GetType() == typeof(List<GameMessage>))
                return Unsafe.As<List<GameMessage>>(tail).Count;
            if (tail.GetType() == typeof(Slot[]))
                return 0;
            return tail.GetType() == typeof(Both) ? CountOf(Unsafe.As<Both>(tail).Kids) : 1;
        }
    }

    /// <summary>The count of children as <see cref="KidPart"/> holds them.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static int CountOf(object? kids)
    {
        if (kids == null)
            return 0;
        if (kids.GetType() == typeof(GameMessage[]))
            return Filled(Unsafe.As<GameMessage[]>(kids));
        return kids.GetType() == typeof(List<GameMessage>) ? Unsafe.As<List<GameMessage>>(kids).Count : 1;
    }

    /// <summary>
    /// The children held in an array, filled from its start: the first array is made for the second child and
    /// the second for the fifth, so only the slots past those are counted.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static int Filled(GameMessage[] many) => many.Length == FirstKidArray
        ? 2 + IsSet(many[2]) + IsSet(many[3])
        : FirstKidArray + 1 + IsSet(many[5]) + IsSet(many[6]) + IsSet(many[7]);

    private static int IsSet(GameMessage? child) => child != null ? 1 : 0;

    /// <summary>The child at <paramref name="index"/>, in the order of adding and inserting.</summary>
    public GameMessage ChildAt(int index)
    {
        var tail = _tail;
        if (tail != null && tail.GetType() == typeof(Both))
            tail = Unsafe.As<Both>(tail).Kids;
        if (tail != null)
        {
            if (tail.GetType() == typeof(GameMessage[]))
            {
                var many = Unsafe.As<GameMessage[]>(tail);
                if ((uint)index < (uint)many.Length && many[index] is { } child)
                    return child;
            }
            else if (tail.GetType() == typeof(List<GameMessage>))
                return Unsafe.As<List<GameMessage>>(tail)[index];
            else if (tail.GetType() != typeof(Slot[]) && index == 0)
                return Unsafe.As<GameMessage>(tail);
        }
        throw new ArgumentOutOfRangeException(nameof(index), index, "There is no child at the index.");
    }

    /// <summary>The child list itself, in the order of adding and inserting.</summary>
    public List<GameMessage> GetChildren() => OwnChildren();

    /// <summary>The children in order, for reading: no list is made for a message without any.</summary>
    public IReadOnlyList<GameMessage> Children => KidPart == null ? NoChildren : OwnChildren();

    public void AddChild(GameMessage child)
    {
        ArgumentNullException.ThrowIfNull(child);
        child.Parent = this;
        var tail = _tail;
        if (tail == null)
        {
            _tail = child;
            return;
        }
        if (tail.GetType() == typeof(GameMessage[]))
        {
            var many = Unsafe.As<GameMessage[]>(tail);
            var count = Filled(many);
            if (count < many.Length)
            {
                Put(many, count, child);
                return;
            }
        }
        AddAfterGrowing(child);
    }

    /// <summary>Stores into an array known to be exactly of messages, which needs no check of the child's type.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void Put(GameMessage[] many, int index, GameMessage child)
    {
        if ((uint)index >= (uint)many.Length)
            throw new IndexOutOfRangeException();
        Unsafe.Add(ref MemoryMarshal.GetArrayDataReference(many), index) = child;
    }

    /// <summary>Adds a child where the holder must change first, or where entries share the tail with the children.</summary>
    private void AddAfterGrowing(GameMessage child)
    {
        var kids = KidPart;
        if (kids == null)
            SetKidPart(child);
        else if (kids.GetType() == typeof(List<GameMessage>))
            Unsafe.As<List<GameMessage>>(kids).Add(child);
        else
        {
            var count = kids.GetType() == typeof(GameMessage[]) ? Filled(Unsafe.As<GameMessage[]>(kids)) : 1;
            InsertKid(kids, count, count, child);
        }
    }

    /// <summary>Inserts <paramref name="child"/> at <paramref name="index"/>; 0 puts it first.</summary>
    public void InsertChild(int index, GameMessage child)
    {
        ArgumentNullException.ThrowIfNull(child);
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        var count = ChildCount;
        ArgumentOutOfRangeException.ThrowIfGreaterThan(index, count);
        if (index == count)
        {
            AddChild(child);
            return;
        }
        child.Parent = this;
        var kids = KidPart!;
        if (kids.GetType() == typeof(List<GameMessage>))
            Unsafe.As<List<GameMessage>>(kids).Insert(index, child);
        else
            InsertKid(kids, index, count, child);
    }

    /// <summary>Puts a child among the <paramref name="count"/> held in place or in the array, growing the array when full.</summary>
    private void InsertKid(object kids, int index, int count, GameMessage child)
    {
        GameMessage[] many;
        if (kids.GetType() != typeof(GameMessage[]))
        {
            many = new GameMessage[FirstKidArray];
            Put(many, 0, Unsafe.As<GameMessage>(kids));
            SetKidPart(many);
        }
        else
        {
            many = Unsafe.As<GameMessage[]>(kids);
            if (count == LastKidArray)
            {
                OwnChildren().Insert(index, child);
                return;
            }
            if (count == many.Length)
            {
                Array.Resize(ref many, count * 2);
                SetKidPart(many);
            }
        }
        if (index < count)
            Array.Copy(many, index, many, index + 1, count - index);
        Put(many, index, child);
    }

    public GameMessage GetLastChild()
    {
        var count = ChildCount;
        if (count == 0)
            throw new InvalidOperationException("The message has no children.");
        return ChildAt(count - 1);
    }

    /// <summary>
    /// Makes room for <paramref name="more"/> children about to be added, so that a message taking many grows its
    /// holder once instead of step by step; the children and their order stay as they are.
    /// </summary>
    internal void ReserveChildren(int more)
    {
        var count = ChildCount;
        if (count + more <= LastKidArray)
            return;
        if (KidPart is List<GameMessage> list)
            list.EnsureCapacity(count + more);
        else
            OwnChildren(count + more);
    }

    /// <summary>Moves the children into a list of their own, which holds them from then on.</summary>
    private List<GameMessage> OwnChildren(int capacity = 0)
    {
        var kids = KidPart;
        if (kids != null && kids.GetType() == typeof(List<GameMessage>))
            return Unsafe.As<List<GameMessage>>(kids);
        var count = ChildCount;
        var list = new List<GameMessage>(Math.Max(capacity, Math.Max(count * 2, FirstKidArray)));
        if (kids != null && kids.GetType() == typeof(GameMessage[]))
            list.AddRange(Unsafe.As<GameMessage[]>(kids).AsSpan(0, count));
        else if (kids != null)
            list.Add(Unsafe.As<GameMessage>(kids));
        SetKidPart(list);
        return list;
    }
}
