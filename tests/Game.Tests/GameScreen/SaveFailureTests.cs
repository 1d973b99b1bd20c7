/*
 * Replaces the static disk writer of BraskFile with one that throws for chosen file names, then
 * follows a failed write through the log, the warning mark and the retry. Fail switches a file
 * between failing and working during a test. Each action ends in Settle, which flushes the saves,
 * so the disk can be read straight after Act.
 */
using Engine.Files;
using Foundation;
using Util;
using View;

namespace Game.Tests.GameScreen;

/// <summary>Save files that cannot be written: the mark on screen, the retry with the next action, and what a restart finds.</summary>
[Collection(SharedState.Name)]
public sealed class SaveFailureTests : IDisposable
{
    /// <summary>
    /// Bare file names, without folder. The tests change the set while the save code reads it
    /// through the writer, so both sides take the lock.
    /// </summary>
    private readonly HashSet<string> failing = [];
    /// <summary>
    /// Field initialisers run before the constructor body, so the application has started with the
    /// normal writer before the failing one is put in.
    /// </summary>
    private readonly RunFixture f = new();

    public SaveFailureTests()
    {
        BraskFile.DiskWrite = (path, text) =>
        {
            lock (failing)
            {
                if (failing.Contains(Path.GetFileName(path)))
                    throw new IOException("No space left on device");
            }
            // Reached only for files that are not failing; the throw above comes before the disk
            // is touched, so a failed write leaves the earlier file whole.
            AtomicFile.WriteAllText(path, text);
        };
    }

    public void Dispose()
    {
        // The writer is static and would outlive this test, so it is put back first, and the
        // fixture then shuts down with normal writes.
        BraskFile.DiskWrite = AtomicFile.WriteAllText;
        f.Dispose();
    }

    private SaveWarning Warning => f.Root.Node.GetComponentsInChildren<SaveWarning>(includeInactive: true).Single();

    private void Fail(string file, bool on)
    {
        lock (failing)
        {
            if (on)
                failing.Add(file);
            else
                failing.Remove(file);
        }
    }

    private int ActionsOnDisk() => Core.Util.DeserializeJson<Core.GameSeed>(File.ReadAllText(f.RunFile))!.UserActions!.Count;

    [Fact]
    public void A_failed_run_write_shows_the_mark_until_a_later_write_succeeds_and_a_restart_resumes_at_the_last_written_action()
    {
        f.StartRun();
        var root = f.StartHero();
        f.Act(root, "IgnoreClaimWarning");
        Assert.False(Warning.Showing);
        int written = ActionsOnDisk();
        var stateOnDisk = f.Master.StateJson();

        Fail("PlayingSession_HotFix.sav", true);
        f.Act(root, "IgnoreClaimWarning");
        f.Act(root, "IgnoreClaimWarning");
        Assert.True(Warning.Showing);
        Assert.Equal(written, ActionsOnDisk());
        // Two actions failed but one error is expected: the failure is logged when it begins, not
        // at each attempt.
        Assert.Equal(
            ["the save file PlayingSession_HotFix.sav could not be written (No space left on device); it is written again with the next action"],
            f.Errors);
        Assert.Equal("TOAST_SAVE_FAILED", Warning.Node.GetComponentsInChildren<View.Util.LocalizedLabel>(includeInactive: true).Single().Key);

        // Killed now, the run comes back at the last action that reached the disk.
        var first = f.Game;
        // The file is still failing here, so leaving the run cannot write the two newer actions
        // either.
        first.Node.Destroy();
        f.App.Host.Step();
        f.StartRun();
        Assert.Equal(stateOnDisk, f.Master.StateJson());
        Assert.Equal(written, f.Master.gameSeed.UserActions!.Count);

        Fail("PlayingSession_HotFix.sav", false);
        root = f.Master.GetSceneByType<Core.GameMaster.RootScene>()!;
        f.Act(root, "IgnoreClaimWarning");
        f.App.Host.Step();
        Assert.False(Warning.Showing);
        // The resumed run counts on from the last written action: with 3 on disk, the two lost
        // ones are not replayed and this action makes 4.
        Assert.Equal(written + 1, ActionsOnDisk());
        Assert.Contains("the save file PlayingSession_HotFix.sav is written again", f.Lines.Select(l => l.Text));
    }

    [Fact]
    public void A_failed_profile_write_is_written_again_with_the_next_action()
    {
        f.StartRun();
        var root = f.StartHero();
        Fail("UserInfo.sav", true);
        var profile = Core.Util.SerializeJson(new Core.UserInfo { PlayTime = 321 });
        // The caller gets the exception, and the file is also entered in Failed, from which the
        // next action retries it.
        Assert.ThrowsAny<IOException>(() => f.Services.SaveFile.Save(BraskFile.FileName.UserInfo, profile).GetAwaiter().GetResult());
        f.App.Host.Step();
        Assert.True(Warning.Showing);
        Assert.Equal("UserInfo.sav", Assert.Single(f.Services.SaveFile.Failed.All).Path);

        // This action writes the run file successfully, yet the mark stays because the profile
        // still fails.
        f.Act(root, "IgnoreClaimWarning");
        f.App.Host.Step();
        Assert.True(Warning.Showing);

        Fail("UserInfo.sav", false);
        f.Act(root, "IgnoreClaimWarning");
        f.App.Host.Step();
        Assert.False(Warning.Showing);
        // Nothing called Save again, so the text on disk is the one kept from the failed attempt.
        Assert.Equal(profile, File.ReadAllText(Path.Combine(f.SaveDir, "UserInfo.sav")));
        Assert.Empty(f.Exceptions);
    }
}
