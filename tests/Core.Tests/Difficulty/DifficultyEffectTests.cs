/*
 * Checks the difficulty effects that are read from JSON, where the Type entry picks the kind, and
 * applied to a root scene. Root builds a scene with a user and the named levels, ApplyAll reads
 * and applies effects in order, and the tests then look at the user or the level configs. They
 * cover default ratios, rounding, whether a second effect adds to or replaces the first, and
 * failures. The last two tests cover the numbers that the effects supply as description values.
 */
using Core;
using Core.Tests.Achievements;

namespace Core.Tests.Difficulty;

public class DifficultyEffectTests
{
    private static GameMaster.DifficultyEffect Effect(string json) => RunFixture.Read<GameMaster.DifficultyEffect>(json);

    private static (GameMaster.RootScene Root, User User) Root(params string[] mapIds)
    {
        var (_, scene, user) = RunFixture.Run();
        var root = RunFixture.Below<GameMaster.RootScene>(scene);
        // Ids may repeat, which the end contents test uses. The map index starts at 1, so a shift
        // by an effect can be told from a plain assignment.
        foreach (var id in mapIds)
            root.MapConfigs.Add(new GameMaster.MapConfig { Id = id, LocalMapIndex = 1 });
        return (root, user);
    }

    /// <summary>
    /// Each effect is read and applied before the next is read, so later ones see the changes of
    /// earlier ones, and an exception stops the rest.
    /// </summary>
    private static void ApplyAll(GameMaster.RootScene root, params string[] effects)
    {
        foreach (var json in effects)
            Effect(json).Apply(root);
    }

    /// <summary>
    /// Without a Ratio the factor is 0.9, and the result is cut to an integer: 75 gives 67.5 and
    /// then 67. There is no lower limit of 1, so a maximum of 1 becomes 0.
    /// </summary>
    [Theory]
    [InlineData(75, """{"Type": "SetUserMaxHP"}""", 67)]
    [InlineData(75, """{"Type": "SetUserMaxHP", "Ratio": 0.5}""", 37)]
    [InlineData(1, """{"Type": "SetUserMaxHP"}""", 0)]
    public void Max_HP_sets_all_three_hit_point_values(int maxHP, string json, int expected)
    {
        var (root, user) = Root();
        user.MaxHP = maxHP;
        // Starts the current hit points away from the maximum, to show that they are set to the
        // new value and not scaled from 3.
        user.HP = 3;
        ApplyAll(root, json);
        Assert.Equal((expected, expected, expected), (user.OriginalHP, user.MaxHP, user.HP));
    }

    [Fact]
    public void Effects_accumulate()
    {
        var (root, user) = Root("m1", "m2");
        user.MaxHP = 75;
        // Hit points shrink twice with a cut each time, 75 to 67 to 60. The map index moves by 10
        // each time, 1 to 21. The gold ratio is overwritten, so 0.8 stands, not 0.4.
        ApplyAll(root, """{"Type": "SetUserMaxHP"}""", """{"Type": "SetUserMaxHP"}""",
            """{"Type": "LocalMapChange"}""", """{"Type": "LocalMapChange"}""",
            """{"Type": "SetUserGoldRatio", "Ratio": 0.5}""", """{"Type": "SetUserGoldRatio", "Ratio": 0.8}""");
        Assert.Equal((int)(0.9 * (int)(0.9 * 75)), user.MaxHP);
        Assert.All(root.MapConfigs, c => Assert.Equal(21, c.LocalMapIndex));
        Assert.Equal(0.8, user.GoldRatio);
    }

    /// <summary>
    /// The default factor of 0.9 turns 5 into 4.5, cut to 4. Current mana ends at the new maximum
    /// whether it was low, full or 0.
    /// </summary>
    [Theory]
    [InlineData(10, 2, 9)]
    [InlineData(10, 10, 9)]
    [InlineData(5, 0, 4)]
    public void Max_MP_scales_and_fills_the_mana(int maxMP, int mp, int expected)
    {
        var (root, user) = Root();
        user.MaxMP = maxMP;
        user.MP = mp;
        ApplyAll(root, """{"Type": "SetUserMaxMP"}""");
        Assert.Equal((expected, expected), (user.MaxMP, user.MP));
    }

    [Fact]
    public void Gold_ratio_is_replaced_not_multiplied()
    {
        var (root, user) = Root();
        // With no Ratio given, this effect sets 0 rather than the 0.9 used for hit points and
        // mana, and the earlier 1.5 has no influence.
        user.GoldRatio = 1.5;
        ApplyAll(root, """{"Type": "SetUserGoldRatio"}""");
        Assert.Equal(0, user.GoldRatio);
    }

    [Fact]
    public void Camp_skills_are_replaced()
    {
        var (root, user) = Root();
        // The old skill must be gone afterwards: the effect's list takes the place of the user's
        // and is not appended.
        user.CampSkills.Add(new CampSkill { CSType = "Old" });
        ApplyAll(root, """{"Type": "SetCampSkill", "CampSkills": [{"CSType": "Rest", "ReqFood": 3}, {"CSType": "Forge"}]}""");
        Assert.Equal(["Rest", "Forge"], user.CampSkills.Select(c => c.CSType));
        Assert.Equal(3, user.CampSkills[0].ReqFood);
    }

