/*
 * Draws the snapshot section of the tool window and saves, loads and deletes snapshots. Snapshots
 * runs each frame and lists the names from a cache, where null means the store must be read again;
 * Delete and a successful write both clear it. SaveSnapshot writes in the background and reports
 * through Say, while LoadSnapshot turns a stored member into a scene action and sends it through
 * the game screen.
 */
using Core;
using Foundation;
using ImGuiNET;
using Tool.TestPanel;
using Tool.Windows;

namespace Tool.Dev;

public sealed partial class TestPanelWindow
{
    private Task? pendingSave;
    private string? flashed;

    // Read again after each write and delete, never by itself.
    private volatile IReadOnlyList<string>? listed;

    private void Snapshots(ToolContext context)
    {
        var gm = Game?.gm;
        if (pendingSave is { IsCompleted: false })
            ImGui.TextDisabled("Writing…");
        else if (gm != null && ImGui.Button("Save new snapshot"))
            SaveSnapshot(gm, null);
        // The loop keeps the list it started with, so clearing the field on a delete does not
        // disturb it; the deleted name goes on the next frame.
        foreach (var name in listed ??= snapshots.List())
        {
            // ImGui tells widgets apart by label and id stack. Every row has the same labels, so
            // without the name pushed here the "Delete" buttons would share one id.
            ImGui.PushID(name);
            ImGui.TextColored(name == flashed ? Changed : new System.Numerics.Vector4(0.93f, 0.90f, 0.84f, 1), name);
            if (gm != null)
            {
                if (ImGui.SmallButton("Overwrite"))
                    SaveSnapshot(gm, name);
                ImGui.SameLine();
                if (ImGui.SmallButton("Load user"))
                    LoadSnapshot(gm, name, "User");
                ImGui.SameLine();
                if (ImGui.SmallButton("Load progress"))
                    LoadSnapshot(gm, name, "Map");
                ImGui.SameLine();
            }
            if (ImGui.SmallButton("Delete"))
            {
                snapshots.Delete(name);
                listed = null;
            }
            ImGui.PopID();
        }
    }

    /// <summary>
    /// A null name makes a new snapshot under a unique name; a given one is written over. Without a
    /// hero, map and root scene nothing is written.
    /// </summary>
    private void SaveSnapshot(GameMaster gm, string? name)
    {
        var user = gm.GetSceneByType<GameMaster.UserSelectScene>()?.runUser;
        var map = gm.GetSceneByType<GameMaster.MapScene>();
        var root = gm.GetSceneByType<GameMaster.RootScene>();
        if (user == null || map == null || root == null)
        {
            Say("No map is open: nothing to keep");
            return;
        }
        // The map id stands in for the world's name when no config matches it.
        var world = root.MapConfigs.FirstOrDefault(c => c.Id == root.MapId)?.Name ?? root.MapId;
        var file = name ?? snapshots.UniqueName(SnapshotStore.NewName(DateTime.Now, user, world, map.step));
        // The continuation runs on a pool thread, hence the volatile list. Since pendingSave is
        // that continuation, "Writing…" stays until the result has been reported, and no new save
        // button is drawn meanwhile.
        pendingSave = snapshots.Save(file, JsonMapper.Write(user), JsonMapper.Write(map)).ContinueWith(t =>
        {
            if (t.IsFaulted)
                Say($"The snapshot could not be written: {t.Exception!.InnerException!.Message}");
            else
            {
                listed = null;
                flashed = file;
                Say("User Saved: SavesDir/Test/" + file);
            }
        }, TaskScheduler.Default);
    }

    // The snapshot is read and checked first, so an action that would fail is never sent nor recorded.
    private void LoadSnapshot(GameMaster gm, string name, string member)
    {
        var scene = member == "User" ? gm.scene : gm.GetSceneByType<GameMaster.RootScene>();
        if (scene == null || Game is not { } game)
            return;
        try
        {
            // LoadAction comes before the message is built; if it throws InvalidDataException, the
            // reason becomes the status line and nothing is sent.
            var action = snapshots.LoadAction(name, member, scene.SceneId);
            var message = new Message { Type = MessageEvent.CustomSceneAction, Origin = game };
            foreach (var (key, value) in action)
                message[key] = value;
            game.NotifyUp(message);
            Say($"{action["Action"]} sent from {name}");
        }
        catch (InvalidDataException e)
        {
            Say(e.Message);
        }
    }
}
