using System.Numerics;
using Core;
using Engine.Timing;
using Foundation;
using Raylib_cs;
using Tool.TestPanel;
using Util;
using View.Cheat;
using EngineNode = Engine.Host.Node;

namespace Tool.Dev;

/// <summary>
/// The developer test panel, drawn with the game's own widgets beside the run: restart, drop the run in progress,
/// edit the slot's profile, play the cinematics, keep and load save snapshots, start a test run on a picked table,
/// choose the master table and open the cheat scenes. Everything it changes goes through the game's own messages.
/// </summary>
public sealed partial class TestPanel : Foundation.Node
{
    public const float Width = 380;

    /// <summary>The width beside a cheat scene, whose grid takes the middle of the screen.</summary>
    public const float CompactWidth = 200;
    private const float Pad = 12;

    private readonly SnapshotStore snapshots = new(FileUtil.SaveDir);
    private EngineNode? body;
    private string shown = "";
    private double nextCheck;
    private string status = "";
    private EngineNode? gameSelection;

    /// <summary>Opens the master-data editor.</summary>
    public Action? OpenEditor { get; set; }

    /// <summary>Opens a file dialog; the chosen path is handed to the action.</summary>
    public Action<Action<string>>? PickFile { get; set; }

    public SelectMasterTable? Picker { get; private set; }

    /// <summary>The last thing the panel did or refused.</summary>
    public string Status => status;

    private View.Root? Root => Node.Parent?.GetComponent<View.Root>();
    private View.Game.GameScene? Game => Root?.Game;

    protected override void OnAwake()
    {
        base.OnAwake();
        Node.Size = new Vector2(Width, 400);
        Node.DrawOrder = 5000;
        Node.AddComponent(new Engine.Host.Picture { Color = new Color(16, 12, 24, 236), CornerRadius = 10 });
        var pickerNode = new EngineNode("SelectMasterTable") { AnchorMin = Vector2.Zero, AnchorMax = Vector2.Zero, Pivot = Vector2.Zero };
        Node.AddChild(pickerNode);
        Picker = pickerNode.AddComponent<SelectMasterTable>();
        Picker.width = Width - 2 * Pad;
        Picker.Said += Say;
    }

    /// <summary>Gives the keyboard and pad selection back to the game's control that had it before a panel click.</summary>
    public void GiveSelectionBack() => Services.EventSystem.SetSelected(gameSelection);

    protected override void OnUpdate(FrameTime time)
    {
        base.OnUpdate(time);
        if (Services.EventSystem.CurrentSelected is { } selected && !selected.IsDescendantOf(Node))
            gameSelection = selected;
        if (time.UnscaledTime < nextCheck)
            return;
        nextCheck = time.UnscaledTime + 0.2;
        Refresh();
    }

