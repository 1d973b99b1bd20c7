namespace Core;

public static partial class Util
{
    public static bool IsNullOrEmpty(string? text) => string.IsNullOrEmpty(text);

    /// <summary>True for a missing or empty text, or one that reads "none" in any letter case.</summary>
    public static bool IsNullOrEmptyOrNone(string? text) =>
        string.IsNullOrEmpty(text) || string.Equals(text, "none", StringComparison.OrdinalIgnoreCase);

    /// <summary>Each distinct item with the number of times it occurs, keys in order of first occurrence.</summary>
    public static Dictionary<T, int> ListToCountDictionary<T>(IEnumerable<T> items)
        where T : notnull
    {
        ArgumentNullException.ThrowIfNull(items);
        var counts = new Dictionary<T, int>();
        foreach (var item in items)
            counts[item] = counts.TryGetValue(item, out var count) ? count + 1 : 1;
        return counts;
    }
}
