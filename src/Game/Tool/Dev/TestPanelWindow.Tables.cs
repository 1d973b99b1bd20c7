/*
 * Lists the master tables found on disk, switches the game to one of them and starts test runs on
 * a separately remembered table. Tables draws the section and hands both kinds of switch to
 * SelectTable, which checks the table before it tells the game and stores the choice. Two
 * preferences are kept apart: the table in use and the one picked for test battles.
 */
using Engine.Resources;
using Foundation;
using ImGuiNET;
using Tool.TestPanel;
using Tool.Windows;

namespace Tool.Dev;

public sealed partial class TestPanelWindow
{
    /// <summary>The master-table resources, each name once.</summary>
    private IReadOnlyList<string> TableNames()
    {
        var dir = Path.Combine(host.Resources.ContentRoot, "MasterTable");
        // A missing folder gives an empty list, so no table buttons are drawn and the test run
        // stays disabled.
        var files = Directory.Exists(dir) ? Directory.GetFiles(dir) : [];
        return TablePicks.Distinct(files.Where(f => f.EndsWith(".json", StringComparison.OrdinalIgnoreCase) || f.EndsWith(".txt", StringComparison.OrdinalIgnoreCase))
            .Select(Path.GetFileNameWithoutExtension).OfType<string>().Order(StringComparer.Ordinal));
    }

    private void Tables(ToolContext context)
    {
        var prefs = Services.Prefs;
        var names = TableNames();
        var current = Root?.masterTable?.TableName;
        ImGui.TextUnformatted($"Playing with: {current ?? "-"}");
        foreach (var name in names)
        {
            // Tables can be switched only while no run is open, and the current one cannot be
            // picked again.
            ImGui.BeginDisabled(name == current || Game != null);
            if (ImGui.Button(name))
                SelectTable(name);
            ImGui.EndDisabled();
        }
        ImGui.Separator();
        ImGui.TextUnformatted($"Test battle table: {prefs.GetString(TablePicks.TestBattlePref, "-")}");
        if (ImGui.Button("Pick test battle table"))
        {
            var picker = new FilePicker(context.StartFolders, prefs.GetString(DataEditor.DataEditorModel.PathPref));
            // The action runs when a file is chosen, not here; it stores only the name derived
            // from the path and loads nothing.
            context.Add(new FilePickerWindow(picker, "Load MasterTable File(.txt)", path => prefs.SetString(TablePicks.TestBattlePref, TablePicks.TestBattleName(path))));
        }
        ImGui.SameLine();
        // The stored name may no longer match a resource, so it must be among the listed names
        // before a run can start.
        ImGui.BeginDisabled(Game != null || !names.Contains(prefs.GetString(TablePicks.TestBattlePref)));
        // SelectTable runs first and must succeed; a table that fails to load leaves the game as
        // it is and requests no run.
        if (ImGui.Button("Start a test run on it") && SelectTable(prefs.GetString(TablePicks.TestBattlePref)))
            Root?.Request(new Request { Type = RequestAction.ReqStartGame, Origin = Root });
        ImGui.EndDisabled();
    }

    /// <summary>Makes a table resource the game's and remembers it; a missing or unreadable one sends and stores nothing.</summary>
    private bool SelectTable(string name)
    {
        if (Root is not { } root || host.Resources.TryGet<TextAsset>(View.Root.MasterTableFolder + name) is not { } asset)
        {
            Say($"No master table {name}");
            return false;
        }
        try
        {
            // The result is dropped: this call only proves that the table loads, before the
            // message and the preference below take effect.
            View.Root.CreateMasterTable(asset);
        }
        catch (Core.MasterTableLoadException e)
        {
            Say(e.Message);
            return false;
        }
        root.NotifyUp(new Message { Type = MessageEvent.ChangeMasterTable, Origin = root, ["Data"] = asset });
        Services.Prefs.SetString(TablePicks.TablePref, name);
        Say($"Master table: {name}");
        return true;
    }
}
