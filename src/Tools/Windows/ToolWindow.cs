using System.Numerics;
using ImGuiNET;

namespace Tool.Windows;

/// <summary>An editor window: closes on its close button or on Escape pressed twice within half a second.</summary>
public abstract class ToolWindow
{
    private const double EscapeInterval = 0.5;
    private static int nextId;
    private double escapeArmedAt = double.NegativeInfinity;

    protected ToolWindow(string title) => Title = $"{title}###{GetType().Name}{nextId++}";

    public string Title { get; }
    public bool Open = true;

    /// <summary>Where the window first appears and how big.</summary>
    public Vector2 StartPos = new(40, 40);
    public Vector2 StartSize = new(900, 520);

    public void Draw(ToolContext tools)
    {
        ImGui.SetNextWindowPos(StartPos, ImGuiCond.FirstUseEver);
        ImGui.SetNextWindowSize(StartSize, ImGuiCond.FirstUseEver);
        if (ImGui.Begin(Title, ref Open))
        {
            if (ImGui.IsWindowFocused(ImGuiFocusedFlags.RootAndChildWindows) && !tools.Localization.Visible)
                Keys(tools);
            Body(tools);
        }
        ImGui.End();
    }

    protected abstract void Body(ToolContext tools);

    /// <summary>Double Escape closes; Ctrl+S saves and then closes where the window saves.</summary>
    protected virtual void Keys(ToolContext tools)
    {
        if (ImGui.IsKeyPressed(ImGuiKey.Escape, false))
        {
            double now = ImGui.GetTime();
            if (now - escapeArmedAt <= EscapeInterval)
                Open = false;
            escapeArmedAt = now;
        }
        if (ImGui.GetIO().KeyCtrl && ImGui.IsKeyPressed(ImGuiKey.S, false) && Save(tools))
            Open = false;
    }

    /// <summary>Saves; false when nothing was saved, so the window stays.</summary>
    protected virtual bool Save(ToolContext tools) => false;

    protected static readonly Vector4 Changed = new(1f, 0.92156863f, 0.015686275f, 1f);
    protected static readonly Vector4 Faint = new(0.62f, 0.58f, 0.66f, 1f);
    protected static readonly Vector4 Warning = new(0.95f, 0.55f, 0.30f, 1f);
}
