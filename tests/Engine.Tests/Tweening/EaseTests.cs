/*
 * Checks the easing functions by shared properties and a few known values. Ends are tested for the
 * whole enum; mirroring, midpoint, monotonic and overshoot tests each take the eases that have
 * that property. Samples supplies evenly spaced values where a test looks at the whole course of
 * an ease.
 */
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public class EaseTests
{
    /// <summary>
    /// Read from the enum, so a newly added ease gets the end and clamping checks without a change
    /// here.
    /// </summary>
    public static TheoryData<Ease> AllEases => new(Enum.GetValues<Ease>());

    /// <summary>
    /// Each In ease with its Out counterpart. Linear and the InOut eases have no partner and are
    /// covered by the midpoint test.
    /// </summary>
    public static TheoryData<Ease, Ease> InOutPairs => new()
    {
        { Ease.InQuad, Ease.OutQuad }, { Ease.InCubic, Ease.OutCubic }, { Ease.InQuart, Ease.OutQuart },
        { Ease.InSine, Ease.OutSine }, { Ease.InExpo, Ease.OutExpo }, { Ease.InBack, Ease.OutBack },
        { Ease.InElastic, Ease.OutElastic }, { Ease.InBounce, Ease.OutBounce },
    };

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Ends_are_exact_and_progress_is_clamped(Ease ease)
    {
        // Compared without tolerance: a plain exponential formula gives about 0.001 at 0, which
        // would make a tween start slightly off. NaN counts as no progress.
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
        Assert.Equal(0f, Easing.Evaluate(ease, -0.5f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1.5f));
        Assert.Equal(0f, Easing.Evaluate(ease, float.NaN));
    }

    [Theory]
    [MemberData(nameof(InOutPairs))]
    public void Out_is_in_mirrored(Ease ease, Ease mirror)
    {
        // For example InQuad at 0.3 is 0.09 and OutQuad at 0.7 is 0.91, which add up to 1.
        foreach (float t in new[] { 0.1f, 0.3f, 0.5f, 0.8f })
            Assert.Equal(Easing.Evaluate(ease, t), 1f - Easing.Evaluate(mirror, 1f - t), 4);
    }

    [Theory]
    [InlineData(Ease.Linear)]
    [InlineData(Ease.InOutQuad)]
    [InlineData(Ease.InOutCubic)]
    [InlineData(Ease.InOutQuart)]
    [InlineData(Ease.InOutSine)]
    [InlineData(Ease.InOutExpo)]
    [InlineData(Ease.InOutBack)]
    [InlineData(Ease.InOutElastic)]
    [InlineData(Ease.InOutBounce)]
    public void In_out_eases_pass_the_middle_at_half(Ease ease) => Assert.Equal(0.5f, Easing.Evaluate(ease, 0.5f), 4);

    /// <summary>
    /// Worked from the usual formulas: OutCubic is 1 - 0.5³ = 0.875, OutSine at a third is the sine
    /// of 30 degrees, and InExpo at 0.9 is 2 to the power -1.
    /// </summary>
    [Theory]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InQuart, 0.5f, 0.0625f)]
    [InlineData(Ease.OutSine, 1f / 3f, 0.5f)]
    [InlineData(Ease.InExpo, 0.9f, 0.5f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    public void Known_values(Ease ease, float t, float expected) => Assert.Equal(expected, Easing.Evaluate(ease, t), 4);

    [Theory]
    [InlineData(Ease.InQuad)]
    [InlineData(Ease.OutQuad)]
    [InlineData(Ease.InOutCubic)]
    [InlineData(Ease.OutQuart)]
    [InlineData(Ease.InOutSine)]
    [InlineData(Ease.OutExpo)]
    public void Plain_eases_never_turn_back_or_leave_the_range(Ease ease)
    {
        var samples = Samples(ease);
        // Pairs each sample with the next one; equal neighbours are allowed, as flat ends may
        // round to the same value.
        Assert.All(samples.Zip(samples.Skip(1)), p => Assert.True(p.Second >= p.First));
        Assert.All(samples, v => Assert.InRange(v, 0f, 1f));
    }

    /// <summary>
    /// Out eases pass 1 before settling, In eases dip below 0 before rising. The margin of 0.01
    /// keeps rounding noise from counting as overshoot.
    /// </summary>
    [Theory]
    [InlineData(Ease.OutBack, true)]
    [InlineData(Ease.OutElastic, true)]
    [InlineData(Ease.InBack, false)]
    [InlineData(Ease.InElastic, false)]
    public void Back_and_elastic_overshoot(Ease ease, bool above)
    {
        var samples = Samples(ease);
        Assert.True(above ? samples.Max() > 1.01f : samples.Min() < -0.01f);
    }

    /// <summary>
    /// The upper limit leaves a little room for float rounding at the top of a bounce.
    /// </summary>
    [Theory]
    [InlineData(Ease.InBounce)]
    [InlineData(Ease.OutBounce)]
    [InlineData(Ease.InOutBounce)]
    public void Bounce_stays_in_range(Ease ease) => Assert.All(Samples(ease), v => Assert.InRange(v, 0f, 1.0001f));

    /// <summary>
    /// Gives 101 values from 0 to 1 with both ends included; dividing by a float avoids integer
    /// division, which would yield 0 up to the last sample.
    /// </summary>
    private static float[] Samples(Ease ease) => [.. Enumerable.Range(0, 101).Select(i => Easing.Evaluate(ease, i / 100f))];
}
