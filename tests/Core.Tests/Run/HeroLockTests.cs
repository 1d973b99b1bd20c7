/*
 * Tests how a profile's completed achievements decide whether a hero may be played. IsUserLocked
 * is first checked on its own, then through the selection scene, which offers heroes, names the
 * locked ones in its scene info and refuses StartGame for them. The shared table gets two enabled
 * achievements and a disabled one that unlock Hidden, plus one that unlocks Sage.
 */
using Core;

namespace Core.Tests.Run;

/// <summary>A disabled hero that an achievement unlocks is offered, and stays locked until the profile has done one.</summary>
public class HeroLockTests
{
    private static MasterTable Table()
    {
        var table = RunFixture.Table();
        table.MasterAchievements!.AddRange(
        [
            new MasterAchievement { Id = "HiddenA", Enabled = true, UnlockUser = "Hidden" },
            new MasterAchievement { Id = "HiddenB", Enabled = true, UnlockUser = "Hidden" },
            new MasterAchievement { Id = "HiddenOff", Enabled = false, UnlockUser = "Hidden" },
            new MasterAchievement { Id = "SageA", Enabled = true, UnlockUser = "Sage" },
        ]);
        return table;
    }

    /// <summary>
    /// One enabled achievement is enough, as HiddenB alone shows. HiddenOff is disabled, while Rich
    /// and SageA do not unlock Hidden, so that row stays locked. Sage is never locked, although
    /// SageA names it, because it is offered without any unlocking.
    /// </summary>
    [Theory]
    [InlineData("Hidden", new string[0], true)]
    [InlineData("Hidden", new[] { "HiddenB" }, false)]
    [InlineData("Hidden", new[] { "HiddenOff", "Rich", "SageA" }, true)]
    [InlineData("Sage", new string[0], false)]
    [InlineData("Warrior", new string[0], false)]
    public void A_disabled_hero_is_locked_until_an_enabled_achievement_that_unlocks_it_is_done(string hero, string[] done, bool locked)
    {
        var table = Table();
        var profile = new UserInfo { Achievements = done.ToList() };

        Assert.Equal(locked, profile.IsUserLocked(table, table.MasterUsers!.Single(u => u.Id == hero)));
    }

    [Fact]
    public void Unlockable_heroes_are_offered_in_table_order_and_the_others_stay_hidden()
    {
        var unlockable = RunStart.AtSelection(Table(), 3);
        // The plain table lacks the added achievements, so Hidden drops out and Sage moves from
        // index 2 to 1.
        var plain = RunStart.AtSelection(RunFixture.Table(), 3);

        Assert.Equal(["Warrior", "Hidden", "Sage"], ((GameMaster.UserSelectScene)unlockable.GetTopScene()).OfferedUsers().Select(u => u.Id));
        Assert.Equal(["Warrior", "Sage"], ((GameMaster.UserSelectScene)plain.GetTopScene()).OfferedUsers().Select(u => u.Id));
    }

    [Fact]
    public void A_locked_hero_can_be_selected_but_not_started_and_the_scene_info_names_it()
    {
        var gm = RunStart.AtSelection(Table(), 3);
        var select = (GameMaster.UserSelectScene)gm.GetTopScene();
        Assert.Equal(new[] { "Hidden" }, select.GetSceneInfo()[MsgKey.LockedUsers]);

        // Index 1 means Hidden here, because this table offers it between Warrior and Sage.
        // Selecting is allowed; the lock is enforced only by StartGame.
        gm.CustomSceneAction(RunFixture.Act(select, "SelectUser", (MsgKey.Index, 1)), true);
        var e = Assert.Throws<SceneActionException>(() => gm.CustomSceneAction(RunFixture.Act(select, "StartGame"), true));

        Assert.Equal(GameMaster.UserSelectScene.LockedHero, e.InnerException!.Message);
        // The refusal has to come before anything is built, so that the player can still pick
        // another hero in the same scene.
        Assert.False(select.Expired);
        Assert.Null(select.Child);
        Assert.Null(select.runUser);
    }

    [Fact]
    public void A_profile_that_completed_the_unlocking_achievement_plays_the_hero_with_its_own_squad()
    {
        // HiddenA is done and HiddenB is not, which is enough to empty the locked list and let
        // StartGame through.
        var gm = RunStart.AtSelection(Table(), 3, new UserInfo { Achievements = ["HiddenA"] });
        var select = (GameMaster.UserSelectScene)gm.GetTopScene();
        Assert.Empty((List<string>)select.GetSceneInfo()[MsgKey.LockedUsers]!);

        gm.CustomSceneAction(RunFixture.Act(select, "SelectUser", (MsgKey.Index, 1)), true);
        gm.CustomSceneAction(RunFixture.Act(select, "StartGame"), true);

        Assert.Equal("Hidden", select.runUser!.UserMasterId);
        Assert.Equal(["Knight"], select.runUser.Cards.Select(c => (string)c["MasterId"]!));
    }
}
