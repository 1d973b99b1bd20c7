/*
 * Compares two ways of getting a GameSeed from text: Util.DeserializeJson on the text itself, and
 * JsonMapper.Read on a tree parsed first. The second serves as the reference, so a case needs only
 * input text and no expected result. Well-formed input must give equal records down to value
 * classes and map comparers, and malformed input must fail with the same message at the same
 * place.
 */
namespace Core.Tests.Json;

/// <summary>A run record's actions, read straight from the text, are the maps the mapper makes of the parsed tree.</summary>
public class SeedReadTests
{
    [Theory]
    [InlineData("""{"Seed":3,"UserActions":[{"SceneId":7,"Action":"Go"},{"SceneId":"8","Action":"PressCard","CardId":"335"}]}""")]
    [InlineData("""{"UserActions":[{"A":1,"A":2,"B":null},{}],"Seed":4}""")]
    [InlineData("""{"UserActions":[{"Big":4294967296,"Half":0.5,"Whole":2.0,"Yes":true,"No":false,"Neg":-3}]}""")]
    [InlineData("""{"UserActions":[{"Nested":{"X":[1,"two",{"Y":null}]},"List":[]}]}""")]
    [InlineData("""{"UserActions":[{"A":1},null]}""")]
    [InlineData("""{"UserActions":null}""")]
    [InlineData("""{"UserActions":[]}""")]
    [InlineData("""{"UserActions":[{"A":1}],"UserActions":[{"B":2}]}""")]
    [InlineData("""{"UserActions":[{"A":1}],"UserActions":[null]}""")]
    [InlineData(" { \"UserActions\" : [ { \"A\" : 1 } , { \"B\" : \"text with \\\" quote\" } ] } ")]
    [InlineData("""{"Seed":5}""")]
    public void Actions_read_as_the_mapper_reads_the_tree(string text)
    {
        var direct = Util.DeserializeJson<GameSeed>(text);
        var mapped = JsonMapper.Read<GameSeed>(JsonData.Parse(text));

        // The serialized form covers the whole record, Seed included, but hides whether a number
        // is an int, a long or a double; the Shapes comparison below adds that for the actions.
        Assert.Equal(Util.SerializeJson(mapped), Util.SerializeJson(direct));
        Assert.Equal(Shapes(mapped.UserActions), Shapes(direct.UserActions));
    }

    /// <summary>
    /// Columns count from 1 and point at the first character that can't continue the text. The
    /// first case has 23 characters, so its missing end is reported at column 24; in the second,
    /// the 1 stands at column 22 where a colon was due.
    /// </summary>
    [Theory]
    [InlineData("""{"UserActions":[{"A":1}""", "line 1, column 24")]
    [InlineData("""{"UserActions":[{"A" 1}]}""", "line 1, column 22")]
    [InlineData("""{"UserActions":[{"A":1,}]}""", "line 1, column 24")]
    [InlineData("""{"UserActions":[{"A":1} {"B":2}]}""", "line 1, column 25")]
    public void Malformed_actions_fail_where_the_tree_reader_fails(string text, string where)
    {
        var direct = Assert.Throws<FormatException>(() => Util.DeserializeJson<GameSeed>(text));
        var parsed = Assert.Throws<FormatException>(() => JsonData.Parse(text));

        // The whole message must match the tree reader's, and the check below pins the position,
        // so both can't drift together unnoticed.
        Assert.Equal(parsed.Message, direct.Message);
        Assert.Contains(where, direct.Message);
    }

    /// <summary>Every value's type, nested maps and lists included, with the maps' comparers.</summary>
    private static string Shapes(object? value) => value switch
    {
        null => "null",
        Dictionary<string, object?> map => $"map({map.Comparer.GetType().Name}){{{string.Join(",", map.Select(e => e.Key + ":" + Shapes(e.Value)))}}}",
        System.Collections.IEnumerable list and not string => $"[{string.Join(",", list.Cast<object?>().Select(Shapes))}]",
        _ => value.GetType().Name + "=" + value,
    };
}
