namespace Engine.Tweening;

public abstract partial class Tween
{
    private int lastLoop = -1;

    private int CurrentLoop() => Duration <= 0f ? 0 : Math.Max(0, (int)MathF.Floor((Elapsed - Delay) / Duration));

    /// <summary>
    /// Shows the tween at <paramref name="position"/> seconds from its start (delay included). Crossing into a
    /// later loop first shows the end of the loop left behind, so nothing in it is skipped.
    /// </summary>
    internal void Render(float position, bool forceEnd)
    {
        Elapsed = position;
        if (position < Delay)
        {
            if (IsStarted && Owner is not null)
                Show(0, 0f);
            return;
        }
        if (!IsStarted)
        {
            IsStarted = true;
            Begin();
        }
        float playing = position - Delay;
        int loop;
        float progress;
        bool finished;
        if (Duration <= 0f)
        {
            loop = Loops < 0 ? 0 : Math.Max(0, Loops - 1);
            progress = 1f;
            finished = Loops >= 0;
        }
        else
        {
            loop = (int)MathF.Floor(playing / Duration);
            finished = Loops >= 0 && loop >= Loops;
            if (finished)
            {
                loop = Loops - 1;
                progress = 1f;
            }
            else
            {
                progress = (playing - loop * Duration) / Duration;
            }
        }
        if (forceEnd)
        {
            loop = Math.Max(0, loop - 1);
            progress = 1f;
            finished = true;
        }
        if (lastLoop >= 0 && loop > lastLoop)
            Show(lastLoop, 1f);
        else if (lastLoop > loop && Owner is not null)
            Show(lastLoop, 0f);
        lastLoop = loop;
        Show(loop, progress);
        UpdateCallback?.Invoke();
        if (finished && !IsComplete)
            Finish();
    }

    private void Show(int loop, float progress)
    {
        bool backwards = LoopType == LoopType.Yoyo && loop % 2 == 1;
        float t = backwards ? 1f - progress : progress;
        float eased = Curve is { } curve
            ? curve.Evaluate(curve.StartTime + t * (curve.EndTime - curve.StartTime))
            : Easing.Evaluate(Ease, t);
        Apply(eased, loop);
    }

    private void Finish()
    {
        if (Owner is not null)
        {
            // Inside a sequence the tween may be played again (a looping or yoyo sequence), so it is not ended
            // for good; it reports completion once and its task ends with it.
            if (!IsComplete)
            {
                CompleteCallback?.Invoke();
                FinishInSequence();
            }
            return;
        }
        IsComplete = true;
        CompleteCallback?.Invoke();
        ended.TrySetResult();
    }
}
