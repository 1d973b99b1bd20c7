using Engine.Localization;
using View.Util;

namespace Util;

/// <summary>
/// Localised text by key for the selected locale. Table keys written in square brackets are keywords: wherever a
/// keyword key occurs in a text it is replaced by the keyword's own value, and the keyword's help line (its key
/// followed by "_DESC") is collected, so a view can explain every keyword a text mentions.
/// </summary>
public static partial class LocalizeStringUtil
{
    public const string DescSuffix = "_DESC";

    private static List<string> keywords = [];
    private static readonly Dictionary<string, string> KeywordDescs = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>The string table of the selected locale.</summary>
    public static StringTable table { get; private set; } = StringTable.Empty("");

    /// <summary>Raised after every <see cref="LoadTable"/>; bound labels refresh on it.</summary>
    public static event Action? TableLoaded;

    /// <summary>Reads the selected locale's table, its keywords (longest first) and their help lines.</summary>
    public static void LoadTable(Localizer localizer)
    {
        table = localizer.Table;
        keywords = table.Keys.Where(IsKeyword).OrderByDescending(k => k.Length).ToList();
        foreach (var keyword in keywords)
        {
            if (table.Contains(keyword + DescSuffix))
                KeywordDescs[keyword] = GetLocalization(keyword + DescSuffix);
        }
        TableLoaded?.Invoke();
    }

    /// <summary>The localised text with keywords filled in; the key itself (keywords filled in) when the table lacks it.</summary>
    public static string GetLocalization(string? key) => GetLocalization(key, null, out _);

    /// <summary>The localised text formatted with the arguments, keywords filled in.</summary>
    public static string GetLocalization(string? key, IReadOnlyList<object?>? arguments)
    {
        var text = Lookup(key, arguments);
        if (text is null)
            return "";
        var result = text;
        foreach (var keyword in keywords)
        {
            if (text.Contains(keyword, StringComparison.Ordinal))
                result = result.Replace(keyword, table.GetRaw(keyword), StringComparison.Ordinal);
        }
        return result;
    }

    /// <summary>As <see cref="GetLocalization(string?, IReadOnlyList{object?})"/>, with the help lines of the keywords it filled in, longest keyword first.</summary>
    public static string GetLocalization(string? key, IReadOnlyList<object?>? arguments, out List<string> helpLines)
    {
        helpLines = [];
        var text = Lookup(key, arguments);
        if (text is null)
            return "";
        var result = text;
        foreach (var keyword in keywords)
        {
            if (!text.Contains(keyword, StringComparison.Ordinal))
                continue;
            result = result.Replace(keyword, table.GetRaw(keyword), StringComparison.Ordinal);
            if (KeywordDescs.TryGetValue(keyword, out var help))
                helpLines.Add(ExpandAll(help));
        }
        return result;
    }

    /// <summary>The help lines of "[" + id + "]" for each id that has one, in the given order; case is ignored, so "VANISH" finds "[Vanish]".</summary>
    public static List<string> GetKeywordDescs(IEnumerable<string>? ids)
    {
        var lines = new List<string>();
        if (ids is null)
            return lines;
        foreach (var id in ids)
        {
            if (KeywordDescs.TryGetValue("[" + id + "]", out var help))
                lines.Add(help);
        }
        return lines;
    }

    /// <summary>Forgets the table, the keywords and every help line, as before the first load.</summary>
    internal static void Clear()
    {
        table = StringTable.Empty("");
        keywords = [];
        KeywordDescs.Clear();
    }

    private static bool IsKeyword(string key) => key.Length >= 2 && key[0] == '[' && key[^1] == ']';

    // Step one of every lookup: the entry formatted with the arguments, or the key itself; null for no key.
    private static string? Lookup(string? key, IReadOnlyList<object?>? arguments)
    {
        if (key is null)
            return null;
        return table.GetLocalized(key, arguments) ?? key;
    }

    private static string ExpandAll(string text)
    {
        foreach (var keyword in keywords)
            text = text.Replace(keyword, table.GetRaw(keyword), StringComparison.Ordinal);
        return text;
    }
}
