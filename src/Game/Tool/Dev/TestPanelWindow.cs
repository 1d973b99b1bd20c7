/*
 * Holds the frame of the developer window: its sections, the lookups they share and the run and
 * profile buttons. Body draws the open sections on each frame, then the status line that Say last
 * set. Game objects are looked up through the host at each use, so the window follows a root or
 * run that appears or goes away. Profile buttons pass an edit function to EditProfile, which
 * loads, changes and saves.
 */
using System.Numerics;
using Core;
using Engine.Host;
using Foundation;
using ImGuiNET;
using Tool.TestPanel;
using Tool.Windows;
using Util;

namespace Tool.Dev;

/// <summary>
/// The developer test panel: restart from hero selection, drop the run in progress, edit the slot's profile, play
/// the cinematics, open the master-data editor, keep and load save snapshots, pick tables and open cheats.
/// </summary>
public sealed partial class TestPanelWindow : ToolWindow
{
    private readonly GameHost host;
    private readonly DevTools tools;
    private readonly SnapshotStore snapshots = new(FileUtil.SaveDir);
    /// <summary>
    /// Empty until the first Say; Body then shows the last line until another replaces it.
    /// </summary>
    private string status = "";

    public TestPanelWindow(GameHost host, DevTools tools) : base("Test Panel")
    {
        this.host = host;
        this.tools = tools;
        StartPos = new Vector2(860, 24);
        StartSize = new Vector2(400, 660);
    }

    private ViewServices Services => ViewServices.Of(host);
    /// <summary>
    /// Searched in the scene tree on each access and null when no root is there, so callers test it
    /// or use a null-conditional call.
    /// </summary>
    private View.Root? Root => host.Scene.Root.GetComponentsInChildren<View.Root>().FirstOrDefault();
    private View.Game.GameScene? Game => Root?.Game;

    protected override void Body(ToolContext context)
    {
        if (ImGui.CollapsingHeader("Run and profile", ImGuiTreeNodeFlags.DefaultOpen))
            RunAndProfile();
        if (ImGui.CollapsingHeader("Save snapshots", ImGuiTreeNodeFlags.DefaultOpen))
            Snapshots(context);
        if (ImGui.CollapsingHeader("Master tables"))
            Tables(context);
        if (ImGui.CollapsingHeader("Cheats", ImGuiTreeNodeFlags.DefaultOpen))
            Cheats();
        if (status.Length > 0)
            ImGui.TextColored(Faint, status);
    }

    private void RunAndProfile()
    {
        if (ImGui.Button("Restart from hero selection"))
        {
            // The run save is deleted before the start request, so the new start does not find the
            // old run.
            Services.SaveFile.Delete(BraskFile.FileName.PlayingSession_HotFix);
            Root?.Request(new Request { Type = RequestAction.ReqStartGame, Origin = Root });
        }
        ImGui.SameLine();
        if (ImGui.Button("Delete run save"))
            Services.SaveFile.Delete(BraskFile.FileName.PlayingSession_HotFix);
        // Table() is called inside the lambda, so it runs within EditProfile's try: with no table
        // loaded, its InvalidOperationException becomes a status line.
        if (ImGui.Button("Complete achievements"))
            EditProfile(p => ProfileEdits.CompleteAchievements(p, Table()));
        ImGui.SameLine();
        if (ImGui.Button("Reset achievements"))
            EditProfile(ProfileEdits.ResetAchievements);
        if (ImGui.Button("Unlock collection"))
            EditProfile(p => ProfileEdits.UnlockCollection(p, Table()));
        ImGui.SameLine();
        if (ImGui.Button("Reset collection"))
            EditProfile(ProfileEdits.ResetCollection);
        foreach (var (label, kind) in new[] { ("Intro", MessageEvent.PlayIntro), ("Ending", MessageEvent.PlayEnding), ("True ending", MessageEvent.PlayTrueEnding), ("Bad ending", MessageEvent.PlayBadEnding) })
        {
            if (ImGui.Button(label) && Root is { } root)
                root.NotifyUp(new Message { Type = kind, Origin = root });
            // Also runs after the last cinematic, which puts "Data editor" on the same row.
            ImGui.SameLine();
        }
        if (ImGui.Button("Data editor"))
            tools.ShowEditor();
    }

    /// <summary>
    /// The run's own table wins over the root's, so edits match what is being played.
    /// </summary>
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
            // The edit changes the profile object in place and returns the line to show. If
            // loading or editing throws, Save is not reached and the stored profile stays as it
            // was.
            var line = edit(profile);
            _ = file.Save(BraskFile.FileName.UserInfo, Core.Util.SerializeJson(profile));
            Say(line);
        }
        catch (Exception e) when (e is FormatException or JsonMapperException or IOException or InvalidOperationException)
        {
            Say($"The profile cannot be edited: {e.Message}");
        }
    }

    /// <summary>
    /// Also called from the snapshot continuation, so it may run off the drawing thread; it makes
    /// no ImGui calls.
    /// </summary>
    private void Say(string line)
    {
        status = line;
        Log.Info(line);
    }
}
