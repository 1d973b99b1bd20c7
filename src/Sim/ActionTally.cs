using System.Globalization;
using Core;

namespace Sim;

/// <summary>
/// Counts how often each event-action class runs its body during live play (replays are muted); each thread
/// counts on its own, and the counts are added up when read.
/// </summary>
public sealed class ActionTally : IDisposable
{
    [ThreadStatic]
    private static bool _muted;

    private readonly List<Dictionary<string, int>> _all = new();
    private readonly ThreadLocal<Dictionary<string, int>> _counts;

    public ActionTally()
    {
        _counts = new(() =>
        {
            var mine = new Dictionary<string, int>(StringComparer.Ordinal);
            lock (_all)
                _all.Add(mine);
            return mine;
        });
        GameMaster.EventAction.Ran += Count;
    }

    /// <summary>Read once the counting threads are done.</summary>
    public bool Ran(string actionClass)
    {
        lock (_all)
            return _all.Any(c => c.ContainsKey(actionClass));
    }

    /// <summary>Stops counting on this thread until the returned scope ends.</summary>
    public static IDisposable Mute() => new MuteScope();

    public void Dispose()
    {
        GameMaster.EventAction.Ran -= Count;
        _counts.Dispose();
    }

    /// <summary>"event_actions Name=count ..." in name order, or "event_actions none".</summary>
    public string Describe()
    {
        var total = new Dictionary<string, int>(StringComparer.Ordinal);
        lock (_all)
            foreach (var counts in _all)
                foreach (var (name, n) in counts)
                    total[name] = total.GetValueOrDefault(name) + n;
        if (total.Count == 0)
            return "event_actions none";
        var parts = total.OrderBy(kv => kv.Key, StringComparer.Ordinal)
            .Select(kv => string.Create(CultureInfo.InvariantCulture, $"{kv.Key}={kv.Value}"));
        return "event_actions " + string.Join(' ', parts);
    }

    private void Count(GameMaster.EventAction action)
    {
        if (_muted)
            return;
        var counts = _counts.Value!;
        var name = action.GetType().Name;
        counts[name] = counts.GetValueOrDefault(name) + 1;
    }

    private sealed class MuteScope : IDisposable
    {
        private readonly bool _was = _muted;

        public MuteScope() => _muted = true;

        public void Dispose() => _muted = _was;
    }
}
