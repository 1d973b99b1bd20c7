using Engine.Text;

namespace Engine.Tests.Text;

public class FontSetTests
{
    private static readonly Lazy<FontSet> Shipped = new(() => FontSet.LoadDefault(FontSet.DefaultDirectory));

    [Theory]
    [InlineData('A', false, 0)]
    [InlineData('é', false, 0)]
    [InlineData('A', true, 1)]
    [InlineData('7', true, 1)]
    [InlineData('가', false, 3)]
    [InlineData('힣', true, 3)]
    [InlineData('시', false, 3)]
    [InlineData('中', false, 2)]
    [InlineData('币', true, 2)]
    [InlineData('。', false, 2)]
    [InlineData(0x10FFFD, false, 0)]
    [InlineData(0x10FFFD, true, 1)]
    public void Each_codepoint_goes_to_the_first_face_that_has_it(int codepoint, bool bold, int expectedFace)
    {
        Assert.Equal(expectedFace, Shipped.Value.Resolve(codepoint, bold));
    }

    [Fact]
    public void Ideographs_the_hangul_face_also_has_stay_with_the_chinese_face()
    {
        var fonts = Shipped.Value;
        Assert.True(fonts[3].HasGlyph('中'));
        Assert.Equal(2, fonts.Resolve('中'));
        Assert.False(fonts[2].HasGlyph('시'));
    }

    [Fact]
    public void The_shipped_faces_cover_every_character_of_the_shipped_tables()
    {
        var fonts = Shipped.Value;
        var loc = Engine.Localization.Localizer.FromDirectory(Engine.Localization.Localizer.DefaultDirectory);
        foreach (var locale in Engine.Localization.LocaleChooser.Supported)
        {
            loc.SelectLocale(locale);
            foreach (int cp in CodepointSet.FromTexts(loc.Table.Values))
                Assert.True(fonts.Faces.Any(f => f.HasGlyph(cp)), $"no face draws U+{cp:X4} of {locale}");
        }
    }

    [Fact]
    public void Measures_come_from_the_font_files()
    {
        var metrics = new FontSetMetrics(Shipped.Value);
        var w = metrics.Glyph('W', 40, false);
        var i = metrics.Glyph('i', 40, false);
        var han = metrics.Glyph('中', 40, false);
        Assert.True(w.Advance > i.Advance * 2);
        Assert.Equal(2, han.Face);
        // Droid's line is taller per em than DejaVu's, so its glyphs are drawn larger to match the Latin em.
        Assert.Equal(40f * (335f / 256f) / (2384f / 2048f), han.Size, 3);
        Assert.Equal(han.Size * 256f / 335f, han.Advance, 2);
        Assert.Equal(40f, w.Size);
        var line = metrics.Line(40);
        Assert.Equal(40f, line.Ascent + line.Descent, 3);
        Assert.InRange(line.Ascent, 28f, 35f);
    }

    [Fact]
    public void A_file_that_is_not_a_font_is_a_format_error()
    {
        Assert.Throws<FormatException>(() => TrueTypeInfo.Parse([1, 2, 3]));
        Assert.Throws<FormatException>(() => TrueTypeInfo.Parse(new byte[64]));
    }
}
