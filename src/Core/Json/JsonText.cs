/*
 * Parse runs a Reader over the text to build one tree; Write walks a tree depth-first and appends
 * compact text, with no spaces, to a single StringBuilder. Object keys and string values share
 * WriteString, while doubles go through AppendDouble, which must give the same text as
 * FormatDouble. Number formatting uses the invariant culture throughout, so the output does not
 * change with the machine's locale.
 */
using System.Buffers;
using System.Globalization;
using System.Text;

namespace Core;

/// <summary>Reads and writes JSON text as <see cref="JsonData"/> trees.</summary>
internal static partial class JsonText
{
    private const int MaxDepth = 256;

    /// <summary>
    /// The text must hold exactly one value, with optional space around it. Null throws
    /// ArgumentNullException.
    /// </summary>
    public static JsonData Parse(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var reader = new Reader(text);
        reader.SkipSpace();
        var value = reader.ReadValue(0);
        reader.SkipSpace();
        // Space was skipped just before, so whatever remains is a second token: "1 2" fails at the
        // 2.
        if (!reader.AtEnd)
            throw reader.Error("unexpected text after the JSON value");
        return value;
    }

    /// <summary>Shortest round-trip form; a whole number keeps a ".0" so it reads back as floating.</summary>
    public static string FormatDouble(double value)
    {
        // The non-finite values return early because their names hold no '.', 'E' or 'e', so the
        // suffix test below would turn them into "NaN.0" or "Infinity.0".
        if (double.IsNaN(value))
            return "NaN";
        if (double.IsPositiveInfinity(value))
            return "Infinity";
        if (double.IsNegativeInfinity(value))
            return "-Infinity";
        // Negative zero is kept out because the cast to long would drop its sign; it falls through
        // to "R", giving "-0" and then "-0.0". Larger whole values also use "R": 1e15 becomes
        // "1E+15" and needs no suffix.
        if (value == Math.Floor(value) && Math.Abs(value) < 1e14 && !(value == 0 && double.IsNegative(value)))
            return WholeDouble((long)value);
        var s = value.ToString("R", CultureInfo.InvariantCulture);
        return s.AsSpan().IndexOfAny('.', 'E', 'e') >= 0 ? s : s + ".0";
    }

    /// <summary>Appends the text of <see cref="FormatDouble"/> without making it as a string.</summary>
    public static void AppendDouble(double value, StringBuilder sb)
    {
        Span<char> digits = stackalloc char[32];
        // Only finite fractions are formatted in the stack buffer. Whole and non-finite values, or
        // a failed TryFormat, take the string path.
        if (!double.IsFinite(value) || value == Math.Floor(value)
            || !value.TryFormat(digits, out int n, "R", CultureInfo.InvariantCulture))
        {
            sb.Append(FormatDouble(value));
            return;
        }
        sb.Append(digits[..n]);
        if (digits[..n].IndexOfAny('.', 'E', 'e') < 0)
            sb.Append(".0");
    }

    /// <summary>
    /// Entry i holds the text of i - 16: index 0 is "-16.0", 16 is "0.0" and 1040 is "1024.0".
    /// WholeDouble's bounds and its + 16 offset must change together with this range.
    /// </summary>
    private static readonly string[] SmallWholes = Enumerable.Range(-16, 1041).Select(n => n.ToString(CultureInfo.InvariantCulture) + ".0").ToArray();

    /// <summary>A whole double as the round-trip form writes it, the common small ones without making a text.</summary>
    private static string WholeDouble(long n) =>
        n is >= -16 and <= 1024 ? SmallWholes[n + 16] : n.ToString(CultureInfo.InvariantCulture) + ".0";

    /// <summary>Float written by its own shortest form, so it reads back to the same float.</summary>
    public static string FormatFloat(float value)
    {
        if (!float.IsFinite(value))
            return FormatDouble(value);
        // Formatting before any widening to double keeps 0.1f as "0.1" rather than
        // "0.10000000149011612".
        var s = value.ToString("R", CultureInfo.InvariantCulture);
        return s.AsSpan().IndexOfAny('.', 'E', 'e') >= 0 ? s : s + ".0";
    }

    public static string Write(JsonData value)
    {
        var sb = new StringBuilder();
        Write(value, sb);
        return sb.ToString();
    }

    public static void Write(JsonData value, StringBuilder sb)
    {
        switch (value.Kind)
        {
            case JsonKind.Object:
                sb.Append('{');
                // By index: the list's enumerator, taken through its interface, would be a new object each time.
                var properties = value.Properties;
                for (int i = 0; i < properties.Count; i++)
                {
                    if (i > 0)
                        sb.Append(',');
                    var p = properties[i];
                    WriteString(p.Key, sb);
                    sb.Append(':');
                    Write(p.Value, sb);
                }
                sb.Append('}');
                break;
            case JsonKind.Array:
                sb.Append('[');
                var items = value.Items;
                for (int i = 0; i < items.Count; i++)
                {
                    if (i > 0)
                        sb.Append(',');
                    Write(items[i], sb);
                }
                sb.Append(']');
                break;
            case JsonKind.String:
                WriteString(value.GetString(), sb);
                break;
            case JsonKind.Null:
                sb.Append("null");
                break;
            case JsonKind.Double:
                AppendDouble(value.GetDouble(), sb);
                break;
            // Both integer kinds are read through GetLong, so one case covers them without
            // narrowing.
            case JsonKind.Int or JsonKind.Long:
                sb.Append(CultureInfo.InvariantCulture, $"{value.GetLong()}");
                break;
            // Remaining kinds are appended unquoted and unescaped, so their ToString must already
            // be valid JSON.
            default:
                sb.Append(value.ToString());
                break;
        }
    }

    /// <summary>Characters written escaped: the quote, the backslash and every control character.</summary>
    private static readonly SearchValues<char> Escaped = SearchValues.Create(
        "\"\\" + new string(Enumerable.Range(0, 0x20).Select(i => (char)i).ToArray()));

    /// <summary>
    /// A null string has an empty span and appends nothing, so it is written as "" with its quotes,
    /// not as the word null.
    /// </summary>
    public static void WriteString(string s, StringBuilder sb)
    {
        sb.Append('"');
        // Index of the first character needing an escape. A character given a new case in the
        // switch must also be in Escaped, or strings holding only that one leave by the shortcut
        // below.
        int plain = s.AsSpan().IndexOfAny(Escaped);
        if (plain < 0)
        {
            sb.Append(s).Append('"');
            return;
        }
        // The clean prefix is copied whole: for ab"c the index is 2, so "ab" is copied and the
        // loop starts at the quote.
        sb.Append(s, 0, plain);
        foreach (char c in s.AsSpan(plain))
        {
            switch (c)
            {
                case '"': sb.Append("\\\""); break;
                case '\\': sb.Append("\\\\"); break;
                case '\n': sb.Append("\\n"); break;
                case '\r': sb.Append("\\r"); break;
                case '\t': sb.Append("\\t"); break;
                case '\b': sb.Append("\\b"); break;
                case '\f': sb.Append("\\f"); break;
                default:
                    if (c < 0x20)
                        sb.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
                    else
                        sb.Append(c);
                    break;
            }
        }
        sb.Append('"');
    }
}
