/*
 * Holds the state that open editor windows share and drives their drawing. DrawAll draws each
 * listed window, passing this context to it, then the localization window, then the toast, so the
 * toast reflects a PopupToast call made while the windows were being drawn. A new toast replaces
 * the text and deadline of the one before; there is no queue. PopupToast and DrawAll both use
 * ImGui's clock.
 */
using System.Numerics;
using Engine.Prefs;
using ImGuiNET;
using Tool.DataEditor;

namespace Tool.Windows;

/// <summary>What every tool window shares: the clipboard, the preferences, the toast line and the other windows.</summary>
public sealed class ToolContext
{
    private string toast = "";
    private double toastUntil;

    public ToolContext(IClipboard clipboard, Preferences prefs, IReadOnlyList<string> startFolders, LocalizationModel localization,
        Func<TableFile, string?> reload)
    {
        Clipboard = clipboard;
        Prefs = prefs;
        StartFolders = startFolders;
        Localization = new LocalizationWindow(localization);
        Reload = reload;
    }

    public IClipboard Clipboard { get; }
    public Preferences Prefs { get; }
    public IReadOnlyList<string> StartFolders { get; }
    public LocalizationWindow Localization { get; }

    /// <summary>Hands a written table to the game; the reason when the game did not take it.</summary>
    public Func<TableFile, string?> Reload { get; }

    public List<ToolWindow> Windows { get; } = new();

    public void Add(ToolWindow window)
    {
        // Overwrites any start position the window had, stepping 30 pixels right and down per open
        // window. With 6 already open the offset wraps to zero, back to (60, 80).
        window.StartPos = new Vector2(60 + 30 * (Windows.Count % 6), 80 + 30 * (Windows.Count % 6));
        Windows.Add(window);
    }

    public void PopupToast(string text, double seconds = 2.5)
    {
        toast = text;
        toastUntil = ImGui.GetTime() + seconds;
    }

    public void DrawAll()
    {
        // Iterates over a copy because closed windows are removed inside the loop; a window added
        // during drawing is first drawn on the next call.
        foreach (var w in Windows.ToList())
        {
            w.Draw(this);
            if (!w.Open)
                Windows.Remove(w);
        }
        Localization.Draw(this);
        DrawToast();
    }

    private void DrawToast()
    {
        if (ImGui.GetTime() > toastUntil || toast.Length == 0)
            return;
        var size = ImGui.GetIO().DisplaySize;
        ImGui.SetNextWindowPos(new Vector2(size.X / 2, 24), ImGuiCond.Always, new Vector2(0.5f, 0));
        ImGui.SetNextWindowBgAlpha(0.92f);
        const ImGuiWindowFlags flags = ImGuiWindowFlags.NoDecoration | ImGuiWindowFlags.AlwaysAutoResize | ImGuiWindowFlags.NoFocusOnAppearing
            | ImGuiWindowFlags.NoNav | ImGuiWindowFlags.NoInputs;
        if (ImGui.Begin("##toast", flags))
            ImGui.TextUnformatted(toast);
        ImGui.End();
    }
}
