/*
 * Collects picture names from JSON so that tests can look each one up in the art index. InTable
 * goes through the top-level arrays of a master table and lets Record turn each record's fields
 * into paths, according to the name of the list it came from. InTemplates walks template files
 * recursively and picks strings by their property name, their prefix or their enclosing panel.
 * Both return ordinal sorted sets, so a picture named many times appears once and case differences
 * stay distinct.
 */
using System.Text.Json;

namespace Art.Tests;

/// <summary>The picture paths the shipped master table and the view templates name, found by walking their JSON.</summary>
internal static class NamedPictures
{
    /// <summary>
    /// The order matters as well as the names: ShippedArtTests compares this array with the frame
    /// order of a loaded monster sheet.
    /// </summary>
    public static readonly string[] Frames = ["Idle", "Attack", "Attack2", "Stun", "Damage", "Defence"];

    /// <summary>
    /// A template string that starts with one of these counts as a picture path whatever property
    /// holds it. The comparison is case-sensitive.
    /// </summary>
    private static readonly string[] Prefixes = ["CardCharImg/", "MonsterCharImg/", "BattleIcons/", "NpcCharImg/", "UserSkillIcons/", "MapIcons/", "Elements/", "CardChrome/", "Heroes/"];

    public static SortedSet<string> InTable(string tableFile)
    {
        // The two Unknown icons are seeded here, so they are required even when no record names
        // them.
        var names = new SortedSet<string>(StringComparer.Ordinal) { "MapIcons/Unknown", "BattleIcons/Unknown" };
        using var doc = JsonDocument.Parse(File.ReadAllText(tableFile));
        foreach (var list in doc.RootElement.EnumerateObject().Where(l => l.Value.ValueKind == JsonValueKind.Array))
            foreach (var record in list.Value.EnumerateArray())
                Record(list.Name, record, names);
        return names;
    }

