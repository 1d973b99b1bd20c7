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
    private readonly int count;

    public Snapshot(List<T> list)
    {
        count = list.Count;
        if (count == 0)
            return;
        rented = ArrayPool<T>.Shared.Rent(count);
        CollectionsMarshal.AsSpan(list).CopyTo(rented);
    }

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
