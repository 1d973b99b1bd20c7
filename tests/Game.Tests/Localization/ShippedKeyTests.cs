/*
 * Compares the three shipped string tables with each other and with the raw JSON of the master
 * table. KeysOf walks a record list recursively and yields the text keys it finds, and MissingKeys
 * turns those absent from a table into readable lines, which one theory checks list by list. The
 * remaining tests need the tables alone: equal key sets, equal placeholders and known keywords.
 * The parsed files sit in static lazies, so the tests share one read of each.
 */
using System.Text.RegularExpressions;
using Core;
using Engine.Localization;

namespace Game.Tests.Localization;

/// <summary>The shipped string tables agree with each other and hold every text key the shipped master table names.</summary>
[Collection(SharedState.Name)]
public sealed partial class ShippedKeyTests
{
    /// <summary>
    /// Taken from the game's own constant, so the help-line keys built here follow a change to it.
    /// </summary>
    private const string DescSuffix = global::Util.LocalizeStringUtil.DescSuffix;

    private static readonly string[] Locales = ["en", "ko", "zh-CN"];

    /// <summary>
    /// Parsed straight from the files and keyed by locale code, so no locale has to be selected.
    /// </summary>
    private static readonly Lazy<Dictionary<string, StringTable>> Tables = new(() =>
        Locales.ToDictionary(l => l, l => StringTable.Parse(l, File.ReadAllText(Path.Combine(Localizer.DefaultDirectory, l + ".json")))));

