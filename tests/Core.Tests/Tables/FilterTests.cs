/*
 * Checks Util.FilterMasterTable, which narrows a master table to what a profile has unlocked.
 * Unlock points are counted per kind: the different achieved ids whose achievement names that kind
 * in UnlockPoint are compared with each entry's UnlockAt. Table builds a new table on each call,
 * mixing open, locked and disabled entries, and Profile supplies the achieved ids.
 */
namespace Core.Tests.Tables;

public class FilterTests
{
    static FilterTests() => Util.InitJsonMapper();

    private static MasterAchievement Unlock(string id, string kind, bool enabled = true) =>
        new() { Id = id, UnlockPoint = kind, Enabled = enabled };

    /// <summary>
    /// "off" has a negative UnlockAt, so only its Enabled flag can remove it. Leaving Enabled out
    /// keeps the rune r0 but drops the potion pOff, as their defaults differ. c3 stands before c1
    /// so that a filter that sorted the cards would be noticed.
    /// </summary>
    private static MasterTable Table() => new()
    {
        MasterCards = [new() { Id = "c0" }, new() { Id = "c3", UnlockAt = 3 }, new() { Id = "c1", UnlockAt = 1 }],
        MasterArtifacts =
        [
            new() { Id = "a0", Enabled = true },
            new() { Id = "off", Enabled = false, UnlockAt = -5 },
            new() { Id = "a1", Enabled = true, UnlockAt = 1 },
        ],
        MasterRunes = [new() { Id = "r0" }, new() { Id = "r1", UnlockAt = 1 }, new() { Id = "rOff", Enabled = false }],
        MasterPotions = [new() { Id = "p0", Enabled = true }, new() { Id = "p1", Enabled = true, UnlockAt = 1 }, new() { Id = "pOff" }],
        MasterMonsters = [new() { Id = "m" }],
        MasterAchievements =
        [
            Unlock("card1", "Card"), Unlock("card2", "Card"), Unlock("card3", "Card"),
            Unlock("artifact", "Artifact"), Unlock("rune", "Rune"), Unlock("potion", "Potion"),
        ],
    };

    private static UserInfo Profile(params string[] achieved) => new() { Achievements = achieved.ToList() };

    /// <summary>
    /// With two card points c1 (1) passes and c3 (3) does not. In the last row card1 counts once
    /// despite being listed three times, and the rune adds nothing to the cards, which leaves one
    /// point.
    /// </summary>
    [Theory]
    [InlineData(new string[0], new[] { "c0" })]
    [InlineData(new[] { "card1" }, new[] { "c0", "c1" })]
    [InlineData(new[] { "card1", "card2" }, new[] { "c0", "c1" })]
    [InlineData(new[] { "card1", "card2", "card3" }, new[] { "c0", "c3", "c1" })]
    [InlineData(new[] { "card1", "card1", "card1", "rune" }, new[] { "c0", "c1" })]
    public void CardsNeedTheirUnlockPoints(string[] achieved, string[] expected)
    {
        var filtered = Util.FilterMasterTable(Table(), Profile(achieved));
        Assert.Equal(expected, filtered.MasterCards!.Select(c => c.Id));
    }

    [Theory]
    [InlineData(new string[0], new[] { "a0" }, new[] { "r0" }, new[] { "p0" })]
    [InlineData(new[] { "artifact", "rune", "potion" }, new[] { "a0", "a1" }, new[] { "r0", "r1" }, new[] { "p0", "p1" })]
    public void ArtifactsRunesAndPotionsNeedToBeEnabledAndUnlocked(string[] achieved, string[] artifacts, string[] runes, string[] potions)
    {
        var filtered = Util.FilterMasterTable(Table(), Profile(achieved));
        Assert.Equal(artifacts, filtered.MasterArtifacts!.Select(a => a.Id));
        Assert.Equal(runes, filtered.MasterRunes!.Select(r => r.Id));
        Assert.Equal(potions, filtered.MasterPotions!.Select(p => p.Id));
    }

    [Fact]
    public void Filtered_table_shares_the_other_lists_and_leaves_the_given_table_alone()
    {
        var table = Table();
        var cards = table.MasterCards;
        var filtered = Util.FilterMasterTable(table, Profile());
        Assert.NotSame(table, filtered);
        // Lists that are not filtered are the same objects in both tables, so a change made to one
        // through either table shows in the other.
        Assert.Same(table.MasterMonsters, filtered.MasterMonsters);
        Assert.Same(table.MasterAchievements, filtered.MasterAchievements);
        Assert.Same(table.MasterConfigs, filtered.MasterConfigs);
        Assert.NotSame(cards, filtered.MasterCards);
        // Filtering in place would have shortened the given table's lists, as this profile has no
        // points at all.
        Assert.Equal(3, table.MasterCards!.Count);
        Assert.Equal(3, table.MasterArtifacts!.Count);
    }

    [Fact]
    public void Missing_lists_filter_to_empty_lists()
    {
        // A null list of a filtered kind comes back empty, whereas an unfiltered one such as
        // MasterMonsters stays null.
        var filtered = Util.FilterMasterTable(new MasterTable(), Profile("card1"));
        Assert.Empty(filtered.MasterCards!);
        Assert.Empty(filtered.MasterArtifacts!);
        Assert.Null(filtered.MasterMonsters);
    }
}
