/*
 * Writes a value as compact JSON by walking it recursively into one StringBuilder. WriteValue
 * handles null, raw JSON, texts and the common numbers, and hands the rest to WriteObject, which
 * follows the WritePlan of the runtime type and comes back to WriteValue for items and map values.
 * WriteCardsOnce runs the same walk, but sets a per-thread dictionary for its duration, and that
 * alone switches on the marking of repeated cards.
 */
using System.Collections;
using System.Globalization;
using System.Text;

namespace Core;

public static partial class JsonMapper
{
    /// <summary>
    /// TreeValue keeps to this limit as well, so text and tree stop at the same nesting. The
    /// outermost value has depth 0.
    /// </summary>
    private const int MaxWriteDepth = 200;

    /// <summary>Writes an object as compact JSON text.</summary>
    public static string Write(object? value)
    {
        var sb = new StringBuilder(256);
        WriteValue(value, sb, 0);
        return sb.ToString();
    }

    /// <summary>Appends an object as compact JSON text.</summary>
    public static void Write(object? value, StringBuilder sb)
    {
        ArgumentNullException.ThrowIfNull(sb);
        WriteValue(value, sb, 0);
    }

    /// <summary>The cards written so far by <see cref="WriteCardsOnce"/> on this thread, by identity, with their order.</summary>
    [ThreadStatic]
    private static Dictionary<object, int>? _cardsWritten, _cardsKept;

    /// <summary>
    /// As <see cref="Write(object?, StringBuilder)"/>, except that a card object met again is written as
    /// <c>{"#card":N}</c>, N the order in which it was first written: a text for comparing states, never read back.
    /// </summary>
    public static void WriteCardsOnce(object? value, StringBuilder sb)
    {
        ArgumentNullException.ThrowIfNull(sb);
        // One dictionary is kept per thread and reused between calls. It compares by reference, so
        // two cards that are equal but separate objects are both written in full.
        var written = _cardsKept ??= new Dictionary<object, int>(ReferenceEqualityComparer.Instance);
        _cardsWritten = written;
        try
        {
            WriteValue(value, sb, 0);
        }
        finally
        {
            // Reset even when writing throws; otherwise a later plain Write on this thread would
            // also put marks in place of cards. Clearing restarts the numbering at 0 and lets go
            // of the cards.
            _cardsWritten = null;
            written.Clear();
        }
    }

    /// <summary>False, with the mark of its first writing appended, for a card already written.</summary>
    private static bool FirstWriting(Dictionary<object, int> written, object card, StringBuilder sb)
    {
        // The count is taken before the card is added, so the first card gets 0 and the second 1.
        // Meeting the first one again appends {"#card":0}.
        if (written.TryAdd(card, written.Count))
            return true;
        sb.Append(CultureInfo.InvariantCulture, $"{{\"#card\":{written[card]}}}");
        return false;
    }

    private static void WriteValue(object? value, StringBuilder sb, int depth)
    {
        if (depth > MaxWriteDepth)
            throw new JsonMapperException($"Max allowed object depth reached while writing {value?.GetType().Name}");
        switch (value)
        {
            case null:
                sb.Append("null");
                return;
            case JsonData json:
                JsonText.Write(json, sb);
                return;
            case string s:
                JsonText.WriteString(s, sb);
                return;
            case bool b:
                sb.Append(b ? "true" : "false");
                return;
            case char c:
                JsonText.WriteString(c.ToString(), sb);
                return;
            case int i:
                // The invariant culture matters for whole numbers too, as some cultures use a
                // minus sign that JSON doesn't accept.
                sb.Append(CultureInfo.InvariantCulture, $"{i}");
                return;
            case long l:
                sb.Append(CultureInfo.InvariantCulture, $"{l}");
                return;
            case double d:
                JsonText.AppendDouble(d, sb);
                return;
            case float f:
                sb.Append(JsonText.FormatFloat(f));
                return;
        }
        WriteObject(value, WritePlan.Of(value.GetType()), sb, depth);
    }

    /// <summary>A value that is none of the plain kinds, by the plan of its type.</summary>
    private static void WriteObject(object value, WritePlan plan, StringBuilder sb, int depth)
    {
        // Repeats the test of WriteValue, so that a caller already holding a plan is limited as
        // well.
        if (depth > MaxWriteDepth)
            throw new JsonMapperException($"Max allowed object depth reached while writing {value.GetType().Name}");
        // The card is registered before its contents are written, so a card that leads back to
        // itself ends in a mark instead of running to the depth limit. A repeated card is cut
        // short here, before its exporter or plan is used.
        if (_cardsWritten is { } written && value is Card && !FirstWriting(written, value, sb))
            return;
        // An exporter takes precedence over whatever else the plan offers.
        if (plan.Exporter is { } exporter)
        {
            JsonText.Write(exporter(value), sb);
            return;
        }
        if (plan.Whole != null)
        {
            plan.Whole(value, sb, depth);
            return;
        }
        switch (plan.Kind)
        {
            case WriteKind.Delegate:
                sb.Append("null");
                return;
            case WriteKind.Enum:
                // Enumerations are written as their number, not their name; an unsigned 64-bit
                // value above long.MaxValue makes the conversion throw.
                sb.Append(CultureInfo.InvariantCulture, $"{Convert.ToInt64(value, CultureInfo.InvariantCulture)}");
                return;
            case WriteKind.Primitive:
                sb.Append(Convert.ToString(value, CultureInfo.InvariantCulture));
                return;
            case WriteKind.Dictionary:
                WriteDictionary(value, sb, depth);
                return;
            case WriteKind.Sequence:
                sb.Append('[');
                bool first = true;
                // A null item is written as null and keeps its place, and an empty sequence gives
                // [].
                foreach (var item in (IEnumerable)value)
                {
                    if (!first)
                        sb.Append(',');
                    first = false;
                    WriteValue(item, sb, depth + 1);
                }
                sb.Append(']');
                return;
            default:
                plan.WriteMembers(value, sb, depth);
                return;
        }
    }

    private static void WriteDictionary(object value, StringBuilder sb, int depth)
    {
        sb.Append('{');
        bool first = true;
        // The cast picks the enumerator that yields DictionaryEntry; enumerated as a plain
        // IEnumerable, a Dictionary<,> yields KeyValuePair and the loop's conversion would fail.
        foreach (DictionaryEntry e in (IDictionary)value)
        {
            if (!first)
                sb.Append(',');
            first = false;
            // JSON keys must be texts, so the key 5 becomes "5". An enumeration key is written by
            // name, unlike an enumeration value.
            JsonText.WriteString(Convert.ToString(e.Key, CultureInfo.InvariantCulture) ?? "", sb);
            sb.Append(':');
            WriteValue(e.Value, sb, depth + 1);
        }
        sb.Append('}');
    }
}
