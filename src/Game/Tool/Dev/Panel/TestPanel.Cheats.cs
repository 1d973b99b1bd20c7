/*
 * Adds two sections to the test panel: starting a run on a chosen table, and opening cheat scenes
 * in a running game. TestBattle works through the table picker and the root, and is usable only
 * while no game is open. Cheats reads the scene stack of the given GameMaster to decide which
 * buttons to offer, and each click goes through Send as a scene action.
 */
using Core;
using Core.Tool;
using Foundation;
using Tool.TestPanel;

namespace Tool.Dev;

public sealed partial class TestPanel
{
    private void TestBattle(PanelFlow flow)
    {
        flow.Header("Test battle");
        var prefs = Services.Prefs;
        var picked = prefs.GetString(TablePicks.TestBattlePref);
        flow.Text("Table: " + (picked.Length > 0 ? picked : "-"), PanelFlow.Faint);
        if (PickFile is { } pick)
            flow.Button("Pick table file", () => pick(path => prefs.SetString(TablePicks.TestBattlePref, TablePicks.TestBattleName(path))));
        // The picked name must be one the picker has a button for, since the start goes through
        // SelectTable.
        bool startable = Game is null && Picker is not null && Picker.tableButtons.ContainsKey(picked);
        flow.Button("Start a test run on it", () =>
        {
            // SelectTable answers false when the tables are locked, or the table is missing or
            // does not load; no run is requested then.
            if (Picker?.SelectTable(picked) == true)
                Root?.Request(new Request { Type = RequestAction.ReqStartGame, Origin = Root });
        }, enabled: startable);
    }

    private void Cheats(PanelFlow flow, GameMaster? gm)
    {
        flow.Header("Cheats");
        if (gm is null)
        {
            flow.Text("Start a run to use the cheats", PanelFlow.Faint);
            return;
        }
        var top = gm.GetTopScene();
        // These four go to the root scene even when another scene is on top, while Monsters below
        // needs the battle itself on top. Opening a cheat over a battle thus swaps Monsters for
        // the close button.
        if (gm.GetSceneByType<GameMaster.RootScene>() is { } root)
            foreach (var (label, action) in new[] { ("Cards", "OnCardCheat"), ("Artifacts", "OnArtifactCheat"), ("Potions", "OnPotionCheat"), ("Runes", "OnRuneCheat") })
                flow.Button(label, () => Send(root, action), "Cheat" + label);
        if (top is GameMaster.BattleScene battle)
            flow.Button("Monsters", () => Send(battle, "OnMonsterCheat"), "CheatMonsters");
        if (IsCheat(top))
            flow.Button("Close cheat", () => Send(top, "Close"));
    }

    /// <summary>
    /// Null gives false, so the close button is offered only when there is a top scene to send to.
    /// </summary>
    private static bool IsCheat(GameMaster.Scene? scene) =>
        scene is CardCheatScene or ArtifactCheatScene or PotionCheatScene or RuneCheatScene or MonsterCheatScene;

    // Through the game screen, as every player action: recorded, written and played back.
    private void Send(GameMaster.Scene scene, string action)
    {
        if (Game is not { } game)
            return;
        // The message comes from the game screen and not from a scene's view, so SceneId has to
        // name the scene it is meant for.
        game.NotifyUp(new Message { Type = MessageEvent.CustomSceneAction, Origin = game, ["SceneId"] = scene.SceneId, ["Action"] = action });
    }
}
