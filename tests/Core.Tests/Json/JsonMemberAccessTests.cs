/*
 * Repeats the same reads and writes until member access has moved from reflection to compiled
 * code, and checks that the results don't change at the switch. Holder has members of various
 * shapes, among them a nullable, an enum, a struct and a property. The other tests run past the
 * switch first and then check a refused null and a struct's values.
 */
using Core;

namespace Core.Tests.Json;

/// <summary>Member reads and writes go through reflection first and compiled code later; both give the same.</summary>
public class JsonMemberAccessTests
{
    public struct Spot
    {
        public int X;
        public string? Name;
    }

    public class Holder
    {
        public int I;
        public int? Maybe;
        public EElement Element;
        public string? S;
        public List<int> Ints = new();
        public object? Any;
        public JsonData? Raw;
        public Spot At;
        public double Prop { get; set; }
    }

    static JsonMemberAccessTests() => Util.InitJsonMapper();

    /// <summary>More reads than a member needs before its access is compiled.</summary>
    private const int Reads = 80;

    [Theory]
    [InlineData("{\"I\":3,\"Maybe\":4,\"Element\":\"Water\",\"S\":\"a\",\"Ints\":[1,2],\"Prop\":1.5}")]
    [InlineData("{\"Maybe\":null,\"S\":null,\"Any\":{\"k\":[1,\"x\"]},\"Raw\":{\"deep\":{\"n\":1}}}")]
    [InlineData("{\"At\":{\"X\":7,\"Name\":\"n\"},\"Element\":2,\"Prop\":-3}")]
    public void Every_read_and_write_gives_the_same_as_the_first(string json)
    {
        // The first pass gives the reference text, and the rounds after it must match it both as
        // written text and as a tree.
        var first = JsonMapper.Write(Util.DeserializeJson<Holder>(json));
        for (int i = 0; i < Reads; i++)
        {
            var read = Util.DeserializeJson<Holder>(json);
            Assert.Equal(first, JsonMapper.Write(read));
            Assert.Equal(first, JsonMapper.ToTree(read).ToJson());
        }
    }

    [Fact]
    public void A_compiled_write_still_refuses_a_null_for_a_number()
    {
        for (int i = 0; i < Reads; i++)
            Util.DeserializeJson<Holder>("{\"I\":1}");
        Assert.Throws<JsonMapperException>(() => Util.DeserializeJson<Holder>("{\"I\":null}"));
    }

    [Fact]
    public void Struct_members_keep_their_values_once_compiled()
    {
        Spot last = default;
        // The values change each round, so a write that went to a temporary copy of the struct, or
        // a value left from an earlier round, would show. The last round must give 79 and "s79".
        for (int i = 0; i < Reads; i++)
            last = Util.DeserializeJson<Holder>($"{{\"At\":{{\"X\":{i},\"Name\":\"s{i}\"}}}}").At;
        Assert.Equal(Reads - 1, last.X);
        Assert.Equal($"s{Reads - 1}", last.Name);
    }
}
