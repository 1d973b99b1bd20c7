/*
 * Checks how `SmartFormatter.Format` fills numbered placeholders in texts that may also hold other
 * braces. Valid placeholders take a .NET format and alignment, doubled braces become single ones,
 * and what cannot be matched stays as written. A faulty template therefore yields readable text,
 * not an exception.
 */
using Engine.Localization;

namespace Engine.Tests.Localization;

public class SmartFormatterTests
{
    [Theory]
    [InlineData("{0:N0} Gold", new object[] { 1234567 }, "1,234,567 Gold")]
    [InlineData("{0:D2}:{1:D2}:{2:00}", new object[] { 1, 2, 3 }, "01:02:03")]
    [InlineData("{1} then {0} then {1}", new object[] { "a", "b" }, "b then a then b")]
    [InlineData("[{0,4}] [{0,-4}]", new object[] { 7 }, "[   7] [7   ]")]
    [InlineData("{0:0.0}", new object[] { 1.25 }, "1.3")]
    [InlineData("{{0}} is {0}", new object[] { 5 }, "{0} is 5")]
    [InlineData("no placeholders", new object[] { 5 }, "no placeholders")]
    public void Fills_positional_placeholders_with_invariant_formatting(string template, object[] args, string expected)
    {
        Assert.Equal(expected, SmartFormatter.Format(template, args));
    }

    /// <summary>
    /// The only argument is "x", so index 2 is out of range. The `{0:Q}` case succeeds because
    /// strings ignore a format spec.
    /// </summary>
    [Theory]
    [InlineData("{2} of {0}", "{2} of x")]
    [InlineData("{name} {0}", "{name} x")]
    [InlineData("{ 0} {-1} {0", "{ 0} {-1} {0")]
    [InlineData("{\"json\": true}", "{\"json\": true}")]
    [InlineData("{0:Q}", "x")]
    public void Leaves_unmatched_or_foreign_braces_as_written(string template, string expected)
    {
        Assert.Equal(expected, SmartFormatter.Format(template, ["x"]));
    }

    [Fact]
    public void A_bad_format_spec_falls_back_to_the_plain_value_and_null_arguments_print_empty()
    {
        // An integer does reject the spec Q, so 12 is printed plain. A null element prints as
        // nothing, whereas a null argument array leaves the placeholder standing.
        Assert.Equal("12 and ", SmartFormatter.Format("{0:Q} and {1}", [12, null]));
        Assert.Equal("{0}", SmartFormatter.Format("{0}", null));
    }
}
