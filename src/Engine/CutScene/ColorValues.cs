/*
 * Converts colours between hex text, float vectors that mixers can blend, and Raylib's byte
 * colours.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Raylib_cs;

namespace Engine.CutScene;

/// <summary>Colours as 0..1 components, read from clip values written as "#RRGGBB" or "#RRGGBBAA".</summary>
public static class ColorValues
{
    /// <summary>
    /// The fallback covers a missing key and text that does not parse; a value that is not a string
    /// throws.
    /// </summary>
    public static Vector4 Read(JsonObject values, string key, Vector4 fallback) =>
        values[key]?.GetValue<string>() is { } text && TryParse(text, out var c) ? c : fallback;

    public static bool TryParse(string text, out Vector4 color)
    {
        color = default;
        var hex = text.TrimStart('#');
        if (hex.Length is not (6 or 8) || !uint.TryParse(hex, System.Globalization.NumberStyles.HexNumber, null, out uint v))
            return false;
        // Six digits gain an opaque alpha byte so both forms unpack alike: FF8000 becomes
        // FF8000FF.
        if (hex.Length == 6)
            v = (v << 8) | 0xFF;
        color = new Vector4((v >> 24) / 255f, ((v >> 16) & 0xFF) / 255f, ((v >> 8) & 0xFF) / 255f, (v & 0xFF) / 255f);
        return true;
    }

    /// <summary>
    /// Rounding instead of truncating lets each byte survive FromColor and back; the clamp keeps
    /// the cast in range.
    /// </summary>
    public static Color ToColor(Vector4 c) => new(
        (byte)Math.Round(Math.Clamp(c.X, 0, 1) * 255), (byte)Math.Round(Math.Clamp(c.Y, 0, 1) * 255),
        (byte)Math.Round(Math.Clamp(c.Z, 0, 1) * 255), (byte)Math.Round(Math.Clamp(c.W, 0, 1) * 255));

    public static Vector4 FromColor(Color c) => new(c.R / 255f, c.G / 255f, c.B / 255f, c.A / 255f);
}
