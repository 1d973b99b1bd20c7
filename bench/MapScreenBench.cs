extern alias GameApp;

using BenchmarkDotNet.Attributes;
using Core;
using Engine.Host;
using GameApp::Foundation;
using GameApp::Game;
using GameApp::View.Map;

namespace Bench;

/// <summary>
/// The map screen headlessly (null renderer) over the shipped content, at the first world level's map after
/// the start village: building the whole map of a level, and one frame while the map scrolls.
/// </summary>
[MemoryDiagnoser]
public class MapScreenBench
{
    private string dir = "";
    private HeadlessHost host = null!;
    private IDisposable frames = null!;
    private MapScene map = null!;
    private GameMaster.MapScene level = null!;
    private float step = 3f;

    [GlobalSetup]
    public void SetUp()
    {
        dir = Path.Combine(Path.GetTempPath(), "map-bench-" + Guid.NewGuid().ToString("N")[..8]);
        Directory.CreateDirectory(dir);
        var services = ViewServices.Headless(Path.Combine(dir, "prefs.json"));
        Starter.SaveDirectory = () => Path.Combine(dir, "SavesDir");
        host = new HeadlessHost { Services = services };
        host.Templates.Types.RegisterAssembly(typeof(GameApp::View.Root).Assembly);
        frames = services.Attach(host);
        host.Templates.Instantiate(Starter.TemplateName, host.Scene.Root);
        host.Step();
        var root = host.Scene.Root.GetComponentsInChildren<GameApp::View.Root>().Single();
        root.Request(new Request { Type = RequestAction.ReqStartGame, Origin = root });
        var game = root.Game!;
        Settle(game);
        var sender = new Engine.Host.Node("Sender").AddComponent<GameApp::Foundation.Node>();
        sender.Node.SetParent(game.Node);
        void Act(int scene, string action)
        {
            sender.NotifyUp(new Message { Type = MessageEvent.CustomSceneAction, Origin = sender, ["SceneId"] = scene, ["Action"] = action });
            Settle(game);
            host.StepSeconds(1.5);
        }
        Act(game.gm!.GetTopScene().SceneId, "StartGame");
        host.StepSeconds(1.5);
        Act(game.gm.GetSceneByType<GameMaster.PubScene>()!.SceneId, "Close");
        map = host.Scene.Root.GetComponentsInChildren<MapScene>().Single();
        level = game.gm.GetSceneByType<GameMaster.MapScene>()!;
        host.StepSeconds(2);
    }

    [GlobalCleanup]
    public void CleanUp()
    {
        frames.Dispose();
        host.Dispose();
        Directory.Delete(dir, recursive: true);
    }

    /// <summary>
    /// The whole map of the level (nodes from their templates, paths, the theme's layers and the hero token),
    /// then its removal and one frame, so nothing of it is left over for the next build.
    /// </summary>
    [Benchmark]
    public void BuildLevelMap()
    {
        var node = new Engine.Host.Node("BenchMap");
        node.SetParent(map.Node.Parent);
        node.AddComponent<MapScene>().ApplySceneData(level);
        node.Destroy();
        host.Step();
    }

    /// <summary>One frame of the map while it scrolls back and forth.</summary>
    [Benchmark]
    public void ScrollingFrame()
    {
        if (Math.Abs(map.ScrollPosition.Y) > 600)
            step = -step;
        map.ScrollBy(step);
        host.Step();
    }

    private void Settle(GameApp::View.Game.GameScene screen)
    {
        host.Step();
        while (screen.IsPlaying || screen.QueuedMessages > 0)
            host.Step();
    }
}
