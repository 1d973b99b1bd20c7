/*
 * Turns loosely typed argument values into the exact types an action needs. The typed readers
 * fetch the value through Get, then accept or reject it by its runtime type, and a failure throws
 * an ArgumentException that names the key. Integer reading is split in two: TryToInt reports
 * failure by its return value, and ToInt turns that into the exception.
 */
using System.Globalization;

namespace Core;

/// <summary>Reads the arguments of an action map, whether they come from a view or back from JSON.</summary>
public static class ActionArgs
{
    /// <summary>
    /// A key that is present with a null value passes here and returns null; the typed readers then
    /// refuse it as the wrong type.
    /// </summary>
    public static object? Get(IReadOnlyDictionary<string, object?> map, string key) =>
        map.TryGetValue(key, out var v) ? v : throw new ArgumentException($"Missing argument \"{key}\"");

    public static int GetInt(IReadOnlyDictionary<string, object?> map, string key) => ToInt(Get(map, key), key);

    public static string GetString(IReadOnlyDictionary<string, object?> map, string key) =>
        Get(map, key) as string ?? throw new ArgumentException($"Argument \"{key}\" is not a text");

    public static bool GetBool(IReadOnlyDictionary<string, object?> map, string key) =>
        Get(map, key) is bool b ? b : throw new ArgumentException($"Argument \"{key}\" is not a boolean");

    /// <summary>
    /// Stricter than GetInt about texts: "5" is refused here, while GetInt reads it as 5.
    /// </summary>
    public static double GetDouble(IReadOnlyDictionary<string, object?> map, string key) => Get(map, key) switch
    {
        double d => d,
        float f => f,
        int i => i,
        long l => l,
        uint u => u,
        _ => throw new ArgumentException($"Argument \"{key}\" is not a number"),
    };

    /// <summary>Integers of every width, doubles holding a whole number within range, and decimal texts.</summary>
    public static bool TryToInt(object? value, out int result)
    {
        switch (value)
        {
            case int i:
                result = i;
                return true;
            // The range is tested before the cast, which could otherwise wrap silently; a value
            // outside it falls through to the default case and fails with 0.
            case long l when l >= int.MinValue && l <= int.MaxValue:
                result = (int)l;
                return true;
            case uint u when u <= int.MaxValue:
                result = (int)u;
                return true;
            case short sh:
                result = sh;
                return true;
            // 3.0 gives 3 and 3.5 fails. NaN fails as it equals nothing, and the infinities fail
            // the range test.
            case double d when d == Math.Floor(d) && d >= int.MinValue && d <= int.MaxValue:
                result = (int)d;
                return true;
            case string s:
                // Only digits with an optional leading sign pass, whatever the machine's culture:
                // "-5" gives -5, while " 5", "5.0" and "1,000" fail and leave 0.
                return int.TryParse(s, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out result);
            default:
                result = 0;
                return false;
        }
    }

    public static int ToInt(object? value, string key) =>
        TryToInt(value, out var result) ? result : throw new ArgumentException($"Argument \"{key}\" is not an integer");
}
