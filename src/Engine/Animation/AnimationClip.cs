using Engine.Tweening;

namespace Engine.Animation;

/// <summary>How a clip goes on past its end.</summary>
public enum ClipWrap
{
    Once,
    Loop,
    PingPong,
}

/// <summary>One animated value: the object at <see cref="Path"/> under the player's node and the property it drives.</summary>
public sealed record ClipCurve(string Path, string Property, AnimationCurve Curve);

/// <summary>A call of a component operation by name at a point of the clip, with at most one argument.</summary>
public sealed record ClipEvent(float Time, string Function, float Float = 0f, int Int = 0, string? Text = null);

/// <summary>A named timeline of curves and events.</summary>
public sealed class AnimationClip
{
    public AnimationClip(string name, float length, ClipWrap wrap, IEnumerable<ClipCurve> curves, IEnumerable<ClipEvent> events)
    {
        if (length < 0 || float.IsNaN(length))
            throw new ArgumentOutOfRangeException(nameof(length), length, "a clip's length is zero or more seconds");
        Name = name;
        Length = length;
        Wrap = wrap;
        Curves = [.. curves];
        Events = [.. events.OrderBy(e => e.Time)];
    }

    public string Name { get; }
    public float Length { get; }
    public ClipWrap Wrap { get; }
    public IReadOnlyList<ClipCurve> Curves { get; }

    /// <summary>Events sorted by time.</summary>
    public IReadOnlyList<ClipEvent> Events { get; }

    public bool Loops => Wrap != ClipWrap.Once;

    /// <summary>The first event calling that operation, or null.</summary>
    public ClipEvent? FirstEvent(string function)
    {
        foreach (var e in Events)
            if (e.Function == function)
                return e;
        return null;
    }

    /// <summary>The same clip under another name.</summary>
    public AnimationClip Renamed(string name) => new(name, Length, Wrap, Curves, Events);
}