    /// <summary>
    /// Adds the names one record implies. Lists without a case add nothing, and plain fields are
    /// joined to a folder prefix while Nested finds fields at any depth.
    /// </summary>
    private static void Record(string list, JsonElement record, SortedSet<string> names)
    {
        // A missing or non-string field reads as empty text instead of throwing. A card without an
        // Image therefore still adds the bare name "CardCharImg/".
        string Text(string field) => record.TryGetProperty(field, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString()! : "";
        switch (list)
        {
            // Matches by prefix, so a list with a suffix after MasterCards is handled like
            // MasterCards itself.
            case var _ when list.StartsWith("MasterCards", StringComparison.Ordinal):
                names.Add("CardCharImg/" + Text("Image"));
                break;
            case "MasterMonsters":
                names.Add("MonsterCharImg/" + Text("Image"));
                // A monster needs its base picture and one per frame: an Image of "m" gives
                // "MonsterCharImg/m", "MonsterCharImg/m/Idle", "MonsterCharImg/m/Attack" and so
                // on.
                foreach (var frame in Frames)
                    names.Add($"MonsterCharImg/{Text("Image")}/{frame}");
                Nested(record, "Icon", v => names.Add("BattleIcons/" + v));
                break;
            case "MasterArtifacts" or "MasterPotions" or "MasterRunes":
                names.Add(Text("Img"));
                Nested(record, "Image", v => names.Add("UserSkillIcons/" + v));
                Nested(record, "Icon", v => names.Add("UserSkillIcons/" + v));
                break;
            case "MasterMapNodes":
                names.Add("MapIcons/" + Text("IconImage"));
                break;
            case "MasterMapConfigs":
                names.Add(Text("Image"));
                // Four names per map: a World of "W" gives Store_W_Back, Store_W_Front, Pub_W_Back
                // and Pub_W_Front under NpcCharImg.
                foreach (var kind in (string[])["Store", "Pub"])
                    foreach (var layer in (string[])["Back", "Front"])
                        names.Add($"NpcCharImg/{kind}_{Text("World")}_{layer}");
                // NodeThemes is mandatory here, as GetProperty throws when it is absent. The map's
                // own Theme is appended so that it goes through the same expansion.
                foreach (var theme in record.GetProperty("NodeThemes").EnumerateArray().Select(t => t.GetString()!).Append(Text("Theme")))
                    Theme(theme, names);
                break;
            case "MasterUsers":
                names.Add("Heroes/" + Text("Id"));
                names.Add("HeroFull/" + Text("Id"));
                Nested(record, "Image", v => names.Add("UserSkillIcons/" + v));
                Nested(record, "Icon", v => names.Add("UserSkillIcons/" + v));
                break;
            case "MasterDifficulty":
                Nested(record, "Icon", v => names.Add("UserSkillIcons/" + v));
                break;
            case "MasterUnknownEvents":
                Nested(record, "Image", v => names.Add(v));
                Nested(record, "Img", v => names.Add(v));
                break;
        }
        // Runs after the switch, so MasterMapNodes records get both their icon above and their
        // background and theme here.
        if (list is "MasterDungeons" or "MasterDungeonsExtra" or "MasterMapNodes")
        {
            if (Text("Background").Length > 0)
                names.Add("Background/" + Text("Background"));
            Theme(Text("Theme"), names);
        }
    }

    private static void Theme(string theme, SortedSet<string> names)
    {
        // Neither an empty theme nor the literal "None" has art, so they add no names.
        if (theme is "" or "None")
            return;
        // A theme "T" expands to four names: "Background/T" and the Far, Mid and Near layers under
        // "MapDeco/T".
        names.Add("Background/" + theme);
        foreach (var layer in (string[])["Far", "Mid", "Near"])
            names.Add($"MapDeco/{theme}/{layer}");
    }

    /// <summary>
    /// Depth-first search that reports each non-empty string held directly by a property of the
    /// given name. Strings inside an array under that name are not reported, because the recursion
    /// passes only objects and arrays on.
    /// </summary>
    private static void Nested(JsonElement element, string field, Action<string> found)
    {
        if (element.ValueKind == JsonValueKind.Array)
            foreach (var item in element.EnumerateArray())
                Nested(item, field, found);
        if (element.ValueKind != JsonValueKind.Object)
            return;
        foreach (var property in element.EnumerateObject())
        {
            if (property.Name == field && property.Value.ValueKind == JsonValueKind.String && property.Value.GetString() is { Length: > 0 } value)
                found(value);
            Nested(property.Value, field, found);
        }
    }

    /// <summary>Every text in a template that is a sprite field's value, an art panel's path or a path under one of the art prefixes.</summary>
    public static SortedSet<string> InTemplates(string templatesDir)
    {
        var names = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var file in Directory.GetFiles(templatesDir, "*.json", SearchOption.AllDirectories))
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(file));
            Walk(doc.RootElement, "", names);
        }
        return names;
    }

    /// <summary>
    /// The key is the name of the nearest enclosing property. Arrays hand it on to their items, so
    /// each string in "sprites": ["x", "y"] is still judged under "sprites".
    /// </summary>
    private static void Walk(JsonElement element, string key, SortedSet<string> names)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.Object:
                // The type is read before the loop so that path is recognised even when it comes
                // before type in the object.
                bool artPanel = element.TryGetProperty("type", out var type) && type.ValueKind == JsonValueKind.String && type.GetString() == "ArtPanel";
                foreach (var p in element.EnumerateObject())
                {
                    // A panel's path is taken whatever its prefix. GetString throws if the value
                    // is neither text nor null.
                    if (artPanel && p.Name == "path" && p.Value.GetString() is { Length: > 0 } path)
                        names.Add(path);
                    Walk(p.Value, p.Name, names);
                }
                break;
            case JsonValueKind.Array:
                foreach (var item in element.EnumerateArray())
                    Walk(item, key, names);
                break;
            // The property name matches on "sprite" anywhere in it, in any letter case; otherwise
            // the value must start with a known prefix. Empty strings are skipped.
            case JsonValueKind.String when element.GetString() is { Length: > 0 } value
                && (key.Contains("sprite", StringComparison.OrdinalIgnoreCase) || Prefixes.Any(p => value.StartsWith(p, StringComparison.Ordinal))):
                names.Add(value);
                break;
        }
    }
}
