using System.Reflection;

namespace Core;

public static partial class Util
{
    /// <summary>
    /// Gives each public instance field of <paramref name="destination"/> the value of the public instance
    /// field of <paramref name="source"/> with the same name. References are shared, not copied; fields
    /// without a namesake are left alone, and a namesake of an unfitting type throws.
    /// </summary>
    public static void Copy(object source, object destination)
    {
        ArgumentNullException.ThrowIfNull(source);
        ArgumentNullException.ThrowIfNull(destination);
        var destinationType = destination.GetType();
        foreach (var field in source.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            var target = destinationType.GetField(field.Name, BindingFlags.Public | BindingFlags.Instance);
            target?.SetValue(destination, field.GetValue(source));
        }
    }
}
