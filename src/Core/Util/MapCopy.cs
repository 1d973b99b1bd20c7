using System.Linq.Expressions;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Core;

/// <summary>
/// Fills an empty map with another's entries by copying its entry array, as the framework does only for maps of
/// its own exact type: a derived map (a card) is otherwise copied by hashing and inserting every key again. The
/// copy enumerates in the source's order and holds the same keys, values and hash codes.
/// </summary>
internal static class MapCopy<TKey, TValue>
    where TKey : notnull
{
    private const string EntryArray = "System.Collections.Generic.Dictionary`2+Entry[!0,!1][]";

    [UnsafeAccessor(UnsafeAccessorKind.Method, Name = "CopyEntries")]
    private static extern void CopyEntries(Dictionary<TKey, TValue> target, [UnsafeAccessorType(EntryArray)] object entries, int count);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_count")]
    private static extern ref int UsedSlots(Dictionary<TKey, TValue> map);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_comparer")]
    private static extern ref IEqualityComparer<TKey>? ComparerOf(Dictionary<TKey, TValue> map);

    /// <summary>The entry array, read through a compiled getter: a field of a hidden type has no accessor of its own.</summary>
    private static readonly Func<Dictionary<TKey, TValue>, object?> EntriesOf = BuildEntriesGetter();

    private static Func<Dictionary<TKey, TValue>, object?> BuildEntriesGetter()
    {
        var field = typeof(Dictionary<TKey, TValue>).GetField("_entries", BindingFlags.NonPublic | BindingFlags.Instance)
            ?? throw new MissingFieldException(typeof(Dictionary<TKey, TValue>).FullName, "_entries");
        var map = Expression.Parameter(typeof(Dictionary<TKey, TValue>), "map");
        return Expression.Lambda<Func<Dictionary<TKey, TValue>, object?>>(
            Expression.Convert(Expression.Field(map, field), typeof(object)), map).Compile();
    }

    /// <summary>
    /// Copies <paramref name="source"/> into <paramref name="target"/> when the target is empty, holds room for every
    /// entry and hashes keys as the source does; false, leaving the target untouched, otherwise.
    /// </summary>
    public static bool TryCopy(Dictionary<TKey, TValue> target, Dictionary<TKey, TValue> source)
    {
        if (target.Count != 0 || source.Count == 0 || target.Capacity < source.Count
            || !ReferenceEquals(ComparerOf(target), ComparerOf(source)) || EntriesOf(source) is not { } entries)
            return false;
        CopyEntries(target, entries, UsedSlots(source));
        return true;
    }
}
