namespace Tool.DataEditor;

/// <summary>
/// Every key of the localisation tables with its text in each locale, searched by key; the Korean text of a key for
/// the previews under cells and nodes.
/// </summary>
public sealed class LocalizationModel
{
    public sealed record Item(string Key, IReadOnlyDictionary<string, string> Values);

    private readonly List<Item> all = new();

    /// <param name="tables">Locale name and its table, in the locales' order; rows follow the first table.</param>
    public LocalizationModel(IReadOnlyList<(string Locale, IReadOnlyDictionary<string, string> Table)> tables)
    {
        Locales = tables.Select(t => t.Locale).ToList();
        if (tables.Count == 0)
            return;
        foreach (var key in tables[0].Table.Keys)
        {
            var values = new Dictionary<string, string>();
            foreach (var (locale, table) in tables)
                if (table.TryGetValue(key, out var text))
                    values[locale] = text;
            all.Add(new Item(key, values));
            if (tables.FirstOrDefault(t => t.Locale.StartsWith("ko", StringComparison.OrdinalIgnoreCase)).Table?.TryGetValue(key, out var ko) == true)
                KoreanByKey[key] = ko;
        }
        Shown = all;
    }

    public IReadOnlyList<string> Locales { get; }
    public IReadOnlyList<Item> All => all;
    public IReadOnlyList<Item> Shown { get; private set; } = [];
    public Dictionary<string, string> KoreanByKey { get; } = new();
    public string Search { get; private set; } = "";

    public void Filter(string search)
    {
        Search = search;
        Shown = search.Length == 0 ? all : all.Where(i => i.Key.Contains(search, StringComparison.OrdinalIgnoreCase)).ToList();
    }

    /// <summary>The key's Korean text, or "" when the Korean table lacks it.</summary>
    public string Korean(string key) => KoreanByKey.TryGetValue(key, out var ko) ? ko : "";
}
