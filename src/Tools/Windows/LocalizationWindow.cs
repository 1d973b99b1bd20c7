/*
 * Shows a searchable key table that doubles as a key chooser for other windows. A caller passes a
 * callback to Show or Toggle, Draw runs each frame while the window is visible, and a click on a
 * row sends its key to that callback and closes the window. Only one callback is held at a time,
 * so a later Show replaces an earlier request.
 */
using System.Numerics;
using ImGuiNET;
using Tool.DataEditor;

namespace Tool.Windows;

/// <summary>Every localisation key with its text in each locale; a chosen key goes to whoever asked for one.</summary>
public sealed class LocalizationWindow(LocalizationModel model)
{
    private string search = "";
    /// <summary>
    /// Receives the next chosen key and is then dropped. When null, a click on a row just closes
    /// the window.
    /// </summary>
    private Action<string>? target;

    public LocalizationModel Model => model;
    public bool Visible { get; private set; }

    /// <summary>Shows the window; the next chosen key goes to <paramref name="onKey"/>.</summary>
    public void Show(Action<string>? onKey)
    {
        target = onKey;
        Visible = true;
    }

    public void Toggle(Action<string>? onKey)
    {
        // When the window is already visible this only hides it, and the callback passed in is not
        // taken over.
        if (Visible)
            Visible = false;
        else
            Show(onKey);
    }

    public void Draw(ToolContext tools)
    {
        if (!Visible)
            return;
        ImGui.SetNextWindowPos(new Vector2(140, 90), ImGuiCond.FirstUseEver);
        ImGui.SetNextWindowSize(new Vector2(1000, 560), ImGuiCond.FirstUseEver);
        // The close box, the shortcut keys and a chosen row all clear this flag, which is applied
        // once after End.
        bool open = true;
        // Asked for on each visible frame, which keeps the window in front of the others.
        ImGui.SetNextWindowFocus();
        if (ImGui.Begin("Localization###LocalizationWindow", ref open))
        {
            ImGui.SetNextItemWidth(320);
            if (ImGui.InputTextWithHint("##find", "찾기 / Find key", ref search, 128))
                model.Filter(search);
            ImGui.SameLine();
            ImGui.TextDisabled($"{model.Shown.Count} / {model.All.Count}");
            // The test for an active item lets the user type a "t" into the search box without
            // closing the window.
            if (!ImGui.IsAnyItemActive() && (ImGui.IsKeyPressed(ImGuiKey.Escape) || ImGui.IsKeyPressed(ImGuiKey.T)))
                open = false;
            DrawTable(ref open);
        }
        // ImGui wants End after Begin even when Begin returned false, so it stands outside the
        // block.
        ImGui.End();
        if (!open)
            Visible = false;
    }

    private unsafe void DrawTable(ref bool open)
    {
        const ImGuiTableFlags flags = ImGuiTableFlags.RowBg | ImGuiTableFlags.Borders | ImGuiTableFlags.ScrollY | ImGuiTableFlags.Resizable;
        if (!ImGui.BeginTable("keys", 1 + model.Locales.Count, flags))
            return;
        ImGui.TableSetupScrollFreeze(0, 1);
        ImGui.TableSetupColumn("Key", ImGuiTableColumnFlags.WidthFixed, 260);
        foreach (var l in model.Locales)
            ImGui.TableSetupColumn(l);
        ImGui.TableHeadersRow();
        // The clipper limits the loop to the rows in view, so a long key list stays cheap to draw.
        // It is allocated natively, which is why Destroy must follow.
        var clipper = new ImGuiListClipperPtr(ImGuiNative.ImGuiListClipper_ImGuiListClipper());
        clipper.Begin(model.Shown.Count);
        while (clipper.Step())
        {
            for (int i = clipper.DisplayStart; i < clipper.DisplayEnd; i++)
            {
                var item = model.Shown[i];
                ImGui.TableNextRow();
                ImGui.TableNextColumn();
                // Spanning the columns makes a click on any locale's text choose the row's key.
                if (ImGui.Selectable(item.Key, false, ImGuiSelectableFlags.SpanAllColumns))
                {
                    target?.Invoke(item.Key);
                    target = null;
                    open = false;
                }
                foreach (var l in model.Locales)
                {
                    ImGui.TableNextColumn();
                    ImGui.TextUnformatted(item.Values.TryGetValue(l, out var t) ? t : "");
                }
            }
        }
        clipper.End();
        clipper.Destroy();
        ImGui.EndTable();
    }
}
