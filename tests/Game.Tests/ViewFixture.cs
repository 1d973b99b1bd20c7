using Engine.Host;
using Foundation;
using View;
using EngineNode = Engine.Host.Node;

namespace Game.Tests;

/// <summary>A headless host with the game's content, and helpers to hang view nodes in its scene.</summary>
internal sealed class ViewFixture : IDisposable
{
    /// <param name="services">The host's services; headless ones of its own when null.</param>
    public ViewFixture(ViewServices? services = null)
    {
        Services = services ?? ViewServices.Headless();
        Host = new HeadlessHost { Services = Services };
        Host.Templates.Types.RegisterAssembly(typeof(DetectDevice).Assembly);
        Host.Templates.Types.RegisterAssembly(typeof(ViewFixture).Assembly);
    }

    public HeadlessHost Host { get; }

    public ViewServices Services { get; }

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
