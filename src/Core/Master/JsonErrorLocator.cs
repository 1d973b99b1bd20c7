/*
 * Turns the line and column in a JSON syntax error message into the name of the record they fall
 * in. RecordAt reads the position from the message, Offset converts it to a character index, and
 * Scan replays the text up to there with a stack of open containers. The two outermost frames then
 * give the name. The scan is no parser: it tracks only strings, brackets and commas, since the
 * text is known to be malformed.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Core;

/// <summary>Finds which record of a master-table document a JSON syntax error stands in.</summary>
internal static partial class JsonErrorLocator
{
    [GeneratedRegex(@"line (\d+), column (\d+)")]
    private static partial Regex Position();

    /// <summary>
    /// One open object or array. Index counts the commas passed in an array, Key holds the last key
    /// read in an object, and ExpectKey tells a key string from a value string.
    /// </summary>
    private sealed class Frame(bool isArray)
    {
        public bool IsArray = isArray;
        public int Index;
        public string? Key;
        public bool ExpectKey = !isArray;
    }

    /// <summary>"List[index]" for an error inside a record list, the top-level key for one inside another value, else null.</summary>
    public static string? RecordAt(string text, string errorMessage)
    {
        var m = Position().Match(errorMessage);
        if (!m.Success)
            return null;
        int offset = Offset(text,
            int.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture),
            int.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture));
        var stack = Scan(text, offset);
        // With fewer than two open containers the error lies directly in the root object or
        // outside it, so no record can be named.
        if (stack.Count < 2 || stack[0].IsArray || stack[0].Key == null)
            return null;
        return stack[1].IsArray ? $"{stack[0].Key}[{stack[1].Index}]" : stack[0].Key;
    }

    private static int Offset(string text, int line, int column)
    {
        int pos = 0;
        for (int l = 1; l < line && pos < text.Length; pos++)
            if (text[pos] == '\n')
                l++;
        // Columns count from 1, hence the minus one; the cap keeps Scan inside the text.
        return Math.Min(text.Length, pos + column - 1);
    }

    /// <summary>The open containers at the offset, outermost first.</summary>
    private static List<Frame> Scan(string text, int offset)
    {
        var stack = new List<Frame>();
        for (int i = 0; i < offset; i++)
        {
            var top = stack.Count > 0 ? stack[^1] : null;
            switch (text[i])
            {
                case '"':
                    int start = i + 1;
                    // Jumping to the closing quote keeps brackets and commas inside strings from
                    // being counted.
                    i = StringEnd(text, start);
                    if (top is { IsArray: false, ExpectKey: true })
                    {
                        top.Key = text[start..Math.Min(i, text.Length)];
                        top.ExpectKey = false;
                    }
                    break;
                case '{':
                    stack.Add(new Frame(false));
                    break;
                case '[':
                    stack.Add(new Frame(true));
                    break;
                // The bracket kind is not compared, and a closer with nothing open is ignored.
                case '}' or ']' when stack.Count > 0:
                    stack.RemoveAt(stack.Count - 1);
                    break;
                case ',' when top != null:
                    if (top.IsArray)
                        top.Index++;
                    else
                        top.ExpectKey = true;
                    break;
            }
        }
        return stack;
    }

    /// <summary>
    /// Index of the closing quote, or the text length if the string never ends. The character after
    /// a backslash is skipped, so \" does not close it.
    /// </summary>
    private static int StringEnd(string text, int i)
    {
        for (; i < text.Length; i++)
        {
            if (text[i] == '\\')
                i++;
            else if (text[i] == '"')
                return i;
        }
        return text.Length;
    }
}
