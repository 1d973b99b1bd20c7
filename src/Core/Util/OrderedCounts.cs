namespace Core;

/// <summary>
/// Counts by name in the order each name was first counted, as their JSON form lists them. A count named after an
/// event is found by the event's number, so counting an event hashes no name; other counts are found by name.
/// </summary>
public abstract partial class OrderedCounts : IReadOnlyDictionary<string, int>
{
    /// <summary>The name each event number counts under, and back.</summary>
    protected sealed class EventNames
    {
        public readonly string[] ByNumber;
        public readonly Dictionary<string, int> Numbers;

        public EventNames(string[] byNumber)
        {
            ByNumber = byNumber;
            Numbers = new Dictionary<string, int>(StringComparer.Ordinal);
            for (int i = 0; i < byNumber.Length; i++)
                if (byNumber[i] is { } name)
                    Numbers.TryAdd(name, i);
        }

        public static EventNames Of<TEvent>(Func<TEvent, string> name)
            where TEvent : struct, Enum
        {
            var events = Enum.GetValues<TEvent>();
            var names = new string[events.Max(e => Convert.ToInt32(e, System.Globalization.CultureInfo.InvariantCulture)) + 1];
            foreach (var e in events)
                names[Convert.ToInt32(e, System.Globalization.CultureInfo.InvariantCulture)] = name(e);
            return new EventNames(names);
        }
    }

    private readonly EventNames _names;
    private string[] _keys;
    private int[] _counts;
    private int _count;

    /// <summary>Each event's entry plus one, by event number; 0 while the event has none. Made at the first event.</summary>
    private ushort[]? _eventEntries;

    protected OrderedCounts(EventNames names)
    {
        _names = names;
        _keys = [];
        _counts = [];
    }

    /// <summary>The same counts, in the same order.</summary>
    protected OrderedCounts(OrderedCounts other)
    {
        _names = other._names;
        _count = other._count;
        _keys = other._keys[.._count];
        _counts = other._counts[.._count];
        _eventEntries = other._eventEntries is { } entries ? (ushort[])entries.Clone() : null;
    }

    /// <summary>The counts in the order given; a name given twice keeps its last count.</summary>
    protected OrderedCounts(EventNames names, IEnumerable<KeyValuePair<string, int>> counts)
        : this(names)
    {
        foreach (var (key, count) in counts)
            Set(key, count);
    }

    public int Count => _count;

    /// <summary>
    /// Adds n to the count of the event with this number, starting from 0, and gives the new count; false, counting
    /// nothing, for a number past the named events.
    /// </summary>
    protected bool TryAddEvent(int number, int n, out int count)
    {
        var byNumber = _names.ByNumber;
        if ((uint)number >= (uint)byNumber.Length || byNumber[number] is not { } name)
        {
            count = 0;
            return false;
        }
        var entries = _eventEntries ??= new ushort[byNumber.Length];
        int at = entries[number] - 1;
        if (at < 0)
            at = Insert(name);
        count = _counts[at] += n;
        return true;
    }

    /// <summary>Adds n to the count under the name, starting from 0, and answers the new count.</summary>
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
        if (at < ushort.MaxValue && _names.Numbers.TryGetValue(key, out int number))
            (_eventEntries ??= new ushort[_names.ByNumber.Length])[number] = (ushort)(at + 1);
        return at;
    }

    /// <summary>The count under the name; setting one counts the name from there.</summary>
    public int this[string key]
    {
        get => IndexOf(key) is var at and >= 0 ? _counts[at] : throw new KeyNotFoundException(key);
        set => Set(key, value);
    }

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

    System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();
}
