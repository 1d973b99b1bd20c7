/*
 * Pins down the exact numbers SimpleRNG gives, so that a seed keeps producing the same run. The
 * state is two words, m_w and m_z; the seed sets only m_z. Most tests start from a seed and
 * compare draws with fixed values or with a second generator kept in step. AboutToDraw works the
 * other way round: it puts the two halves of a wanted raw value into the upper halves of the
 * words, and the next step moves them down and joins them, which lets the edges of the scaling be
 * tested directly.
 */
namespace Core.Tests;

public class SimpleRngTests
{
    /// <summary>
    /// The uniform value for raw 0. A raw value gives (raw + 1) times this number, so zero is never
    /// returned.
    /// </summary>
    private const double Smallest = 2.328306435454494e-10;
    /// <summary>
    /// The uniform value for the largest raw value, 4294967296 times Smallest; it stays just under
    /// one.
    /// </summary>
    private const double Largest = 0.9999999995343387;

    // A generator whose next raw value is exactly the given one.
    private static SimpleRNG AboutToDraw(uint raw) => new() { m_z = raw & 0xFFFF0000u, m_w = (raw & 0xFFFFu) << 16 };

    [Fact]
    public void Constructors_set_the_starting_words()
    {
        var plain = new SimpleRNG();
        var seeded = new SimpleRNG(77);
        var zero = new SimpleRNG(0);

        // Seed 77 replaces only m_z, and seed 0 falls back to the default word.
        Assert.Equal((521288629u, 362436069u), (plain.m_w, plain.m_z));
        Assert.Equal((521288629u, 77u), (seeded.m_w, seeded.m_z));
        Assert.Equal((521288629u, 362436069u), (zero.m_w, zero.m_z));
    }

    /// <summary>
    /// The first and last rows expect the same numbers, since seed 0 stands for 362436069.
    /// </summary>
    [Theory]
    [InlineData(0u, 820856226u, 2331188998u, 4033440000u)]
    [InlineData(1u, 2697938338u, 1580277510u, 3019139328u)]
    [InlineData(4294967295u, 2147239330u, 3356434182u, 3984484608u)]
    [InlineData(362436069u, 820856226u, 2331188998u, 4033440000u)]
    public void First_raw_values(uint seed, uint first, uint second, uint third)
    {
        var rng = new SimpleRNG(seed);

        Assert.Equal(new[] { first, second, third }, new[] { rng.GetUint(), rng.GetUint(), rng.GetUint() });
    }

    [Fact]
    public void Seed_zero_runs_as_the_default_seed()
    {
        var zero = new SimpleRNG(0);
        var standIn = new SimpleRNG(362436069);

        for (var i = 0; i < 1000; i++)
            Assert.Equal(standIn.GetUint(), zero.GetUint());
    }

    [Fact]
    public void Seed_one_scaled_values()
    {
        var uniform = new SimpleRNG(1);
        var mann = new SimpleRNG(1);
        var tenths = new SimpleRNG(1);

        Assert.Equal(0.6281627197153109, uniform.GetUniform());
        Assert.Equal(0.367937029866531, uniform.GetUniform());
        // The same raw values lie behind all three lists: 0.62816 gives 6281 here and 6 with a
        // bound of ten, and 0.36793 gives 3679 and 3. Fractions are cut off, not rounded.
        Assert.Equal(new[] { 6281, 3679, 7029 }, Enumerable.Range(0, 3).Select(_ => mann.GetZeroToMann()));
        Assert.Equal(new[] { 6, 3, 7, 0, 3 }, Enumerable.Range(0, 5).Select(_ => tenths.GetUniform(10)));
    }

    [Theory]
    [InlineData(1u)]
    [InlineData(99u)]
    [InlineData(4294967295u)]
    public void Low_half_of_raw_value_does_not_depend_on_seed(uint seed)
    {
        var rng = new SimpleRNG(seed);
        var reference = new SimpleRNG(12345);

        // The low 16 bits come from m_w alone, which starts at 521288629 whatever the seed, so the
        // first draw ends in 17826 for all of them.
        Assert.Equal(17826u, rng.GetUint() & 0xFFFF);
        reference.GetUint();
        for (var i = 0; i < 50; i++)
            Assert.Equal(reference.GetUint() & 0xFFFF, rng.GetUint() & 0xFFFF);
    }

    [Fact]
    public void Every_drawing_operation_steps_exactly_once()
    {
        var draws = new Action<SimpleRNG>[]
        {
            r => r.GetUint(), r => r.GetUniform(), r => r.GetUniform(10), r => r.GetUniformRange(3, 9),
            r => r.GetZeroToMann(),
        };
        foreach (var draw in draws)
        {
            var rng = new SimpleRNG(5);
            var reference = new SimpleRNG(5);
            // Puts the reference one step ahead. The next raw values agree only if the tested draw
            // also took exactly one step.
            reference.GetUint();

            draw(rng);

            Assert.Equal(reference.GetUint(), rng.GetUint());
        }
    }

