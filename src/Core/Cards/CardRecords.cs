using System.Collections;

namespace Core;

/// <summary>
/// A card's record counts in the order each was first counted, as its JSON form lists them. An event's count is
/// found by the event's number, so counting an event hashes no name; other records are found by name.
/// </summary>
public sealed partial class CardRecords : IReadOnlyDictionary<string, int>
{
    /// <summary>The record name of every named event, by its number: its name in upper case.</summary>
    private static readonly string[] EventNames = NameEvents();

    /// <summary>The number of the event each event record name counts.</summary>
    private static readonly Dictionary<string, int> EventByName = EventNames
        .Select((name, ev) => (name, ev)).Where(p => p.name != null).ToDictionary(p => p.name, p => p.ev, StringComparer.Ordinal);

    private string[] _keys;
    private int[] _counts;
    private int _count;

    /// <summary>Each event's entry plus one, by event number; 0 while the event has none. Made at the first event.</summary>
    private ushort[]? _eventEntries;

    public CardRecords()
    {
        _keys = [];
        _counts = [];
    }

    /// <summary>The same records, in the same order.</summary>
    public CardRecords(CardRecords other)
    {
        _count = other._count;
        _keys = other._keys[.._count];
        _counts = other._counts[.._count];
        _eventEntries = other._eventEntries is { } entries ? (ushort[])entries.Clone() : null;
    }

    /// <summary>The records in the order given.</summary>
    public CardRecords(IEnumerable<KeyValuePair<string, int>> records)
        : this()
    {
        foreach (var (key, count) in records)
            Set(key, count);
    }

    private static string[] NameEvents()
    {
        var events = Enum.GetValues<GameMaster.CardEvent>();
        var names = new string[(int)events.Max() + 1];
        foreach (var e in events)
            names[(int)e] = e.ToString().ToUpperInvariant();
        return names;
    }

    /// <summary>The record an event counts under.</summary>
    public static string NameOf(GameMaster.CardEvent ev) =>
        (uint)ev < (uint)EventNames.Length && EventNames[(int)ev] is { } name ? name : ev.ToString().ToUpperInvariant();

    public int Count => _count;

    /// <summary>Adds n to the event's record, starting from 0, and answers the new count.</summary>
    public int Add(GameMaster.CardEvent ev, int n)
    {
        if ((uint)ev >= (uint)EventNames.Length)
            return Add(NameOf(ev), n);
        var entries = _eventEntries ??= new ushort[EventNames.Length];
        int at = entries[(int)ev] - 1;
        if (at < 0)
            at = Insert(EventNames[(int)ev]);
        return _counts[at] += n;
    }

    /// <summary>Adds n to the record under the name, starting from 0, and answers the new count.</summary>
    public int Add(string key, int n)
    {
        int at = IndexOf(key);
        if (at < 0)
            at = Insert(key);
        return _counts[at] += n;
    }

    private void Set(string key, int count)
    {
        int at = IndexOf(key);
        if (at < 0)
            at = Insert(key);
        _counts[at] = count;
    }

    /// <summary>The count under the name; 0 when it was never counted.</summary>
    public int Get(string key) => IndexOf(key) is var at and >= 0 ? _counts[at] : 0;

    private int IndexOf(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        var keys = _keys;
        int count = _count;
        // Names are mostly the same string objects each time: try those before comparing text.
        for (int i = 0; i < count; i++)
        {
            if (ReferenceEquals(keys[i], key))
                return i;
        }
        for (int i = 0; i < count; i++)
        {
            if (string.Equals(keys[i], key))
                return i;
        }
        return -1;
    }

    private int Insert(string key)
    {
        if (_count == _keys.Length)
        {
            int size = Math.Max(8, _count * 2);
            Array.Resize(ref _keys, size);
            Array.Resize(ref _counts, size);
        }
        int at = _count++;
        _keys[at] = key;
        _counts[at] = 0;
        if (at < ushort.MaxValue && EventByName.TryGetValue(key, out int ev))
            (_eventEntries ??= new ushort[EventNames.Length])[ev] = (ushort)(at + 1);
        return at;
    }

    public int this[string key] => IndexOf(key) is var at and >= 0 ? _counts[at] : throw new KeyNotFoundException(key);

    public bool ContainsKey(string key) => IndexOf(key) >= 0;

    public bool TryGetValue(string key, out int value)
    {
        int at = IndexOf(key);
        value = at >= 0 ? _counts[at] : 0;
        return at >= 0;
    }

    public IEnumerable<string> Keys => _keys.Take(_count);

    public IEnumerable<int> Values => _counts.Take(_count);

    public IEnumerator<KeyValuePair<string, int>> GetEnumerator()
    {
        for (int i = 0; i < _count; i++)
            yield return new KeyValuePair<string, int>(_keys[i], _counts[i]);
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