    /// <summary>Builds the panel again when what it shows has changed.</summary>
    public void Refresh()
    {
        var gm = Game?.gm;
        var key = string.Join("|", gm?.GetHashCode(), gm?.GetTopScene().GetType().Name, listedVersion, status, pendingSave?.IsCompleted,
            Services.Prefs.GetString(TablePicks.TestBattlePref), Root?.masterTable?.TableName);
        if (key == shown && body is not null)
            return;
        shown = key;
        // The old widgets go at the end of the frame; till then they neither draw nor take the pointer.
        if (body is not null)
        {
            body.Active = false;
            body.Destroy();
        }
        body = new EngineNode("Body") { AnchorMin = Vector2.Zero, AnchorMax = Vector2.Zero, Pivot = Vector2.Zero, AnchoredPosition = new Vector2(Pad, Pad) };
        Node.AddChild(body);
        bool compact = IsCheat(gm?.GetTopScene());
        Place(compact);
        float width = compact ? CompactWidth : Width;
        var flow = new PanelFlow(body, width - 2 * Pad, GiveSelectionBack);
        flow.Header("Test panel");
        flow.Button("Hide (F11)", () => Node.Active = false);
        if (Picker is not null)
            Picker.Node.Active = !compact;
        if (compact)
        {
            Cheats(flow, gm);
            Node.Size = new Vector2(width, flow.Height + 2 * Pad);
            return;
        }
        RunAndProfile(flow);
        Snapshots(flow, gm);
        TestBattle(flow);
        Cheats(flow, gm);
        flow.Header("Master tables");
        flow.Text("Playing with: " + (Root?.masterTable?.TableName ?? "-"), PanelFlow.Faint);
        float pickerY = Pad + flow.Height + 2;
        if (Picker is not null)
        {
            Picker.Node.AnchoredPosition = new Vector2(Pad, pickerY);
            Picker.Lock(Game is not null);
        }
        float statusY = pickerY + (Picker?.Node.Size.Y ?? 0) + 6;
        if (status.Length > 0)
        {
            var line = new EngineNode("Status") { AnchorMin = Vector2.Zero, AnchorMax = Vector2.Zero, Pivot = Vector2.Zero, AnchoredPosition = new Vector2(0, statusY - Pad) };
            body.AddChild(line);
            new PanelFlow(line, Width - 2 * Pad).Text(status, PanelFlow.Faint);
            statusY += 40;
        }
        Node.Size = new Vector2(Width, MathF.Min(704, statusY + Pad));
    }

    // At the top right; beside a cheat scene, small on the left edge clear of its grid and buttons.
    private void Place(bool compact)
    {
        Node.AnchorMin = Node.AnchorMax = Node.Pivot = compact ? Vector2.Zero : new Vector2(1, 0);
        Node.AnchoredPosition = compact ? new Vector2(8, 226) : new Vector2(-8, 8);
    }

    private void RunAndProfile(PanelFlow flow)
    {
        flow.Header("Run and profile");
        flow.Button("Restart from hero selection", () =>
        {
            Services.SaveFile.Delete(BraskFile.FileName.PlayingSession_HotFix);
            Root?.Request(new Request { Type = RequestAction.ReqStartGame, Origin = Root });
        });
        flow.Button("Delete run save", () => Services.SaveFile.Delete(BraskFile.FileName.PlayingSession_HotFix));
        flow.Button("Complete achievements", () => EditProfile(p => ProfileEdits.CompleteAchievements(p, Table())));
        flow.Button("Reset achievements", () => EditProfile(ProfileEdits.ResetAchievements));
        flow.Button("Unlock collection", () => EditProfile(p => ProfileEdits.UnlockCollection(p, Table())));
        flow.Button("Reset collection", () => EditProfile(ProfileEdits.ResetCollection));
        foreach (var (label, kind) in new[] { ("Intro", MessageEvent.PlayIntro), ("Ending", MessageEvent.PlayEnding), ("True ending", MessageEvent.PlayTrueEnding), ("Bad ending", MessageEvent.PlayBadEnding) })
            flow.Button(label, () => Root?.NotifyUp(new Message { Type = kind, Origin = Root }));
        if (OpenEditor is { } open)
            flow.Button("Data editor (F12)", open);
    }

    private MasterTable Table() => Game?.gm?.MasterTable ?? Root?.masterTable ?? throw new InvalidOperationException("no master table");

    // Read, change and write back through the queued writer; without a profile nothing is written.
    private void EditProfile(Func<UserInfo, string> edit)
    {
        var file = Services.SaveFile;
        if (!file.Exists(BraskFile.FileName.UserInfo))
        {
            Say("No profile in this save slot");
            return;
        }
        try
        {
            var profile = Core.Util.DeserializeJson<UserInfo>(file.Load(BraskFile.FileName.UserInfo));
            var line = edit(profile);
            _ = file.Save(BraskFile.FileName.UserInfo, Core.Util.SerializeJson(profile));
            Say(line);
        }
        catch (Exception e) when (e is FormatException or JsonMapperException or IOException or InvalidOperationException)
        {
            Say($"The profile cannot be edited: {e.Message}");
        }
    }

    private void Say(string line)
    {
        status = line;
        Log.Info(line);
    }
}
