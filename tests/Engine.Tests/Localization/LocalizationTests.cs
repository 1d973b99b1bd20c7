/*
 * Checks the localization path from the system's language setting to a formatted string.
 * `LocaleChooser` reads the environment and maps a language name to a table code, `Localizer`
 * loads and switches tables, and `StringTable` parses the JSON and looks up keys. Some tests read
 * the shipped tables from the default directory, so editing those texts can break them; the others
 * parse inline JSON. A locale must be selected before lookups return text.
 */
using Engine.Localization;

namespace Engine.Tests.Localization;

public class LocalizationTests
{
    private static Localizer Shipped() => Localizer.FromDirectory(Localizer.DefaultDirectory);

    [Theory]
    [InlineData("en", "LABEL_GOLD", "12,500 Gold")]
    [InlineData("ko", "LABEL_GOLD", "12,500 골드")]
    [InlineData("zh-CN", "LABEL_GOLD", "12,500 金币")]
    [InlineData("en", "ACHI_DESC_WIN_BATTLES", "Win 12500 battles. (3/12500)")]
    [InlineData("ko", "ACHI_DESC_WIN_BATTLES", "전투에서 12500회 승리하세요. (3/12500)")]
    [InlineData("zh-CN", "ACHI_DESC_WIN_BATTLES", "赢得 12500 场战斗。(3/12500)")]
    [InlineData("zh-CN", "LABEL_PLAYTIME", "12500:03:00")]
    public void Shipped_tables_format_their_arguments(string locale, string key, string expected)
    {
        var loc = Shipped();
        loc.SelectLocale(locale);
        // The three arguments go to each key alike, and the template picks what it needs: the gold
        // label groups the first as 12,500, while the play time pads the others to 03 and 00.
        Assert.Equal(expected, loc.GetLocalized(key, [12500, 3, 0]));
    }

    [Fact]
    public void Every_shipped_table_has_the_same_keys_with_keyword_entries()
    {
        var loc = Shipped();
        loc.SelectLocale("en");
        var english = loc.Table.Keys.ToList();
        Assert.Contains("[Poison]", english);
        Assert.Contains("[Poison]_DESC", english);
        foreach (var locale in new[] { "ko", "zh-CN" })
        {
            loc.SelectLocale(locale);
            // The comparison is by sequence, so a translated table must list its keys in the
            // English order too.
            Assert.Equal(english, loc.Table.Keys);
        }
        Assert.Equal("[Poison]：每回合结束时失去等同于层数的生命值。", loc.Table.GetRaw("[Poison]_DESC"));
    }

    [Fact]
    public void Raw_access_and_smart_marking()
    {
        // The key A appears twice on purpose: the later text wins, but the key is listed once and
        // in its first place. A counts as smart through its numbered placeholder, while the named
        // `{text}` in B does not.
        var table = StringTable.Parse("en", """{"A": "Deal {0} damage", "B": "plain {text}", "A": "Deal {0:N0} damage"}""");
        Assert.Equal(["A", "B"], table.Keys);
        Assert.Equal("Deal {0:N0} damage", table.GetRaw("A"));
        Assert.True(table.IsSmart("A"));
        Assert.False(table.IsSmart("B"));
        Assert.False(table.IsSmart("missing"));
        Assert.Null(table.GetRaw("missing"));
        Assert.Null(table.GetLocalized("missing"));
        Assert.False(table.TryGetRaw("missing", out _));
        Assert.True(table.TryGetRaw("B", out var b));
        Assert.Equal("plain {text}", b);
    }

    /// <summary>
    /// The cases are a root that is no object, a value that is no string, and JSON that is cut
    /// short.
    /// </summary>
    [Theory]
    [InlineData("[1, 2]")]
    [InlineData("{\"A\": 3}")]
    [InlineData("{\"A\": ")]
    public void A_malformed_table_is_a_format_error_naming_the_locale(string json)
    {
        var e = Assert.Throws<FormatException>(() => StringTable.Parse("ko", json));
        Assert.Contains("ko", e.Message);
    }

    [Fact]
    public void Selecting_a_locale_swaps_the_table_and_raises_the_event_once_per_change()
    {
        var loads = new List<string>();
        // The loader records each code it is asked for, which makes repeated loads visible.
        var loc = new Localizer(code =>
        {
            loads.Add(code);
            return StringTable.Parse(code, $$"""{"LANG": "{{code}}"}""");
        });
        var changes = new List<string>();
        // Reading the table inside the handler proves that the new table is already in place when
        // the event is raised.
        loc.LocaleChanged += code => changes.Add(code + "=" + loc.Table.GetRaw("LANG"));
        Assert.Equal("", loc.SelectedLocale);
        Assert.Null(loc.GetLocalized("LANG"));

        loc.SelectLocale("ko");
        // Selecting the current locale again raises nothing. The later return to "ko" raises the
        // event but reuses the loaded table, so `loads` holds two entries against three changes.
        loc.SelectLocale("ko");
        loc.SelectLocale("zh-CN");
        loc.SelectLocale("ko");
        Assert.Equal(["ko=ko", "zh-CN=zh-CN", "ko=ko"], changes);
        Assert.Equal(["ko", "zh-CN"], loads);
        Assert.Throws<ArgumentException>(() => loc.SelectLocale("fr"));
        // A failed selection leaves the previous locale in force.
        Assert.Equal("ko", loc.SelectedLocale);
    }

    /// <summary>
    /// Both POSIX codes and plain English language names are accepted. Simplified and traditional
    /// Chinese share the one Chinese table, and unknown, empty or null input falls back to English.
    /// </summary>
    [Theory]
    [InlineData("ko_KR.UTF-8", "ko")]
    [InlineData("Korean", "ko")]
    [InlineData("zh_TW", "zh-CN")]
    [InlineData("zh-Hans", "zh-CN")]
    [InlineData("ChineseTraditional", "zh-CN")]
    [InlineData("fr_FR", "en")]
    [InlineData("French", "en")]
    [InlineData("", "en")]
    [InlineData(null, "en")]
    public void The_locale_follows_the_system_language(string? language, string expected)
    {
        Assert.Equal(expected, LocaleChooser.FromSystemLanguage(language));
    }

    /// <summary>
    /// `LANGUAGE` may be a colon-separated list, of which the first entry is taken. "C" names no
    /// language, so the search moves on to `LANG`, and "C.UTF-8" there gives null. The encoding
    /// suffix stays in the result.
    /// </summary>
    [Theory]
    [InlineData("ko:en", null, "en_US.UTF-8", "ko")]
    [InlineData(null, "C", "zh_CN.UTF-8", "zh_CN.UTF-8")]
    [InlineData(null, null, "C.UTF-8", null)]
    public void The_system_language_comes_from_the_posix_variables(string? language, string? lcAll, string? lang, string? expected)
    {
        var env = new Dictionary<string, string?> { ["LANGUAGE"] = language, ["LC_ALL"] = lcAll, ["LANG"] = lang };
        Assert.Equal(expected, LocaleChooser.SystemLanguage(n => env.GetValueOrDefault(n)));
    }
}
