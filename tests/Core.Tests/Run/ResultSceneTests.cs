using Core;
using UserRun = Core.Tests.Achievements.RunFixture;

namespace Core.Tests.Run;

public class ResultSceneTests
{
    private static MasterTable Table() => new()
    {
        MasterCards =
        [
            new MasterCard { Id = "Known", CollectionShow = true, Tier = 1 },
            new MasterCard { Id = "New", CollectionShow = true, Tier = 0 },
            new MasterCard { Id = "Grade1", CollectionShow = true, Tier = 1, Grade = 1 },
            new MasterCard { Id = "Unshown", Tier = 1 },
            new MasterCard { Id = "Starter", CollectionShow = true, Tier = -1 },
        ],
        MasterArtifacts = [Item<MasterArtifact>("Art", true, 1), Item<MasterArtifact>("ArtOff", false, 1), Item<MasterArtifact>("ArtStart", true, -1)],
        MasterRunes = [Item<MasterRune>("Rune", true, 0), Item<MasterRune>("RuneOff", false, 2)],
        MasterPotions = [Item<MasterPotion>("Pot", true, 1), Item<MasterPotion>("PotLow", true, -1)],
        MasterAchievements = [],
    };

    private static T Item<T>(string id, bool enabled, int tier) where T : class, new() =>
        UserRun.Read<T>($$"""{"Id": "{{id}}", "Enabled": {{(enabled ? "true" : "false")}}, "Tier": {{tier}}}""");

    /// <summary>A result opened under a scene holding the user, with the profile in the run record.</summary>
    private static (GameMaster.ResultScene Result, UserInfo Profile, User User) Open(
        UserInfo profile, Action<User>? setUp = null, MasterTable? table = null, int difficulty = 0)
    {
        var (gm, scene, user) = UserRun.Run(table ?? Table());
        gm.gameSeed.UserInfo = profile;
        gm.Difficulty = difficulty;
        setUp?.Invoke(user);
        var result = new GameMaster.ResultScene();
        result.Init(gm, scene, 0);
        return (result, profile, user);
    }

    private static List<string> Csv(string text) => text.Length == 0 ? [] : text.Split(',').ToList();

    [Theory]
    [InlineData("card", "Known", "Known,New,Grade1,Unshown,Starter,Missing", "Known,New", "New")]
    [InlineData("card", "", "New,Known,New", "New,Known", "New,Known")]
    [InlineData("artifact", "Old", "ArtOff,Art,ArtStart", "Old,Art", "Art")]
    [InlineData("rune", "Rune", "Rune,RuneOff", "Rune", "")]
    [InlineData("potion", "", "PotLow,Pot", "Pot", "Pot")]
    public void The_collection_gains_only_shown_records_and_reports_the_new_ones(string kind, string known, string added,
        string expectedKnown, string expectedNews)
    {
        var profile = new UserInfo();
        var (knownList, newsOf, addedOf) = Kind(kind);
        knownList(profile.CollectionInfo).AddRange(Csv(known));
        var (result, _, _) = Open(profile, u => addedOf(u).UnionWith(Csv(added)));
        Assert.Equal(Csv(expectedKnown), knownList(profile.CollectionInfo));
        Assert.Equal(Csv(expectedNews), newsOf(profile.NewCollectionInfo));
        Assert.Equal(Csv(expectedKnown).Count, kind switch
        {
            "card" => result.CollectionCardCount,
            "artifact" => result.CollectionArtifactCount,
            "rune" => result.CollectionRuneCount,
            _ => result.CollectionPotionCount,
        });
    }

    private static (Func<CollectionInfo, List<string>>, Func<NewContentsInfo, List<string>>, Func<User, HashSet<string>>) Kind(string kind) =>
        kind switch
        {
            "card" => (c => c.KnownCards, n => n.Cards, u => u.addedCardIds),
            "artifact" => (c => c.KnownArtifacts, n => n.Artifacts, u => u.addedArtifactIds),
            "rune" => (c => c.KnownRunes, n => n.Runes, u => u.addedRuneIds),
            _ => (c => c.KnownPotions, n => n.Potions, u => u.addedPotionIds),
        };

    [Theory]
    [InlineData(true, false, "0", 1, "0", -1)]
    [InlineData(true, true, "0", 1, "0,1", 1)]
    [InlineData(false, false, "", 2, "2", 2)]
    [InlineData(false, false, "0,1", 1, "0,1", 7)]
    public void The_runs_difficulty_is_cleared_by_a_win_or_by_death_after_the_final_boss(bool dead, bool finalBoss, string cleared,
        int difficulty, string expectedCleared, int expectedJust)
    {
        var profile = new UserInfo();
        profile.PlayerSetups.Add(new UserInfo.PlayerSetup { ClearedDifficulties = Csv(cleared).Select(int.Parse).ToList(), JustClearedDifficulty = 7 });
        Open(profile, u => (u.Dead, u.RudiviDefeated) = (dead, finalBoss), difficulty: difficulty);
        var setup = profile.PlayerSetups[0];
        Assert.Equal(Csv(expectedCleared).Select(int.Parse), setup.ClearedDifficulties);
        Assert.Equal(expectedJust, setup.JustClearedDifficulty);
    }

