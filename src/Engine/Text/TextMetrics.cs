namespace Engine.Text;

/// <summary>
/// How one codepoint sits in a line: the face that draws it, its pen advance, the height of its cell top above the
/// baseline, and the pixel size to draw it at (a fallback face may draw larger or smaller so its em matches the primary's).
/// </summary>
public readonly record struct GlyphMetrics(int Face, float Advance, float Ascent, float Size);

/// <summary>Vertical line measures at one size, all positive.</summary>
public readonly record struct LineMetrics(float Ascent, float Descent, float Gap)
{
    public float Height => Ascent + Descent + Gap;
}

/// <summary>Glyph and line measures for layout; lets layout run without fonts or a window.</summary>
public interface ITextMetrics
{
    GlyphMetrics Glyph(int codepoint, float size, bool bold);

    LineMetrics Line(float size);
}

/// <summary>Measures from the faces of a <see cref="FontSet"/>; line measures come from the primary face.</summary>
public sealed class FontSetMetrics(FontSet fonts) : ITextMetrics
{
    public FontSet Fonts => fonts;

    public GlyphMetrics Glyph(int codepoint, float size, bool bold)
    {
        int face = fonts.Resolve(codepoint, bold);
        var f = fonts[face];
        float drawSize = size * fonts.SizeScale(face);
        return new GlyphMetrics(face, f.Advance(codepoint, drawSize), f.Ascent(drawSize), drawSize);
    }

    public LineMetrics Line(float size)
    {
        var p = fonts.Primary;
        return new LineMetrics(p.Ascent(size), p.Descent(size), p.LineGap(size));
    }
}
