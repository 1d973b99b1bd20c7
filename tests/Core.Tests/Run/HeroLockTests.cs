using Core;

namespace Core.Tests.Run;

/// <summary>Heroes that an achievement unlocks stay locked for a profile until one such achievement is done.</summary>
public class HeroLockTests
{
    private static MasterTable Table()
    {
        var table = RunFixture.Table();
        table.MasterAchievements!.AddRange(
        [
            new MasterAchievement { Id = "SageA", Enabled = true, UnlockUser = "Sage" },
            new MasterAchievement { Id = "SageB", Enabled = true, UnlockUser = "Sage" },
            new MasterAchievement { Id = "WarriorOff", Enabled = false, UnlockUser = "Warrior" },
        ]);
        return table;
    }

    [Theory]
    [InlineData("Sage", new string[0], true)]
    [InlineData("Sage", new[] { "SageB" }, false)]
    [InlineData("Sage", new[] { "WarriorOff", "Rich" }, true)]
    [InlineData("Warrior", new string[0], false)]
    [InlineData("Hidden", new string[0], false)]
    [InlineData("", new string[0], false)]
    public void A_hero_is_locked_until_an_achievement_that_unlocks_it_is_done(string hero, string[] done, bool locked)
    {
        var profile = new UserInfo { Achievements = done.ToList() };

        Assert.Equal(locked, profile.IsUserLocked(Table(), hero));
    }

    [Fact]
    public void A_locked_hero_can_be_selected_but_not_started_and_the_scene_info_names_it()
    {
        var gm = new GameMaster();
        gm.Init(Table(), RunFixture.Record(3));
        var select = (GameMaster.UserSelectScene)gm.GetTopScene();
        Assert.Equal(new[] { "Sage" }, select.GetSceneInfo()["LockedUsers"]);

        gm.CustomSceneAction(RunFixture.Act(select, "SelectUser", ("Index", 1)), true);
        var e = Assert.Throws<SceneActionException>(() => gm.CustomSceneAction(RunFixture.Act(select, "StartGame"), true));

        Assert.Equal(GameMaster.UserSelectScene.LockedHero, e.InnerException!.Message);
        Assert.False(select.Expired);
        Assert.Null(select.Child);
        Assert.Null(select.runUser);
    }

    [Fact]
    public void A_profile_that_completed_the_unlocking_achievement_starts_the_hero()
    {
        var gm = new GameMaster();
        gm.Init(Table(), RunFixture.Record(3, new UserInfo { Achievements = ["SageA"] }));
        var select = (GameMaster.UserSelectScene)gm.GetTopScene();
        Assert.Empty((List<string>)select.GetSceneInfo()["LockedUsers"]!);

        gm.CustomSceneAction(RunFixture.Act(select, "SelectUser", ("Index", 1)), true);
        gm.CustomSceneAction(RunFixture.Act(select, "StartGame"), true);

        Assert.Equal("Sage", select.runUser!.UserMasterId);
    }
}
