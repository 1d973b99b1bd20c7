namespace Engine.Tweening;

/// <summary>
/// Tweens and callbacks laid out on one timeline. <see cref="Append"/> places after everything so far,
/// <see cref="Join"/> alongside the last appended item, <see cref="Insert"/> at a given time. Items are shown in
/// the order they were added; a tween is shown only while the play head is in, or passes through, its span,
/// and a callback runs whenever the play head crosses its time (in either direction).
/// Ease, loops and yoyo apply to the whole timeline.
/// </summary>
public sealed class Sequence : Tween
{
    /// <summary>The timeline: each entry is a tween or a callback, kept in the order added.</summary>
    private readonly List<(float Start, Tween? Tween, Action? Callback)> items = [];
    private float lastStart;
    private float head = -1f;
    private int headLoop = -1;

    internal Sequence()
        : base(0f) => Ease = Ease.Linear;

    public Sequence Append(Tween tween) => Place(Duration, tween);

    public Sequence Join(Tween tween) => Place(lastStart, tween);

    public Sequence Insert(float time, Tween tween) => Place(Math.Max(0f, time), tween);

    public Sequence AppendInterval(float seconds)
    {
        lastStart = Duration;
        Duration += Math.Max(0f, seconds);
        return this;
    }

    public Sequence AppendCallback(Action callback)
    {
        lastStart = Duration;
        return InsertCallback(Duration, callback);
    }

    public Sequence InsertCallback(float time, Action callback)
    {
        ThrowIfPlaying(nameof(InsertCallback));
        items.Add((Math.Max(0f, time), null, callback));
        Duration = Math.Max(Duration, time);
        return this;
    }

    private Sequence Place(float start, Tween tween)
    {
        ThrowIfPlaying("adding a tween");
        tween.Adopt(this);
        items.Add((start, tween, null));
        lastStart = start;
        Duration = Math.Max(Duration, start + tween.FullDuration);
        return this;
    }

    private protected override void Apply(float eased, int loop)
    {
        float position = eased * Duration;
        if (loop != headLoop)
        {
            // A restarted loop plays its timeline afresh; a yoyo loop turns round where it stands.
            if (LoopType != LoopType.Yoyo)
                head = -1f;
            headLoop = loop;
        }
        float from = head;
        head = position;
        float low = Math.Min(from, position), high = Math.Max(from, position);
        foreach (var (start, tween, callback) in items)
        {
            if (tween is not null)
                Show(tween, start, position, low, high);
            else if ((from < start && start <= position) || (position <= start && start < from))
                callback!();
        }
    }

    private static void Show(Tween tween, float start, float position, float low, float high)
    {
        float end = start + tween.FullDuration;
        if (tween.IsKilled || high < start || low > end || (!tween.IsStarted && position < start))
            return;
        tween.Render(Math.Clamp(position - start, 0f, tween.FullDuration), forceEnd: false);
    }

    private void ThrowIfPlaying(string call)
    {
        if (IsStarted || IsEnded)
            throw new InvalidOperationException($"{call} is not allowed once a sequence has started playing");
    }
}
