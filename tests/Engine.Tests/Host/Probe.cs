/*
 * A component for tests that turns callbacks into log lines, with optional hooks that let a test
 * act, or throw, from inside an update or a destroy.
 */
using Engine.Host;
using Engine.Timing;

namespace Engine.Tests.Host;

/// <summary>Writes each lifecycle callback it gets to a shared log as "tag:event".</summary>
internal sealed class Probe : Component
{
    public List<string> Log { get; set; } = [];
    public string Tag { get; set; } = "?";
    public Action<Probe>? OnDestroyed { get; set; }
    public Action<Probe>? OnUpdated { get; set; }

    protected override void OnAwake() => Log.Add($"{Tag}:awake");
    protected override void OnEnable() => Log.Add($"{Tag}:enable");
    protected override void OnStart() => Log.Add($"{Tag}:start");

    protected override void OnUpdate(FrameTime time)
    {
        // Logged before the hook runs, so the entry is there even when the hook throws.
        Log.Add($"{Tag}:update");
        OnUpdated?.Invoke(this);
    }

    protected override void OnLateUpdate(FrameTime time) => Log.Add($"{Tag}:late");
    protected override void OnDisable() => Log.Add($"{Tag}:disable");

    protected override void OnDestroy()
    {
        Log.Add($"{Tag}:destroy");
        OnDestroyed?.Invoke(this);
    }

    /// <summary>
    /// Log and Tag are set before attaching, because on a live node AddComponent calls OnAwake and
    /// OnEnable before it returns. Without a tag, the node's name is used.
    /// </summary>
    public static Probe On(Node node, List<string> log, string? tag = null)
    {
        var probe = new Probe { Log = log, Tag = tag ?? node.Name };
        node.AddComponent(probe);
        return probe;
    }
}