    [Fact]
    public void Copied_words_continue_the_same_sequence()
    {
        var rng = new SimpleRNG(4294967295);
        for (var i = 0; i < 7; i++)
            rng.GetUint();

        // The two words are the whole state, so copying them is enough to save and resume a
        // sequence after any number of draws.
        var copy = new SimpleRNG { m_w = rng.m_w, m_z = rng.m_z };

        Assert.Equal(rng.GetUint(), copy.GetUint());
    }

    /// <summary>
    /// The step from 9999 to 10000 lies at raw 4294960000, which is 10000 times 429496. The top
    /// result is 10000 itself, so this draw has 10001 possible values.
    /// </summary>
    [Theory]
    [InlineData(0u, Smallest, 0)]
    [InlineData(4294959999u, 0.9999983008019634, 9999)]
    [InlineData(4294960000u, 0.999998301034794, 10000)]
    [InlineData(4294967295u, Largest, 10000)]
    public void Extreme_raw_values(uint raw, double uniform, int mann)
    {
        // A fresh generator is built for each check, because a draw moves the state on.
        Assert.Equal(raw, AboutToDraw(raw).GetUint());
        Assert.Equal(uniform, AboutToDraw(raw).GetUniform());
        Assert.Equal(mann, AboutToDraw(raw).GetZeroToMann());
    }

    // Each case gives a different answer when the two multiplications are folded into one,
    // or when the raw value is divided by 2^32 + 2 instead.
    [Theory]
    [InlineData(279365707u, 1935717661, 125908556)]
    [InlineData(5552752u, 1815100813, 2346655)]
    [InlineData(821818437u, 679209119, 129962940)]
    [InlineData(3654934032u, 627028427, 533589053)]
    public void Scaled_draws_round_twice_in_order(uint raw, int n, int expected)
    {
        Assert.Equal(expected, AboutToDraw(raw).GetUniform(n));
        Assert.Equal(expected, AboutToDraw(raw).GetUniformRange(0, n));
        // The bounds differ by n again, so the same offset is drawn and only the start moves down
        // by 1000.
        Assert.Equal(expected - 1000, AboutToDraw(raw).GetUniformRange(-1000, n - 1000));
    }

    [Fact]
    public void Largest_raw_value_scales_below_the_bound()
    {
        // The largest uniform value times 2147483647 is just about one less than the bound, so the
        // bound itself is not reached. A negative bound is cut towards zero in the same way.
        Assert.Equal(2147483646, AboutToDraw(uint.MaxValue).GetUniform(int.MaxValue));
        Assert.Equal(-2147483647, AboutToDraw(uint.MaxValue).GetUniform(int.MinValue));
        Assert.Equal(9, AboutToDraw(uint.MaxValue).GetUniformRange(0, 10));
    }

    [Theory]
    [InlineData(1, 0, 0)]
    [InlineData(10, 0, 9)]
    [InlineData(-10, -9, 0)]
    public void Scaled_draws_stay_in_range(int n, int low, int high)
    {
        var rng = new SimpleRNG(31);
        var seen = Enumerable.Range(0, 2000).Select(_ => rng.GetUniform(n)).ToHashSet();

        // Equal sets mean that no value fell outside and none was missed. For -10 the ten values
        // are -9 to 0, because the fraction is cut towards zero.
        Assert.Equal(Enumerable.Range(low, high - low + 1).ToHashSet(), seen);
    }

    /// <summary>
    /// The first bound can be drawn and the second cannot, in either direction: 8 and 2 differ by
    /// -6, the offsets run from -5 to 0, and the results from 3 to 8. Equal bounds give that bound.
    /// </summary>
    [Theory]
    [InlineData(5, 5, 5, 5)]
    [InlineData(-3, -2, -3, -3)]
    [InlineData(2, 8, 2, 7)]
    [InlineData(8, 2, 3, 8)]
    public void Range_draws_stay_in_range(int a, int b, int low, int high)
    {
        var rng = new SimpleRNG(8);
        var seen = Enumerable.Range(0, 2000).Select(_ => rng.GetUniformRange(a, b)).ToHashSet();

        Assert.Equal(Enumerable.Range(low, high - low + 1).ToHashSet(), seen);
    }

    [Fact]
    public void Range_difference_wraps_as_a_32_bit_number()
    {
        // int.MaxValue - (-1) wraps to int.MinValue, so the draw runs downwards from -1.
        var rng = new SimpleRNG(3);
        // The offset lies between -2147483647 and 0, so adding it to -1 gives at least
        // int.MinValue and does not wrap a second time.
        for (var i = 0; i < 200; i++)
            Assert.InRange(rng.GetUniformRange(-1, int.MaxValue), int.MinValue, -1);
    }
}
