using System.Text.Json;
using System.Text.Json.Nodes;

namespace Engine.CutScene;

/// <summary>A cut-scene: tracks of clips over a length of time, with markers on its marker track.</summary>
public sealed class CutSceneAsset
{
    public double Duration { get; set; }

    public List<TrackData> Tracks { get; set; } = [];

    /// <summary>The markers of the first marker track, in track order; none without one.</summary>
    public IReadOnlyList<MarkerData> Markers => Tracks.FirstOrDefault(t => t.Type == TrackTypes.Marker)?.Markers ?? [];

    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// <exception cref="JsonException">The text is not a cut-scene.</exception>
    public static CutSceneAsset Parse(string json)
    {
        var asset = JsonSerializer.Deserialize<CutSceneAsset>(json, Options) ?? throw new JsonException("empty cut-scene");
        foreach (var track in asset.Tracks)
        {
            if (!TrackTypes.IsKnown(track.Type))
                throw new JsonException($"unknown track type \"{track.Type}\" on track \"{track.Name}\"");
            track.Clips.Sort((a, b) => a.Start.CompareTo(b.Start));
        }
        return asset;
    }
}

/// <summary>One track: its type, the object it drives (a node path below the player), its clips and markers.</summary>
public sealed class TrackData
{
    public string Type { get; set; } = "";

    public string Name { get; set; } = "";

    public string? Binding { get; set; }

    public List<ClipData> Clips { get; set; } = [];

    /// <summary>Points in time of a marker or signal track; each may name a signal to send as it is passed.</summary>
    public List<MarkerData> Markers { get; set; } = [];
}

/// <summary>A clip: its place in time, how long it blends in and out, and the values its track reads.</summary>
public sealed class ClipData
{
    public double Start { get; set; }

    public double Duration { get; set; }

    public double BlendIn { get; set; }

    public double BlendOut { get; set; }

    public JsonObject Values { get; set; } = [];

    public double End => Start + Duration;

    /// <summary>0 outside the clip, rising over the blend-in, 1 in the middle, falling over the blend-out.</summary>
    public float Weight(double time)
    {
        if (time < Start || time > End || Duration <= 0)
            return 0;
        double w = 1;
        if (BlendIn > 0)
            w = Math.Min(w, (time - Start) / BlendIn);
        if (BlendOut > 0)
            w = Math.Min(w, (End - time) / BlendOut);
        return (float)Math.Clamp(w, 0, 1);
    }

    public string? Text(string key) => Values[key]?.GetValue<string>();

    public double Number(string key, double fallback) => Values[key] is JsonValue v && v.TryGetValue(out double d) ? d : fallback;
}

/// <summary>A named point in time; <see cref="Signal"/> is what the player sends as it passes.</summary>
public sealed class MarkerData
{
    public double Time { get; set; }

    public string Name { get; set; } = "";

    public string? Signal { get; set; }
}
