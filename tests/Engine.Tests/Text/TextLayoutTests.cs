using Engine.Text;
using Raylib_cs;

namespace Engine.Tests.Text;

public class TextLayoutTests
{
    private static readonly FakeMetrics Metrics = new();

    /// <summary>
    /// Size and MaxWidth always come from the parameters; values set for them in a passed style are
    /// overwritten by the copy.
    /// </summary>
    private static TextLayoutResult Lay(string text, float size = 10, float maxWidth = float.PositiveInfinity, TextStyle? style = null)
        => TextLayout.Layout(text, (style ?? new TextStyle()) with { Size = size, MaxWidth = maxWidth }, Metrics);

    // Each line as the source text from its first to its last drawn character.
    private static string Lines(string text, TextLayoutResult r) => string.Join("|", r.Lines.Select(l =>
    {
        // An empty line, such as the one after a closing break, has no first or last quad to look
        // up.
        if (l.QuadCount == 0)
            return "";
        var first = r.Quads[l.FirstQuad];
        var last = r.Quads[l.FirstQuad + l.QuadCount - 1];
        // SourceIndex counts UTF-16 units, so an astral character must add two. Spaces have no
        // quads: those inside a line show up through the slice, those at its end are left out.
        int end = last.SourceIndex + char.ConvertFromUtf32(last.Codepoint).Length;
        return text[first.SourceIndex..end];
    }));

    /// <summary>
    /// Latin words move whole: "aaa bbb" is 35 wide, so it fits at 35 and breaks at 34. A word
    /// wider than the line is cut, ten letters at width 22 giving 4, 4 and 2, and a line takes at
    /// least one character even at width 1. Spaces at a break vanish. A width of 0 means no
    /// wrapping, as infinity does.
    /// </summary>
    [Theory]
    [InlineData("aaa bbb ccc", 40, "aaa bbb|ccc")]
    [InlineData("aaa bbb ccc", 35, "aaa bbb|ccc")]
    [InlineData("aaa bbb ccc", 34, "aaa|bbb|ccc")]
    [InlineData("aaa    bbb", 20, "aaa|bbb")]
    [InlineData("aaaaaaaaaa", 22, "aaaa|aaaa|aa")]
    [InlineData("a", 1, "a")]
    [InlineData("가나다라마바", 35, "가나다|라마바")]
    [InlineData("전투에서 승리", 45, "전투에서|승리")]
    [InlineData("가나 다라마", 40, "가나|다라마")]
    [InlineData("적에게 피해를 줍니다", 75, "적에게 피해를|줍니다")]
    [InlineData("적에게 피해를 줍니다", 60, "적에게|피해를|줍니다")]
    [InlineData("HP를 10 회복합니다", 60, "HP를 10|회복합니다")]
    [InlineData("승리했다. 다음", 55, "승리했다.|다음")]
    [InlineData("가나다라마바사 아", 35, "가나다|라마바|사 아")]
    [InlineData("中文测。", 35, "中文|测。")]
    [InlineData("（中文）测", 35, "（中|文）测")]
    [InlineData("Hello 世界你好", 50, "Hello 世界|你好")]
    [InlineData("造成伤害，然后", 55, "造成伤害，|然后")]
    [InlineData("使用Fire卡牌", 35, "使用|Fire卡|牌")]
    [InlineData("Deal damage to all foes", 60, "Deal damage|to all foes")]
    [InlineData("Win 3 battles.", float.PositiveInfinity, "Win 3 battles.")]
    [InlineData("Win 3 battles.", 0, "Win 3 battles.")]
    public void Wraps_words_whole_and_cjk_per_character(string text, float width, string expected)
    {
        // Korean words break at spaces while they fit on a line: "가나 다라마" at 40 has room for 다 but
        // moves the whole word. Only a word too wide for a line is split by character. Chinese
        // breaks between characters, but a closing mark may not start a line, so 测 moves down with
        // its full stop and 文 with its bracket.
        Assert.Equal(expected, Lines(text, Lay(text, 10, width)));
    }

    /// <summary>
    /// A carriage return and newline pair counts as one break, and a break at the end of the text
    /// still opens an empty line.
    /// </summary>
    [Theory]
    [InlineData("a<br>b\nc", "a|b|c", 3)]
    [InlineData("a<BR>b", "a|b", 2)]
    [InlineData("a<br>", "a|", 2)]
    [InlineData("a<br><br>b", "a||b", 3)]
    [InlineData("a\r\nb", "a|b", 2)]
    public void Hard_breaks_start_new_lines(string text, string expected, int lines)
    {
        var r = Lay(text);
        Assert.Equal(expected, Lines(text, r));
        Assert.Equal(lines, r.Lines.Count);
        // Empty lines keep the full height of 10, so two breaks in a row leave a visible gap.
        Assert.Equal(lines * 10f, r.Height);
    }

