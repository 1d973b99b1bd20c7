/*
 * Covers how JSON objects become typed records and how the random generator survives a trip
 * through JSON. Util.ToObject takes the "Type" key, puts the prefix of the declared base from
 * Util.TypePrefix before it, and looks that class up; without the key it builds the base itself.
 * The refusal tests pin the cases that must end in a JsonMapperException. The generator tests
 * check that its two state words, m_w and m_z, are enough to continue the same sequence.
 */
using Core;

namespace Core.Tests.Json;

public class TypedRecordTests
{
    /// <summary>
    /// A nested class keeps its enclosing classes, each ended by "+", and a class without a
    /// namespace has an empty prefix.
    /// </summary>
    [Theory]
    [InlineData(typeof(GameMaster.EventAction), "Core.GameMaster+")]
    [InlineData(typeof(GameMaster.BattleScene.CardSkill), "Core.GameMaster+BattleScene+")]
    [InlineData(typeof(Buff), "Core.")]
    [InlineData(typeof(SimpleRNG), "")]
    public void Prefix_is_namespace_and_enclosing_classes(Type type, string prefix)
    {
        Assert.Equal(prefix, Util.TypePrefix(type));
    }

    [Fact]
    public void Type_is_looked_up_beside_the_declared_base()
    {
        var json = JsonData.Parse("{\"Type\":\"CheckLeader\"}");
        var checker = Util.ToObject<GameMaster.BattleScene.CardSkillConditionChecker>(json);
        Assert.IsType<GameMaster.BattleScene.CheckLeader>(checker);
        // The same object under a base of another namespace names Core.CheckLeader, which doesn't exist.
        Assert.Throws<JsonMapperException>(() => Util.ToObject<Buff>(json));
    }

    [Fact]
    public void Class_that_is_not_derived_from_the_base_is_refused()
    {
        // Core.GameMaster+TriggeredAction exists but is no event action.
        var json = JsonData.Parse("{\"Type\":\"TriggeredAction\"}");
        // The name is found, so the refusal comes from the check against the base, and the message
        // must name the class.
        var e = Assert.Throws<JsonMapperException>(() => Util.ToObject<GameMaster.EventAction>(json));
        Assert.Contains("TriggeredAction", e.Message);
    }

    [Fact]
    // "System." + "String" names a real class, but not one of the model library.
    public void OnlyModelClassesAreFound()
    {
        var json = JsonData.Parse("{\"Type\":\"String\"}");
        Assert.Throws<JsonMapperException>(() => Util.ToObject<object>(json));
    }

    [Fact]
    public void Abstract_base_without_type_fails()
    {
        // With no "Type" the base itself would have to be built, which for this one must end in
        // the mapper's exception.
        Assert.Throws<JsonMapperException>(() => Util.ToObject<GameMaster.ConditionChecker>(JsonData.Parse("{}")));
    }

    [Fact]
    public void Without_type_the_base_is_built_and_keys_set_members()
    {
        // "Unknown" matches no member and must be passed over without an error.
        var json = JsonData.Parse("{\"Blocking\":true,\"Unknown\":1,\"Chain\":{\"Type\":\"NoSuchAction\"}}");
        var action = Util.ToObject<GameMaster.EventAction>(json);
        Assert.Equal(typeof(GameMaster.EventAction), action.GetType());
        Assert.True(action.Blocking);
        // A raw JSON member keeps a "Type" that names no class; it is a copy of the source.
        Assert.Equal("NoSuchAction", action.Chain!["Type"].GetString());
        json["Chain"]["Type"] = "Changed";
        Assert.Equal("NoSuchAction", action.Chain!["Type"].GetString());
    }

    [Fact]
    public void Failures_are_written_to_standard_output()
    {
        // Console.Out is shared by the whole process, so it is put back in the finally block;
        // otherwise later output would land in this writer.
        var previous = Console.Out;
        var captured = new StringWriter();
        Console.SetOut(captured);
        try
        {
            Assert.Throws<JsonMapperException>(() =>
                Util.ToObject<GameMaster.EventAction>(JsonData.Parse("{\"Type\":\"Nowhere\"}")));
        }
        finally
        {
            Console.SetOut(previous);
        }
        // The output must hold the full name that was looked up, prefix included, not just the
        // "Nowhere" from the JSON.
        Assert.Contains("Core.GameMaster+Nowhere", captured.ToString());
    }

    [Fact]
    public void Non_object_is_refused()
    {
        Assert.Throws<JsonMapperException>(() => Util.ToObject<GameMaster.EventAction>(JsonData.Parse("[1]")));
    }

    [Theory]
    [InlineData(0u, 0)]
    [InlineData(1u, 3)]
    [InlineData(4294967295u, 17)]
    public void Generator_written_to_json_continues_identically(uint seed, int draws)
    {
        // Drawing first moves the state away from the seed, so a text that kept only the seed
        // would fail for 3 and 17 draws.
        var rng = new SimpleRNG(seed);
        for (int i = 0; i < draws; i++)
            rng.GetUint();
        var text = Util.SerializeJson(rng);
        var copy = Util.DeserializeJson<SimpleRNG>(text);
        var json = JsonData.Parse(text);
        // The checked cast throws if a word was written negative or beyond 4294967295.
        Assert.Equal(rng.m_w, checked((uint)json["m_w"].GetLong()));
        Assert.Equal(rng.m_z, checked((uint)json["m_z"].GetLong()));
        for (int i = 0; i < 5; i++)
            Assert.Equal(rng.GetUint(), copy.GetUint());
    }

    [Fact]
    public void Generator_words_above_int_range_are_written_unsigned()
    {
        // Both words exceed int's largest value, 2147483647, the second by exactly one, so a
        // signed write would show as a negative number.
        var rng = new SimpleRNG { m_w = 4000000000u, m_z = 2147483648u };
        Assert.Equal("{\"m_w\":4000000000,\"m_z\":2147483648}", Util.SerializeJson(rng));
        // A key missing from the text leaves that word at its starting value, here 521288629 for
        // m_w, instead of zero.
        var partial = Util.DeserializeJson<SimpleRNG>("{\"m_z\":5}");
        Assert.Equal(521288629u, partial.m_w);
        Assert.Equal(5u, partial.m_z);
    }
}
