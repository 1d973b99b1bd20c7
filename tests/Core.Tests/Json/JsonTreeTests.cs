/*
 * Checks two shortcuts in writing JSON against the longer way round. JsonMapper.ToTree must give
 * the tree that parsing the written text gives, with nodes that aren't shared with the source
 * object. JsonText.FormatDouble must give the same text as the round-trip format, which a helper
 * builds for comparison.
 */
using Core;

namespace Core.Tests.Json;

/// <summary>The tree made straight from objects is the one their written text reads back to.</summary>
public class JsonTreeTests
{
    static JsonTreeTests() => Util.InitJsonMapper();

    private static JsonMapperTests.Sample Sample()
    {
        var raw = JsonData.NewObject();
        // Held as a long, but its text is just 5, which parses as Int; the comparison must cope
        // with that, while the big value stays a long either way.
        raw["small"] = new JsonData(5L);
        raw["big"] = new JsonData(5_000_000_000L);
        raw["list"] = JsonData.Parse("[1, 2.5, \"x\", null, true]");
        // The values sit where forms easily part: negative zero, a uint above the int range, NaN
        // and infinity, text that needs escapes, and a bag with a char, a decimal and a boxed
        // enum.
        return new JsonMapperTests.Sample
        {
            I = -3, U = 4_000_000_000, L = 7, D = -0.0, F = 0.1f, B = true, S = "é\"\n", Element = (EElement)2,
            Theme = Theme.None, Themes = [Theme.None], Ints = [1, int.MaxValue], Raw = raw, Prop = 9,
            Map = { ["nan"] = double.NaN, ["inf"] = double.NegativeInfinity, ["whole"] = 3 },
            Bag = { ["n"] = 1L, ["f"] = 2.5f, ["c"] = 'c', ["m"] = 1.5m, ["e"] = (EElement)1, ["list"] = new List<object> { 1, "a" } },
        };
    }

    [Fact]
    public void Tree_matches_the_written_text_read_back()
    {
        var sample = Sample();
        var tree = JsonMapper.ToTree(sample);
        Assert.True(tree.DeepEquals(JsonData.Parse(JsonMapper.Write(sample))), JsonText.Write(tree));
        // DeepEquals compares values with values; this also holds the tree's own writer to the
        // exact text the mapper writes. The tree's text above serves as the failure message.
        Assert.Equal(JsonMapper.Write(sample), JsonText.Write(tree));
    }

    [Fact]
    public void Tree_has_nodes_of_its_own()
    {
        var sample = Sample();
        var whole = JsonMapper.ToTree(sample);
        // The array in the source had five elements, and must still have five after the tree's
        // copy grows.
        whole[nameof(sample.Raw)]["list"].Add(new JsonData(1));
        Assert.Equal(5, sample.Raw!["list"].Count);
    }
}

/// <summary>Whole doubles written by the quick path read as the round-trip form writes them.</summary>
public class WholeDoubleTests
{
    /// <summary>
    /// Adds ".0" when the text has neither a point nor an exponent: 1024 becomes "1024.0", while
    /// "1E+16" stays. It suits finite values only, as NaN would become "NaN.0".
    /// </summary>
    private static string RoundTrip(double value)
    {
        var s = value.ToString("R", System.Globalization.CultureInfo.InvariantCulture);
        return s.IndexOfAny(['.', 'E', 'e']) >= 0 ? s : s + ".0";
    }

    [Theory]
    [InlineData(0.0)]
    [InlineData(1.0)]
    [InlineData(-16.0)]
    [InlineData(-17.0)]
    [InlineData(1024.0)]
    [InlineData(1025.0)]
    [InlineData(0.5)]
    [InlineData(99999999999999.0)]
    [InlineData(100000000000000.0)]
    [InlineData(-99999999999999.0)]
    [InlineData(1e15)]
    [InlineData(1e16)]
    [InlineData(2147483648.0)]
    public void Writes_as_the_round_trip_form(double value) => Assert.Equal(RoundTrip(value), JsonText.FormatDouble(value));

    [Fact]
    public void Negative_zero_and_random_whole_values_write_as_the_round_trip_form()
    {
        // Negative zero equals zero in a comparison, so its sign is easily lost; the text must
        // keep it.
        Assert.Equal("-0.0", JsonText.FormatDouble(-0.0));
        var rng = new SimpleRNG(7);
        for (int i = 0; i < 2000; i++)
        {
            // The power runs from 0 to 15 and then starts again, so the values range from a few
            // units to about fifteen digits. Subtracting 0.5 gives both signs and Floor makes them
            // whole.
            double v = Math.Floor((rng.GetUniform() - 0.5) * Math.Pow(10, i % 16));
            Assert.Equal(RoundTrip(v), JsonText.FormatDouble(v));
        }
    }
}