    [Fact]
    public void End_contents_replace_the_list_of_the_named_level_only()
    {
        var (root, _) = Root("m1", "m2", "m2");
        // All levels start with the same list object, so an effect that edited it in place would
        // show up in the other levels.
        var shared = new List<List<NodeInfo>>();
        foreach (var config in root.MapConfigs)
            config.EndContents = shared;
        ApplyAll(root, """{"Type": "SetEndContents", "MapId": "m2", "Contents": [[{"Type": "Boss"}], [{"Type": "Camp"}, {"Type": "Inn"}]]}""");
        // Two levels share the id m2, and only the first of them gets the new contents; the third
        // level keeps the shared list.
        var ends = root.MapConfigs[1].EndContents!;
        Assert.Equal(["Boss", "Camp", "Inn"], ends.SelectMany(row => row).Select(n => n.Type));
        Assert.Same(shared, root.MapConfigs[0].EndContents);
        Assert.Same(shared, root.MapConfigs[2].EndContents);
        Assert.Empty(shared);
    }

    [Fact]
    public void End_contents_for_an_unknown_level_fail()
    {
        // No level has the id x, so the effect throws instead of passing over the missing level.
        var (root, _) = Root("m1");
        Assert.Throws<InvalidOperationException>(() => ApplyAll(root, """{"Type": "SetEndContents", "MapId": "x"}"""));
    }

    [Fact]
    public void Extra_monsters_and_monster_swaps_reach_every_level()
    {
        var (root, _) = Root("m1", "m2");
        // Gives the first level an existing swap. The first changer overwrites slime's target with
        // king, and the second adds bat as a key of its own. Swaps are stored by monster id, not
        // followed through, so slime does not end at owl.
        root.MapConfigs[0].MonsterSwap["slime"] = "bat";
        ApplyAll(root, """{"Type": "EnableExtraMonster"}""",
            """{"Type": "MonsterChanger", "MonsterId": "slime", "NewMonsterId": "king"}""",
            """{"Type": "MonsterChanger", "MonsterId": "bat", "NewMonsterId": "owl"}""");
        Assert.All(root.MapConfigs, c =>
        {
            Assert.True(c.ExtraMonster);
            Assert.Equal("king", c.MonsterSwap["slime"]);
            Assert.Equal("owl", c.MonsterSwap["bat"]);
        });
    }

    [Fact]
    public void Local_map_offset_is_not_read_from_json()
    {
        var (root, _) = Root("m1");
        // The offset in the JSON is ignored: the index goes from 1 to 11 by the built-in 10, not
        // to 4. The name must not appear in written JSON either.
        ApplyAll(root, """{"Type": "LocalMapChange", "offset": 3}""");
        Assert.Equal(11, root.MapConfigs[0].LocalMapIndex);
        Assert.DoesNotContain("offset", Util.SerializeJson(new GameMaster.LocalMapChange()));
    }

    [Fact]
    public void User_effects_need_a_user()
    {
        // A bare scene has no user below it, so an effect that changes hit points throws.
        var root = new GameMaster.RootScene();
        Assert.Throws<InvalidOperationException>(() => ApplyAll(root, """{"Type": "SetUserMaxHP"}"""));
    }

    /// <summary>
    /// Ratio effects report the reduction, 1 minus the ratio, so a ratio above 1 gives a negative
    /// number and a missing gold ratio gives 1. The other kinds, and an effect without a Type,
    /// report nothing. The expected values are written as subtractions because 1 - 0.9 is not
    /// exactly 0.1 in a double.
    /// </summary>
    [Theory]
    [InlineData("""{"Type": "SetUserMaxHP"}""", new[] { 1 - 0.9 })]
    [InlineData("""{"Type": "SetUserMaxMP", "Ratio": 0.7}""", new[] { 1 - 0.7 })]
    [InlineData("""{"Type": "SetUserGoldRatio"}""", new[] { 1.0 })]
    [InlineData("""{"Type": "SetUserGoldRatio", "Ratio": 1.25}""", new[] { 1 - 1.25 })]
    [InlineData("""{"Type": "SetEndContents"}""", new double[0])]
    [InlineData("""{"Type": "EnableExtraMonster"}""", new double[0])]
    [InlineData("""{"Type": "LocalMapChange"}""", new double[0])]
    [InlineData("""{"Type": "MonsterChanger"}""", new double[0])]
    [InlineData("""{"Type": "SetCampSkill"}""", new double[0])]
    [InlineData("""{}""", new double[0])]
    public void DescriptionValues(string json, double[] expected) =>
        Assert.Equal(expected.Cast<object>(), Effect(json).GetValueString());

    [Fact]
    public void Difficulty_collects_its_effects_values_in_order()
    {
        // This test builds its difficulty without RunFixture, so it sets up the JSON mapper itself
        // before the effects are read.
        Util.InitJsonMapper();
        var difficulty = new MasterDifficulty
        {
            Effects = JsonData.Parse("""[{"Type": "SetUserMaxHP", "Ratio": 0.8}, {"Type": "EnableExtraMonster"}, {"Type": "SetUserGoldRatio", "Ratio": 0.5}]""").Items.ToList(),
        };
        // The effect in the middle has no value and leaves no gap: the list holds the hit point
        // reduction and then 1 - 0.5 for gold.
        Assert.Equal(new object[] { 1 - 0.8, 0.5 }, difficulty.GetValues());
    }
}
