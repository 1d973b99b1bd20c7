/*
 * Loads the shipped master table once into a static field, gathers the text keys it names and
 * looks them up in the locale tables. One test checks within a locale that a text exists, is not
 * blank and uses keywords that the same table holds. The other sets the Korean and Chinese texts
 * against the English ones. Both take their keys from NamedKeys and their tables from Locale.
 */
using System.Text.RegularExpressions;
using Core;
using Engine.Localization;

namespace Game.Tests.Localization;

/// <summary>The texts that the shipped cards, heroes, squads and power-ups name exist in every locale and read cleanly.</summary>
public partial class ShippedContentTextTests
{
    private static readonly MasterTable Table = LoadTable();

    private static MasterTable LoadTable()
    {
        // The mapper is set up ahead of the load inside the static initialiser, so both have run
        // before a test reads Table.
        Core.Util.InitJsonMapper();
        var path = Path.Combine(AppContext.BaseDirectory, "content", "MasterTable", "MasterTable0.1.0.json");
        return MasterTable.Load(File.ReadAllText(path), "MasterTable0.1.0");
    }

    /// <summary>
    /// Yields the raw values, nulls and duplicates included, which NamedKeys then drops. A list
    /// missing from the table throws here instead of passing as empty.
    /// </summary>
    private static IEnumerable<string?> Keys()
    {
        foreach (var c in Table.MasterCards!)
        {
            yield return c.Name;
            yield return c.Desc;
            yield return c.LeaderSkillDesc;
            yield return c.PassiveSkill1Desc;
            yield return c.PassiveSkill2Desc;
        }
        foreach (var u in Table.MasterUsers!)
        {
            yield return u.Name;
            yield return u.Desc;
            foreach (var s in u.Skills.Concat(u.CampSkills))
            {
                yield return s["Name"].GetString();
                yield return s["Desc"].GetString();
            }
        }
        foreach (var s in Table.MasterSquads!)
            yield return s.Name;
        foreach (var p in Table.MasterPowerUps!)
        {
            yield return p.Name;
            yield return p.Desc;
        }
    }

    private static List<string> NamedKeys() => Keys().Where(k => !string.IsNullOrEmpty(k)).Select(k => k!).Distinct().ToList();

    /// <summary>
    /// The match keeps its brackets, because the bracketed token itself is the table key: "Apply 2
    /// [Poison]." yields "[Poison]".
    /// </summary>
    [GeneratedRegex(@"\[[^\[\]]+\]")]
    private static partial Regex Keyword();

    /// <summary>
    /// The format belongs to the match, so {0} and {0:N0} count as different placeholders.
    /// </summary>
    [GeneratedRegex(@"\{\d+[^}]*\}")]
    private static partial Regex Placeholder();

    /// <summary>
    /// A new Localizer for each call lets a test hold two locales side by side, since selecting one
    /// does not touch the other.
    /// </summary>
    private static StringTable Locale(string code)
    {
        var loc = Localizer.FromDirectory(Localizer.DefaultDirectory);
        loc.SelectLocale(code);
        return loc.Table;
    }

    [Theory]
    [InlineData("en")]
    [InlineData("ko")]
    [InlineData("zh-CN")]
    public void Every_named_text_exists_and_its_keywords_have_a_name_and_a_help_line(string code)
    {
        var table = Locale(code);
        foreach (var key in NamedKeys())
        {
            Assert.True(table.TryGetRaw(key, out var raw), $"{code} lacks {key}");
            Assert.False(string.IsNullOrWhiteSpace(raw), $"{code}: {key} is empty");
            foreach (Match m in Keyword().Matches(raw))
            {
                Assert.True(table.Contains(m.Value), $"{code}: {key} uses the unknown keyword {m.Value}");
                // The help line's key is the bracketed token plus the suffix, as in
                // "[Poison]_DESC".
                Assert.True(table.Contains(m.Value + "_DESC"), $"{code}: keyword {m.Value} of {key} has no help line");
            }
        }
    }

    [Theory]
    [InlineData("ko")]
    [InlineData("zh-CN")]
    public void Translations_keep_the_placeholders_and_keywords_of_the_english_text(string code)
    {
        var en = Locale("en");
        var other = Locale(code);
        foreach (var key in NamedKeys())
        {
            string english = en.GetRaw(key)!, translated = other.GetRaw(key)!;
            // Sorting lets a translation reorder its placeholders, but repeats still count: {0}
            // used twice in English must appear twice here.
            Assert.Equal(Sorted(Placeholder(), english), Sorted(Placeholder(), translated));
            // Keywords are compared without repeats, so a translation may mention one more or
            // fewer times than the English.
            Assert.Equal(Sorted(Keyword(), english).Distinct(), Sorted(Keyword(), translated).Distinct());
            // A text identical to the English counts as untranslated.
            Assert.NotEqual(english, translated);
        }
    }

    private static List<string> Sorted(Regex regex, string text) =>
        regex.Matches(text).Select(m => m.Value).Order(StringComparer.Ordinal).ToList();
}
