using Raylib_cs;

namespace Engine.Tweening;

/// <summary>Blends between values; the factor may leave 0..1 (overshooting eases, incremental loops).</summary>
public static class Lerp
{
    public static float Float(float a, float b, float t) => a + (b - a) * t;

    /// <summary>Channel by channel, rounded and held to 0..255.</summary>
    public static Color Color(Color a, Color b, float t) =>
        new(Channel(a.R, b.R, t), Channel(a.G, b.G, t), Channel(a.B, b.B, t), Channel(a.A, b.A, t));

    private static byte Channel(byte a, byte b, float t) => (byte)Math.Clamp(MathF.Round(a + (b - a) * t), 0f, 255f);
}
