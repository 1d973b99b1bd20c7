/*
 * Turns text into positioned quads in four steps that depend on each other's order: parse into the
 * thread's scratch lists, measure one item per character, cut the items into ranges, then place
 * the ranges. Ranges hold a start and an exclusive end index into the measured items, while widths
 * and line boxes are indexed by range. The scratch buffers serve the next layout on the same
 * thread too, so only the result may be kept after a call.
 */
namespace Engine.Text;

/// <summary>
/// Lays out rich text into lines and per-character quads. Pure: needs only an <see cref="ITextMetrics"/>, no window.
/// Lines wrap at the style's width after spaces (words stay whole), between CJK characters, and inside a word only
/// when the word alone is wider than the line. Working buffers are kept per thread, and a result can be laid out
/// again in place, so re-laying a text allocates nothing once the buffers have grown to its size.
/// </summary>
public static partial class TextLayout
{
    public static TextLayoutResult Layout(string text, TextStyle style, ITextMetrics metrics) =>
        Layout((text ?? "").AsSpan(), style, metrics, null);

    /// <summary>Lays the text out into <paramref name="reuse"/> (its earlier content is replaced) or, when null, a new result.</summary>
    public static TextLayoutResult Layout(ReadOnlySpan<char> text, TextStyle style, ITextMetrics metrics, TextLayoutResult? reuse)
    {
        var scratch = Scratch.ForThread;
        RichText.Parse(text, style, scratch.Chars, scratch.Sizes, scratch.Colors);
        // The shared Empty instance counts as nothing to reuse, because filling it would change
        // what its other holders see. With a real result to reuse, empty text still runs through
        // every step, which clears the old quads, lines and size.
        bool fresh = reuse is null || ReferenceEquals(reuse, TextLayoutResult.Empty);
        if (scratch.Chars.Count == 0 && fresh)
            return TextLayoutResult.Empty;
        var result = fresh ? new TextLayoutResult() : reuse!;
        var items = Measure(scratch, style, metrics);
        BreakLines(items, style, scratch.Ranges);
        Place(items, scratch, style, metrics, result);
        return result;
    }

    private readonly record struct Item(StyledChar Char, GlyphMetrics Glyph, float Advance)
    {
        public int Codepoint => Char.Codepoint;
    }

    private readonly record struct LineRange(int Start, int End);

    private static Span<Item> Measure(Scratch scratch, TextStyle style, ITextMetrics metrics)
    {
        var chars = scratch.Chars;
        var items = scratch.ItemsFor(chars.Count);
        for (int i = 0; i < chars.Count; i++)
        {
            var c = chars[i];
            // Hard breaks and U+200B (zero width space) get no advance and no character spacing,
            // but keep an item so that item indices match the parsed characters.
            if (c.HardBreak || c.Codepoint == 0x200B)
            {
                items[i] = new Item(c, new GlyphMetrics(FontSet.RegularFace, 0, 0, c.Size), 0);
                continue;
            }
            int cp = c.Codepoint == '\t' ? ' ' : c.Codepoint;
            var g = metrics.Glyph(cp, c.Size, c.Bold);
            // A tab is measured as a space four times as wide: a space advance of 8 with a spacing
            // of 1 moves the pen 33. The spacing goes only into the item's advance, not the
            // glyph's, which becomes the quad's width.
            float advance = c.Codepoint == '\t' ? g.Advance * 4 : g.Advance;
            items[i] = new Item(c, g with { Advance = advance }, advance + style.CharacterSpacing);
        }
        return items;
    }

    /// <summary>
    /// Greedy: each pass of the outer loop fills one line from pos until a hard break, an overflow
    /// or the end of the items. The hard break itself belongs to no range.
    /// </summary>
    private static void BreakLines(ReadOnlySpan<Item> items, TextStyle style, List<LineRange> ranges)
    {
        ranges.Clear();
        if (items.Length == 0)
            return;
        int n = items.Length, pos = 0;
        while (true)
        {
            float x = 0;
            int lastBreak = -1, j = pos, softEnd = -1;
            bool hard = false;
            for (; j < n; j++)
            {
                var item = items[j];
                if (item.Char.HardBreak)
                {
                    hard = true;
                    break;
                }
                // Runs before the overflow test, so a break just before the overflowing item can
                // still be used.
                if (j > pos && LineBreaking.CanBreakBetween(items[j - 1].Codepoint, item.Codepoint))
                    lastBreak = j;
                // Breaking spaces never cause a wrap; they hang past the edge. HasContent keeps
                // the first other item on the line however wide it is, so each wrap consumes at
                // least one item and the outer loop moves on.
                if (style.Wraps && !LineBreaking.IsBreakingSpace(item.Codepoint) && x + item.Advance > style.MaxWidth && HasContent(items, pos, j))
                {
                    // With a width of 50 and advances of 10, "abc defg" overflows at index 5 and
                    // is cut at 4, after the space; "abcdefg" has no break to go back to and is
                    // cut at 5.
                    softEnd = lastBreak > pos ? lastBreak : j;
                    break;
                }
                x += item.Advance;
            }
            if (softEnd >= 0)
            {
                ranges.Add(new LineRange(pos, softEnd));
                pos = softEnd;
                while (pos < n && LineBreaking.IsBreakingSpace(items[pos].Codepoint))
                    pos++;
                if (pos >= n)
                    return;
                continue;
            }
            ranges.Add(new LineRange(pos, j));
            if (!hard)
                return;
            pos = j + 1;
            // A hard break as the last item still opens a line: "a" and a break give the ranges 0
            // to 1 and the empty 2 to 2.
            if (pos >= n)
            {
                ranges.Add(new LineRange(n, n));
                return;
            }
        }
    }