    [Fact]
    public void Size_percent_scales_from_the_base_size_and_characters_share_the_baseline()
    {
        var r = Lay("A<size=50%>B<size=150%>C</size>D</size>E", 20);
        // Percentages refer to the base size of 20, not to the enclosing tag: 150% inside 50%
        // gives 30, not 15. Each closing tag returns to the size before it.
        Assert.Equal([20f, 10f, 30f, 10f, 20f], r.Quads.Select(q => q.Size));
        // Each advance is half the character's own size: 10, 5, 15, 5 and 10, which add up to the
        // width of 45.
        Assert.Equal([0f, 10f, 15f, 30f, 35f], r.Quads.Select(q => q.X));
        float baseline = r.Lines[0].Baseline;
        // The largest character sets the line: 0.8 of 30 puts the baseline at 24, and smaller
        // characters are lowered to meet it.
        Assert.Equal(24f, baseline);
        Assert.All(r.Quads, q => Assert.Equal(baseline, q.Y + q.Size * 0.8f, 3));
        Assert.Equal(30f, r.Lines[0].Height);
        Assert.Equal(45f, r.Width);
    }

    [Fact]
    public void The_achievement_toast_text_puts_a_smaller_second_line_under_the_first()
    {
        var r = Lay("Veteran<br><size=75%>Win 10 battles.</size>", 40);
        Assert.Equal(2, r.Lines.Count);
        Assert.Equal(40f, r.Lines[1].Y);
        Assert.All(r.Quads.Where(q => q.Line == 1), q => Assert.Equal(30f, q.Size));
        // The first line is 40 high and the second, at 75 percent, 30.
        Assert.Equal(70f, r.Height);
    }

    /// <summary>
    /// A bare number or one with px is an absolute size; the quoted 200% still scales the base of
    /// 10.
    /// </summary>
    [Theory]
    [InlineData("<size=30>X", 30f)]
    [InlineData("<size=12px>X", 12f)]
    [InlineData("<size=\"200%\">X", 20f)]
    public void Absolute_and_quoted_sizes(string text, float expected)
    {
        Assert.Equal(expected, Lay(text).Quads.Single(q => q.Codepoint == 'X').Size);
    }

    [Fact]
    public void Colour_tags_nest_and_restore()
    {
        var r = Lay("<color=#FF8000>a<color=red>b</color>c</color>d", style: new TextStyle { Color = Color.Gray });
        // Closing red brings back the orange around it, and closing orange brings back the colour
        // of the style.
        Assert.Equal([new Color(255, 128, 0, 255), new Color(255, 0, 0, 255), new Color(255, 128, 0, 255), Color.Gray],
            r.Quads.Select(q => q.Color));
    }

    /// <summary>
    /// Short forms double each digit, so 8 becomes 0x88. Without alpha digits the colour is opaque,
    /// and names may be quoted and in any case.
    /// </summary>
    [Theory]
    [InlineData("#00000000", 0, 0, 0, 0)]
    [InlineData("#12345678", 0x12, 0x34, 0x56, 0x78)]
    [InlineData("#4B0000", 0x4B, 0, 0, 255)]
    [InlineData("#F80", 255, 0x88, 0, 255)]
    [InlineData("#F808", 255, 0x88, 0, 0x88)]
    [InlineData("yellow", 255, 255, 0, 255)]
    [InlineData("\"White\"", 255, 255, 255, 255)]
    public void Colour_values(string value, int r, int g, int b, int a)
    {
        var quad = Lay($"<color={value}>x</color>").Quads.Single();
        Assert.Equal(new Color(r, g, b, a), quad.Color);
    }

    /// <summary>
    /// An unknown tag, or a known one with a bad value, stays as visible text, whereas a stray
    /// closing tag of a known kind is swallowed.
    /// </summary>
    [Theory]
    [InlineData("<color=nope>x", "<color=nope>x")]
    [InlineData("<i>x</i>", "<i>x</i>")]
    [InlineData("a < b > c", "a<b>c")]
    [InlineData("</color></size></b>x", "x")]
    [InlineData("<size=-5>x", "<size=-5>x")]
    [InlineData("<color=#GG0000>x", "<color=#GG0000>x")]
    public void Unknown_or_malformed_tags_show_as_written(string text, string visible)
    {
        // VisibleText leaves out spaces, which is why "a < b > c" comes back closed up.
        Assert.Equal(visible, Lay(text).VisibleText);
    }

    [Fact]
    public void Rich_text_can_be_switched_off()
    {
        Assert.Equal("<b>x</b>", Lay("<b>x</b>", style: new TextStyle { RichText = false }).VisibleText);
    }

    [Fact]
    public void Bold_picks_the_bold_face_for_latin_only()
    {
        var r = Lay("<b>B中</b>n");
        // The fake metrics ignore bold for CJK, so 中 keeps its face inside the tag, and n shows
        // that bold ends with it.
        Assert.Equal([FakeMetrics.Bold, FakeMetrics.Cjk, FakeMetrics.Regular], r.Quads.Select(q => q.Face));
    }

