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
    private BenchGame game = null!;
    private HeadlessHost host = null!;
    private MapScene map = null!;
    private GameMaster.MapScene level = null!;
    private float step = 3f;

    [GlobalSetup]
    public void SetUp()
    {
        game = new BenchGame("map");
        host = game.Host;
        void Act(int scene, string action, params (string Key, object? Value)[] args)
        {
            game.Act(scene, action, args);
            host.StepSeconds(1.5);
        }
        Act(game.Master.GetTopScene().SceneId, "StartGame");
        host.StepSeconds(1.5);
        Act(game.Master.GetSceneByType<GameMaster.PubScene>()!.SceneId, "Close");
        map = host.Scene.Root.GetComponentsInChildren<MapScene>().Single();
        level = game.Master.GetSceneByType<GameMaster.MapScene>()!;
        host.StepSeconds(2);
    }

    [GlobalCleanup]
    public void CleanUp() => game.Dispose();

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
}
