/*
 * Plays the hero selection view inside a started run and checks both what it shows and what
 * reaches the game master. Each test builds its own RunFixture, starts a run, takes the view from
 * RunFiles.Heroes, then clicks nodes by path, presses keys or calls the view directly. Clicks that
 * count as choices are read back from gameSeed.UserActions. Popups and meta screens change over
 * host steps, so the tests step or settle before they assert.
 */
using System.Text.Json.Nodes;
using Core;
using Game.Tests.GameScreen;
using Raylib_cs;
using View;

namespace Game.Tests.HeroSelect;

/// <summary>The hero selection on the real game master and the shipped table, driven by clicks and keys.</summary>
[Collection(SharedState.Name)]
public sealed class HeroSelectScreenTests
{
    /// <summary>
    /// Names of the actions recorded so far, oldest first; a click that sends nothing leaves the
    /// count unchanged.
    /// </summary>
    private static List<object?> Actions(RunFixture f) => [.. f.Master.gameSeed.UserActions!.Select(a => a["Action"])];

    private static void Click(RunFixture f, string path, UserSelectScene heroes) =>
        MouseRunTests.Click(f, heroes.Node.Find("Layout/" + path)!);

    [Fact]
    public void An_artifact_fills_the_first_free_slot_and_with_none_free_the_slots_blink_and_nothing_is_sent()
    {
        using var f = new RunFixture();
        f.StartRun();
        var heroes = RunFiles.Heroes(f);
        // One slot is already taken at the start, so two more artifacts fill the row.
        Assert.Equal(["TravelCharm", "", ""], heroes.SelectedArtifacts);

        Click(f, "Panel/Offered/Artifact_ExplorerPack", heroes);
        Click(f, "Panel/Offered/Artifact_KnightCrest", heroes);
        Assert.Equal(["TravelCharm", "ExplorerPack", "KnightCrest"], heroes.SelectedArtifacts);
        // Counted before the refused click, so the later comparison shows that the click added no
        // action.
        int sent = Actions(f).Count;

        Click(f, "Panel/Offered/Artifact_HuntersMark", heroes);
        Assert.Equal(1, heroes.Blinks);
        Assert.Equal(sent, Actions(f).Count);

        // Clicking an offered artifact that is already selected takes it out. The others keep
        // their places: slot 1 becomes empty and KnightCrest stays in slot 2.
        Click(f, "Panel/Offered/Artifact_ExplorerPack", heroes);
        Assert.Equal(["TravelCharm", "", "KnightCrest"], heroes.SelectedArtifacts);
        Click(f, "Panel/Slots/Slot0", heroes);
        Assert.Equal(["", "", "KnightCrest"], heroes.SelectedArtifacts);
        // Two fills, one removal through the offered list, one through the slot. The slot click is
        // recorded as SelectArtifact with an empty ArtifactId, not as UnselectArtifact; the
        // refused HuntersMark is absent.
        Assert.Equal(["SelectArtifact", "SelectArtifact", "UnselectArtifact", "SelectArtifact"], Actions(f));
        Assert.Equal("", f.Master.gameSeed.UserActions![^1]["ArtifactId"]);
    }

    [Fact]
    public void The_hero_last_played_shows_its_squad_as_card_widgets_one_per_entry()
    {
        using var f = new RunFixture();
        f.StartRun();
        var heroes = RunFiles.Heroes(f);
        Assert.Equal(8, heroes.SquadCardViews.Count);
        Assert.Equal("FireKnight1", heroes.SquadCardViews[0].Node.Name);
        Assert.All(heroes.SquadCardViews, v => Assert.True(v.Node.ActiveInHierarchy));
    }

    [Fact]
    public void A_disabled_hero_listed_first_in_the_table_leaves_the_index_naming_the_hero_on_screen()
    {
        // The callback rewrites the table file in the content directory, putting a disabled copy
        // of the first hero at index 0. The copy must be a deep clone, because a JSON node that
        // already has a parent cannot be inserted again.
        using var f = new RunFixture(content: dir =>
        {
            var path = Path.Combine(dir, "MasterTable", "MasterTable0.1.0.json");
            var table = JsonNode.Parse(File.ReadAllText(path))!;
            var users = table["MasterUsers"]!.AsArray();
            var ghost = users[0]!.DeepClone();
            ghost["Id"] = "Ghost";
            ghost["Enabled"] = false;
            users.Insert(0, ghost);
            File.WriteAllText(path, table.ToJsonString());
        });
        f.StartRun();
        var heroes = RunFiles.Heroes(f);
        Assert.Equal("Knight", heroes.SelectedHeroId);
        Assert.Null(heroes.Node.Find("Layout/Heroes/Hero_Ghost"));

        Click(f, "Heroes/Hero_Mage", heroes);
        Assert.Equal("Mage", heroes.SelectedHeroId);
        // Index 1 fits a list of shown heroes that begins Knight, Mage. Counting the disabled
        // Ghost ahead of Knight would make Mage 2, and the index would name another hero.
        Assert.Equal(1, Convert.ToInt32(f.Master.gameSeed.UserActions![^1]["Index"], System.Globalization.CultureInfo.InvariantCulture));
        Assert.Equal("WaterMage1", heroes.SquadCardViews[0].Node.Name);
    }

