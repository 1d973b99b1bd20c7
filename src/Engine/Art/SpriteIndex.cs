using System.Text.Json;
using System.Text.Json.Serialization;

namespace Engine.Art;

/// <summary>
/// The art index: atlas pages by name and every picture name with its page, rectangle and pivot.
/// A sheet (a monster's frames, a theme's layers) is the pictures named "sheet/frame".
/// </summary>
public sealed class SpriteIndex
{
    [JsonPropertyName("atlases")]
    public Dictionary<string, AtlasPage> Atlases { get; init; } = [];

    [JsonPropertyName("sprites")]
    public Dictionary<string, SpriteEntry> Sprites { get; init; } = [];

    public static SpriteIndex Parse(string json) =>
        JsonSerializer.Deserialize<SpriteIndex>(json) ?? throw new JsonException("the art index is empty");

    public string ToJson() => JsonSerializer.Serialize(this, new JsonSerializerOptions { WriteIndented = false });
}

/// <param name="File">The page's picture under the content folder, without extension (such as "Art/cards0").</param>
public sealed record AtlasPage(
    [property: JsonPropertyName("file")] string File,
    [property: JsonPropertyName("w")] int Width,
    [property: JsonPropertyName("h")] int Height);

/// <param name="Rect">x, y, width, height in the page's pixels.</param>
/// <param name="Pivot">x, y in pixels from the rectangle's top-left corner.</param>
public sealed record SpriteEntry(
    [property: JsonPropertyName("a")] string Atlas,
    [property: JsonPropertyName("r")] int[] Rect,
    [property: JsonPropertyName("p")] float[] Pivot);
