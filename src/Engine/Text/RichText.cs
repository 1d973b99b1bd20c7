/*
 * Turns tagged text into a flat list of characters that each carry their own style, in one pass
 * over the UTF-16 input. Parse holds the current size, colour and bold depth, and hands them by
 * ref to ApplyTag whenever it meets a plausible tag. Opening size and colour tags push the
 * previous value and closing tags pop it, so nesting restores correctly. When ApplyTag returns
 * false, the bracket is emitted as an ordinary character and scanning goes on right after it.
 */
using System.Globalization;
using Raylib_cs;

namespace Engine.Text;

/// <summary>One character after tag parsing, with the style in force where it stands.</summary>
internal readonly record struct StyledChar(int Codepoint, int SourceIndex, float Size, Color Color, bool Bold, bool HardBreak);

/// <summary>
/// Splits text into styled characters. Tags: &lt;br&gt;, &lt;size=N%&gt; / &lt;size=N&gt; … &lt;/size&gt;,
/// &lt;color=#RRGGBB&gt; / &lt;color=name&gt; … &lt;/color&gt;, &lt;b&gt; … &lt;/b&gt;. Anything else in angle
/// brackets is shown as written; a closing tag with nothing open is dropped.
/// </summary>
internal static class RichText
{
    /// <summary>
    /// Measured from '&lt;' to '&gt;', so at most 63 characters fit between the brackets.
    /// </summary>
    private const int MaxTagLength = 64;

    /// <summary>Parses into <paramref name="result"/>, using the two stacks as scratch (all three are cleared first).</summary>
    public static void Parse(ReadOnlySpan<char> text, TextStyle style, List<StyledChar> result, Stack<float> sizes, Stack<Color> colors)
    {
        result.Clear();
        sizes.Clear();
        colors.Clear();
        float size = style.Size;
        var color = style.Color;
        // Bold is a nesting depth, not a flag, so an inner closing tag does not end an outer bold;
        // a bold style starts at 1.
        int bold = style.Bold ? 1 : 0;
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (c == '<' && style.RichText)
            {
                // IndexOf counts from the slice, so i + 1 is added back: in "a<b>", i is 1, at is
                // 1 and close is 3.
                int close = text[(i + 1)..].IndexOf('>') is var at and >= 0 ? i + 1 + at : -1;
                // A second '<' before the '>' rules out a tag here, so in "1 < 2 <b>" the first
                // bracket is shown and the second is still tried as a tag.
                if (close > i && close - i <= MaxTagLength && text[(i + 1)..close].IndexOf('<') < 0)
                {
                    var tag = text[(i + 1)..close].ToString();
                    if (ApplyTag(tag, style, ref size, ref color, ref bold, sizes, colors, out bool lineBreak))
                    {
                        if (lineBreak)
                            result.Add(new StyledChar('\n', i, size, color, bold > 0, true));
                        // Lands on '>', and the loop's increment then steps past it.
                        i = close;
                        continue;
                    }
                }
            }
            // Dropping '\r' makes "\r\n" a single break; source indexes still count it.
            if (c == '\r')
                continue;
            if (c == '\n')
            {
                result.Add(new StyledChar('\n', i, size, color, bold > 0, true));
                continue;
            }
            int cp = c;
            // A surrogate pair becomes one entry indexed at its first half, and the extra
            // increment skips the second. An unpaired surrogate falls through and is kept as its
            // own value.
            if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                cp = char.ConvertToUtf32(c, text[i + 1]);
                result.Add(new StyledChar(cp, i, size, color, bold > 0, false));
                i++;
                continue;
            }
            result.Add(new StyledChar(cp, i, size, color, bold > 0, false));
        }
    }

    private static bool ApplyTag(string tag, TextStyle style, ref float size, ref Color color, ref int bold,
        Stack<float> sizes, Stack<Color> colors, out bool lineBreak)
    {
        lineBreak = false;
        var name = tag.ToLowerInvariant();
        switch (name)
        {
            case "br" or "br/" or "br /":
                lineBreak = true;
                return true;
            case "b":
                bold++;
                return true;
            case "/b":
                // The floor keeps surplus closing tags from switching off the style's own bold.
                bold = Math.Max(style.Bold ? 1 : 0, bold - 1);
                return true;
            case "/size":
                if (sizes.Count > 0)
                    size = sizes.Pop();
                return true;
            case "/color":
                if (colors.Count > 0)
                    color = colors.Pop();
                return true;
        }
        // A value that fails to parse ends in the final return false, leaving the tag visible as
        // text.
        if (name.StartsWith("size=", StringComparison.Ordinal) && TryParseSize(tag[5..], style.Size, out float newSize))
        {
            sizes.Push(size);
            size = newSize;
            return true;
        }
        if (name.StartsWith("color=", StringComparison.Ordinal) && TagColors.TryParse(tag[6..], out var newColor))
        {
            colors.Push(color);
            color = newColor;
            return true;
        }
        return false;
    }

    private static bool TryParseSize(string value, float baseSize, out float size)
    {
        var v = value.Trim().Trim('"', '\'');
        bool percent = v.EndsWith('%');
        if (percent)
            v = v[..^1];
        else if (v.EndsWith("px", StringComparison.OrdinalIgnoreCase))
            v = v[..^2];
        bool ok = float.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out size) && size > 0 && float.IsFinite(size);
        // Percentages scale the style's size, not the enclosing tag's: with a base of 20, 50%
        // gives 10 even inside a size=40 tag.
        if (ok && percent)
            size = baseSize * size / 100f;
        return ok;
    }
}
