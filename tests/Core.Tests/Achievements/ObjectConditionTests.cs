/*
 * Checks how an ObjectCondition read from JSON tests an object's members against its eq, gte and
 * lte maps. The tests build a condition through Cond, which parses the text and maps it, then pass
 * an object to Check and compare the verdict. The Probe class supplies one member per kind, and
 * OtherProbe reuses the name Count with another type. The remaining tests cover the failures on
 * unknown members and missing objects, the order of GetValues, and the reuse of one condition
 * across classes.
 */
using Core;
using Core.Tests.Run;

namespace Core.Tests.Achievements;

public class ObjectConditionTests
{
    /// <summary>One member of each kind the member tests tell apart.</summary>
    public class Probe
    {
        public EElement Element = EElement.Fire;
        public bool Flag = true;
        public int Count = 100;
        public long Big = 5;
        public float Small = 5f;
        public double Ratio = 0.5;
        public string? Name = "Knight";
        public string? Missing;
        public int Level { get; set; } = 3;
    }

    /// <summary>
    /// A static constructor runs once before the first use of the class, so the mapper is set up
    /// before Cond reads its first condition.
    /// </summary>
    static ObjectConditionTests() => Util.InitJsonMapper();

    private static ObjectCondition Cond(string json) => JsonMapper.Read<ObjectCondition>(JsonData.Parse(json))!;

    /// <summary>
    /// The bounds compare int and double members but hold unconditionally for the others: a long of
    /// 5, a float of 5, a string and a null string all pass "gte 100". Equality is case-sensitive
    /// for strings, accepts "100" for the int 100, and matches Fire by name but not by the number
    /// 0. When several maps are filled, all of their tests must hold.
    /// </summary>
    [Theory]
    [InlineData("""{"eq": {"Element": "Fire"}}""", true)]
    [InlineData("""{"eq": {"Element": 0}}""", false)]
    [InlineData("""{"eq": {"Flag": true}}""", true)]
    [InlineData("""{"eq": {"Flag": false}}""", false)]
    [InlineData("""{"eq": {"Count": 100}}""", true)]
    [InlineData("""{"eq": {"Count": "100"}}""", true)]
    [InlineData("""{"eq": {"Ratio": 0.5}}""", true)]
    [InlineData("""{"eq": {"Name": "Knight"}}""", true)]
    [InlineData("""{"eq": {"Name": "knight"}}""", false)]
    [InlineData("""{"eq": {"Missing": "x"}}""", false)]
    [InlineData("""{"eq": {"Level": 3}}""", true)]
    [InlineData("""{"gte": {"Count": 100}}""", true)]
    [InlineData("""{"gte": {"Count": 101}}""", false)]
    [InlineData("""{"lte": {"Count": 99}}""", false)]
    [InlineData("""{"lte": {"Count": 100}}""", true)]
    [InlineData("""{"gte": {"Big": 100}}""", true)]
    [InlineData("""{"gte": {"Small": 100}}""", true)]
    [InlineData("""{"gte": {"Name": 100}}""", true)]
    [InlineData("""{"gte": {"Missing": 100}}""", true)]
    [InlineData("""{"gte": {"Ratio": 0.5}}""", true)]
    [InlineData("""{"gte": {"Ratio": 0.6}}""", false)]
    [InlineData("""{"lte": {"Ratio": 0.4}}""", false)]
    [InlineData("""{"lte": {"Level": 3.5}}""", true)]
    [InlineData("""{"gte": {"Level": 3.5}}""", false)]
    [InlineData("""{"gte": {"Level": 2.5}}""", true)]
    [InlineData("""{"eq": {"Count": 100}, "gte": {"Level": 1}, "lte": {"Ratio": 0.5}}""", true)]
    [InlineData("""{"eq": {"Count": 100}, "gte": {"Level": 9}}""", false)]
    public void Member_tests(string json, bool expected) => Assert.Equal(expected, Cond(json).Check(new Probe()));

