/*
 * Draws the tree of the JSON editor and applies the user's changes directly to its nodes. DrawNode
 * calls itself for the children, and DrawArea chooses the widgets beside a label from the state
 * and kind of the node. The dragged node, the class search texts and the root live in fields of
 * the window because they must outlast a frame.
 */
using System.Numerics;
using ImGuiNET;
using Tool.JsonEventEditor;

namespace Tool.Windows;

public sealed partial class JsonEditorWindow
{
    private void DrawNode(ToolContext tools, JsonNode node)
    {
        ImGui.PushID(node.GetHashCode());
        // ImGui reads a width of 0 as its default indent, so the root is indented too. Both
        // Unindent calls must repeat this expression to cancel it.
        ImGui.Indent(node.Depth == 0 ? 0 : 22);
        bool foldable = node.Elements.Count > 0 || node.Fields.Count > 0;
        // Darkens the depth colour to 55 percent while alpha stays 1.
        ImGui.PushStyleColor(ImGuiCol.Button, DepthColor(node.Depth) * new Vector4(0.55f, 0.55f, 0.55f, 1));
        if (ImGui.SmallButton((foldable ? (node.Folded ? "+ " : "- ") : "") + node.Label))
            node.Folded = !node.Folded;
        ImGui.PopStyleColor();
        // The drag code and the right-click test below refer to the last drawn item, so nothing
        // may be drawn between the label button and them.
        DragAndDrop(node);
        if (ImGui.IsItemClicked(ImGuiMouseButton.Right))
        {
            node.Remove();
            // Without a root, Body shows a placeholder and Save writes an empty text.
            if (node.IsRoot)
                root = null;
            // This early exit has to undo the indent and the id itself, since the lines at the end
            // are skipped.
            ImGui.Unindent(node.Depth == 0 ? 0 : 22);
            ImGui.PopID();
            return;
        }
        ImGui.SameLine();
        ImGui.TextDisabled($"[{node.TypeLabel}]");
        ImGui.SameLine();
        DrawArea(tools, node);
        if (!node.Folded)
        {
            // Children are walked over copies because drawing one can remove it or swap it with a
            // sibling.
            foreach (var child in node.Fields.ToList())
                DrawNode(tools, child);
            foreach (var element in node.Elements.ToList())
                DrawNode(tools, element);
        }
        ImGui.Unindent(node.Depth == 0 ? 0 : 22);
        ImGui.PopID();
    }

    private unsafe void DragAndDrop(JsonNode node)
    {
        if (!node.IsRoot && ImGui.BeginDragDropSource())
        {
            dragged = node;
            // The payload is empty and serves only as a type tag; the node itself travels in the
            // dragged field.
            ImGui.SetDragDropPayload("node", IntPtr.Zero, 0);
            ImGui.TextUnformatted(node.Label);
            ImGui.EndDragDropSource();
        }
        // Only siblings of the dragged node become targets, so a drop reorders nodes under one
        // parent and never moves them to another. A drag dropped elsewhere leaves the field set,
        // but BeginDragDropTarget is true only during a drag, and the next drag overwrites it.
        if (dragged != null && dragged != node && dragged.Siblings().Contains(node) && ImGui.BeginDragDropTarget())
        {
            // The pointer stays null until the mouse is released over this target.
            if (ImGui.AcceptDragDropPayload("node").NativePtr != null)
            {
                dragged.SwapWith(node);
                dragged = null;
            }
            ImGui.EndDragDropTarget();
        }
    }

