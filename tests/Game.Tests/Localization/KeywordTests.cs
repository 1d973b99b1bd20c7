/*
 * Checks how bracketed keywords in localised text are replaced by their names and which help lines
 * are returned with them. A keyword's name is stored under its bracketed form and its help line
 * under the same key with _DESC added. The small tables below are built so that each entry shows
 * one rule, and the constructor loads the English one. Loading a locale fills a static table,
 * which LocaleSetup clears again on Dispose.
 */
using Util;

namespace Game.Tests.Localization;

/// <summary>Keyword expansion and help lines on small tables that show each rule.</summary>
[Collection(SharedState.Name)]
public sealed class KeywordTests : IDisposable
{
    /// <summary>
    /// Some gaps matter: [Shield] has a name but no help line, and the name of [Venom] itself
    /// contains [Shield].
    /// </summary>
    private const string English = """
    {
      "[Poison]": "Poison",
      "[Poison]_DESC": "[Poison]: hurts each turn.",
      "[Bleed]": "Bleed",
      "[Bleed]_DESC": "[Bleed]: hurts on attack.",
      "[Poison][Bleed]": "Toxic Wound",
      "[Poison][Bleed]_DESC": "[Poison][Bleed]: both at once.",
      "[Shield]": "Shield",
      "[Venom]": "Venom ([Shield] breaker)",
      "[Venom]_DESC": "[Venom] ignores [Bleed].",
      "[OnlyEnglish]": "Only",
      "[OnlyEnglish]_DESC": "Kept after a reload.",
      "APPLY": "Apply {0} [Poison][Bleed].",
      "TWICE": "[Bleed], then [Bleed] again.",
      "ORDER": "[Bleed] before [Poison].",
      "INNER": "Use [Venom].",
      "PLAIN": "No keywords {0}."
    }
    """;

    /// <summary>
    /// Has no [Bleed] and no [OnlyEnglish], so a switch to it shows what is left over from English.
    /// </summary>
    private const string Korean = """
    {
      "[Poison]": "중독",
      "[Poison]_DESC": "[Poison]: 매 턴 피해.",
      "APPLY": "[Poison] {0}."
    }
    """;

    private readonly LocaleSetup setup = new(new Dictionary<string, string> { ["en"] = English, ["ko"] = Korean, ["zh-CN"] = "{}" });

    public KeywordTests() => setup.Select("en");

    public void Dispose() => setup.Dispose();

    [Fact]
    public void A_keyword_that_contains_a_shorter_one_is_replaced_whole_and_both_give_help_lines()
    {
        var text = LocalizeStringUtil.GetLocalization("APPLY", [3], out var help);
        Assert.Equal("Apply 3 Toxic Wound.", text);
        // The text shows only the combined name, yet the shorter keywords inside it are explained
        // too, after the longer one.
        Assert.Equal(["Toxic Wound: both at once.", "Poison: hurts each turn.", "Bleed: hurts on attack."], help);
    }

    [Fact]
    public void A_keyword_named_twice_is_replaced_twice_and_explained_once()
    {
        Assert.Equal("Bleed, then Bleed again.", LocalizeStringUtil.GetLocalization("TWICE", null, out var help));
        Assert.Equal(["Bleed: hurts on attack."], help);
    }

    /// <summary>
    /// The text names [Bleed] first, but [Poison] is one character longer and so its line leads.
    /// </summary>
    [Fact]
    public void Help_lines_come_longest_keyword_first_whatever_their_place_in_the_text()
    {
        LocalizeStringUtil.GetLocalization("ORDER", null, out var help);
        Assert.Equal(["Poison: hurts each turn.", "Bleed: hurts on attack."], help);
    }

    /// <summary>
    /// The name put in for [Venom] is not searched again, so its [Shield] stays in brackets. The
    /// help line is expanded until no keyword is left, but the [Bleed] found there adds no help
    /// line of its own.
    /// </summary>
    [Fact]
    public void A_keyword_only_inside_an_inserted_value_stays_as_written_but_help_lines_are_expanded_fully()
    {
        Assert.Equal("Use Venom ([Shield] breaker).", LocalizeStringUtil.GetLocalization("INNER", null, out var help));
        Assert.Equal(["Venom (Shield breaker) ignores Bleed."], help);
    }

    /// <summary>
    /// Text that is not a key is treated as the entry itself. In the first row both keywords are
    /// replaced, but only [Bleed] has a help line, hence 1.
    /// </summary>
    [Theory]
    [InlineData("Take [Bleed] and [Shield]", "Take Bleed and Shield", 1)]
    [InlineData("NO_SUCH_KEY", "NO_SUCH_KEY", 0)]
    [InlineData("[Shield]", "Shield", 0)]
    [InlineData("", "", 0)]
    public void A_key_without_an_entry_is_itself_expanded(string key, string expected, int helpLines)
    {
        Assert.Equal(expected, LocalizeStringUtil.GetLocalization(key, null, out var help));
        Assert.Equal(helpLines, help.Count);
        Assert.Equal(expected, LocalizeStringUtil.GetLocalization(key));
    }

    [Fact]
    public void No_key_gives_empty_text_and_arguments_fill_placeholders()
    {
        Assert.Equal("", LocalizeStringUtil.GetLocalization(null, [1], out var help));
        Assert.Empty(help);
        Assert.Equal("No keywords 7.", LocalizeStringUtil.GetLocalization("PLAIN", [7]));
        // Without arguments no formatting takes place, so the placeholder stays visible.
        Assert.Equal("No keywords {0}.", LocalizeStringUtil.GetLocalization("PLAIN"));
    }

    /// <summary>
    /// Ids are given without brackets and in any letter case. An id without a help line, such as
    /// Shield, or an unknown one is skipped, and a null list gives an empty result.
    /// </summary>
    [Fact]
    public void Keyword_help_lines_are_looked_up_by_id_in_the_given_order()
    {
        Assert.Equal(["Bleed: hurts on attack.", "Poison: hurts each turn."], LocalizeStringUtil.GetKeywordDescs(["Bleed", "Shield", "Nothing", "Poison"]));
        Assert.Equal(["Poison: hurts each turn.", "Bleed: hurts on attack."], LocalizeStringUtil.GetKeywordDescs(["POISON", "bleed"]));
        Assert.Empty(LocalizeStringUtil.GetKeywordDescs(null));
    }

    [Fact]
    public void Loading_another_locale_replaces_the_table_and_keeps_help_lines_it_lacks()
    {
        setup.Select("ko");
        Assert.Equal("중독 3.", LocalizeStringUtil.GetLocalization("APPLY", [3], out var help));
        Assert.Equal(["중독: 매 턴 피해."], help);
        // Names are replaced as a whole table, so the English Bleed is gone and the key shows as
        // written.
        Assert.Equal("[Bleed]", LocalizeStringUtil.GetLocalization("[Bleed]"));
        // Help lines are merged instead: Korean overrides the one for Poison, and the English one
        // for OnlyEnglish survives.
        Assert.Equal(["Kept after a reload.", "중독: 매 턴 피해."], LocalizeStringUtil.GetKeywordDescs(["OnlyEnglish", "Poison"]));
    }
}