    [Fact]
    public void New_contents_show_in_the_discovered_popup_first_and_the_unlock_marks_come_after_it_closes()
    {
        using var f = new RunFixture();
        f.StartRun();
        var heroes = RunFiles.Heroes(f);
        var ranger = heroes.HeroToggles.Single(t => t.Hero.Id == "Ranger");
        Assert.True(ranger.Lock.Locked);

        // This message carries both a new card and an unlock. The card opens the popup, and the
        // unlock must wait behind it.
        heroes.UnlockContents(new GameMessage(GMEvent.UnlockContents)
        {
            [MsgKey.NewCollectionInfo] = new NewContentsInfo { Cards = ["FireKnight1"] },
            [MsgKey.Unlocked] = new List<string> { "Ach_RichRun" },
        });
        f.App.Host.Step(3);
        Assert.True(heroes.PopupOpen);
        Assert.Equal(NewContentsViewer.NewContentsType.Discovered, heroes.OpenPopup!.GetComponent<NewContentsViewer>()!.Type);
        Assert.True(heroes.CollectionNewItem!.Active);
        // The popup is open, so the hero still has to look locked although its achievement has
        // already arrived.
        Assert.True(ranger.Lock.Locked);

        // The key is held across two steps so that a frame sees it down, then released; Settle
        // lets the closing finish before the marks are read.
        f.App.Input.Press(KeyboardKey.Escape);
        f.App.Host.Step(2);
        f.App.Input.Release(KeyboardKey.Escape);
        f.Settle();
        Assert.False(heroes.PopupOpen);
        Assert.False(ranger.Lock.Locked);
        Assert.True(ranger.Lock.NewMark.Active);
        Assert.True(ranger.Toggle.IsInteractable);
        // Escape was used up by the popup: the selection's own layout is still there.
        Assert.Contains(heroes.Node.Children, n => n.Name == "Layout");
    }

    [Fact]
    public void Unlocks_without_new_contents_show_at_once_and_a_locked_hero_names_its_achievement()
    {
        using var f = new RunFixture();
        f.StartRun();
        var heroes = RunFiles.Heroes(f);
        var paladin = heroes.HeroToggles.Single(t => t.Hero.Id == "Paladin");
        // The tooltip ends with progress over the required count, here 0 of 15.
        Assert.Equal("Block an attack completely 15 times. Unlocks the Paladin. (0/15)", paladin.Node.Find("Tooltip/Text")!.GetComponent<View.Util.Label>()!.Text);

        // Without NewCollectionInfo there is no popup to wait for, so the lock opens within the
        // three steps.
        heroes.UnlockContents(new GameMessage(GMEvent.UnlockContents) { [MsgKey.Unlocked] = new List<string> { "Ach_Paladin" } });
        f.App.Host.Step(3);
        Assert.False(heroes.PopupOpen);
        Assert.False(paladin.Lock.Locked);
    }

    [Fact]
    public void The_achievements_and_collection_buttons_open_their_screens_one_at_a_time_and_the_back_button_closes_them()
    {
        using var f = new RunFixture();
        f.StartRun();
        var heroes = RunFiles.Heroes(f);
        MouseRunTests.Click(f, heroes.AchievementButton!.Node);
        Assert.NotNull(heroes.openAchievementScreen);
        Assert.True(heroes.MetaScreenOpen);
        // A direct call while the achievement screen is open must be ignored, which leaves the
        // collection field null.
        heroes.OpenCollectionScene();
        Assert.Null(heroes.openCollectionScreen);
        heroes.OnBackBtn();
        f.App.Host.Step(2);
        Assert.False(heroes.MetaScreenOpen);
        // Going back closed the meta screen alone; the master still has the hero selection on top.
        Assert.IsType<GameMaster.UserSelectScene>(f.Master.GetTopScene());

        // The mark is set by hand, so its disappearance can be put down to opening the collection.
        heroes.CollectionNewItem!.Active = true;
        MouseRunTests.Click(f, heroes.CollectionButton!.Node);
        Assert.NotNull(heroes.openCollectionScreen);
        Assert.False(heroes.CollectionNewItem.Active);
        f.App.Input.Press(KeyboardKey.Escape);
        f.App.Host.Step(2);
        f.App.Input.Release(KeyboardKey.Escape);
        f.Settle();
        Assert.False(heroes.MetaScreenOpen);
        // Escape must neither remove the selection view nor leave a second one in the tree.
        Assert.Single(f.Game.Node.GetComponentsInChildren<UserSelectScene>());
    }
}
