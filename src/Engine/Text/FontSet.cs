namespace Engine.Text;

/// <summary>A fallback face; <paramref name="Prefers"/> claims codepoints it should draw before earlier fallbacks.</summary>
public sealed record FontFallback(FontFace Face, Func<int, bool>? Prefers = null);

/// <summary>
/// The faces text is drawn with: a primary Latin face, an optional bold face, and fallbacks for codepoints the
/// primary lacks. Faces are addressed by index: 0 regular, then bold (when given), then the fallbacks in order.
/// </summary>
public sealed class FontSet
{
    public const int RegularFace = 0;

    private readonly FontFace[] faces;
    private readonly Func<int, bool>?[] prefers;
    private readonly int boldFace;
    private readonly float[] sizeScales;

    public FontSet(FontFace regular, FontFace? bold, IReadOnlyList<FontFallback> fallbacks)
    {
        faces = bold is null ? [regular, .. fallbacks.Select(f => f.Face)] : [regular, bold, .. fallbacks.Select(f => f.Face)];
        boldFace = bold is null ? RegularFace : 1;
        FallbackStart = bold is null ? 1 : 2;
        prefers = new Func<int, bool>?[faces.Length];
        for (int i = 0; i < fallbacks.Count; i++)
            prefers[FallbackStart + i] = fallbacks[i].Prefers;
        sizeScales = faces.Select(f => LineToEm(f) / LineToEm(regular)).ToArray();
    }

    // The rasteriser sizes a face by its line height (ascender - descender); this is that height in ems.
    private static float LineToEm(FontFace f) => (float)(f.Info.Ascender - f.Info.Descender) / Math.Max(1, f.Info.UnitsPerEm);

    /// <summary>Factor on the pixel size for a face so that its em is as large as the primary face's at that size.</summary>
    public float SizeScale(int face) => sizeScales[face];

    /// <summary>
    /// The shipped set: WenQuanYi Micro Hei draws Latin, Hangul and Chinese alike, so every script shares one
    /// design and size; DejaVu Sans stays as the fallback for the extended Latin letters it lacks.
    /// </summary>
    public static FontSet LoadDefault(string fontsDirectory) => new(
        FontFace.Load(Path.Combine(fontsDirectory, "WenQuanYiMicroHei.ttf")),
        null,
        [new FontFallback(FontFace.Load(Path.Combine(fontsDirectory, "DejaVuSans.ttf")))]);

    public static string DefaultDirectory => Path.Combine(AppContext.BaseDirectory, "content", "fonts");

    public IReadOnlyList<FontFace> Faces => faces;

    public FontFace this[int face] => faces[face];

    public FontFace Primary => faces[RegularFace];

    /// <summary>Index of the first fallback face.</summary>
    public int FallbackStart { get; }

    public static bool IsHangul(int cp) =>
        cp is >= 0xAC00 and <= 0xD7AF or >= 0x1100 and <= 0x11FF or >= 0x3130 and <= 0x318F or >= 0xA960 and <= 0xA97F or >= 0xD7B0 and <= 0xD7FF;

    /// <summary>The face that draws a codepoint: the (bold) primary when it has the glyph; else a fallback that
    /// prefers it and has it; else the first fallback that has it; else the primary (showing its missing-glyph box).</summary>
    public int Resolve(int codepoint, bool bold = false)
    {
        int first = bold ? boldFace : RegularFace;
        if (faces[first].HasGlyph(codepoint))
            return first;
        for (int i = FallbackStart; i < faces.Length; i++)
        {
            if (prefers[i]?.Invoke(codepoint) == true && faces[i].HasGlyph(codepoint))
                return i;
        }
        for (int i = FallbackStart; i < faces.Length; i++)
        {
            if (faces[i].HasGlyph(codepoint))
                return i;
        }
        return first;
    }
}
