using System.Runtime.CompilerServices;

namespace Core;

/// <summary>
/// The entries of a message, kept in the message itself: the first few in fields, the rest in an array made when
/// they outgrow them. Keys are compared by reference first, as most are the <see cref="MsgKey"/> constants, then
/// by their text. Order is that of a dictionary: a removed entry's slot is the next one filled.
/// </summary>
public partial class GameMessage
{
    private const int InlineSlots = 3;

    private struct Slot
    {
        /// <summary>Null when the slot was freed; its value then links to the slot freed before it.</summary>
        public string? Key;
        public object? Value;
    }

    [InlineArray(InlineSlots)]
    private struct InlineStore
    {
        private Slot _first;
    }

    private InlineStore _inline;

    /// <summary>Most entries a message holds; the counts are kept small to keep the message small.</summary>
    internal const int MaxEntries = ushort.MaxValue;

    /// <summary>Slots ever filled, the freed ones among them.</summary>
    private ushort _used;
    private ushort _freeCount;
    /// <summary>The last freed slot plus one; 0 when none is free.</summary>
    private ushort _freeHead;
    /// <summary>Changed by whatever adds or clears, so an open enumeration can tell.</summary>
    private ushort _version;

    public int Count => _used - _freeCount;

    public object? this[string key]
    {
        get
        {
            var i = IndexOf(key);
            if (i < 0)
                throw new KeyNotFoundException($"The given key '{key}' was not present in the dictionary.");
            return SlotAt(i).Value;
        }
        set
        {
            var i = IndexOf(key);
            if (i >= 0)
                SlotAt(i).Value = value;
            else
                Append(key, value);
        }
    }

    public void Add(string key, object? value)
    {
        if (!TryAdd(key, value))
            throw new ArgumentException($"An item with the same key has already been added. Key: {key}", nameof(key));
    }

    public bool TryAdd(string key, object? value)
    {
        if (IndexOf(key) >= 0)
            return false;
        Append(key, value);
        return true;
    }

    public bool ContainsKey(string key) => IndexOf(key) >= 0;

    public bool TryGetValue(string key, out object? value)
    {
        var i = IndexOf(key);
        value = i >= 0 ? SlotAt(i).Value : null;
        return i >= 0;
    }

    public object? GetValueOrDefault(string key) => TryGetValue(key, out var value) ? value : null;

    public bool Remove(string key) => Remove(key, out _);

    public bool Remove(string key, out object? value)
    {
        var i = IndexOf(key);
        if (i < 0)
        {
            value = null;
            return false;
        }
        ref var slot = ref SlotAt(i);
        value = slot.Value;
        slot.Key = null;
        slot.Value = Boxed.Int(_freeHead);
        _freeHead = (ushort)(i + 1);
        _freeCount++;
        return true;
    }

    public void Clear()
    {
        _inline = default;
        SetMore(null);
        _used = 0;
        _freeCount = 0;
        _freeHead = 0;
        _version++;
    }

    private ref Slot SlotAt(int i) => ref i < InlineSlots ? ref _inline[i] : ref More![i - InlineSlots];

    private int IndexOf(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        var inline = Math.Min((int)_used, InlineSlots);
        var found = Find(((Span<Slot>)_inline)[..inline], key);
        if (found >= 0 || _used <= InlineSlots)
            return found;
        found = Find(More.AsSpan(0, _used - InlineSlots), key);
        return found >= 0 ? InlineSlots + found : -1;
    }

    private static int Find(ReadOnlySpan<Slot> slots, string key)
    {
        for (var i = 0; i < slots.Length; i++)
        {
            if (ReferenceEquals(slots[i].Key, key))
                return i;
        }
        for (var i = 0; i < slots.Length; i++)
        {
            if (string.Equals(slots[i].Key, key, StringComparison.Ordinal))
                return i;
        }
        return -1;
    }

    private void Append(string key, object? value)
    {
        int i;
        if (_freeCount > 0)
        {
            i = _freeHead - 1;
            _freeHead = (ushort)(int)SlotAt(i).Value!;
            _freeCount--;
        }
        else
        {
            if (_used == MaxEntries)
                throw new InvalidOperationException($"A message holds at most {MaxEntries} entries.");
            i = _used++;
            if (i >= InlineSlots)
                GrowFor(i - InlineSlots);
        }
        ref var slot = ref SlotAt(i);
        slot.Key = key;
        slot.Value = value;
        _version++;
    }

    private void GrowFor(int index)
    {
        var more = More;
        if (more == null)
            SetMore(new Slot[InlineSlots]);
        else if (index >= more.Length)
        {
            Array.Resize(ref more, more.Length * 2);
            SetMore(more);
        }
    }
}
