/*
 * Checks how a sequence lays tweens, pauses and callbacks on one timeline and plays them as a
 * unit. Children come from the same runner as the sequence, and the tests drive that runner by
 * hand in fixed steps. Linear easing keeps the expected values simple fractions of the way, which
 * the shared fields x, y and log record.
 */
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public class SequenceTests
{
    private readonly TweenRunner runner = new();
    private readonly List<string> log = [];
    private float x, y;

    /// <summary>
    /// The getter reads x when the tween begins, not when it is made, so a second X tween can carry
    /// on from where the first ended.
    /// </summary>
    private Tweener<float> X(float to, float duration) =>
        runner.To(() => x, v => x = v, to, duration).SetEase(Ease.Linear);

    private Tweener<float> Y(float to, float duration) =>
        runner.To(() => y, v => y = v, to, duration).SetEase(Ease.Linear);

    private void Play(float seconds, float step = 0.25f)
    {
        // The small tolerance keeps rounding in the summed t from adding an extra update; 1.5 s at
        // 0.25 makes six.
        for (float t = 0; t < seconds - 1e-4f; t += step)
            runner.Update(step, step);
    }

    [Fact]
    public void Appended_tweens_follow_each_other_and_take_their_start_when_they_begin()
    {
        var sequence = runner.Sequence().Append(X(10, 1)).Append(X(20, 1));
        Assert.Equal(2f, sequence.Duration);
        // The runner counts the sequence alone, since appended tweens are driven by it. After 1.5
        // s the second tween is halfway from 10 to 20, hence 15.
        Assert.Equal(1, runner.Count);
        Play(1.5f);
        Assert.Equal(15f, x, 3);
        Play(1);
        Assert.Equal(20f, x);
        Assert.True(sequence.IsComplete);
    }

    [Fact]
    public void Join_plays_alongside_the_last_appended_and_insert_at_its_time()
    {
        float z = 0;
        // The second X spans 1 to 3 s, Y joins it at 1 s, and the inserted tween spans 0.5 to 1.5
        // s. At 1.5 s x is a quarter of the way from 10 to 20, y is halfway and z has just ended.
        runner.Sequence()
            .Append(X(10, 1))
            .Append(X(20, 2))
            .Join(Y(10, 1))
            .Insert(0.5f, runner.Float(0, 1, 1, v => z = v).SetEase(Ease.Linear));
        Play(1.5f);
        Assert.Equal(12.5f, x, 3);
        Assert.Equal(5f, y, 3);
        Assert.Equal(1f, z, 3);
    }

    [Fact]
    public void Intervals_and_callbacks_take_their_place_on_the_timeline()
    {
        var sequence = runner.Sequence()
            .AppendCallback(() => log.Add($"start x={x}"))
            .Append(X(10, 1))
            .AppendInterval(1)
            .AppendCallback(() => log.Add($"after pause x={x}"))
            .InsertCallback(0.5f, () => log.Add("half"))
            .OnComplete(() => log.Add("done"));
        // Callbacks add no length: one second of tween and one of pause make 2 s. The last
        // callback sits at 2 s, so it is still silent at 1.75 s, and it runs before OnComplete.
        Assert.Equal(2f, sequence.Duration);
        Play(1.75f);
        Assert.Equal(["start x=0", "half"], log);
        Play(0.5f);
        Assert.Equal(["start x=0", "half", "after pause x=10", "done"], log);
    }

    [Fact]
    public void A_looping_sequence_replays_its_timeline_and_callbacks()
    {
        runner.Sequence().Append(X(10, 1)).AppendCallback(() => log.Add("lap")).SetLoops(3);
        // Two full laps and half of the third: x is back at 5 and the callback at the lap's end
        // has run twice.
        Play(2.5f);
        Assert.Equal(5f, x, 3);
        Assert.Equal(["lap", "lap"], log);
        Play(1);
        Assert.Equal(["lap", "lap", "lap"], log);
        Assert.Equal(10f, x);
    }

    [Fact]
    public void A_yoyo_sequence_plays_its_children_backwards()
    {
        var sequence = runner.Sequence().Append(X(10, 1)).Append(Y(10, 1)).SetLoops(2, LoopType.Yoyo);
        // The way back starts at 2 s and undoes the last child first. At 2.5 s y has fallen to 5
        // while x still holds 10; at 3.5 s y is 0 and x is 5.
        Play(2.5f);
        Assert.Equal((10f, 5f), (x, y));
        Play(1);
        Assert.Equal((5f, 0f), (x, y));
        Play(0.5f);
        Assert.Equal((0f, 0f), (x, y));
        Assert.True(sequence.IsComplete);
    }

    [Fact]
    public void Completing_a_sequence_finishes_everything_in_it()
    {
        bool childDone = false;
        var owner = new object();
        var sequence = runner.Sequence().SetTarget(owner)
            .Append(X(10, 1).OnComplete(() => childDone = true))
            .Append(Y(5, 1))
            .AppendCallback(() => log.Add("end"));
        runner.Update(0.1f, 0.1f);
        // The result is 1 because the sequence is what matches the owner. Completing it also runs
        // the child that has not begun, both kinds of callback included.
        Assert.Equal(1, runner.Complete(owner));
        Assert.True(sequence.IsComplete);
        Assert.Equal((10f, 5f), (x, y));
        Assert.True(childDone);
        Assert.Equal(["end"], log);
    }

    [Fact]
    public void Killing_a_sequence_stops_its_children()
    {
        var child = X(10, 1);
        var sequence = runner.Sequence().Append(child).SetId("intro");
        Play(0.5f);
        runner.KillById("intro");
        Play(1);
        Assert.Equal(5f, x, 3);
        Assert.True(sequence.IsKilled);
        Assert.Equal(0, runner.Count);
    }

    [Fact]
    public void Tweens_in_a_sequence_are_not_killed_on_their_own_by_target()
    {
        var target = new object();
        // The target sits on the child, but the sequence owns the child's playback, so a kill by
        // target passes it by.
        runner.Sequence().Append(X(10, 1).SetTarget(target));
        Assert.Equal(0, runner.Kill(target));
    }

    [Fact]
    public void Wrong_use_of_sequences_is_refused()
    {
        // Refused children are a tween that has already started, one that loops endlessly and so
        // has no length to place, and one that belongs to another sequence. A sequence that has
        // begun to play takes no more children either.
        var started = X(1, 1);
        runner.Update(0.1f, 0.1f);
        Assert.Throws<InvalidOperationException>(() => runner.Sequence().Append(started));
        Assert.Throws<InvalidOperationException>(() => runner.Sequence().Append(Y(1, 1).SetLoops(-1)));

        var shared = Y(1, 1);
        runner.Sequence().Append(shared);
        Assert.Throws<InvalidOperationException>(() => runner.Sequence().Append(shared));

        var playing = runner.Sequence().AppendInterval(1);
        runner.Update(0.1f, 0.1f);
        Assert.Throws<InvalidOperationException>(() => playing.Append(X(1, 1)));
    }
}
