/*
 * Shows one record list as an editable grid and writes it back to the table file on request. Body
 * draws the toolbar, then DrawGrid calls DrawCell for the cells, and FlushLog ends the frame by
 * showing what the model logged. Edits stay in the model until Save writes the list and has the
 * tools reload the file. The selected and editing cells are row and column indexes, so code that
 * removes rows has to adjust them.
 */
using System.Numerics;
using ImGuiNET;
using Tool.DataEditor;

namespace Tool.Windows;

/// <summary>One record list of the table file as a grid: select, edit, copy, paste, insert, duplicate, delete, save.</summary>
public sealed partial class RecordListWindow : ToolWindow
{
    private readonly DataEditorWindow editor;
    private readonly TableFile file;
    private (int Row, int Col)? selected;
    /// <summary>
    /// The cell with the inline editor, or null; its unsaved text is in editText.
    /// </summary>
    private (int Row, int Col)? editing;
    private string editText = "";

    public RecordListWindow(DataEditorWindow editor, RecordListModel model, TableFile file) : base($"Property: [ {model.PropertyName} ]")
    {
        this.editor = editor;
        this.file = file;
        Model = model;
        StartSize = new Vector2(1180, 560);
    }

    public RecordListModel Model { get; }

    /// <summary>Selects a cell, as a click would.</summary>
    public void Select(int row, string field) => selected = (row, Model.Fields.ToList().FindIndex(f => f.Name == field));

    protected override void Body(ToolContext tools)
    {
        if (ImGui.Button("Export TSV"))
        {
            Model.ExportTsv(tools.Clipboard);
            tools.PopupToast($"{Model.PropertyName} TSV 형식으로 클립보드에 복사됨");
        }
        ImGui.SameLine();
        if (ImGui.Button($"Save into {file.Name}"))
            Save(tools);
        ImGui.SameLine();
        if (ImGui.Button("Localization"))
            tools.Localization.Toggle(KeyIntoSelected(tools));
        ImGui.SameLine();
        ImGui.TextDisabled($"{Model.Rows.Count} records · double-click edits · right-click for more");
        DrawGrid(tools);
        // Comes after the grid so that messages from edits made in this frame are shown at once.
        FlushLog(tools);
    }

    protected override bool Save(ToolContext tools)
    {
        try
        {
            // A failure here returns false before the reload, so the tools don't reload after a
            // failed write.
            file.WriteList(Model.PropertyName, Model.ListToJson());
        }
        catch (Exception e) when (e is TableFileException or IOException or UnauthorizedAccessException or FormatException)
        {
            tools.PopupToast(e.Message, 6);
            return false;
        }
        var refused = tools.Reload(file);
        // Reload returns null or the reason it refused. Either way the file has already been
        // written, so Save reports success and only the toast's text and duration differ.
        tools.PopupToast(refused ?? $"{Model.PropertyName} 항목 저장됨: {file.Path}", refused == null ? 2.5 : 6);
        return true;
    }

    private void FlushLog(ToolContext tools)
    {
        if (Model.Log.Count == 0)
            return;
        // Only the newest message is shown. Clearing the log afterwards keeps the same toast from
        // coming back on each frame.
        tools.PopupToast(Model.Log[^1], 4);
        Model.Log.Clear();
    }

    private Action<string>? KeyIntoSelected(ToolContext tools)
    {
        // Returns null unless a text cell is selected, and the localization window then has
        // nowhere to send a key.
        if (selected is not { } s || Model.Fields[s.Col].Kind != ValueKind.Text)
            return null;
        // Captures the cell selected at the time of the request, so selecting another cell later
        // doesn't redirect the key.
        return key => Model.EditText(s.Row, Model.Fields[s.Col].Name, key);
    }

    private void DrawGrid(ToolContext tools)
    {
        var fields = Model.Fields;
        const ImGuiTableFlags flags = ImGuiTableFlags.Borders | ImGuiTableFlags.RowBg | ImGuiTableFlags.ScrollX | ImGuiTableFlags.ScrollY
            | ImGuiTableFlags.Resizable | ImGuiTableFlags.SizingFixedFit;
        // The extra column holds the row number, and the freeze below keeps it and the header in
        // view while scrolling.
        if (!ImGui.BeginTable("grid", fields.Count + 1, flags))
            return;
        ImGui.TableSetupScrollFreeze(1, 1);
        ImGui.TableSetupColumn("#", ImGuiTableColumnFlags.WidthFixed, 32);
        foreach (var f in fields)
            ImGui.TableSetupColumn($"{f.Name}\n{f.TypeLabel}", ImGuiTableColumnFlags.WidthFixed,
                f.Kind is ValueKind.Json or ValueKind.JsonList ? 260 : 140);
        ImGui.TableHeadersRow();
        for (int r = 0; r < Model.Rows.Count; r++)
        {
            ImGui.TableNextRow();
            ImGui.TableNextColumn();
            ImGui.TextDisabled(r.ToString(System.Globalization.CultureInfo.InvariantCulture));
            for (int c = 0; c < fields.Count; c++)
            {
                ImGui.TableNextColumn();
                DrawCell(tools, r, c);
            }
        }
        ImGui.EndTable();
    }

    private void DrawCell(ToolContext tools, int r, int c)
    {
        var f = Model.Fields[c];
        // Row 2, column 3 gives 2003. The ids stay distinct as long as there are no more than 1000
        // columns.
        ImGui.PushID(r * 1000 + c);
        if (editing == (r, c))
        {
            DrawInlineEditor(tools, r, f);
            ImGui.PopID();
            return;
        }
        var text = Model.CellText(r, f.Name);
        // The cut affects the display only; the Korean lookup below and the editors use the full
        // text.
        var shown = text.Length > 60 ? text[..60] + "…" : text;
        var color = Model.Rows[r].IsChanged(f.Name) ? Changed : new Vector4(0.93f, 0.90f, 0.84f, 1);
        ImGui.PushStyleColor(ImGuiCol.Text, color);
        // An empty cell gets a blank as its label so that there is still something to click.
        if (ImGui.Selectable(shown.Length == 0 ? " " : shown, selected == (r, c), ImGuiSelectableFlags.AllowDoubleClick))
        {
            selected = (r, c);
            if (ImGui.IsMouseDoubleClicked(ImGuiMouseButton.Left))
                BeginEdit(tools, r, c);
        }
        ImGui.PopStyleColor();
        // Must directly follow the Selectable, because it tests the last drawn item. Selecting the
        // cell first matters for the menu, whose localization entry works on the selected cell.
        if (ImGui.IsItemClicked(ImGuiMouseButton.Right))
        {
            selected = (r, c);
            ImGui.OpenPopup("cell");
        }
        if (f.Kind == ValueKind.Text && tools.Localization.Model.Korean(text) is { Length: > 0 } ko)
            ImGui.TextColored(Faint, ko);
        // Called under the same pushed id as OpenPopup, which is how ImGui matches the two.
        DrawContextMenu(tools, r, f);
        ImGui.PopID();
    }
}
