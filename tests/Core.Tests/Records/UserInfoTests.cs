/*
 * Checks the player's profile and the records around it: achievement totals, difficulty unlocking,
 * progress shared within groups, collection progress and JSON round trips. Most results come from
 * matching ids in the profile against a master table, so each test builds a small table whose
 * entries differ in one property. The static constructor sets up the JSON mapper that the
 * serializing tests need.
 */
namespace Core.Tests.Records;

public class UserInfoTests
{
    static UserInfoTests() => Util.InitJsonMapper();

    private static UserInfo Profile(params string[] achieved) => new() { Achievements = achieved.ToList() };

    [Fact]
    public void Stars_and_unlock_points_count_only_enabled_achievements_of_the_table_once()
    {
        var table = new MasterTable
        {
            MasterAchievements =
            [
                new() { Id = "a", Enabled = true, Star = 2, UnlockPoint = "Card" },
                new() { Id = "b", Enabled = true, Star = 3, UnlockPoint = "card" },
                new() { Id = "off", Enabled = false, Star = 50, UnlockPoint = "Card" },
                new() { Id = "r", Enabled = true, Star = 1, UnlockPoint = "Rune" },
                new() { Id = "p", Enabled = true, UnlockPoint = "Potion" },
                new() { Id = "x", Enabled = true, UnlockPoint = "Artifact" },
            ],
        };
        var profile = Profile("a", "a", "b", "off", "missing", "r", "p");
        // a gives 2, b gives 3, r gives 1 and p has no stars, which makes 6. The repeated a counts
        // once, and the disabled and unknown ids add nothing.
        Assert.Equal(6, profile.GetStar(table));
        // Only a counts: b is spelled "card", and the match is case-sensitive.
        Assert.Equal(1, profile.GetCardUnlockPoint(table));
        Assert.Equal(1, profile.GetRuneUnlockPoint(table));
        Assert.Equal(1, profile.GetPotionUnlockPoint(table));
        Assert.Equal(0, profile.GetArtifactUnlockPoint(table));
        Assert.Equal(0, Profile().GetStar(new MasterTable()));
    }

    /// <summary>
    /// Has difficulties 0 to 5 and one gating achievement per given level. The one for level 4 is
    /// disabled.
    /// </summary>
    private static MasterTable DifficultyTable(params int[] gatedLevels) => new()
    {
        MasterDifficulty = Enumerable.Range(0, 6).Select(d => new MasterDifficulty { Difficulty = d }).ToList(),
        MasterAchievements = gatedLevels
            .Select(l => new MasterAchievement { Id = "D" + l, UnlockEtc = "Difficulty" + l, Enabled = l != 4 })
            .ToList(),
    };

    /// <summary>
    /// The level climbs from 0 and stops at the first gate not achieved, so D2 without D1 stays at
    /// 0. D1 to D3 stop at 3, which shows that the disabled D4 still gates its level.
    /// </summary>
    [Theory]
    [InlineData(new string[0], 0)]
    [InlineData(new[] { "D1" }, 1)]
    [InlineData(new[] { "D2" }, 0)]
    [InlineData(new[] { "D1", "D2", "D3" }, 3)]
    [InlineData(new[] { "D1", "D2", "D3", "D4", "D5" }, 5)]
    public void DifficultyLevelsUnlockInOrder(string[] achieved, int expected)
    {
        Assert.Equal(expected, Profile(achieved).GetDifficultyLevel(DifficultyTable(1, 2, 3, 4, 5)));
    }

    [Fact]
    public void Difficulty_level_without_an_achievement_is_free_and_the_table_bounds_the_level()
    {
        // Levels 3 and 4 have no gate, so the climb goes from 2 to 4 and stops at the gate of
        // level 5.
        Assert.Equal(4, Profile("D1", "D2").GetDifficultyLevel(DifficultyTable(1, 2, 5)));
        // The gate for level 6 lies outside the table, so the highest listed difficulty, 5, is the
        // limit.
        Assert.Equal(5, Profile().GetDifficultyLevel(DifficultyTable(6)));
        // Without any difficulties there is no level to hold, which is reported as -1.
        Assert.Equal(-1, Profile().GetDifficultyLevel(new MasterTable()));
    }

    private static MasterAchievement Accum(string id, string? group, int repeat = 20, bool enabled = true, bool accum = true) =>
        new() { Id = id, Group = group, Repeat = repeat, Enabled = enabled, Accum = accum };

    [Fact]
    public void Group_progress_rises_to_the_best_member()
    {
        var table = new MasterTable { MasterAchievements = [Accum("a", "g"), Accum("b", "g"), Accum("c", "g"), Accum("other", "h")] };
        var profile = new UserInfo { AccumAchievements = new() { ["a"] = 2, ["b"] = 7, ["other"] = 1 } };
        profile.NewAchievementWork(table);
        // The best count in group g is b's 7; a is raised to it and c, which had no entry,
        // receives one. Group h keeps its own count.
        Assert.Equal(new Dictionary<string, int> { ["a"] = 7, ["b"] = 7, ["c"] = 7, ["other"] = 1 }, profile.AccumAchievements);

        profile.Achievements.Add("b");
        // Once b is achieved it stands for its full Repeat of 10 instead of its stored 7. The
        // others rise to 10, while b's own count is left alone.
        table.MasterAchievements[1].Repeat = 10;
        profile.NewAchievementWork(table);
        Assert.Equal(10, profile.AccumAchievements["a"]);
        Assert.Equal(10, profile.AccumAchievements["c"]);
        Assert.Equal(7, profile.AccumAchievements["b"]);
    }

