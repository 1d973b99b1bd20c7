extern alias GameApp;

using Core;
using Engine.Host;
using GameApp::Foundation;
using GameApp::Game;

namespace Bench;

/// <summary>
/// The game started headlessly (null renderer) in a temporary folder, with a run begun at its hero selection;
/// actions are sent as a view sends them and their messages played out.
/// </summary>
internal sealed class BenchGame : IDisposable
{
    private readonly string dir;
    private readonly IDisposable frames;
    private readonly GameApp::Foundation.Node sender;

    public BenchGame(string tag)
    {
        dir = Path.Combine(Path.GetTempPath(), tag + "-bench-" + Guid.NewGuid().ToString("N")[..8]);
        Directory.CreateDirectory(dir);
        var services = ViewServices.Headless(Path.Combine(dir, "prefs.json"));
        Starter.SaveDirectory = () => Path.Combine(dir, "SavesDir");
        Host = new HeadlessHost { Services = services };
        Host.Templates.Types.RegisterAssembly(typeof(GameApp::View.Root).Assembly);
        frames = services.Attach(Host);
        Host.Templates.Instantiate(Starter.TemplateName, Host.Scene.Root);
        Host.Step();
        Root = Host.Scene.Root.GetComponentsInChildren<GameApp::View.Root>().Single();
        Root.Request(new Request { Type = RequestAction.ReqStartGame, Origin = Root });
        Screen = Root.Game!;
        Settle();
        sender = new Engine.Host.Node("Sender").AddComponent<GameApp::Foundation.Node>();
        sender.Node.SetParent(Screen.Node);
    }

    public HeadlessHost Host { get; }

    public GameApp::View.Root Root { get; }

    public GameApp::View.Game.GameScene Screen { get; }

    public GameMaster Master => Screen.gm!;

    /// <summary>Sends a player action to a scene and plays out what it answers.</summary>
    public void Act(int scene, string action, params (string Key, object? Value)[] args)
    {
        var message = new Message { Type = MessageEvent.CustomSceneAction, Origin = sender, ["SceneId"] = scene, ["Action"] = action };
        foreach (var (key, value) in args)
            message[key] = value;
        sender.NotifyUp(message);
        Settle();
    }

    public void Settle()
    {
        Host.Step();
        while (Screen.IsPlaying || Screen.QueuedMessages > 0)
            Host.Step();
    }

    public void Dispose()
    {
        frames.Dispose();
        Host.Dispose();
        Directory.Delete(dir, recursive: true);
    }
}
