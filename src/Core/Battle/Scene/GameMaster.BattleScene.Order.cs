namespace Core;

public partial class GameMaster
{
    public partial class BattleScene
    {
        /// <summary>
        /// The same order for int keys, sorted without a comparer: each key packed above its position, so ties
        /// fall back to the position.
        /// </summary>
        internal static List<T> SortByKeys<T>(List<T> items, List<int> keys)
        {
            var order = new long[items.Count];
            for (int i = 0; i < order.Length; i++)
                order[i] = ((long)keys[i] << 32) | (uint)i;
            Array.Sort(order);
            var sorted = new List<T>(order.Length);
            foreach (long packed in order)
                sorted.Add(items[(int)(uint)packed]);
            return sorted;
        }

        /// <summary>A stable ascending sort of the items by their drawn keys.</summary>
        internal static List<T> SortByKeys<T, TKey>(List<T> items, List<TKey> keys)
        {
            var order = new int[items.Count];
            for (int i = 0; i < order.Length; i++)
                order[i] = i;
            // Ties fall back to the position, so any sort gives the one stable order.
            var byKey = Comparer<TKey>.Default;
            Array.Sort(order, (a, b) => byKey.Compare(keys[a], keys[b]) is var c && c != 0 ? c : a.CompareTo(b));
            var sorted = new List<T>(order.Length);
            foreach (int i in order)
                sorted.Add(items[i]);
            return sorted;
        }
    }
}
