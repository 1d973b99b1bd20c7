/*
 * Scans the C# sources for string literals that look like text keys and checks that each shipped
 * locale table contains them. The source tree is found by walking up from the test's output
 * directory, so the test must run from inside a checkout.
 */
using System.Text.RegularExpressions;
using Engine.Localization;

namespace Game.Tests.Localization;

/// <summary>Every text key the code names literally is in every shipped table.</summary>
public sealed partial class CodeKeyTests
{
    /// <summary>
    /// The quotes must enclose the key and nothing else, so keys inside longer strings are not
    /// found. A literal prefix such as "TOAST_INN_" does match and would be looked up as a key.
    /// </summary>
    [GeneratedRegex("\"((?:TOAST|LABEL|MONSTER_ACTION|ACHI|NPC)_[A-Z0-9_]+)\"")]
    private static partial Regex KeyLiteral();

    private static string SourceRoot()
    {
        // Both src/Core and content must be present, so that an unrelated src directory on the way
        // up is not taken.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (Directory.Exists(Path.Combine(dir.FullName, "src", "Core")) && Directory.Exists(Path.Combine(dir.FullName, "content")))
                return Path.Combine(dir.FullName, "src");
        throw new DirectoryNotFoundException("src not found above " + AppContext.BaseDirectory);
    }

    [Theory]
    [InlineData("en")]
    [InlineData("ko")]
    [InlineData("zh-CN")]
    public void Every_key_the_code_names_is_in_the_table(string locale)
    {
        var table = StringTable.Parse(locale, File.ReadAllText(Path.Combine(Localizer.DefaultDirectory, locale + ".json")));
        // Generated sources under obj are left out.
        var named = Directory.EnumerateFiles(SourceRoot(), "*.cs", SearchOption.AllDirectories)
            .Where(f => !f.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal))
            .SelectMany(f => KeyLiteral().Matches(File.ReadAllText(f)).Select(m => (File: Path.GetFileName(f), Key: m.Groups[1].Value)))
            .ToList();
        // Without this, a scan that found no keys would pass the next check with nothing tested.
        Assert.NotEmpty(named);
        Assert.Empty(named.Where(n => !table.Contains(n.Key)).Select(n => $"{n.File}: {n.Key}").Distinct());
    }
}
