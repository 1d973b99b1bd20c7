namespace Core;

/// <summary>Adding an entry: its key by a shared set while one fits, its value inline or in the array grown for it.</summary>
public partial class GameMessage
{
    /// <summary>The keys of messages of one kind made with the same three entries, found once for all of them.</summary>
    internal sealed class Shape
    {
        internal readonly GMEvent Kind;
        internal readonly string Key0, Key1, Key2;

        /// <summary>The shared set of the three keys; none when no shared set may be made for them.</summary>
        internal readonly KeySet? Keys;

        internal Shape(GMEvent kind, string key0, string key1, string key2)
        {
            System.Diagnostics.Debug.Assert(key0 != key1 && key0 != key2 && key1 != key2);
            (Kind, Key0, Key1, Key2) = (kind, key0, key1, key2);
            Keys = KeySet.Empty((int)kind).With(key0)?.With(key1)?.With(key2);
        }
    }

    /// <summary>A message of the shape's kind holding its three entries with these values, added without looking for the keys.</summary>
    internal GameMessage(Shape shape, object? value0, object? value1, object? value2)
    {
        if (shape.Keys is { } keys)
        {
            _keys = keys;
            _inline[0] = value0;
            _inline[1] = value1;
            SetMore(new Slot[InlineSlots]);
            More![0].Value = value2;
            return;
        }
        _keys = KeySet.Empty((int)shape.Kind);
        Append(shape.Key0, value0);
        Append(shape.Key1, value1);
        Append(shape.Key2, value2);
    }

    /// <summary>
    /// Adds the entry without looking for its key when the shared keys already branch by it, which tells the key
    /// is new; false, with nothing changed, otherwise.
    /// </summary>
    private bool TryAppendBranch(string key, object? value)
    {
        var keys = _keys;
        if (!keys.Shared || keys.Known(key) is not { } next)
            return false;
        var i = keys.Used;
        _keys = next;
        if (i >= InlineSlots)
            GrowFor(i - InlineSlots);
        ValueAt(i) = value;
        return true;
    }

    private void Append(string key, object? value)
    {
        var keys = _keys;
        int i;
        if (keys is { Shared: false, FreeCount: > 0 })
        {
            i = keys.FreeHead - 1;
            keys.FreeHead = (int)ValueAt(i)!;
            keys.FreeCount--;
            keys.Keys[i] = key;
        }
        else
        {
            i = keys.Used;
            if (i == MaxEntries)
                throw new InvalidOperationException($"A message holds at most {MaxEntries} entries.");
            AppendKey(i, key);
            if (i >= InlineSlots)
                GrowFor(i - InlineSlots);
        }
        ValueAt(i) = value;
        if (_keys is { Shared: false } own)
            own.Version++;
    }

    /// <summary>Puts the key in slot <paramref name="i"/>, the first past the used ones: by a shared set when one fits.</summary>
    private void AppendKey(int i, string key)
    {
        var keys = _keys;
        if (keys.Shared)
        {
            var shared = keys.With(key);
            if (shared != null)
            {
                _keys = shared;
                return;
            }
            _keys = keys = KeySet.Own(keys, i * 2);
        }
        else if (i == keys.Keys.Length)
            Array.Resize(ref keys.Keys, i * 2);
        keys.Keys[i] = key;
        keys.Used++;
    }

    /// <summary>The keys as this message's own, to be changed in place.</summary>
    private KeySet OwnKeys()
    {
        var keys = _keys;
        if (keys.Shared)
            _keys = keys = KeySet.Own(keys, keys.Used + 1);
        return keys;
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
