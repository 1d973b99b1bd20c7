/*
 * Covers two editor models: DictionaryModel, which turns rows of key and value text into JSON, and
 * LocalizationModel, which lines up the texts of several locales by key. The first is checked
 * through the text it writes or refuses, the second through its rows and its search.
 */
using Tool.DataEditor;
using Tool.JsonEventEditor;

namespace Tools.Tests;

public class DictionaryAndLocalizationTests
{
    [Fact]
    public void Map_text_quotes_keys_and_rejects_bad_values()
    {
        var m = new DictionaryModel(new Dictionary<string, object> { ["Good"] = 0.45, ["é\""] = "x" });
        // Keys are escaped to ASCII, while values are already JSON text and go in as they are.
        Assert.Equal("{\"Good\": 0.45,\"\\u00E9\\\"\": \"x\"}", m.MapText());
        m.Add().Key = "Bad";
        m.Rows[^1].Value = "oops";
        Assert.Throws<JsonTreeException>(() => m.MapText());
        // The value becomes valid in the next step, so only the repeated key Good can cause the
        // second refusal.
        m.Rows[^1].Key = "Good";
        m.Rows[^1].Value = "1";
        Assert.Throws<JsonTreeException>(() => m.MapText());
        m.Rows.Clear();
        // No rows give empty text, not an empty object.
        Assert.Equal("", m.MapText());
    }

    [Theory]
    [InlineData("abc", "\"abc\"")]
    [InlineData("\"abc\"", "abc")]
    [InlineData("\"a\\\"b\"", "a\"b")]
    public void Toggle_quote(string value, string toggled) => Assert.Equal(toggled, MapValue.ToggleQuote(value));

    /// <summary>
    /// Each table lacks a key that another has, and ONLY_KO is absent from the first, which decides
    /// the rows.
    /// </summary>
    private static LocalizationModel Tables() => new(
    [
        ("en", new Dictionary<string, string> { ["TOAST_NOT_ENOUGH_GOLD"] = "Not enough gold", ["CARD_NAME_IMP"] = "Imp" }),
        ("ko", new Dictionary<string, string> { ["TOAST_NOT_ENOUGH_GOLD"] = "골드가 부족합니다", ["ONLY_KO"] = "x" }),
        ("zh-CN", new Dictionary<string, string> { ["CARD_NAME_IMP"] = "小鬼" }),
    ]);

    [Fact]
    public void Rows_follow_the_first_table_with_each_locales_text()
    {
        var m = Tables();
        Assert.Equal(["TOAST_NOT_ENOUGH_GOLD", "CARD_NAME_IMP"], m.All.Select(i => i.Key));
        // A locale without the key is left out of Values, whereas Korean answers with empty text.
        Assert.Equal(["en", "zh-CN"], m.All[1].Values.Keys);
        Assert.Equal("골드가 부족합니다", m.Korean("TOAST_NOT_ENOUGH_GOLD"));
        Assert.Equal("", m.Korean("CARD_NAME_IMP"));
    }

    [Theory]
    [InlineData("toast_not", 1)]
    [InlineData("zzz", 0)]
    [InlineData("", 2)]
    public void Search_ignores_case(string search, int shown)
    {
        var m = Tables();
        m.Filter(search);
        Assert.Equal(shown, m.Shown.Count);
    }
}
