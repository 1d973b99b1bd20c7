/*
 * Holds one open master table and hands its record lists out to separate grid windows. Start and
 * the file picker both end in Load, which opens the file in the model and remembers its path.
 * Until a file is open, Body stops after the top buttons, so the code further down can rely on
 * model.File being set. A list button leads through TryOpen to OpenList, which adds a
 * RecordListWindow, while the dungeon maker reads the same file and puts its result on the
 * clipboard.
 */
using System.Numerics;
using ImGuiNET;
using Tool.DataEditor;

namespace Tool.Windows;

/// <summary>The master-data editor: the table file it edits, one button per record list, the dungeon maker.</summary>
public sealed class DataEditorWindow : ToolWindow
{
    private readonly DataEditorModel model = new();
    private readonly DungeonMaker dungeonMaker = new();

    public DataEditorWindow() : base("Master Data Editor")
    {
        StartPos = new Vector2(24, 24);
        StartSize = new Vector2(420, 520);
    }

    public DataEditorModel Model => model;

    /// <summary>Opens the stored table file, or the file picker when there is none.</summary>
    public void Start(ToolContext tools)
    {
        var stored = tools.Prefs.GetString(DataEditorModel.PathPref);
        // A stored path whose file is gone is treated like no path at all, and the user is asked
        // to pick one.
        if (stored.Length > 0 && File.Exists(stored))
            Load(tools, stored);
        else
            PickTable(tools);
    }

    public void Load(ToolContext tools, string path)
    {
        // Open answers with an error text, or null on success. Returning here on an error keeps
        // the remembered path at the last table that did open.
        if (model.Open(path) is { } error)
        {
            tools.PopupToast(error, 5);
            return;
        }
        tools.Prefs.SetString(DataEditorModel.PathPref, path);
        tools.Prefs.Save();
        tools.PopupToast($"마스터테이블({model.File!.Name}) 로드");
    }

    private void PickTable(ToolContext tools)
    {
        var picker = new FilePicker(tools.StartFolders, tools.Prefs.GetString(DataEditorModel.PathPref));
        // The picked path goes back through Load, so it meets the same error handling and is
        // remembered in the same way.
        tools.Add(new FilePickerWindow(picker, "Load MasterTable File(.txt)", p => Load(tools, p)));
    }

    public RecordListWindow OpenList(ToolContext tools, string name)
    {
        // Needs an open file, so a caller other than the list buttons must have loaded one first.
        // Errors while reading the list go to the caller.
        var window = new RecordListWindow(this, model.OpenList(name), model.File!);
        tools.Add(window);
        return window;
    }

    protected override void Body(ToolContext tools)
    {
        ImGui.TextUnformatted("MasterTable:");
        ImGui.SameLine();
        ImGui.TextColored(new Vector4(1, 1, 1, 1), $"[ {model.File?.Name ?? "-"} ]");
        if (ImGui.Button("Load another table"))
            PickTable(tools);
        ImGui.SameLine();
        if (ImGui.Button("Localization"))
            tools.Localization.Toggle(null);
        ImGui.SameLine();
        // Forgets only the remembered path; the table that is open now stays in the model.
        if (ImGui.Button("Clear prefs"))
            tools.Prefs.DeleteKey(DataEditorModel.PathPref);
        ImGui.Separator();
        if (model.File == null)
            return;
        // Two passes over the same buttons: the featured ones come first, then the others in a
        // duller colour, with a separator after each group.
        foreach (var featured in new[] { true, false })
        {
            foreach (var b in DataEditorModel.Buttons().Where(b => b.Featured == featured))
            {
                if (!featured)
                    ImGui.PushStyleColor(ImGuiCol.Button, new Vector4(0.30f, 0.28f, 0.34f, 1));
                if (ImGui.Button(b.Name, new Vector2(-1, 0)))
                    TryOpen(tools, b.Name);
                // The pop must run under the same condition as the push, or ImGui's style stack
                // goes out of balance.
                if (!featured)
                    ImGui.PopStyleColor();
            }
            ImGui.Separator();
        }
        DrawDungeonMaker(tools);
    }

    private void TryOpen(ToolContext tools, string name)
    {
        // A list that can't be read costs only a toast; the editor and its other lists stay
        // usable.
        try
        {
            OpenList(tools, name);
        }
        catch (Exception e) when (e is TableFileException or Core.JsonMapperException or FormatException or IOException)
        {
            tools.PopupToast($"{name}: {e.Message}", 5);
        }
    }

    private void DrawDungeonMaker(ToolContext tools)
    {
        if (!ImGui.CollapsingHeader("Dungeon maker"))
            return;
        // The inputs write straight into the maker's fields, so the numbers last from frame to
        // frame and are in place when Make runs.
        ImGui.InputInt("makeCount", ref dungeonMaker.makeCount);
        ImGui.InputInt("stageCount", ref dungeonMaker.stageCount);
        ImGui.InputInt("minStageAtk", ref dungeonMaker.minStageAtk);
        ImGui.InputInt("maxStageAtk", ref dungeonMaker.maxStageAtk);
        ImGui.InputInt("minStageHP", ref dungeonMaker.minStageHP);
        ImGui.InputInt("maxStageHP", ref dungeonMaker.maxStageHP);
        if (!ImGui.Button("Make dungeons"))
            return;
        var kept = dungeonMaker.Make(model.File!.Load(), new Random());
        // With no match the method leaves before SetText, so the clipboard keeps what it held.
        if (kept.Count == 0)
        {
            tools.PopupToast("조건에 맞는 몬스터가 존재하지 않음");
            return;
        }
        tools.Clipboard.SetText(DungeonMaker.ToText(kept));
        tools.PopupToast($"던전 {kept.Count}개 정보 클립보드에 복사됨");
    }
}
