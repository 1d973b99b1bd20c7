namespace Engine.Art;

/// <summary>The kinds of picture a missing name stands in for, told apart by the path's first part.</summary>
public enum PlaceholderKind
{
    Icon,
    Card,
    Monster,
    Portrait,
    Background,
}

public static class PlaceholderKinds
{
    public static PlaceholderKind Of(string path) => path.Split('/')[0] switch
    {
        "CardCharImg" => PlaceholderKind.Card,
        "MonsterCharImg" => PlaceholderKind.Monster,
        "NpcCharImg" or "Heroes" => PlaceholderKind.Portrait,
        "Background" or "MapDeco" or "CutScene" => PlaceholderKind.Background,
        _ => path.StartsWith("cutscene_", StringComparison.Ordinal) ? PlaceholderKind.Background : PlaceholderKind.Icon,
    };

    /// <summary>The placeholder's size in pixels, near the size the views draw that kind.</summary>
    public static (int Width, int Height) Size(PlaceholderKind kind) => kind switch
    {
        PlaceholderKind.Card => (180, 250),
        PlaceholderKind.Monster => (200, 220),
        PlaceholderKind.Portrait => (240, 360),
        PlaceholderKind.Background => (320, 180),
        _ => (64, 64),
    };

    /// <summary>Where the placeholder is anchored: monsters and portraits stand on their bottom edge.</summary>
    public static System.Numerics.Vector2 Pivot(PlaceholderKind kind)
    {
        var (w, h) = Size(kind);
        return kind is PlaceholderKind.Monster or PlaceholderKind.Portrait ? new(w / 2f, h) : new(w / 2f, h / 2f);
    }

    /// <summary>RGBA pixels: a dark panel with a bright border and a cross, coloured by kind, so a gap is plain to see.</summary>
    public static byte[] Pixels(PlaceholderKind kind)
    {
        var (w, h) = Size(kind);
        (byte R, byte G, byte B) line = kind switch
        {
            PlaceholderKind.Card => (0xF0, 0xA0, 0x40),
            PlaceholderKind.Monster => (0xE0, 0x40, 0x40),
            PlaceholderKind.Portrait => (0x60, 0xC0, 0xE0),
            PlaceholderKind.Background => (0x90, 0x70, 0xD0),
            _ => (0xFF, 0x40, 0xC0),
        };
        var pixels = new byte[w * h * 4];
        int border = Math.Max(2, Math.Min(w, h) / 24);
        for (int y = 0; y < h; y++)
        {
            for (int x = 0; x < w; x++)
            {
                float u = (float)x / w, v = (float)y / h;
                bool edge = x < border || y < border || x >= w - border || y >= h - border;
                bool cross = MathF.Abs(u - v) * Math.Min(w, h) < border * 0.75f || MathF.Abs(u + v - 1) * Math.Min(w, h) < border * 0.75f;
                var (r, g, b) = edge || cross ? line : ((byte)0x18, (byte)0x14, (byte)0x20);
                int i = (y * w + x) * 4;
                pixels[i] = r;
                pixels[i + 1] = g;
                pixels[i + 2] = b;
                pixels[i + 3] = 0xFF;
            }
        }
        return pixels;
    }
}
