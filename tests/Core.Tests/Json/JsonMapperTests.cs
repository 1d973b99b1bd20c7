/*
 * Checks the conversions set up by Util.InitJsonMapper, using one Sample class with a member for
 * each kind of value. Read goes from text to Sample, and the tests look at single members, at the
 * written text, or at both after a round trip. Mismatched values have two outcomes, a fallback
 * value or a JsonMapperException, and the two tables of cases keep them apart. The remaining tests
 * cover the Util helpers for plain lists and dictionaries, enum names and deep copies.
 */
using Core;

namespace Core.Tests.Json;

public class JsonMapperTests
{
    public class Sample
    {
        public int I;
        public uint U;
        public long L;
        public double D;
        public float F;
        public bool B;
        public string? S;
        public EElement Element;
        public EDefenceType Defence;
        public Theme Theme;
        public List<Theme> Themes = new();
        public List<int> Ints = new();
        public Dictionary<string, double> Map = new();
        public JsonData? Raw;
        public Dictionary<string, object> Bag = new();
        public int Prop { get; set; }
        public int ReadOnly => 5;
    }

    /// <summary>
    /// The static constructor runs before the first test touches the class, so the conversions are
    /// in place for all reads.
    /// </summary>
    static JsonMapperTests() => Util.InitJsonMapper();

    private static Sample Read(string json) => Util.DeserializeJson<Sample>(json);

    /// <summary>
    /// Text for an int must be a whole number, so "12.5" gives 0, while the number 12.5 is cut
    /// towards zero to 12. 4294967296 is two to the 32nd, whose low 32 bits are zero, so it gives 0
    /// instead of failing. Names for Element match by exact case and otherwise fall back to Fire:
    /// "water" gives Fire, not Water. A number in quotes still counts as a number there.
    /// </summary>
    public static TheoryData<string, Func<Sample, object?>, object?> Conversions => new()
    {
        { "{\"B\":\"TRUE\"}", s => s.B, true },
        { "{\"B\":\"True\"}", s => s.B, true },
        { "{\"B\":\"yes\"}", s => s.B, false },
        { "{\"B\":\"1\"}", s => s.B, false },
        { "{\"I\":\"12.5\"}", s => s.I, 0 },
        { "{\"I\":\"-7\"}", s => s.I, -7 },
        { "{\"I\":12.5}", s => s.I, 12 },
        { "{\"I\":-12.5}", s => s.I, -12 },
        { "{\"I\":4294967296}", s => s.I, 0 },
        { "{\"I\":Infinity}", s => s.I, int.MinValue },
        { "{\"L\":-3.9}", s => s.L, -3L },
        { "{\"L\":7}", s => s.L, 7L },
        { "{\"U\":4294967295}", s => s.U, 4294967295u },
        { "{\"D\":\"2.5\"}", s => s.D, 2.5 },
        { "{\"D\":\"x\"}", s => s.D, 0.0 },
        { "{\"D\":3}", s => s.D, 3.0 },
        { "{\"F\":0.1}", s => s.F, 0.1f },
        { "{\"F\":\"1.5\"}", s => s.F, 1.5f },
        { "{\"Element\":\"Water\"}", s => s.Element, EElement.Water },
        { "{\"Element\":\"fire\"}", s => s.Element, EElement.Fire },
        { "{\"Element\":\"water\"}", s => s.Element, EElement.Fire },
        { "{\"Element\":2}", s => s.Element, EElement.Earth },
        { "{\"Element\":\"2\"}", s => s.Element, EElement.Earth },
        { "{\"Defence\":\"Heal\"}", s => s.Defence, EDefenceType.Heal },
        { "{\"Theme\":\"Lava\"}", s => s.Theme, Theme.Lava },
        { "{\"Prop\":9}", s => s.Prop, 9 },
        { "{\"Unknown\":9,\"ReadOnly\":1}", s => s.ReadOnly, 5 },
    };

    [Theory]
    [MemberData(nameof(Conversions))]
    public void Converts_values_as_configured(string json, Func<Sample, object?> get, object? expected)
    {
        Assert.Equal(expected, get(Read(json)));
    }

