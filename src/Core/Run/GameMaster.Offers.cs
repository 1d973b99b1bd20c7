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
        var pool = new List<MasterCard>(all.Count);
        foreach (var c in all)
            if (c.Tier >= minTier && c.Tier <= maxTier && (except == null || !except.Contains(c.OriginType)) && !c.SummonOnly)
                pool.Add(c);
        if (pool.Count == 0)
            pool = new List<MasterCard>(all);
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
        RemoveOrigin(pool, first.OriginType);
        result.Add(CreateCard(first));
    }

    /// <summary>Takes every card of the origin type out of the pool, keeping the others in order.</summary>
    private static void RemoveOrigin(List<MasterCard> pool, string? origin)
    {
        int kept = 0;
        for (int i = 0; i < pool.Count; i++)
            if (pool[i].OriginType != origin)
                pool[kept++] = pool[i];
        pool.RemoveRange(kept, pool.Count - kept);
    }
}
