namespace Engine.Audio;

/// <summary>Reads the native audio probe's messages down to the one-line reason sound is off.</summary>
public static class AudioProbe
{
    /// <summary>The audio library's own complaint, with the sound system's cause when it gave one.</summary>
    public static string Reason(string probe)
    {
        var lines = probe.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        string what = lines.LastOrDefault(l => l.StartsWith("WARNING: AUDIO:", StringComparison.Ordinal)) is { } warning
            ? warning["WARNING: AUDIO:".Length..].Trim()
            : "the audio device could not be opened";
        if (what.Length > 0)
            what = char.ToLowerInvariant(what[0]) + what[1..];
        string? cause = lines.Any(l => l.Contains("cannot find card", StringComparison.Ordinal)) ? "no sound card was found"
            : lines.Any(l => l.Contains("Connection refused", StringComparison.Ordinal)) ? "the sound server refused the connection"
            : null;
        return cause is null ? what : $"{what} ({cause})";
    }
}
