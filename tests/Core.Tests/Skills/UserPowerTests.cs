/*
 * Checks UserPower, whose PowerLevels list holds one level per power-up type, with the position in
 * the list serving as the TypeIndex. Each test builds a small master table with a record per type
 * and level, then pads, resets or applies the levels against it. The last test sends levels and
 * points through JSON.
 */
using Core;
using Core.Tests.Achievements;

namespace Core.Tests.Skills;

public class UserPowerTests
{
    private static MasterPowerUp Power(int type, int level, int price = 0, string? extension = null) => new()
    {
        TypeIndex = type,
        Level = level,
        PriceToUpgrade = price,
        Extension = extension == null ? null : JsonData.Parse(extension).Items.ToList(),
    };

    private static MasterTable Table(params MasterPowerUp[] powers) => new() { MasterPowerUps = powers.ToList() };

    /// <summary>
    /// Zeros are added until each type has a level: two levels and types 0 to 4 give five entries.
    /// A list that is already longer is not cut, and a lastType of -1 makes a table without types,
    /// which adds nothing.
    /// </summary>
    [Theory]
    [InlineData(new[] { 2, 1 }, 4, new[] { 2, 1, 0, 0, 0 })]
    [InlineData(new[] { 1, 1, 1, 1, 1, 1 }, 4, new[] { 1, 1, 1, 1, 1, 1 })]
    [InlineData(new int[0], 0, new[] { 0 })]
    [InlineData(new int[0], -1, new int[0])]
    public void LevelsArePaddedToEveryType(int[] levels, int lastType, int[] expected)
    {
        var powers = Enumerable.Range(0, lastType + 1).Select(t => Power(t, 0)).ToArray();
        var power = new UserPower();
        power.PowerLevels.AddRange(levels);
        // Kept to show that padding extends the existing list instead of replacing it.
        var list = power.PowerLevels;
        power.CheckLevelLength(Table(powers));
        Assert.Equal(expected, power.PowerLevels);
        Assert.Same(list, power.PowerLevels);
    }

    /// <summary>
    /// A record's price is what leaving its level costs, so level 2 of type 0 refunds 10 + 20 = 30,
    /// and the price of the level reached is not included. Adding level 1 of type 1 brings 5 more,
    /// hence 35.
    /// </summary>
    [Theory]
    [InlineData(new[] { 2, 0 }, 30)]
    [InlineData(new[] { 3, 0 }, 60)]
    [InlineData(new[] { 0, 1 }, 5)]
    [InlineData(new[] { 2, 1 }, 35)]
    public void ResetRefundsEveryBoughtLevel(int[] levels, int refund)
    {
        var table = Table(Power(0, 0, 10), Power(0, 1, 20), Power(0, 2, 30), Power(1, 0, 5), Power(1, 1, 7));
        var power = new UserPower { PowerUpPoint = 4 };
        power.PowerLevels.AddRange(levels);
        power.Reset(table);
        Assert.Equal(4 + refund, power.PowerUpPoint);
        Assert.All(power.PowerLevels, l => Assert.Equal(0, l));
        Assert.Equal(levels.Length, power.PowerLevels.Count);
    }

    [Fact]
    public void Apply_runs_the_current_levels_actions_in_type_order()
    {
        var refused = """[{"Cndts": [{"Type": "ChanceChecker", "Chance": 0}]}]""";
        var table = Table(
            Power(0, 0, extension: """[{"Type": "OpenScene", "Scene": {"Type": "PubScene"}}]"""),
            Power(0, 1, extension: refused),
            Power(1, 0),
            Power(1, 1, extension: refused));
        var (_, scene, _) = RunFixture.Run(table);
        var power = new UserPower();
        power.PowerLevels.AddRange([1, 1]);
        // Levels 1 and 1 pick the two refused actions, giving two children of type 0. At levels 0
        // and 0 just type 0 has an extension, so a single child remains.
        var answer = power.Apply(scene);
        Assert.Equal((int)GMEvent.UserPowerApplied, answer.Type);
        Assert.Equal(2, answer.GetChildren().Count);
        Assert.All(answer.GetChildren(), c => Assert.Equal(0, c.Type));

        power.PowerLevels[0] = 0;
        power.PowerLevels[1] = 0;
        var opened = power.Apply(scene);
        Assert.Equal((int)GMEvent.SceneChildAdded, opened.GetChildren().Single().Type);
    }

    [Fact]
    public void Every_type_needs_a_record_for_its_level()
    {
        // The table knows type 0 only at level 1, so level 0 finds no record and Apply throws
        // instead of skipping the type.
        var (_, scene, _) = RunFixture.Run(Table(Power(0, 1)));
        var power = new UserPower();
        power.PowerLevels.Add(0);
        Assert.Throws<InvalidOperationException>(() => power.Apply(scene));
    }

    [Fact]
    public void Json_form_keeps_levels_and_points()
    {
        Util.InitJsonMapper();
        var power = new UserPower { PowerUpPoint = 9 };
        power.PowerLevels.AddRange([1, 0, 3]);
        var back = Util.DeserializeJson<UserPower>(Util.SerializeJson(power))!;
        Assert.Equal([1, 0, 3], back.PowerLevels);
        Assert.Equal(9, back.PowerUpPoint);
    }
}
