using System.Buffers;
using System.Runtime.InteropServices;

namespace Core;

/// <summary>
/// A copy of a list to walk while the walk may change the list: the items as they were when taken, in a
/// pooled array that goes back on dispose.
/// </summary>
internal ref struct Snapshot<T>
{
    private T[]? rented;
    private int count;

    public Snapshot(List<T> list)
    {
        count = list.Count;
        if (count == 0)
            return;
        rented = ArrayPool<T>.Shared.Rent(count);
        CollectionsMarshal.AsSpan(list).CopyTo(rented);
    }

    /// <summary>An empty snapshot with room for <paramref name="capacity"/> items, filled by <see cref="Add"/>.</summary>
    public Snapshot(int capacity)
    {
        count = 0;
        if (capacity > 0)
            rented = ArrayPool<T>.Shared.Rent(capacity);
    }

    public void Add(T item) => rented![count++] = item;

    public readonly ReadOnlySpan<T> Items => rented is null ? default : new ReadOnlySpan<T>(rented, 0, count);

    public void Dispose()
    {
        if (rented is null)
            return;
        Array.Clear(rented, 0, count);
        ArrayPool<T>.Shared.Return(rented);
        rented = null;
    }
}