    private static bool HasContent(ReadOnlySpan<Item> items, int from, int to)
    {
        for (int i = from; i < to; i++)
        {
            if (!LineBreaking.IsBreakingSpace(items[i].Codepoint))
                return true;
        }
        return false;
    }

    private static void Place(ReadOnlySpan<Item> items, Scratch scratch, TextStyle style, ITextMetrics metrics, TextLayoutResult result)
    {
        var ranges = scratch.Ranges;
        var quads = result.QuadList;
        var lines = result.LineList;
        quads.Clear();
        lines.Clear();
        var widths = scratch.WidthsFor(ranges.Count);
        float maxWidth = 0;
        for (int l = 0; l < ranges.Count; l++)
            maxWidth = Math.Max(maxWidth, widths[l] = VisibleWidth(items, ranges[l]));
        // Without wrapping the box is as wide as the widest line, so all widths must be known
        // before any line is aligned.
        float boxWidth = style.Wraps ? style.MaxWidth : maxWidth;
        float alignX = style.Align switch { TextAlign.Center => 0.5f, TextAlign.Right => 1f, _ => 0f };

        var lineBoxes = scratch.LineBoxesFor(ranges.Count);
        float total = 0;
        for (int l = 0; l < ranges.Count; l++)
        {
            var m = LineMeasures(items, ranges[l], style, metrics);
            // Line spacing scales the height but not the ascent, so added space falls below the
            // text. Heights are summed in this separate pass because vertical alignment needs the
            // total before the first line is placed.
            lineBoxes[l] = (m.Ascent, m.Height * style.LineSpacing);
            total += lineBoxes[l].Height;
        }
        float alignY = style.VerticalAlign switch { VerticalAlign.Middle => 0.5f, VerticalAlign.Bottom => 1f, _ => 0f };
        // Text taller than its box starts above it unless aligned to the top: a box of 100 and a
        // total of 120 give -10 for Middle.
        float y = style.BoxHeight > 0 ? (style.BoxHeight - total) * alignY : 0;

        for (int l = 0; l < ranges.Count; l++)
        {
            var range = ranges[l];
            float lineX = (boxWidth - widths[l]) * alignX;
            float baseline = y + lineBoxes[l].Ascent;
            int first = quads.Count;
            float pen = lineX;
            for (int i = range.Start; i < range.End; i++)
            {
                var it = items[i];
                if (!LineBreaking.IsWhitespace(it.Codepoint))
                {
                    // Subtracting each glyph's own ascent puts mixed sizes and faces on one
                    // baseline.
                    quads.Add(new GlyphQuad(pen, baseline - it.Glyph.Ascent, it.Glyph.Advance, it.Glyph.Size, it.Glyph.Size,
                        it.Char.Color, it.Codepoint, it.Glyph.Face, l, it.Char.SourceIndex));
                }
                pen += it.Advance;
            }
            lines.Add(new TextLine(lineX, y, widths[l], lineBoxes[l].Height, baseline, first, quads.Count - first));
            y += lineBoxes[l].Height;
        }
        result.SetSize(maxWidth, total);
    }

    // Width without the spaces that hang at the line end.
    private static float VisibleWidth(ReadOnlySpan<Item> items, LineRange range)
    {
        int end = range.End;
        while (end > range.Start && LineBreaking.IsBreakingSpace(items[end - 1].Codepoint))
            end--;
        float w = 0;
        for (int i = range.Start; i < end; i++)
            w += items[i].Advance;
        return w;
    }

    private static LineMetrics LineMeasures(ReadOnlySpan<Item> items, LineRange range, TextStyle style, ITextMetrics metrics)
    {
        // An empty line takes its height from the hard break that ended it, or from the last item
        // when it follows a trailing break.
        if (range.Start == range.End)
        {
            float size = range.Start < items.Length ? items[range.Start].Char.Size
                : items.Length > 0 ? items[^1].Char.Size : style.Size;
            return metrics.Line(size);
        }
        // The maxima are taken separately, so ascent and descent may come from different items.
        // Spaces count too, even those hanging at the line end.
        float ascent = 0, descent = 0, gap = 0;
        for (int i = range.Start; i < range.End; i++)
        {
            var m = metrics.Line(items[i].Char.Size);
            ascent = Math.Max(ascent, m.Ascent);
            descent = Math.Max(descent, m.Descent);
            gap = Math.Max(gap, m.Gap);
        }
        return new LineMetrics(ascent, descent, gap);
    }
}
