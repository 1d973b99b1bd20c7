namespace Core;

public partial class GameMaster
{
    /// <summary>Master rune ids drawn by tier chances; a rune repeats only when its tier has no other left.</summary>
    public List<string> GetRandomRunes(IReadOnlyList<double> tierChances, int count, uint seed)
    {
        var rng = new SimpleRNG(seed);
        var pool = (MasterTable.MasterRunes ?? []).Where(r => r.RandomObtain).ToList();
        var chosen = new HashSet<MasterRune>(ReferenceEqualityComparer.Instance);
        var result = new List<string>();
        for (int pass = 0; pass < count; pass++)
        {
            int tier = Util.CalcChance(rng.GetUniform(), tierChances);
            var candidates = new List<MasterRune>();
            foreach (var r in pool)
                if (r.Tier == tier && !chosen.Contains(r))
                    candidates.Add(r);
            if (candidates.Count == 0)
                foreach (var r in pool)
                    if (r.Tier == tier)
                        candidates.Add(r);
            if (candidates.Count == 0)
                continue;
            var pick = FirstOfDrawnKeys(candidates, rng)!;
            chosen.Add(pick);
            result.Add(pick.Id!);
        }
        return result;
    }

    /// <summary>Master potion ids drawn by tier chances, falling back to any lower tier; no potion twice.</summary>
    public List<string> GetRandomPotions(IReadOnlyList<double> tierChances, int count, uint seed)
    {
        var rng = new SimpleRNG(seed);
        var pool = (MasterTable.MasterPotions ?? []).ToList();
        var result = new List<string>();
        for (int pass = 0; pass < count; pass++)
        {
            int tier = Util.CalcChance(rng.GetUniform(), tierChances);
            var pick = FirstOfDrawnKeys(PotionsOfTier(pool, tier, below: false), rng)
                       ?? FirstOfDrawnKeys(PotionsOfTier(pool, tier, below: true), rng);
            if (pick == null)
                continue;
            pool.Remove(pick);
            result.Add(pick.Id!);
        }
        return result;
    }

    /// <summary>The pool's potions of the tier, or of every tier below it, in pool order.</summary>
    private static List<MasterPotion> PotionsOfTier(List<MasterPotion> pool, int tier, bool below)
    {
        var found = new List<MasterPotion>();
        foreach (var p in pool)
            if (below ? p.Tier < tier : p.Tier == tier)
                found.Add(p);
        return found;
    }

    /// <summary>One artifact of the tier (optionally of a lower one) that is not left out.</summary>
    public MasterArtifact? GetRandomArtifact(int tier, IReadOnlyCollection<string?> except, uint seed, bool fallBack)
    {
        var rng = new SimpleRNG(seed);
        var all = MasterTable.MasterArtifacts ?? [];
        var pick = FirstOfTier(all, except, tier, rng);
        if (pick != null || !fallBack)
            return pick;
        for (int t = tier - 1; t >= 0; t--)
        {
            pick = FirstOfTier(all, except, t, rng);
            if (pick != null)
                return pick;
        }
        return null;
    }

    /// <summary>
    /// As <see cref="FirstOfDrawnKeys"/> over the artifacts of the tier that are not left out, in table order:
    /// one key each, the lowest wins, the first on a tie.
    /// </summary>
    private static MasterArtifact? FirstOfTier(List<MasterArtifact> all, IReadOnlyCollection<string?> except, int tier, SimpleRNG rng)
    {
        MasterArtifact? first = null;
        double best = 0;
        foreach (var artifact in all)
        {
            if (artifact.Tier != tier || except.Contains(artifact.Id))
                continue;
            double key = rng.GetUniform();
            if (first == null || key < best)
                (first, best) = (artifact, key);
        }
        return first;
    }

    /// <summary>Artifact ids drawn by tier chances; every pass picks with a generator started from the same seed.</summary>
    public List<string> GetRandomArtifacts(IReadOnlyList<double> tierChances, IEnumerable<string?>? except, int count, uint seed)
    {
        var rng = new SimpleRNG(seed);
        var working = (except ?? []).ToList();
        var result = new List<string>();
        for (int pass = 0; pass < count; pass++)
        {
            int tier = Util.CalcChance(rng.GetUniform(), tierChances);
            var pick = GetRandomArtifact(tier, working, seed, false);
            if (pick == null)
                continue;
            working.Add(pick.Id);
            result.Add(pick.Id!);
        }
        return result;
    }

    /// <summary>One key per item in list order, then a stable sort on the keys.</summary>
    public static List<T> SortByDrawnKeys<T>(IReadOnlyList<T> items, SimpleRNG rng, bool highestFirst)
    {
        var keyed = new (double Key, int Index)[items.Count];
        for (int i = 0; i < keyed.Length; i++)
            keyed[i] = (rng.GetUniform(), i);
        Array.Sort(keyed, highestFirst ? HighestKeyFirst : LowestKeyFirst);
        var sorted = new List<T>(keyed.Length);
        foreach (var (_, index) in keyed)
            sorted.Add(items[index]);
        return sorted;
    }

    // Equal keys keep list order, as a stable sort leaves them.
    private static readonly Comparison<(double Key, int Index)> LowestKeyFirst =
        (a, b) => a.Key != b.Key ? a.Key.CompareTo(b.Key) : a.Index.CompareTo(b.Index);

    private static readonly Comparison<(double Key, int Index)> HighestKeyFirst =
        (a, b) => a.Key != b.Key ? b.Key.CompareTo(a.Key) : a.Index.CompareTo(b.Index);

    /// <summary>
    /// The item with the lowest drawn key, the first one on a tie; none for an empty list. Draws as
    /// <see cref="SortByDrawnKeys"/> does and gives its first item, without sorting.
    /// </summary>
    public static T? FirstOfDrawnKeys<T>(IReadOnlyList<T> items, SimpleRNG rng) where T : class
    {
        T? first = null;
        double best = 0;
        for (int i = 0; i < items.Count; i++)
        {
            double key = rng.GetUniform();
            if (i == 0 || key < best)
                (first, best) = (items[i], key);
        }
        return first;
    }
}
