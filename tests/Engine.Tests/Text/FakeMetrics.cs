using Engine.Text;

namespace Engine.Tests.Text;

/// <summary>Latin characters are half the size wide, CJK characters a full size; faces 0 regular, 1 bold, 2 CJK.</summary>
public sealed class FakeMetrics : ITextMetrics
{
    public const int Regular = 0, Bold = 1, Cjk = 2;

    public GlyphMetrics Glyph(int codepoint, float size, bool bold)
    {
        bool cjk = IsCjk(codepoint);
        int face = cjk ? Cjk : bold ? Bold : Regular;
        return new GlyphMetrics(face, cjk ? size : size / 2, size * 0.8f, size);
    }

    public LineMetrics Line(float size) => new(size * 0.8f, size * 0.2f, 0);

    private static bool IsCjk(int cp) => cp is >= 0x3000 and <= 0x9FFF or >= 0xAC00 and <= 0xD7AF or >= 0xFF00 and <= 0xFFEF;
}
