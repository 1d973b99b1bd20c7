using Core;
using Foundation;
using Game.Tests.GameScreen;
using Util;

namespace Game.Tests.Reports;

/// <summary>A run of the headless game reporting to the fixture's Parse Server as a player's game would.</summary>
[Collection(SharedState.Name)]
public sealed class ParseGameScreenTests
{
    [ParseFact]
    public void A_lost_run_reports_at_the_loss_and_when_its_screen_closes_and_the_server_keeps_one_result()
    {
        using var config = new TempDir();
        using var f = new RunFixture();
        using var reporter = new BackendReporter(ParseBackend.Settings(config));
        f.App.Services.Backend = reporter;
        f.StartRun();
        f.StartHero();
        var game = f.Game;
        var key = BackendReporter.UniqueKey(game.gm!.gameSeed);

        game.HandleMessage(new GameMessage(GMEvent.Lose));
        f.Settle();
        Assert.True(f.App.Host.StepUntil(() => StoredReports(key) == 1, TimeSpan.FromSeconds(10)), "the loss was not reported");
        game.HandleMessage(new GameMessage(GMEvent.GameOver));
        Assert.True(f.App.Host.StepUntil(() => game.IsGone, TimeSpan.FromSeconds(10)));
        Assert.True(f.App.Host.StepUntil(() => StoredReports(key) == 2, TimeSpan.FromSeconds(10)), "the closing was not reported");

        var stored = Assert.Single(Stored(key));
        Assert.Equal(Core.Util.SerializeJson(game.gm.gameSeed), Core.Util.Unzip(stored["GameSeed"].GetString()));
        f.App.Host.Step(2);
        Assert.DoesNotContain(f.Lines, l => l.Text.StartsWith("Fail to ", StringComparison.Ordinal));
    }

    // The frame loop keeps to the test's thread, so the server is read from a thread of its own.
    private static IReadOnlyList<JsonData> Stored(string key) =>
        Task.Run(() => ParseBackend.Find("GameResult", "UniqueKey", key)).GetAwaiter().GetResult();

    private static int StoredReports(string key) => Stored(key).Select(s => s["Reports"].GetInt()).DefaultIfEmpty(0).Max();
}
