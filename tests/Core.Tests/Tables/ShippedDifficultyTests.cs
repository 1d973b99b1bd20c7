/*
 * Compares the loaded difficulty records with one another. The static constructor loads the table
 * once, and both tests sort its records by Difficulty and set each one against the record before
 * it. The comparisons use >=, so a value may stay level between two difficulties but may not fall.
 * The tests only read the shared table, so their order does not matter.
 */
namespace Core.Tests.Tables;

/// <summary>The shipped difficulty levels make monsters stronger step by step on every world level.</summary>
public class ShippedDifficultyTests
{
    private static readonly MasterTable Table;

    static ShippedDifficultyTests()
    {
        Table = ShippedContent.Load();
    }

    /// <summary>
    /// World levels count from zero, so the highest Level plus one is their number: a highest Level
    /// of 4 gives 5.
    /// </summary>
    private static int WorldLevels => Table.MasterMapConfigs!.SelectMany(m => m.Level).Max() + 1;

    public static TheoryData<string> Scales => new(["Atk", "HP"]);

    private static List<double> Scale(MasterDifficulty d, string kind) => kind == "Atk" ? d.AtkDelta : d.HPDelta;

    [Theory]
    [MemberData(nameof(Scales))]
    public void Monster_scales_are_multipliers_for_every_world_level_that_never_drop_as_difficulty_rises(string kind)
    {
        var levels = Table.MasterDifficulty!.OrderBy(d => d.Difficulty).ToList();
        // Difficulties must run 0, 1, 2… with no gap or repeat, so the index i below is also the
        // difficulty number shown in the messages.
        Assert.Equal(Enumerable.Range(0, levels.Count), levels.Select(d => d.Difficulty));
        foreach (var d in levels)
        {
            var scale = Scale(d, kind);
            // This must hold before the last loop, which indexes the list by world level. Longer
            // lists are allowed.
            Assert.True(scale.Count >= WorldLevels, $"difficulty {d.Difficulty}: {kind} has {scale.Count} values for {WorldLevels} world levels");
            Assert.All(scale, v => Assert.InRange(v, 1.0, 3.0));
        }
        for (int i = 1; i < levels.Count; i++)
            for (int level = 0; level < WorldLevels; level++)
                Assert.True(Scale(levels[i], kind)[level] >= Scale(levels[i - 1], kind)[level],
                    $"{kind} of world level {level} drops from difficulty {i - 1} to {i}");
    }

    [Fact]
    public void Boss_extra_and_resistances_never_drop_as_difficulty_rises()
    {
        var levels = Table.MasterDifficulty!.OrderBy(d => d.Difficulty).ToList();
        for (int i = 1; i < levels.Count; i++)
        {
            Assert.True(levels[i].BossExtraDelta >= levels[i - 1].BossExtraDelta, $"boss extra drops at {i}");
            Assert.True(levels[i].PoisonResist >= levels[i - 1].PoisonResist, $"poison resistance drops at {i}");
            Assert.True(levels[i].StunResist >= levels[i - 1].StunResist, $"stun resistance drops at {i}");
        }
        // The lowest difficulty alone may have no effects.
        Assert.All(levels.Skip(1), d => Assert.NotEmpty(d.Effects));
    }
}
