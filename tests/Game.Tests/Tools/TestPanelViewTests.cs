/*
 * Tests the developer panel attached to a real application: its table picker, its cheat buttons
 * and its run snapshots. The constructor puts the panel under the application root, and each test
 * decides whether a run is started. The panel takes in changes of the game when Refresh is called,
 * so tests call it after the game moves on and before they read buttons or sizes.
 */
using Game.Tests.GameScreen;
using Tool.Dev;
using Tool.TestPanel;
using View.Cheat;
using View.Util;

namespace Game.Tests.Tools;

/// <summary>The test panel and the master-table picker as view nodes under the application root, on a real run.</summary>
[Collection(SharedState.Name)]
public sealed class TestPanelViewTests : IDisposable
{
    private readonly RunFixture f = new();
    private readonly TestPanel panel;

    public TestPanelViewTests()
    {
        var node = new Engine.Host.Node("TestPanel");
        f.Root.Node.AddChild(node);
        panel = node.AddComponent<TestPanel>();
        f.App.Host.Step(3);
    }

    public void Dispose() => f.Dispose();

    /// <summary>
    /// Inactive buttons of the same name are ignored; none or several active ones make Single
    /// throw.
    /// </summary>
    private Button ButtonNamed(string name) =>
        panel.Node.GetComponentsInChildren<Button>().Single(b => b.Node.Name == name && b.Node.ActiveInHierarchy);

    [Fact]
    public void ThePickerOffersEachShippedTableMarksTheOneInPlayAndSendsNothingForAMissingOne()
    {
        var picker = panel.Picker!;
        var current = f.Root.masterTable!.TableName!;
        // The list holds just the table in play, and its button is disabled because choosing it
        // would change nothing.
        Assert.Equal([current], picker.tableButtons.Keys);
        Assert.False(picker.tableButtons[current].IsInteractable);

        // The stored choice names a table that does not exist. Resetting the picker must keep the
        // loaded table, compared by reference.
        f.Services.Prefs.SetString(TablePicks.TablePref, "Gone");
        picker.Reset();
        f.App.Host.Step(2);
        Assert.Same(current, f.Root.masterTable!.TableName);
        Assert.False(Assert.Single(picker.tableButtons).Value.IsInteractable);

        Assert.False(picker.SelectTable("Missing"));
        Assert.Equal("No master table Missing", panel.Status);
        // The failed selection must not overwrite the preference, which still holds "Gone" from
        // above.
        Assert.Equal("Gone", f.Services.Prefs.GetString(TablePicks.TablePref));
    }

    [Fact]
    public void InARunTheCheatButtonsOpenTheCardGridSceneAndTheTableStays()
    {
        f.StartRun();
        f.Game.popupPrefabs.AddRange(DevToolsHost.CheatTemplates);
        f.StartHero();
        panel.Refresh();
        // Tables cannot be switched during a run, so the buttons are all disabled, not just the
        // current one.
        Assert.All(panel.Picker!.tableButtons.Values, b => Assert.False(b.IsInteractable));
        Assert.DoesNotContain(panel.Node.GetComponentsInChildren<Button>(), b => b.Node.Name == "CheatMonsters");

        // A press on the panel takes the selection for the click only; the game's control gets it back.
        var gameControl = f.Game.Node;
        f.Services.EventSystem.SetSelected(gameControl);
        f.App.Host.Step();
        var cards = ButtonNamed("CheatCards");
        cards.OnPointerDown(new Engine.Host.PointerEvent(cards.Node.WorldBounds.Center));
        Assert.Same(cards.Node, f.Services.EventSystem.CurrentSelected);
        cards.Click();
        Assert.Same(gameControl, f.Services.EventSystem.CurrentSelected);
        f.Settle();
        Assert.IsType<Core.Tool.CardCheatScene>(f.Master.GetTopScene());
        var grid = f.Root.Node.GetComponentsInChildren<CardCheatSceneView>().Single().grid!;
        Assert.NotEmpty(grid.cardPlaces);
        Assert.All(grid.cardPlaces, p => Assert.NotNull(p.cardView));

        // While a cheat scene is on top, the panel shrinks to its compact width and hides the
        // picker; after the scene closes, the next Refresh restores the full width.
        panel.Refresh();
        Assert.Equal(TestPanel.CompactWidth, panel.Node.Size.X);
        Assert.False(panel.Picker.Node.Active);
        ButtonNamed("Close cheat").Click();
        f.Settle();
        Assert.IsNotType<Core.Tool.CardCheatScene>(f.Master.GetTopScene());
        panel.Refresh();
        Assert.Equal(TestPanel.Width, panel.Node.Size.X);
        Assert.Empty(f.Errors);
    }

    [Fact]
    public void ASnapshotKeptFromTheRunIsListedWithItsLoadsAndLoadingItsProgressIsRecorded()
    {
        f.StartRun();
        f.StartHero();
        panel.SaveSnapshot(f.Master, null);
        // The snapshot is written by a task, so the test waits for it before refreshing; otherwise
        // the file might not be listed yet.
        Assert.True(f.App.Host.StepUntil(() => panel.PendingSave!.IsCompleted, TimeSpan.FromSeconds(10)));
        panel.Refresh();
        Assert.StartsWith("User Saved: SavesDir/Test/", panel.Status);
        var file = Assert.Single(Directory.GetFiles(Path.Combine(f.SaveDir, "Test")));
        // The count before loading is also the index of the next recorded action: with 5 actions
        // recorded, the load must appear at index 5.
        int recorded = f.Master.gameSeed.UserActions!.Count;

        ButtonNamed("Load progress").Click();
        f.Settle();
        Assert.Equal("Cheat_LoadProgress", f.Master.gameSeed.UserActions![recorded]["Action"]);
        Assert.Empty(f.Errors);

        // Deleting removes the file from disk, and after Refresh its load button must be gone as
        // well.
        ButtonNamed("Delete").Click();
        panel.Refresh();
        Assert.False(File.Exists(file));
        Assert.DoesNotContain(panel.Node.GetComponentsInChildren<Button>(), b => b.Node.Name == "Load progress" && b.Node.ActiveInHierarchy);
    }
}