    /// <summary>
    /// A fractional bound is rounded before an int is compared: 0.5 becomes 0 and 100.5 becomes
    /// 100, so the accepted range is 0 to 100 inclusive. Rounding halves up would give 1 and 101,
    /// and both 0 and 101 would change sides.
    /// </summary>
    [Theory]
    [InlineData(100, true)]
    [InlineData(101, false)]
    [InlineData(0, true)]
    [InlineData(-1, false)]
    public void Fractional_bound_rounds_half_to_even_for_integers(int count, bool expected)
    {
        var probe = new Probe { Count = count };
        Assert.Equal(expected, Cond("""{"gte": {"Count": 0.5}}""").Check(probe) && Cond("""{"lte": {"Count": 100.5}}""").Check(probe));
    }

    [Fact]
    public void Half_bound_on_an_integer_is_zero()
    {
        Assert.True(Cond("""{"lte": {"Count": 0.5}}""").Check(new Probe { Count = 0 }));
        Assert.False(Cond("""{"lte": {"Count": 0.5}}""").Check(new Probe { Count = 1 }));
        // Here the even neighbour lies above: 1.5 rounds to 2, so 2 passes. Truncation would give
        // 1 and fail this line while still passing the two above.
        Assert.True(Cond("""{"lte": {"Count": 1.5}}""").Check(new Probe { Count = 2 }));
    }

    [Fact]
    public void Empty_condition_holds_without_an_object() => Assert.True(new ObjectCondition().Check(null));

    [Theory]
    [InlineData("""{"eq": {"Nothing": 1}}""")]
    [InlineData("""{"gte": {"Nothing": 1}}""")]
    [InlineData("""{"lte": {"Nothing": 1}}""")]
    public void Unknown_member_is_an_error(string json) =>
        Assert.Throws<InvalidOperationException>(() => Cond(json).Check(new Probe()));

    [Fact]
    public void Tests_on_a_missing_object_are_an_error() =>
        Assert.Throws<InvalidOperationException>(() => Cond("""{"eq": {"Count": 1}}""").Check(null));

    [Fact]
    public void Fields_are_found_before_properties()
    {
        var card = new Card(7, RunFixture.MasterCard("C", grade: 1));
        Assert.True(Cond("""{"eq": {"OriginType": "Knight", "Grade": 1, "Removed": false}}""").Check(card));
    }

    [Fact]
    public void Values_come_in_map_order()
    {
        // The JSON names lte first, yet the values come out as eq, then gte, then lte.
        var values = Cond("""{"lte": {"A": 3}, "eq": {"B": "x", "C": true}, "gte": {"D": 0.5}}""").GetValues();
        Assert.Equal(new object[] { "x", true, 0.5, 3 }, values);
    }

    /// <summary>A class with a member named like one of <see cref="Probe"/>'s but of another kind.</summary>
    public class OtherProbe
    {
        public string Count = "100";
        public int Rank = 7;
    }

    [Fact]
    public void One_condition_reads_each_class_and_each_new_name_afresh()
    {
        var condition = Cond("""{"eq": {"Count": 100}}""");
        var results = new List<bool>();
        // The second round repeats the same three checks, so a member lookup remembered from one
        // class and wrongly used for the other would show up here.
        for (int i = 0; i < 2; i++)
        {
            results.Add(condition.Check(new Probe()));
            results.Add(condition.Check(new OtherProbe()));
            results.Add(condition.Check(new Probe { Count = 5 }));
        }
        condition.eq.Clear();
        // Building the name from characters gives a string that is equal to the literal but a
        // different instance, so a lookup relying on reference identity would miss it.
        condition.gte[new string("Rank".ToCharArray())] = 7;
        results.Add(condition.Check(new OtherProbe()));
        results.Add(condition.Check(new OtherProbe { Rank = 6 }));

        Assert.Equal([true, true, false, true, true, false, true, false], results);
        // Probe has no Rank, so the member found on OtherProbe must not carry over to it.
        Assert.Throws<InvalidOperationException>(() => condition.Check(new Probe()));
    }
}
