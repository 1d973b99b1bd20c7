using System.Collections;

namespace Core;

/// <summary>What the text-keyed maps share when seen through the untyped dictionary interface.</summary>
internal static class UntypedEntries
{
    /// <summary>The key as text; any other key is refused, naming the map it was meant for.</summary>
    public static string AsKey(object key, string map) =>
        key as string ?? throw new ArgumentException($"{map} keys are text, not {key?.GetType().Name ?? "null"}.", nameof(key));

    /// <summary>
    /// The entries copied from the index on: as <see cref="DictionaryEntry"/> values into an array of them, as pairs
    /// into any other array (as the framework's dictionary does).
    /// </summary>
    public static void CopyTo(IEnumerable<KeyValuePair<string, object?>> entries, int count, Array array, int index)
    {
        ArgumentNullException.ThrowIfNull(array);
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        if (array.Length - index < count)
            throw new ArgumentException("The array is too small for the entries.", nameof(array));
        bool asEntries = array is DictionaryEntry[];
        foreach (var (key, value) in entries)
            array.SetValue(asEntries ? new DictionaryEntry(key, value) : new KeyValuePair<string, object?>(key, value), index++);
    }
}

/// <summary>A map's entries as <see cref="DictionaryEntry"/> values, as the untyped dictionary hands them out.</summary>
internal sealed class EntryEnumerator<T>(Func<T> start) : IDictionaryEnumerator
    where T : IEnumerator<KeyValuePair<string, object?>>
{
    private T _entries = start();

    public object Key => _entries.Current.Key;

    public object? Value => _entries.Current.Value;

    public DictionaryEntry Entry => new(Key, Value);

    public object Current => Entry;

    public bool MoveNext() => _entries.MoveNext();

    public void Reset() => _entries = start();
}
