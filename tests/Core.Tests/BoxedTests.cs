namespace Core.Tests;

public class BoxedTests
{
    [Theory]
    [InlineData(-1, false)]
    [InlineData(0, true)]
    [InlineData(1500, true)]
    [InlineData(2047, true)]
    [InlineData(2048, false)]
    [InlineData(int.MaxValue, false)]
    public void Shared_boxes_hold_their_own_value(int value, bool shared)
    {
        Assert.Equal(value, (int)Boxed.Int(value));
        Assert.Equal(shared, ReferenceEquals(Boxed.Int(value), Boxed.Int(value)));
        Assert.Equal(true, Boxed.Bool(true));
        Assert.Equal(false, Boxed.Bool(false));
    }
}
