/*
 * Plays runs in a RunFixture whose backend records posts, and checks which events make the game
 * send a crash report or a result. A test starts a run, raises log lines, task failures or game
 * messages, calls Settle and then reads f.Backend. Settle has to come before the checks so that
 * pending work is done. The crash tests share one rule: a run has a single crash report to spend,
 * and some failures spend it without sending anything.
 */
using Core;
using Foundation;
using Game.Tests.GameScreen;
using Util;
using View.Game;

namespace Game.Tests.Reports;

[Collection(SharedState.Name)]
public sealed class ReportTriggerTests
{
    private static string Key(string body) => JsonData.Parse(body)["UniqueKey"].GetString();

    [Fact]
    public void Only_the_first_exception_line_of_a_run_is_reported_and_errors_and_warnings_never()
    {
        using var f = new RunFixture();
        f.StartRun();
        Log.Error("an error line");
        Log.Warning("a warning line");
        // The expected LogString is the exception's type name, a colon and its message. The second
        // exception must add no post.
        Log.Exception(new InvalidOperationException("first"));
        Log.Exception(new InvalidOperationException("second"));
        f.Settle();

        var (function, body) = Assert.Single(f.Backend.Posts);
        Assert.Equal("ReportCrash", function);
        Assert.Equal("InvalidOperationException: first", JsonData.Parse(body)["LogString"].GetString());
        // The seed is unsigned and can exceed the range of int, so it is read as a long before the
        // cast.
        Assert.Equal(f.Master.gameSeed.Seed, (uint)JsonData.Parse(body)["GameSeed"]["Seed"].GetLong());
    }

    [Fact]
    public void An_exception_logged_before_the_run_started_uses_up_the_report()
    {
        // The save file is cut off after its opening brace, so reading it fails before the run has
        // started. That failure spends the report, and the later exception posts nothing.
        using var f = new RunFixture(saves: dir =>
        {
            Directory.CreateDirectory(dir);
            File.WriteAllText(Path.Combine(dir, "PlayingSession_HotFix.sav"), "{ broken");
        });
        f.StartRun();
        Log.Exception(new InvalidOperationException("later"));
        f.Settle();
        Assert.Empty(f.Backend.Posts);
    }

    [Fact]
    public void The_first_unobserved_task_failure_after_the_run_started_is_reported_and_none_before_or_after()
    {
        using var f = new RunFixture();
        // The screen is built by hand instead of through StartRun, so that the handler can be
        // called before GameStart.
        var node = f.App.Host.Templates.Instantiate("GameScene", f.Root.pivot);
        var game = node.GetComponent<GameScene>()!;
        // Unlike an exception logged early, a task failure before GameStart does not spend the
        // report: the next one is still sent.
        game.OnUnobservedTaskException(null, Failure("before"));
        game.GameStart(f.Root.masterTable!, null);
        game.OnUnobservedTaskException(null, Failure("after"));
        game.OnUnobservedTaskException(null, Failure("again"));
        f.Settle();

        var (function, body) = Assert.Single(f.Backend.Posts);
        Assert.Equal("ReportCrash", function);
        // For a task failure LogString is the inner exception's message alone, without the type
        // name that a logged exception carries.
        Assert.Equal("after", JsonData.Parse(body)["LogString"].GetString());
        Assert.Contains(nameof(Failure), JsonData.Parse(body)["StackTrace"].GetString());
    }

    [Fact]
    public void A_failure_event_without_an_inner_error_is_swallowed_and_uses_up_the_report()
    {
        using var f = new RunFixture();
        f.StartRun();
        // An empty AggregateException has no InnerException. The handler must not throw on it, yet
        // it counts as the run's one report.
        f.Game.OnUnobservedTaskException(null, new UnobservedTaskExceptionEventArgs(new AggregateException()));
        f.Game.OnUnobservedTaskException(null, Failure("later"));
        f.Settle();
        Assert.Empty(f.Backend.Posts);
    }

    [Fact]
    public void A_lost_run_reports_its_result_at_the_loss_and_again_when_the_screen_goes_with_the_same_key()
    {
        using var f = new RunFixture();
        f.StartRun();
        f.StartHero();
        f.Game.HandleMessage(new GameMessage(GMEvent.Lose));
        f.Settle();
        Assert.Equal(["ReportGameResult"], f.Backend.Functions);

        f.Game.HandleMessage(new GameMessage(GMEvent.GameOver));
        f.Settle();
        // Just the first two posts are compared, so further posts after the screen goes would not
        // fail the test.
        Assert.Equal(["ReportGameResult", "ReportGameResult"], f.Backend.Functions.Take(2));
        Assert.Equal(Key(f.Backend.Posts[0].Body), Key(f.Backend.Posts[1].Body));
        // The last recorded action is still the start of the run, so neither the loss nor the game
        // over was recorded as a user action.
        Assert.Equal("StartGame", RecordingBackend.ResultRecord(f.Backend.Posts[1].Body).UserActions![^1]["Action"]);
    }

    /// <summary>
    /// Throws and catches the exception because one that was merely constructed has no stack trace,
    /// and a test looks for this method's name in it.
    /// </summary>
    private static UnobservedTaskExceptionEventArgs Failure(string text)
    {
        try
        {
            throw new InvalidOperationException(text);
        }
        catch (InvalidOperationException e)
        {
            return new UnobservedTaskExceptionEventArgs(new AggregateException(e));
        }
    }
}
