/*
 * Draws the picker's current folder and passes one accepted path to the callback given by the
 * caller. Clicks and typing only change the picker's state; a double click or Select goes through
 * Pick, which asks the picker for its verdict.
 */
using System.Numerics;
using ImGuiNET;

namespace Tool.Windows;

/// <summary>The tools' own file dialog over <see cref="FilePicker"/>: start folders, sub-folders, accepted files.</summary>
public sealed class FilePickerWindow(FilePicker picker, string title, Action<string> chosen) : ToolWindow(title)
{
    protected override void Body(ToolContext tools)
    {
        foreach (var start in picker.StartFolders)
        {
            // ImGui shows only the text before "##" but builds the id from the whole label, so
            // start folders with equal last names stay apart. Without the trim, "/a/data/" would
            // give an empty name instead of "data".
            if (ImGui.SmallButton(Path.GetFileName(start.TrimEnd('/')) + "##" + start))
                picker.GoTo(start);
            ImGui.SameLine();
        }
        if (ImGui.SmallButton(".."))
            picker.Up();
        ImGui.TextDisabled(picker.Folder);
        // The negative height leaves room below the list for the name box and buttons.
        ImGui.BeginChild("entries", new Vector2(0, -ImGui.GetFrameHeightWithSpacing() * 1.6f), ImGuiChildFlags.Borders);
        foreach (var dir in picker.SubFolders())
            if (ImGui.Selectable("[" + dir + "]"))
                picker.Open(dir);
        foreach (var file in picker.Files())
        {
            if (ImGui.Selectable(file, file == picker.FileName, ImGuiSelectableFlags.AllowDoubleClick))
            {
                picker.FileName = file;
                if (ImGui.IsMouseDoubleClicked(ImGuiMouseButton.Left))
                    Pick(tools);
            }
        }
        ImGui.EndChild();
        var name = picker.FileName;
        ImGui.SetNextItemWidth(-160);
        if (ImGui.InputText("##name", ref name, 260))
            picker.FileName = name;
        ImGui.SameLine();
        if (ImGui.Button("Select"))
            Pick(tools);
        ImGui.SameLine();
        if (ImGui.Button("Cancel"))
            Open = false;
    }

    private void Pick(ToolContext tools)
    {
        // Choose returns null for a refusal, and the window then stays open for another try. The
        // shift turns bytes into MiB: 1048576 becomes 1.
        if (picker.Choose() is { } path)
        {
            chosen(path);
            Open = false;
        }
        else
            tools.PopupToast($"Not a .json or .txt file of at most {picker.MaxBytes >> 20} MiB: {picker.FileName}");
    }
}
