/*
 * Carries out the changes a user makes to cells and rows of the grid. Double click and Enter lead
 * to BeginEdit, which changes the cell at once, opens an editor window or starts inline editing,
 * depending on the field's kind. The context menu and the shortcuts share the copy and delete
 * helpers, and they all act through the list model. The selected and editing fields tie these
 * paths to the drawing code.
 */
using ImGuiNET;
using Tool.DataEditor;

namespace Tool.Windows;

public sealed partial class RecordListWindow
{
    private void BeginEdit(ToolContext tools, int r, int c)
    {
        var f = Model.Fields[c];
        switch (f.Kind)
        {
            case ValueKind.Bool:
                Model.ToggleBool(r, f.Name);
                break;
            case ValueKind.Json or ValueKind.JsonList:
                tools.Add(new JsonEditorWindow(Model, r, f));
                break;
            case ValueKind.Map:
                tools.Add(new DictionaryEditorWindow(Model, r, f));
                break;
            default:
                // From the next drawing of this cell, DrawCell shows the inline editor. Typing
                // changes only the copy in editText, so the model keeps the old value until the
                // edit is committed.
                editing = (r, c);
                editText = Model.CellText(r, f.Name);
                break;
        }
    }

    private void DrawInlineEditor(ToolContext tools, int r, RecordField f)
    {
        ImGui.SetNextItemWidth(-1);
        if (f.Kind == ValueKind.Enum)
        {
            if (ImGui.BeginCombo("##enum", editText))
            {
                foreach (var name in RecordReflection.EnumNames(f.Type))
                    if (ImGui.Selectable(name, name == editText))
                    {
                        // An enum choice is written at once and ends the edit; merely closing the
                        // combo leaves the cell in edit mode.
                        Model.SetEnum(r, f.Name, name);
                        editing = null;
                    }
                ImGui.EndCombo();
            }
            return;
        }
        // Gives the box the keyboard while no other item is active, so the user can type without
        // clicking into it.
        if (ImGui.IsWindowAppearing() || !ImGui.IsAnyItemActive())
            ImGui.SetKeyboardFocusHere();
        bool done = ImGui.InputText("##edit", ref editText, 4096, ImGuiInputTextFlags.EnterReturnsTrue);
        // Leaving the box commits the text just as Enter does. A refusal logged by the model
        // reaches the user through FlushLog.
        if (done || ImGui.IsItemDeactivated())
        {
            Model.EditText(r, f.Name, editText);
            editing = null;
        }
    }

    private void DrawContextMenu(ToolContext tools, int r, RecordField f)
    {
        // The popup's id depends on the id DrawCell has pushed, so it opens only for the cell that
        // was right-clicked.
        if (!ImGui.BeginPopup("cell"))
            return;
        if (f.Kind == ValueKind.Text && ImGui.MenuItem("Localization 윈도우에서 찾기"))
            tools.Localization.Show(KeyIntoSelected(tools));
        // The index r + 1 puts the new row right below the clicked one.
        if (ImGui.MenuItem("새 행 추가"))
            Model.Insert(r + 1);
        if (ImGui.MenuItem("복제하기"))
            Model.Duplicate(r);
        if (ImGui.MenuItem("값 복사하기"))
            CopyValue(tools, r, f);
        if (ImGui.MenuItem("값 붙여넣기", "", false, Model.CanPaste(f.Name, tools.Clipboard)))
            Model.PasteValue(r, f.Name, tools.Clipboard);
        if (ImGui.MenuItem("행 복사하기"))
            CopyRow(tools, r);
        if (ImGui.MenuItem("행 삭제"))
            DeleteRow(r);
        ImGui.EndPopup();
    }

    private void CopyValue(ToolContext tools, int r, RecordField f)
    {
        Model.CopyValue(r, f.Name, tools.Clipboard);
        tools.PopupToast($"{f.Name} 클립보드에 복사됨");
    }

    private void CopyRow(ToolContext tools, int r)
    {
        Model.CopyRow(r, tools.Clipboard);
        tools.PopupToast($"{r}번째 행 클립보드에 복사됨");
    }

    private void DeleteRow(int r)
    {
        Model.Delete(r);
        // Keeps the selection on the same record. With row 5 selected, deleting row 3 moves it to
        // 4, deleting row 5 clears it, and deleting row 7 leaves it alone.
        if (selected?.Row == r)
            selected = null;
        else if (selected is { } s && s.Row > r)
            selected = (s.Row - 1, s.Col);
    }

    protected override void Keys(ToolContext tools)
    {
        base.Keys(tools);
        // While text is being typed, the keys belong to the input box. The row test drops a
        // selection that lies past the end of the list.
        if (editing != null || ImGui.IsAnyItemActive() || selected is not { } s || s.Row >= Model.Rows.Count)
            return;
        var f = Model.Fields[s.Col];
        bool ctrl = ImGui.GetIO().KeyCtrl, shift = ImGui.GetIO().KeyShift;
        // The first match wins, so the narrower combinations must come first: Ctrl+Delete removes
        // the row before plain Delete can clear the cell, and Ctrl+Shift+C is tested before
        // Ctrl+C.
        if (ctrl && ImGui.IsKeyPressed(ImGuiKey.Delete)) DeleteRow(s.Row);
        else if (ctrl && ImGui.IsKeyPressed(ImGuiKey.D)) Model.Duplicate(s.Row);
        else if (ctrl && ImGui.IsKeyPressed(ImGuiKey.N)) Model.Insert(s.Row + 1);
        else if (ctrl && shift && ImGui.IsKeyPressed(ImGuiKey.C)) CopyRow(tools, s.Row);
        else if (ctrl && ImGui.IsKeyPressed(ImGuiKey.C)) CopyValue(tools, s.Row, f);
        else if (ctrl && ImGui.IsKeyPressed(ImGuiKey.V)) Model.PasteValue(s.Row, f.Name, tools.Clipboard);
        else if (ImGui.IsKeyPressed(ImGuiKey.Delete)) Model.Clear(s.Row, f.Name);
        else if (ImGui.IsKeyPressed(ImGuiKey.LeftArrow)) Move(0, -1);
        else if (ImGui.IsKeyPressed(ImGuiKey.RightArrow)) Move(0, 1);
        else if (ImGui.IsKeyPressed(ImGuiKey.DownArrow)) Move(1, 0);
        else if (ImGui.IsKeyPressed(ImGuiKey.UpArrow)) Move(-1, 0);
        else if (ImGui.IsKeyPressed(ImGuiKey.Enter)) BeginEdit(tools, s.Row, s.Col);
    }

    private void Move(int dRow, int dCol)
    {
        if (selected is not { } s)
            return;
        int r = s.Row + dRow, c = s.Col + dCol;
        // A step off the grid is ignored rather than wrapped: moving up from row 0 gives -1 and
        // the selection stays.
        if (r >= 0 && r < Model.Rows.Count && c >= 0 && c < Model.Fields.Count)
            selected = (r, c);
    }
}
