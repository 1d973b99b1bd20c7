/*
 * Edits one map cell on a copy made of text rows, so the record changes only on saving. The
 * constructor builds the rows from the cell, and Body lets the user add, change and remove them.
 * Save turns them into JSON text and passes it to the list model; the window closes only if both
 * steps succeed.
 */
using System.Numerics;
using ImGuiNET;
using Tool.DataEditor;
using Tool.JsonEventEditor;

namespace Tool.Windows;

/// <summary>A map cell row by row; saving writes the rows as one JSON object, refusing a value that is no JSON.</summary>
public sealed class DictionaryEditorWindow : ToolWindow
{
    private readonly RecordListModel list;
    private readonly int row;
    private readonly RecordField field;
    private readonly DictionaryModel model;

    public DictionaryEditorWindow(RecordListModel list, int row, RecordField field) : base($"Dictionary: {field.Name} [{row}]")
    {
        this.list = list;
        this.row = row;
        this.field = field;
        // A cell that holds no such dictionary, an empty one included, reaches the model as null.
        model = new DictionaryModel(field.Get(list.Rows[row].Record) as Dictionary<string, object>);
        StartSize = new Vector2(640, 420);
    }

    protected override void Body(ToolContext tools)
    {
        if (ImGui.Button("Save") && Save(tools))
            Open = false;
        ImGui.SameLine();
        if (ImGui.Button("Exit"))
            Open = false;
        ImGui.SameLine();
        if (ImGui.Button("+ row"))
            model.Add();
        // The loop runs over a copy because the "x" button removes from model.Rows while it is
        // being drawn.
        foreach (var r in model.Rows.ToList())
        {
            // The widgets have the same labels in each row, so a pushed id is needed to tell them
            // apart.
            ImGui.PushID(r.GetHashCode());
            ImGui.SetNextItemWidth(200);
            ImGui.InputTextWithHint("##k", "key", ref r.Key, 256);
            ImGui.SameLine();
            ImGui.SetNextItemWidth(260);
            ImGui.InputTextWithHint("##v", "JSON value", ref r.Value, 4096);
            ImGui.SameLine();
            if (ImGui.SmallButton("\"\""))
                r.Value = MapValue.ToggleQuote(r.Value);
            ImGui.SameLine();
            if (ImGui.SmallButton("x"))
                model.Rows.Remove(r);
            ImGui.PopID();
        }
    }

    protected override bool Save(ToolContext tools)
    {
        string text;
        try
        {
            text = model.MapText();
        }
        catch (JsonTreeException e)
        {
            tools.PopupToast(e.Message, 5);
            return false;
        }
        if (!list.EditText(row, field.Name, text))
        {
            // Relies on EditText having logged the reason when it returns false.
            tools.PopupToast(list.Log[^1], 5);
            return false;
        }
        tools.PopupToast($"Dictionary 데이터 저장됨({field.Name})");
        return true;
    }
}
