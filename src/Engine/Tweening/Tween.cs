using Engine.Host;

namespace Engine.Tweening;

/// <summary>
/// Something that plays over time: a <see cref="Tweener{T}"/> or a <see cref="Sequence"/>. It waits out its
/// <see cref="Delay"/>, then plays <see cref="Loops"/> times (-1: forever) of <see cref="Duration"/> seconds each.
/// Await <see cref="Completion"/> to resume when it completes or is killed. (A tween is deliberately not
/// awaitable itself, so starting one without waiting in an async method needs no discard.)
/// </summary>
public abstract partial class Tween
{
    private readonly TaskCompletionSource ended = new(TaskCreationOptions.RunContinuationsAsynchronously);

    private protected Tween(float duration) => Duration = float.IsFinite(duration) ? Math.Max(0f, duration) : 0f;

    /// <summary>Seconds of one loop.</summary>
    public float Duration { get; private protected set; }

    public float Delay { get; internal set; }
    public int Loops { get; internal set; } = 1;
    public LoopType LoopType { get; internal set; }
    public Ease Ease { get; internal set; } = Ease.OutQuad;

    /// <summary>When set, used instead of <see cref="Ease"/>; its time range is stretched over each loop.</summary>
    public AnimationCurve? Curve { get; internal set; }

    /// <summary>Plays on real time instead of scaled game time.</summary>
    public bool Unscaled { get; internal set; }

    /// <summary>What the tween animates; tweens can be killed or completed by target.</summary>
    public object? Target { get; internal set; }

    /// <summary>A tag to kill or complete tweens by.</summary>
    public object? Id { get; internal set; }

    /// <summary>A node whose destruction kills the tween.</summary>
    public Node? Link { get; internal set; }

    internal Action? UpdateCallback { get; set; }
    internal Action? CompleteCallback { get; set; }

    /// <summary>Seconds played, delay included.</summary>
    public float Elapsed { get; private set; }

    public bool IsStarted { get; private set; }
    public bool IsComplete { get; private set; }
    public bool IsKilled { get; private set; }
    public bool IsEnded => IsComplete || IsKilled;

    /// <summary>The whole play time (delay plus every loop); infinite with endless loops.</summary>
    public float FullDuration => Loops < 0 ? float.PositiveInfinity : Delay + Duration * Loops;

    /// <summary>Completes (never faults or cancels) when the tween completes or is killed.</summary>
    public Task Completion => ended.Task;

    /// <summary>The sequence that plays this tween; null for a tween that plays on its own.</summary>
    public Sequence? Owner { get; internal set; }

    internal TweenRunner? Runner { get; set; }

    /// <summary>Stops the tween where it is, or first jumps it to its end when <paramref name="complete"/> is set.</summary>
    public void Kill(bool complete = false)
    {
        if (IsEnded)
            return;
        if (complete)
        {
            Complete();
            return;
        }
        IsKilled = true;
        ended.TrySetResult();
    }

    /// <summary>Jumps to the end and completes; an endless tween ends its current loop.</summary>
    public void Complete()
    {
        if (IsEnded)
            return;
        if (Loops < 0)
        {
            Render(Delay + Duration * (CurrentLoop() + 1), forceEnd: true);
            return;
        }
        Render(FullDuration, forceEnd: false);
    }

    /// <summary>Moves the tween on by <paramref name="seconds"/>; false once it has ended.</summary>
    internal bool Advance(float seconds)
    {
        if (IsEnded)
            return false;
        Render(Elapsed + seconds, forceEnd: false);
        return !IsEnded;
    }

    internal void Adopt(Sequence owner)
    {
        if (Owner is not null || IsStarted || IsEnded)
            throw new InvalidOperationException($"a tween can join a sequence only before it starts playing and when it belongs to no other sequence (it is {Describe()})");
        if (Loops < 0)
            throw new InvalidOperationException("a tween with endless loops cannot be placed in a sequence");
        Runner?.Forget(this);
        Owner = owner;
    }

    /// <summary>Captures start values at the moment play begins.</summary>
    private protected virtual void Begin() { }

    /// <summary>Shows the state at eased progress <paramref name="eased"/> of loop <paramref name="loop"/>.</summary>
    private protected abstract void Apply(float eased, int loop);

    private protected void FinishInSequence()
    {
        IsComplete = true;
        ended.TrySetResult();
    }

    private string Describe() => IsEnded ? "ended" : IsStarted ? "playing" : Owner is not null ? "in a sequence" : "waiting";
}
