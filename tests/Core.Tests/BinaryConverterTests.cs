/*
 * Checks BinaryConverter in both directions: an int becomes 32 bits with the lowest first, and up
 * to 32 bits become an int again.
 */
using System.Collections;
using Core;

namespace Core.Tests;

public class BinaryConverterTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    [InlineData(-1)]
    [InlineData(int.MinValue)]
    [InlineData(int.MaxValue)]
    [InlineData(0x12345678)]
    public void To_binary_gives_thirty_two_bits_least_significant_first(int numeral)
    {
        var bits = BinaryConverter.ToBinary(numeral);

        Assert.Equal(32, bits.Length);
        // The shift keeps the sign, so for -1 each bit is set, while 5 sets only bits 0 and 2.
        for (var i = 0; i < 32; i++)
            Assert.Equal(((numeral >> i) & 1) == 1, bits[i]);
        Assert.Equal(numeral, BinaryConverter.ToNumeral(bits));
    }

    [Theory]
    [InlineData(new[] { true, false, true }, 5)]
    [InlineData(new bool[] { }, 0)]
    [InlineData(new[] { false, true }, 2)]
    public void ShortArraysFillTheLowBits(bool[] bits, int expected)
    {
        // Index is the power of two: false, true gives 0 + 2 = 2.
        Assert.Equal(expected, BinaryConverter.ToNumeral(new BitArray(bits)));
    }

    [Fact]
    public void To_numeral_rejects_missing_and_overlong_arrays()
    {
        var missing = Assert.Throws<ArgumentNullException>(() => BinaryConverter.ToNumeral(null!));
        var overlong = Assert.Throws<ArgumentException>(() => BinaryConverter.ToNumeral(new BitArray(33)));

        Assert.Equal("binary", missing.ParamName);
        // The exact text matches only if no parameter name was given, since ArgumentException
        // would append it.
        Assert.Equal("must be at most 32 bits long", overlong.Message);
    }
}
