namespace Core;

public static partial class Util
{
    /// <summary>
    /// The first <paramref name="n"/> items after ordering them by one uniform key each, drawn in item order
    /// from a fresh generator seeded with <paramref name="seed"/>. The items are copied now; the keys are
    /// drawn on enumeration, and a second enumeration draws new keys from the same, moved-on generator.
    /// </summary>
    public static IEnumerable<T> RandomTake<T>(IEnumerable<T> items, int n, uint seed)
    {
        ArgumentNullException.ThrowIfNull(items);
        var rng = new SimpleRNG(seed);
        var list = items.ToList();
        return TakeByDrawnKeys(list, n, rng);
    }

    /// <summary>
    /// Weighted choice: the first index whose running share of the weight sum lies above
    /// <paramref name="r"/>; 0 when none does (r of 1 or more, or a zero sum).
    /// </summary>
    public static int CalcChance(double r, IReadOnlyList<double> weights)
    {
        ArgumentNullException.ThrowIfNull(weights);
        var sum = 0.0;
        foreach (var weight in weights)
            sum += weight;

        var running = 0.0;
        for (var i = 0; i < weights.Count; i++)
        {
            running += weights[i];
            if (r < running / sum)
                return i;
        }
        return 0;
    }

    private static IEnumerable<T> TakeByDrawnKeys<T>(List<T> list, int n, SimpleRNG rng)
    {
        var keys = new double[list.Count];
        for (var i = 0; i < keys.Length; i++)
            keys[i] = rng.GetUniform();

        // OrderBy is stable, so equal keys keep the list order.
        var order = Enumerable.Range(0, list.Count).OrderBy(i => keys[i]).Take(Math.Max(n, 0));
        foreach (var index in order)
            yield return list[index];
    }

    /// <summary>
    /// Adds to <paramref name="result"/> what one enumeration of <see cref="RandomTake"/> would give for the list:
    /// the same keys drawn, the same items in the same order, without sorting every item.
    /// </summary>
    internal static void RandomTakeInto<T>(List<T> list, int n, uint seed, List<T> result)
    {
        var rng = new SimpleRNG(seed);
        int count = list.Count, take = Math.Min(Math.Max(n, 0), count);
        if (count == 0)
            return;
        Span<double> keys = count <= 256 ? stackalloc double[count] : new double[count];
        for (var i = 0; i < count; i++)
            keys[i] = rng.GetUniform();
        // Each pass takes the least key after the one taken last; an equal key counts as after it when it comes later.
        int last = -1;
        for (var taken = 0; taken < take; taken++)
        {
            int best = -1;
            for (var i = 0; i < count; i++)
            {
                if (last >= 0 && (keys[i] < keys[last] || (keys[i] == keys[last] && i <= last)))
                    continue;
                if (best < 0 || keys[i] < keys[best])
                    best = i;
            }
            result.Add(list[best]);
            last = best;
        }
    }
}
