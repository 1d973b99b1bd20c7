using System.Globalization;
using System.Text;
using Core;

namespace Tool.DataEditor;

/// <summary>JSON text helpers shared by the editor windows.</summary>
public static class DataEditorUtil
{
    public static string WrapList(string s) => "[" + s + "]";

    public static string WrapJson(string s) => "{" + s + "}";

    public static string AddColon(string s) => s + ": ";

    /// <summary>
    /// The text as a JSON string literal: backslash, quote and the short escapes first, then every other control
    /// character and every character from 127 up as \u with four upper-case hex digits.
    /// </summary>
    public static string WrapQuotes(string s)
    {
        var sb = new StringBuilder(s.Length + 2).Append('"');
        foreach (char c in s)
        {
            switch (c)
            {
                case '\\': sb.Append("\\\\"); break;
                case '"': sb.Append("\\\""); break;
                case '\b': sb.Append("\\b"); break;
                case '\f': sb.Append("\\f"); break;
                case '\n': sb.Append("\\n"); break;
                case '\r': sb.Append("\\r"); break;
                case '\t': sb.Append("\\t"); break;
                default:
                    if (c < 0x20 || c >= 127)
                        sb.Append("\\u").Append(((int)c).ToString("X4", CultureInfo.InvariantCulture));
                    else
                        sb.Append(c);
                    break;
            }
        }
        return sb.Append('"').ToString();
    }

    /// <summary>Compact JSON of a JSON value, a list of them or a map; "" for nothing and other values.</summary>
    public static string ToJsonExact(object? value) => value switch
    {
        null => "",
        Dictionary<string, object> map => JsonMapper.Write(map),
        JsonData json => JsonData.Parse(json.ToJson()).ToJson(),
        List<JsonData> list => WrapList(string.Join(",", list.Select(ToJsonExact))),
        _ => "",
    };
}
