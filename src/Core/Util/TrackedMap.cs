/*
 * Wraps a Dictionary so that a derived type hears of each change: a mutator changes the base
 * dictionary first, then calls Written, EntryRemoved or Cleared. The base methods are not virtual,
 * so they are hidden with new, and both interfaces are listed again so that their calls reach the
 * hiding members. A call through a variable typed as the base Dictionary bypasses the hooks.
 */
using System.Collections;

namespace Core;

/// <summary>
/// A text-keyed map told of every write and removal, whether made through its own methods or through either
/// dictionary interface, so a derived type can keep typed copies of some entries.
/// </summary>
public abstract class TrackedMap : Dictionary<string, object?>, IDictionary<string, object?>, IDictionary
{
    protected TrackedMap(int capacity)
        : base(capacity, StringComparer.Ordinal)
    {
    }

    /// <summary>
    /// The base constructor copies the entries without calling Written, so a derived type must read
    /// its typed copies from them itself.
    /// </summary>
    protected TrackedMap(IDictionary<string, object?> map)
        : base(map, StringComparer.Ordinal)
    {
    }

    /// <summary>The entry now holds the value.</summary>
    protected abstract void Written(string key, object? value);

    /// <summary>The entry is gone.</summary>
    protected abstract void EntryRemoved(string key);

    /// <summary>Every entry is gone.</summary>
    protected abstract void Cleared();

    /// <summary>The map's name in the message refusing a key that is not text.</summary>
    protected abstract string MapName { get; }

    public new object? this[string key]
    {
        get => base[key];
        set
        {
            // Stored before the hook runs, so a null key throws here and Written is not called.
            base[key] = value;
            Written(key, value);
        }
    }

    public new void Add(string key, object? value)
    {
        // Throws on a key already present, leaving the map unchanged and Written uncalled.
        base.Add(key, value);
        Written(key, value);
    }

    public new bool TryAdd(string key, object? value)
    {
        // A key already present keeps its old value, so there is nothing to report.
        if (!base.TryAdd(key, value))
            return false;
        Written(key, value);
        return true;
    }

    public new bool Remove(string key)
    {
        if (!base.Remove(key))
            return false;
        EntryRemoved(key);
        return true;
    }

    public new bool Remove(string key, out object? value)
    {
        if (!base.Remove(key, out value))
            return false;
        EntryRemoved(key);
        return true;
    }

    public new void Clear()
    {
        // Cleared is called once for the whole map, even an empty one, instead of EntryRemoved for
        // each key.
        base.Clear();
        Cleared();
    }

    ICollection<string> IDictionary<string, object?>.Keys => Keys;

    ICollection<object?> IDictionary<string, object?>.Values => Values;

    bool ICollection<KeyValuePair<string, object?>>.IsReadOnly => false;

    void ICollection<KeyValuePair<string, object?>>.Add(KeyValuePair<string, object?> item) => Add(item.Key, item.Value);

    /// <summary>
    /// The value must match as well as the key, by Equals: a stored int 1 matches a boxed int 1 but
    /// not a long 1.
    /// </summary>
    bool ICollection<KeyValuePair<string, object?>>.Contains(KeyValuePair<string, object?> item) =>
        TryGetValue(item.Key, out var value) && EqualityComparer<object?>.Default.Equals(value, item.Value);

    void ICollection<KeyValuePair<string, object?>>.CopyTo(KeyValuePair<string, object?>[] array, int arrayIndex)
    {
        ArgumentNullException.ThrowIfNull(array);
        ArgumentOutOfRangeException.ThrowIfNegative(arrayIndex);
        // With 2 entries and an array of 5, index 3 fits and index 4 throws before anything is
        // copied.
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
        // A missing or non-text key reads as null here, where the typed indexer throws.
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

    /// <summary>
    /// The method itself is passed, not an enumerator, so that Reset can start a new one.
    /// </summary>
    IDictionaryEnumerator IDictionary.GetEnumerator() => new EntryEnumerator<Enumerator>(GetEnumerator);

    void ICollection.CopyTo(Array array, int index) => UntypedEntries.CopyTo(this, Count, array, index);

    private string AsKey(object key) => UntypedEntries.AsKey(key, MapName);
}
