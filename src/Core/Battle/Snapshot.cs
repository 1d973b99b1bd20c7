using System.Buffers;
using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Core;

/// <summary>
/// A copy of a list to walk while the walk may change the list: the items as they were when taken, held in place
/// when few, else in a pooled array that goes back on dispose.
/// </summary>
internal ref struct Snapshot<T>
{
    private const int HeldInPlace = 8;

    [InlineArray(HeldInPlace)]
    private struct InPlace
    {
        private T _item;
    }

    private InPlace held;
    private T[]? rented;
    private int count;

    public Snapshot(List<T> list)
    {
        count = list.Count;
        if (count <= HeldInPlace)
        {
            CollectionsMarshal.AsSpan(list).CopyTo(held);
            return;
        }
        rented = ArrayPool<T>.Shared.Rent(count);
        CollectionsMarshal.AsSpan(list).CopyTo(rented);
    }

    /// <summary>An empty snapshot with room for <paramref name="capacity"/> items, filled by <see cref="Add"/>.</summary>
    public Snapshot(int capacity)
    {
        count = 0;
        if (capacity > HeldInPlace)
            rented = ArrayPool<T>.Shared.Rent(capacity);
    }

    public void Add(T item)
    {
        if (rented != null)
            rented[count++] = item;
        else
            held[count++] = item;
    }

    [UnscopedRef]
    public readonly ReadOnlySpan<T> Items => rented is null ? ((ReadOnlySpan<T>)held)[..count] : new ReadOnlySpan<T>(rented, 0, count);

    /// <summary>Lets go of the items; the snapshot reads empty after.</summary>
    public void Dispose()
    {
        if (rented is null)
        {
            ((Span<T>)held)[..count].Clear();
            count = 0;
            return;
        }
        Array.Clear(rented, 0, count);
        ArrayPool<T>.Shared.Return(rented);
        rented = null;
        count = 0;
    }
}
