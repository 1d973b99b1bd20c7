using System.Collections;
using Core;

namespace Sim;

/// <summary>
/// A step's legal actions in the order they were offered. An action given by its parts is built into its map only
/// when it is read, and then kept, so a chooser that reads one candidate builds one map and reading twice gives the
/// same map. Read it before the thread asks for the next step's candidates, which reuse it.
/// </summary>
public sealed class Candidates : IReadOnlyList<Dictionary<string, object?>>
{
    private struct Entry
    {
        public Dictionary<string, object?>? Built;
        public int SceneId;
        public string Action;
        public string? Key, Key2;
        public object? Value, Value2;
    }

    private Entry[] _entries = new Entry[32];
    private int _count;

    public int Count => _count;

    public Dictionary<string, object?> this[int index]
    {
        get
        {
            if ((uint)index >= (uint)_count)
                throw new ArgumentOutOfRangeException(nameof(index));
            ref var e = ref _entries[index];
            return e.Built ??= Build(in e);
        }
    }

    /// <summary>An action already built.</summary>
    public void Add(Dictionary<string, object?> action) => Next().Built = action;

    /// <summary>An action of <paramref name="scene"/> with up to two arguments, in the order given.</summary>
    public void Add(GameMaster.Scene scene, string action, string? key = null, object? value = null, string? key2 = null, object? value2 = null)
    {
        ref var e = ref Next();
        e.SceneId = scene.SceneId;
        e.Action = action;
        (e.Key, e.Value, e.Key2, e.Value2) = (key, value, key2, value2);
    }

    public void Add(GameMaster.Scene scene, string action, string key, int value) => Add(scene, action, key, Boxed.Int(value));

    /// <summary>Empties the list, handing the maps built for actions other than <paramref name="kept"/> to <paramref name="unused"/>.</summary>
    internal void Clear(Dictionary<string, object?>? kept, Action<Dictionary<string, object?>>? unused)
    {
        for (int i = 0; i < _count; i++)
        {
            var built = _entries[i].Built;
            if (built != null && unused != null && !ReferenceEquals(built, kept))
                unused(built);
        }
        Array.Clear(_entries, 0, _count);
        _count = 0;
    }

    private ref Entry Next()
    {
        if (_count == _entries.Length)
            Array.Resize(ref _entries, _count * 2);
        return ref _entries[_count++];
    }

    private static Dictionary<string, object?> Build(in Entry e)
    {
        var pool = Policies.Pool;
        var map = pool.Take(2 + (e.Key != null ? 1 : 0) + (e.Key2 != null ? 1 : 0));
        map[MsgKey.SceneId] = pool.SceneId(e.SceneId);
        map[MsgKey.Action] = e.Action;
        if (e.Key != null)
            map[e.Key] = e.Value;
        if (e.Key2 != null)
            map[e.Key2] = e.Value2;
        return map;
    }

    public IEnumerator<Dictionary<string, object?>> GetEnumerator()
    {
        for (int i = 0; i < _count; i++)
            yield return this[i];
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
