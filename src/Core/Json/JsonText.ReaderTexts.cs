using System.Globalization;
using System.Text;

namespace Core;

internal static partial class JsonText
{
    private sealed partial class Reader
    {
        /// <summary>Keys and names are few and repeat in every entry of a long list, so each short text is made once per text.</summary>
        private const int KeptLength = 32;

        private const int KeptSlots = 256;

        private string[]? _kept;
        private JsonData?[]? _keptNodes;

        /// <summary>
        /// A text value's node: a short text without escapes shares the node kept with its text, as a text node
        /// never changes and the same few names fill the values of a long list.
        /// </summary>
        private JsonData ReadTextNode()
        {
            int start = _pos + 1, end = EndOfPlainText(start);
            if (end >= text.Length || text[end] != '"' || end - start > KeptLength)
                return new JsonData(ReadString());
            _pos = end + 1;
            var span = text.AsSpan(start, end - start);
            var nodes = _keptNodes ??= new JsonData?[KeptSlots];
            int slot = SlotOf(span);
            if (nodes[slot] is { } node && span.SequenceEqual(node.GetString()))
                return node;
            return nodes[slot] = new JsonData(Kept(span));
        }

        private string ReadString()
        {
            int start = _pos + 1;
            _pos = EndOfPlainText(start);
            if (_pos < text.Length && text[_pos] == '"')
                return Kept(text.AsSpan(start, _pos++ - start));
            var sb = new StringBuilder(text, start, _pos - start, _pos - start + 16);
            while (true)
            {
                if (AtEnd)
                    throw Error("unterminated text");
                char c = text[_pos++];
                if (c == '"')
                    return sb.ToString();
                if (c != '\\')
                {
                    sb.Append(c);
                    continue;
                }
                if (AtEnd)
                    throw Error("unterminated escape");
                char e = text[_pos++];
                switch (e)
                {
                    case '"': sb.Append('"'); break;
                    case '\\': sb.Append('\\'); break;
                    case '/': sb.Append('/'); break;
                    case 'b': sb.Append('\b'); break;
                    case 'f': sb.Append('\f'); break;
                    case 'n': sb.Append('\n'); break;
                    case 'r': sb.Append('\r'); break;
                    case 't': sb.Append('\t'); break;
                    case 'u':
                        if (_pos + 4 > text.Length || !ushort.TryParse(text.AsSpan(_pos, 4), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var code))
                            throw Error("bad \\u escape");
                        sb.Append((char)code);
                        _pos += 4;
                        break;
                    default:
                        throw Error($"bad escape '\\{e}'");
                }
            }
        }

        /// <summary>
        /// The kept string equal to the span, or a new one that then takes its slot: a slot is found from the
        /// length and three characters, so a repeat costs one comparison and no search.
        /// </summary>
        private string Kept(ReadOnlySpan<char> span)
        {
            if (span.Length == 0)
                return "";
            if (span.Length > KeptLength)
                return span.ToString();
            var kept = _kept ??= new string[KeptSlots];
            int slot = SlotOf(span);
            if (kept[slot] is { } known && span.SequenceEqual(known))
                return known;
            return kept[slot] = span.ToString();
        }

        /// <summary>Where the text from <paramref name="start"/> meets its closing quote or an escape; the end of the text when neither comes.</summary>
        private int EndOfPlainText(int start)
        {
            int found = text.AsSpan(start).IndexOfAny('"', '\\');
            return found < 0 ? text.Length : start + found;
        }

        private static int SlotOf(ReadOnlySpan<char> span) => span.Length == 0
            ? 0
            : (span.Length * 31 + span[0] * 7 + span[^1] * 3 + span[span.Length >> 1]) & (KeptSlots - 1);
    }
}
