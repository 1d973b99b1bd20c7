using System.Text;
using System.Text.Json;

namespace Engine.Prefs;

/// <summary>The JSON form of the preference store: {"Key": {"int": 1}, "Other": {"float": 0.5}, "Name": {"text": "ko"}}.</summary>
internal static class PreferencesFile
{
    public static string Write(IEnumerable<KeyValuePair<string, PrefValue>> entries)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            foreach (var (key, value) in entries)
            {
                json.WriteStartObject(key);
                switch (value.Kind)
                {
                    case PrefKind.Int:
                        json.WriteNumber("int", value.Int);
                        break;
                    case PrefKind.Float:
                        json.WriteNumber("float", value.Float);
                        break;
                    default:
                        json.WriteString("text", value.Text);
                        break;
                }
                json.WriteEndObject();
            }
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray()) + "\n";
    }

    /// <summary>
    /// Reads the entries; an entry without a readable value (a float beyond the float range, a text where a number
    /// belongs) is left out and named in <paramref name="faults"/>. Throws <see cref="JsonException"/> or
    /// <see cref="FormatException"/> when the file is not a JSON object at all.
    /// </summary>
    public static List<KeyValuePair<string, PrefValue>> Read(string text, List<PrefFault> faults)
    {
        var result = new List<KeyValuePair<string, PrefValue>>();
        using var doc = JsonDocument.Parse(text);
        if (doc.RootElement.ValueKind != JsonValueKind.Object)
            throw new FormatException("the preferences file does not hold a JSON object");
        foreach (var entry in doc.RootElement.EnumerateObject())
        {
            if (ReadValue(entry.Value) is { } value)
                result.Add(new(entry.Name, value));
            else
                faults.Add(new PrefFault(entry.Name, $"{Shorten(entry.Value.GetRawText())} is no readable value"));
        }
        return result;
    }

    private static PrefValue? ReadValue(JsonElement element)
    {
        if (element.ValueKind != JsonValueKind.Object)
            return null;
        foreach (var field in element.EnumerateObject())
        {
            switch (field.Name)
            {
                case "int" when field.Value.ValueKind == JsonValueKind.Number && field.Value.TryGetInt32(out int i):
                    return PrefValue.Of(i);
                case "float" when field.Value.ValueKind == JsonValueKind.Number && field.Value.TryGetSingle(out float f) && float.IsFinite(f):
                    return PrefValue.Of(f);
                case "text" when field.Value.ValueKind == JsonValueKind.String:
                    return PrefValue.Of(field.Value.GetString()!);
            }
        }
        return null;
    }

    private static string Shorten(string raw)
    {
        raw = string.Join(' ', raw.Split((char[])['\n', '\r', '\t'], StringSplitOptions.RemoveEmptyEntries));
        return raw.Length <= 40 ? raw : raw[..37] + "...";
    }
}

/// <summary>A stored preference that was dropped when the file was read, and why.</summary>
public readonly record struct PrefFault(string Key, string Reason);
