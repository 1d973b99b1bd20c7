/*
 * Parses JSON text into a JsonData tree by recursive descent around one cursor, _pos. ReadValue
 * picks a reader from the first character; objects and arrays start with Opens, read their items
 * one level deeper and let GoesOn decide whether another follows. The caller skips space before
 * ReadValue and checks AtEnd after the top value, as a value stops at its own last character.
 * Syntax errors are FormatExceptions that name the cursor's line and column.
 */
using System.Globalization;

namespace Core;

internal static partial class JsonText
{
    private sealed partial class Reader(string text)
    {
        /// <summary>
        /// Index of the next unread character, up to text.Length. ReadPlainMember saves and
        /// restores it to read a member a second time.
        /// </summary>
        private int _pos;

        public bool AtEnd => _pos >= text.Length;

        public FormatException Error(string what)
        {
            int line = 1, col = 1;
            for (int i = 0; i < _pos && i < text.Length; i++)
            {
                if (text[i] == '\n') { line++; col = 1; }
                else col++;
            }
            return new FormatException($"Bad JSON at line {line}, column {col}: {what}");
        }

        [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
        public void SkipSpace()
        {
            // Quick exit for the usual case: a character above the space needs no skipping, except
            // the byte order mark, which has its own test.
            if (_pos < text.Length && text[_pos] > ' ' && text[_pos] != '\uFEFF')
                return;
            SkipSpaces();
        }

        private void SkipSpaces()
        {
            while (_pos < text.Length && (text[_pos] is ' ' or '\t' or '\n' or '\r' || text[_pos] == '\uFEFF'))
                _pos++;
        }

        public JsonData ReadValue(int depth)
        {
            // Bounds the recursion, as a stack overflow cannot be caught; the top value has depth
            // 0.
            if (depth > MaxDepth)
                throw Error("nesting too deep");
            if (AtEnd)
                throw Error("unexpected end of text");
            char c = text[_pos];
            switch (c)
            {
                case '{': return ReadObject(depth);
                case '[': return ReadArray(depth);
                case '"': return ReadTextNode();
                case 't': Expect("true"); return new JsonData(true);
                case 'f': Expect("false"); return new JsonData(false);
                case 'n': Expect("null"); return JsonData.NewNull();
                case 'N': Expect("NaN"); return new JsonData(double.NaN);
                case 'I': Expect("Infinity"); return new JsonData(double.PositiveInfinity);
                default:
                    if (c == '-' || (c >= '0' && c <= '9'))
                        return ReadNumber();
                    throw Error($"unexpected character '{c}'");
            }
        }

        private void Expect(string word)
        {
            // Compares at most the word's length, so a text ending in "tru" is unequal instead of
            // running past the end. What follows the word is left to the caller's next step.
            if (string.CompareOrdinal(text, _pos, word, 0, word.Length) != 0)
                throw Error($"expected {word}");
            _pos += word.Length;
        }

        private JsonData ReadObject(int depth)
        {
            var obj = JsonData.NewObject();
            if (Opens('}'))
                return obj;
            do
            {
                var key = ReadKey();
                // The key counts in the top object alone; a member of the same name deeper down is
                // read as usual.
                obj[key] = depth == 0 && _plainKey != null && key == _plainKey ? ReadPlainMember(depth + 1) : ReadValue(depth + 1);
            }
            while (GoesOn('}'));
            return obj;
        }

        private JsonData ReadArray(int depth)
        {
            var arr = JsonData.NewArray();
            if (Opens(']'))
                return arr;
            do
            {
                // Needed after a comma, where GoesOn leaves the cursor, as ReadValue skips no
                // space itself. In "[1,]" ReadValue then meets the bracket and throws.
                SkipSpace();
                arr.Add(ReadValue(depth + 1));
            }
            while (GoesOn(']'));
            return arr;
        }

        /// <summary>Steps past an opening bracket; true when the closing one follows at once, stepped past too.</summary>
        private bool Opens(char close)
        {
            // Assumes the cursor is on the opening bracket. On false it rests on the first item,
            // or at the end of the text.
            _pos++;
            SkipSpace();
            if (AtEnd || text[_pos] != close)
                return false;
            _pos++;
            return true;
        }

        /// <summary>A member's key and its colon, with the space around them.</summary>
        private string ReadKey()
        {
            SkipSpace();
            if (AtEnd || text[_pos] != '"')
                throw Error("expected a key");
            var key = ReadString();
            SkipSpace();
            if (AtEnd || text[_pos] != ':')
                throw Error("expected ':'");
            _pos++;
            SkipSpace();
            return key;
        }

        /// <summary>After an item: true past a comma, false past the closing bracket.</summary>
        private bool GoesOn(char close)
        {
            SkipSpace();
            if (AtEnd)
                throw Error(close == '}' ? "unterminated object" : "unterminated array");
            if (text[_pos] == ',')
            {
                _pos++;
                return true;
            }
            if (text[_pos] != close)
                throw Error($"expected ',' or '{close}'");
            _pos++;
            return false;
        }

        private JsonData ReadNumber()
        {
            int start = _pos;
            if (text[_pos] == '-')
            {
                _pos++;
                if (!AtEnd && text[_pos] == 'I')
                {
                    Expect("Infinity");
                    return new JsonData(double.NegativeInfinity);
                }
            }
            bool floating = false;
            // Gathers loosely and leaves the judgement to the parsers: "1-2" is taken whole, then
            // refused as a bad number.
            while (_pos < text.Length)
            {
                char c = text[_pos];
                if (c >= '0' && c <= '9') { _pos++; continue; }
                if (c is '.' or 'e' or 'E' or '+' or '-') { floating = true; _pos++; continue; }
                break;
            }
            var span = text.AsSpan(start, _pos - start);
            if (!floating)
            {
                // The narrowest fit decides the node's kind: 2147483647 becomes an Int and
                // 2147483648 a Long. 9223372036854775808 fits neither and falls to double, which
                // can lose digits; 1.0 is a double because of its point.
                if (int.TryParse(span, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int i))
                    return JsonData.OfInt(i);
                if (long.TryParse(span, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long l))
                    return new JsonData(l);
            }
            if (double.TryParse(span, NumberStyles.Float, CultureInfo.InvariantCulture, out double d))
                return new JsonData(d);
            throw Error($"bad number '{span}'");
        }
    }
}
