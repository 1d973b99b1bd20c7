extern alias GameApp;

using BenchmarkDotNet.Attributes;
using Core;
using Engine.Host;
using GameApp::Foundation;
using GameApp::Game;
using GameApp::View.Battle;

namespace Bench;

/// <summary>
/// The whole battle screen headlessly (null renderer) over the shipped content, in the first battle of a new
/// run: one steady frame while the battle waits for the player (cards, monsters, the player's panel and their
/// tweens), and the time from a field card's press until its attack preview is shown (then the release).
/// </summary>
[MemoryDiagnoser]
public class BoardBench
{
    private BenchGame game = null!;
    private HeadlessHost host = null!;
    private BattleScene board = null!;

    [GlobalSetup]
    public void SetUp()
    {
        game = new BenchGame("board");
        host = game.Host;
        void Act(int scene, string action, params (string Key, object? Value)[] args)
        {
            game.Act(scene, action, args);
            host.StepSeconds(1.5);
        }
        Act(game.Master.GetTopScene().SceneId, "StartGame");
        for (int i = 0; i < 5 && game.Master.GetTopScene() is not GameMaster.MapScene; i++)
            Act(game.Master.GetTopScene().SceneId, "Close");
        var map = game.Master.GetSceneByType<GameMaster.MapScene>()!;
        var battle = Reachable(map).First(t => t.Type?.Contains("Battle", StringComparison.Ordinal) == true);
        Act(map.SceneId, "OnSelect", (MsgKey.IdNumberArg, battle.Id), (MsgKey.Force, true));
        board = host.Scene.Root.GetComponentsInChildren<BattleScene>().Single();
        host.NullRenderer.Record = false;
        host.StepSeconds(3);
    }

    [GlobalCleanup]
    public void CleanUp() => game.Dispose();

    /// <summary>One frame of the battle screen while it waits for the player.</summary>
    [Benchmark]
    public void SteadyFrame() => host.Step();

    /// <summary>A field card pressed until its preview shows (the frames it took), then let go.</summary>
    [Benchmark]
    public int PressToPreview()
    {
        var leader = board.Fields[1];
        int shown = board.PreviewsShown, steps = 0;
        _ = host.Loop.Run(() =>
        {
            board.NotifyUp(new Message { Type = MessageEvent.CardPress, Origin = leader, ["MousePos"] = leader.Node.WorldBounds.Center });
            return Task.CompletedTask;
        });
        while (board.PreviewsShown == shown && steps++ < 1000)
            host.Step();
        _ = host.Loop.Run(() =>
        {
            board.NotifyUp(new Message { Type = MessageEvent.CardRelease, Origin = leader, ["MousePos"] = leader.Node.WorldBounds.Center });
            return Task.CompletedTask;
        });
        host.Step();
        return steps;
    }

    private static IEnumerable<GameMaster.MapScene.MapToken> Reachable(GameMaster.MapScene map)
    {
        var seen = new HashSet<int>();
        var queue = new Queue<int>(map.CurrentNode.LinkTo);
        while (queue.TryDequeue(out int id))
        {
            if (!seen.Add(id) || map.GetTokenById(id) is not { } token)
                continue;
            yield return token;
            foreach (var next in token.LinkTo)
                queue.Enqueue(next);
        }
    }
}
