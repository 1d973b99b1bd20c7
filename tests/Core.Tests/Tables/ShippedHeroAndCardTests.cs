/*
 * Checks cards, heroes, locks and power-ups in one table that the static constructor loads for all
 * the tests. The card tests start from Families, which groups cards by OriginType, while the
 * others walk the users or power-ups directly. Several tests go past comparing records: they
 * filter the table for a new user, set up a real User from each hero, and build effects and
 * passives from their JSON. That way a record that looks right but cannot be used also fails.
 */
namespace Core.Tests.Tables;

/// <summary>The shipped card families, heroes and power-ups hang together the way the rules read them.</summary>
public class ShippedHeroAndCardTests
{
    private static readonly MasterTable Table;

    static ShippedHeroAndCardTests()
    {
        Table = ShippedContent.Load();
    }

    /// <summary>
    /// Cards with a negative tier are left out here, so the family rules below do not bind them.
    /// </summary>
    private static IEnumerable<IGrouping<string?, MasterCard>> Families() =>
        Table.MasterCards!.Where(c => c.Tier >= 0).GroupBy(c => c.OriginType);

    [Fact]
    public void Every_family_has_one_card_per_grade_promoting_in_order_and_sharing_its_traits()
    {
        foreach (var family in Families())
        {
            var cards = family.OrderBy(c => c.Grade).ToList();
            // Exactly three cards with grades 0, 1 and 2 pass, which is what lets the next lines
            // index up to cards[2].
            Assert.Equal([0, 1, 2], cards.Select(c => c.Grade));
            // Each card promotes to the next grade's Id and the last to null.
            Assert.Equal([cards[1].Id, cards[2].Id, null], cards.Select(c => c.PromoteTo));
            // The four traits are compared as one tuple, so a difference in any of them leaves two
            // distinct values and fails.
            Assert.Single(cards.Select(c => (c.Element, c.DefenceType, c.Tier, c.Name)).Distinct());
            // Compares the sum of Atk and Rcv for the lowest and highest grades only, so one of
            // the two may fall if the other rises by more.
            Assert.True(cards[0].Atk + cards[0].Rcv < cards[2].Atk + cards[2].Rcv, $"{family.Key} does not grow with its grade");
        }
    }

    [Fact]
    public void Every_element_and_defence_type_leads_several_families_and_every_offered_tier_has_each_grade()
    {
        // One card stands for its whole family, because the test above requires all its cards to
        // share element and defence type.
        var firsts = Families().Select(f => f.First()).ToList();
        foreach (var element in Enum.GetValues<EElement>())
            Assert.True(firsts.Count(c => c.Element == element) >= 4, $"few {element} families");
        foreach (var defence in Enum.GetValues<EDefenceType>())
            Assert.True(firsts.Count(c => c.DefenceType == defence) >= 8, $"few {defence} families");
        // A UserInfo without achievements shows what is on offer at the very start.
        var start = Util.FilterMasterTable(Table, new UserInfo());
        foreach (int tier in new[] { 1, 2 })
            foreach (int grade in new[] { 0, 1, 2 })
                Assert.Contains(start.MasterCards!, c => c.Tier == tier && c.Grade == grade && !c.SummonOnly);
    }

    [Fact]
    public void Heroes_pair_with_their_own_squad_and_build_their_skills_camp_skills_and_passives()
    {
        // The two lists are compared position by position, so squads must also stand in the same
        // order as their heroes.
        Assert.Equal(Table.MasterUsers!.Select(u => "Squad_" + u.Id), Table.MasterSquads!.Select(s => s.Id));
        foreach (var hero in Table.MasterUsers!)
        {
            var user = new User();
            user.SetupFromMaster(hero);
            Assert.NotEmpty(user.Skills);
            Assert.Contains(user.CampSkills, s => s.CSType == CampSkill.Rest);
            // Skill effects may be null and count as none. Each JSON entry must build into an
            // EventAction, so a wrong type name or shape shows up here and not in play.
            foreach (var json in user.Skills.SelectMany(s => s.Effects ?? []).Concat(user.CampSkills.SelectMany(s => s.Effects)))
                Assert.IsAssignableFrom<GameMaster.EventAction>(Util.ToObject<GameMaster.EventAction>(json));
            foreach (var json in hero.Passives)
                Assert.NotNull(JsonMapper.Read<Ability>(json));
            Assert.NotEmpty(hero.DefaultArtifacts!);
        }
    }

    [Fact]
    public void Every_disabled_hero_is_offered_locked_until_an_achievement_unlocks_it()
    {
        var locked = Table.MasterUsers!.Where(u => !u.Enabled).ToList();
        Assert.NotEmpty(locked);
        foreach (var hero in locked)
        {
            Assert.True(UserInfo.IsUnlockable(Table, hero), hero.Id);
            Assert.True(new UserInfo().IsUserLocked(Table, hero), hero.Id);
            // First throws when no enabled achievement unlocks the hero, which fails the test as
            // well. That single achievement must then be enough to lift the lock.
            var unlocking = Table.MasterAchievements!.First(a => a.Enabled && a.UnlockUser == hero.Id);
            Assert.False(new UserInfo { Achievements = [unlocking.Id!] }.IsUserLocked(Table, hero), hero.Id);
        }
        Assert.All(Table.MasterUsers!.Where(u => u.Enabled), u => Assert.False(new UserInfo().IsUserLocked(Table, u)));
    }

    [Fact]
    public void Every_power_up_type_has_levels_from_zero_and_only_its_last_level_is_free()
    {
        foreach (var type in Table.MasterPowerUps!.GroupBy(p => p.TypeIndex))
        {
            var levels = type.OrderBy(p => p.Level).ToList();
            Assert.Equal(Enumerable.Range(0, levels.Count), levels.Select(p => p.Level));
            // With levels 0, 1 and 2, the first two need a price above zero and level 2 must cost
            // 0. A type with a single level must therefore be free.
            Assert.All(levels.SkipLast(1), p => Assert.True(p.PriceToUpgrade > 0, p.Id));
            Assert.Equal(0, levels[^1].PriceToUpgrade);
            Assert.All(levels.Skip(1), p => Assert.NotEmpty(p.Extension!));
        }
    }
}
