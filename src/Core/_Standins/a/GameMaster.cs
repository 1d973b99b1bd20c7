/*
 * Numbers new objects and draws random cards from the master table, each drawn card taking the
 * next id through CreateCard.
 */
namespace Core;

/// <summary>Stand-in for the run's rules engine until it is on main.</summary>
public partial class GameMaster
{
    public SimpleRNG random = new();
    public int nextObjectId;
    public MasterTable MasterTable = new();

    public int NextObjectId() => nextObjectId++;

    public Card CreateCard(MasterCard m) => new(NextObjectId(), m);

    public List<Card> GetRandomCards(int count, SimpleRNG rand, List<double> tierChances, List<double> gradeChances,
        bool summonOnly, EElement eElement, bool monsterCard, string[]? except)
    {
        var all = MasterTable.MasterCards ?? [];
        var pool = all.Where(c => (except == null || !except.Contains(c.OriginType))
            && (summonOnly || !c.SummonOnly) && (monsterCard || !c.MonsterCard)).ToList();
        // When the filters leave nothing, every master card is eligible again, even those in
        // except; the element filter below still applies.
        if (pool.Count == 0)
            pool = all.ToList();
        if (eElement != EElement.Wild)
            pool.RemoveAll(c => c.Element != eElement && c.Element != EElement.Wild);
        var result = new List<Card>();
        for (int pass = 0; pass < count; pass++)
        {
            // The chosen index is itself the tier: chances of 0.7 and 0.3 with a draw of 0.8 give
            // tier 1.
            int tier = Util.CalcChance(rand.GetUniform(), tierChances);
            int grade = Util.CalcChance(rand.GetUniform(), gradeChances);
            var candidates = pool.Where(c => c.Tier == tier && c.Grade == grade).ToList();
            // ToList draws one key per candidate exactly once; a lazy query would draw again on
            // each read and shift the later results from rand.
            var keys = candidates.Select(_ => rand.GetUniform()).ToList();
            if (candidates.Count == 0)
                continue;
            var first = candidates.Select((c, i) => (c, k: keys[i])).OrderByDescending(p => p.k).First().c;
            pool.RemoveAll(c => c.OriginType == first.OriginType);
            result.Add(CreateCard(first));
        }
        return result;
    }
}
