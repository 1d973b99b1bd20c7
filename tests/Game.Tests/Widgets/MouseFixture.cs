using System.Numerics;
using Engine.Host;
using Engine.Input;
using Raylib_cs;
using TestSupport;
using Util;
using EngineNode = Engine.Host.Node;

namespace Game.Tests.Widgets;

/// <summary>Widgets in a headless host whose devices are read and routed as the game does, with a scripted mouse.</summary>
internal sealed class MouseFixture : IDisposable
{
    private readonly WidgetFixture widgets = new();
    private readonly IDisposable frames;

    public MouseFixture()
    {
        Input = widgets.Services.ScriptedInput;
        frames = widgets.Services.Attach(Host);
    }

    public HeadlessHost Host => widgets.Host;

    public Foundation.ViewServices Services => widgets.Services;

    public ScriptedInputSource Input { get; }

    public EngineNode Instantiate(string template, EngineNode? parent = null) => widgets.Instantiate(template, parent);

    /// <summary>A plain box with a picture, its top-left corner at (x, y) on screen.</summary>
    public EngineNode Box(string name, float x, float y, float w, float h, EngineNode? parent = null)
    {
        var node = new EngineNode(name) { AnchorMin = Vector2.Zero, AnchorMax = Vector2.Zero, Pivot = Vector2.Zero, AnchoredPosition = new(x, y), Size = new(w, h) };
        node.SetParent(parent ?? Host.Scene.Root);
        node.AddComponent<Picture>();
        return node;
    }

    /// <summary>Moves the mouse; two frames, so the move is read and then routed.</summary>
    public void MoveTo(Vector2 at)
    {
        Input.MousePosition = at;
        Host.Step(2);
    }

    public void MoveTo(EngineNode node) => MoveTo(node.WorldBounds.Position + node.WorldBounds.Size / 2);

    public void Press()
    {
        Input.PressMouse(MouseButton.Left);
        Host.Step(2);
    }

    public void Release()
    {
        Input.ReleaseMouse(MouseButton.Left);
        Host.Step(2);
    }

    public void Click(EngineNode node)
    {
        MoveTo(node);
        Press();
        Release();
    }

    public void Wheel(float notches)
    {
        Input.MouseWheel = new Vector2(0, notches);
        Host.Step();
        Input.MouseWheel = Vector2.Zero;
        Host.Step();
    }

    public void Dispose()
    {
        frames.Dispose();
        widgets.Dispose();
    }
}
