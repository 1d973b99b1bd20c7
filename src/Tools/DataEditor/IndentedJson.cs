/*
 * Turns a JsonData tree into indented text by recursion, with depth as the nesting level. The
 * public Write starts at depth 0 and ends the text with a newline. Empty containers and plain
 * values are written by ToJson.
 */
using System.Text;
using Core;

namespace Tool.DataEditor;

/// <summary>JSON text indented by two spaces per level, one member or array element per line.</summary>
public static class IndentedJson
{
    public static string Write(JsonData value)
    {
        var sb = new StringBuilder();
        Write(value, sb, 0);
        return sb.Append('\n').ToString();
    }

    /// <summary>
    /// Starts at the current position and adds no line end: the caller has already written the
    /// indent or key, and adds the comma and newline afterwards.
    /// </summary>
    private static void Write(JsonData value, StringBuilder sb, int depth)
    {
        if (value.IsObject && value.Count > 0)
        {
            sb.Append("{\n");
            var props = value.Properties;
            for (int i = 0; i < props.Count; i++)
            {
                Indent(sb, depth + 1);
                // Wrapping the key as a JSON value gets it quoted and escaped like any other
                // string.
                sb.Append(new JsonData(props[i].Key).ToJson());
                sb.Append(": ");
                Write(props[i].Value, sb, depth + 1);
                sb.Append(i + 1 < props.Count ? ",\n" : "\n");
            }
            Indent(sb, depth);
            sb.Append('}');
        }
        else if (value.IsArray && value.Count > 0)
        {
            sb.Append("[\n");
            var items = value.Items;
            for (int i = 0; i < items.Count; i++)
            {
                Indent(sb, depth + 1);
                Write(items[i], sb, depth + 1);
                sb.Append(i + 1 < items.Count ? ",\n" : "\n");
            }
            Indent(sb, depth);
            sb.Append(']');
        }
        else
            sb.Append(value.ToJson());
    }

    private static void Indent(StringBuilder sb, int depth) => sb.Append(' ', depth * 2);
}
