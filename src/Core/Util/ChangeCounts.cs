using System.Runtime.CompilerServices;

namespace Core;

/// <summary>
/// The framework's own change counter of a list or a map, which moves on every item a list gains or loses and on
/// every key a map gains. Read to tell whether something built from a collection still holds.
/// </summary>
internal static class ChangeCounts
{
    public static int Of<T>(List<T> list) => ListCounter<T>.Of(list);

    public static int Of<TKey, TValue>(Dictionary<TKey, TValue> map)
        where TKey : notnull => MapCounter<TKey, TValue>.Of(map);

    private static class ListCounter<T>
    {
        [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_version")]
        public static extern ref int Of(List<T> list);
    }

    private static class MapCounter<TKey, TValue>
        where TKey : notnull
    {
        [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_version")]
        public static extern ref int Of(Dictionary<TKey, TValue> map);
    }
}
