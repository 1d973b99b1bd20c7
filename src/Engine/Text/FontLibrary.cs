namespace Engine.Text;

/// <summary>A font set with one lazily built glyph atlas per face, and the metrics layout uses with it.</summary>
public sealed class FontLibrary : IDisposable
{
    public const int DefaultBaseSize = 48;

    private readonly GlyphAtlas[] atlases;

    public FontLibrary(FontSet fonts, int baseSize = DefaultBaseSize)
    {
        Fonts = fonts;
        Metrics = new FontSetMetrics(fonts);
        atlases = fonts.Faces.Select(f => new GlyphAtlas(f, baseSize)).ToArray();
        for (int cp = 0x20; cp < 0x7F; cp++)
        {
            Request(cp, bold: false);
            Request(cp, bold: true);
        }
    }

    /// <summary>The shipped fonts from content/fonts beside the program.</summary>
    public static FontLibrary LoadDefault() => new(FontSet.LoadDefault(FontSet.DefaultDirectory));

    public FontSet Fonts { get; }

    public ITextMetrics Metrics { get; }

    public GlyphAtlas Atlas(int face) => atlases[face];

    public TextLayoutResult Layout(string text, TextStyle style) => TextLayout.Layout(text, style, Metrics);

    /// <summary>Lays the text out again into <paramref name="reuse"/>, or into a new result when it is null.</summary>
    public TextLayoutResult Layout(ReadOnlySpan<char> text, TextStyle style, TextLayoutResult? reuse) =>
        TextLayout.Layout(text, style, Metrics, reuse);

    public void Request(int codepoint, bool bold = false) => atlases[Fonts.Resolve(codepoint, bold)].Request(codepoint);

    /// <summary>Asks for every character of some texts (a locale's whole table, say) so one rebuild covers them.</summary>
    public void Preload(IEnumerable<string> texts)
    {
        foreach (int cp in CodepointSet.FromTexts(texts))
            Request(cp);
    }

    /// <summary>Asks for the glyphs a laid-out text draws.</summary>
    public void Require(TextLayoutResult layout)
    {
        foreach (var q in layout.Quads)
            atlases[q.Face].Request(q.Codepoint);
    }

    /// <summary>Rebuilds the atlases that have new codepoints; returns how many were rebuilt. Needs a window.</summary>
    public int BuildPending()
    {
        int built = 0;
        foreach (var atlas in atlases)
        {
            if (atlas.BuildIfNeeded())
                built++;
        }
        return built;
    }

    public void Dispose()
    {
        foreach (var atlas in atlases)
            atlas.Dispose();
    }
}
