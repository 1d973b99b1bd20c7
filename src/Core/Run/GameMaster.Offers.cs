namespace Core;

public partial class GameMaster
{
    /// <summary>Cards drawn by tier and grade chances, at most one per origin type.</summary>
    public List<Card> GetRandomCards(int count, SimpleRNG rand, IReadOnlyList<double> tierChances,
        IReadOnlyList<double> gradeChances, bool summonOnly, EElement eElement, bool monsterCard, string[]? except)
    {
        var all = MasterTable.MasterCards ?? [];
        var pool = all.Where(c => (except == null || !except.Contains(c.OriginType))
                                  && (summonOnly || !c.SummonOnly)
                                  && (monsterCard || !c.MonsterCard)).ToList();
        if (pool.Count == 0)
            pool = all.ToList();
        FilterElement(pool, eElement);
        var result = new List<Card>();
        for (int pass = 0; pass < count; pass++)
        {
            int tier = Util.CalcChance(rand.GetUniform(), tierChances);
            int grade = Util.CalcChance(rand.GetUniform(), gradeChances);
            TakeHighest(pool, tier, grade, rand, result);
        }
        return result;
    }

    /// <summary>Cards of a tier range drawn by grade chances, at most one per origin type.</summary>
    public List<Card> GetRandomCards2(int count, SimpleRNG rand, int maxTier, int minTier,
        IReadOnlyList<double> gradeChances, EElement eElement, string[]? except)
    {
        var all = MasterTable.MasterCards ?? [];
        var pool = all.Where(c => c.Tier >= minTier && c.Tier <= maxTier
                                  && (except == null || !except.Contains(c.OriginType))
                                  && !c.SummonOnly).ToList();
        if (pool.Count == 0)
            pool = all.ToList();
        FilterElement(pool, eElement);
        var result = new List<Card>();
        for (int pass = 0; pass < count; pass++)
        {
            int grade = Util.CalcChance(rand.GetUniform(), gradeChances);
            TakeHighest(pool, null, grade, rand, result);
        }
        return result;
    }

    private static void FilterElement(List<MasterCard> pool, EElement eElement)
    {
        if (eElement != EElement.Wild)
            pool.RemoveAll(c => c.Element != eElement && c.Element != EElement.Wild);
    }

    /// <summary>
    /// The pool card of the tier (any tier when none is given) and grade with the highest drawn key, one key per
    /// such card in pool order; its origin type leaves the pool.
    /// </summary>
    private void TakeHighest(List<MasterCard> pool, int? tier, int grade, SimpleRNG rand, List<Card> result)
    {
        MasterCard? first = null;
        double best = 0;
        foreach (var c in pool)
        {
            if ((tier is { } t && c.Tier != t) || c.Grade != grade)
                continue;
            double key = rand.GetUniform();
            if (first == null || key > best)
                (first, best) = (c, key);
        }
        if (first == null)
            return;
        var origin = first.OriginType;
        pool.RemoveAll(c => c.OriginType == origin);
        result.Add(CreateCard(first));
    }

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
            var fresh = pool.Where(r => r.Tier == tier && !chosen.Contains(r)).ToList();
            var candidates = fresh.Count > 0 ? fresh : pool.Where(r => r.Tier == tier).ToList();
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
            var pick = FirstOfDrawnKeys(pool.Where(p => p.Tier == tier).ToList(), rng)
                       ?? FirstOfDrawnKeys(pool.Where(p => p.Tier < tier).ToList(), rng);
            if (pick == null)
                continue;
            pool.Remove(pick);
            result.Add(pick.Id!);
        }
        return result;
    }

    /// <summary>One artifact of the tier (optionally of a lower one) that is not left out.</summary>
    public MasterArtifact? GetRandomArtifact(int tier, IReadOnlyCollection<string?> except, uint seed, bool fallBack)
    {
        var rng = new SimpleRNG(seed);
        var pool = (MasterTable.MasterArtifacts ?? []).Where(a => !except.Contains(a.Id)).ToList();
        var pick = FirstOfDrawnKeys(pool.Where(a => a.Tier == tier).ToList(), rng);
        if (pick != null || !fallBack)
            return pick;
        for (int t = tier - 1; t >= 0; t--)
        {
            pick = FirstOfDrawnKeys(pool.Where(a => a.Tier == t).ToList(), rng);
            if (pick != null)
                return pick;
        }
        return null;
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
