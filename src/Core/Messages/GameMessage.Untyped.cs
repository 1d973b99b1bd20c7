using System.Collections;

namespace Core;

/// <summary>The untyped dictionary view, through which the JSON writer and mapper see a message.</summary>
public partial class GameMessage
{
    bool IDictionary.IsFixedSize => false;

    bool IDictionary.IsReadOnly => false;

    bool ICollection.IsSynchronized => false;

    object ICollection.SyncRoot => this;

    ICollection IDictionary.Keys => (string[])Keys;

    ICollection IDictionary.Values => (object?[])Values;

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

    IDictionaryEnumerator IDictionary.GetEnumerator() => new EntryEnumerator(GetEnumerator());

    void ICollection.CopyTo(Array array, int index)
    {
        ArgumentNullException.ThrowIfNull(array);
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        if (array.Length - index < Count)
            throw new ArgumentException("The array is too small for the entries.", nameof(array));
        foreach (var (key, value) in this)
            array.SetValue(array is KeyValuePair<string, object?>[] ? new KeyValuePair<string, object?>(key, value) : new DictionaryEntry(key, value), index++);
    }

    private static string AsKey(object key) =>
        key as string ?? throw new ArgumentException($"A message key is a string, not {key?.GetType().Name ?? "null"}.", nameof(key));

    private sealed class EntryEnumerator(Enumerator entries) : IDictionaryEnumerator
    {
        private Enumerator _entries = entries;

        public DictionaryEntry Entry => new(_entries.Current.Key, _entries.Current.Value);

        public object Key => _entries.Current.Key;

        public object? Value => _entries.Current.Value;

        public object Current => Entry;

        public bool MoveNext() => _entries.MoveNext();

        public void Reset() => _entries.Reset();
    }
}
