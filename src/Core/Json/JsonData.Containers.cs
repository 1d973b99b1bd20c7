/*
 * Gives JsonData its object and array access. Entries live in a list that keeps document order,
 * and every key lookup goes through IndexOf, which scans small objects and uses a lazily built
 * key-to-position dictionary for larger ones. Code that changes the entry list must keep that
 * dictionary in step: appending adds to it, replacing leaves positions alone, and removing
 * discards it.
 */
namespace Core;

public sealed partial class JsonData
{
    /// <summary>
    /// An object of 8 entries is still scanned; with 9, the next lookup builds the index.
    /// </summary>
    private const int IndexThreshold = 8;

    /// <summary>Entries of an object or items of an array.</summary>
    public int Count => Kind switch
    {
        JsonKind.Object => _props!.Count,
        JsonKind.Array => _items!.Count,
        _ => throw WrongKind("an object or an array"),
    };

    public IReadOnlyList<KeyValuePair<string, JsonData>> Properties =>
        Kind == JsonKind.Object ? _props! : throw WrongKind("an object");

    public IEnumerable<string> Keys => Properties.Select(p => p.Key);

    public IReadOnlyList<JsonData> Items => Kind == JsonKind.Array ? _items! : throw WrongKind("an array");

    public bool ContainsKey(string key) => IndexOf(key) >= 0;

    public bool TryGetValue(string key, out JsonData value)
    {
        int i = IndexOf(key);
        value = i >= 0 ? _props![i].Value : null!;
        return i >= 0;
    }

    /// <summary>Object entry by key; setting keeps an existing key in its place and appends a new one.</summary>
    public JsonData this[string key]
    {
        get
        {
            int i = IndexOf(key);
            return i >= 0 ? _props![i].Value : throw new KeyNotFoundException($"JSON object has no key \"{key}\"");
        }
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            int i = IndexOf(key);
            var entry = new KeyValuePair<string, JsonData>(key, value);
            if (i >= 0)
            {
                _props![i] = entry;
                return;
            }
            _props!.Add(entry);
            // The new entry's position is the last one. While no index exists nothing is noted,
            // since a later build reads the whole list.
            _index?.Add(key, _props.Count - 1);
        }
    }

    /// <summary>Appends an entry under a key the object is known not to hold yet, without looking for it.</summary>
    internal void AddNew(string key, JsonData value)
    {
        // The caller must be sure the key is new: a duplicate slips into the list while there is
        // no index, and makes the index's Add throw once there is one.
        ArgumentNullException.ThrowIfNull(value);
        // Read only for its kind check, so a non-object throws the descriptive error instead of
        // failing on a null list.
        _ = Properties;
        _props!.Add(new KeyValuePair<string, JsonData>(key, value));
        _index?.Add(key, _props.Count - 1);
    }

    public JsonData this[int index]
    {
        get => Items[index];
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            _ = Items;
            _items![index] = value;
        }
    }

    public bool Remove(string key)
    {
        int i = IndexOf(key);
        if (i < 0)
            return false;
        _props!.RemoveAt(i);
        // Every entry after the removed one moves down a place, so the stored positions no longer
        // hold; the next lookup that needs an index rebuilds it.
        _index = null;
        return true;
    }

    public void Add(JsonData item)
    {
        ArgumentNullException.ThrowIfNull(item);
        _ = Items;
        _items!.Add(item);
    }

    private int IndexOf(string key)
    {
        var props = Properties;
        if (props.Count <= IndexThreshold)
        {
            for (int i = 0; i < props.Count; i++)
                if (string.Equals(props[i].Key, key, StringComparison.Ordinal))
                    return i;
            return -1;
        }
        var index = _index;
        if (index == null)
        {
            // Filled before it is published: tables shared by several threads are read through it at once.
            index = new Dictionary<string, int>(props.Count, StringComparer.Ordinal);
            for (int i = 0; i < props.Count; i++)
                index[props[i].Key] = i;
            _index = index;
        }
        return index.TryGetValue(key, out int found) ? found : -1;
    }
}
