/*
 * Checks single tweens and the runner that drives them: start value, delay, loops, time source,
 * and ending by completion or kill. Each playing test makes a tween that writes to a field or
 * local, advances the runner by hand and compares the value with the share of the duration gone
 * by. No clock is involved, so the deltas passed to Update are all the time there is.
 */
using Engine.Tweening;
using Raylib_cs;

namespace Engine.Tests.Tweening;

public class TweenTests
{
    private readonly TweenRunner runner = new();
    private float value;

    /// <summary>
    /// Linear easing lets a test work out the value directly from the time; reading goes through
    /// the getter, so a test can change the field before the tween starts.
    /// </summary>
    private Tweener<float> Linear(float to, float duration) =>
        runner.To(() => value, v => value = v, to, duration).SetEase(Ease.Linear);

    /// <summary>Runs updates of <paramref name="step"/> seconds until <paramref name="seconds"/> have gone by.</summary>
    private void Play(float seconds, float step = 0.25f)
    {
        for (float t = 0; t < seconds - 1e-4f; t += step)
            runner.Update(step, step);
    }

    [Fact]
    public void Plays_from_the_current_value_and_completes_once()
    {
        value = 2;
        int updates = 0, completions = 0;
        var tween = Linear(4, 1).OnUpdate(() => updates++).OnComplete(() => completions++);
        Play(0.5f);
        Assert.Equal(3f, value, 4);
        Play(1);
        Assert.Equal(4f, value);
        Assert.True(tween.IsComplete);
        Assert.True(tween.Completion.IsCompletedSuccessfully);
        Assert.Equal(1, completions);
        // One second in steps of 0.25 makes four updates. The two updates played after the end
        // must add neither an update nor a second completion.
        Assert.Equal(4, updates);
        Assert.Equal(0, runner.Count);
    }

    [Fact]
    public void A_tween_made_now_starts_with_the_next_update()
    {
        var tween = Linear(1, 1);
        Assert.False(tween.IsStarted);
        Assert.Equal(1, runner.Count);
        // The first update both starts the tween and spends its whole delta on it, so half the
        // duration is done at once.
        runner.Update(0.5f, 0.5f);
        Assert.Equal(0.5f, value, 4);
    }

    [Fact]
    public void The_start_value_is_taken_when_the_delay_is_over()
    {
        Linear(10, 1).SetDelay(0.5f);
        Play(0.25f);
        Assert.Equal(0f, value);
        // Changed while the delay still runs, so 6 becomes the start value. Half of the way from 6
        // to 10 is then 8.
        value = 6;
        Play(0.25f);
        Play(0.5f);
        Assert.Equal(8f, value, 4);
    }

    [Fact]
    public void From_replaces_the_current_value()
    {
        value = 100;
        Linear(10, 1).From(0);
        Play(0.25f);
        // A quarter of the way from 0 to 10; starting from the field's 100 would give 77.5.
        Assert.Equal(2.5f, value, 4);
    }

    [Theory]
    [InlineData(LoopType.Restart, 3, 1.25f, 2.5f, 10f)]
    [InlineData(LoopType.Yoyo, 2, 1.25f, 7.5f, 0f)]
    [InlineData(LoopType.Yoyo, 3, 1.75f, 2.5f, 10f)]
    [InlineData(LoopType.Incremental, 3, 1.5f, 15f, 30f)]
    public void Loops_repeat_their_way(LoopType type, int loops, float at, float expectedThere, float expectedEnd)
    {
        // A loop lasts one second. At 1.25 s Restart is a quarter into its second run at 2.5,
        // while Yoyo is on its way back at 7.5. Incremental starts each loop where the last ended,
        // so 1.5 s gives 15 and three loops end at 30.
        var tween = Linear(10, 1).SetLoops(loops, type);
        Play(at);
        Assert.Equal(expectedThere, value, 3);
        // Plays half a second past the end, which must leave the final value alone.
        Play(loops - at + 0.5f);
        Assert.Equal(expectedEnd, value, 3);
        Assert.True(tween.IsComplete);
    }

    [Fact]
    public void Endless_loops_never_complete_until_told_to_and_then_end_their_loop()
    {
        var tween = Linear(10, 1).SetLoops(-1, LoopType.Yoyo);
        // Twenty loops are done and the twenty-first runs forwards, so completing it ends at 10; a
        // loop on its way back would end at 0.
        Play(20.25f);
        Assert.False(tween.IsEnded);
        Assert.Equal(2.5f, value, 3);
        tween.Complete();
        Assert.True(tween.IsComplete);
        Assert.Equal(10f, value, 3);
    }

    [Fact]
    public void Unscaled_tweens_ignore_the_scaled_delta()
    {
        float scaled = 0, unscaled = 0;
        runner.Float(0, 1, 1, v => scaled = v).SetEase(Ease.Linear);
        runner.Float(0, 1, 1, v => unscaled = v).SetEase(Ease.Linear).SetUnscaled();
        // The scaled delta comes first and the unscaled one second.
        runner.Update(0.25f, 0.5f);
        Assert.Equal(0.25f, scaled, 4);
        Assert.Equal(0.5f, unscaled, 4);
    }

    [Fact]
    public void Kill_by_target_stops_where_it_is_and_leaves_others()
    {
        var target = new object();
        float other = 0;
        var killed = Linear(10, 1).SetTarget(target);
        runner.Float(0, 1, 1, v => other = v).SetEase(Ease.Linear).SetTarget(new object());
        Play(0.5f);
        Assert.Equal(1, runner.Kill(target));
        Play(1);
        Assert.Equal(5f, value, 4);
        Assert.True(killed.IsKilled);
        Assert.False(killed.IsComplete);
        // A kill finishes the Completion task without fault or cancellation, so code awaiting it
        // must read IsKilled or IsComplete to tell the two endings apart.
        Assert.True(killed.Completion.IsCompletedSuccessfully);
        Assert.Equal(1f, other);
    }

    [Fact]
    public void Complete_by_id_jumps_to_the_end_and_reports_completion()
    {
        bool completed = false;
        Linear(10, 1).SetId("fade").OnComplete(() => completed = true);
        Linear(10, 1).SetId("fade").SetDelay(5);
        // Neither tween has had an update, and one still has a delay of 5 s, yet both are
        // completed and counted. They leave the runner at once, so the later kill finds none.
        Assert.Equal(2, runner.CompleteById("fade"));
        Assert.Equal(10f, value);
        Assert.True(completed);
        Assert.Equal(0, runner.KillById("fade"));
    }

    [Fact]
    public void A_zero_length_tween_ends_at_its_first_update()
    {
        var tween = Linear(7, 0);
        runner.Update(0.01f, 0.01f);
        Assert.Equal(7f, value);
        Assert.True(tween.IsComplete);
    }

    /// <summary>
    /// Zero and -2 are refused, whereas -1 is the mark for endless looping.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-2)]
    public void Loop_counts_must_be_positive_or_endless(int loops) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => Linear(1, 1).SetLoops(loops));

    [Fact]
    public void Colours_blend_per_channel_and_hold_to_their_range()
    {
        Assert.Equal(new Color(50, 100, 150, 255), Lerp.Color(new Color(0, 0, 100, 255), new Color(100, 200, 200, 255), 0.5f));
        // The factor itself is not held to 1: 200 times 1.5 gives 300, and the channel is then cut
        // to 255.
        Assert.Equal(new Color(255, 0, 255, 255), Lerp.Color(new Color(0, 0, 0, 255), new Color(200, 0, 200, 255), 1.5f));
    }
}
