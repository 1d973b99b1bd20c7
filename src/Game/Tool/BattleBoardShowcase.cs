/*
 * Drives a new run into a battle by sending the messages a player's actions would send. Open
 * queues the work on the host's frame loop; OpenLater closes the intro, requests a run, steps
 * through its scenes to the map, changes the hero's cards and selects the first battle that
 * Battles finds. The steps are paced by fixed delays, so each one relies on the previous one
 * having finished in time, and a missing run, map or battle ends the route with a logged error.
 */
using Core;
using Engine.Host;
using Foundation;
using View;
using EngineNode = Engine.Host.Node;

namespace Tool;

/// <summary>
/// A developer view of the battle board: a new run goes straight into the first battle of its map, with a few
/// more copies of the hero's cards so that the piles hold cards, and the field cards strike three times.
/// </summary>
public static class BattleBoardShowcase
{
    public const int ExtraCards = 12, Hits = 3;

    private sealed class Sender : Foundation.Node
    {
    }

    public static void Open(GameHost host) => _ = host.Loop.Run(async () =>
    {
        // The task is discarded, so nobody awaits it; the expected failures are logged here or
        // they would go unseen.
        try
        {
            await OpenLater(host);
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException or KeyNotFoundException or NullReferenceException)
        {
            Log.Error($"battle board showcase: {e}");
        }
    });

    private static async Task OpenLater(GameHost host)
    {
        await host.Loop.DelaySec(0.2f);
        foreach (var intro in host.Scene.Root.GetComponentsInChildren<View.CutScene.IntroScene>().ToList())
            intro.Close();
        await host.Loop.DelaySec(3f);
        var root = host.Scene.Root.GetComponentsInChildren<Root>().First();
        root.Request(new Request { Type = RequestAction.ReqStartGame, Origin = root });
        await host.Loop.DelaySec(1f);
        Log.Info("battle board showcase: run requested");
        var game = root.Game ?? throw new InvalidOperationException("no run started");
        var master = game.gm ?? throw new InvalidOperationException("the run has no rules");
        var node = new EngineNode("Sender");
        // The sender hangs under the game screen because NotifyUp sends its messages up through
        // the parents.
        node.SetParent(game.Node);
        var sender = node.AddComponent<Sender>();
        await host.Loop.DelaySec(0.1f);
        Act(sender, master.GetTopScene(), "StartGame");
        await host.Loop.DelaySec(1f);
        // Closes at most five scenes, one per second, and stops early once the map is on top.
        for (int i = 0; i < 5 && master.GetTopScene() is not GameMaster.MapScene; i++)
        {
            Act(sender, master.GetTopScene(), "Close");
            await host.Loop.DelaySec(1f);
        }
        var map = master.GetSceneByType<GameMaster.MapScene>() ?? throw new InvalidOperationException("the run opened no map");
        var user = master.scene!.user!;
        // A snapshot, so that adding copies does not change the list being cycled: with 5 cards,
        // 12 extras copy the first two three times and the others twice.
        var cards = user.Cards.ToList();
        for (int i = 0; i < ExtraCards; i++)
            user.AddCard(map, master.CloneCard(cards[i % cards.Count]), true, true);
        // Runs after the copies are added, so that they get the hit count too.
        foreach (var card in user.Cards)
            card.HitCount = Hits;
        var token = Battles(map).FirstOrDefault() ?? throw new InvalidOperationException("no battle on the map");
        Act(sender, map, "OnSelect", (MsgKey.IdNumberArg, token.Id), (MsgKey.Force, true));
    }

    /// <summary>
    /// Walks the map breadth first from the current node, so the first result is a battle the
    /// fewest links away. It is lazy: the caller's FirstOrDefault stops the walk there.
    /// </summary>
    private static IEnumerable<GameMaster.MapScene.MapToken> Battles(GameMaster.MapScene map)
    {
        var seen = new HashSet<int>();
        var queue = new Queue<int>(map.CurrentNode.LinkTo);
        while (queue.TryDequeue(out int id))
        {
            // Paths can meet again, so an id already seen is skipped, as is one without a token.
            if (!seen.Add(id) || map.GetTokenById(id) is not { } token)
                continue;
            if (token.Type?.Contains("Battle", StringComparison.Ordinal) == true)
                yield return token;
            foreach (var next in token.LinkTo)
                queue.Enqueue(next);
        }
    }

    private static void Act(Foundation.Node sender, GameMaster.Scene scene, string action, params (string Key, object? Value)[] args)
    {
        var message = new Message { Type = MessageEvent.CustomSceneAction, Origin = sender, ["SceneId"] = scene.SceneId, ["Action"] = action };
        foreach (var (key, value) in args)
            message[key] = value;
        sender.NotifyUp(message);
    }
}