    /// <summary>
    /// These fail instead of falling back. A uint refuses values outside its range where an int
    /// wraps, and Theme refuses an unknown name where Element gives Fire. One bad name fails the
    /// whole list, and null can't go into an int.
    /// </summary>
    [Theory]
    [InlineData("{\"U\":4294967296}")]
    [InlineData("{\"U\":-1}")]
    [InlineData("{\"Theme\":\"lava\"}")]
    [InlineData("{\"Themes\":[\"Lava\",\"Nowhere\"]}")]
    [InlineData("{\"Ints\":{}}")]
    [InlineData("{\"I\":null}")]
    public void RejectsValuesThatCannotConvert(string json)
    {
        Assert.Throws<JsonMapperException>(() => Read(json));
    }

    [Fact]
    public void Themes_are_written_by_name_other_enums_by_number()
    {
        // The braces after Themes add to the list the field initializer made; they don't assign a
        // new one.
        var s = new Sample { Theme = Theme.Oasis, Themes = { Theme.Lava, Theme.Tomb }, Element = EElement.Dark };
        var json = JsonData.Parse(Util.SerializeJson(s));
        Assert.Equal("Oasis", json["Theme"].GetString());
        Assert.Equal("[\"Lava\",\"Tomb\"]", json["Themes"].ToJson());
        Assert.Equal(4, json["Element"].GetInt());
        // A property with no setter is left out of the text, as it couldn't be read back.
        Assert.False(json.ContainsKey("ReadOnly"));
    }

    [Fact]
    public void Round_trip_keeps_raw_json_and_number_kinds_in_bags()
    {
        // Members of type object take their type from the number's form: 1 is an int, 1.0 a double
        // and 3000000000 a long. The sample is written and read again before the checks, so the
        // writer must keep these forms apart as well.
        var s = Read("{\"Raw\":{\"Type\":\"Nowhere\",\"b\":[1,2.0,3000000000]},\"Bag\":{\"i\":1,\"d\":1.0,\"l\":3000000000,\"t\":\"x\",\"n\":[1,\"a\"]},\"U\":4000000000,\"F\":12.3}");
        var back = Read(Util.SerializeJson(s));
        Assert.Equal("{\"Type\":\"Nowhere\",\"b\":[1,2.0,3000000000]}", back.Raw!.ToJson());
        Assert.IsType<int>(back.Bag["i"]);
        Assert.IsType<double>(back.Bag["d"]);
        Assert.IsType<long>(back.Bag["l"]);
        Assert.Equal(new List<object?> { 1, "a" }, back.Bag["n"]);
        Assert.Equal(4000000000u, back.U);
        Assert.Equal(12.3f, back.F);
    }

    [Fact]
    public void Plain_conversions_drop_nulls()
    {
        // Nulls are dropped at each level, so [null,2.5] inside c becomes a list of one, and key a
        // disappears.
        var list = Util.JsonDataToList(JsonData.Parse("[1,null,\"a\"]"));
        Assert.Equal(new List<object> { 1, "a" }, list);
        var dic = Util.JsonDataToDic(JsonData.Parse("{\"a\":null,\"b\":5000000000,\"c\":{\"d\":[null,2.5]}}"));
        Assert.Equal(new[] { "b", "c" }, dic.Keys);
        Assert.Equal(5000000000L, dic["b"]);
        Assert.Equal(new List<object> { 2.5 }, ((Dictionary<string, object>)dic["c"])["d"]);
    }

    [Theory]
    [InlineData("Wild", EElement.Wild)]
    [InlineData("wild", EElement.Fire)]
    [InlineData("3", EElement.Fire)]
    [InlineData(null, EElement.Fire)]
    public void String_to_enum_matches_names_exactly(string? text, EElement expected)
    {
        // Digits aren't taken as a value here, unlike in the mapper, where "2" gives Earth. A
        // wrong case, digits and null give Fire without an exception.
        Assert.Equal(expected, Util.StringToEnum<EElement>(text));
    }

    [Fact]
    public void Deep_copy_keeps_class_and_public_state()
    {
        var s = new Sample { I = 3, Ints = { 1, 2 }, Raw = JsonData.Parse("{\"a\":1}") };
        var copy = Util.DeepCopy(s);
        Assert.NotSame(s, copy);
        // Equal contents aren't enough: the list must be another instance, or a change to the copy
        // would reach the original.
        Assert.NotSame(s.Ints, copy.Ints);
        Assert.Equal(s.Ints, copy.Ints);
        Assert.Equal(3, copy.I);
        Assert.True(s.Raw.DeepEquals(copy.Raw));
    }
}
