using System.Collections;

namespace Core;

// Writes through an interface reference (the JSON reader, generic helpers) go through the card's own writes too.
public partial class Card : IDictionary<string, object?>, IDictionary
{
    ICollection<string> IDictionary<string, object?>.Keys => Keys;

    ICollection<object?> IDictionary<string, object?>.Values => Values;

    bool ICollection<KeyValuePair<string, object?>>.IsReadOnly => false;

    void ICollection<KeyValuePair<string, object?>>.Add(KeyValuePair<string, object?> item) => Add(item.Key, item.Value);

    bool ICollection<KeyValuePair<string, object?>>.Contains(KeyValuePair<string, object?> item) =>
        TryGetValue(item.Key, out var value) && EqualityComparer<object?>.Default.Equals(value, item.Value);

    void ICollection<KeyValuePair<string, object?>>.CopyTo(KeyValuePair<string, object?>[] array, int arrayIndex)
    {
        ArgumentNullException.ThrowIfNull(array);
        ArgumentOutOfRangeException.ThrowIfNegative(arrayIndex);
        if (array.Length - arrayIndex < Count)
            throw new ArgumentException("The array is too small for the entries.", nameof(array));
        foreach (var pair in this)
            array[arrayIndex++] = pair;
    }

    bool ICollection<KeyValuePair<string, object?>>.Remove(KeyValuePair<string, object?> item) =>
        ((ICollection<KeyValuePair<string, object?>>)this).Contains(item) && Remove(item.Key);

    IEnumerator<KeyValuePair<string, object?>> IEnumerable<KeyValuePair<string, object?>>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    bool IDictionary.IsFixedSize => false;

    bool IDictionary.IsReadOnly => false;

    ICollection IDictionary.Keys => Keys;

    ICollection IDictionary.Values => Values;

    bool ICollection.IsSynchronized => false;

    object ICollection.SyncRoot => this;

    object? IDictionary.this[object key]
    {
        get => key is string k && TryGetValue(k, out var value) ? value : null;
        set => this[AsKey(key)] = value;
    }

    void IDictionary.Add(object key, object? value) => Add(AsKey(key), value);

    bool IDictionary.Contains(object key) => key is string k && ContainsKey(k);

    void IDictionary.Remove(object key)
    {
        if (key is string k)
            Remove(k);
    }

    IDictionaryEnumerator IDictionary.GetEnumerator() => new EntryEnumerator(this);

    void ICollection.CopyTo(Array array, int index)
    {
        ArgumentNullException.ThrowIfNull(array);
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        if (array.Length - index < Count)
            throw new ArgumentException("The array is too small for the entries.", nameof(array));
        foreach (var (key, value) in this)
            array.SetValue(array is DictionaryEntry[] ? new DictionaryEntry(key, value) : new KeyValuePair<string, object?>(key, value), index++);
    }

    private static string AsKey(object key) =>
        key as string ?? throw new ArgumentException($"A card's keys are text, not {key?.GetType().Name ?? "null"}.", nameof(key));

    /// <summary>The map's entries as <see cref="DictionaryEntry"/> values, as the untyped dictionary hands them out.</summary>
    private sealed class EntryEnumerator(Card card) : IDictionaryEnumerator
    {
        private Enumerator _entries = card.GetEnumerator();

        public object Key => _entries.Current.Key;

        public object? Value => _entries.Current.Value;

        public DictionaryEntry Entry => new(Key, Value);

        public object Current => Entry;

        public bool MoveNext() => _entries.MoveNext();

        public void Reset() => _entries = card.GetEnumerator();
    }
}
