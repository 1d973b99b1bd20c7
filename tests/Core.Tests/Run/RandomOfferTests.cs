using Core;

namespace Core.Tests.Run;

public class RandomOfferTests
{
    private static GameMaster Master()
    {
        var gm = RunStart.AtSelection(RunFixture.Table(), 21, new UserInfo { Achievements = ["D1"] });
        return gm;
    }

    private static SimpleRNG Copy(SimpleRNG r) => new() { m_w = r.m_w, m_z = r.m_z };

    private static void Skip(SimpleRNG r, int draws)
    {
        for (int i = 0; i < draws; i++)
            r.GetUint();
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(7)]
    public void Drawn_keys_order_as_a_stable_sort_and_the_first_is_found_with_the_same_draws(int count)
    {
        var items = Enumerable.Range(0, count).Select(i => $"item{i}").ToList();
        for (uint seed = 1; seed <= 40; seed++)
        {
            var sorting = new SimpleRNG(seed);
            var picking = new SimpleRNG(seed);
            var sorted = GameMaster.SortByDrawnKeys(items, sorting, highestFirst: false);
            Assert.Equal(sorted.FirstOrDefault(), GameMaster.FirstOfDrawnKeys(items, picking));
            Assert.Equal((sorting.m_w, sorting.m_z), (picking.m_w, picking.m_z));
            foreach (bool highest in new[] { false, true })
            {
                var reference = new SimpleRNG(seed);
                var keyed = items.Select(item => (item, key: reference.GetUniform())).ToList();
                var expected = (highest ? keyed.OrderByDescending(k => k.key) : keyed.OrderBy(k => k.key)).Select(k => k.item);
                Assert.Equal(expected, GameMaster.SortByDrawnKeys(items, new SimpleRNG(seed), highest));
            }
        }
    }

    [Fact]
    public void Passes_that_find_nothing_yield_nothing_but_still_draw_tier_and_grade()
    {
        var gm = Master();
        var rand = new SimpleRNG(5);
        var expected = Copy(rand);
        // Tier 1 / grade 1 holds no card: every pass draws its two values and finds nothing.
        var cards = gm.GetRandomCards(3, rand, [0, 1], [0, 1], false, EElement.Wild, false, null);
        Assert.Empty(cards);
        Skip(expected, 6);
        Assert.Equal(expected.m_z, rand.m_z);
    }

    [Fact]
    public void At_most_one_card_per_origin_type_and_keys_drawn_per_candidate()
    {
        var gm = Master();
        var rand = new SimpleRNG(8);
        var expected = Copy(rand);
        // Tier 0, grades 0 then 1: Knight and Druid are the grade-0 candidates, Knight2 shares Knight's origin.
        var cards = gm.GetRandomCards(3, rand, [1], [1], false, EElement.Wild, false, null);
        Assert.Equal(2, cards.Count);
        Assert.Equal(2, cards.Select(c => c["OriginType"]).Distinct().Count());
        // Pass 1: 2 + 2 keys; pass 2: 2 + 1 key; pass 3: 2 draws, no candidate left.
        Skip(expected, 4 + 3 + 2);
        Assert.Equal(expected.m_z, rand.m_z);
    }

    [Fact]
    public void Element_filter_keeps_wild_cards_and_except_removes_origins()
    {
        var gm = Master();
        var cards = gm.GetRandomCards2(5, new SimpleRNG(3), 1, 0, [1], EElement.Water, ["Mage"]);
        Assert.Equal(new[] { "Shade" }, cards.Select(c => (string)c["MasterId"]!));
    }

    [Fact]
    public void Runes_repeat_only_when_the_tier_has_no_fresh_one()
    {
        var gm = Master();
        var runes = gm.GetRandomRunes([1], 3, 42);
        Assert.Equal(3, runes.Count);
        Assert.Equal(2, runes.Take(2).Distinct().Count());
        Assert.Equal(runes, gm.GetRandomRunes([1], 3, 42));
    }

    [Fact]
    public void Potions_fall_back_to_lower_tiers_and_never_repeat()
    {
        var gm = Master();
        var potions = gm.GetRandomPotions([0, 0, 1], 3, 7);
        Assert.Equal(new[] { "Blue", "Red" }.OrderBy(x => x), potions.OrderBy(x => x));
    }

    [Fact]
    public void Artifacts_picked_per_pass_from_the_same_seed()
    {
        var gm = Master();
        var one = gm.GetRandomArtifact(0, [], 99, false);
        Assert.NotNull(one);
        var both = gm.GetRandomArtifacts([1], [], 3, 99);
        Assert.Equal(2, both.Count);
        Assert.Equal(one!.Id, both[0]);
        Assert.Null(gm.GetRandomArtifact(2, [], 99, false));
        Assert.Equal(1, gm.GetRandomArtifact(2, [], 99, true)!.Tier);
        Assert.Equal(0, gm.GetRandomArtifact(2, ["Crown"], 99, true)!.Tier);
    }
}
