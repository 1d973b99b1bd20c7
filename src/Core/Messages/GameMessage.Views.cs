/*
 * Presents a message's slots as a dictionary in slot order, so an entry that refills a freed slot
 * can come before older ones. Keys, Values and CopyTo run on the Enumerator and size or check
 * their arrays by Count, which leaves out freed slots just as the walk does. The Enumerator reads
 * the live message, not a copy, and compares versions to notice changes.
 */
using System.Collections;

namespace Core;

/// <summary>The entries in order, as the dictionary interfaces see them.</summary>
public partial class GameMessage : IDictionary<string, object?>, IReadOnlyDictionary<string, object?>, IDictionary
{
    /// <summary>The keys in order, as they are now.</summary>
    public ICollection<string> Keys
    {
        // Removing b from a, b, c leaves three used slots with one freed, so Count is 2 and the
        // walk fills the array with a and c.
        get
        {
            var keys = new string[Count];
            var n = 0;
            foreach (var (key, _) in this)
                keys[n++] = key;
            return keys;
        }
    }

    /// <summary>The values in key order, as they are now.</summary>
    public ICollection<object?> Values
    {
        get
        {
            var values = new object?[Count];
            var n = 0;
            foreach (var (_, value) in this)
                values[n++] = value;
            return values;
        }
    }

    public Enumerator GetEnumerator() => new(this);

    IEnumerator<KeyValuePair<string, object?>> IEnumerable<KeyValuePair<string, object?>>.GetEnumerator() =>
        GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    IEnumerable<string> IReadOnlyDictionary<string, object?>.Keys => Keys;

    IEnumerable<object?> IReadOnlyDictionary<string, object?>.Values => Values;

    bool ICollection<KeyValuePair<string, object?>>.IsReadOnly => false;

    void ICollection<KeyValuePair<string, object?>>.Add(KeyValuePair<string, object?> item) => Add(item.Key, item.Value);

    /// <summary>
    /// Values compare by Equals, so a boxed int 1 does not match a boxed double 1.0.
    /// </summary>
    bool ICollection<KeyValuePair<string, object?>>.Contains(KeyValuePair<string, object?> item) =>
        TryGetValue(item.Key, out var value) && EqualityComparer<object?>.Default.Equals(value, item.Value);

    bool ICollection<KeyValuePair<string, object?>>.Remove(KeyValuePair<string, object?> item) =>
        ((ICollection<KeyValuePair<string, object?>>)this).Contains(item) && Remove(item.Key);

    void ICollection<KeyValuePair<string, object?>>.CopyTo(KeyValuePair<string, object?>[] array, int arrayIndex)
    {
        ArgumentNullException.ThrowIfNull(array);
        ArgumentOutOfRangeException.ThrowIfNegative(arrayIndex);
        // Checked before anything is written, so a short array stays untouched: length 5 from
        // index 3 has room for 2 entries. An index past the end gives a negative room and fails
        // even for an empty message.
        if (array.Length - arrayIndex < Count)
            throw new ArgumentException("The array is too small for the entries.", nameof(array));
        foreach (var entry in this)
            array[arrayIndex++] = entry;
    }

    /// <summary>Walks the slots in order, skipping freed ones; adding or clearing meanwhile fails the walk.</summary>
    public struct Enumerator : IEnumerator<KeyValuePair<string, object?>>
    {
        private readonly GameMessage _message;
        /// <summary>
        /// Removing an entry or replacing a value leaves the version alone, so both are allowed
        /// during a walk. With three shared keys it is 3; a removal keeps 3, and the next add makes
        /// it 4.
        /// </summary>
        private readonly int _version;
        private int _next;

        internal Enumerator(GameMessage message)
        {
            _message = message;
            _version = message.Version;
            _next = 0;
            Current = default;
        }

        public KeyValuePair<string, object?> Current { get; private set; }

        readonly object IEnumerator.Current => Current;

        public bool MoveNext()
        {
            if (_version != _message.Version)
                throw new InvalidOperationException("Collection was modified; enumeration operation may not execute.");
            // Used is read afresh through the message, as a removal may have swapped in a key set
            // of its own; that copy keeps each key in its slot, so the position still holds.
            while (_next < _message._keys.Used)
            {
                var i = _next++;
                if (_message.KeyAt(i) is { } key)
                {
                    Current = new(key, _message.ValueAt(i));
                    return true;
                }
            }
            Current = default;
            return false;
        }

        public void Reset()
        {
            // Reset keeps the version first seen, so a walk that has failed cannot be restarted;
            // take a new enumerator instead.
            if (_version != _message.Version)
                throw new InvalidOperationException("Collection was modified; enumeration operation may not execute.");
            _next = 0;
            Current = default;
        }

        public readonly void Dispose()
        {
        }
    }
}
