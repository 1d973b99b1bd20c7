/*
 * Checks face lookup, character coverage and measurements against the fonts loaded from the
 * default directory, and the error for bytes that are not a font. The tests that need real faces
 * share one lazily loaded FontSet, so they must only read from it.
 */
using Engine.Text;

namespace Engine.Tests.Text;

public class FontSetTests
{
    /// <summary>
    /// Static because xUnit makes a new class instance for each test; the files are read once, on
    /// first use.
    /// </summary>
    private static readonly Lazy<FontSet> Shipped = new(() => FontSet.LoadDefault(FontSet.DefaultDirectory));

    [Theory]
    [InlineData('A', false, 0)]
    [InlineData('é', false, 0)]
    [InlineData('A', true, 0)]
    [InlineData('가', false, 0)]
    [InlineData('힣', true, 0)]
    [InlineData('中', false, 0)]
    [InlineData('币', true, 0)]
    [InlineData('。', false, 0)]
    [InlineData('ƀ', false, 1)]
    [InlineData(0x10FFFD, false, 0)]
    [InlineData(0x10FFFD, true, 0)]
    public void Each_codepoint_goes_to_the_first_face_that_has_it(int codepoint, bool bold, int expectedFace)
    {
        Assert.Equal(expectedFace, Shipped.Value.Resolve(codepoint, bold));
    }

    [Fact]
    public void The_shipped_faces_cover_every_character_of_the_shipped_tables()
    {
        var fonts = Shipped.Value;
        var loc = Engine.Localization.Localizer.FromDirectory(Engine.Localization.Localizer.DefaultDirectory);
        foreach (var locale in Engine.Localization.LocaleChooser.Supported)
        {
            // The locale must be selected before Table is read, or the texts checked would not be
            // those of the locale named in the failure message.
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
        var hangul = metrics.Glyph('한', 40, false);
        // A fixed-width face would give equal advances here.
        Assert.True(w.Advance > i.Advance * 2);
        // One face draws every script, at the size asked for.
        Assert.Equal(0, han.Face);
        Assert.Equal(40f, han.Size);
        Assert.Equal(han.Advance, hangul.Advance, 2);
        Assert.Equal(40f, w.Size);
        var line = metrics.Line(40);
        // Ascent and descent together fill exactly the requested size, with the ascent taking 70
        // to 87.5 percent of it.
        Assert.Equal(40f, line.Ascent + line.Descent, 3);
        Assert.InRange(line.Ascent, 28f, 35f);
    }

    [Fact]
    public void A_file_that_is_not_a_font_is_a_format_error()
    {
        // Three bytes cannot hold even the 12-byte header, while 64 zero bytes are long enough but
        // describe no font; both must end in the same exception type.
        Assert.Throws<FormatException>(() => TrueTypeInfo.Parse([1, 2, 3]));
        Assert.Throws<FormatException>(() => TrueTypeInfo.Parse(new byte[64]));
    }
}
