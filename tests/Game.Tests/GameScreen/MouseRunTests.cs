/*
 * Drives the game with the pointer from the menu through hero selection into the running game, and
 * works the tips book by click and by key. Click aims at the middle of a node's bounds and gives
 * the move, the press and the release frames of their own, so each is routed before the next. The
 * tests find the target nodes in the live view tree, then check the view together with the game
 * master's state. The order of clicks matters, since each one opens the view the next one needs.
 */
using Core;
using Raylib_cs;
using View;
using View.Util;
using EngineNode = Engine.Host.Node;

namespace Game.Tests.GameScreen;

[Collection(SharedState.Name)]
public sealed class MouseRunTests
{
    // Devices are read at the end of a frame and routed in the next one; a fade still running blocks the pointer.
    internal static void Click(RunFixture f, EngineNode node)
    {
        // The half second lets a running fade end, and the bounds are read only afterwards, so the
        // pointer aims at where the node stands by then.
        f.App.Host.StepSeconds(0.5);
        var box = node.WorldBounds;
        f.App.Input.MousePosition = box.Position + box.Size / 2;
        f.App.Host.Step(2);
        f.App.Input.PressMouse(MouseButton.Left);
        f.App.Host.Step(2);
        f.App.Input.ReleaseMouse(MouseButton.Left);
        f.App.Host.Step(2);
        f.Settle();
    }

    [Fact]
    public void From_the_menu_a_run_starts_and_the_hero_is_chosen_by_clicks_alone()
    {
        using var f = new RunFixture();
        var menu = f.App.Root.Menu!.GetComponent<View.Menu.MainMenu>()!;
        Click(f, menu.continueBtn!.Node);
        f.App.Host.StepSeconds(1);
        f.Settle();
        var heroes = RunFiles.Heroes(f);
        Assert.Equal("Knight", heroes.SelectedHeroId);

        // The ranger waits for an achievement: its click sends nothing.
        Click(f, heroes.Node.Find("Layout/Heroes/Hero_Ranger")!);
        Assert.Equal("Knight", heroes.SelectedHeroId);
        Click(f, heroes.Node.Find("Layout/Heroes/Hero_Mage")!);
        Assert.Equal("Mage", heroes.SelectedHeroId);
        // The view and the game master must agree: the click has to reach the rules and not just
        // move the highlight.
        Assert.Equal(1, f.Master.SelectedUserSetupIndex);
        Assert.Equal("WaterMage1", heroes.SquadCardViews[0].Node.Name);

        Click(f, heroes.StartButton!.Node);
        Assert.NotNull(f.Master.GetSceneByType<GameMaster.RootScene>());
        Assert.True(File.Exists(f.RunFile));

        var root = f.Game.Node.GetComponentsInChildren<RootScene>().Single();
        var hud = root.userInfoViewer!;
        Assert.True(hud.Node.ActiveInHierarchy);
        Assert.Equal(f.Master.GetSceneByType<GameMaster.RootScene>()!.user!.Gold.ToString(System.Globalization.CultureInfo.InvariantCulture), hud.gold!.Text);

        Click(f, hud.tutorialBtn!.Node);
        var book = root.openTutorial!;
        Assert.True(book.Node.ActiveInHierarchy);
        Click(f, book.nextBtn!.Node);
        Assert.Equal(1, book.currentPage);
        // The toggles jump straight to a page, here from 1 to 3, while the next button goes one
        // page on.
        Click(f, book.toggles[3].Node);
        Assert.Equal(3, book.currentPage);
        Click(f, book.closeBtn!.Node);
        Assert.Equal(Engine.Host.LifeState.Destroyed, book.Node.State);
        // Closing the book must give the shortcut keys back to the view under it.
        Assert.True(root.shortcutKeysEnabled);

        Click(f, root.deckButton!.Node);
        Assert.Contains("MyCards", RunFiles.ChainTypes(f));
    }

    private static void Tap(RunFixture f, KeyboardKey key)
    {
        f.App.Input.Press(key);
        f.App.Host.Step(2);
        f.App.Input.Release(key);
        f.App.Host.Step(2);
        f.Settle();
    }

    [Fact]
    public void Keys_open_the_tips_book_turn_its_page_and_close_it_while_the_view_under_it_takes_none()
    {
        using var f = new RunFixture();
        f.StartRun();
        f.StartHero();
        f.App.Host.StepSeconds(0.5);
        var root = f.Game.Node.GetComponentsInChildren<RootScene>().Single();
        // Counted before any key, so that a key leaking through the book to the view below would
        // show up as an extra recorded action.
        int actions = f.Master.gameSeed.UserActions!.Count;

        Tap(f, KeyboardKey.H);
        var book = root.openTutorial!;
        // The book has to take the selection when it opens; otherwise Enter would go to a node of
        // the view beneath.
        Assert.Same(book.nextBtn!.Node, f.App.Services.EventSystem.CurrentSelected);
        Tap(f, KeyboardKey.Enter);
        Assert.Equal(1, book.currentPage);
        Assert.Equal(actions, f.Master.gameSeed.UserActions!.Count);
        Tap(f, KeyboardKey.Escape);
        Assert.Equal(Engine.Host.LifeState.Destroyed, book.Node.State);
        Assert.True(root.shortcutKeysEnabled);
    }
}