    private void DrawArea(ToolContext tools, JsonNode node)
    {
        // Raw content is tested first and gets no editing widgets, only its text and the reason.
        // Lists come next, so the switch sees single values only.
        if (node.Raw != null)
        {
            ImGui.TextColored(Warning, $"{node.Raw}  ({node.RawReason}; kept as it is)");
            return;
        }
        if (node.IsList)
        {
            if (ImGui.SmallButton("+ element"))
                node.AddElement();
            return;
        }
        switch (node.Kind)
        {
            // The order of the cases matters: a Json node used as a map goes to the row editor
            // even when it has no class, and only the remaining ones without a class get the
            // picker.
            case JsonDataType.Json when node.AsMap:
            case JsonDataType.Dictionary:
                DrawMap(node);
                break;
            case JsonDataType.Json when node.Class == null:
                DrawClassPicker(node);
                break;
            case JsonDataType.Json:
                ImGui.TextColored(new Vector4(0.6f, 0.85f, 1f, 1), node.Class!.Name);
                foreach (var f in node.FreeFields())
                {
                    ImGui.SameLine();
                    if (ImGui.SmallButton("+" + f.Name))
                        node.AddField(f.Name);
                }
                break;
            default:
                DrawPlain(tools, node);
                break;
        }
    }

    private void DrawClassPicker(JsonNode node)
    {
        // Search text is kept per node, so several open class pickers don't share one filter.
        finders.TryAdd(node, "");
        var find = finders[node];
        ImGui.SetNextItemWidth(160);
        if (ImGui.InputTextWithHint("##find", "class…", ref find, 64))
            finders[node] = find;
        ImGui.SameLine();
        ImGui.SetNextItemWidth(240);
        if (!ImGui.BeginCombo("##class", "(choose a class)"))
            return;
        // An empty search text is contained in any name, so it offers the full choice. Upper and
        // lower case are treated alike.
        foreach (var cls in node.OfferedClasses().Where(t => t.Name.Contains(find, StringComparison.OrdinalIgnoreCase)))
            if (ImGui.Selectable(cls.Name))
                node.ChooseClass(cls, addRequired: true);
        ImGui.EndCombo();
    }

    private void DrawPlain(ToolContext tools, JsonNode node)
    {
        // Unwraps a nullable type, so that an optional enum still gets the combo box and the hint
        // shows the inner type's name.
        var type = Nullable.GetUnderlyingType(node.ValueType) ?? node.ValueType;
        var value = node.Value;
        // The box grows with its text within limits: a text 100 wide gives 150, raised to 200,
        // while one 400 wide gives 450.
        ImGui.SetNextItemWidth(Math.Clamp(ImGui.CalcTextSize(value).X + 50, 200, 1000));
        if (type.IsEnum)
        {
            if (ImGui.BeginCombo("##enum", value))
            {
                foreach (var name in DataEditor.RecordReflection.EnumNames(type))
                    if (ImGui.Selectable(name, name == value))
                        node.Value = name;
                ImGui.EndCombo();
            }
            return;
        }
        if (ImGui.InputTextWithHint("##value", $"[{type.Name}]", ref value, 2048))
            node.Value = value;
        if (type == typeof(string))
        {
            ImGui.SameLine();
            if (ImGui.SmallButton("L"))
                tools.Localization.Show(key => node.Value = key);
            if (tools.Localization.Model.Korean(node.Value) is { Length: > 0 } ko)
            {
                ImGui.SameLine();
                ImGui.TextColored(Faint, ko);
            }
        }
    }

    private static void DrawMap(JsonNode node)
    {
        if (ImGui.SmallButton("+ row"))
            node.MapRows.Add(new MapRow());
        foreach (var r in node.MapRows.ToList())
        {
            ImGui.PushID(r.GetHashCode());
            ImGui.Indent(22);
            ImGui.SetNextItemWidth(180);
            ImGui.InputTextWithHint("##k", "key", ref r.Key, 256);
            ImGui.SameLine();
            ImGui.SetNextItemWidth(360);
            ImGui.InputTextWithHint("##v", "JSON value", ref r.Value, 4096);
            // Marks a bad value while it is being typed, without blocking the input. An empty
            // value is not marked.
            if (r.Value.Length > 0 && !MapValue.IsValid(r.Value))
            {
                ImGui.SameLine();
                ImGui.TextColored(Warning, "not JSON");
            }
            ImGui.SameLine();
            if (ImGui.SmallButton("\"\""))
                r.Value = MapValue.ToggleQuote(r.Value);
            ImGui.SameLine();
            if (ImGui.SmallButton("x"))
                node.MapRows.Remove(r);
            ImGui.Unindent(22);
            ImGui.PopID();
        }
    }
}
