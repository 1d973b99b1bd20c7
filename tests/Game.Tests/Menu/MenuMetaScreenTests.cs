/*
 * Opens the collection, achievements and power-up screens in turn from the main menu, over a
 * profile file written through the fixture's saves callback. One known card and one earned
 * achievement in that file give the numbers the screens must show, and closing must uncover the
 * menu.
 */
using Core;
using Game.Tests.App;
using Game.Tests.GameScreen;
using View.Menu;

namespace Game.Tests.Menu;

[Collection(SharedState.Name)]
public sealed class MenuMetaScreenTests
{
    private static MainMenu Menu(RunFixture f) => f.Root.Menu!.GetComponent<MainMenu>()!;

    [Fact]
    public void The_collection_achievements_and_power_ups_open_over_the_menu_from_the_slot_profile_and_give_the_keys_back_when_closed()
    {
        using var f = new RunFixture(saves: dir =>
        {
            Directory.CreateDirectory(dir);
            File.WriteAllText(Path.Combine(dir, "UserInfo.sav"), Core.Util.SerializeJson(new UserInfo
            {
                Achievements = ["Ach_FirstWin"],
                CollectionInfo = new CollectionInfo { KnownCards = ["FireKnight1"] },
            }));
        });
        var menu = Menu(f);

        MouseRunTests.Click(f, menu.collectionBtn!.Node);
        var collection = menu.OpenCollection!;
        Assert.True(menu.Covered);
        Assert.StartsWith("1/", collection.counts[View.Collection.Collection.Cards]!.Text);
        collection.OnCloseBtn();
        // Closing is followed by a few steps before the menu is checked. Focus must then lie on
        // the first main button, not on the button that opened the screen.
        f.App.Host.Step(3);
        Assert.False(menu.Covered);
        Assert.Same(menu.MainBtnList[0].Node, f.Services.EventSystem.CurrentSelected);

        MouseRunTests.Click(f, menu.achievementBtn!.Node);
        Assert.Equal(1, menu.OpenAchievements!.EarnedStars);
        menu.OpenAchievements.Close();
        f.App.Host.Step(3);

        MouseRunTests.Click(f, menu.powerUpBtn!.Node);
        var powerUps = menu.OpenPowerUps!;
        Assert.Equal(5, powerUps.powerUpViews.Count);
        powerUps.OnCloseBtn();
        f.App.Host.Step(3);
        Assert.False(menu.Covered);
        // Nothing was bought, yet the key must exist once the popup has been opened and closed.
        Assert.True(f.Services.Prefs.HasKey(View.MainMenuPopup.PowerUpScene.PrefKey));
    }
}
