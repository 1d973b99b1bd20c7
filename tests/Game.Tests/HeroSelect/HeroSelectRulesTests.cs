/*
 * Checks the functions behind the hero selection screen: progress text, difficulty steps, artifact
 * slots, squad card lookup and achievement locks. Each test hands small hand-made arrays or tables
 * straight to HeroSelectRules and compares the answer, so no host, view or shipped table takes
 * part. The tests share just one list of difficulties, which they only read.
 */
using Core;
using View.HeroSelect;

namespace Game.Tests.HeroSelect;

public sealed class HeroSelectRulesTests
{
    /// <summary>
    /// Levels 0 and 1 share the name D_A, 2 and 3 share D_B, which gives the numbering test two
    /// groups to count.
    /// </summary>
    private static readonly List<MasterDifficulty> Difficulties =
        [.. Enumerable.Range(0, 4).Select(d => new MasterDifficulty { Difficulty = d, Name = d < 2 ? "D_A" : "D_B" })];

    /// <summary>
    /// Half a percent is expected as 1%, while zero and negative fractions give empty text instead
    /// of "0%".
    /// </summary>
    [Theory]
    [InlineData(0.456f, "46%")]
    [InlineData(0.454f, "45%")]
    [InlineData(1f, "100%")]
    [InlineData(0.005f, "1%")]
    [InlineData(0f, "")]
    [InlineData(-0.2f, "")]
    public void Collection_progress_is_a_whole_percent_and_nothing_at_zero(float fraction, string expected) =>
        Assert.Equal(expected, HeroSelectRules.ProgressText(fraction));

    /// <summary>
    /// A step may land one past the unlocked level. With nothing cleared that level is 0, so 0 to 1
    /// is allowed and 1 is the end; with 0 and 1 cleared it is 2, so 2 to 3 is allowed.
    /// </summary>
    [Theory]
    [InlineData(new int[0], 0, true)]
    [InlineData(new int[0], 1, false)]
    [InlineData(new[] { 0, 1 }, 2, true)]
    [InlineData(new[] { 0, 1 }, 3, false)]
    public void The_right_step_stops_at_the_unlocked_level_plus_one(int[] cleared, int at, bool canStep) =>
        Assert.Equal(canStep, HeroSelectRules.CanStepRight(Difficulties, cleared, at));

    [Fact]
    public void Difficulties_sharing_a_name_are_numbered_in_table_order_and_left_stops_at_the_first()
    {
        // The count restarts with each name: levels 0, 1, 2, 3 become 1, 2, 1, 2.
        Assert.Equal([1, 2, 1, 2], Difficulties.Select(d => HeroSelectRules.DifficultyNumber(Difficulties, d.Difficulty)));
        Assert.False(HeroSelectRules.CanStepLeft(Difficulties, 0));
        Assert.True(HeroSelectRules.CanStepLeft(Difficulties, 3));
        Assert.Equal(0, HeroSelectRules.UnlockedLevel([]));
        // The highest cleared level decides, here 2, plus one; neither the order nor the missing 1
        // matters.
        Assert.Equal(3, HeroSelectRules.UnlockedLevel([2, 0]));
    }

    /// <summary>
    /// The result is -1 when each empty slot is locked or none is empty. The last row passes fewer
    /// lock flags than slots, and slot 0 is still found.
    /// </summary>
    [Theory]
    [InlineData(new[] { "A", "", "" }, new[] { false, false, false }, 1)]
    [InlineData(new[] { "A", "", "" }, new[] { false, true, false }, 2)]
    [InlineData(new[] { "A", "", "" }, new[] { false, true, true }, -1)]
    [InlineData(new[] { "A", "B", "C" }, new[] { false, false, false }, -1)]
    [InlineData(new[] { "", "", "" }, new[] { false }, 0)]
    public void An_artifact_goes_to_the_first_empty_unlocked_slot(string[] selected, bool[] locked, int slot) =>
        Assert.Equal(slot, HeroSelectRules.FirstFreeSlot(selected, locked));

    /// <summary>
    /// "Nope" names no element and "1" is a number that enum parsing would accept; both must leave
    /// the card Wild. Fire1 keeps its own element whatever follows the underscore.
    /// </summary>
    [Theory]
    [InlineData("Wild1_Fire", EElement.Fire)]
    [InlineData("Wild1_Water", EElement.Water)]
    [InlineData("Wild1", EElement.Wild)]
    [InlineData("Wild1_Nope", EElement.Wild)]
    [InlineData("Wild1_1", EElement.Wild)]
    [InlineData("Fire1_Water", EElement.Fire)]
    public void The_element_suffix_counts_only_on_a_wild_card(string entry, EElement shown)
    {
        var table = new MasterTable
        {
            MasterCards =
            [
                new MasterCard { Id = "Wild1", Element = EElement.Wild },
                new MasterCard { Id = "Fire1", Element = EElement.Fire },
            ],
        };
        var (master, card) = HeroSelectRules.SquadCard(table, entry)!.Value;
        Assert.Equal(entry.Split('_')[0], master.Id);
        Assert.Equal("-1", card.Id.ToString());
        Assert.Equal((int)shown, Convert.ToInt32(card["Element"], System.Globalization.CultureInfo.InvariantCulture));
        // A valid suffix does not help an unknown card id: the lookup gives null.
        Assert.Null(HeroSelectRules.SquadCard(table, "Missing_Fire"));
    }

    [Fact]
    public void Locks_name_the_first_achievement_for_a_hero_an_artifact_or_a_slot_and_hold_until_completed()
    {
        // A1 and A2 both unlock Mage, so table order has to pick A1. A3 keeps its slot key, built
        // from hero and slot number, second in a comma-separated list.
        var table = new MasterTable
        {
            MasterAchievements =
            [
                new MasterAchievement { Id = "A1", UnlockUser = "Mage" },
                new MasterAchievement { Id = "A2", UnlockUser = "Mage", UnlockArtifact = "Orb" },
                new MasterAchievement { Id = "A3", UnlockEtc = "Difficulty2,ArtifactSlot_Mage_3" },
            ],
        };
        Assert.Equal("A1", HeroSelectRules.HeroLock(table, "Mage")!.Id);
        Assert.Equal("A2", HeroSelectRules.ArtifactLock(table, "Orb")!.Id);
        Assert.Equal("A3", HeroSelectRules.SlotLock(table, "Mage", 3)!.Id);
        Assert.Null(HeroSelectRules.SlotLock(table, "Mage", 2));
        Assert.Null(HeroSelectRules.HeroLock(table, "Knight"));
        Assert.True(HeroSelectRules.IsLocked(table.MasterAchievements[0], []));
        Assert.False(HeroSelectRules.IsLocked(table.MasterAchievements[0], ["A1"]));
        // No achievement means nothing guards the item, so it counts as unlocked.
        Assert.False(HeroSelectRules.IsLocked(null, []));
    }
}
