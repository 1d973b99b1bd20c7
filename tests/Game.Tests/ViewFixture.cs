using Engine.Host;
using Foundation;
using View;
using EngineNode = Engine.Host.Node;

namespace Game.Tests;

/// <summary>A headless host with the game's content, and helpers to hang view nodes in its scene.</summary>
internal sealed class ViewFixture : IDisposable
{
    public ViewFixture()
    {
        Host = new HeadlessHost();
        Host.Templates.Types.RegisterAssembly(typeof(DetectDevice).Assembly);
        Host.Templates.Types.RegisterAssembly(typeof(ViewFixture).Assembly);
        Foundation.Node.GameSpeed = 1f;
        Foundation.Node.CurrentDevice = DetectDevice.DeviceType.Invalid;
        Foundation.Node.LastSelected = null;
        EventSystem.Current = new EventSystem();
    }

    public HeadlessHost Host { get; }

    public EngineNode SceneRoot => Host.Scene.Root;

    /// <summary>A new recorder view that writes into the given log.</summary>
    public T AddLogged<T>(string name, List<string> log, EngineNode? parent = null) where T : Recorder, new()
    {
        var view = Add<T>(name, parent);
        view.Log = log;
        return view;
    }

    /// <summary>A new object under <paramref name="parent"/> (the scene root by default) carrying a view of type T.</summary>
    public T Add<T>(string name, EngineNode? parent = null) where T : Foundation.Node, new()
    {
        var node = new EngineNode(name);
        var view = node.AddComponent<T>();
        node.SetParent(parent ?? SceneRoot);
        return view;
    }

    public T Add<T>(string name, Foundation.Node parent) where T : Foundation.Node, new() => Add<T>(name, parent.Node);

    public void Dispose() => Host.Dispose();
}
