/*
 * Presents the counts as an untyped map from name to boxed int, over the paired _keys and _counts,
 * where the first _count places are in use. Reads find their place through IndexOf and writes go
 * through Set, while enumeration and copying follow array order.
 */
using System.Collections;

namespace Core;

/// <summary>The untyped dictionary face the JSON mapper reads and writes maps through.</summary>
public abstract partial class OrderedCounts : IDictionary
{
    object? IDictionary.this[object key]
    {
        get => key is string name && IndexOf(name) is var at and >= 0 ? Boxed.Int(_counts[at]) : null;
        // Conversion lets any numeric type in: a long 5 is stored as 5 and null as 0, while a
        // value beyond int range throws OverflowException.
        set => Set((string)key, Convert.ToInt32(value, System.Globalization.CultureInfo.InvariantCulture));
    }

    void IDictionary.Add(object key, object? value)
    {
        if (key is string name && IndexOf(name) >= 0)
            throw new ArgumentException($"The count {name} is there already", nameof(key));
        ((IDictionary)this)[key] = value;
    }

    bool IDictionary.Contains(object key) => key is string name && IndexOf(name) >= 0;

    void IDictionary.Clear()
    {
        // The arrays stay allocated; readers here stop at _count.
        _count = 0;
        _eventEntries = null;
    }

    /// <summary>Counts are never dropped one by one.</summary>
    void IDictionary.Remove(object key) => throw new NotSupportedException("A count is never removed");

    bool IDictionary.IsFixedSize => false;

    bool IDictionary.IsReadOnly => false;

    /// <summary>
    /// The range copies, so the result is a snapshot that later writes don't alter.
    /// </summary>
    ICollection IDictionary.Keys => _keys[.._count];

    ICollection IDictionary.Values => _counts[.._count];

    IDictionaryEnumerator IDictionary.GetEnumerator() => new Entries(this);

    void ICollection.CopyTo(Array array, int index)
    {
        for (int i = 0; i < _count; i++)
            array.SetValue(new DictionaryEntry(_keys[i], Boxed.Int(_counts[i])), index + i);
    }

    bool ICollection.IsSynchronized => false;

    object ICollection.SyncRoot => this;

    private sealed class Entries(OrderedCounts records) : IDictionaryEnumerator
    {
        /// <summary>
        /// Starts before the first entry, so MoveNext must succeed before Key or Value is read.
        /// </summary>
        private int _at = -1;

        public bool MoveNext() => ++_at < records._count;

        public void Reset() => _at = -1;

        public DictionaryEntry Entry => new(Key, Value);

        public object Key => records._keys[_at];

        public object? Value => Boxed.Int(records._counts[_at]);

        public object Current => Entry;
    }
}
