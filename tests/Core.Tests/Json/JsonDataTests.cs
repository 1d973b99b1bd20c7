/*
 * Checks JsonData by itself: parsing text, keeping number kinds and key order, editing objects and
 * arrays, and writing text that parses back to the same thing. Many tests go round from text to
 * tree to text, so the parser and writer are checked against each other. The rest cover failures,
 * large objects whose keys are found through an index, and short texts that repeat.
 */
using Core;

namespace Core.Tests.Json;

public class JsonDataTests
{
    /// <summary>
    /// The kind follows the written form and then the range. -2147483648 still fits an int,
    /// 2147483648 is one too many and becomes Long, and twenty nines overflow a long and become
    /// Double. A fraction or exponent gives Double even for a whole value such as 12.0.
    /// </summary>
    [Theory]
    [InlineData("12", JsonKind.Int)]
    [InlineData("-2147483648", JsonKind.Int)]
    [InlineData("2147483648", JsonKind.Long)]
    [InlineData("4294967295", JsonKind.Long)]
    [InlineData("12.0", JsonKind.Double)]
    [InlineData("1e3", JsonKind.Double)]
    [InlineData("99999999999999999999", JsonKind.Double)]
    [InlineData("\"a\"", JsonKind.String)]
    [InlineData("true", JsonKind.Boolean)]
    [InlineData("null", JsonKind.Null)]
    public void Numbers_and_scalars_keep_their_kind(string text, JsonKind kind)
    {
        var json = JsonData.Parse(text);
        Assert.Equal(kind, json.Kind);
        // Writing must keep the kind too: 1e3 may come out in another form, but not as bare digits
        // that would parse as Int.
        Assert.Equal(kind, JsonData.Parse(json.ToJson()).Kind);
    }

    [Fact]
    public void Object_keeps_key_order_and_kinds_through_round_trip()
    {
        const string text = "{\"z\":1,\"a\":2.0,\"m\":[1,2.5,\"x\",null,{\"k\":true}],\"big\":5000000000,\"s\":\"\\\"q\\\"\\n\\u00e9\"}";
        var json = JsonData.Parse(text);
        Assert.Equal(new[] { "z", "a", "m", "big", "s" }, json.Keys);
        // The escaped é is written back as the plain character, while the quote and line end stay
        // escaped, hence the Replace on the expected text.
        Assert.Equal(text.Replace("\\u00e9", "é"), json.ToJson());
        Assert.True(json.DeepEquals(JsonData.Parse(json.ToJson())));
    }

    [Fact]
    public void Setting_an_existing_key_keeps_its_place()
    {
        var json = JsonData.Parse("{\"a\":1,\"b\":2}");
        // A new value of another kind takes over the old place, while the unknown key c goes to
        // the end.
        json["a"] = "x";
        json["c"] = 3;
        Assert.Equal("{\"a\":\"x\",\"b\":2,\"c\":3}", json.ToJson());
    }

    [Fact]
    public void Large_objects_find_keys_through_the_index()
    {
        var json = JsonData.NewObject();
        for (int i = 0; i < 50; i++)
            json["k" + i] = i;
        Assert.Equal(37, json["k37"].GetInt());
        // k10 sits in the middle, so later entries may move; k11, right behind it, would be missed
        // or misread if the index kept old positions.
        Assert.True(json.Remove("k10"));
        Assert.Equal(11, json["k11"].GetInt());
        Assert.False(json.ContainsKey("k10"));
    }

    [Fact]
    public void Clone_is_independent()
    {
        var json = JsonData.Parse("{\"a\":[1]}");
        var copy = json.Clone();
        // The edit is made inside the nested array, so a copy of the outer object alone would
        // fail.
        copy["a"].Add(2);
        Assert.Equal(1, json["a"].Count);
    }

    /// <summary>
    /// A whole double needs its ".0", or it would read back as Int. Infinity is written as a bare
    /// word, which the parser accepts.
    /// </summary>
    [Theory]
    [InlineData(1.0, "1.0")]
    [InlineData(0.1, "0.1")]
    [InlineData(-12.5, "-12.5")]
    [InlineData(1e300, "1E+300")]
    [InlineData(double.PositiveInfinity, "Infinity")]
    public void Doubles_are_written_so_they_read_back_as_doubles(double value, string expected)
    {
        var text = new JsonData(value).ToJson();
        Assert.Equal(expected, text);
        var back = JsonData.Parse(text);
        Assert.Equal(JsonKind.Double, back.Kind);
        Assert.Equal(value, back.GetDouble());
    }

