/*
 * Plays two runs one after the other in one application: destroying the game node and stepping
 * once ends the first, and the next StartRun works from what it left in the save folder. One test
 * begins with a damaged run file and reads the toast and the renamed .bad file. The other moves
 * the timer ahead by hand, ends the run by quitting or by destroying the screen, and looks for
 * that time in the file and in the resumed run.
 */
using Foundation;
using View;
using static Game.Tests.GameScreen.RunFiles;

namespace Game.Tests.GameScreen;

/// <summary>What a run that cannot be restored tells the player, and the play clock kept past the last action.</summary>
[Collection(SharedState.Name)]
public sealed class RunKeptTests
{
    private static List<string> Notices(RunFixture f) =>
        f.App.Host.Scene.Root.GetComponentsInChildren<ToastMessage>(includeInactive: true)
            .Select(t => t.toastText!.Text).ToList();

    [Theory]
    [InlineData("{ not json")]
    [InlineData("replay")]
    public void A_run_that_cannot_be_restored_says_so_once_naming_the_file_it_was_kept_as(string damage)
    {
        // The replay case is still valid JSON; the null player setup makes it fail only when the
        // record is played back, while the other case fails at parsing.
        string text = damage == "replay"
            ? Text(Record(55)).Replace("\"PlayerSetups\":[]", "\"PlayerSetups\":[null]", StringComparison.Ordinal)
            : damage;
        using var f = new RunFixture(saves: dir => Write(dir, text));
        f.StartRun();
        var aside = Path.GetFileName(Assert.Single(Directory.GetFiles(f.SaveDir, "PlayingSession_HotFix.sav.*.bad")));
        var notice = Assert.Single(Notices(f));
        Assert.Equal($"The run in progress could not be restored, so a new run begins. The old file is kept as {aside}.", notice);
        Assert.Equal("UserSelectScene", Heroes(f).Node.Name);

        // The damaged file has been moved away by now, so a second start must add no notice; the
        // five extra steps after the first one has gone would show a late one.
        f.Game.Node.Destroy();
        f.App.Host.Step();
        f.StartRun();
        Assert.True(f.App.Host.StepUntil(() => Notices(f).Count == 0, TimeSpan.FromSeconds(20)), "the notice did not go");
        f.App.Host.Step(5);
        Assert.Empty(Notices(f));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_time_played_after_the_last_action_is_saved_on_quitting_and_on_leaving_the_run(bool quit)
    {
        using var f = new RunFixture();
        f.StartRun();
        var root = f.StartHero();
        f.Act(root, "IgnoreClaimWarning");
        // Set after the last action, so no action's save can carry it: 640 seconds is 10 minutes
        // 40, the text expected at the end.
        f.Game.timer!.curTime = 640f;
        if (quit)
        {
            try
            {
                f.Services.Quit();
            }
            finally
            {
                // The same application starts another run below, so the flag is cleared even when
                // Quit throws.
                f.Services.IsQuitting = false;
            }
        }
        else
        {
            f.Game.Node.Destroy();
            f.App.Host.Step();
        }
        f.Flush();
        var saved = Core.Util.DeserializeJson<Core.GameSeed>(File.ReadAllText(f.RunFile))!;
        Assert.InRange(saved.PlayTime, 640f, 641f);

        if (quit)
        {
            f.Game.Node.Destroy();
            f.App.Host.Step();
        }
        f.StartRun();
        Assert.InRange(f.Game.timer!.curTime, 640f, 641f);
        Assert.Equal("10 : 40", f.Game.timer.timeText!.Text);
    }
}
