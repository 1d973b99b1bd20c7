/*
 * Forwards the non-generic dictionary calls to the typed members. Reading, lookup and removal
 * treat a key that is not a string as absent, while adding and setting pass it through AsKey
 * first.
 */
using System.Collections;

namespace Core;

/// <summary>The untyped dictionary view, through which the JSON writer and mapper see a message.</summary>
public partial class GameMessage
{
    bool IDictionary.IsFixedSize => false;

    bool IDictionary.IsReadOnly => false;

    bool ICollection.IsSynchronized => false;

    object ICollection.SyncRoot => this;

    /// <summary>
    /// The cast relies on the typed Keys building a string[]; returning another kind of collection
    /// there would make this throw.
    /// </summary>
    ICollection IDictionary.Keys => (string[])Keys;

    ICollection IDictionary.Values => (object?[])Values;

    object? IDictionary.this[object key]
    {
        // Null stands for a missing key and a stored null alike; Contains tells the two apart.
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

    private static string AsKey(object key) => UntypedEntries.AsKey(key, "A message's");
}
