using System.Collections.Concurrent;
using System.Globalization;
using Core;

namespace Sim;

/// <summary>Counts how often each event-action class runs its body during live play (replays are muted).</summary>
public sealed class ActionTally : IDisposable
{
    [ThreadStatic]
    private static bool _muted;

    private readonly ConcurrentDictionary<string, int> _counts = new(StringComparer.Ordinal);

    public ActionTally() => GameMaster.EventAction.Ran += Count;

    public bool Ran(string actionClass) => _counts.ContainsKey(actionClass);

    /// <summary>Stops counting on this thread until the returned scope ends.</summary>
    public static IDisposable Mute() => new MuteScope();

    public void Dispose() => GameMaster.EventAction.Ran -= Count;

    /// <summary>"event_actions Name=count ..." in name order, or "event_actions none".</summary>
    public string Describe()
    {
        if (_counts.IsEmpty)
            return "event_actions none";
        var parts = _counts.OrderBy(kv => kv.Key, StringComparer.Ordinal)
            .Select(kv => string.Create(CultureInfo.InvariantCulture, $"{kv.Key}={kv.Value}"));
        return "event_actions " + string.Join(' ', parts);
    }

    private void Count(GameMaster.EventAction action)
    {
        if (!_muted)
            _counts.AddOrUpdate(action.GetType().Name, 1, (_, n) => n + 1);
    }

    private sealed class MuteScope : IDisposable
    {
        private readonly bool _was = _muted;

        public MuteScope() => _muted = true;

        public void Dispose() => _muted = _was;
    }
}
