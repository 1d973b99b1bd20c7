using System.Collections;
using System.Globalization;
using System.Text;

namespace Core;

public static partial class JsonMapper
{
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

    private static void WriteValue(object? value, StringBuilder sb, int depth)
    {
        if (depth > MaxWriteDepth)
            throw new JsonMapperException($"Max allowed object depth reached while writing {value?.GetType().Name}");
        switch (value)
        {
            case null:
            case Delegate:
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
            case double d:
                sb.Append(JsonText.FormatDouble(d));
                return;
            case float f:
                sb.Append(JsonText.FormatFloat(f));
                return;
        }
        var type = value.GetType();
        if (TryExporter(type, out var exporter))
        {
            JsonText.Write(exporter(value), sb);
            return;
        }
        var shape = Shape.Of(type);
        if (shape.IsEnum)
        {
            sb.Append(Convert.ToInt64(value, CultureInfo.InvariantCulture).ToString(CultureInfo.InvariantCulture));
            return;
        }
        if (shape.IsPrimitive || value is decimal)
        {
            sb.Append(Convert.ToString(value, CultureInfo.InvariantCulture));
            return;
        }
        if (value is IDictionary dict)
        {
            sb.Append('{');
            bool first = true;
            foreach (DictionaryEntry e in dict)
            {
                if (!first)
                    sb.Append(',');
                first = false;
                JsonText.WriteString(Convert.ToString(e.Key, CultureInfo.InvariantCulture) ?? "", sb);
                sb.Append(':');
                WriteValue(e.Value, sb, depth + 1);
            }
            sb.Append('}');
            return;
        }
        if (value is IEnumerable seq)
        {
            sb.Append('[');
            bool first = true;
            foreach (var item in seq)
            {
                if (!first)
                    sb.Append(',');
                first = false;
                WriteValue(item, sb, depth + 1);
            }
            sb.Append(']');
            return;
        }
        sb.Append('{');
        bool firstMember = true;
        foreach (var m in MemberTable.For(type).Written)
        {
            if (!firstMember)
                sb.Append(',');
            firstMember = false;
            JsonText.WriteString(m.Name, sb);
            sb.Append(':');
            WriteValue(m.Get(value), sb, depth + 1);
        }
        sb.Append('}');
    }
}
