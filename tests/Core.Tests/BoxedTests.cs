/*
 * Checks which values Boxed serves from shared objects and that a box, shared or not, holds the
 * value asked for. Two calls with the same value return the same reference only when it is shared.
 */
namespace Core.Tests;

public class BoxedTests
{
    [Theory]
    [InlineData(int.MinValue, false)]
    [InlineData(-129, false)]
    [InlineData(-128, true)]
    [InlineData(-1, true)]
    [InlineData(0, true)]
    [InlineData(1500, true)]
    [InlineData(2047, true)]
    [InlineData(2048, false)]
    [InlineData(int.MaxValue, false)]
    public void Shared_boxes_hold_their_own_value(int value, bool shared)
    {
        Assert.Equal(value, (int)Boxed.Int(value));
        // The cases put the edges at -128 and 2047; -129 and 2048 get a new box per call.
        Assert.Equal(shared, ReferenceEquals(Boxed.Int(value), Boxed.Int(value)));
        Assert.Equal(true, Boxed.Bool(true));
        Assert.Equal(false, Boxed.Bool(false));
    }

    [Theory]
    [InlineData(0.0, true)]
    [InlineData(-0.0, false)]
    [InlineData(0.1, true)]
    [InlineData(0.15, true)]
    [InlineData(1.5, true)]
    [InlineData(4.2, true)]
    [InlineData(4.199999999999999, false)]
    [InlineData(0.3333333333333333, false)]
    [InlineData(63.95, true)]
    [InlineData(63.99, false)]
    [InlineData(64.0, true)]
    [InlineData(64.5, false)]
    [InlineData(2047.0, true)]
    [InlineData(2047.5, false)]
    [InlineData(2048.0, false)]
    [InlineData(-128.0, true)]
    [InlineData(-0.5, false)]
    [InlineData(-128.5, false)]
    [InlineData(double.NaN, false)]
    [InlineData(double.PositiveInfinity, false)]
    [InlineData(double.NegativeInfinity, false)]
    public void Double_boxes_stay_doubles_with_the_same_bits(double value, bool shared)
    {
        var box = Boxed.Double(value);
        Assert.IsType<double>(box);
        // Bits are compared because 0.0 == -0.0 would hide a lost sign. Likewise 4.199999999999999
        // must not be handed the shared box of 4.2.
        Assert.Equal(BitConverter.DoubleToInt64Bits(value), BitConverter.DoubleToInt64Bits((double)box));
        Assert.Equal(shared, ReferenceEquals(box, Boxed.Double(value)));
    }
}
