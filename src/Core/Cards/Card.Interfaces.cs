/*
 * Puts the generic and untyped dictionary interfaces over the card's own members, so a caller
 * holding only an interface reference reaches the same lookups and writes as one holding a Card.
 * Writes end in the card's Add, Remove or indexer, which keeps the typed copies of hot entries in
 * step with the map. An untyped read with a key that isn't a string finds nothing, while an
 * untyped write passes its key through AsKey first.
 */
using System.Collections;

namespace Core;

// Writes through an interface reference (the JSON reader, generic helpers) go through the card's own writes too.
public partial class Card : IDictionary<string, object?>, IDictionary
{
    ICollection<string> IDictionary<string, object?>.Keys => Keys;

    ICollection<object?> IDictionary<string, object?>.Values => Values;

    bool ICollection<KeyValuePair<string, object?>>.IsReadOnly => false;

    void ICollection<KeyValuePair<string, object?>>.Add(KeyValuePair<string, object?> item) => Add(item.Key, item.Value);

    /// <summary>
    /// The value must match too, by its own Equals: a boxed 1 doesn't match a stored 1.0, and lists
    /// match by reference.
    /// </summary>
    bool ICollection<KeyValuePair<string, object?>>.Contains(KeyValuePair<string, object?> item) =>
        TryGetValue(item.Key, out var value) && EqualityComparer<object?>.Default.Equals(value, item.Value);

    void ICollection<KeyValuePair<string, object?>>.CopyTo(KeyValuePair<string, object?>[] array, int arrayIndex)
    {
        ArgumentNullException.ThrowIfNull(array);
        ArgumentOutOfRangeException.ThrowIfNegative(arrayIndex);
        // Checked before anything is written: length 5 from index 3 leaves 2 places, so three
        // entries throw and the array stays untouched.
        if (array.Length - arrayIndex < Count)
            throw new ArgumentException("The array is too small for the entries.", nameof(array));
        foreach (var pair in this)
            array[arrayIndex++] = pair;
    }

    /// <summary>
    /// A pair with an outdated value removes nothing and returns false.
    /// </summary>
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
        // Null stands for a missing key, a key that isn't a string and a stored null alike;
        // Contains tells them apart.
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

    IDictionaryEnumerator IDictionary.GetEnumerator() => new EntryEnumerator<Enumerator>(GetEnumerator);

    void ICollection.CopyTo(Array array, int index) => UntypedEntries.CopyTo(this, Count, array, index);

    private static string AsKey(object key) => UntypedEntries.AsKey(key, "A card's");
}
