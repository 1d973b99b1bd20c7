/*
 * Checks AnimationCurve evaluation between and beyond its keys, and a tween that uses a curve as
 * its ease.
 */
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public class CurveTests
{
    /// <summary>
    /// Between the keys the value is 2 + 2 × time; outside them the nearest end value holds.
    /// </summary>
    [Theory]
    [InlineData(-1f, 2f)]
    [InlineData(0f, 2f)]
    [InlineData(0.5f, 3f)]
    [InlineData(1f, 4f)]
    [InlineData(5f, 4f)]
    public void Linear_curve_is_a_straight_line_held_at_its_ends(float time, float expected) =>
        Assert.Equal(expected, AnimationCurve.Linear(0, 2, 1, 4).Evaluate(time), 4);

    [Fact]
    public void Ease_in_out_leaves_and_arrives_flat()
    {
        var curve = AnimationCurve.EaseInOut(0, 0, 1, 1);
        Assert.Equal(0.5f, curve.Evaluate(0.5f), 4);
        Assert.True(curve.Evaluate(0.05f) < 0.05f);
        Assert.True(curve.Evaluate(0.95f) > 0.95f);
    }

    [Fact]
    public void Tangents_shape_the_segment()
    {
        var curve = new AnimationCurve(new Keyframe(0, 0, 0, 2), new Keyframe(1, 1));
        // With cubic Hermite interpolation the rise gives 0.5 at the middle, and the outgoing
        // tangent of 2 adds 0.125 × 2.
        Assert.Equal(0.75f, curve.Evaluate(0.5f), 4);
    }

    [Fact]
    public void Keys_are_sorted_and_a_single_key_is_constant()
    {
        var curve = new AnimationCurve(new Keyframe(1, 10, 10, 10), new Keyframe(0, 0, 10, 10));
        Assert.Equal([0f, 1f], curve.Keys.Select(k => k.Time));
        // With one key the time does not matter, even far before it.
        Assert.Equal(7f, new AnimationCurve(new Keyframe(3, 7)).Evaluate(-100));
        Assert.Throws<ArgumentException>(() => new AnimationCurve());
    }

    [Fact]
    public void A_tween_follows_its_curve_stretched_over_the_loop()
    {
        var runner = new TweenRunner();
        float value = 0;
        // The curve spans 2 units and the tween 4 seconds, so 2 seconds in it reads the key at 1.
        // Its 1.5 carries the value past the target to 15, and the last key brings it back to 10.
        var curve = new AnimationCurve(new Keyframe(0, 0), new Keyframe(1, 1.5f), new Keyframe(2, 1));
        runner.Float(0, 10, 4, v => value = v).SetEase(curve);
        runner.Update(0, 0);
        runner.Update(2, 2);
        Assert.Equal(15f, value, 3);
        runner.Update(2, 2);
        Assert.Equal(10f, value, 3);
    }
}
