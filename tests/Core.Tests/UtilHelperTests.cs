/*
 * Checks Util's small helpers for weighted picks, blank text, Fibonacci numbers, the normal
 * distribution and counting. They are pure calls compared with fixed results, and many rows pin
 * edge cases that callers could come to rely on.
 */
using Core;

namespace Core.Tests;

public class UtilHelperTests
{
    /// <summary>
    /// Weights 1, 1, 2 give running shares 0.25, 0.5 and 1. The share must be strictly greater than
    /// r, so 0.5 picks index 2 and a zero weight is skipped even at r = 0. When no share exceeds r,
    /// the result is 0.
    /// </summary>
    [Theory]
    [InlineData(new double[] { 1, 1, 2 }, 0.2, 0)]
    [InlineData(new double[] { 1, 1, 2 }, 0.3, 1)]
    [InlineData(new double[] { 1, 1, 2 }, 0.5, 2)]
    [InlineData(new double[] { 1, 1, 2 }, 0.99, 2)]
    [InlineData(new double[] { 1, 1, 2 }, 1.0, 0)]
    [InlineData(new double[] { 1, 1, 2 }, 0.0, 0)]
    [InlineData(new double[] { 0, 3 }, 0.0, 1)]
    [InlineData(new double[] { 10, 30, 60 }, 0.45, 2)]
    [InlineData(new double[] { 0, 0 }, 0.5, 0)]
    [InlineData(new double[] { }, 0.5, 0)]
    public void CalcChancePicksFirstIndexWhoseShareExceedsR(double[] weights, double r, int expected)
    {
        Assert.Equal(expected, Util.CalcChance(r, weights));
    }

    /// <summary>
    /// The word none matches in any letter case but is not trimmed, and a single space does not
    /// count as empty.
    /// </summary>
    [Theory]
    [InlineData(null, true, true)]
    [InlineData("", true, true)]
    [InlineData("none", false, true)]
    [InlineData("NONE", false, true)]
    [InlineData("NoNe", false, true)]
    [InlineData(" none", false, false)]
    [InlineData("nones", false, false)]
    [InlineData(" ", false, false)]
    [InlineData("Fire", false, false)]
    public void Empty_text_checks(string? text, bool nullOrEmpty, bool nullOrEmptyOrNone)
    {
        Assert.Equal(nullOrEmpty, Util.IsNullOrEmpty(text));
        Assert.Equal(nullOrEmptyOrNone, Util.IsNullOrEmptyOrNone(text));
    }

    /// <summary>
    /// The 46th number is the last that fits an int. The 47th, 2971215073, wraps by 2^32 to
    /// -1323752223.
    /// </summary>
    [Theory]
    [InlineData(-5, 0)]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(2, 1)]
    [InlineData(10, 55)]
    [InlineData(46, 1836311903)]
    [InlineData(47, -1323752223)]
    [InlineData(48, 512559680)]
    public void Fibonacci_wraps_in_32_bits(int n, int expected)
    {
        Assert.Equal(expected, Util.Fibonacci(n));
    }

    [Theory]
    [InlineData(0.0, 0.5)]
    [InlineData(1.0, 0.8413447460685429)]
    [InlineData(1.96, 0.9750021048517795)]
    [InlineData(-1.96, 0.024997895148220435)]
    [InlineData(-3.0, 0.0013498980316301)]
    [InlineData(2.5, 0.9937903346742238)]
    public void Normdist_cumulative_approximates_the_normal_distribution(double z, double expected)
    {
        Assert.InRange(Util.NORMDIST(z, 0, 1, true), expected - 1e-7, expected + 1e-7);
        // Shifting and scaling x by the same mean and deviation must give the same probability.
        Assert.InRange(Util.NORMDIST(10 + 3 * z, 10, 3, true), expected - 1e-7, expected + 1e-7);
    }

    /// <summary>
    /// These rows pin the approximation's own digits, such as 0.499999985 at zero, so a more
    /// accurate formula would fail here.
    /// </summary>
    [Theory]
    [InlineData(0.0, 0.0, 1.0, true, 0.49999998499999976)]
    [InlineData(1.96, 0.0, 1.0, true, 0.9750021070359538)]
    [InlineData(-1.96, 0.0, 1.0, true, 0.024997892964046142)]
    [InlineData(0.003, 0.0, 1.0, true, 0.5011968172834939)]
    [InlineData(-0.01, 0.0, 1.0, true, 0.49601063702311293)]
    [InlineData(0.0, 0.0, 1.0, false, 0.3989422804014327)]
    [InlineData(7.0, 5.0, 2.0, false, 0.12098536225957168)]
    public void Normdist_follows_the_fixed_formula_exactly(double x, double mean, double deviation, bool cumulative, double expected)
    {
        Assert.Equal(expected, Util.NORMDIST(x, mean, deviation, cumulative));
    }

    [Fact]
    public void List_to_count_dictionary_counts_in_order_of_first_occurrence()
    {
        var counts = Util.ListToCountDictionary(new List<string> { "b", "a", "b", "c", "a", "b" });

        Assert.Equal(new[] { "b", "a", "c" }, counts.Keys);
        Assert.Equal(new[] { 3, 2, 1 }, counts.Values);
        Assert.Empty(Util.ListToCountDictionary(new List<int>()));
    }
}