    [Fact]
    public void Group_progress_ignores_achievements_outside_groups_and_never_lowers_counts()
    {
        var table = new MasterTable
        {
            MasterAchievements =
            [
                Accum("high", "g"), Accum("low", "g"), Accum("off", "g", enabled: false),
                Accum("plain", "g", accum: false), Accum("loose", ""), Accum("none", null),
            ],
        };
        var profile = new UserInfo { AccumAchievements = new() { ["high"] = 9, ["low"] = -3, ["off"] = 40, ["plain"] = 30, ["loose"] = 1 } };
        profile.NewAchievementWork(table);
        // Disabled and non-accumulating members neither pass on their 40 and 30 nor receive the
        // group's 9. An empty or null group joins nothing, and "none" gets no entry.
        Assert.Equal(new Dictionary<string, int> { ["high"] = 9, ["low"] = 9, ["off"] = 40, ["plain"] = 30, ["loose"] = 1 }, profile.AccumAchievements);
    }

    [Fact]
    public void Collection_progress_counts_collectable_content()
    {
        var table = new MasterTable
        {
            MasterCards =
            [
                new() { Id = "c", CollectionShow = true }, new() { Id = "g1", CollectionShow = true, Grade = 1 },
                new() { Id = "hidden" }, new() { Id = "neg", CollectionShow = true, Tier = -1 },
            ],
            MasterArtifacts = [new() { Id = "a", Enabled = true }, new() { Id = "off" }],
            MasterRunes = [new() { Id = "r", Tier = 2 }],
            MasterPotions = [new() { Id = "p", Enabled = true }],
        };
        var info = new CollectionInfo { KnownCards = ["c", "g1", "hidden"], KnownArtifacts = ["off"], KnownRunes = ["r"] };
        // Of the eight table entries four are collectable, and of the five known ids two count,
        // hence 2 / 4 = 0.5. Knowing an entry that is not collectable does not raise the progress.
        Assert.Equal(0.5f, info.GetProgress(table, out var known, out var total));
        Assert.Equal((2, 4), (known, total));

        // With nothing to collect the division is 0 / 0, so the result is NaN rather than 0, and
        // callers have to allow for that.
        Assert.True(float.IsNaN(new CollectionInfo().GetProgress(new MasterTable(), out known, out total)));
        Assert.Equal((0, 0), (known, total));
    }

    [Theory]
    [InlineData("Cards", true)]
    [InlineData("Artifacts", true)]
    [InlineData("Runes", true)]
    [InlineData("Potions", true)]
    [InlineData("CardAchIds", false)]
    [InlineData("PotionAchIds", false)]
    public void New_content_is_only_the_four_content_lists(string list, bool expected)
    {
        // The list name is inserted as the JSON key, so each row fills exactly one list; the
        // achievement id lists do not count as new content.
        var info = Util.DeserializeJson<NewContentsInfo>($$"""{"{{list}}":["x"]}""");
        Assert.Equal(expected, info.Any());
        Assert.False(new NewContentsInfo().Any());
    }

    [Fact]
    public void Player_setup_defaults()
    {
        // Keys missing from the JSON keep the defaults: -1 for no difficulty just cleared, a null
        // artifact list and an empty list of cleared ones.
        var setup = Util.DeserializeJson<UserInfo.PlayerSetup>("""{"Difficulty":2}""");
        Assert.Equal(-1, setup.JustClearedDifficulty);
        Assert.Null(setup.ArtifactIds);
        Assert.Empty(setup.ClearedDifficulties);
    }

    [Fact]
    public void Profile_writes_and_reads_back_unchanged()
    {
        var profile = new UserInfo
        {
            Achievements = ["a", "b"],
            NewlyAchieved = ["b"],
            AccumAchievements = new() { ["c"] = 3 },
            CollectionInfo = new() { KnownCards = ["k"], KnownPotions = ["p"] },
            NewCollectionInfo = new() { Runes = ["r"], RuneAchIds = ["a"] },
            PlayerSetups = [new() { Difficulty = 2, ArtifactIds = ["x"], ClearedDifficulties = [0, 1], JustClearedDifficulty = 1 }, new()],
            PlayTime = 3600.0,
            LastPlayedCharacterIndex = 1,
        };
        var text = Util.SerializeJson(profile);
        var back = Util.DeserializeJson<UserInfo>(text);
        Assert.Equal(text, Util.SerializeJson(back));
        Assert.Equal(3, back.AccumAchievements["c"]);
        Assert.Equal([0, 1], back.PlayerSetups[0].ClearedDifficulties);
        Assert.Null(back.PlayerSetups[1].ArtifactIds);
        Assert.Equal(3600.0, back.PlayTime);
    }

    [Fact]
    public void World_map_token_takes_the_level_and_index()
    {
        var token = new WorldMapToken { Id = 9, Selectable = true };
        // Apply overwrites the token's id 9 with the index 1 and takes id and image from the
        // configuration; Selectable keeps its value.
        token.Apply(new MasterMapConfig { Id = "World2", Image = "map2" }, 1);
        Assert.Equal((1, "World2", "map2", true), (token.Id, token.mapConfigMasterId, token.Image, token.Selectable));
        Assert.Empty(token.LinkTo);
    }
}
