/*
 * Pins down the exact text the data editor produces for values, records and lists: quoted strings,
 * compact JSON, cell text, TSV and the JSON of a whole list. Most tests compare whole strings, so
 * a change in spacing, field order or escaping fails here. Where the text is JSON, several tests
 * also read it back to show that nothing was lost.
 */
using Core;
using Tool.DataEditor;

namespace Tools.Tests;

public class TextFormTests
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so the mapper is set up before every one of
    /// them.
    /// </summary>
    public TextFormTests() => Util.InitJsonMapper();

    /// <summary>
    /// Everything outside printable ASCII is escaped with four uppercase hex digits, except the
    /// five control characters that have a short form such as \n. Parsing the result must return
    /// the starting text.
    /// </summary>
    [Theory]
    [InlineData("abc", "\"abc\"")]
    [InlineData("é", "\"\\u00E9\"")]
    [InlineData("막기", "\"\\uB9C9\\uAE30\"")]
    [InlineData("a\"b\\c", "\"a\\\"b\\\\c\"")]
    [InlineData("\b\f\n\r\t", "\"\\b\\f\\n\\r\\t\"")]
    [InlineData("\u0001\u001f", "\"\\u0001\\u001F\"")]
    [InlineData("\u007f", "\"\\u007F\"")]
    public void Wrap_quotes_escapes(string text, string quoted)
    {
        Assert.Equal(quoted, DataEditorUtil.WrapQuotes(text));
        Assert.Equal(text, JsonData.Parse(quoted).GetString());
    }

    [Fact]
    public void Every_control_character_gives_valid_json()
    {
        // Covers codes 0 to 31, the range JSON does not allow unescaped inside a string.
        var all = new string(Enumerable.Range(0, 0x20).Select(i => (char)i).ToArray());
        Assert.Equal(all, JsonData.Parse(DataEditorUtil.WrapQuotes(all)).GetString());
    }

    [Fact]
    public void To_json_exact_forms()
    {
        Assert.Equal("", DataEditorUtil.ToJsonExact(null));
        Assert.Equal("[]", DataEditorUtil.ToJsonExact(new List<JsonData>()));
        Assert.Equal("{\"A\":1,\"B\":[true]}", DataEditorUtil.ToJsonExact(JsonData.Parse("{ \"A\" : 1, \"B\": [ true ] }")));
        Assert.Equal("[{\"A\":1},2]", DataEditorUtil.ToJsonExact(new List<JsonData> { JsonData.Parse("{\"A\":1}"), 2 }));
        // A plain number gives the same empty text as null, whereas an empty list gives "[]".
        Assert.Equal("", DataEditorUtil.ToJsonExact(5));
    }

    /// <summary>
    /// The kind is passed beside the value and selects the form: a bool shows as "True" in C#
    /// style, while lists and maps show as compact JSON.
    /// </summary>
    public static TheoryData<object?, ValueKind, string> Values => new()
    {
        { null, ValueKind.Text, "" },
        { "Fire Imp", ValueKind.Text, "Fire Imp" },
        { 0, ValueKind.Int, "0" },
        { 1.5, ValueKind.Double, "1.5" },
        { 2.5f, ValueKind.Float, "2.5" },
        { true, ValueKind.Bool, "True" },
        { EElement.Earth, ValueKind.Enum, "Earth" },
        { new List<string> { "a", "b" }, ValueKind.TextList, "[\"a\",\"b\"]" },
        { new List<int> { 1, 2 }, ValueKind.IntList, "[1,2]" },
        { new Dictionary<string, object> { ["k"] = 1 }, ValueKind.Map, "{\"k\":1}" },
    };

    [Theory]
    [MemberData(nameof(Values))]
    public void Value_texts(object? value, ValueKind kind, string text) => Assert.Equal(text, ValueText.Of(value, kind));

    [Fact]
    public void Tsv_escapes_cells_and_ends_every_line()
    {
        // The columns follow the order of FieldsOf, which puts Tier before Name, and not the order
        // of the names in this filter.
        var fields = RecordReflection.FieldsOf(typeof(MasterCard)).Where(f => f.Name is "Id" or "Name" or "Tier").ToList();
        var card = new MasterCard { Id = "a\tb", Name = "two\nlines", Tier = 2 };
        // Tabs and newlines inside a cell become the two characters \t and \n, so a value cannot
        // split its row. A single row has no line end; ListToTsv adds one to each line, the header
        // included.
        Assert.Equal("a\\tb\t2\ttwo\\nlines", RecordTexts.RowToTsv(card, fields));
        Assert.Equal("Id\tTier\tName\n", RecordTexts.ListToTsv([], fields));
        Assert.Equal("Id\tTier\tName\na\\tb\t2\ttwo\\nlines\n", RecordTexts.ListToTsv([card], fields));
    }

    [Fact]
    public void List_to_json_leaves_out_empty_fields_and_reads_back()
    {
        var fields = RecordReflection.FieldsOf(typeof(MasterCard));
        var card = new MasterCard { Id = "say \"hi\"", Element = EElement.Water, Enabled = true, Tier = 0 };
        var json = RecordTexts.ListToJson([card], fields);
        // The unset Name is left out, but Tier is written although it is 0: a value field has no
        // empty state.
        Assert.DoesNotContain("\"Name\"", json);
        Assert.Contains("\"Element\":\"Water\"", json);
        Assert.Contains("\"Enabled\":true", json);
        Assert.Contains("\"Tier\":0", json);
        var back = JsonMapper.Read<List<MasterCard>>(JsonData.Parse(json));
        Assert.Equal("say \"hi\"", back[0].Id);
        Assert.Equal("[]", RecordTexts.ListToJson(Array.Empty<object>(), fields));
    }
}
