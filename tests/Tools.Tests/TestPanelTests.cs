/*
 * Covers the test panel's logic without its windows: profile edits, saved snapshots and the choice
 * of a master table. The profile tests change a UserInfo in place against a small hand-made table
 * and compare both the returned message and the profile. The snapshot tests save to a temporary
 * folder, list what is there and turn a stored user into a load action. The last two theories
 * check how table names are derived and selected.
 */
using Core;
using Tool.TestPanel;

namespace Tools.Tests;

public class TestPanelTests
{
    /// <summary>
    /// Each list mixes entries that should be taken with ones that should not. The top difficulty,
    /// 3, sits in the middle, so taking the last entry would give 1 and fail. Card c1 is shown but
    /// has grade 1, c2 is not shown, and rune r0 counts as enabled without saying so.
    /// </summary>
    private static MasterTable Table() => new()
    {
        MasterAchievements = [new() { Id = "A", Enabled = true }, new() { Id = "B" }, new() { Id = "C", Enabled = true }],
        MasterDifficulty = [new() { Difficulty = 0 }, new() { Difficulty = 3 }, new() { Difficulty = 1 }],
        MasterCards = [new() { Id = "c0", CollectionShow = true }, new() { Id = "c1", Grade = 1, CollectionShow = true }, new() { Id = "c2" }],
        MasterArtifacts = [new() { Id = "a0", Enabled = true }, new() { Id = "a1" }],
        MasterRunes = [new() { Id = "r0" }, new() { Id = "r1", Enabled = false }],
        MasterPotions = [new() { Id = "p0", Enabled = true }],
    };

    /// <summary>
    /// The first setup has cleared nothing and the second already has 3, so completing must add it
    /// to one and not repeat it in the other.
    /// </summary>
    private static UserInfo Profile() => new() { PlayerSetups = [new(), new() { ClearedDifficulties = [3], Difficulty = 2, JustClearedDifficulty = 1 }] };

    [Fact]
    public void CompletingTwiceAddsTheTopDifficultyOnce()
    {
        var info = Profile();
        Assert.Equal("Achievement Complete", ProfileEdits.CompleteAchievements(info, Table()));
        ProfileEdits.CompleteAchievements(info, Table());
        Assert.Equal(["A", "C"], info.Achievements);
        Assert.All(info.PlayerSetups, s => Assert.Equal([3], s.ClearedDifficulties));
    }

    [Fact]
    public void ResettingClearsAchievementsAndHeroProgress()
    {
        var info = Profile();
        info.Achievements.Add("A");
        info.AccumAchievements["X"] = 2;
        Assert.Equal("Achievement Reset", ProfileEdits.ResetAchievements(info));
        Assert.Empty(info.Achievements);
        Assert.Empty(info.AccumAchievements);
        // JustClearedDifficulty goes back to -1, because 0 is itself a difficulty in the table.
        Assert.All(info.PlayerSetups, s => Assert.Equal((0, -1, 0), (s.ClearedDifficulties.Count, s.JustClearedDifficulty, s.Difficulty)));
    }

    [Fact]
    public void UnlockAllTakesGradeZeroShownCardsAndEnabledItems()
    {
        var info = Profile();
        Assert.Equal("Unlocked All", ProfileEdits.UnlockCollection(info, Table()));
        // Held across the reset on purpose: ResetCollection must empty this same object, since
        // replacing it would leave the old lists full here.
        var c = info.CollectionInfo;
        Assert.Equal(["c0", "a0", "r0", "p0"], c.KnownCards.Concat(c.KnownArtifacts).Concat(c.KnownRunes).Concat(c.KnownPotions));
        ProfileEdits.ResetCollection(info);
        Assert.Empty(c.KnownCards.Concat(c.KnownArtifacts).Concat(c.KnownRunes).Concat(c.KnownPotions));
    }

    /// <summary>
    /// Slashes, backslashes and colons become "-", and leading dots are dropped: "../../escape"
    /// turns into "..-..-escape" and then "-..-escape". A blank name falls back to "snapshot".
    /// </summary>
    [Theory]
    [InlineData("[12월 30일 18:05] Knight 월드:Forest", "[12월 30일 18-05] Knight 월드-Forest")]
    [InlineData("../../escape", "-..-escape")]
    [InlineData("a/b\\c", "a-b-c")]
    [InlineData("   ", "snapshot")]
    public void NamesAreSanitised(string name, string file) => Assert.Equal(file, SnapshotStore.Sanitize(name));

    [Fact]
    public async Task SavingTwiceUnderOneNameAddsTwoAndLoadsAreChecked()
    {
        using var dir = new TempDir();
        var store = new SnapshotStore(dir.Path);
        Assert.Empty(store.List());
        var first = store.UniqueName("run: 1");
        await store.Save(first, "{\"HP\":5}", "{\"step\":2}");
        // The first save took "run- 1", so the same request now gets a number. UniqueName looks at
        // what is stored, so the save must come between the two calls.
        var second = store.UniqueName("run: 1");
        Assert.Equal("run- 1 2", second);
        await store.Save(second, "{}", "{}");
        Assert.Equal(["run- 1", "run- 1 2"], store.List());
        Assert.StartsWith(store.Root, store.PathOf("x"));
        Assert.Throws<InvalidDataException>(() => store.LoadAction(second, "Map", 1));
        Assert.Throws<InvalidDataException>(() => store.LoadAction("missing", "User", 1));
        // Written past the store to get a snapshot whose User is a number; it is listed, but
        // loading it is refused.
        File.WriteAllText(store.PathOf("bad"), "{\"User\":1}");
        Assert.Throws<InvalidDataException>(() => store.LoadAction("bad", "User", 1));
        store.Delete(second);
        // Deleting a snapshot that is already gone is not an error.
        store.Delete(second);
        Assert.Equal(["bad", "run- 1"], store.List());
    }

    [Fact]
    public async Task AUserSnapshotBecomesTheLoadAction()
    {
        using var dir = new TempDir();
        var store = new SnapshotStore(dir.Path);
        Util.InitJsonMapper();
        var user = JsonMapper.Write(new User { HP = 7, UserMasterId = "Knight" });
        await store.Save("one", user, "{}");
        var action = store.LoadAction("one", "User", 4);
        Assert.Equal(("Cheat_LoadUser", 4), ((string)action["Action"]!, (int)action["SceneId"]!));
        // The action carries the user as JSON text, not as a nested object, so it has to be parsed
        // again to reach HP.
        Assert.Equal(7, JsonData.Parse((string)action["User"]!)["HP"].GetInt());
    }

    /// <summary>
    /// The folder part goes and every trailing ".json" with it, so "a.json.json" gives "a"; other
    /// endings such as ".txt" stay.
    /// </summary>
    [Theory]
    [InlineData("/tables/Boss.json", "Boss")]
    [InlineData("Boss.txt", "Boss.txt")]
    [InlineData("C:x/a.json.json", "a")]
    public void TestBattleNames(string path, string stored) => Assert.Equal(stored, TablePicks.TestBattleName(path));

    /// <summary>
    /// No remembered name, or one no longer in the list, selects "MasterTable". The doubled "Boss"
    /// passes through Distinct first.
    /// </summary>
    [Theory]
    [InlineData(null, "MasterTable")]
    [InlineData("Boss", "Boss")]
    [InlineData("Gone", "MasterTable")]
    public void ThePickerFallsBackToTheDefault(string? remembered, string selected) =>
        Assert.Equal(selected, TablePicks.Selected(TablePicks.Distinct(["MasterTable", "Boss", "Boss"]), remembered));
}
