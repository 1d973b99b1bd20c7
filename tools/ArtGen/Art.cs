using SkiaSharp;

namespace ArtGen;

/// <summary>One picture to paint: its name, size, pivot (pixels from the top-left corner) and painter.</summary>
internal sealed record Art(string Name, int Width, int Height, SKPoint Pivot, Action<SKCanvas> Draw)
{
    /// <summary>Other names that show the same rectangle.</summary>
    public List<string> Aliases { get; init; } = [];

    public static Art Centred(string name, int width, int height, Action<SKCanvas> draw) =>
        new(name, width, height, new SKPoint(width / 2f, height / 2f), draw);

    /// <summary>A picture that stands on its bottom edge (monsters, keepers, heroes).</summary>
    public static Art Standing(string name, int width, int height, Action<SKCanvas> draw) =>
        new(name, width, height, new SKPoint(width / 2f, height), draw);
}

/// <summary>An atlas page: pictures packed in rows, in the order given.</summary>
internal sealed record PageSpec(string Name, IReadOnlyList<Art> Items, int MaxWidth = 2048);

/// <summary>A painted page: its PNG bytes and where each picture landed.</summary>
internal sealed record PageResult(string Name, int Width, int Height, byte[] Png, IReadOnlyList<(Art Art, SKRectI Rect)> Placed);