    [Theory]
    [InlineData("{\"a\":1")]
    [InlineData("{\"a\" 1}")]
    [InlineData("[1,]")]
    [InlineData("\"open")]
    [InlineData("{} x")]
    [InlineData("tru")]
    [InlineData("")]
    public void MalformedTextFailsWithPosition(string text)
    {
        var e = Assert.Throws<FormatException>(() => JsonData.Parse(text));
        Assert.Contains("line 1", e.Message);
    }

    [Fact]
    public void Deep_nesting_fails_instead_of_overflowing()
    {
        // A stack overflow can't be caught in .NET and would end the whole test run, so the parser
        // has to stop at a depth limit with an ordinary exception.
        var text = new string('[', 100000);
        Assert.Throws<FormatException>(() => JsonData.Parse(text));
    }

    /// <summary>Texts that repeat, differ only in length or in an escape each read as they are written.</summary>
    [Theory]
    [InlineData("ab", "a")]
    [InlineData("a", "ab")]
    [InlineData("SceneId", "Scene\\u0049x")]
    [InlineData("exactly-thirty-two-characters-xx", "exactly-thirty-two-characters-xy")]
    [InlineData("thirty-three-characters-long-text", "thirty-three-characters-long-texT")]
    [InlineData("", " ")]
    [InlineData("ab", "iT")]
    public void Repeated_short_texts_read_back_as_written(string first, string second)
    {
        // Each text serves as key and as value, first crossed and then paired with itself. For
        // "ab" and "a" this gives [{"ab":"a","a":"ab"},{"ab":"ab","a":"a"}], so a mix-up between
        // similar texts shows on either side.
        var text = $"[{{\"{first}\":\"{second}\",\"{second}\":\"{first}\"}},{{\"{first}\":\"{first}\",\"{second}\":\"{second}\"}}]";
        var items = JsonData.Parse(text).Items;
        string a = System.Text.RegularExpressions.Regex.Unescape(first), b = System.Text.RegularExpressions.Regex.Unescape(second);
        Assert.Equal([(a, b), (b, a)], items[0].Properties.Select(p => (p.Key, p.Value.GetString())));
        Assert.Equal([(a, a), (b, b)], items[1].Properties.Select(p => (p.Key, p.Value.GetString())));
    }

    /// <summary>Spaces, tabs, line ends and byte-order marks between tokens are skipped; other control characters are not.</summary>
    [Theory]
    [InlineData("\uFEFF { \"a\" :\t[ 1 ,\r\n2 ] }\n", true)]
    [InlineData("{\"a\":[1,2]}", true)]
    [InlineData("{\"a\":\u000b[1,2]}", false)]
    public void Space_between_tokens_is_skipped(string text, bool reads)
    {
        if (!reads)
        {
            Assert.Throws<FormatException>(() => JsonData.Parse(text));
            return;
        }
        Assert.Equal("{\"a\":[1,2]}", JsonData.Parse(text).ToJson());
    }

    [Fact]
    public void Entries_appended_unlooked_read_and_write_as_set_ones_past_the_key_index()
    {
        var appended = JsonData.NewObject();
        var set = JsonData.NewObject();
        for (int i = 0; i < 12; i++)
        {
            appended.AddNew("k" + i, i);
            set["k" + i] = i;
            // This lookup falls between appends, so anything it builds for finding keys must also
            // take in k11, which is added afterwards and looked up below.
            if (i == 10)
                Assert.Equal(3, appended["k3"].GetInt());
        }
        // An appended entry must be found and overwritten in place; a second k5 at the end would
        // make the two texts differ.
        appended["k5"] = "five";
        set["k5"] = "five";

        Assert.Equal(set.ToString(), appended.ToString());
        Assert.Equal(11, appended["k11"].GetInt());
        Assert.False(appended.ContainsKey("k12"));
        // AddNew needs an object; on an array it throws instead of adding an element.
        Assert.Throws<InvalidOperationException>(() => JsonData.NewArray().AddNew("k", 1));
    }
}
