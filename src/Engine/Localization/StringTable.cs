using System.Text.Json;

namespace Engine.Localization;

/// <summary>The strings of one locale, keyed, in the order of their file. Entries with placeholders are "smart".</summary>
public sealed class StringTable
{
    private readonly Dictionary<string, string> entries;
    private readonly List<string> keys;

    private StringTable(string locale, Dictionary<string, string> entries, List<string> keys)
    {
        Locale = locale;
        this.entries = entries;
        this.keys = keys;
    }

    public static StringTable Empty(string locale) => new(locale, new(StringComparer.Ordinal), []);

    public string Locale { get; }

    /// <summary>Every key, in file order.</summary>
    public IReadOnlyList<string> Keys => keys;

    public int Count => keys.Count;

    public IEnumerable<string> Values => keys.Select(k => entries[k]);

    public bool Contains(string key) => entries.ContainsKey(key);

    /// <summary>The text as stored, placeholders included; null when the table has no such key.</summary>
    public string? GetRaw(string key) => entries.GetValueOrDefault(key);

    public bool TryGetRaw(string key, out string value) => entries.TryGetValue(key, out value!);

    /// <summary>True when the entry exists and has positional placeholders.</summary>
    public bool IsSmart(string key) => entries.TryGetValue(key, out var raw) && SmartFormatter.HasPlaceholders(raw);

    /// <summary>The entry formatted with the arguments; null when the table has no such key.</summary>
    public string? GetLocalized(string key, IReadOnlyList<object?>? args = null)
        => entries.TryGetValue(key, out var raw) ? SmartFormatter.Format(raw, args) : null;

    /// <summary>Reads a flat JSON object of key → text. A repeated key keeps its first place and its last text.</summary>
    /// <exception cref="FormatException">The document is not such an object.</exception>
    public static StringTable Parse(string locale, string json)
    {
        var entries = new Dictionary<string, string>(StringComparer.Ordinal);
        var keys = new List<string>();
        try
        {
            using var doc = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
                throw new FormatException($"the {locale} string table is not a JSON object");
            foreach (var entry in doc.RootElement.EnumerateObject())
            {
                if (entry.Value.ValueKind != JsonValueKind.String)
                    throw new FormatException($"the {locale} string table entry \"{entry.Name}\" is not a text");
                if (!entries.ContainsKey(entry.Name))
                    keys.Add(entry.Name);
                entries[entry.Name] = entry.Value.GetString()!;
            }
        }
        catch (JsonException e)
        {
            throw new FormatException($"the {locale} string table is not valid JSON: {e.Message}", e);
        }
        return new StringTable(locale, entries, keys);
    }
}
