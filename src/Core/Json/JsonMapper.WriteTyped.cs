using System.Globalization;
using System.Runtime.CompilerServices;
using System.Text;

namespace Core;

public static partial class JsonMapper
{
    private static void WriteList<T>(object value, StringBuilder sb, int depth)
    {
        var list = (List<T>)value;
        sb.Append('[');
        for (int i = 0; i < list.Count; i++)
        {
            if (i > 0)
                sb.Append(',');
            WriteMember(list[i], sb, depth + 1);
        }
        sb.Append(']');
    }

    private static void WriteArray<T>(object value, StringBuilder sb, int depth)
    {
        var array = (T[])value;
        sb.Append('[');
        for (int i = 0; i < array.Length; i++)
        {
            if (i > 0)
                sb.Append(',');
            WriteMember(array[i], sb, depth + 1);
        }
        sb.Append(']');
    }

    /// <summary>A dictionary as an object whose names are its keys as text, as the untyped writer names them.</summary>
    private static void WriteEntries<TKey, T>(object value, StringBuilder sb, int depth) where TKey : notnull
    {
        sb.Append('{');
        bool first = true;
        foreach (var (key, item) in (Dictionary<TKey, T>)value)
        {
            if (!first)
                sb.Append(',');
            first = false;
            JsonText.WriteString(key as string ?? Convert.ToString(key, CultureInfo.InvariantCulture) ?? "", sb);
            sb.Append(':');
            WriteMember(item, sb, depth + 1);
        }
        sb.Append('}');
    }

    /// <summary>The plan of one declared type, found without a lookup by type.</summary>
    private static class PlanOf<T>
    {
        public static readonly WritePlan Plan = WritePlan.Of(typeof(T));
        public static readonly bool IntEnum = typeof(T).IsEnum && Enum.GetUnderlyingType(typeof(T)) == typeof(int);
    }

    /// <summary>
    /// A member's value; the common value types and enums are written as they are, without a box, and a value of
    /// exactly the declared type by that type's plan.
    /// </summary>
    private static void WriteMember<T>(T value, StringBuilder sb, int depth)
    {
        if (!typeof(T).IsValueType)
        {
            if (value is not null && value.GetType() == typeof(T) && PlanOf<T>.Plan is { Direct: true } plan)
                WriteObject(value, plan, sb, depth);
            else
                WriteValue(value, sb, depth);
            return;
        }
        if (PlanOf<T>.IntEnum && PlanOf<T>.Plan.Exporter == null)
        {
            sb.Append(CultureInfo.InvariantCulture, $"{Unsafe.As<T, int>(ref value)}");
            return;
        }
        if (typeof(T) == typeof(int))
            sb.Append(CultureInfo.InvariantCulture, $"{(int)(object)value!}");
        else if (typeof(T) == typeof(long))
            sb.Append(CultureInfo.InvariantCulture, $"{(long)(object)value!}");
        else if (typeof(T) == typeof(double))
            JsonText.AppendDouble((double)(object)value!, sb);
        else if (typeof(T) == typeof(bool))
            sb.Append((bool)(object)value! ? "true" : "false");
        else
            WriteValue(value, sb, depth);
    }
}
