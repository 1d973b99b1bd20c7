using System.Runtime.CompilerServices;

namespace Core;

/// <summary>
/// The entries of a message, kept in the message itself: the first few values in fields, the rest in an array made
/// when they outgrow them, the keys in a <see cref="KeySet"/>. Keys are compared by reference first, as most are
/// the <see cref="MsgKey"/> constants, then by their text. Order is that of a dictionary: a removed entry's slot is
/// the next one filled.
/// </summary>
public partial class GameMessage
{
    private const int InlineSlots = 2;

    /// <summary>A value past the inline ones; a freed slot's value links to the slot freed before it.</summary>
    private struct Slot
    {
        public object? Value;
    }

    [InlineArray(InlineSlots)]
    private struct InlineStore
    {
        private object? _first;
    }

    private InlineStore _inline;

    /// <summary>The keys of the slots, a freed slot's null, with the kind and the slot count.</summary>
    private KeySet _keys;

    /// <summary>Most entries a message holds.</summary>
    internal const int MaxEntries = ushort.MaxValue;

    public int Count => _keys.Used - _keys.FreeCount;

    private int Version => _keys.Version;

    public object? this[string key]
    {
        get
        {
            var i = IndexOf(key);
            if (i < 0)
                throw new KeyNotFoundException($"The given key '{key}' was not present in the dictionary.");
            return ValueAt(i);
        }
        set
        {
            if (TryAppendBranch(key, value))
                return;
            var i = IndexOf(key);
            if (i >= 0)
                ValueAt(i) = value;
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
        if (TryAppendBranch(key, value))
            return true;
        if (IndexOf(key) >= 0)
            return false;
        Append(key, value);
        return true;
    }

    public bool ContainsKey(string key) => IndexOf(key) >= 0;

    public bool TryGetValue(string key, out object? value)
    {
        var i = IndexOf(key);
        value = i >= 0 ? ValueAt(i) : null;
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
        var own = OwnKeys();
        ref var slot = ref ValueAt(i);
        value = slot;
        own.Keys[i] = null;
        slot = Boxed.Int(own.FreeHead);
        own.FreeHead = i + 1;
        own.FreeCount++;
        return true;
    }

    public void Clear()
    {
        if (_keys is { Shared: true, Used: 0 })
            return;
        var own = OwnKeys();
        Array.Clear(own.Keys);
        own.FreeCount = 0;
        own.FreeHead = 0;
        own.Version++;
        own.Used = 0;
        _inline = default;
        SetMore(null);
    }

    private ref object? ValueAt(int i) => ref i < InlineSlots ? ref _inline[i] : ref More![i - InlineSlots].Value;

    /// <summary>The key of a used slot; null when it was freed.</summary>
    private string? KeyAt(int i) => _keys.Keys[i];

    private int IndexOf(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        var keys = _keys;
        return Find(keys.Keys.AsSpan(0, keys.Used), key);
    }

    private static int Find(ReadOnlySpan<string?> keys, string key)
    {
        for (var i = 0; i < keys.Length; i++)
        {
            if (ReferenceEquals(keys[i], key))
                return i;
        }
        for (var i = 0; i < keys.Length; i++)
        {
            if (keys[i] is { } k && k.Length == key.Length && k.AsSpan().SequenceEqual(key))
                return i;
        }
        return -1;
    }
}
