using Engine.Host;
using Engine.Timing;

namespace Engine.Animation;

/// <summary>
/// Plays named clips on its node: one at a time, on the game's scaled time times <see cref="Speed"/>. Curves
/// write their values each frame; events crossed since the last frame call operations of the node's
/// components by name. A clip that does not loop stops at its end, keeping its last values.
/// </summary>
public sealed partial class ClipPlayer : Component
{
    private readonly Dictionary<string, AnimationClip> clips = new(StringComparer.Ordinal);
    private readonly List<string> names = [];
    private readonly Dictionary<AnimationClip, ClipBinding[]> bindings = [];
    private AnimationClip? current;
    private float time;

    /// <summary>Playback rate; 1 is normal, 0 holds.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Names of the clips held, in the order they were added.</summary>
    public IReadOnlyList<string> ClipNames => names;

    /// <summary>The clip playing, or the one last stopped at its end; null after <see cref="Stop"/>.</summary>
    public AnimationClip? Current => current;

    public bool IsPlaying { get; private set; }

    /// <summary>Seconds into the current clip (not wrapped); setting it jumps there without firing the events passed.</summary>
    public float Time
    {
        get => time;
        set
        {
            time = Math.Max(0, value);
            if (current is not null)
                Apply(current, Sample(current, time));
        }
    }

    public float Length => current?.Length ?? 0f;

    public bool Has(string name) => clips.ContainsKey(name);

    public AnimationClip? Get(string name) => clips.GetValueOrDefault(name);

    /// <summary>Adds the clip under the name (its own by default), replacing one of that name.</summary>
    public void Add(AnimationClip clip, string? name = null)
    {
        name ??= clip.Name;
        if (clip.Name != name)
            clip = clip.Renamed(name);
        if (!clips.ContainsKey(name))
            names.Add(name);
        clips[name] = clip;
    }

    /// <summary>Stops any clip and plays the named one from its start; false when there is no such clip.</summary>
    public bool Play(string name)
    {
        if (!clips.TryGetValue(name, out var clip))
            return false;
        current = clip;
        time = 0;
        IsPlaying = true;
        FireEvents(clip, -1f, 0f);
        Apply(clip, 0f);
        return true;
    }

    /// <summary>Stops playback where it is.</summary>
    public void Stop()
    {
        IsPlaying = false;
        current = null;
        time = 0;
    }

    /// <summary>Moves the clip on by that many seconds of clip time; for the frame update and for tests.</summary>
    public void Advance(float seconds)
    {
        if (!IsPlaying || current is not { } clip)
            return;
        float before = time;
        time += seconds;
        if (!clip.Loops && time >= clip.Length)
        {
            time = clip.Length;
            Apply(clip, clip.Length);
            FireEvents(clip, before, clip.Length);
            if (ReferenceEquals(current, clip) && time >= clip.Length)
                IsPlaying = false;
            return;
        }
        Apply(clip, Sample(clip, time));
        FireCrossed(clip, before, time);
    }

    protected override void OnUpdate(FrameTime frame) => Advance(frame.DeltaTime * Speed);

    /// <summary>The clip-local time of a play time, after wrapping.</summary>
    public static float Sample(AnimationClip clip, float t)
    {
        float length = clip.Length;
        if (length <= 0)
            return 0;
        return clip.Wrap switch
        {
            ClipWrap.Loop => t % length,
            ClipWrap.PingPong => (t % (2 * length)) is var m && m > length ? 2 * length - m : t % (2 * length),
            _ => Math.Min(t, length),
        };
    }

    private void FireCrossed(AnimationClip clip, float from, float to)
    {
        float length = clip.Length;
        if (length <= 0 || clip.Wrap == ClipWrap.PingPong)
        {
            FireEvents(clip, Sample(clip, from), Sample(clip, to));
            return;
        }
        // Each loop crossed fires the events of its part of the timeline. The walk goes by what is left of the
        // step, not by cycle starts worked out from the growing play time: those round onto each other far into
        // a clip and the walk would never get past a cycle's end.
        float local = from % length, left = to - from;
        while (left > 0 && ReferenceEquals(current, clip))
        {
            float room = length - local;
            if (left < room)
            {
                FireEvents(clip, local, local + left);
                return;
            }
            FireEvents(clip, local, length);
            if (ReferenceEquals(current, clip))
                FireEvents(clip, -1f, 0f);
            left -= room;
            local = 0;
        }
    }

    // Fires the events with from < time <= to (time 0 fires when from is below 0).
    private void FireEvents(AnimationClip clip, float from, float to)
    {
        foreach (var e in clip.Events)
        {
            if (!ReferenceEquals(current, clip))
                return;
            if (e.Time > from && e.Time <= to)
                ClipEvents.Invoke(Node, e);
        }
    }

    private void Apply(AnimationClip clip, float t)
    {
        if (!bindings.TryGetValue(clip, out var bound))
            bindings[clip] = bound = ClipBinding.Bind(Node, clip);
        foreach (var b in bound)
            b.Write(t);
    }
}
