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

    /// <summary>Reads the entries; throws <see cref="JsonException"/> or <see cref="FormatException"/> on a damaged file.</summary>
    public static List<KeyValuePair<string, PrefValue>> Read(string text)
    {
        var result = new List<KeyValuePair<string, PrefValue>>();
        using var doc = JsonDocument.Parse(text);
        if (doc.RootElement.ValueKind != JsonValueKind.Object)
            throw new FormatException("the preferences file does not hold a JSON object");
        foreach (var entry in doc.RootElement.EnumerateObject())
            result.Add(new(entry.Name, ReadValue(entry.Name, entry.Value)));
        return result;
    }

    private static PrefValue ReadValue(string key, JsonElement element)
    {
        if (element.ValueKind == JsonValueKind.Object)
        {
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
        }
        throw new FormatException($"the preference \"{key}\" has no readable value");
    }
}
