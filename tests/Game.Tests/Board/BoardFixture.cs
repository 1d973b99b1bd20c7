using Core;
using Game.Tests.GameScreen;
using View.Battle;

namespace Game.Tests.Board;

/// <summary>A started run walked to its first battle through the rules; the board is the real view.</summary>
internal sealed class BoardFixture : IDisposable
{
    /// <param name="extraCards">Copies of the hero's cards added to the deck first, so that the battle's piles are not empty.</param>
    /// <param name="seed">The run's seed: the run starts as a saved run of that seed with nothing played yet.</param>
    /// <param name="prefs">Preferences set before the application starts.</param>
    public BoardFixture(int extraCards = 0, uint? seed = null, Action<Engine.Prefs.Preferences>? prefs = null)
    {
        Run = new RunFixture(prefs: prefs, saves: seed is { } s ? dir => WriteSeed(dir, s) : null);
        Run.StartRun();
        Run.StartHero();
        Run.Settle();
        for (int i = 0; i < 5 && Run.Master.GetTopScene() is not GameMaster.MapScene; i++)
            Run.Act(Run.Master.GetTopScene(), "Close");
        var map = Run.Master.GetSceneByType<GameMaster.MapScene>() ?? throw new InvalidOperationException("the run opened no map");
        var user = Run.Master.scene!.user!;
        var cards = user.Cards.ToList();
        for (int i = 0; i < extraCards; i++)
            user.AddCard(map, Run.Master.CloneCard(cards[i % cards.Count]), true, true);
        var token = Reachable(map).FirstOrDefault(t => t.Type?.Contains("Battle", StringComparison.Ordinal) == true)
            ?? throw new InvalidOperationException("no battle on the map: " + string.Join(",", Reachable(map).Select(t => t.Type).Distinct()));
        Run.Act(map, "OnSelect", (MsgKey.IdNumberArg, token.Id), (MsgKey.Force, true));
        Run.App.Host.StepSeconds(1);
        Run.Settle();
    }

    public RunFixture Run { get; }

    /// <summary>The seed of every run that a test plays to a won battle.</summary>
    public const uint PlayedSeed = 20261230;

    private static void WriteSeed(string dir, uint seed)
    {
        Directory.CreateDirectory(dir);
        var record = new GameSeed { AppVersion = CoreInfo.AppVersion, StartedAt = "2026-12-30T00:00:00Z", MasterTableName = "MasterTable0.1.0", Seed = seed, UserActions = [] };
        File.WriteAllText(Path.Combine(dir, "PlayingSession_HotFix.sav"), Core.Util.SerializeJson(record));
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

    public GameMaster.BattleScene Battle => Run.Master.GetSceneByType<GameMaster.BattleScene>()
        ?? throw new InvalidOperationException($"no battle is open: top {Run.Master.GetTopScene().GetType().Name}; {string.Join(" | ", Run.Errors.Concat(Run.Exceptions))}");

    public BattleScene Board => Run.Game.Node.GetComponentsInChildren<BattleScene>().Single();

    public void Dispose() => Run.Dispose();
}