    [Fact]
    public void Achievements_are_copied_and_only_unfinished_accumulations_kept()
    {
        var profile = new UserInfo { Achievements = ["Stale"], AccumAchievements = new() { ["Stale"] = 9 } };
        var (_, _, user) = Open(profile, u =>
        {
            u.AchievedAchievements.AddRange(["A", "B"]);
            u.JustAchieved.Add("B");
            u.OnGoingAchievements.AddRange(
            [
                new Achievement { MasterId = "Going", Accum = true, curRepeat = 3, Repeat = 5 },
                new Achievement { MasterId = "Done", Accum = true, curRepeat = 5, Repeat = 5, Complete = true },
                new Achievement { MasterId = "Plain", curRepeat = 1, Repeat = 2 },
            ]);
        });
        user.AchievedAchievements.Add("Later");
        Assert.Equal(["A", "B"], profile.Achievements);
        Assert.Equal(["B"], profile.NewlyAchieved);
        Assert.Equal(new Dictionary<string, int> { ["Going"] = 3 }, profile.AccumAchievements);
    }

    [Fact]
    public void Two_unfinished_accumulations_of_one_achievement_are_an_error()
    {
        Assert.Throws<ArgumentException>(() => Open(new UserInfo(), u => u.OnGoingAchievements.AddRange(
        [
            new Achievement { MasterId = "Twice", Accum = true },
            new Achievement { MasterId = "Twice", Accum = true },
        ])));
    }

    [Fact]
    public void Collection_achievements_see_the_merged_lists_and_the_old_unlock_points_stay()
    {
        var table = Table();
        table.MasterAchievements =
        [
            new MasterAchievement { Id = "Collector", Enabled = true, UnlockPoint = "Card", Repeat = 1 },
        ];
        var condition = UserRun.Read<AchievementCondition>(
            """{"Type": "ACCheckScene", "Trigger": "KnownCardChanged", "SceneCondition": {"gte": {"CollectionCardCount": 2}}}""");
        var (result, profile, _) = Open(new UserInfo(), u =>
        {
            u.addedCardIds.UnionWith(["Known", "New"]);
            u.OnGoingAchievements.Add(new Achievement { MasterId = "Collector", Repeat = 1, Condition = condition });
        }, table);
        Assert.Equal(["Collector"], profile.NewCollectionInfo.CardAchIds);
        Assert.Empty(profile.NewCollectionInfo.ArtifactAchIds);
        Assert.Equal(["Collector"], profile.Achievements);
        Assert.Equal(1, profile.GetCardUnlockPoint(table));
        var info = result.GetSceneInfo();
        Assert.Equal((0, true, "Normal"), (info[MsgKey.OldCardUnlockPoint], info[MsgKey.Clear], info[MsgKey.EndingType]));
        Assert.Equal(["Collector"], (List<string>)info[MsgKey.Achievements]!);
    }

    [Fact]
    public void The_hero_selection_choices_go_back_into_the_profile()
    {
        var table = RunStart.Table();
        table.MasterUsers!.Add(new MasterUser { Id = "Second", Enabled = true, HP = 30, Potions = [] });
        table.MasterSquads!.Add(new MasterSquad { Id = "Squad2", Cards = [] });
        Util.InitJsonMapper();
        var gm = new GameMaster();
        gm.Init(table, RunFixture.Record(4));
        var select = gm.scene!;
        RunStart.Do(gm, select, "SelectUser", (MsgKey.Index, 1));
        RunStart.Do(gm, select, "SelectDifficulty", (MsgKey.Difficulty, 2));
        RunStart.Do(gm, select, "SelectArtifact", (MsgKey.SlotIndex, 1), (MsgKey.ArtifactId, "Lamp"));
        RunStart.Do(gm, select, "StartGame");
        RunStart.Do(gm, gm.GetSceneByType<GameMaster.RootScene>()!, "GiveUp");
        var profile = gm.gameSeed.UserInfo!;
        Assert.Equal(1, profile.LastPlayedCharacterIndex);
        Assert.Equal([0, 2], profile.PlayerSetups.Select(s => s.Difficulty));
        Assert.Equal(["", "Lamp", ""], profile.PlayerSetups[1].ArtifactIds);
        Assert.Equal(-1, profile.PlayerSetups[1].JustClearedDifficulty);
    }
}