    /// <summary>
    /// Read as plain JSON and not as typed records, so a new list or a new text member is checked
    /// without a change here.
    /// </summary>
    private static readonly Lazy<JsonData> Document = new(() => JsonData.Parse(
        File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", "MasterTable", "MasterTable0.1.0.json"))));

    /// <summary>
    /// Record lists whose texts are still being written alongside their content; the check skips them until
    /// their keys land, and fails once a listed list is complete so that it leaves this set.
    /// </summary>
    private static readonly HashSet<string> PendingLists = [];

    /// <summary>Members of a record whose text values are string-table keys.</summary>
    private static bool IsTextKeyMember(string member) =>
        member is "Name" or "Text" or "Speaker" || member.EndsWith("Desc", StringComparison.Ordinal);

    /// <summary>The text keys of one record list: its text members at any depth and its keywords with their help lines.</summary>
    private static IEnumerable<(string Where, string Key)> KeysOf(string list, JsonData node, string path)
    {
        if (node.IsObject)
        {
            foreach (var (member, value) in node.Properties)
            {
                // An empty string means that the record has no such text, so it is not a key to
                // look up.
                if (value.IsString && IsTextKeyMember(member) && value.GetString().Length > 0)
                    yield return (path + "." + member, value.GetString());
                // Keywords are stored as bare ids and looked up in brackets: "TERRIFY" yields
                // "[TERRIFY]" and the same token with the help-line suffix.
                if (member == "Keywords" && value.IsArray)
                    foreach (var k in value.Items.Where(k => k.IsString))
                    {
                        yield return (path + ".Keywords", $"[{k.GetString()}]");
                        yield return (path + ".Keywords", $"[{k.GetString()}]" + DescSuffix);
                    }
                // The walk goes into each member's value, whatever its name. A string or number is
                // neither object nor array, so the recursion ends there with nothing more yielded.
                foreach (var found in KeysOf(list, value, path + "." + member))
                    yield return found;
            }
        }
        else if (node.IsArray)
        {
            // The index goes into the path, so a failure points at its record, for example
            // List[0].Skills[1].Name.
            for (int i = 0; i < node.Count; i++)
                foreach (var found in KeysOf(list, node[i], $"{path}[{i}]"))
                    yield return found;
        }
    }

    /// <summary>
    /// Gives one line for each locale that lacks a key, so a key absent from two tables is reported
    /// twice. Distinct merges repeats of the same place and key, such as a keyword listed twice in
    /// one record.
    /// </summary>
    private static List<string> MissingKeys(string list) =>
        KeysOf(list, Document.Value[list], list)
            .SelectMany(k => Locales.Where(l => !Tables.Value[l].Contains(k.Key)).Select(l => $"{l} {k.Where}: \"{k.Key}\""))
            .Distinct().ToList();

    /// <summary>
    /// Each top-level array becomes a test case of its own; other top-level values hold no records
    /// and are skipped.
    /// </summary>
    public static TheoryData<string> Lists => new(Document.Value.Keys.Where(l => Document.Value[l].IsArray));

    [Theory]
    [MemberData(nameof(Lists))]
    public void Every_text_key_of_a_record_list_is_in_every_table(string list)
    {
        var missing = MissingKeys(list);
        // While the pending set is empty, each list takes the second branch and must have no
        // missing key.
        if (PendingLists.Contains(list))
            Assert.True(missing.Count > 0, $"{list} has all its texts now: take it out of the pending lists");
        else
            Assert.Empty(missing);
    }

    [Fact]
    public void Every_key_of_any_table_is_in_all_tables()
    {
        // The union of all keys is the yardstick, not the English table, so a key found in Korean
        // alone is reported as missing from the other two.
        var all = Locales.SelectMany(l => Tables.Value[l].Keys).ToHashSet(StringComparer.Ordinal);
        var missing = Locales.SelectMany(l => all.Where(k => !Tables.Value[l].Contains(k)).Select(k => $"{l}: \"{k}\"")).ToList();
        Assert.Empty(missing);
    }

    [Fact]
    public void Every_entry_has_the_same_placeholders_in_every_locale()
    {
        var english = Tables.Value["en"];
        var differing = new List<string>();
        // A key that a translation lacks is passed over by the null check below, because the key
        // comparison above already reports it.
        foreach (var key in english.Keys)
        {
            var expected = Placeholders(english.GetRaw(key)!);
            foreach (var locale in Locales.Skip(1))
                if (Tables.Value[locale].GetRaw(key) is { } raw && Placeholders(raw) != expected)
                    differing.Add($"{locale} \"{key}\": {Placeholders(raw)} against {expected}");
        }
        Assert.Empty(differing);
    }

    [Fact]
    public void Every_keyword_a_text_mentions_has_an_entry()
    {
        // A mention is looked up in the table of its own locale, so an entry in another language
        // does not cover it.
        var unknown = Locales.SelectMany(l => Tables.Value[l].Values
                .SelectMany(v => KeywordPattern().Matches(v).Select(m => m.Value))
                .Where(k => !Tables.Value[l].Contains(k))
                .Select(k => $"{l}: {k}"))
            .Distinct().ToList();
        Assert.Empty(unknown);
    }

    /// <summary>
    /// The second case shows that order in the text does not matter: {1:N0} comes first there, yet
    /// the result starts with {0}. The third shows that repeats collapse into one.
    /// </summary>
    [Theory]
    [InlineData("Deal {0} damage, {1:N0} gold.", "{0}|{1:N0}")]
    [InlineData("{1:N0}와 {0}", "{0}|{1:N0}")]
    [InlineData("{0} then {0} again", "{0}")]
    [InlineData("No values", "")]
    [InlineData("{0:P0} chance", "{0:P0}")]
    public void Placeholders_are_compared_as_a_set_of_whole_tokens(string text, string expected) =>
        Assert.Equal(expected, Placeholders(text));

    /// <summary>The distinct placeholders of a text in index order, joined.</summary>
    private static string Placeholders(string text) => string.Join("|", PlaceholderPattern().Matches(text)
        .Select(m => m.Value).Distinct().OrderBy(p => p, StringComparer.Ordinal));

    /// <summary>
    /// An index with an optional colon and format, matched whole, so {0} and {0:P0} differ.
    /// </summary>
    [GeneratedRegex(@"\{\d+(:[^{}]*)?\}")]
    private static partial Regex PlaceholderPattern();

    /// <summary>
    /// A letter followed by letters or digits, so bracketed numbers such as "[2]" and bracketed
    /// phrases with spaces are not taken for keywords.
    /// </summary>
    [GeneratedRegex(@"\[[A-Za-z][A-Za-z0-9]*\]")]
    private static partial Regex KeywordPattern();
}
