/*
 * Parses table files as JSON and sorts the names found in them into collections by kind. Read
 * passes the records of each top-level array to Add, which files the fields special to certain
 * lists and then hands the record to Walk. Walk descends through nested objects and arrays, and
 * Name picks a collection from the list and field names. The collections sort ordinally, so their
 * order does not depend on culture.
 */
using System.Text.Json;

namespace ArtGen;

/// <summary>The picture names the shipped master tables use, gathered by kind.</summary>
internal sealed class Inventory
{
    public SortedDictionary<string, string> CardImages { get; } = new(StringComparer.Ordinal);
    public SortedDictionary<string, MonsterInfo> Monsters { get; } = new(StringComparer.Ordinal);
    /// <summary>
    /// These names are present even when no table mentions them.
    /// </summary>
    public SortedSet<string> BattleIcons { get; } = new(StringComparer.Ordinal) { "Unknown", "Attack", "Attack2", "Defence", "Buff", "Curse" };
    public SortedSet<string> Backgrounds { get; } = new(StringComparer.Ordinal);
    public SortedSet<string> Themes { get; } = new(StringComparer.Ordinal);
    public SortedSet<string> Items { get; } = new(StringComparer.Ordinal);
    public SortedSet<string> MapIcons { get; } = new(StringComparer.Ordinal) { "Unknown" };
    public SortedSet<string> SkillIcons { get; } = new(StringComparer.Ordinal);
    public SortedSet<string> Worlds { get; } = new(StringComparer.Ordinal);
    public SortedSet<string> WorldTokens { get; } = new(StringComparer.Ordinal);
    public SortedSet<string> Heroes { get; } = new(StringComparer.Ordinal);
    public SortedSet<string> CutScenes { get; } = new(StringComparer.Ordinal);

    public static Inventory Read(IEnumerable<string> tableFiles)
    {
        var inventory = new Inventory();
        foreach (var file in tableFiles)
        {
            // The root must be an object, since EnumerateObject throws on anything else. Values
            // are taken out as strings, so the inventory outlives the disposed document.
            using var doc = JsonDocument.Parse(File.ReadAllText(file));
            foreach (var list in doc.RootElement.EnumerateObject())
                if (list.Value.ValueKind == JsonValueKind.Array)
                    foreach (var record in list.Value.EnumerateArray())
                        inventory.Add(list.Name, record);
        }
        return inventory;
    }

    private void Add(string list, JsonElement record)
    {
        // The prefix match lets several card lists share one collection. TryAdd keeps the first
        // record for an image, so a later one with another element changes nothing; monsters
        // follow the same rule.
        if (list.StartsWith("MasterCards", StringComparison.Ordinal))
            CardImages.TryAdd(Text(record, "Image"), Text(record, "Element"));
        else if (list == "MasterMonsters")
            Monsters.TryAdd(Text(record, "Image"), new MonsterInfo(Text(record, "Image"), Text(record, "Prefab"), Text(record, "Type"), Text(record, "Element")));
        else if (list == "MasterUsers")
            Heroes.Add(Text(record, "Id"));
        else if (list == "MasterMapConfigs")
        {
            Worlds.Add(Text(record, "World"));
            WorldTokens.Add(Text(record, "Image"));
        }
        Walk(list, record);
    }

    // Names found at any depth: icons, pictures, backgrounds, themes and the skill icons inside effects.
    private void Walk(string list, JsonElement element)
    {
        // The list name stays that of the top-level array at every depth: an Icon in an array
        // inside a MasterMonsters record still reaches Name as ("MasterMonsters", "Icon").
        if (element.ValueKind == JsonValueKind.Array)
        {
            foreach (var item in element.EnumerateArray())
                Walk(list, item);
            return;
        }
        if (element.ValueKind != JsonValueKind.Object)
            return;
        foreach (var field in element.EnumerateObject())
        {
            // Theme arrays are read here because their items are bare strings without a field
            // name, and Walk returns on a string without recording it.
            if (field.Value.ValueKind == JsonValueKind.String && field.Value.GetString() is { Length: > 0 } value)
                Name(list, field.Name, value);
            else if (field.Name is "NodeThemes" or "Themes" && field.Value.ValueKind == JsonValueKind.Array)
                foreach (var theme in field.Value.EnumerateArray())
                    AddTheme(theme.GetString());
            Walk(list, field.Value);
        }
    }

    private void Name(string list, string field, string value)
    {
        // The same record can feed two collections: an artifact's Img goes to Items, its Image or
        // Icon to SkillIcons. Pairs without a case are ignored.
        switch (list, field)
        {
            case ("MasterMonsters", "Icon"):
                BattleIcons.Add(value);
                break;
            case ("MasterArtifacts" or "MasterPotions" or "MasterRunes", "Img"):
                Items.Add(value);
                break;
            case ("MasterUnknownEvents", "Image" or "Img"):
                CutScenes.Add(value);
                break;
            case ("MasterMapNodes", "IconImage"):
                MapIcons.Add(value);
                break;
            case (_, "Background"):
                Backgrounds.Add(value);
                break;
            case (_, "Theme"):
                AddTheme(value);
                break;
            case ("MasterUsers" or "MasterArtifacts" or "MasterDifficulty", "Image" or "Icon"):
                SkillIcons.Add(value);
                break;
        }
    }

    private void AddTheme(string? theme)
    {
        // Null, empty, "None" and "Dungeon" are dropped, whether they come from a single field or
        // an array.
        if (theme is { Length: > 0 } and not "None" and not "Dungeon")
            Themes.Add(theme);
    }

    /// <summary>
    /// A missing field or a non-string value gives "", so callers need no check; the record itself
    /// must be an object, or TryGetProperty throws.
    /// </summary>
    private static string Text(JsonElement record, string field) =>
        record.TryGetProperty(field, out var value) && value.ValueKind == JsonValueKind.String ? value.GetString() ?? "" : "";
}

/// <summary>
/// Type is compared exactly, case included. Any value but "Boss" and "Elite" leaves both flags
/// false, which gives the smallest frame in MonsterArt.
/// </summary>
internal sealed record MonsterInfo(string Image, string Prefab, string Type, string Element)
{
    public bool IsBoss => Type == "Boss";
    public bool IsElite => Type == "Elite";
}
