/*
 * Checks how the mapper makes the objects it reads into. Small nested types stand for the cases:
 * three that can't be made, whose errors must say why, and a class with a private constructor and
 * a struct, which must work.
 */
using Core;

namespace Core.Tests.Json;

/// <summary>Objects the mapper makes while reading: hidden constructors serve, types it can't make fail naming why.</summary>
public class JsonMakeTests
{
    public abstract class Shapeless
    {
        public int N;
    }

    public class NeedsArgument(int n)
    {
        public int N = n;
    }

    /// <summary>
    /// The constructor's own message must reach the text of the JsonMapperException, so the cause
    /// isn't lost.
    /// </summary>
    public class Refuses
    {
        public Refuses() => throw new InvalidOperationException("not today");
    }

    public class Hidden
    {
        public int N;
        /// <summary>
        /// The initializer runs as part of the constructor, so finding 7 in a result shows that the
        /// constructor was run.
        /// </summary>
        public List<int> Made = [7];

        private Hidden() { }
    }

    public struct Point
    {
        public int X;
    }

    static JsonMakeTests() => Util.InitJsonMapper();

    public static TheoryData<Type, string> Unmakeable => new()
    {
        { typeof(Shapeless), "abstract type" },
        { typeof(NeedsArgument), "has no parameterless constructor" },
        { typeof(Refuses), "failed: not today" },
    };

    [Theory]
    [MemberData(nameof(Unmakeable))]
    public void A_type_that_cannot_be_made_fails_as_a_mapping_error(Type type, string why)
    {
        var error = Assert.Throws<JsonMapperException>(() => JsonMapper.Read(JsonData.Parse("{\"N\":1}"), type));
        Assert.Contains(why, error.Message);
        // Asked again, the kept maker fails alike.
        Assert.Contains(why, Assert.Throws<JsonMapperException>(() => JsonMapper.Read(JsonData.Parse("{}"), type)).Message);
    }

    [Fact]
    public void Hidden_constructors_and_value_types_make_fresh_objects_each_read()
    {
        var first = JsonMapper.Read<Hidden>(JsonData.Parse("{\"N\":2}"));
        var second = JsonMapper.Read<Hidden>(JsonData.Parse("{\"N\":3}"));
        // The first object's list is changed after both reads; the second must still hold just 7,
        // so no list may be shared between made objects.
        first.Made.Add(8);

        Assert.Equal((2, 3), (first.N, second.N));
        Assert.Equal([7], second.Made);
        // Point declares no constructor at all, yet it must be made and filled.
        Assert.Equal(4, JsonMapper.Read<Point>(JsonData.Parse("{\"X\":4}")).X);
    }
}
