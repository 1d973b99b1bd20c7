/*
 * Draws the cheat section of the window: buttons that open a cheat scene and, while one is on top,
 * a grid of the ids it offers. Cheats runs on each drawn frame and picks the grid from the run's
 * top scene, so no state of its own says which cheat is open. Clicks end in Send, which wraps the
 * action in a message for the game screen; the scene change shows when a later frame asks for the
 * top scene again.
 */
using Core;
using Core.Tool;
using Foundation;
using ImGuiNET;
using Tool.Cheat;

namespace Tool.Dev;

public sealed partial class TestPanelWindow
{
    private static readonly string[] Elements = Enum.GetNames<EElement>();
    /// <summary>
    /// Index into Elements, kept between frames because the radio buttons are drawn anew each time;
    /// it goes with card picks only.
    /// </summary>
    private int element;

    private void Cheats()
    {
        if (Game?.gm is not { } gm)
        {
            ImGui.TextDisabled("Start a run to use the cheats");
            return;
        }
        var top = gm.GetTopScene();
        var root = gm.GetSceneByType<GameMaster.RootScene>();
        if (root != null)
        {
            foreach (var (label, action) in new[] { ("Cards", "OnCardCheat"), ("Artifacts", "OnArtifactCheat"), ("Potions", "OnPotionCheat"), ("Runes", "OnRuneCheat") })
            {
                if (ImGui.Button(label))
                    Send(root, action);
                ImGui.SameLine();
            }
        }
        // The type test comes first, so the button is drawn only while a battle is on top. Unlike
        // the four above, its action goes to the battle scene and not to the root.
        if (top is GameMaster.BattleScene battle && ImGui.Button("Monsters"))
            Send(battle, "OnMonsterCheat");
        ImGui.NewLine();
        var table = gm.MasterTable;
        // A top scene that is none of these cheat scenes gets no grid and no close button.
        switch (top)
        {
            case CardCheatScene s:
                for (int e = 0; e < Elements.Length; e++)
                {
                    ImGui.RadioButton(Elements[e], ref element, e);
                    ImGui.SameLine();
                }
                ImGui.NewLine();
                Grid(s, CheatGrid.Cards(table).Select(c => c.Id), "OnCardCheatSelect", element);
                break;
            case ArtifactCheatScene s:
                Grid(s, CheatGrid.Artifacts(table).Select(a => a.Id), "OnArtifactCheatSelect");
                break;
            case PotionCheatScene s:
                Grid(s, CheatGrid.Potions(table).Select(p => p.Id), "OnPotionCheatSelect");
                break;
            case RuneCheatScene s:
                Grid(s, CheatGrid.Runes(table).Select(r => r.Id), "OnRuneCheatSelect");
                break;
            case MonsterCheatScene s:
                Grid(s, CheatGrid.Monsters(table).Select(m => m.Id), "OnMonsterCheatSelect");
                break;
        }
    }

    private void Grid(GameMaster.Scene scene, IEnumerable<string?> ids, string action, int? elementIndex = null)
    {
        if (ImGui.Button("Close cheat"))
            Send(scene, "Close");
        const int column = 4;
        // Four columns have three gaps between them: with 430 available and a spacing of 10, each
        // button is (430 - 30) / 4 = 100 wide.
        float width = (ImGui.GetContentRegionAvail().X - ImGui.GetStyle().ItemSpacing.X * (column - 1)) / column;
        int i = 0;
        foreach (var id in ids.OfType<string>())
        {
            // Items 0, 4, 8 and so on start a row; the others stay on the line of the one before.
            // Null ids are dropped before counting, so they leave no hole.
            if (i++ % column != 0)
                ImGui.SameLine();
            if (ImGui.Button(id, new System.Numerics.Vector2(width, 0)))
                Send(scene, CheatGrid.Select(action, id, elementIndex));
        }
    }

    private void Send(GameMaster.Scene scene, string action) => Send(scene, new Dictionary<string, object?> { ["Action"] = action });

    // Through the game screen, as every player action: recorded, written and played back.
    private void Send(GameMaster.Scene scene, Dictionary<string, object?> action)
    {
        if (Game is not { } game)
            return;
        // The scene id tells which scene the action is meant for, as the message itself is sent
        // from the game screen.
        var message = new Message { Type = MessageEvent.CustomSceneAction, Origin = game, ["SceneId"] = scene.SceneId };
        foreach (var (key, value) in action)
            message[key] = value;
        game.NotifyUp(message);
    }
}
