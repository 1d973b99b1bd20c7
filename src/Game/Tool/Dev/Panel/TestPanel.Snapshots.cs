/*
 * Draws the snapshot section of the in-game panel and saves, loads and deletes what it lists.
 * Refresh calls Snapshots on each rebuild; the buttons laid out there run SaveSnapshot,
 * LoadSnapshot or the store's Delete later, when clicked. A finished write or a delete raises
 * listedVersion, which makes Listed read the store again and changes the key by which Refresh
 * decides to rebuild.
 */
using Core;
using Foundation;
using Tool.TestPanel;

namespace Tool.Dev;

public sealed partial class TestPanel
{
    private const int ShownSnapshots = 6;

    private Task? pendingSave;
    private string? flashed;
    private volatile int listedVersion;
    private IReadOnlyList<string>? listed;
    private int listedAt = -1;

    /// <summary>The task of the snapshot being written, if any.</summary>
    public Task? PendingSave => pendingSave;

    // Read again after each write and delete, never by itself.
    private IReadOnlyList<string> Listed()
    {
        if (listed is null || listedAt != listedVersion)
        {
            // The version is noted before the read, so a write that ends while the store is being
            // listed leaves listedAt behind and the next call reads again.
            listedAt = listedVersion;
            listed = snapshots.List();
        }
        return listed;
    }

    private void Snapshots(PanelFlow flow, GameMaster? gm)
    {
        flow.Header("Save snapshots");
        if (pendingSave is { IsCompleted: false })
            flow.Text("Writing…", PanelFlow.Faint);
        else if (gm != null)
            flow.Button("Save new snapshot", () => SaveSnapshot(gm, null));
        var names = Listed();
        foreach (var name in names.Take(ShownSnapshots))
        {
            flow.Text(name, name == flashed ? PanelFlow.Ember : PanelFlow.Ink, 13);
            if (gm != null)
            {
                flow.Button("Overwrite", () => SaveSnapshot(gm, name));
                flow.Button("Load user", () => LoadSnapshot(gm, name, "User"));
                flow.Button("Load progress", () => LoadSnapshot(gm, name, "Map"));
            }
            flow.Button("Delete", () =>
            {
                snapshots.Delete(name);
                listedVersion++;
            });
        }
        // With 8 snapshots, 6 get buttons and this line reads "… and 2 more".
        if (names.Count > ShownSnapshots)
            flow.Text($"… and {names.Count - ShownSnapshots} more in SavesDir/Test", PanelFlow.Faint, 13);
    }

    /// <summary>Keeps the run's hero and map as a snapshot, under a new name or over the one given.</summary>
    public void SaveSnapshot(GameMaster gm, string? name)
    {
        var user = gm.GetSceneByType<GameMaster.UserSelectScene>()?.runUser;
        var map = gm.GetSceneByType<GameMaster.MapScene>();
        var root = gm.GetSceneByType<GameMaster.RootScene>();
        if (user == null || map == null || root == null)
        {
            Say("No map is open: nothing to keep");
            return;
        }
        var world = root.MapConfigs.FirstOrDefault(c => c.Id == root.MapId)?.Name ?? root.MapId;
        var file = name ?? snapshots.UniqueName(SnapshotStore.NewName(DateTime.Now, user, world, map.step));
        // Both scenes are turned into JSON here, before Save is called, so the run can go on while
        // the file is written. The field holds the continuation, not the bare write: it counts as
        // completed only after the status and list version are updated.
        pendingSave = snapshots.Save(file, JsonMapper.Write(user), JsonMapper.Write(map)).ContinueWith(t =>
        {
            if (t.IsFaulted)
                Say($"The snapshot could not be written: {t.Exception!.InnerException!.Message}");
            else
            {
                flashed = file;
                Say("User Saved: SavesDir/Test/" + file);
            }
            // Raised last, after flashed is set: flashed is not in Refresh's key, so this change
            // is what brings the highlighted name to the screen.
            listedVersion++;
        }, TaskScheduler.Default);
    }

    // The snapshot is read and checked first, so an action that would fail is never sent nor recorded.
    private void LoadSnapshot(GameMaster gm, string name, string member)
    {
        // A "User" load is addressed to gm.scene, any other member to the root scene; the chosen
        // scene's id goes into the action.
        var scene = member == "User" ? gm.scene : gm.GetSceneByType<GameMaster.RootScene>();
        if (scene == null || Game is not { } game)
            return;
        try
        {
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