    /// <summary>
    /// The text is 10 wide, which leaves 90 of the 100 to share out.
    /// </summary>
    [Theory]
    [InlineData(TextAlign.Left, 0f)]
    [InlineData(TextAlign.Center, 45f)]
    [InlineData(TextAlign.Right, 90f)]
    public void Lines_align_inside_the_wrap_width(TextAlign align, float x)
    {
        var r = Lay("ab", maxWidth: 100, style: new TextStyle { Align = align });
        Assert.Equal(x, r.Lines[0].X);
        Assert.Equal(x, r.Quads[0].X);
    }

    [Fact]
    public void Without_a_wrap_width_lines_align_to_the_widest_line()
    {
        var r = Lay("a<br>bbb", style: new TextStyle { Align = TextAlign.Center });
        // The widest line is 15, so the 5-wide one is moved in by half of the remaining 10.
        Assert.Equal([5f, 0f], r.Lines.Select(l => l.X));
        Assert.Equal(15f, r.Width);
    }

    [Theory]
    [InlineData(VerticalAlign.Top, 0f)]
    [InlineData(VerticalAlign.Middle, 40f)]
    [InlineData(VerticalAlign.Bottom, 80f)]
    public void Lines_align_vertically_in_a_box(VerticalAlign align, float y)
    {
        var r = Lay("x", 20, style: new TextStyle { BoxHeight = 100, VerticalAlign = align });
        Assert.Equal(y, r.Lines[0].Y);
        Assert.Equal(y, r.Quads[0].Y);
    }

    [Fact]
    public void Every_visible_character_gets_a_quad_at_its_pen_position()
    {
        const string text = "ab cd<br>e😀f";
        var r = Lay(text, 20, style: new TextStyle { LineSpacing = 1.5f });
        Assert.Equal(7, r.Quads.Count);
        Assert.Equal([0f, 10f, 30f, 40f, 0f, 10f, 20f], r.Quads.Select(q => q.X));
        // Line spacing multiplies the line height of 20, so the second line starts at 30.
        Assert.Equal([0f, 0f, 0f, 0f, 30f, 30f, 30f], r.Quads.Select(q => q.Y));
        // Indexes point into the tagged source: the jump from 4 to 9 is the break tag, and the one
        // from 10 to 12 the surrogate pair.
        Assert.Equal([0, 1, 3, 4, 9, 10, 12], r.Quads.Select(q => q.SourceIndex));
        Assert.Equal([0, 0, 0, 0, 1, 1, 1], r.Quads.Select(q => q.Line));
        Assert.Equal(0x1F600, r.Quads[5].Codepoint);
        Assert.Equal((0, 4), (r.Lines[0].FirstQuad, r.Lines[0].QuadCount));
        Assert.Equal((4, 3), (r.Lines[1].FirstQuad, r.Lines[1].QuadCount));
        Assert.All(r.Quads, q => Assert.Equal((10f, 20f), (q.Width, q.Height)));
    }

    [Fact]
    public void Character_spacing_widens_every_advance_and_trailing_spaces_do_not_count()
    {
        var r = Lay("ab  ", 10, style: new TextStyle { CharacterSpacing = 2 });
        Assert.Equal([0f, 7f], r.Quads.Select(q => q.X));
        // Each letter advances 5 + 2, the last one included; counting the two spaces would give
        // 28.
        Assert.Equal(14f, r.Width);
    }

    [Fact]
    public void Empty_text_has_no_lines()
    {
        var r = Lay("");
        Assert.Empty(r.Lines);
        Assert.Empty(r.Quads);
        Assert.Equal((0f, 0f), (r.Width, r.Height));
    }

    // Laid out again in place, a result matches a fresh layout of the new text: a longer, shorter, wrapped or
    // empty one; the shared empty result is never refilled.
    [Fact]
    public void A_result_laid_out_again_in_place_matches_a_fresh_layout()
    {
        var style = new TextStyle { Size = 10, MaxWidth = 35 };
        // A null result asks for a new object, which the loop then refills.
        var reused = TextLayout.Layout("01 : 23", style, Metrics, null);
        // Shorter texts after longer ones would reveal quads or lines left from the previous pass,
        // and the empty text checks that an emptied result can be filled again.
        foreach (var text in new[] { "aaa bbb ccc", "<color=red>a</color><br>b", "", "01 : 24" })
        {
            Assert.Same(reused, TextLayout.Layout(text, style, Metrics, reused));
            var fresh = Lay(text, 10, 35);
            Assert.Equal(fresh.Quads, reused.Quads);
            Assert.Equal(fresh.Lines, reused.Lines);
            Assert.Equal((fresh.Width, fresh.Height), (reused.Width, reused.Height));
        }
        Assert.Empty(TextLayout.Layout("", style, Metrics, TextLayoutResult.Empty).Quads);
        // The shared empty result can be passed in, but text with content must then come back in
        // another object.
        Assert.NotSame(TextLayoutResult.Empty, TextLayout.Layout("x", style, Metrics, TextLayoutResult.Empty));
        Assert.Empty(TextLayoutResult.Empty.Quads);
    }
}
