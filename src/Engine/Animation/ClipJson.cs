/*
 * Builds an AnimationClip from JSON text: Parse reads curves and events first, because a missing
 * length is derived from them, and Curve turns raw key arrays into keyframes with tangents.
 * ClipLoader hands file text to Parse.
 */
using System.Text.Json;
using Engine.Resources;
using Engine.Tweening;

namespace Engine.Animation;

/// <summary>
/// Clips as JSON: {"name", "length", "wrap": "Once"|"Loop"|"PingPong", "curves": [{"path", "property",
/// "keys": [[time, value, in?, out?], ...]}], "events": [{"time", "function", "float"?, "int"?, "text"?}]}.
/// Keys without tangents get the slope between their neighbours (flat at the ends).
/// </summary>
public static class ClipJson
{
    /// <summary>
    /// A curve without "keys" or an event without "time" throws KeyNotFoundException, while missing
    /// lists count as empty.
    /// </summary>
    public static AnimationClip Parse(string json, string fallbackName = "")
    {
        using var doc = JsonDocument.Parse(json);
        var root = doc.RootElement;
        string name = root.TryGetProperty("name", out var n) ? n.GetString() ?? fallbackName : fallbackName;
        var curves = new List<ClipCurve>();
        if (root.TryGetProperty("curves", out var cs))
            foreach (var c in cs.EnumerateArray())
                curves.Add(new ClipCurve(Text(c, "path"), Text(c, "property"), Curve(c.GetProperty("keys"))));
        var events = new List<ClipEvent>();
        if (root.TryGetProperty("events", out var es))
            foreach (var e in es.EnumerateArray())
                events.Add(new ClipEvent(e.GetProperty("time").GetSingle(), Text(e, "function"),
                    e.TryGetProperty("float", out var f) ? f.GetSingle() : 0f,
                    e.TryGetProperty("int", out var i) ? i.GetInt32() : 0,
                    e.TryGetProperty("text", out var t) ? t.GetString() : null));
        // Without a length, the latest curve end or event time is used: curves ending at 1.2 and
        // an event at 1.5 give 1.5, and an empty clip gives 0.
        float length = root.TryGetProperty("length", out var l) ? l.GetSingle()
            : curves.Select(c => c.Curve.EndTime).Concat(events.Select(e => e.Time)).DefaultIfEmpty(0f).Max();
        // Case is ignored and JSON null means Once, but an unknown name throws ArgumentException.
        var wrap = root.TryGetProperty("wrap", out var w) ? Enum.Parse<ClipWrap>(w.GetString() ?? "Once", ignoreCase: true) : ClipWrap.Once;
        return new AnimationClip(name, length, wrap, curves, events);
    }

    private static string Text(JsonElement e, string key) => e.TryGetProperty(key, out var v) ? v.GetString() ?? "" : "";

    private static AnimationCurve Curve(JsonElement keys)
    {
        // Sorting by time comes first because slopes use array neighbours; keys with equal times
        // keep their file order.
        var raw = keys.EnumerateArray().Select(k => k.EnumerateArray().Select(x => x.GetSingle()).ToArray()).OrderBy(k => k[0]).ToArray();
        var frames = new Keyframe[raw.Length];
        for (int i = 0; i < raw.Length; i++)
        {
            var k = raw[i];
            float slope = 0f;
            // Keys (0,0), (1,5), (2,4) give the middle one (4-0)/(2-0) = 2. The 1e-6 floor
            // prevents division by zero when both neighbours share a time.
            if (i > 0 && i < raw.Length - 1)
                slope = (raw[i + 1][1] - raw[i - 1][1]) / MathF.Max(1e-6f, raw[i + 1][0] - raw[i - 1][0]);
            // A lone in tangent also serves as the out tangent: [1, 5, 3] gets 3 on both sides.
            frames[i] = new Keyframe(k[0], k[1], k.Length > 2 ? k[2] : slope, k.Length > 3 ? k[3] : k.Length > 2 ? k[2] : slope);
        }
        return new AnimationCurve(frames);
    }
}

/// <summary>Loads clips from JSON files; a clip without a name takes its file's.</summary>
public sealed class ClipLoader : ResourceLoader<AnimationClip>
{
    public override IReadOnlyList<string> Extensions { get; } = [".json"];

    public override AnimationClip Load(string file, string path, ResourceCache cache) =>
        ClipJson.Parse(File.ReadAllText(file), Path.GetFileNameWithoutExtension(file));
}
