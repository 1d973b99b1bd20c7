/*
 * Format walks the template once from left to right, copying plain text and handing each opening
 * brace to TryPlaceholder, which appends the formatted argument or declines. ParsePlaceholder
 * holds the placeholder syntax for both Format and HasPlaceholders. Inserted values are not
 * scanned again, so braces inside an argument stay plain text.
 */
using System.Globalization;
using System.Text;

namespace Engine.Localization;

/// <summary>
/// Fills positional placeholders — {0}, {1,5}, {0:N0}, {2:D2} — with invariant-culture formatting. It never throws:
/// a placeholder without a matching argument, or anything else in braces, stays as written; "{{" and "}}" are braces.
/// </summary>
public static class SmartFormatter
{
    public static string Format(string template, IReadOnlyList<object?>? args)
    {
        if (template.IndexOfAny(['{', '}']) < 0)
            return template;
        var sb = new StringBuilder(template.Length + 16);
        int i = 0;
        while (i < template.Length)
        {
            char c = template[i];
            // Pairs are taken before placeholders, so "{{0}}" gives "{0}" and "{{{0}}}" gives the
            // argument in braces.
            if ((c == '{' || c == '}') && i + 1 < template.Length && template[i + 1] == c)
            {
                sb.Append(c);
                i += 2;
                continue;
            }
            if (c == '{' && TryPlaceholder(template, i, args, sb, out int next))
            {
                i = next;
                continue;
            }
            sb.Append(c);
            i++;
        }
        return sb.ToString();
    }

    /// <summary>True when the text holds at least one positional placeholder.</summary>
    public static bool HasPlaceholders(string template)
    {
        for (int i = template.IndexOf('{'); i >= 0; i = template.IndexOf('{', i + 1))
        {
            if (ParsePlaceholder(template, i, out _, out _, out _, out _))
                return true;
        }
        return false;
    }

    private static bool TryPlaceholder(string text, int start, IReadOnlyList<object?>? args, StringBuilder sb, out int next)
    {
        // On failure nothing is appended and the caller copies the brace as ordinary text, then
        // goes on with the next character.
        next = start;
        if (!ParsePlaceholder(text, start, out int index, out int alignment, out string? format, out int end))
            return false;
        if (args is null || index >= args.Count)
            return false;
        var value = FormatValue(args[index], format);
        // The alignment is a minimum width: 42 under {0,5} gets three spaces before it, under
        // {0,-5} three after. Longer values are not cut.
        if (Math.Abs(alignment) > value.Length)
            value = alignment > 0 ? value.PadLeft(alignment) : value.PadRight(-alignment);
        sb.Append(value);
        next = end;
        return true;
    }

    private static string FormatValue(object? value, string? format)
    {
        if (value is null)
            return "";
        try
        {
            return value is IFormattable f ? f.ToString(format, CultureInfo.InvariantCulture) : value.ToString() ?? "";
        }
        catch (FormatException)
        {
            // Reached when the type rejects the format: 1.5 under {0:D2} is written as "1.5".
            return Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";
        }
    }

    // {index[,alignment][:format]} with index a small non-negative number.
    private static bool ParsePlaceholder(string text, int start, out int index, out int alignment, out string? format, out int end)
    {
        index = 0;
        alignment = 0;
        format = null;
        end = start;
        int close = text.IndexOf('}', start + 1);
        if (close < 0)
            return false;
        var body = text.AsSpan(start + 1, close - start - 1);
        // The colon is split off before the comma, so the comma in {0:#,0} belongs to the format
        // and not to an alignment.
        int colon = body.IndexOf(':');
        var head = colon >= 0 ? body[..colon] : body;
        int comma = head.IndexOf(',');
        var number = comma >= 0 ? head[..comma] : head;
        // The digit check turns away signs and spaces that int.TryParse would accept, so "{ 0}"
        // and "{-1}" stay as written. Four digits cap the index at 9999.
        if (number.Length is 0 or > 4 || !IsDigits(number) || !int.TryParse(number, out index))
            return false;
        if (comma >= 0 && !int.TryParse(head[(comma + 1)..].Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out alignment))
            return false;
        if (colon >= 0)
            format = body[(colon + 1)..].ToString();
        end = close + 1;
        return true;
    }

    private static bool IsDigits(ReadOnlySpan<char> s)
    {
        foreach (char c in s)
        {
            if (c is < '0' or > '9')
                return false;
        }
        return true;
    }
}
