/*
 * Keeps one JSON cell as a node tree while its window is open. The constructor parses the cell
 * into the tree and collects load messages, Body draws them above the tree, and Save turns the
 * tree back into text for the list model. The record therefore stays untouched until Save
 * succeeds.
 */
using System.Numerics;
using ImGuiNET;
using Tool.DataEditor;
using Tool.JsonEventEditor;

namespace Tool.Windows;

/// <summary>One behaviour cell as a tree of typed nodes; saving writes the tree back as compact JSON.</summary>
public sealed partial class JsonEditorWindow : ToolWindow
{
    private readonly RecordListModel list;
    private readonly int row;
    private readonly RecordField field;
    private readonly List<string> loadLog = new();
    /// <summary>
    /// Becomes null when the user removes the root node.
    /// </summary>
    private JsonNode? root;
    private JsonNode? dragged;
    private readonly Dictionary<JsonNode, string> finders = new();

    public JsonEditorWindow(RecordListModel list, int row, RecordField field) : base($"Json: {field.Name} [{row}]")
    {
        this.list = list;
        this.row = row;
        this.field = field;
        StartSize = new Vector2(900, 600);
        // The root is made even for a null value, so an empty cell opens with a node to fill in.
        root = JsonNode.ForField(field, null);
        var value = field.Get(list.Rows[row].Record);
        if (value != null)
            root.Load(Core.JsonData.Parse(ValueText.Of(value, field.Kind)), loadLog);
    }

    public JsonNode? Root => root;

    protected override void Body(ToolContext tools)
    {
        if (ImGui.Button("Save"))
            if (Save(tools))
                Open = false;
        ImGui.SameLine();
        if (ImGui.Button("Exit"))
            Open = false;
        ImGui.SameLine();
        ImGui.TextDisabled("right-click a label removes it · drag a label onto a sibling swaps them");
        foreach (var line in loadLog)
            ImGui.TextColored(Warning, line);
        ImGui.Separator();
        ImGui.BeginChild("tree", Vector2.Zero, ImGuiChildFlags.None, ImGuiWindowFlags.HorizontalScrollbar);
        if (root == null)
            ImGui.TextDisabled("(no root)");
        else
            DrawNode(tools, root);
        ImGui.EndChild();
    }

    protected override bool Save(ToolContext tools)
    {
        string text;
        try
        {
            // A removed root is saved as empty text, and EditText decides whether the field
            // accepts that.
            text = root?.ToJson() ?? "";
        }
        catch (Exception e) when (e is JsonTreeException or FormatException)
        {
            tools.PopupToast(e.Message, 5);
            return false;
        }
        if (!list.EditText(row, field.Name, text))
        {
            tools.PopupToast(list.Log[^1], 5);
            return false;
        }
        tools.PopupToast($"Json 데이터 저장됨({field.Name})");
        return true;
    }

    private static Vector4 DepthColor(int depth)
    {
        // The blend reaches its end at depth 5: depth 1 gives 0.05 * 4 = 0.2, depth 5 gives 0.25 *
        // 4 = 1, and deeper nodes keep that last colour.
        float t = Math.Clamp(depth / 20f, 0, 1);
        return Vector4.Lerp(new Vector4(0.94f, 0.63f, 0.25f, 1), new Vector4(0.45f, 0.55f, 0.95f, 1), t * 4 > 1 ? 1 : t * 4);
    }
}
